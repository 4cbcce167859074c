using System;
using System.Globalization;

namespace Hexfable.Player;

/// <summary>A moment as the record stores it: the decimal tick count on the UTC clock.</summary>
public static class TickString
{
    public static string From(DateTime time) => time.Ticks.ToString(CultureInfo.InvariantCulture);

    /// <summary>Null for a text that is no number or lies outside the calendar.</summary>
    public static DateTime? Parse(string? text) =>
        long.TryParse(text, CultureInfo.InvariantCulture, out var ticks)
        && ticks >= 0
        && ticks <= DateTime.MaxValue.Ticks
            ? new DateTime(ticks, DateTimeKind.Utc)
            : null;
}
