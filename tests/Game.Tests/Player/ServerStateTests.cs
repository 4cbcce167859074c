/*
 * Checks how Player combines the server's data, held in Mirror, with its own record: inventory,
 * stars, friends, league, maintenance, versions, experience and pots. A test fills Mirror or the
 * masters first and then asks Player, Unit or Pot. For the inventory and the server's stars an
 * update call must come in between, since that call copies the server's data into the player's
 * infos; the other tests read Mirror directly or pass their values in.
 */
using System.Linq;
using Hexfable.Board;
using Hexfable.Data;
using Hexfable.Engine.Scenes;
using Hexfable.Online;
using Hexfable.Player;
using Hexfable.Shell;
using Xunit;
using static Hexfable.Player.Inventory;

namespace Hexfable.Tests.Player;

public sealed class ServerStateTests : PlayerFixture
{
    /// <summary>
    /// The source decides which flag is passed to GetUnit. An empty inventory then takes back a
    /// unit bought with the server's coins or granted by the inventory, but not one bought with the
    /// player's own coins.
    /// </summary>
    [Theory]
    [InlineData("coins", UnitState.B_Have)]
    [InlineData("server coins", UnitState.C_NotHave)]
    [InlineData("inventory", UnitState.C_NotHave)]
    public void The_inventory_takes_back_only_what_came_from_the_server(string source, UnitState after)
    {
        Player.GetUnit(
            Witch.guid,
            source == "coins",
            source == "server coins",
            source == "inventory",
            byNetwork: false
        );
        // Unit 1 leaves the deck first, so that it is listed below because it is owned and not
        // because it is equipped.
        Player.EquipUnit(unitId: 1, equip: false);
        Mirror.inventoryInfos = [];
        Player.UpdateOfflineInfosFromNetworkInventoryData();

        Assert.Equal(after, Player.GetUnitInfo(Witch.guid)!.state);
        Assert.Contains(1, Player.GetUnitIdsFromInventory());
    }

    /// <summary>
    /// Experience is uses times the catalogue's unit: 5 × 1 + 2 × 30 = 65, which lies between 50
    /// and 100 and so gives level 2. The item missing from the catalogue adds nothing.
    /// </summary>
    [Fact]
    public void The_inventory_brings_units_items_and_experience()
    {
        (Witch.ExpNetItemId, Witch.Exp30NetItemId, Witch.Exp100NetItemId) = ("x1", "x30", "unlisted");
        Mirror.ChrExpArrayEarly = [0, 50, 100, int.MaxValue];
        Mirror.catalogInfos = [new() { NetitemId = "x1", unit = 1 }, new() { NetitemId = "x30", unit = 30 }];
        Mirror.inventoryInfos =
        [
            new() { guid = Witch.guid, NetitemId = Witch.NetitemId },
            new()
            {
                guid = Hammer.guid,
                NetitemId = "hammer",
                RemainingUses = 4,
            },
            new() { NetitemId = "x1", RemainingUses = 5 },
            new() { NetitemId = "x30", RemainingUses = 2 },
            new() { NetitemId = "unlisted", RemainingUses = 1 },
            new() { NetitemId = "spent", RemainingUses = 0 },
        ];
        Player.UpdateOfflineInfosFromNetworkInventoryData();

        Assert.Equivalent(
            new
            {
                have = true,
                getByInventory = true,
                exp = 65,
                level = 2,
            },
            Player.GetUnitInfo(Witch.guid)
        );
        // An item with no uses left does not count as held, while the Witch's entry, which states
        // no number of uses, does.
        Assert.Equal(4, Player.GetItemInfo(Hammer.guid)!.remain);
        Assert.Equal(
            [true, true, false, false],
            new[] { Witch.NetitemId, "hammer", "spent", "none" }.Select(Player.HasItem)
        );
    }

    /// <summary>
    /// Level 1 keeps its 3 stars against the server's 2, and level 2 gains 2 stars and one clear.
    /// Level 3 is ignored because it is not released, and level 4 because the server does not name
    /// it.
    /// </summary>
    [Fact]
    public void The_servers_stars_raise_released_levels_and_never_lower_one()
    {
        Clear(1, stars: 3);
        Masters.levelMasters[2].release = false;
        Mirror.levelClearDic = Masters.levelMasters.Take(3).ToDictionary(level => level.sid, _ => 2);
        Player.UpdateOfflineInfosFromNetworkUserData();

        var results = Enumerable.Range(1, 4).Select(number => Player.GetClearInfo(LevelGuid(number)));
        Assert.Equal(
            [(3, 1, true), (2, 1, true), (0, 0, false), (0, 0, false)],
            results.Select(r => (r.starLevel, r.clear, r.selectable))
        );
    }

