/*
 * Checks how the player's record is read, migrated, repaired and written. Most tests put a record
 * into storage with LoadFrom, as text or as PlayerData, let the scene load it, and then look at
 * Player or at the text that PlayerDataManager.Save writes back. Loading repairs the data in
 * memory, so a test of the repaired record has to save before it reads Stored. Others cover what a
 * reload drops, the separate record of test options, and a second manager in the scene.
 */
using System;
using System.Linq;
using System.Text.Json.Nodes;
using Hexfable.Data;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.Storage;
using Hexfable.Player;
using Hexfable.Skills;
using Xunit;
using static Hexfable.Player.Inventory;

namespace Hexfable.Tests.Player;

public sealed class RecordTests : PlayerFixture
{
    /// <summary>
    /// Level a was cleared with 1 star and later with 3, level b with 1 star, and the last entry
    /// has no guid. Counting levels by the star clears they have had gives (2, 0, 1); counting them
    /// by their best result gives (1, 0, 1). The entry without a guid is left out both times, or
    /// the middle number would be 1.
    /// </summary>
    const string OldClears = """
        [{"guid":{"v":"a"},"starLevel":3,"clear1":1,"clear3":2},{"guid":{"v":"b"},"starLevel":1,"clear1":1},
         {"guid":{"v":""},"starLevel":2,"clear2":1}]
        """;

    [Fact]
    public void A_new_player_has_the_initial_deck_and_full_hearts_and_nothing_is_written_until_asked()
    {
        Assert.Equal([1, 2], Player.GetEquipUnitIds());
        Assert.Equal(5, Player.GetStaminaNow());
        Assert.False(Player.IsAccept());
        Assert.Equal("", Stored);

        // Loading alone leaves storage empty; the record of a new player first appears with this
        // call.
        PlayerDataManager.Save();

        Assert.StartsWith(
            """{"dataVersion":"release.2.1","acceptVersion":"","refusedVersion":"","userLang":10,""",
            Stored
        );
        Assert.Contains(
            """
            "staminaRecoveryTimeStr":"637134768000000000"
            """,
            Stored
        );
        // Counts the top-level fields of the stored record, so a field added or dropped by
        // accident fails here. Change the number together with PlayerData.
        Assert.Equal(49, JsonNode.Parse(Stored)!.AsObject().Count);
    }

