using System;

namespace Hexfable.Engine.Scenes;

/// <summary>The frame clock and the calendar. Everything that depends on time reads it here.</summary>
public static class Clock
{
    /// <summary>The longest step of game time, so that a stall does not make everything jump.</summary>
    public const float MaxDelta = 0.1f;

    // Sums of frame lengths fall a hair short of round figures.
    const double Tolerance = 1e-5;

    /// <summary>The number of the frame, counted from 1; 0 before the first.</summary>
    public static int Frame { get; private set; }

    /// <summary>Seconds of game time that this frame stands for.</summary>
    public static float Delta { get; private set; }

    /// <summary>As <see cref="Delta"/>, whatever the <see cref="TimeScale"/>.</summary>
    public static float UnscaledDelta { get; private set; }

    public static float TimeScale { get; set; } = 1;

    /// <summary>Seconds of game time since the start.</summary>
    public static float Seconds => (float)Elapsed;

    /// <summary>Seconds since the start, neither scaled nor capped.</summary>
    public static float RealSeconds => (float)RealElapsed;

    public static TimeProvider Provider { get; private set; } = TimeProvider.System;

    public static DateTime UtcNow => Provider.GetUtcNow().UtcDateTime;

    public static DateTimeOffset LocalNow => Provider.GetLocalNow();

    internal static double Elapsed { get; private set; }

    static double RealElapsed { get; set; }

    internal static bool HasReached(double elapsed) => Elapsed + Tolerance >= elapsed;

    internal static void Reset(TimeProvider provider)
    {
        Provider = provider;
        (Frame, Delta, UnscaledDelta, TimeScale, Elapsed, RealElapsed) = (0, 0, 0, 1, 0, 0);
    }

    internal static void Advance(float seconds)
    {
        Frame++;
        UnscaledDelta = Math.Clamp(seconds, 0, MaxDelta);
        Delta = UnscaledDelta * TimeScale;
        Elapsed += Delta;
        RealElapsed += Math.Max(seconds, 0);
    }
}
