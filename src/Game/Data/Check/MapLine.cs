using System.Collections.Generic;
using System.Linq;
using System.Text.RegularExpressions;

namespace Hexfable.Data;

/// <summary>A strict reading of one line of a map, which keeps every character so that a stray one can be reported.</summary>
static partial class MapLine
{
    [GeneratedRegex(@"\[[^\[\]]{0,4}\]|.")]
    private static partial Regex Cell { get; }

    public static string[] Cells(string line) => [.. Cell.Matches(line).Select(match => match.Value)];

    /// <summary>The letters of a cell, each with the layer that a bracket puts it on.</summary>
    public static IEnumerable<(char Letter, MapLayer? Slot)> Letters(string cell) =>
        cell is [var bare] ? [(bare, null)] : cell[1..^1].Select((letter, slot) => (letter, (MapLayer?)slot));
}
