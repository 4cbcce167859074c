/*
 * Covers what a player gains from clearing levels, and the pots and daily video that pay out on
 * top. Clear and ClearLeague report a level and return four values: whether the report was
 * accepted, the stars gained, the part of them due to league difficulty, and whether it was a
 * first clear. The pot tests first build up stars or levels and then run the matching Validate
 * function, which settles at most one step a call.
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
    [Fact]
    public void A_clear_gains_only_the_stars_above_the_best_so_far()
    {
        var player = Join();
        string[] deck = [$"{Starter}.exp", $"{Starter}.exp", $"{King}.exp"];

        // A clear without stars is still a first clear. The later report with 2 stars gains 2 but
        // is no longer the first.
        Assert.Equal((true, 0, 0, true), player.Clear("0007", 0, levelNumber: 7, unitList: deck));
        Assert.Equal((true, 2, 0, false), player.Clear("0007", 2, levelNumber: 7, unitList: deck));
        Assert.Equal((true, 0, 0, false), player.Clear("0007", 2, levelNumber: 7, unitList: deck));
        Assert.Equal((true, 0, 0, false), player.Clear("0007", 1, levelNumber: 7, unitList: deck));
        Assert.Equal((true, 3, 0, true), player.Clear("0003", 3, levelNumber: 3, unitList: deck));

        Assert.Equal((5, 5, 0), (player["GetStar"], player["TotalGetStar"], player["LimitedGetStar"]));
        // The tidemark is the highest level number reached, so level 3 after level 7 leaves it at
        // 7. The count rises for new levels, not for repeats.
        Assert.Equal((7, 2), (player["Tidemark"], player["TotalClearLevelCount"]));
        // Five reports give five uses although the starter's training is twice in the deck: a name
        // counts once a report. The king's training grows too, though a new account does not hold
        // the king.
        Assert.Equal((5, null), (player.Held(deck[0])!.RemainingUses, player.Held(deck[0])!.Class));
        Assert.Equal(5, player.Held(deck[2])!.RemainingUses);
        Assert.Equal(
            new Dictionary<string, string> { ["0007"] = "2", ["0003"] = "3" },
            player.Login().Info!.ReadOnlyData
        );
    }

    [Fact]
    public void A_report_sent_again_is_answered_as_the_first_time_and_counted_once()
    {
        var (player, other) = (Join(), Join());
        string[] deck = [$"{Starter}.exp"];
        var (main, league) = (TestContent.CampaignLevel(7), TestContent.LeagueLevels[0]);

        Assert.Equal((true, 3, 0, true), player.Clear(main, 3, 7, reportId: "first", unitList: deck));
        Assert.Equal((true, 3, 0, true), player.Clear(main, 3, 7, reportId: "first", unitList: deck));
        Assert.Equal((true, 0, 0, false), player.Clear(main, 3, 7, reportId: "again", unitList: deck));
        player.OpenLeague();
        Assert.Equal((true, 5, 2, true), player.Clear(league, 3, 1, leagueDifficulty: 2, reportId: "league"));
        Assert.Equal((true, 5, 2, true), player.Clear(league, 3, 1, leagueDifficulty: 2, reportId: "league"));
        // Only the latest answer is kept; an older report is measured anew, and still gains nothing twice.
        Assert.Equal((true, 0, 0, false), player.Clear(main, 3, 7, reportId: "first", unitList: deck));
        // Report ids belong to one player, so the same id from another account is a new report.
        Assert.Equal((true, 3, 0, true), other.Clear(main, 3, 7, reportId: "first"));

        Assert.Equal((8, 8, 5), (player["GetStar"], player["TotalGetStar"], player["LimitedGetStar"]));
        // The three levels counted are the campaign level, the one cleared by OpenLeague and the
        // first league level.
        Assert.Equal((1, 3), (player["LeagueLevel"], player["TotalClearLevelCount"]));
        // The deck was counted for the reports first, again and the late first, but not for the
        // immediate repeat, hence 3 and not 4.
        Assert.Equal(3, player.Held(deck[0])!.RemainingUses);
    }

    [Fact]
    public void The_league_takes_its_levels_in_order_and_in_the_current_week()
    {
        var player = Join();
        player.OpenLeague();

        // Level 2 comes too early, and version 1 is not the current week. Both are answered with
        // false and no gain, not with an error.
        Assert.Equal((false, 0, 0, false), player.ClearLeague(2, 3));
        Assert.Equal((false, 0, 0, false), player.ClearLeague(1, 3, leagueVersion: 1));
        // 3 stars and 2 for difficulty make 5, and they count for both the week and the lifetime
        // total.
        Assert.Equal((true, 5, 2, true), player.ClearLeague(1, 3, leagueDifficulty: 2));
        Assert.Equal((true, 0, 0, false), player.ClearLeague(1, 3, leagueDifficulty: 2));

        Assert.Equal((1, 5, 5), (player["LeagueLevel"], player["LimitedGetStar"], player["GetStar"]));
        Assert.Equal((CampaignLength, 2), (player["Tidemark"], player["TotalClearLevelCount"]));
        // The read-only data lists the campaign level that opened the league; league results are
        // not stored there.
        Assert.Equal(["0040"], player.Login().Info!.ReadOnlyData!.Keys);
    }

    [Fact]
    public void A_clear_that_no_stage_allows_is_refused_and_changes_nothing()
    {
        var (veteran, newcomer) = (Join(), Join());
        // Opening the league for the veteran means that his reports must fail on the level, number
        // or difficulty. The newcomer's fails for want of an open league. A difficulty of -1 marks
        // a campaign report, and 0 or more a league report.
        veteran.OpenLeague();
        (Player Who, string Sid, int Number, int Difficulty)[] reports =
        [
            (veteran, "Q000", 0, -1),
            (veteran, "Q000", 1, -1),
            (veteran, "0001", 2, -1),
            (veteran, "0041", 41, -1),
            (veteran, "ab12", 1, -1),
            (veteran, "cd34", 1, 0),
            (veteran, "ab12", 0, 0),
            (veteran, "0001", 1, 0),
            (newcomer, "ab12", 1, 0),
        ];
        string[] before = [veteran.Snapshot, newcomer.Snapshot];

        foreach (var (who, sid, number, difficulty) in reports)
        {
            var report = new
            {
                sid,
                starLevel = 3,
                levelNumber = number,
                leagueDifficulty = difficulty,
                unitList = Array.Empty<string>(),
                leagueVersion = 0,
            };
            Assert.Equal(BackendErrorCode.BadRequest, who.ScriptFailure("SendLevelClearInfo", report));
        }

        Assert.Equal<string[]>(before, [veteran.Snapshot, newcomer.Snapshot]);
    }

    [Fact]
    public void The_league_comes_round_to_the_first_of_its_levels()
    {
        var player = Join();
        player.OpenLeague();

        // Select is lazy, so the levels are played while Assert.All walks through the sequence.
        // Walking it a second time would send the reports again, and reading LeagueLevel earlier
        // would give 0.
        var gains = Enumerable.Range(1, LeagueLevels.Length + 1).Select(number => player.ClearLeague(number, 1));

        // The last number is one past the end of the list and meets the first level again, yet it
        // counts as a new clear with its own star.
        Assert.All(gains, gain => Assert.Equal((true, 1, 0, true), gain));
        Assert.Equal(LeagueLevels.Length + 1, player["LeagueLevel"]);
    }

    [Theory]
    [InlineData("ValidateStarPotGooglePlay", 2, 20, "SettledTotalGetStar", 40)]
    [InlineData("ValidateTidemarkGooglePlay", 0, 30, "SettledTidemark", 30)]
    public void A_pot_pays_one_prize_a_call_while_it_is_due(
        string pot,
        int stars,
        int levels,
        string settled,
        int total
    )
    {
        var player = Join();
        // Stops one level short of the total. For the star pot that is 19 levels of 2 stars, or
        // 38: one prize is due and the second call gets none. The last level brings 40 and makes
        // another due.
        player.ClearNewLevels(levels - 1, stars);

        var prize = player.Run(pot);
        Assert.Equal((true, 30, 50), ((bool)prize["Granted"]!, (int)prize["GetCoin"]!, (int)prize["GetCoinTotal"]!));
        Assert.Equal(("currency10", 10), ((string)prize["GetItemId2"]!, (int)prize["GetCoin2"]!));
        Assert.False((bool)player.Run(pot)["Granted"]!);
        // The purse grows by GetCoinTotal and not by GetCoin: 300 + 50 = 350.
        Assert.Equal(350, player.Coins);

        player.ClearNewLevels(1, stars);
        Assert.True((bool)player.Run(pot)["Granted"]!);
        Assert.Equal(total, player[settled]);
    }

    [Fact]
    public void A_pot_gives_no_item_beyond_ninety_nine()
    {
        // With the hammer as the sole prize, the result of the draw is certain.
        Options.Content.Economy.PotPrizes.Clear();
        Options.Content.Economy.PotPrizes[Hammer] = 1;
        var player = Join();
        player.Buy($"{Hammer}.pack", 90);
        // Two packs bring the stack to 3 + 48 + 48 = 99, and using one leaves room for exactly one
        // more.
        player.Ask(new ConsumeItemRequest(player.Buy($"{Hammer}.pack", 90).Items[0].ItemInstanceId, 1));
        player.ClearNewLevels(7, stars: 3);

        var prize = player.Run("ValidateStarPotGooglePlay");

        Assert.Equal((false, true), ((bool)prize["Limit1"]!, (bool)prize["Limit2"]!));
        Assert.Equal((Hammer, 99), ((string)prize["GetItemId2"]!, player.Held(Hammer)!.RemainingUses));
    }

    [Fact]
    public void The_friend_pot_counts_followed_players_and_settles_step_by_step()
    {
        var (ann, bob, fan) = (Join(), Join(), Join());
        // Ann's own star and the 9 stars of the fan who follows her must not count towards her
        // pot, which is why the first claim pays nothing.
        ann.Buy(King, 200);
        ann.ClearNewLevels(1, stars: 1);
        bob.ClearNewLevels(3, stars: 3);
        fan.ClearNewLevels(3, stars: 3);
        fan.Follow(ann.Rename("Ann"));
        (int?, int) Claim() => ((int?)ann.Run("ValidateFriendPotGooglePlay")["GetCoin"], ann["SettledFriendStar"]);

        Assert.Equal((null, 0), Claim());
        ann.Follow(bob.Rename("Bob"));
        // Bob's 9 stars pass the steps at 5 and 9 together, yet each call pays one of them.
        Assert.Equal([(50, 5), (100, 9), (null, 9)], [Claim(), Claim(), Claim()]);
    }

    [Fact]
    public void The_daily_video_pays_every_twenty_hours_until_the_purse_is_full()
    {
        var player = Join();
        (bool, int, bool) Claim()
        {
            var answer = player.Run("ValidateDailyMovieGooglePlay");
            return ((bool)answer["Granted"]!, (int)answer["GetCoin"]!, (bool)answer["LimitC"]!);
        }

        Assert.Equal((true, 20, false), Claim());
        // DailyBonus holds the time of the next claim in tens of seconds. The factor is a long
        // because the product can exceed an int.
        Assert.Equal(time.GetUtcNow().AddHours(20).ToUnixTimeSeconds(), player["DailyBonus"] * 10L);
        // Twenty hours are 72,000 seconds, so this is ten seconds too early.
        time.Advance(TimeSpan.FromSeconds(71_990));
        Assert.Equal((false, 0, false), Claim());

        time.Advance(TimeSpan.FromSeconds(10));
        player.Buy(King, 200);
        Assert.Equal((true, 25, false), Claim());
        // 300 + 20 - 200 + 25 = 145.
        Assert.Equal(145, player.Coins);

        player = Join();
        // A hand-over fills the purse to its limit of 9999, so the video pays nothing and says so
        // through LimitC.
        player.Run("Handover", new { coin = 9999 });
        Assert.Equal((false, 0, true), Claim());
    }
}
