using System;

namespace Tamber.TimeUtil;

/// <summary>Countdown and date texts, and the bounds of a week.</summary>
public static class TimeExtension
{
    /// <summary>"4:05" or "26:04:05"; "--:--" when no time is left.</summary>
    public static string TimeSpanToStringSec(this TimeSpan ts)
    {
        if (ts <= TimeSpan.Zero)
            return "--:--";
        var hours = ts.Days * 24 + ts.Hours;
        return hours == 0 ? $"{ts.Minutes}:{ts.Seconds:D2}" : $"{hours}:{ts.Minutes:D2}:{ts.Seconds:D2}";
    }

    public static string ToPrettyPrint(this DateTime date) => $"{date:r}, {date.ToLocalTime():F}";

    public static string ToPrettyPrint(this DateTime? date) => date?.ToPrettyPrint() ?? "none";

    /// <summary>The latest <paramref name="start"/> day on or before <paramref name="source"/>, at the same time of day.</summary>
    public static DateTime FirstDayOfWeek(this DateTime source, DayOfWeek start = DayOfWeek.Sunday) =>
        source.AddDays(-((source.DayOfWeek - start + 7) % 7));

    public static DateTime LastDayOfWeek(this DateTime source, DayOfWeek start = DayOfWeek.Sunday) =>
        source.FirstDayOfWeek(start).AddDays(6);
}
