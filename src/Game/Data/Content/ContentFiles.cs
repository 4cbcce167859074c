using System;
using System.Buffers;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Text;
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

    /// <summary>Every path in ordinal order, sorted once for all the folders that are listed.</summary>
    string[] Paths => field ??= [.. texts.Keys.Order(StringComparer.Ordinal)];

    public static ContentFiles Empty { get; } = new([]);

    public static ContentFiles Shipped => field ??= Read(ContentFolder.Root);

    /// <summary>The text tables, which are read-only and so can be shared.</summary>
    internal TextSheet[] Sheets => field ??= ReadSheets();

    public static ContentFiles Read(string root)
    {
        Dictionary<string, string> texts = [];
        foreach (var (folder, pattern) in Sources)
        {
            if (!Directory.Exists(Path.Combine(root, folder)))
                continue;
            foreach (var file in Directory.GetFiles(Path.Combine(root, folder), pattern, SearchOption.AllDirectories))
                texts[Path.GetRelativePath(root, file).Replace('\\', '/')] = ReadText(file);
        }
        return new ContentFiles(texts);
    }

    /// <summary>A UTF-8 file, read with no more calls and copies than it needs, since there are hundreds at every start.</summary>
    static string ReadText(string file)
    {
        using var handle = File.OpenHandle(file);
        var bytes = ArrayPool<byte>.Shared.Rent((int)RandomAccess.GetLength(handle));
        try
        {
            var length = RandomAccess.Read(handle, bytes, fileOffset: 0);
            var start = bytes.AsSpan(0, length).StartsWith(Encoding.UTF8.Preamble) ? Encoding.UTF8.Preamble.Length : 0;
            return Encoding.UTF8.GetString(bytes, start, length - start);
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(bytes);
        }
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

    /// <summary>The files in and below a folder, in the order of their paths.</summary>
    public IEnumerable<(string Path, string Text)> In(string folder)
    {
        foreach (var path in Paths)
            if (path.StartsWith(folder + "/", StringComparison.Ordinal))
                yield return (path, texts[path]);
    }
}
