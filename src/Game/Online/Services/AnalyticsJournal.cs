using System;
using System.Text.Json.Nodes;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.Storage;

namespace Hexfable.Online;

public enum AnalyticsOutcome
{
    Written,
    NoDataFolder,
    WriteFailed,
}

/// <summary>Where analytics events go: one JSON line each in a bounded file of the data folder, and nowhere else.</summary>
public sealed class AnalyticsJournal
{
    public const string FileName = "analytics.log";
    public const int MaxBytes = 128 * 1024;

    readonly BoundedFile? file = World.TryService<DataFolder>() is { } folder
        ? new(folder.PathOf(FileName), MaxBytes)
        : null;

    public static TimeSpan Elapsed => TimeSpan.FromSeconds(Clock.RealSeconds);

    public AnalyticsOutcome Send(string name, JsonObject values)
    {
        if (file is null)
            return AnalyticsOutcome.NoDataFolder;
        var line = new JsonObject
        {
            ["time"] = Clock.UtcNow,
            ["event"] = name,
            ["values"] = values,
        };
        return file.TryAppend(line.ToJsonString()) is null ? AnalyticsOutcome.Written : AnalyticsOutcome.WriteFailed;
    }
}
