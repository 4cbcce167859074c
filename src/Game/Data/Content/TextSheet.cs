using System.Linq;

namespace Hexfable.Data;

/// <summary>
/// One file of texts: a group with its languages side by side, under a header line. The group is the file's base name;
/// the tag "whole" makes its rows one long text.
/// </summary>
sealed class TextSheet
{
    /// <summary>The columns after the key.</summary>
    public static readonly (string Title, FileTagKind Lang)[] Columns =
    [
        ("ja", FileTagKind.none),
        ("en", FileTagKind.enus),
        ("zh-CN", FileTagKind.zhcn),
        ("zh-TW", FileTagKind.zhtw),
    ];

    public TextSheet(string file, string text)
    {
        var name = new FileTag(file);
        File = file;
        Group = name.baseName;
        Rows = [.. text.Split('\n').Skip(1).Where(line => !string.IsNullOrWhiteSpace(line)).Select(ParseRow)];
        var isWhole = name.TagList().Contains("whole");
        Tables = [.. Columns.Select((column, index) => Table(column.Lang, index, isWhole))];
    }

    public string File { get; }
    public string Group { get; }
    public Row[] Rows { get; }
    public LocaleText[] Tables { get; }

    Row ParseRow(string line)
    {
        var cells = line.TrimEnd('\r').Replace("\\n", "\n").Split('\t');
        return new Row(cells[0], new LocaleTextID($"{Group}.{cells[0]}"), cells[1..]);
    }

    /// <summary>An empty cell is a missing translation, except in a long text, where it is an empty line.</summary>
    LocaleText Table(FileTagKind lang, int column, bool isWhole) =>
        new(
            lang == FileTagKind.none ? "" : lang.ToString(),
            Group,
            isWhole,
            [
                .. Rows.Where(row => column < row.Texts.Length && (isWhole || row.Texts[column] != ""))
                    .Select(row => new LocaleTextText(row.Id, row.Texts[column], lang, monolithic: false)),
            ]
        );

    public sealed record Row(string Key, LocaleTextID Id, string[] Texts);
}
