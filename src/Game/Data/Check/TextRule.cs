/*
 * Compares the rows of every text sheet with the expected language columns. Check watches for
 * groups repeated across sheets and keys repeated within one, and hands each row to CheckRow,
 * which compares the holes of each text with those of the first column.
 */
using System.Collections.Generic;
using System.Linq;
using System.Text.RegularExpressions;

namespace Hexfable.Data;

/// <summary>Every text is there once, in every language, with the same holes.</summary>
sealed partial class TextRule : ContentRule
{
    [GeneratedRegex(@"(?<=\{)\d+(?=[,:}])")]
    private static partial Regex Hole { get; }

    protected override void Check()
    {
        HashSet<string> groups = [];
        foreach (var sheet in Content.Files.Sheets)
        {
            ExpectIn(groups.Add(sheet.Group), sheet.File, "(file)", $"another file holds the group \"{sheet.Group}\".");
            // Made anew for each sheet, so two sheets may use the same key.
            HashSet<string> keys = [];
            foreach (var row in sheet.Rows)
            {
                ExpectIn(keys.Add(row.Key), sheet.File, row.Key, "the key is used twice.");
                CheckRow(sheet.File, row);
            }
        }
    }

    void CheckRow(string file, TextSheet.Row row)
    {
        // Zip stops at the shorter side, so a row of the wrong length has to be turned away first.
        if (
            !ExpectIn(
                row.Texts.Length == TextSheet.Columns.Length,
                file,
                row.Key,
                "needs one column for each language."
            )
        )
            return;
        // A row that is empty in all languages is allowed; one that is empty in only some is not.
        var isBlankLine = row.Texts.All(text => text == "");
        foreach (var (text, (title, _)) in row.Texts.Zip(TextSheet.Columns))
        {
            if (ExpectIn(text != "" || isBlankLine, file, row.Key, $"has no {title} text."))
                ExpectIn(
                    Holes(text).SetEquals(Holes(row.Texts[0])),
                    file,
                    row.Key,
                    $"{title} and ja differ in their holes."
                );
        }
    }

    /// <summary>
    /// As a set, order and repeats do not matter: "{1} {0} {0}" matches "{0:N0} {1}".
    /// </summary>
    static HashSet<string> Holes(string text) => [.. Hole.Matches(text).Select(match => match.Value)];
}
