using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Hexfable.Engine.Storage;

/// <summary>Texts and whole numbers by key, kept in one JSON file of a data folder, or in memory without one.</summary>
public sealed class PreferenceStore
{
    public const string FileName = "preferences.json";

    static readonly JsonSerializerOptions Format = new()
    {
        TypeInfoResolver = PreferenceForm.Default,
        WriteIndented = true,
        AllowDuplicateProperties = false,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    DataFolder? folder;
    bool isFailing;

    /// <summary>What the file is known to hold, since the game often saves values that have not changed.</summary>
    byte[]? written;

    public JsonObject Values { get; private set; } = [];

    /// <summary>What the player has yet to be told, oldest first. Whoever tells them takes it off.</summary>
    public Queue<StorageTrouble> Troubles { get; } = new();

    /// <summary>Takes the values from the folder's file. An unreadable file is set aside and the store starts empty.</summary>
    public void Attach(DataFolder dataFolder)
    {
        folder = dataFolder;
        Values = [];
        written = null;
        var path = folder.PathOf(FileName);
        if (!File.Exists(path))
            return;
        try
        {
            Values = JsonSerializer.Deserialize<JsonObject>(StrictText(path), Format) ?? throw new JsonException();
        }
        catch (Exception error) when (error is JsonException or ArgumentException || DataFolder.IsFileError(error))
        {
            folder.Errors.Write($"{path} is unreadable and was kept as {folder.SetAside(FileName)}: {error.Message}");
            Report(StorageTrouble.SetAside);
        }
    }

    public T Get<T>(string key, T fallback) =>
        Values[key] is JsonValue stored && stored.TryGetValue<T>(out var value) ? value : fallback;

    /// <summary>Moves a value that its owner cannot read to a spare key, so that no later save overwrites it.</summary>
    public void SetAside(string key)
    {
        if (!Values.TryGetPropertyValue(key, out var value))
            return;
        Values.Remove(key);
        var spares = Enumerable.Range(1, int.MaxValue).Select(number => $"{key}.unreadable-{number}");
        Values[spares.First(spare => !Values.ContainsKey(spare))] = value;
        Report(StorageTrouble.SetAside);
    }

    /// <summary>
    /// False, with a line in the error log, when the disk refuses. The values stay for the next attempt. A row of
    /// refusals is one trouble. Values that the file already holds are not written again: each write waits for the
    /// disk, which can take long enough to stall a frame.
    /// </summary>
    public bool Save()
    {
        if (folder is null)
            return true;
        var bytes = JsonSerializer.SerializeToUtf8Bytes(Values, Format);
        if (written is not null && bytes.AsSpan().SequenceEqual(written))
            return true;
        try
        {
            folder.WriteWhole(FileName, bytes);
            written = bytes;
            isFailing = false;
            return true;
        }
        catch (Exception error) when (DataFolder.IsFileError(error))
        {
            folder.Errors.Write($"The preferences could not be saved: {error.Message}");
            if (!isFailing)
                Report(StorageTrouble.NotSaved);
            isFailing = true;
            return false;
        }
    }

    /// <summary>Also for the troubles of other files of the data folder.</summary>
    public void Report(StorageTrouble trouble)
    {
        if (!Troubles.Contains(trouble))
            Troubles.Enqueue(trouble);
    }

    static string StrictText(string path) => File.ReadAllText(path, new UTF8Encoding(false, throwOnInvalidBytes: true));
}