    /// <summary>
    /// The older the version, the more is redone. Up to release.2 the progress is moved to the
    /// handover record and play starts afresh, release.2.0 has just the true star counts made
    /// again, and release.2.1 is taken as it is. The music volume of 0.25 is lost in release.1
    /// alone, where it becomes 0.8.
    /// </summary>
    [Theory]
    [InlineData("release.1", 0.8f, true, true)]
    [InlineData("release.2", 0.25f, true, true)]
    [InlineData("release.2.0", 0.25f, false, true)]
    [InlineData("release.2.1", 0.25f, false, false)]
    public void A_record_of_each_version_migrates_saves_and_reloads_equal(
        string version,
        float volume,
        bool handedOver,
        bool recounted
    )
    {
        LoadFrom(
            $$"""
            {"dataVersion":"{{version}}","userName":"Old","fMusicVolume":0.25,"requireReviewDone":true,"numCoin":70,
             "movieBalloon":4,"movieCoin":3,"playHours":[1,2],"clearInfos":{{OldClears}},"lastClearLevel":{"v":"a"},
             "staminaRecoveryTimeStr":"{{Ticks(Noon.AddMinutes(10))}}","staminaInfinityLimitTimeStr":"0",
             "unitInfos":[{"guid":{"v":"{{Witch.guid}}"},"state":2}],"itemInfos":[{"guid":{"v":"c"},"num":9}]}
            """
        );

        var handover = Player.GetHandoverInfo();
        Assert.Equal(volume, Player.fMusicVolume);
        Assert.Equal(handedOver ? (2, 0, 1) : default, (handover.star1Count, handover.star2Count, handover.star3Count));
        Assert.Equal(handedOver ? (70, 4, 3) : default, (handover.coin, handover.dailyMovie, handover.clearMovie));
        Assert.Equal(handedOver ? [Witch.NetitemId] : [], handover.unitList);
        // After a handover the hearts are full and the last level is forgotten. Otherwise the
        // recovery time ten minutes ahead leaves 3 of the 5 hearts.
        Assert.Equal(handedOver ? (5, "") : (3, "a"), (Player.GetStaminaNow(), Player.GetLastClearLevel().v ?? ""));
        Assert.Equal(
            recounted ? (1, 0, 1) : default,
            (handover.star1CountTrue, handover.star2CountTrue, handover.star3CountTrue)
        );
        Assert.Equal(!recounted, Player.IsRequireReviewDone());

        PlayerDataManager.Save();
        // The text of the first save is compared with that of a save after a reload. A migration
        // that ran again on its own result would make them differ.
        var migrated = Stored;
        SaveAndReload();
        PlayerDataManager.Save();

        Assert.Equal(migrated, Stored);
        // The guid that the masters give for number 0 must not find its way into the record.
        Assert.DoesNotContain(MasterManager.GetOrCreateUUID(0).ToString(), Stored);
        // The old lists stay in the record after migration, with all three results, even the one
        // without a guid.
        var record = Json.Read<PlayerData>(Stored);
        Assert.Equal(
            ("release.2.1", "Old", 3, 9),
            (record.dataVersion, record.userName, record.clearInfos.Length, record.itemInfos[0].num)
        );
        Assert.Equal([1, 2], record.playHours);
    }

    /// <summary>
    /// Covers text that breaks off, JSON of the wrong kind, a bare null and a field of the wrong
    /// type. The damaged text is copied to a key of its own and play goes on with a new record, so
    /// the 5 coins are the whole balance.
    /// </summary>
    [Theory, InlineData("{\"numCoin\":12"), InlineData("[1]"), InlineData("null"), InlineData("{\"numCoin\":\"many\"}")]
    public void An_unreadable_record_is_set_aside_and_reported_once(string damaged)
    {
        LoadFrom(damaged);
        Reload();
        Player.AddCoin(5);

        // One fault after two loads shows that the second load does not report it again. Taking
        // the fault here also keeps Dispose from failing the test.
        Assert.Single(TakeFaults());
        Assert.Equal(damaged, Preferences.GetString("PlayerData.unreadable-1"));
        Assert.Equal(5, Json.Read<PlayerData>(Stored).numCoin);
    }

    /// <summary>
    /// A null list, a null entry or an entry without a known master must not make the whole record
    /// unreadable, since that would cost the 7 coins. The unknown language number falls back to US
    /// English, and the null requirement is replaced by a default one.
    /// </summary>
    [Fact]
    public void Nulls_and_strange_values_in_a_record_cost_no_progress()
    {
        LoadFrom(
            """
            {"dataVersion":"release.2","numCoin":7,"userLang":999,"handoverInfo":null,"clearInfos":[null],"clearInfosV2":null,
             "unitInfos":[null,{"guid":{"v":"no guid"},"state":1}],"itemInfosV2":[{"guid":{"v":"?"}}],"mechInfosV2":[{}],
             "requireInfoListV2":[null],"receiveRewardInfoList":[null,{"reward":null,"onMap":true}]}
            """
        );
        SaveAndReload();

        Assert.Equal(7, Player.GetCoinNum(standalone: true));
        Assert.Equal([1, 2], Player.GetEquipUnitIds());
        Assert.Equal((FileTagKind.enus, "en-US"), (Player.GetUserLangTag(), Player.GetUserCultureInfo().Name));
        Assert.Equal(Require.Type.特定レベルクリア回数, Player.GetRequireInfo(0).type);
    }

