/*
 * Checks the pace of FrameLimiter at 20 frames a second, or 50 ms a frame, on a fake clock that
 * moves only when told to, so that each expected rest is exact.
 */
using System;
using Hexfable.Desktop.Windowing;
using Microsoft.Extensions.Time.Testing;
using Xunit;

namespace Hexfable.Desktop.Tests.Windowing;

public class FrameLimiterTests
{
    [Fact]
    public void Oversleeping_is_made_up_but_a_stall_is_not_raced_after_and_an_early_frame_sets_the_pace()
    {
        var time = new FakeTimeProvider();
        var limiter = new FrameLimiter(time);

        Assert.Equal(40, RestAfter(10));
        // The frame due at 50 ms begins at 55, but the next stays due at 100, which leaves 35 at
        // 65.
        Assert.Equal(35, RestAfter(40 + 5 + 10));
        Assert.Equal(0, RestAfter(1000));
        // The stall moved the pace to its own end at 1065 ms, so the next frame is due at 1115,
        // and it is 1075 now.
        Assert.Equal(40, RestAfter(10));

        // A frame taken early, as the player acted, sets the pace from itself.
        time.Advance(TimeSpan.FromMilliseconds(15));
        limiter.Restart();
        Assert.Equal(45, RestAfter(5));
        Assert.Equal(40, RestAfter(45 + 10));

        double RestAfter(int milliseconds)
        {
            time.Advance(TimeSpan.FromMilliseconds(milliseconds));
            return limiter.TimeToNextFrame(20).TotalMilliseconds;
        }
    }
}
