/*
 * Builds a copy's name by raising the number in parentheses, or appending the first.
 */
using System.Text.RegularExpressions;

namespace Tamber;

/// <summary>Names for copies.</summary>
public static partial class FileUtil
{
    /// <summary>"Level" gives "Level (1)", which gives "Level (2)".</summary>
    public static string GetDuplicatedName(string baseName) =>
        Numbered().Match(baseName) is { Success: true } match && int.TryParse(match.Groups[2].Value, out var number)
            ? $"{match.Groups[1].Value} ({number + 1L})"
            : $"{baseName} (1)";

    /// <summary>
    /// Group 1 is the name, group 2 the number; digits too large for int get " (1)" appended.
    /// </summary>
    [GeneratedRegex(@"(.+?) \(([0-9]+)\)")]
    private static partial Regex Numbered();
}
