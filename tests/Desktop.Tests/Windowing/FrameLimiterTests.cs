using System;
using Hexfable.Desktop.Windowing;
using Microsoft.Extensions.Time.Testing;
using Xunit;

namespace Hexfable.Desktop.Tests.Windowing;

public class FrameLimiterTests
{
    [Fact]
    public void Oversleeping_is_made_up_but_a_stall_is_not_raced_after()
    {
        var time = new FakeTimeProvider();
        var limiter = new FrameLimiter(time);

        Assert.Equal(40, RestAfter(10));
        Assert.Equal(35, RestAfter(40 + 5 + 10));
        Assert.Equal(0, RestAfter(1000));
        Assert.Equal(40, RestAfter(10));

        double RestAfter(int milliseconds)
        {
            time.Advance(TimeSpan.FromMilliseconds(milliseconds));
            return limiter.TimeToNextFrame(20).TotalMilliseconds;
        }
    }
}
