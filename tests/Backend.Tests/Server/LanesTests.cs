/*
 * Tests which lane Lanes picks for a letter and how many may be in it at once, with a
 * BackendService on a temporary folder. Both tests fill a lane until one more sender has to wait,
 * show that letters of other kinds still find a place, then free one and see the waiter get in.
 * The letters are never carried out; entering and leaving only takes and returns places.
 */
using System;
using System.Threading.Tasks;
using Hexfable.Backend.Client;
using Hexfable.Backend.Protocol;
using Hexfable.Backend.Service;
using Hexfable.Backend.Tests.Support;
using Hexfable.Server;
using Xunit;

namespace Hexfable.Backend.Tests.Server;

public sealed class LanesTests
{
    [Fact]
    public async Task Accounts_are_made_one_at_a_time_beside_the_changes_of_players_who_have_one()
    {
        using var folder = new TempFolder();
        using var backend = new BackendService(new BackendOptions(TestContent.Make(), folder.Path));
        using var known = new Player(new EmbeddedTransport(backend));
        known.Login();
        var lanes = new Lanes(backend);
        static Letter SignUp(string device) =>
            Letter.Of(new LoginRequest("hexfable", device, true, InfoParts.All), null);

        // Two sign-ups of new devices from as many addresses: the second waits for the first.
        var first = lanes.For(SignUp("a new device of one script"));
        Assert.True(await first.EnterAsync("127.0.0.2", default));
        var second = lanes.For(SignUp("a new device of another"));
        var waiting = second.EnterAsync("127.0.0.3", default).AsTask();

        // The players who have an account sign in and change things meanwhile.
        foreach (
            var letter in (Letter[])
                [
                    SignUp(known.Device),
                    Letter.Of(new UpdateAvatarUrlRequest("hood/base/frame"), known.Ticket),
                    Letter.Of(new LoginRequest("hexfable", "an unknown device", false, InfoParts.All), null),
                    new Letter("Login", null, "{ not a sign-in"),
                ]
        )
        {
            // None of these would make an account: the device is known, the change carries a
            // ticket, the third passes false where SignUp passes true, and the last body cannot be
            // read. So none may end up behind the sign-ups.
            var lane = lanes.For(letter);
            Assert.True(await lane.EnterAsync("127.0.0.4", default).AsTask().WaitAsync(TimeSpan.FromSeconds(5)));
            lane.Leave();
        }

        // The lanes left in the loop must not have let the second sign-up in; only the first one's
        // leaving does.
        Assert.False(waiting.IsCompleted);
        first.Leave();
        Assert.True(await waiting.WaitAsync(TimeSpan.FromSeconds(5)));
        second.Leave();
    }

    [Fact]
    public async Task Boards_around_players_take_at_most_half_the_readers_and_the_other_reads_keep_the_rest()
    {
        using var folder = new TempFolder();
        using var backend = new BackendService(new BackendOptions(TestContent.Make(), folder.Path));
        var lanes = new Lanes(backend);
        var around = Letter.Of(new GetLeaderboardAroundPlayerRequest("GetStar", 10, ProfileParts.None), "a ticket");
        // At least one, even with a single reader. With 8 readers it is 4, and the loop below then
        // enters 8 - 4 = 4 other reads.
        int half = Math.Max(1, BackendService.MostReaders / 2);

        // One address after another asks for the board around its player, until those take all their places.
        var lane = lanes.For(around);
        // Each entry has its own address, so the wait that follows comes from the lane being full
        // and not from one sender's share.
        for (int address = 0; address < half; address++)
            Assert.True(await lane.EnterAsync($"127.0.1.{address}", default));
        var waiting = lanes.For(around).EnterAsync("127.0.2.1", default).AsTask();

        // A reader is still free for every other read.
        var reads = lanes.For(Letter.Of(new GetUserInventoryRequest(), "another ticket"));
        for (int reader = 0; reader < BackendService.MostReaders - half; reader++)
            Assert.True(
                await reads.EnterAsync($"127.0.3.{reader}", default).AsTask().WaitAsync(TimeSpan.FromSeconds(5))
            );

        Assert.False(waiting.IsCompleted);
        // The other reads still hold their places, so the waiting board gets exactly the one given
        // back here.
        lane.Leave();
        Assert.True(await waiting.WaitAsync(TimeSpan.FromSeconds(5)));
    }
}
