using System;

namespace Hexfable.Player;

/// <summary>
/// The arithmetic of a stock that refills with time. Nothing ticks: the stock is the one moment at which it is full
/// again, so it also refills while the game is closed.
/// </summary>
static class Refill
{
    public static TimeSpan TimeToFull(DateTime fullAt, DateTime now) => fullAt < now ? TimeSpan.Zero : fullAt - now;

    /// <summary>From 0 to <paramref name="max"/>, wherever the clock stands.</summary>
    public static int Available(int max, float secondsToFull, int secondsEach) =>
        secondsEach > 0 ? (int)MathF.Max(0, max - MathF.Ceiling(secondsToFull / secondsEach)) : max;

    /// <summary>
    /// Brings the moment back to within <paramref name="seconds"/> of now, the longest that the stock takes to fill,
    /// and gives it. It lies further only when the clock has gone back since the stock was used; left there, the stock
    /// would stay empty, its timer running out and starting again without a refill, until the clock caught up.
    /// </summary>
    public static DateTime Within(ref DateTime moment, DateTime now, double seconds)
    {
        var latest = Shift(now, seconds);
        if (moment > latest)
            moment = latest;
        return moment;
    }

    /// <summary>Moves the moment on, counting from now when it has already passed.</summary>
    public static void Postpone(ref DateTime moment, DateTime now, double seconds) =>
        moment = Shift(moment < now ? now : moment, seconds);

    /// <summary>Stops at the ends of the calendar.</summary>
    public static DateTime Shift(DateTime moment, double seconds)
    {
        if (seconds >= (DateTime.MaxValue - moment).TotalSeconds)
            return DateTime.MaxValue;
        return -seconds >= (moment - DateTime.MinValue).TotalSeconds ? DateTime.MinValue : moment.AddSeconds(seconds);
    }
}
