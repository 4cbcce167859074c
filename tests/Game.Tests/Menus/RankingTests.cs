/*
 * Plays league weeks against rival accounts and reads the result off the ranking window. Rivals
 * first earn stars through their own accounts, then the game opens the ranking and its rows are
 * compared. Moving the clock by seven days turns one week's standing into last week's top three.
 * The tie test bypasses the backend: it fills the local star list and prize table by hand, then
 * has the open window redraw itself.
 */
using System;
using System.Linq;
using Hexfable.Data;
using Hexfable.Menus;
using Hexfable.Online;
using Hexfable.Playtest;
using Hexfable.Shell;
using Xunit;
using static Hexfable.Tests.Menus.MenuSteps;

namespace Hexfable.Tests.Menus;

public class RankingTests : MapFixture
{
    /// <summary>
    /// Looked up at each use, because the tests restart the game or pass the title again between
    /// two readings. The window must have been opened before.
    /// </summary>
    static LeagueRankingWindow Ranking => LeagueRankingWindow.Instance!;

    [Fact]
    public void A_league_clear_on_the_hardest_difficulty_is_ranked_and_is_last_weeks_a_week_later()
    {
        using var game = GameHarness.AtMap(Champion());
        var bob = Rival(game, "Bob", 1);
        game.Click("Episodes").Click("map.League").Wait(0.2f).ReachMap();
        // With star scores of 1, 2 and 3 points, even a modest clear earns all three stars, which
        // puts Tester above Bob and his single star.
        game.ReplaceLevel(
            GameEnv.Instance.leagueId,
            BoardSetup.Random with
            {
                Colors = [1, 1, 1, 0, 0, 0],
                Goals = [(NormaTarget.Block_Red, 3)],
                Moves = 15,
                Change = level => level.norma!.starScores = [1, 2, 3],
            }
        );
        game.Click(Map.btnLeague!.unclearButton!).Click("Hard2").StartStage().PlayOut().ResultToMap();

        game.Click("Ranking").Rest();
        Assert.Equal(["Tester", "Bob"], Names(Ranking.fds));
        Assert.Equal(("1", 1), (AreaHomeWindow.Instance!.rankingRank!.Content, Ranking.myFriendData.Position));
        Assert.Equal(["300", "150"], Ranking.fds.Select(row => row.rewardCount.Content));
        Assert.Contains("Nobody won a star last week.", TextsOn(Ranking.Node));

        game.Escape().Skip(TimeSpan.FromDays(7)).Restart().Click("Ranking").Rest();
        // Only two players were ranked that week, so the third place is a row with an empty name.
        Assert.Equal(["Tester", "Bob", ""], Names(Ranking.LastWeekTop3Data));
        Assert.DoesNotContain(Ranking.fds, row => row.PlayerId == bob.Id);
    }

    [Fact]
    public void A_week_that_turns_while_the_game_runs_shows_its_final_winners()
    {
        using var game = GameHarness.AtMap(Champion());
        foreach (var (name, clears) in new[] { ("Ann", 3), ("Bob", 2), ("Cat", 1) })
            Rival(game, name, clears);
        // Loads a standing led by Ann, Bob and Cat before the others overtake them. A top three
        // kept from this visit would fail the last assertion.
        game.Click("Ranking").Escape();
        Rival(game, "Dan", 6);
        Rival(game, "Eve", 5);
        Rival(game, "Fay", 4);

        game.Skip(TimeSpan.FromDays(7));
        BackendManager.Instance.UpdateUserDatas(createAccount: false, forceReLogin: true);
        game.Rest().Click("Ranking").Rest();
        Assert.StartsWith("A new league week", NetworkErrorWindow.Instance.errorMessageLTI.text);
        game.Click(NetworkErrorWindow.Instance.btnRetry).PassTitle().ReachMap().Click("Ranking").Rest();

        Assert.Equal(["Dan", "Eve", "Fay"], Names(Ranking.LastWeekTop3Data));
    }

    [Fact]
    public void Tied_ranks_are_pushed_apart_and_each_row_shows_its_prize()
    {
        using var game = GameHarness.AtMap().Click("Ranking").Rest();
        Mirror.LimitedGetStarDic!.Clear();
        // Positions go in counted from zero and are shown counted from one. The second player at 1
        // is pushed to 2, so 0, 1, 1, 4, 41 are shown as 1, 2, 3, 5, 42.
        foreach (var (i, (position, stars)) in new[] { (0, 9), (1, 5), (1, 5), (4, 0), (41, 1) }.Index())
            Mirror.AddLimitedGetStar($"id{i}", $"P{i}#0000", "", stars, position, 0, aroundPlayer: position > 9, 0);
        Mirror.limitedGetStarPrizeInfos =
        [
            new()
            {
                rankStart = 1,
                rankEnd = 1,
                coinNum = 70,
            },
            new()
            {
                rankStart = 2,
                rankEnd = 2,
                prizeNetitemIds = ["item.wand", "item.hammer", "item.wand"],
            },
            new()
            {
                rankStart = 3,
                rankEnd = 3,
                prizeNetitemIds = ["unit.alice"],
            },
            new()
            {
                rankStart = 4,
                rankEnd = 10,
                coinNum = 5,
            },
        ];

        Ranking.WindowRefresh();

        Assert.Equal([1, 2, 3, 5, 42], Ranking.fds.Select(row => row.Position));
        // Rank 2 shows the wand, which its prize lists twice, and leaves out the hammer. The unit
        // prize of rank 3 shows no reward area, nor does rank 5, which lies within 4 to 10 but has
        // no stars. Rank 42 is in no prize range.
        Assert.Equal(
            ["icon_coin_gold 70", "item_wand x2", "", "", ""],
            Ranking.fds.Select(row =>
                row.rewardArea!.ActiveSelf ? $"{row.reward.Picture!.Name} {row.rewardCount.Content}" : ""
            )
        );
        // Compares the whole list of children, so a leftover row or a wrong order on screen fails
        // too.
        Assert.Equal([Ranking.childHead, .. Ranking.fds.Select(row => row.Node)], Ranking.contentsTop.Children);
    }

    static string[] Names(FriendData[] rows) => [.. rows.Select(row => row.displayName.Content)];

    /// <summary>A player who has won a star in each of so many league levels.</summary>
    static BarePlayer Rival(GameHarness game, string name, int clears)
    {
        var rival = game.OtherPlayer(name).ClearMainLevel(LastStage);
        // One star for each clear makes the number of clears the rival's star total, which decides
        // the order in the ranking.
        for (var i = 0; i < clears; i++)
            rival.ClearLeagueLevel(stars: 1);
        return rival;
    }
}
