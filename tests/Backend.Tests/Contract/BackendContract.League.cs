/*
 * Covers the weekly league: the boards around a player and among friends, and the change of week
 * with its prizes. WithLeagueStars makes the players for these tests, one for each total, in
 * ranking order, so an index into its list is also the expected position. The change of week is
 * reached by moving the shared clock and logging the players in again.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Hexfable.Backend.Protocol;
using Hexfable.Backend.Tests.Support;
using Xunit;
using static Hexfable.Backend.Tests.Support.TestContent;

namespace Hexfable.Backend.Tests.Contract;

public abstract partial class BackendContract
{
    /// <summary>
    /// The window is centred on the caller and slides back inside when it meets an end. Players
    /// without stars are left out unless they are the caller: for caller 4 and a count of 4 the
    /// board ends at position 4 and the window becomes 1 to 4, but caller 5, with no stars, is
    /// added at position 5.
    /// </summary>
    [Theory]
    [InlineData(0, 3, new[] { 0, 1, 2 })]
    [InlineData(2, 1, new[] { 2 })]
    [InlineData(3, 3, new[] { 2, 3, 4 })]
    [InlineData(4, 4, new[] { 1, 2, 3, 4 })]
    [InlineData(5, 1, new[] { 5 })]
    [InlineData(5, 10, new[] { 0, 1, 2, 3, 4, 5 })]
    public void The_board_around_a_player_holds_the_caller_even_without_stars(int caller, int count, int[] positions)
    {
        var ranked = WithLeagueStars(5, 3, 3, 3, 1, 0);

        var board = ranked[caller]
            .Ask(new GetLeaderboardAroundPlayerRequest("LimitedGetStar", count, ProfileParts.All));

        Assert.Equal(positions.Select(at => (at, ranked[at].Id)), board.Entries.Select(e => (e.Position, e.PlayerId)));
    }

    [Fact]
    public void The_friends_board_holds_the_caller_and_the_followed()
    {
        var ranked = WithLeagueStars(5, 4, 2, 0);
        var me = ranked[2];
        me.Follow(ranked[3].Rename("Last"));
        me.Follow(ranked[1].Rename("Second"));

        var page = me.Ask(new GetFriendLeaderboardRequest("LimitedGetStar", 0, 10, ProfileParts.All));
        var around = me.Ask(new GetFriendLeaderboardAroundPlayerRequest("LimitedGetStar", 1, ProfileParts.All));

        // The leader with 5 stars is missing since nobody here follows that player, and positions
        // are counted within this circle: the caller is 1 here, though 2 in the whole league.
        Assert.Equal([4, 2, 0], page.Entries.Select(entry => entry.Value));
        Assert.Equal((me.Id, 1), (Assert.Single(around.Entries).PlayerId, around.Entries[0].Position));
    }

    [Fact]
    public void On_monday_the_prizes_are_paid_once_and_the_league_starts_again()
    {
        var ranked = WithLeagueStars(5, 2, 0);
        // January 8, 2040 is a Sunday, so the 9th and the 16th at 0:00 UTC are the first moments
        // of new weeks.
        void At(int day, int hour)
        {
            time.SetUtcNow(new DateTimeOffset(2040, 1, day, hour, 0, 0, TimeSpan.Zero));
            ranked.ForEach(player => player.Login());
        }

        At(day: 8, hour: 23);
        Assert.Equal((0, 300), (ranked[0].Ranking().Version, ranked[0].Coins));

        At(day: 9, hour: 0);
        Assert.Equal((1, 0), (ranked[0].Ranking().Version, ranked[0].Ranking().Entries.Count));
        Assert.Equal([5, 2], ranked[0].Ranking(version: 0).Entries.Select(entry => entry.Value));
        // The league level and the week's stars start again, while the lifetime count in GetStar
        // stays at 5.
        Assert.Equal((0, 0, 5), (ranked[0]["LeagueLevel"], ranked[0]["LimitedGetStar"], ranked[0]["GetStar"]));
        var versions = ranked[0]
            .Run("GetPlayerStatisticsVersions", new { Statistics = new[] { "GetStar", "LeagueLevel" } });
        Assert.Equal("""{"GetStar":0,"LeagueLevel":1}""", versions.ToJsonString());

        // Checked a week later, so a prize paid again at the second change would show. First place
        // gained 500 coins, second place 2 hammers, and the player without stars nothing.
        At(day: 16, hour: 0);
        Assert.Equal(
            [(800, 3), (300, 5), (300, 3)],
            ranked.Select(p => (p.Coins, p.Held(Hammer)!.RemainingUses!.Value))
        );
        // Two changes on, the board of version 0 is no longer served; after one change it still
        // was.
        Assert.Equal(
            1277,
            (int)ranked[0].Refused(new GetLeaderboardRequest("LimitedGetStar", 0, 3, 0, ProfileParts.All))
        );
        Assert.Equal(
            [1u, 2u],
            ranked[0].Ask(new GetPlayerStatisticVersionsRequest("LeagueLevel")).Versions.Select(v => v.Version)
        );
    }

    /// <summary>
    /// Builds each total from one league clear: up to 3 stars, and the rest as difficulty. A total
    /// of 5 is 3 stars at difficulty 2. The league has to be opened first, or the clear would not
    /// be accepted.
    /// </summary>
    List<Player> WithLeagueStars(params int[] totals) =>
        [
            .. totals.Select(stars =>
            {
                var player = Join();
                player.OpenLeague();
                player.ClearLeague(1, Math.Min(stars, 3), leagueDifficulty: Math.Max(0, stars - 3));
                return player;
            }),
        ];
}
