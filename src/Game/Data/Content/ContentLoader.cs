using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Runtime.ExceptionServices;
using System.Text.Json;
using System.Threading.Tasks;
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
        var loader = new ContentLoader(files);
        foreach (var folder in (string[])["masters", "levels"])
        foreach (var (path, text) in files.In(folder))
            loader.Declare(path, text);
        loader.FillAll();
        if (loader.problems.Count == 0)
            loader.problems.AddRange(ContentRule.CheckForStart(loader.content));
        if (loader.problems.Count > 0)
            throw new ContentException(loader.problems);
        loader.content.ListRecords();
        return loader.content;
    }

    void Declare(string path, string text)
    {
        var name = Path.GetFileNameWithoutExtension(path);
        if (RecordKind.Holding(path)?.ClassOf(name) is not { } type)
        {
            problems.Add(new(path, WholeFile, "no class of record goes by this folder and name."));
            return;
        }

        if (content.Find(type, name) is not null)
            problems.Add(new(path, WholeFile, $"another {type.Name} is also named \"{name}\"."));
        var record = Activator.CreateInstance(type)!;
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
        try
        {
            Parallel.For(0, entries.Count, index => found[index] = Fill(entries[index]));
        }
        catch (AggregateException error)
        {
            ExceptionDispatchInfo.Throw(error.InnerExceptions[0]);
        }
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
