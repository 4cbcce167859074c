/*
 * Plays the characters tab with its detail window, deck editor and shop, and checks purses, deck,
 * training and skill texts. AtCharacters prepares a record and a backend account and opens the
 * tab; Select, Train and Explain then carry out the repeated clicks. Detail, Shop and Editor look
 * up the window at each use, so the window has to exist by then. Gold and Silver read two separate
 * purses: purchases in the detail window draw on the first, those in the shop on the second.
 */
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Text.Json.Nodes;
using Hexfable.Data;
using Hexfable.Engine.Hosting;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.Storage;
using Hexfable.Engine.UI;
using Hexfable.Menus;
using Hexfable.Player;
using Hexfable.Playtest;
using Hexfable.Rules;
using Hexfable.Shell;
using Xunit;
using static Hexfable.Tests.Menus.MenuSteps;
using UnitState = Hexfable.Player.Inventory.UnitState;

namespace Hexfable.Tests.Menus;

public class CharacterTests : MapFixture
{
    /// <summary>
    /// Kept in alphabetical order, because Deck sorts its names before they are compared.
    /// </summary>
    static readonly string[] Starters = ["akazukin", "cinderella", "jack", "neko"];

    static ChrInfoWindow Detail => ChrInfoWindow.Instance!;
    static CharacterSelectWindow Shop => The<CharacterSelectWindow>();
    static ChrEditWindow Editor => The<ChrEditWindow>();
    /// <summary>
    /// The purse that AtCharacters fills through the backend's Handover.
    /// </summary>
    static int Gold => Player.GetCoinNum(standalone: false);
    /// <summary>
    /// The coins in the player's own record, which WithCoins sets.
    /// </summary>
    static int Silver => Player.GetCoinNum(standalone: true);
    /// <summary>
    /// Sorting hides which slot a character is in, so comparisons with Deck check membership and
    /// not position.
    /// </summary>
    static string[] Deck => [.. Player.GetUnitMastersFromInventory(equipOnly: true).Select(unit => unit.Name).Order()];

    [Fact]
    public void Characters_bought_with_each_purse_trained_and_put_in_the_deck_are_there_after_a_restart()
    {
        using var game = AtCharacters(PreparedPlayer.Returning.WithCoins(9000), gold: 5000);
        // Both are read before the purchase, so that the price can be checked as a difference.
        var (gold, alice) = (Gold, Character("alice"));

        game.Pick<AreaCharaWindow>("alice").Click("chara.Invite").Click(Detail.coinBuyYes).Rest();
        Assert.Equal(gold - ServerPrice.Of(alice.NetitemId), Gold);
        for (var packs = 0; packs < 3; packs++)
            Train(game, Detail.btnTrain100);
        Assert.Contains("Rank 3", TextsOn(Detail.skillA!.Node));
        game.Escape();
        Assert.Contains($"Lv {RecordOf("alice").level}", TextsOn(RowOf("alice").Node));

        // Clicking the first slot frees it from akazukin, and alice takes the place.
        game.Click("chara.Edit").Click(Editor.deckButtons[0]).Pick<ChrEditWindow>("alice").Click(Editor.decide).Rest();
        Select(game.Click("chara.Shop"), "kintaro").Click(Shop.coinBuyOpen).Click(Shop.coinBuyYes).Rest();
        // The shop asks which slot to replace, and the one that holds neko is chosen by name.
        game.Click(Shop.setUnitDecide)
            .Click(Shop.unitSetButtons.Single(slot => slot.A.GetUnitMaster()!.Name == "neko"));
        // The restart makes the game load its state again, so the assertions below read what was
        // stored.
        game.Rest().Restart();

        Assert.Equal(["alice", "cinderella", "jack", "kintaro"], Deck);
        // Three packs of 100 add up to 300 experience, which is rank 3.
        Assert.Equal((300, 3), (RecordOf("alice").exp, RecordOf("alice").skillRank));
        // The record's coins fell by kintaro's price alone, so neither alice nor her training was
        // paid from them.
        Assert.Equal(9000 - Character("kintaro").coinPrice, Silver);
    }