    /// <remarks>The stored form comes from generated code, which must agree byte for byte with the reflected form.</remarks>
    [Fact]
    public void A_saved_record_reads_and_writes_the_same_by_generated_code_as_by_reflection()
    {
        LoadFrom(
            """
            {"dataVersion":"release.2.1","userName":"Ünïcode \"quoted\" <b>","userLang":22,"numCoin":-3,
             "lastClearLevel":{"v":"a"},"clearInfosV2":[{"guid":{"v":"a"},"starLevel":3,"clear1":1},null],
             "unitInfos":[{"guid":{"v":"u"},"state":2}],"requireInfoListV2":[{"type":4,"current":9}],
             "receiveRewardInfoList":[{"reward":{"type":2,"count":5},"achievementId":7,"onMap":true}],"playHours":[1,2]}
            """
        );
        // JSON has no number for infinity, so this value checks that both writers store it as the
        // same text.
        Player.fSoundVolume = float.PositiveInfinity;
        PlayerDataManager.Save();
        var saved = Stored;

        // The same text is read by both readers and then written in three pairings. If one
        // differs, the pairing tells whether the reader or the writer is at fault.
        var reflected = Json.Read<PlayerData>(saved);
        var generated = Json.Read<PlayerData>(saved, StoredRecords.Default);
        Assert.Equal(saved, Json.Write(reflected));
        Assert.Equal(saved, Json.Write(generated, StoredRecords.Default));
        Assert.Equal(saved, Json.Write(reflected, StoredRecords.Default));
        Assert.Contains("\"fSoundVolume\":\"Infinity\"", saved);
        Assert.Contains("\"requireInfoListV2\":[{\"type\":4,\"current\":9}", saved);

        // Fields that are null or missing in the text take the defaults of a new PlayerData, so
        // the result equals a record in which just the coins were set.
        var sparse = Json.Read<PlayerData>(
            """{"numCoin":4,"handoverInfo":null,"unitInfos":null}""",
            StoredRecords.Default
        );
        Assert.Equal(Json.Write(new PlayerData { numCoin = 4 }), Json.Write(sparse, StoredRecords.Default));

        // What is absent in memory is written as empty text, an empty list or a record with its defaults.
        var holey = new PlayerData
        {
            userName = null!,
            handoverInfo = null!,
            clearInfosV2 = [null!, new ClearInfo(default)],
            receiveRewardInfoList = [new ReceiveRewardInfo { reward = null! }],
        };
        Assert.Equal(Json.Write(holey), Json.Write(holey, StoredRecords.Default));
        Assert.Contains("\"userName\":\"\",", Json.Write(holey, StoredRecords.Default));
    }

    /// <summary>
    /// The acceptance lives in the record and was not saved, so it is lost. The player id, the
    /// event level already read and the store's version are held for the session, and go when
    /// ClearSession is called before the next reload.
    /// </summary>
    [Fact]
    public void A_reload_loses_what_was_not_saved_but_keeps_what_is_known_for_the_run()
    {
        Player.SetAccept();
        Mirror.PlayerId = "P1";
        Player.alreadyReadEventLevelId = 8000;
        Player.SetTargetVersion("99.0", fromBackend: false);

        Reload();
        Assert.False(Player.IsAccept());
        Assert.Equal(
            ("P1", 8000, "99.0"),
            (Player.GetPlayerId(), Player.alreadyReadEventLevelId, Player.targetVersionFromStore)
        );

        PlayerDataManager.ClearSession();
        Reload();
        Assert.Equal(
            ("", 0, null),
            (Player.GetPlayerId(), Player.alreadyReadEventLevelId, Player.targetVersionFromStore)
        );
    }

