/*
 * Feeds hand-made server answers to the static Reflect methods of BackendMisc and checks what they
 * leave in the shared Mirror. Most tests call these methods directly, often twice, because the
 * second call shows which values survive when data is missing, older or repeated. The malformed
 * title data test goes through a real login instead, to show how a reading failure surfaces as a
 * backend error.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.Linq;
using Hexfable.Backend.Protocol;
using Hexfable.Data;
using Hexfable.Online;
using Xunit;
using static Hexfable.Online.BackendMisc;

namespace Hexfable.Tests.Online;

public sealed class ReflectionTests : OnlineFixture
{
    /// <summary>
    /// Stands in expected arrays where an entry could not be parsed or where a threshold list is
    /// closed at its end.
    /// </summary>
    const int Max = int.MaxValue;

    [Fact]
    public void Missing_statistics_keep_their_values_except_two()
    {
        ReflectPlayerStatistics([new(LB_GetStar, 9, 3), new(LB_TotalGetStar, 8, 0), new(LB_SettledFriendStar, 7, 0)]);
        // GetStar and SettledFriendStar are absent here and fall to 0, while the star version 3
        // and the total of 8 stay. Of the two daily bonus entries the first wins: 220,898,880 tens
        // of seconds after 1970 is 1 January 2040.
        ReflectPlayerStatistics([new(LB_DailyBonus, 220_898_880, 0), new(LB_DailyBonus, 1, 0)]);

        Assert.Equal(
            (0, 3, 8, 0),
            (Mirror.GetStar, Mirror.GetStarVersion, Mirror.TotalGetStar, Mirror.SettledFriendStar)
        );
        Assert.Equal(new DateTime(2040, 1, 1), Mirror.DailyBonus);
    }

    [Fact]
    public void A_newer_version_resets_its_statistic_but_only_flags_the_ranking()
    {
        ReflectPlayerStatistics([new(LB_GetStar, 9, 3), new(LB_LeagueLevel, 4, 3)]);
        // Gives the ranking a known version 3, so that the 4 below counts as newer.
        ReflectStatisticVersion(LB_LimitedGetStar, 3);

        // Version 4 is above 3 and zeroes the stars; the 2 after it is older and changes nothing.
        // The league level below is reported at its own version 3 and so keeps its value 4.
        ReflectStatisticVersions([new(LB_GetStar, 4), new(LB_GetStar, 2)]);
        ReflectStatisticsVersion([new(LB_LeagueLevel, 3), new(LB_LimitedGetStar, 4)]);

        Assert.Equal((0, 4, 4), (Mirror.GetStar, Mirror.GetStarVersion, Mirror.LeagueLevel));
        // The ranking version stays at 3 although 4 was seen. Only the flag records the newer
        // week.
        Assert.Equal((true, 3), (Mirror.isNewRanking, Mirror.LimitedGetStarVersion));
    }

    [Fact]
    public void Title_data_is_read_whatever_the_devices_calendar_and_its_absence_resets_only_some_of_it()
    {
        var culture = CultureInfo.CurrentCulture;
        // Thai culture uses the Buddhist calendar, in which the year 2027 would be read as 1484,
        // so the dates below come out right only if they are parsed independently of the culture.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("th-TH");
        ReflectTitleData(
            new Dictionary<string, string>
            {
                [TD_FriendPotStarArray] = "1,x,10",
                [TD_FriendPotCoinArray] = "5,x",
                [TD_ChrExpArrayLate] = "4,9",
                [TD_LevelUnlockCondition] = "0:45,x:y",
                [TD_MaintenanceStart] = "2027-01-06 20:00:00 +09:00",
                [TD_MaintenanceEnd] = "2027-01-06 13:00:00 +00:00",
                [TD_LeaderboardIntervalTimeStart] = "18:00:00 +09:00",
                [TD_LeaderboardIntervalTimeTermMin] = "30",
                [TD_StaminaRecoverySeconds] = "60",
            }
        );
        CultureInfo.CurrentCulture = culture;

        // Lists get a leading 0 for level zero. An unreadable star threshold becomes Max, which
        // can't be reached, while an unreadable coin amount becomes 0, and the star list is closed
        // with another Max.
        Assert.Equal([0, 1, Max, 10, Max], Mirror.FriendPotStarArray!);
        Assert.Equal([0, 5, 0, 0], Mirror.FriendPotCoinArray!);
        Assert.Equal([0, 4, 9, Max], Mirror.ChrExpArrayLate!);
        Assert.Equal([new(0, 45), new(Max, Campaign.LastStage)], Mirror.levelUnlockConditions!);
        // The maintenance runs from 11:00 to 13:00 UTC once both offsets are applied.
        Assert.True(Player.IsMaintenanceNow());
        // 18:00 at +09:00 is 09:00 UTC. The windows fall on the Mondays before and after the
        // current week's one as well, and taking the 30 minute term off each end gives back its
        // start.
        var monday = new DateTime(2027, 1, 4, 9, 0, 0);
        Assert.Equal(
            [monday.AddDays(-7), monday, monday.AddDays(7)],
            Mirror.LeaderboardIntervalTimeArray!.Select(window => window!.end.AddMinutes(-30))
        );

        // Without title data the experience list, the intervals and the maintenance time are
        // reset, but the friend pot list and the stamina seconds keep their earlier values.
        ReflectTitleData(null);

        Assert.Equal([0, Max], Mirror.ChrExpArrayLate!);
        Assert.Equal([null, null, null], Mirror.LeaderboardIntervalTimeArray!);
        Assert.Equal((null, false), (Mirror.MaintenanceTime, Mirror.ChallengeTime!.IsValid));
        Assert.Equal((5, 60), (Mirror.FriendPotStarArray!.Length, Mirror.StaminaRecoverySeconds));
    }

    [Theory, InlineData(TD_LeagueSeasonArray), InlineData(TD_ChallengeRibbonId)]
    public void Malformed_title_data_fails_the_login_and_keeps_the_keys_before_it(string key)
    {
        Game.Tolerate(nameof(FormatException)).BackendContent.TitleData[key] = "nonsense";

        Backend.StartLogin(createAccount: true);
        Settle();

        Assert.Equal((NetworkError.ErrorType.Unknown, null), (Backend.LastError!.type, Backend.LoginResult));
        // Title data is applied key by key with no rollback, so a failed login can leave the
        // mirror partly updated.
        Assert.NotNull(Mirror.levelUnlockConditions);
    }

    [Fact]
    public void Equal_friends_share_a_position_and_a_followers_stars_and_request_do_not_count()
    {
        int now = (int)(Game.Calendar.GetUtcNow().ToUnixTimeSeconds() / 10);
        // The profile inside is tagged follow for all of them, so what sets fan apart is the tag
        // list of the friend entry itself.
        Friend Friend(string id, string[] tags, int stars, uint version = 1) =>
            new(
                id,
                "",
                tags,
                new(id)
                {
                    DisplayName = id,
                    Tags = ["follow"],
                    Statistics = [new(LB_GetStar, stars, version), new(LB_HeartRequest, now, 0)],
                }
            );
        ReflectPlayerStatistics([new(LB_GetStar, 2, 1)]);

        ReflectFriendsList([
            Friend("a", ["follow"], 5),
            Friend("b", [], 5),
            Friend("fan", ["follower"], 9),
            Friend("old", ["follow"], 9, 0),
        ]);

        // The first row is the player's own. A position is one plus the number of counted rows
        // with more stars: 2 stars stand behind a and b and give 3. The 9 stars of fan push nobody
        // down, and those of old belong to version 0, so they read as 0 and give position 4.
        Assert.Equal(
            [(2, 3), (5, 1), (5, 1), (9, 1), (0, 4)],
            Mirror.friendInfos!.Select(friend => (friend.Star, friend.Position))
        );
        Assert.Equal(["a", "b", "old"], Player.GetHeartRequestIDs());
        Assert.Equal("a", Player.GetFriendInfo("a")!.DisplayName);
    }

    [Fact]
    public void The_catalog_mirrors_tagged_entries_and_gives_each_prize_its_ranks()
    {
        static CatalogEntry Prize(string ranks) => new(CI_NamePrizeLimitedGetStar + ranks) { Bundle = new(["gift"]) };

        ReflectCatalogItems([
            new("untagged"),
            new("unit")
            {
                Tags = ["uniq"],
                Prices = new Dictionary<string, uint> { ["CG"] = 5 },
            },
            new("exp") { Tags = ["item"], CustomData = """{"unit":30}""" },
            new("odd") { Tags = ["item"], CustomData = "{}" },
            Prize("1"),
            Prize("first"),
            Prize("4.10"),
            Prize("2"),
        ]);

        // The untagged entry is left out. A missing price reads as 9999, and the unit is 1 without
        // custom data but 0 when the custom data lacks it.
        Assert.Equal(
            [("unit", 5u, false, 1), ("exp", 9999u, true, 30), ("odd", 9999u, true, 0)],
            Mirror.catalogInfos!.Select(info => (info.NetitemId, info.MirelCoinPrice, info.isConsumable, info.unit))
        );
        // Rows are ordered from the highest start rank down. A prize with no end rank reaches to
        // just before the next start, so 2 covers 2 to 3 because the next begins at 4. The name
        // ending in "first" gives no row.
        Assert.Equal(
            [(4, 10), (2, 3), (1, 1)],
            Mirror.limitedGetStarPrizeInfos!.Select(row => (row.rankStart, row.rankEnd))
        );

        // Readying the reading beside the frame loop, as the window does, leaves the mirror as it is.
        var (entries, prizes) = (Mirror.catalogInfos, Mirror.limitedGetStarPrizeInfos);
        PrepareCatalogReading();
        Assert.Same(entries, Mirror.catalogInfos);
        Assert.Same(prizes, Mirror.limitedGetStarPrizeInfos);
        // Same references alone would not show that the list had been emptied or extended in
        // place.
        Assert.Equal(3, entries!.Count);
    }
}