    [Fact]
    public void The_tab_lists_announced_characters_last_and_locked_and_prices_what_the_catalogue_lacks()
    {
        using var game = GameHarness.AtMap(
            Story(PreparedPlayer.Returning, prepare: _ => Character("kintaro").comingSoon = true)
        );
        // Removed before the tab is opened, so its rows are built without a price for alice and
        // show 99999 instead.
        Mirror.catalogInfos!.RemoveAll(entry => entry.NetitemId == Character("alice").NetitemId);
        game.Tab("Characters");

        var rows = The<AreaCharaWindow>().unitButtons;
        Assert.Equal(RowOf("kintaro"), Assert.Single(rows, row => !row.button.Interactable));
        // Position is checked on the scene's children, since the order of the button array need
        // not be the order on screen.
        Assert.Equal(RowOf("kintaro").Node, The<AreaCharaWindow>().unitListTop.Children[^1]);
        Assert.DoesNotContain(rows, row => row.unit.GetUnitMaster()!.forDebug);
        Assert.Contains("Coming soon", TextsOn(RowOf("kintaro").Node));
        Assert.Contains(RowOf("alice").Node.GetAllInChildren<Number>(), price => price.value == 99999);
    }

    [Fact]
    public void The_deck_editor_takes_no_fifth_character_decides_only_on_four_and_reverts_when_closed()
    {
        using var game = AtCharacters(PreparedPlayer.Returning.Owning("alice", "goku"));
        // The deck is full, so picking alice changes nothing.
        game.Click("chara.Edit").Pick<ChrEditWindow>("alice");
        Assert.Equal(Starters, Deck);
        // Four starters and the two characters added to the record.
        Assert.Equal(6, Editor.unitButtons.Length);

        // Picking a character that is in the deck takes it out. Two leave and alice joins, so
        // three remain, the fourth slot is empty and the deck cannot be decided.
        game.Pick<ChrEditWindow>("jack").Pick<ChrEditWindow>("neko").Pick<ChrEditWindow>("alice");
        Assert.False(Editor.decide.Interactable);
        Assert.Equal(0, Editor.deckUnits[3].unitId);
        game.Click(Editor.deckButtons[3]).Pick<ChrEditWindow>("goku");
        Assert.True(Editor.decide.Interactable);
        // Deck shows the edit before it is decided, so closing the editor has to put the old deck
        // back.
        Assert.Equal(["akazukin", "alice", "cinderella", "goku"], Deck);

        game.Escape();
        Assert.Equal(Starters, Deck);
        Assert.Equal(Starters, The<AreaCharaWindow>().deckUnits.Select(slot => slot.GetUnitMaster()!.Name).Order());
    }

    [Fact]
    public void A_deck_changed_from_the_preview_shows_there_and_goes_into_the_stage()
    {
        using var game = GameHarness.AtMap(PreparedPlayer.Returning.Owning("alice")).OpenStage(1);
        game.Click(Preview.unitChange!).Pick<ChrEditWindow>("akazukin").Pick<ChrEditWindow>("alice");
        game.Click(Editor.decide).Rest();

        // The other three keep their order and close the gap, and the newcomer comes last. The
        // part of the picture's name before the underscore is the character's name.
        Assert.Equal(
            ["jack", "cinderella", "neko", "alice"],
            Preview.deckUnits.Take(4).Select(slot => slot.Picture!.Name.Split('_')[0])
        );
        game.StartStage();
        Assert.Contains(Character("alice"), DeckManager.Instance!.GetDeterminedDeckUnitMasters().Take(4));
    }