    [Fact]
    public void Friends_are_unknown_until_their_list_arrives_and_then_found_by_any_flag()
    {
        // Before the list arrives the count is null, not 0, so that an unknown list can be told
        // from an empty one; the room for more friends is 0 meanwhile.
        Assert.Equal((null, 0), (Player.GetFriendCount(FriendState.follow), Player.GetFriendRemain()));

        Mirror.friendInfos = [Friend("a", "follow", "heart"), Friend("b", "follower", "myself"), Friend("c")];
        // The two flags are joined as alternatives: a follows, b is a follower, and neither is
        // both.
        Assert.Equal(["a", "b"], Player.GetFriendIDs(FriendState.follow | FriendState.follower));
        // The friend star is the 10 of the entry marked as the player, not the sum of all three.
        Assert.Equal((15, 10), (Player.GetFriendRemain(), Mirror.FriendStar));
        Player.ClearHeartsFromFriend();
        Assert.Equal(FriendState.follow, Player.GetFriendInfo("a")!.FriendState);

        Mirror.friendInfos = [.. Enumerable.Repeat(Friend("a", "follow"), 20)];
        Assert.Equal(0, Player.GetFriendRemain());

        static FriendInfo Friend(string id, params string[] tags)
        {
            var friend = new FriendInfo { PlayerId = id, Star = 10 };
            friend.SetFriendState(tags);
            return friend;
        }
    }

    /// <summary>
    /// The seasons are out of order, and version 4 takes the latest one that has begun, number 3.
    /// Version 5 finds a season without a league master, and version 0 comes before the first
    /// season. Being one stage short of the last is enough to be refused.
    /// </summary>
    [Theory]
    [InlineData(null, 0, false)]
    [InlineData(0, 0, false)]
    [InlineData(4, 1, false)]
    [InlineData(4, 0, true)]
    [InlineData(5, 0, false)]
    public void The_league_needs_a_known_season_and_every_released_level(int? version, int stagesShort, bool eligible)
    {
        var tidemark = Campaign.LastStage - stagesShort;
        Masters.leagueMasters = [new() { guid = Id(803), leagueLevelMasters = Masters.levelMasters[..3] }];
        Mirror.LeagueSeasonArray = [new(1, Id(801)), new(5, Id(805)), new(3, Id(803))];
        (Mirror.LeagueLevelVersion, Mirror.Tidemark) = (version, tidemark);

        Assert.Equal(eligible, Player.IsEligibleToParticipateInLeague());
        // The season has three base levels that repeat, so stage 7 comes round to the first, as
        // stages 1 and 4 do.
        Assert.Equal(version == 4 ? LevelGuid(1) : default, Player.GetLeagueLevelBaseGuid(7));
    }

    /// <summary>
    /// The present is Noon, so -5 to 0 tests the end and 0 to 5 the start. A window whose ends are
    /// equal counts as empty, even at that very minute.
    /// </summary>
    [Theory, InlineData(-5, 0, true), InlineData(0, 5, true), InlineData(0, 0, false), InlineData(1, 5, false)]
    public void A_maintenance_window_includes_its_ends(int start, int end, bool underWay)
    {
        var window = new TimeTerm(Noon.AddMinutes(start), Noon.AddMinutes(end));
        Mirror.MaintenanceTime = window;
        // The same window is then tried as a leaderboard interval, between null entries that must
        // be passed over.
        Assert.Equal(underWay, Player.IsMaintenanceNow());
        (Mirror.MaintenanceTime, Mirror.LeaderboardIntervalTimeArray) = (null, [null, window, null]);
        Assert.Equal(underWay, Player.IsMaintenanceNow());
    }

    [Theory]
    [InlineData("99.0", "", true)]
    [InlineData("99.0", "0.1", false)]
    [InlineData("0.1", "99.0", true)]
    [InlineData("soon", "", false)]
    public void The_backend_has_the_last_word_on_new_versions(string store, string backend, bool isNew)
    {
        // The backend's version is set first, so the store's later call must not replace it: 0.1
        // from the backend silences 99.0 from the store. An empty backend version leaves the
        // decision to the store, and text that is no version announces nothing.
        Player.SetTargetVersion(backend, fromBackend: true);
        Player.SetTargetVersion(store, fromBackend: false);
        Assert.Equal(isNew, Player.hasNewVersion);
    }

    /// <summary>
    /// Levels are 100 apart, and ranks 2 and 3 begin at levels 8 and 16. So 699 is level 7 with 99
    /// of 100 gained and one level to the next rank, and 700 is level 8 with eight to go. The
    /// largest int stays at level 16 although it equals the last entry of the table, and a negative
    /// value gives level 0.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0, 100, 1, 7)]
    [InlineData(699, 7, 99, 100, 1, 1)]
    [InlineData(700, 8, 0, 100, 2, 8)]
    [InlineData(1550, 16, 50, int.MaxValue - 1500, 3, 0)]
    [InlineData(int.MaxValue, 16, int.MaxValue - 1500, int.MaxValue - 1500, 3, 0)]
    [InlineData(-1, 0, -1, 0, 1, 0)]
    public void Experience_gives_level_and_skill_rank(
        int exp,
        int level,
        int levelExpNow,
        int levelExpMax,
        int skillRank,
        int toNextSkillRank
    )
    {
        Mirror.ChrExpArrayLate = [.. Enumerable.Range(0, 16).Select(i => i * 100), int.MaxValue];
        var info = new UnitInfo { exp = exp };
        Unit.ReflectUnitInfoByExp(info, new UnitMaster { growthType = Unit.GrowthType.Late });
        Assert.Equivalent(
            new
            {
                level,
                levelExpNow,
                levelExpMax,
                skillRank,
                toNextSkillRank,
            },
            info
        );
    }

