using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Text.Json;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Hosting;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.Storage;

namespace Hexfable.Data;

/// <summary>Turns content files into records: first all of them empty, then each filled, so that references may form cycles.</summary>
sealed class ContentLoader
{
    const string WholeFile = "(file)";

    readonly List<ContentProblem> problems = [];
    readonly GameContent content;

    ContentLoader(ContentFiles files) => content = new GameContent(files);

    /// <exception cref="ContentException">A file cannot be read, names something that does not exist, or repeats an id.</exception>
    public static GameContent Load(ContentFiles files)
    {
        // What the records are not made of is made in the meantime: the text tables, the pictures, the sounds and the
        // fixed letters of a map, and so is the setup of the JSON reader, for which the first records would wait.
        var asideDone = SideBySide.Begin(
            () => _ = files.Sheets,
            () => _ = Pictures.Names,
            AssetRegistry.PrepareSounds,
            () => _ = LevelMapObject.FixedRows,
            ContentJson.Prepare
        );
        var loader = new ContentLoader(files);
        loader.DeclareAll(files.In("masters", "levels"));
        loader.FillAll();
        if (loader.problems.Count > 0)
            throw new ContentException(loader.problems);
        // The lists wait for what was made meanwhile, and are made beside the check; a failure of the check wins.
        var listed = SideBySide.Begin(() =>
        {
            asideDone();
            loader.content.ListRecords();
        });
        loader.problems.AddRange(ContentRule.CheckForStart(loader.content));
        if (loader.problems.Count > 0)
            throw new ContentException(loader.problems);
        listed();
        return loader.content;
    }

    /// <summary>Makes every record empty, side by side since each class is made for the first time, and registers them in order.</summary>
    void DeclareAll((string Path, string Text)[] files)
    {
        var records = new object?[files.Length];
        SideBySide.For(files.Length, index => records[index] = Create(files[index].Path));
        for (var i = 0; i < files.Length; i++)
            Declare(files[i].Path, files[i].Text, records[i]);
    }

    static object? Create(string path) =>
        RecordKind.Holding(path)?.ClassOf(Path.GetFileNameWithoutExtension(path)) is { } type
            ? Activator.CreateInstance(type)
            : null;

    void Declare(string path, string text, object? record)
    {
        var name = Path.GetFileNameWithoutExtension(path);
        if (record is null)
        {
            problems.Add(new(path, WholeFile, "no class of record goes by this folder and name."));
            return;
        }

        if (content.Find(record.GetType(), name) is not null)
            problems.Add(new(path, WholeFile, $"another {record.GetType().Name} is also named \"{name}\"."));
        (record as DataAsset)?.Name = name;
        (record as LevelMaster)?.levelName = name;
        content.Add(new ContentEntry(path, name, text, record));
    }

    /// <summary>
    /// Fills the records side by side, since most of the time goes to first uses that would otherwise come one after
    /// another. A record only refers to others, and its file names the same fault whatever the order.
    /// </summary>
    void FillAll()
    {
        var entries = content.Entries;
        var found = new ContentProblem?[entries.Count];
        SideBySide.For(entries.Count, index => found[index] = Fill(entries[index]));
        problems.AddRange(found.OfType<ContentProblem>());
    }

    ContentProblem? Fill(ContentEntry entry)
    {
        try
        {
            ContentJson.Overwrite(entry.Text, entry.Record, Resolve);
            return null;
        }
        catch (JsonException error)
        {
            return new(entry.File, error.Path is ['$', '.', .. var field] ? field : WholeFile, error.Message);
        }
        catch (Exception error) when (error is FormatException or ArgumentException or InvalidOperationException)
        {
            return new(entry.File, (error as UnknownMemberException)?.Field ?? WholeFile, error.Message);
        }
    }

    IAsset Resolve(Type type, string name) =>
        content.Find(type, name)
        ?? AssetRegistry.Find(type, name)
        ?? FindByGuid(type, name)
        ?? throw new JsonException($"there is no {type.Name.Split('`')[0]} \"{name}\".");

    /// <summary>Asks the files, since the record that is meant may not have been filled yet.</summary>
    IAsset? FindByGuid(Type type, string guid) =>
        Guid.TryParse(guid, out _)
            ? content.Entries.FirstOrDefault(it => type.IsInstanceOfType(it.Record) && HasGuid(it, guid))?.Record
                as IAsset
            : null;

    static bool HasGuid(ContentEntry entry, string guid)
    {
        if (!entry.Text.Contains(guid))
            return false;
        using var json = JsonDocument.Parse(entry.Text, ContentJson.DocumentOptions);
        return json.RootElement.TryGetProperty("guid", out var own) && own.ToString() == guid;
    }
}