    [Fact]
    public void The_shop_sorts_by_state_and_offers_only_what_makes_sense()
    {
        // The purse holds one coin less than this price, so kintaro at 4000 is just too dear and
        // issun at 3999 can just be bought.
        const int Price = 4000;
        using var game = AtCharacters(PreparedPlayer.Returning.Owning("goku").WithCoins(Price - 1));
        Character("kintaro").coinPrice = Price;
        Character("issun").coinPrice = Price - 1;
        Player.ChangeUnitState(Character("alice").guid, UnitState.D_Obsolete);
        game.Click("chara.Shop").Rest();
        // The four starters come first, then goku, who is owned but not in the deck. The obsolete
        // alice is last.
        Assert.Equal(("goku", "alice"), (NameOf(Shop.unitButtons[4]), NameOf(Shop.unitButtons[^1])));
        Assert.Equal((5, Player.GetUnitInfos().Length), (Shop.unitNum!.value, Shop.unitMax!.value));

        Assert.Equal(
            ["", "swap", "too dear", "buy", "locked: Coming Soon"],
            ((string[])["jack", "goku", "kintaro", "issun", "alice"]).Select(OfferFor)
        );

        // A second swap would take a character out and put none in.
        Select(game, "goku").Click(Shop.setUnitDecide).Click(Shop.unitSetButtons[0]).Rest();
        Assert.False(Shop.setUnitDecide.Node.IsActive);
        Assert.Equal(["cinderella", "goku", "jack", "neko"], Deck);

        // The checks go from the swap button to the buy button's states, and the first match wins.
        // An empty result means that neither button is shown, as for jack, who is already in the
        // deck.
        string OfferFor(string name)
        {
            Select(game, name);
            return Shop.setUnitDecide.Node.IsActive ? "swap"
                : !Shop.coinBuyOpen.Node.IsActive ? ""
                : Shop.coinBuyOpen.lockObject!.IsActive ? $"locked: {TextsOn(Shop.unlockExplain).Single()}"
                : Shop.coinBuyOpen.GetButton()!.Interactable ? "buy"
                : "too dear";
        }
    }

    [Fact]
    public void A_locked_character_names_the_achievement_that_unlocks_it()
    {
        using var game = AtCharacters();
        // The last achievement is made the one that unlocks alice, and the shop must then show its
        // description as the reason for the lock.
        var key = AchievementController.Instance!.achievements[^1];
        (key.reward!.type, key.reward.targetGuid) = (Reward.Type.ユニットをアンロック, Character("alice").guid);
        Player.ChangeUnitState(Character("alice").guid, UnitState.D_Obsolete);

        Select(game.Click("chara.Shop"), "alice");

        Assert.Equal([key.description.mainText], TextsOn(Shop.unlockExplain));
    }

    [Fact]
    public void A_double_click_on_the_confirmation_pays_once()
    {
        using var game = AtCharacters(PreparedPlayer.Returning.WithCoins(50000));
        Select(game.Click("chara.Shop"), "kintaro").Click(Shop.coinBuyOpen).Rest();
        // The point is stored because the button may be gone by the second click, which then lands
        // on the same place.
        var yes = GameHarness.PointOf(Shop.coinBuyYes.Node);

        game.ClickAt(yes).ClickAt(yes).Rest();

        Assert.Equal(50000 - Character("kintaro").coinPrice, Silver);
    }

    /// <summary>The game may end at any moment of the purchase: at each line that it logs, the disk holds all of it or none.</summary>
    [Fact]
    public void A_character_bought_with_the_records_coins_reaches_the_disk_together_with_its_price()
    {
        using var game = AtCharacters(PreparedPlayer.Returning.WithCoins(9000));
        var kintaro = Character("kintaro");
        Select(game.Click("chara.Shop"), "kintaro").Click(Shop.coinBuyOpen).Rest();
        // Holds the distinct pairs found on disk during the purchase, one reading per logged line.
        HashSet<(int Coins, bool Owned)> seen = [];
        void Look(LogLevel level, string line) => seen.Add(OnDisk(game, kintaro));

        // Each line is a moment at which the game could end, also those that a player's log leaves out.
        var logging = Log.Enabled;
        Log.Enabled = true;
        Log.Written += Look;
        try
        {
            game.Click(Shop.coinBuyYes).Rest();
        }
        finally
        {
            // Log is static, so the handler and the switch are put back even if the purchase
            // throws, or later tests would inherit them.
            Log.Written -= Look;
            Log.Enabled = logging;
        }

        var paid = (9000 - kintaro.coinPrice, true);
        Assert.Equal(paid, OnDisk(game, kintaro));
        // Each pair seen must be the state before or the state after. Coins taken without the
        // character, or the character with 9000 coins still there, would fail.
        Assert.Subset(new HashSet<(int, bool)> { (9000, false), paid }, seen);
    }