    /// <summary>
    /// The rank comes from the player's record by guid, not from the board's unit. A unit without a
    /// record gets rank 1 instead of failing.
    /// </summary>
    [Fact]
    public void A_unit_on_the_board_has_its_records_skill_rank_or_else_the_lowest()
    {
        Player.GetUnitInfo(Witch.guid)!.skillRank = 3;
        Assert.Equal(3, Unit.GetSkillRank(new UnitData(Witch)));
        Assert.Equal(1, Unit.GetSkillRank(new UnitData(new UnitMaster { guid = Id(999) })));
    }

    /// <summary>
    /// Before the remote settings exist there is no news. Reading remembers the date itself, so the
    /// second date is news again.
    /// </summary>
    [Fact]
    public void News_is_new_until_read_and_again_when_its_date_changes()
    {
        Assert.False(Player.IsNewNews());
        var remote = new Node().Add(new HandleRemoteSettings());
        remote.Node.Spawn();
        foreach (var date in new[] { "2020-01-01", "2020-02-01" })
        {
            remote.news_update_date = date;
            Assert.True(Player.IsNewNews());
            Player.SetNewsRead();
            Assert.False(Player.IsNewNews());
        }
    }

    /// <summary>
    /// The text holds icon, base and frame in that order. In "x//b" the unknown x and the empty
    /// middle become the first skin, while b is kept; a fourth part is dropped.
    /// </summary>
    [Theory]
    [InlineData(null, "a/a/a")]
    [InlineData("b", "b/a/a")]
    [InlineData("x//b", "a/a/b")]
    [InlineData("b/b/b/a", "b/b/b")]
    public void An_avatar_fills_its_gaps_with_the_first_skins(string? text, string normalised)
    {
        Masters.cardIconMasters = [new() { id = "a" }, new() { id = "b" }];
        Masters.cardBaseMasters = [new() { id = "a" }, new() { id = "b" }];
        Masters.cardFrameMasters = [new() { id = "a" }, new() { id = "b" }];
        var avatar = new Avatar(text);
        Assert.Equal(normalised, avatar.ToString());
        avatar.Set(new CardFrameMaster { id = "d" });
        // The first four characters are the icon and the base with their slashes, so setting the
        // frame must leave those two alone.
        Assert.Equal(normalised[..4] + "d", avatar.avatarUrl);
    }

    /// <summary>
    /// The star of 32 already includes the gain, so the value before it is 32 - gain. With 10
    /// settled the target is 30: a gain of 3 goes from 29 to past it and fills the pot, while a
    /// gain of 2 starts at 30 and does not. A settled value between steps, such as 12, aims at the
    /// next step, and from 60 on no step is left to claim.
    /// </summary>
    [Theory]
    [InlineData(10, 3, 30, true, false)]
    [InlineData(10, 2, 30, false, false)]
    [InlineData(12, 3, 30, true, false)]
    [InlineData(30, 3, 60, false, false)]
    [InlineData(60, 3, int.MaxValue, false, true)]
    [InlineData(int.MaxValue, 3, int.MaxValue, false, true)]
    public void The_friend_pot_aims_at_the_step_after_the_settled_one(
        int settled,
        int gain,
        int max,
        bool fills,
        bool complete
    )
    {
        Mirror.FriendPotStarArray = [0, 10, 30, 60, int.MaxValue];
        Mirror.SettledFriendStar = settled;
        Mirror.friendInfos = [new() { FriendState = FriendState.myself, Star = 32 }];
        var active = Pot.CalcFriendPotValue(gain, out var now, out var target, out var allClaimed);
        Assert.Equal((fills, 32 - gain, max, complete), (active, now, target, allClaimed));
    }

    /// <summary>
    /// The totals already include the gain. The star pot holds 45 - 20 = 25 of 20, and a gain of 6
    /// shows it at 19 and about to open. The stamp card holds 30 - 15 = 15 of 15, and the new stamp
    /// shows it at 14. Without a gain both are full but do not open again.
    /// </summary>
    [Theory, InlineData(true), InlineData(false)]
    public void The_star_pot_and_the_stamp_card_open_only_on_the_gain_that_fills_them(bool gained)
    {
        (Mirror.TotalGetStar, Mirror.SettledTotalGetStar) = (45, 20);
        (Mirror.TotalClearLevelCount, Mirror.SettledTidemark) = (30, 15);

        Assert.Equal(
            (gained, gained ? 19 : 25, 20),
            (Pot.CalcStarPotValue(gained ? 6 : 0, out var now, out var max), now, max)
        );
        Assert.Equal(
            (gained, gained ? 14 : 15, 15),
            (Pot.CalcVellaStampValue(gained, out now, out _, out var stamps), now, stamps)
        );
    }
}
