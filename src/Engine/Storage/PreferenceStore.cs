using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Threading.Tasks;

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

    /// <summary>The write on its way to the disk, and what it writes.</summary>
    (Task<Exception?> Work, byte[] Bytes)? writing;

    /// <summary>
    /// Saves write beside the caller, which must call <see cref="Settle"/> before it shows anything that the save
    /// holds. The write and its wait for the disk then overlap the rest of a frame in place of adding to it.
    /// </summary>
    public bool WritesBeside { get; set; }

    public JsonObject Values { get; private set; } = [];

    /// <summary>What the player has yet to be told, oldest first. Whoever tells them takes it off.</summary>
    public Queue<StorageTrouble> Troubles { get; } = new();

    /// <summary>Takes the values from the folder's file. An unreadable file is set aside and the store starts empty.</summary>
    public void Attach(DataFolder dataFolder)
    {
        Settle();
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
    /// disk, which can take long enough to stall a frame. The values are taken as they are now, also when the write
    /// goes on beside the caller; then a refusal is told by <see cref="Settle"/>.
    /// </summary>
    public bool Save()
    {
        if (folder is null)
            return true;
        var bytes = JsonSerializer.SerializeToUtf8Bytes(Values, Format);
        if ((writing?.Bytes ?? written) is { } known && bytes.AsSpan().SequenceEqual(known))
            return true;
        // One write at a time, so that the file ends with the last values saved.
        Settle();
        if (!WritesBeside)
            return Finish(Write(folder, bytes), bytes);
        var target = folder;
        writing = (Task.Factory.StartNew(() => Write(target, bytes), TaskCreationOptions.LongRunning), bytes);
        return true;
    }

    /// <summary>Waits until the last save is on the disk. False when the disk has refused it.</summary>
    public bool Settle()
    {
        if (writing is not { } pending)
            return !isFailing;
        writing = null;
        return Finish(pending.Work.Result, pending.Bytes);
    }

    static Exception? Write(DataFolder folder, byte[] bytes)
    {
        try
        {
            folder.WriteWhole(FileName, bytes);
            return null;
        }
        catch (Exception error) when (DataFolder.IsFileError(error))
        {
            return error;
        }
    }

    bool Finish(Exception? error, byte[] bytes)
    {
        if (error is null)
        {
            written = bytes;
            isFailing = false;
            return true;
        }
        folder!.Errors.Write($"The preferences could not be saved: {error.Message}");
        if (!isFailing)
            Report(StorageTrouble.NotSaved);
        isFailing = true;
        return false;
    }

    /// <summary>Also for the troubles of other files of the data folder.</summary>
    public void Report(StorageTrouble trouble)
    {
        if (!Troubles.Contains(trouble))
            Troubles.Enqueue(trouble);
    }

    static string StrictText(string path) => File.ReadAllText(path, new UTF8Encoding(false, throwOnInvalidBytes: true));
}