    /// <summary>
    /// The unreadable heart limit "soon" also cancels the valid recovery time beside it, so all 5
    /// hearts are back. The largest long lies beyond the range of DateTime and counts as unreadable
    /// too, while the request timer keeps its hour. A first login of 0 is replaced by the present
    /// time.
    /// </summary>
    [Fact]
    public void Each_unreadable_timer_falls_due_but_the_two_heart_timers_fall_together()
    {
        var hour = Ticks(Noon.AddHours(1));
        LoadFrom(
            new PlayerData
            {
                staminaRecoveryTimeStr = hour,
                staminaInfinityLimitTimeStr = "soon",
                movieRecoveryTimeStr = long.MaxValue.ToString(),
                requestHeartRecoveryTimeStr = hour,
                firstLoginTimeStr = "0",
            }
        );
        PlayerDataManager.Save();

        Assert.Equal((5, 4), (Player.GetStaminaNow(), Player.GetMovieNow()));
        Assert.Equal(TimeSpan.FromHours(1), Player.GetRequestHeartTimeSpan());
        Assert.Equal(Ticks(Noon), Json.Read<PlayerData>(Stored).firstLoginTimeStr);
    }

    /// <summary>
    /// A wait of exactly 7 days is still believed. One of 8 days is dropped, so the daily level is
    /// due at once instead of being held back by a wrong clock.
    /// </summary>
    [Theory, InlineData(7, 7), InlineData(8, 0)]
    public void A_daily_level_more_than_a_week_away_comes_back(int storedDays, int days)
    {
        LoadFrom(new PlayerData { dailyLevelRecoveryTimeStr = Ticks(Noon.AddDays(storedDays)) });
        Assert.Equal(TimeSpan.FromDays(days), Player.GetDailyLevelTimeSpan());
    }

    /// <summary>
    /// The first result keeps its 10 points although the second has 20: the duplicate is neither
    /// merged nor compared, just dropped with a warning. The entry without a guid is dropped as
    /// well, which is why a single one is left.
    /// </summary>
    [Fact]
    public void The_first_of_two_results_of_a_level_stands()
    {
        LoadFrom(
            new PlayerData { clearInfosV2 = [new(Id(1)) { highscore = 10 }, new(), new(Id(1)) { highscore = 20 }] }
        );
        PlayerDataManager.Save();

        Assert.Equal(10, Assert.Single(Json.Read<PlayerData>(Stored).clearInfosV2).highscore);
        Assert.Contains($"key dup!: {Id(1)}", Warnings);
    }

    [Theory]
    [InlineData(UnitState.B_Have, true, UnitState.E_ComingSoon)]
    [InlineData(UnitState.E_ComingSoon, true, UnitState.E_ComingSoon)]
    [InlineData(UnitState.E_ComingSoon, false, UnitState.C_NotHave)]
    [InlineData(UnitState.D_Obsolete, false, UnitState.C_NotHave)]
    [InlineData(UnitState.Error, false, UnitState.C_NotHave)]
    [InlineData(UnitState.A_Equip, false, UnitState.B_Have)] // A deck of three is reset.
    public void A_stored_unit_follows_its_master(UnitState stored, bool comingSoon, UnitState loaded)
    {
        Player.ChangeUnitState(Witch.guid, stored);
        // The master changes between storing and loading, so the new state must come from the
        // load. A unit that is coming soon is withdrawn even when owned, and one that no longer is
        // becomes a unit the player lacks.
        Witch.comingSoon = comingSoon;
        SaveAndReload();

        Assert.Equal(loaded, Player.GetUnitInfo(Witch.guid)!.state);
        Assert.Equal([1, 2], Player.GetEquipUnitIds());
    }

    /// <summary>
    /// A record in the Error state is passed over, so unit 1 gets a new record behind that of unit
    /// 2. The deck follows the order of the records and reads 2, 1. The save keeps the Error record
    /// in front, then units 2 and 1, and last the Witch, whom the player lacks.
    /// </summary>
    [Fact]
    public void A_deck_reset_leaves_out_a_record_whose_master_had_gone_and_takes_each_unit_once()
    {
        LoadFrom(
            new PlayerData
            {
                unitInfos = [new(Id(1), false, false) { state = UnitState.Error }, new(Id(2), false, false)],
            }
        );

        Assert.Equal([2, 1], Player.GetEquipUnitIds());
        Assert.Equal(UnitState.A_Equip, Player.GetUnitInfo(Id(1))!.state);
        PlayerDataManager.Save();
        Assert.Equal(
            [UnitState.Error, UnitState.A_Equip, UnitState.A_Equip, UnitState.C_NotHave],
            Json.Read<PlayerData>(Stored).unitInfos.Select(unit => unit.state)
        );
    }

