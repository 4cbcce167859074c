using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using Hexfable.Engine.Hosting;

namespace Hexfable.Data;

/// <summary>
/// The text of the master, level and text files, by path within the content folder. It never changes, so every game
/// of a process loads its own records from the same one.
/// </summary>
public sealed class ContentFiles
{
    static readonly (string Folder, string Pattern)[] Sources =
    [
        ("masters", "*.json"),
        ("levels", "*.json"),
        ("texts", "*.tsv"),
    ];

    readonly Dictionary<string, string> texts;

    ContentFiles(Dictionary<string, string> texts) => this.texts = texts;

    public static ContentFiles Empty { get; } = new([]);

    public static ContentFiles Shipped => field ??= Read(ContentFolder.Root);

    /// <summary>The text tables, which are read-only and so can be shared.</summary>
    internal TextSheet[] Sheets => field ??= [.. In("texts").Select(file => new TextSheet(file.Path, file.Text))];

    public static ContentFiles Read(string root)
    {
        Dictionary<string, string> texts = [];
        foreach (var (folder, pattern) in Sources.Where(source => Directory.Exists(Path.Combine(root, source.Folder))))
        foreach (var file in Directory.EnumerateFiles(Path.Combine(root, folder), pattern, SearchOption.AllDirectories))
            texts[Path.GetRelativePath(root, file).Replace('\\', '/')] = File.ReadAllText(file);
        return new ContentFiles(texts);
    }

    /// <summary>These files with one added or replaced.</summary>
    public ContentFiles With(string path, string text) => new(new(texts) { [path] = text });

    /// <summary>The files in and below a folder, in the order of their paths.</summary>
    public IEnumerable<(string Path, string Text)> In(string folder) =>
        texts
            .Keys.Where(path => path.StartsWith(folder + "/", StringComparison.Ordinal))
            .Order(StringComparer.Ordinal)
            .Select(path => (path, texts[path]));
}
