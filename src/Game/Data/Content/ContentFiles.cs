using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Text;
using Hexfable.Engine.Hosting;

namespace Hexfable.Data;

/// <summary>
/// The text of the master, level, text, backend and settings files, by path within the content folder. It never changes, so every game
/// of a process loads its own records from the same one.
/// </summary>
public sealed class ContentFiles
{
    static readonly (string Folder, string Pattern)[] Sources =
    [
        ("masters", "*.json"),
        ("levels", "*.json"),
        ("texts", "*.tsv"),
        ("backend", "*.json"),
        ("online", "*.json"),
        ("settings", "*.json"),
    ];

    readonly Dictionary<string, string> texts;

    ContentFiles(Dictionary<string, string> texts) => this.texts = texts;

    /// <summary>Every path in ordinal order, sorted once for all the folders that are listed.</summary>
    string[] Paths => field ??= [.. texts.Keys.Order(StringComparer.Ordinal)];

    public static ContentFiles Empty { get; } = new([]);

    public static ContentFiles Shipped => field ??= Read(ContentFolder.Root);

    /// <summary>The text tables, which are read-only and so can be shared.</summary>
    internal TextSheet[] Sheets => field ??= ReadSheets();

    public static ContentFiles Read(string root)
    {
        List<string> files = [];
        foreach (var (folder, pattern) in Sources)
            if (Directory.Exists(Path.Combine(root, folder)))
                files.AddRange(Directory.GetFiles(Path.Combine(root, folder), pattern, SearchOption.AllDirectories));
        var texts = new string[files.Count];
        SideBySide.For(files.Count, index => texts[index] = ReadText(files[index]));
        Dictionary<string, string> byPath = [];
        for (var i = 0; i < files.Count; i++)
            byPath[Path.GetRelativePath(root, files[i]).Replace('\\', '/')] = texts[i];
        return new ContentFiles(byPath);
    }

    /// <summary>A text file, read whole in one call. UTF-8 is decoded at once; another byte order mark is honoured.</summary>
    static string ReadText(string file)
    {
        var bytes = File.ReadAllBytes(file);
        if (bytes is [0xFE, 0xFF, ..] or [0xFF, 0xFE, ..] or [0, 0, 0xFE, 0xFF, ..])
        {
            using var reader = new StreamReader(new MemoryStream(bytes), Encoding.UTF8);
            return reader.ReadToEnd();
        }
        var start = bytes.AsSpan().StartsWith(Encoding.UTF8.Preamble) ? Encoding.UTF8.Preamble.Length : 0;
        return Encoding.UTF8.GetString(bytes, start, bytes.Length - start);
    }

    TextSheet[] ReadSheets()
    {
        List<TextSheet> sheets = [];
        foreach (var (path, text) in In("texts"))
            sheets.Add(new TextSheet(path, text));
        return [.. sheets];
    }

    /// <summary>These files with one added or replaced.</summary>
    public ContentFiles With(string path, string text) => new(new(texts) { [path] = text });

    /// <summary>The files in and below the folders, folder by folder and each in the order of its paths.</summary>
    public (string Path, string Text)[] In(params ReadOnlySpan<string> folders)
    {
        var count = 0;
        foreach (var folder in folders)
        foreach (var path in Paths)
            count += IsIn(path, folder) ? 1 : 0;
        var files = new (string Path, string Text)[count];
        count = 0;
        foreach (var folder in folders)
        foreach (var path in Paths)
            if (IsIn(path, folder))
                files[count++] = (path, texts[path]);
        return files;
    }

    static bool IsIn(string path, string folder) =>
        path.Length > folder.Length && path[folder.Length] == '/' && path.StartsWith(folder, StringComparison.Ordinal);
}
