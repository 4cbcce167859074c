/*
 * Tests whether a moment lies in a window, where an unset, empty or reversed window contains no
 * moment at all.
 */
using System;
using Tamber.TimeUtil;

namespace Hexfable.Player;

/// <summary>A window of time that includes both its ends.</summary>
public sealed class TimeTerm(DateTime start = default, DateTime end = default)
{
    public DateTime start = start;
    public DateTime end = end;

    /// <summary>
    /// Default dates have zero ticks, so a term built without arguments is invalid.
    /// </summary>
    public bool IsValid => start.Ticks > 0 && start < end;

    public bool Within(DateTime now) => IsValid && start <= now && now <= end;

    public string ToPrettyPrint() => IsValid ? $"{start.ToPrettyPrint()} => {end.ToPrettyPrint()}" : "not valid";
}
