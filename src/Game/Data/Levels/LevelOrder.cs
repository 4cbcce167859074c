using System;
using System.Collections.Generic;
using System.Linq;

namespace Hexfable.Data;

/// <summary>The order of levels, which gives each its number: by folder, by the stem of its name, by its digits.</summary>
public static class LevelOrder
{
    const string Digits = "0123456789";
    const int DigitsWidth = 10;

    /// <summary>Sorts the same way on every machine. Ties keep the order given.</summary>
    public static IEnumerable<T> InEditorOrder<T>(this IEnumerable<T> levels, Func<T, LevelRecord> record) =>
        levels
            .OrderBy(level => !IsScratch(record(level).levelName))
            .ThenBy(level => record(level).dir == "")
            .ThenBy(level => record(level).dir, StringComparer.InvariantCulture)
            .ThenBy(level => Stem(record(level).levelName), StringComparer.InvariantCulture)
            .ThenBy(level => PaddedDigits(record(level).levelName), StringComparer.InvariantCulture);

    static bool IsScratch(string name) =>
        name is Level.NameCustomStage or Level.NameNewStage or Level.NameSkillTestStage;

    static string Stem(string name) => name.AsSpan().TrimEnd(Digits).ToString();

    static string PaddedDigits(string name) =>
        (name.AsSpan().IndexOfAny(Digits) is >= 0 and var first ? name[first..] : "").PadLeft(DigitsWidth, '0');
}