    [Fact]
    public void A_chosen_deck_and_an_owned_effect_survive_a_reload()
    {
        // The effect must be set before the purchase, as it is the Witch who brings the sixth
        // heart.
        Witch.skillEX = SkillH.Type.EX_HeartPlus;
        BuyWitch();
        Assert.Equal(6, Player.GetStaminaNow());
        Player.ForceSetUnitEquip([Witch.guid, Masters.unitMasters[0].guid]);
        SaveAndReload();

        // The deck was chosen as 3, 1 but comes back as 1, 3, in the order of the unit records.
        Assert.Equal([1, 3], Player.GetEquipUnitIds());
        Assert.Equal((3, 6), (Player.GetHasUnitNum(), Player.GetStaminaMax()));
    }

    /// <summary>
    /// Looking up a missing master gives null, yet its record stays in storage so that the progress
    /// is not thrown away.
    /// </summary>
    [Fact]
    public void Records_whose_master_is_gone_are_kept_but_never_found()
    {
        var gone = Id(999);
        LoadFrom(
            new PlayerData
            {
                unitInfos = [new() { guid = gone, state = UnitState.B_Have }],
                itemInfosV2 = [new(gone), new(Hammer.guid) { num = 3, error = true }],
                mechInfosV2 = [new("Gone")],
                ribbonInfos = [new(gone)],
                achInfosV2 = [new(gone)],
            }
        );
        PlayerDataManager.Save();

        Assert.All<object?>(
            [
                Player.GetUnitInfo(gone),
                Player.GetItemInfo(gone),
                Player.GetMechInfo("Gone"),
                Player.GetRibbonInfo(gone),
                Player.GetAchievementInfo(gone),
            ],
            Assert.Null
        );
        // The stored hammer record is marked as an error, so it is passed over although its master
        // exists, and a new one with 0 hammers answers. The save therefore holds three items: the
        // missing one, the marked one and the new one.
        Assert.Equal(0, Player.GetItemInfo(Hammer.guid)!.num);
        Assert.Equal("Ice", Assert.Single(Player.GetMechInfos()).groupStr);
        Assert.Equal([true, true, false], Json.Read<PlayerData>(Stored).itemInfosV2.Select(item => item.error));
    }

    /// <summary>
    /// Test options have a version of their own, release.2, apart from that of the player's record.
    /// The lone quote makes the text malformed, which must end in default options without a logged
    /// fault, as Dispose would fail on one.
    /// </summary>
    [Theory, InlineData("release.2", true), InlineData("release.1", false), InlineData("\"", false)]
    public void Test_options_are_kept_only_in_the_current_version_and_never_played_by(string version, bool kept)
    {
        Preferences.SetString("BetaOptionData", $$"""{"dataVersion":"{{version}}","isRibbon":true}""");
        Reload();
        PlayerDataManager.Save();

        var options = Json.Read<BetaOptionData>(Preferences.GetString("BetaOptionData"));
        Assert.Equal(("release.2", kept), (options.dataVersion, options.isRibbon));
        Assert.False(Player.isRibbon);
    }

    /// <summary>
    /// The duplicate is given one frame to remove itself. The one left must be the first manager,
    /// which holds the loaded record.
    /// </summary>
    [Fact]
    public void A_second_manager_removes_itself()
    {
        var second = new Node("Second");
        second.Add<PlayerDataManager>();
        second.Spawn();
        Wait(seconds: 0);
        Assert.Same(Player, Assert.Single(World.FindAll<PlayerDataManager>()));
    }
}
