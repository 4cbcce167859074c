/*
 * Checks the rules by which play changes the player's progress: level results, unlocks, chapter
 * totals, the deck, coins, items and texts. A test prepares Mirror or the masters from
 * PlayerFixture, calls Player and compares what Player then reports. Where a result must also
 * outlive the scene, the test reloads before it looks.
 */
using System.Linq;
using Hexfable.Data;
using Hexfable.Engine.Hosting;
using Hexfable.Online;
using Hexfable.Player;
using Xunit;
using static Hexfable.Player.Inventory;

namespace Hexfable.Tests.Player;

public sealed class ProgressTests : PlayerFixture
{
    /// <summary>
    /// Two first clears make a streak of 2, and the failed try at level 3 leaves it alone because
    /// keepCNLCC is true. Clearing level 1 again then sets it to 0.
    /// </summary>
    [Fact]
    public void Results_keep_the_best_and_only_first_clears_extend_the_streak()
    {
        Clear(1, stars: 2, score: 3000);
        Clear(2, stars: 3);
        Player.SetClearInfo(LevelGuid(3), clear: false, 0, 0, 3, keepCNLCC: true);
        Assert.Equal(2, Player.GetContinuousNewLevelClearCount());

        Player.SetLastClearIsLeague();
        Clear(1, stars: 1);
        Assert.Equal(0, Player.GetContinuousNewLevelClearCount());
        // A failed try still raises the high score from 3000 to 5000 but adds no clear, so level 1
        // ends with two clears, one of 2 stars and one of 1 star.
        Player.SetClearInfo(LevelGuid(1), clear: false, 0, 5000, 1, keepCNLCC: false);
        Player.AddClearInfoParam(Masters.levelMasters[0].levelId, giveup: true, useItem: "ItemShuffle");
        SaveAndReload();

        Assert.Equivalent(
            new
            {
                clear = 2,
                clear1 = 1,
                clear2 = 1,
                starLevel = 2,
                highscore = 5000,
                giveup = 1,
                useRefresh = 1,
                useHammer = 0,
            },
            Player.GetClearInfo(LevelGuid(1))
        );
        // The highest main level stays 2 because level 3 was tried but not cleared. The league
        // flag set earlier is gone after the ordinary clears.
        Assert.Equal(
            (LevelGuid(1), 2, false),
            (Player.GetLastClearLevel(), Player.GetMaxClearMainLevelNumber(), Player.IsLastClearLeague())
        );
    }

    [Fact]
    public void Only_a_new_unlock_is_remembered()
    {
        // The calls run as the assertion walks the sequence, so the last unlock must be read
        // afterwards. The repeated level 1 is refused and does not replace level 2.
        Assert.Equal([true, true, false], new[] { 1, 2, 1 }.Select(number => Player.UnlockLevel(LevelGuid(number))));
        Assert.Equal(LevelGuid(2), Player.GetLastUnlockLevel());
    }

    [Fact]
    public void Chapter_totals_count_released_levels_outside_the_league()
    {
        // For star version 0 this releases levels up to 3, so level 4 is cleared with 3 stars and
        // still adds nothing to the totals.
        Mirror.levelUnlockConditions = [new(0, 3)];
        Mirror.GetStarVersion = 0;
        Player.UnlockLevel(LevelGuid(1));
        Clear(1, stars: 3);
        Clear(2, stars: 1);
        Clear(3, stars: 3);
        Clear(4, stars: 3);
        Player.SetClearInfo(LeagueLevel.guid, clear: true, 3, 0, 0, keepCNLCC: false);
        // The second call shows that totals are counted afresh: adding to the earlier ones would
        // turn Forest's 4 stars into 8.
        Player.UpdateChapterClearInfo();
        Player.UpdateChapterClearInfo();

        Assert.Equivalent(
            new
            {
                starCount = 4,
                starCountMax = 6,
                star3Count = 1,
                star1Completed = true,
                unlock = true,
            },
            Player.GetChapterClearInfo(Forest.guid)
        );
        // Castle can give 3 stars because one of its two levels is released, yet star3CountMax
        // counts both levels, so one level with 3 stars does not complete it. It stays locked
        // since neither level was unlocked.
        Assert.Equivalent(
            new
            {
                starCountMax = 3,
                star3Count = 1,
                star3CountMax = 2,
                star3Completed = false,
                unlock = false,
            },
            Player.GetChapterClearInfo(Castle.guid)
        );
        // Stars are 3 + 1 + 3 = 7 out of 6 + 3 = 9. The clears of level 4 and of the league level
        // are left out, which leaves three cleared levels.
        Assert.Equal(
            (7, 9, 2, 3),
            (
                Player.GetStarTotalCount,
                Player.GetStarTotalMax,
                Player.GetStar3TotalCount,
                Player.GetClearLevelTotalCount
            )
        );
    }