    [Fact]
    public void A_failed_purchase_changes_nothing_and_can_be_tried_again()
    {
        using var game = AtCharacters(gold: 500);
        var gold = Gold;
        // The failure is used up by one call: the second attempt below succeeds without any reset.
        game.Network.Fail("PurchaseItem");

        game.Pick<AreaCharaWindow>("kintaro").Click("chara.Invite").Click(Detail.coinBuyYes).DismissError();
        Assert.Equal((gold, false), (Gold, RecordOf("kintaro").have));

        game.Click("chara.Invite").Click(Detail.coinBuyYes).Rest();
        Assert.True(RecordOf("kintaro").buyByMirelCoin);
        game.Escape().Pick<AreaCharaWindow>("king");
        Assert.False(Detail.coinBuyYes.Interactable);
    }

    [Fact]
    public void Training_plays_each_level_in_turn_and_ends_at_the_top()
    {
        using var game = AtCharacters(gold: 5000).Pick<AreaCharaWindow>("jack");
        List<string> shown = [];
        // Notes the gauge's first text in each input phase, so levels that pass during the
        // animation are caught too.
        game.World.On(FramePhase.Input, () => shown.AddRange(TextsOn(Detail.gwGauge.Node).Take(1)));

        Train(game, Detail.btnTrain30);
        // Distinct drops the repeats from frame to frame and keeps the order, so a skipped level
        // would break the sequence.
        Assert.Equal(Enumerable.Range(1, RecordOf("jack").level).Select(level => $"Lv {level}"), shown.Distinct());

        while (!RecordOf("jack").isLevelMax)
            Train(game, Detail.btnTrain100);
        Assert.Equal(["Lv 20", "MAX"], TextsOn(Detail.gwGauge.Node));
        Assert.False(Detail.btnTrain30.Interactable || Detail.btnTrain100.Interactable);
        // At the top level this slot still has a second line, with the same rate on both sides,
        // while the rank slot has none.
        Assert.Equal("Next level: 20% → 20%", Explain(game, Detail.skillB!)[^1]);
        Assert.Single(Explain(game, Detail.skillA!));
    }

    [Fact]
    public void A_training_that_is_left_does_not_play_on_in_the_next_characters_window()
    {
        using var game = AtCharacters(gold: 5000).Pick<AreaCharaWindow>("jack");
        // Stops as soon as the levels begin to play, so the window is closed in the middle of the
        // animation.
        game.Click("chara.Train").Click(Detail.btnTrain100).Until(() => Detail.IsLevellingUp);
        game.Click(Detail.Node.Require<ModalMachine>().CloseButton!).Pick<AreaCharaWindow>("neko");

        Assert.Equal("Lv 1", TextsOn(Detail.gwGauge.Node)[0]);
        // The experience was booked in full although the animation was cut short.
        Assert.Equal(100, RecordOf("jack").exp);
    }

    [Fact]
    public void Each_slot_explains_itself_and_none_keeps_the_last_characters_skill()
    {
        using var game = AtCharacters().Pick<AreaCharaWindow>("king");
        Assert.Equal(["25%"], TextsOn(Detail.skillEX!.Node));
        Assert.Contains("25% more gold", Assert.Single(Explain(game, Detail.skillEX)));

        game.Escape().Pick<AreaCharaWindow>("jack");
        Assert.False(Detail.skillEX.Node.Require<Button>().Interactable);
        Assert.Equal(
            ["Blocks of this character's colour score 1% more.", "Next level: 1% → 2%"],
            Explain(game, Detail.skillB!)
        );
        Assert.Equal("Levels to the next rank: 7", Explain(game, Detail.skillA!)[^1]);
    }

