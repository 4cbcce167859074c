using System;

namespace Hexfable.Desktop.Windowing;

/// <summary>Paces frames by deadlines, so that oversleeping one frame is made up in the next, but a stall is not.</summary>
sealed class FrameLimiter(TimeProvider time)
{
    const int DefaultRate = 60;

    readonly long start = time.GetTimestamp();
    TimeSpan deadline;

    /// <summary>How long to sleep now, at the end of a frame, to keep this many frames a second.</summary>
    public TimeSpan TimeToNextFrame(int rate)
    {
        var period = TimeSpan.FromSeconds(1.0 / (rate > 0 ? rate : DefaultRate));
        var now = time.GetElapsedTime(start);
        deadline += period;
        if (deadline < now - period)
            deadline = now;
        return deadline > now ? deadline - now : TimeSpan.Zero;
    }

    /// <summary>The frame about to run comes before its time, as the player acted: the pace goes on from it.</summary>
    public void Restart() => deadline = time.GetElapsedTime(start);
}