    /// <param name="limit">Null for the last stage of the campaign.</param>
    [Theory, InlineData(null, null), InlineData(0, null), InlineData(2, 90), InlineData(3, 135)]
    public void The_release_limit_follows_the_players_star_version(int? version, int? limit)
    {
        // The conditions are out of order, so the limit has to be found by version and not by
        // position: version 2 gives 90. Versions without an entry, null and 0 here, leave the
        // whole campaign open.
        Mirror.levelUnlockConditions = [new(3, 135), new(1, 45), new(2, 90)];
        Mirror.GetStarVersion = version;
        Assert.Equal(limit ?? Campaign.LastStage, Player.LimitLevelNumberByNetwork());
    }

    [Theory]
    [InlineData(UnitState.B_Have, true, false, UnitState.A_Equip)]
    [InlineData(UnitState.C_NotHave, true, false, UnitState.C_NotHave)]
    [InlineData(UnitState.C_NotHave, true, true, UnitState.A_Equip)]
    [InlineData(UnitState.A_Equip, false, false, UnitState.B_Have)]
    [InlineData(UnitState.C_NotHave, false, true, UnitState.C_NotHave)]
    public void Only_an_owned_unit_joins_the_deck_unless_forced(
        UnitState before,
        bool equip,
        bool force,
        UnitState after
    )
    {
        Player.ChangeUnitState(Witch.guid, before);
        // EquipUnit returns whether the state changed, so a refused call and one with nothing to
        // do both give false.
        Assert.Equal(before != after, Player.EquipUnit(Witch.unitId, equip, force));
        Assert.Equal(after, Player.GetUnitInfo(Witch.guid)!.state);
    }

    [Fact]
    public void A_unit_is_obtained_once_after_it_is_unlocked_and_only_from_a_source()
    {
        Player.ChangeUnitState(Witch.guid, UnitState.D_Obsolete);
        Assert.False(BuyWitch());
        Assert.True(Player.UnlockUnit(Witch.guid));
        // With no source flag set the unit is refused even though it is unlocked. The next line
        // buys it once, and the second purchase fails because it is already owned.
        Assert.False(Player.GetUnit(Witch.guid, false, false, false, false));
        Assert.Equal((true, false), (BuyWitch(), BuyWitch()));
    }

    [Fact]
    public void Coins_and_items_are_kept_apart_from_the_servers()
    {
        Mirror.MirelCoin = BackendMisc.CoinLimit;
        Mirror.MirelValue = 9000;
        Player.AddItem(Hammer.guid, 3, standalone: true);
        Player.AddItem(Hammer.guid, -2, standalone: false);
        Player.AddCoin(100);
        // There is no save before this reload, so the coins and items are still there afterwards
        // only if adding them wrote the record.
        Reload();

        Assert.Equal(
            (true, false, true),
            (Player.CheckCoin(100, true), Player.CheckCoin(101, true), Player.CheckCoin(101, false))
        );
        Assert.Equal(
            (true, 999),
            (Player.CheckCoinLimit(), Player.GetMirelCoin(PlayerDataManager.MirelCoinType.Bonus))
        );
        var hammer = Player.GetItemInfo(Hammer.guid)!;
        // Spending 2 from the server's side leaves the 3 standalone items alone, keeps the
        // server's count at 0 instead of -2, and still counts 2 uses.
        Assert.Equal((3, 0, 2), (hammer.GetNum(standalone: true), hammer.GetNum(standalone: false), hammer.useCount));
    }

    [Fact]
    public void Texts_come_in_the_players_language_or_the_base_language()
    {
        Masters.localeTexts = [Table(FileTagKind.none, "{0}枚"), Table(FileTagKind.enus, "{0} coins")];

        Assert.Equal("3 coins", Player.GetLocaleTextString("ui.Coins", 3));
        Player.SetUserLang(SystemLanguage.ChineseSimplified);
        // No table exists for Chinese, so the text comes from the base table, the one with no
        // language tag.
        Assert.Equal("3枚", Player.GetLocaleTextString("ui.Coins", 3));
        // Asking for the text itself returns the pattern with its placeholder unfilled, and an
        // explicit tag overrides the player's language.
        Assert.Equal("{0} coins", Player.GetLocaleTextText(new LocaleTextID("ui.Coins"), FileTagKind.enus)!.mainText);
        Assert.Equal("", Player.GetLocaleTextString(""));

        static LocaleText Table(FileTagKind lang, string text) =>
            new(
                lang == FileTagKind.none ? "" : lang.ToString(),
                "ui",
                monolithic: false,
                [new("ui.Coins", text, lang, false)]
            );
    }
}