    /// <summary>
    /// The rate is in ten-thousandths and reads as a percentage: 150 / 100 gives 1.5. 12.34 loses
    /// its last digit to stay within four characters, and 100 reads as 1 without a decimal point.
    /// </summary>
    [Theory, InlineData(150, "1.5"), InlineData(1234, "12.3"), InlineData(100, "1"), InlineData(0, "0")]
    public void A_rate_reads_in_at_most_four_characters(int rate10000, string text) =>
        Assert.Equal(text, PassiveSkillWindow.ReadableRate(rate10000));

    [Theory]
    [InlineData(SystemLanguage.Japanese, "ランク1")]
    [InlineData(SystemLanguage.English, "Rank 1")]
    [InlineData(SystemLanguage.ChineseSimplified, "1阶")]
    [InlineData(SystemLanguage.ChineseTraditional, "1階")]
    public void The_skill_rank_reads_in_the_players_language(SystemLanguage language, string rank)
    {
        using var game = AtCharacters(PreparedPlayer.Returning.Speaking(language));
        game.Pick<AreaCharaWindow>("kintaro").Rest();
        Assert.Contains(rank, TextsOn(Detail.skillA!.Node));
    }

    static GameHarness AtCharacters(PreparedPlayer? player = null, int gold = 0) =>
        GameHarness
            .AtMap(
                Story(
                    player ?? PreparedPlayer.Returning,
                    prepare: it => it.OwnAccount().Run("Handover", new { coin = gold })
                )
            )
            .Tab("Characters");

    /// <summary>The record's coins and whether it owns the character, as the data folder holds them now.</summary>
    static (int Coins, bool Owned) OnDisk(GameHarness game, UnitMaster unit)
    {
        // The record is JSON stored as a string inside the preference file's JSON, so it is parsed
        // in two stages. The file is read instead of the live Player, which may be ahead of the
        // disk.
        var file = JsonNode.Parse(File.ReadAllText(game.Folder.PathOf(PreferenceStore.FileName)))!;
        var record = Json.Read<PlayerData>(file[PlayerDataManager.strPlayerData]!.GetValue<string>())!;
        return (record.numCoin, record.unitInfos.Single(info => info.guid == unit.guid).have);
    }

    /// <summary>
    /// Needs the characters tab, and throws if no row or more than one has the name.
    /// </summary>
    static BtnChrList RowOf(string name) =>
        The<AreaCharaWindow>().unitButtons.Single(row => row.unit.GetUnitMaster()!.Name == name);

    static string NameOf(SelectUnitButton cell) => cell.A.GetUnitMaster()!.Name;

    /// <summary>
    /// The cell is looked up by name because the shop's order depends on each character's state. A
    /// missing name gives null here and leaves the response to Click.
    /// </summary>
    static GameHarness Select(GameHarness game, string name) =>
        game.Click<CharacterSelectWindow>(shop => shop.unitButtons.FirstOrDefault(cell => NameOf(cell) == name)).Rest();

    /// <summary>
    /// Needs the detail window open on the character to train. Waiting until the levels have played
    /// lets a caller train again or read the final texts at once.
    /// </summary>
    static void Train(GameHarness game, Button pack) =>
        game.Click("chara.Train").Click(pack).Rest().Until(() => !Detail.IsLevellingUp).Rest();

    /// <summary>The lines of a slot's explanation.</summary>
    static string[] Explain(GameHarness game, PassiveSkillWindow slot)
    {
        // The texts are read before Escape closes the popup. The second line is left out when its
        // node is inactive, so callers can tell by the count whether there is a next step.
        game.Click(slot).Rest();
        var popup = PassiveSkillExplainWindow.Instance!;
        string[] lines = popup.nextText.Node.IsActive
            ? [popup.mainText.text, popup.nextText.text]
            : [popup.mainText.text];
        game.Escape();
        return lines;
    }
}
