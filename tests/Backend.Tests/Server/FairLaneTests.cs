/*
 * Tests how FairLane shares a single place among named senders when at most four may wait. Each
 * test takes the place first, queues others through Wait, which notes whose wait each task is, and
 * lets ServeAll pass the place on and report the order. A wait that ends true has the place, one
 * that ends false was turned away, and a cancelled one throws.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Threading;
using System.Threading.Tasks;
using Hexfable.Server;
using Xunit;

namespace Hexfable.Backend.Tests.Server;

/// <summary>One place, and the senders who wait for it.</summary>
public sealed class FairLaneTests
{
    readonly FairLane lane = new(places: 1, mostWaiting: 4);
    readonly Dictionary<Task<bool>, string> senders = [];

    [Fact]
    public async Task A_sender_that_sends_many_waits_behind_itself_and_not_ahead_of_the_others()
    {
        Assert.True(await lane.EnterAsync("script", default));
        var waits = Enumerable.Range(0, 4).Select(_ => Wait("script")).ToList();
        // A fifth wait where four may stand: the script's newest, waits[3], gives way. Turns then
        // go by sender, so the player comes second.
        waits.Add(Wait("player"));
        Assert.False(await waits[3]);

        Assert.Equal(["script", "player", "script", "script"], await ServeAll(waits));
    }

    [Fact]
    public async Task Past_the_number_that_may_wait_the_longest_line_gives_way_and_a_short_one_does_not()
    {
        Assert.True(await lane.EnterAsync("script", default));
        var scripts = Enumerable.Range(0, 4).Select(_ => Wait("script")).ToList();
        var ann = Wait("ann");
        var bob = Wait("bob");
        // Ann pushed out the script's fourth wait and Bob its third.
        Assert.Equal(new[] { false, false }, await Task.WhenAll(scripts.Skip(2)));
        var carl = Wait("carl");
        Assert.False(await scripts[1]);
        // Four senders now wait once each. Dora finds no longer line to shorten, and a second wait
        // of Ann's would itself make the longest.
        Assert.False(await Wait("dora"));
        Assert.False(await Wait("ann"));

        Assert.Equal(["script", "ann", "bob", "carl"], await ServeAll([scripts[0], ann, bob, carl]));
    }

    [Fact]
    public async Task A_sender_that_goes_away_leaves_its_place_in_the_line_to_the_next()
    {
        Assert.True(await lane.EnterAsync("script", default));
        using var gone = new CancellationTokenSource();
        var leaving = lane.EnterAsync("ann", gone.Token).AsTask();
        var bob = Wait("bob");
        gone.Cancel();
        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => leaving);

        // Were Ann still in line, the place would go to her and Bob's wait would time out.
        Assert.Equal(["bob"], await ServeAll([bob]));
        Assert.True(await lane.EnterAsync("ann", default));
    }

    Task<bool> Wait(string sender)
    {
        var wait = lane.EnterAsync(sender, default).AsTask();
        // The indexer allows a repeated key: waits that end at once may share one task.
        senders[wait] = sender;
        return wait;
    }

    /// <summary>Hands the place on, one sender at a time, until every wait has ended.</summary>
    /// <returns>The senders in the order in which they got the place.</returns>
    async Task<List<string>> ServeAll(IEnumerable<Task<bool>> waits)
    {
        var served = new List<string>();
        var pending = waits.Where(wait => !wait.IsCompleted).ToList();
        while (pending.Count > 0)
        {
            lane.Leave();
            var next = await Task.WhenAny(pending).WaitAsync(TimeSpan.FromSeconds(10));
            Assert.True(await next);
            served.Add(senders[next]);
            pending.Remove(next);
        }
        // Gives up the last served sender's place, so the lane ends empty.
        lane.Leave();
        return served;
    }
}
