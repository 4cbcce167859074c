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

/// <summary>
/// Where analytics events go: one JSON line each in a bounded file of the data folder, and nowhere else. They are a
/// record for us, not for the player: a line that cannot be made or written is dropped, and the game goes on.
/// </summary>
/// <param name="append">Writes one line and says why it could not, or null; none where there is nowhere to write.</param>
public sealed class AnalyticsJournal(Func<string, string?>? append)
{
    public const string FileName = "analytics.log";
    public const int MaxBytes = 128 * 1024;

    public AnalyticsJournal()
        : this(
            World.TryService<DataFolder>() is { } folder
                ? new BoundedFile(folder.PathOf(FileName), MaxBytes).TryAppend
                : null
        ) { }

    public static TimeSpan Elapsed => TimeSpan.FromSeconds(Clock.RealSeconds);

    public AnalyticsOutcome Send(string name, JsonObject values)
    {
        if (append is null)
            return AnalyticsOutcome.NoDataFolder;
        string? failure;
        try
        {
            var line = new JsonObject
            {
                ["time"] = Clock.UtcNow,
                ["event"] = name,
                ["values"] = values,
            };
            failure = append(Json.WriteNode(line));
        }
        catch (Exception error)
        {
            failure = $"{error.GetType().Name}: {error.Message}";
        }
        if (failure is null)
            return AnalyticsOutcome.Written;
        Log.Warn($"The analytics event \"{name}\" was dropped: {failure}");
        return AnalyticsOutcome.WriteFailed;
    }
}
