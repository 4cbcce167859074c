using System;
using System.Collections.Generic;
using System.Linq;

namespace Hexfable.Data;

/// <summary>
/// The order of levels, which gives each its number: by folder, by the stem of its name, by its digits. A name that ends
/// in letters after its digits, such as <c>main045a</c>, comes right after the name without them.
/// </summary>
public static class LevelOrder
{
    const string Digits = "0123456789";
    const string Lowercase = "abcdefghijklmnopqrstuvwxyz";
    const int DigitsWidth = 10;

    /// <summary>Sorts the same way on every machine. Ties keep the order given.</summary>
    public static IEnumerable<T> InEditorOrder<T>(this IEnumerable<T> levels, Func<T, LevelRecord> record) =>
        levels
            .OrderBy(level => !IsScratch(record(level).levelName))
            .ThenBy(level => record(level).dir == "")
            .ThenBy(level => record(level).dir, StringComparer.InvariantCulture)
            .ThenBy(level => Stem(record(level).levelName), StringComparer.InvariantCulture)
            .ThenBy(level => PaddedDigits(record(level).levelName), StringComparer.InvariantCulture)
            .ThenBy(level => Letters(record(level).levelName), StringComparer.Ordinal);

    static bool IsScratch(string name) =>
        name is Level.NameCustomStage or Level.NameNewStage or Level.NameSkillTestStage;

    static string Stem(string name) => Unlettered(name).TrimEnd(Digits).ToString();

    static string PaddedDigits(string name)
    {
        var bare = Unlettered(name);
        var first = bare.IndexOfAny(Digits);
        return (first >= 0 ? bare[first..].ToString() : "").PadLeft(DigitsWidth, '0');
    }

    /// <summary>The letters that follow the last digit of the name; empty when it ends in a digit or has none.</summary>
    static string Letters(string name) => name[Unlettered(name).Length..];

    static ReadOnlySpan<char> Unlettered(string name)
    {
        var bare = name.AsSpan().TrimEnd(Lowercase);
        return bare.Length < name.Length && bare.Length > 0 && char.IsAsciiDigit(bare[^1]) ? bare : name;
    }
}
