/*
 * Checks SideBySide, which spreads work over threads. For runs a body for a range of indexes,
 * while Begin starts several jobs and returns an action that waits for them. Bodies may run at the
 * same time, so the shared counters are raised with Interlocked.
 */
using System;
using System.Linq;
using System.Threading;
using Hexfable.Engine.Hosting;
using Xunit;

namespace Hexfable.Engine.Tests.Hosting;

public class SideBySideTests
{
    [Theory, InlineData(0), InlineData(1), InlineData(1000)]
    public void Every_index_is_worked_once(int count)
    {
        var calls = new int[count];
        SideBySide.For(count, index => Interlocked.Increment(ref calls[index]));
        Assert.All(calls, called => Assert.Equal(1, called));
    }

    [Fact]
    public void A_failure_stops_the_work_and_comes_back_whole()
    {
        var done = 0;
        // Assert.Throws wants the exact type, so the failure must arrive unwrapped and not inside
        // an AggregateException.
        var error = Assert.Throws<FormatException>(() =>
            SideBySide.For(
                100_000,
                index =>
                {
                    Interlocked.Increment(ref done);
                    if (index == 10)
                        throw new FormatException("ten");
                }
            )
        );
        Assert.Equal("ten", error.Message);
        Assert.True(done < 100_000);
    }

    [Fact]
    public void Jobs_begun_together_are_all_waited_for_and_the_first_failure_is_thrown()
    {
        var ran = new bool[3];
        var wait = SideBySide.Begin(
            () => ran[0] = true,
            () =>
            {
                ran[1] = true;
                throw new InvalidOperationException("second");
            },
            () =>
            {
                // The sleep makes this job finish well after the second has failed; a wait that
                // returned at the first failure would find ran[2] still false.
                Thread.Sleep(50);
                ran[2] = true;
            }
        );
        Assert.Equal("second", Assert.Throws<InvalidOperationException>(wait).Message);
        Assert.True(ran.All(it => it));
    }
}
