/*
 * Exercises the window that stands between the map and a stage: its deck slots, boosters, hearts,
 * start button and ways of closing. Most tests begin with Previewing, which prepares stage 2 and
 * opens its preview; Buy and Choose then work on a booster by the index of its button. Whether a
 * start went through is read from the game's state, and what the player takes along from the
 * baggage manager. Two tests time their presses to fall into the moments when windows are opening
 * or closing.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Hexfable.Data;
using Hexfable.Engine.Input;
using Hexfable.Engine.UI;
using Hexfable.Menus;
using Hexfable.Play;
using Hexfable.Playtest;
using Hexfable.Rules;
using Hexfable.Shell;
using QuendraStates;
using Xunit;

namespace Hexfable.Tests.Menus;

public class StagePreviewTests : MapFixture
{
    static BuyConfirmWindow Shop => BuyConfirmWindow.Instance!;

    static int Coins => Player.GetCoinNum(standalone: false);

    /// <summary>
    /// Keeps the order of the baggage, which the tests compare. The query runs when it is
    /// enumerated, so it reflects the baggage at the time of the assertion.
    /// </summary>
    static IEnumerable<string> TakenAlong =>
        BaggageManager.Instance!.useItemGuids.Select(guid => MasterManager.Instance.GetItemMaster(guid)!.Name);

    /// <summary>The preview of stage 2, which permits the first three boosters.</summary>
    static GameHarness Previewing(PreparedPlayer? player = null, Action<LevelMaster>? change = null) =>
        GameHarness
            .AtMap(
                Story(
                    player ?? Cleared(1),
                    prepare: _ =>
                    {
                        // The permits are set before the change runs, so a test can still override
                        // them, and both are in place before the map opens.
                        MainLevel(2).permit = Level.Permits.Move | Level.Permits.Line | Level.Permits.Arrow;
                        change?.Invoke(MainLevel(2));
                    }
                )
            )
            .OpenStage(2);

    /// <summary>
    /// Buys one pack and confirms it, then waits for the purchase to be answered. It returns the
    /// same game, so calls nest and the innermost runs first: Buy(Buy(game, 0), 2) buys booster 0
    /// before booster 2.
    /// </summary>
    static GameHarness Buy(GameHarness game, int booster) =>
        game.Click(Preview.baggageButtons[booster].btn_buy!).Click(Shop.btn_buy_yes).Wait(1);

    /// <summary>
    /// Needs a booster whose pack is listed in the catalogue.
    /// </summary>
    static int PackPrice(BoosterButtonCtrl button) =>
        (int)Player.GetCatalogInfo(button.item!.NetitemIdForPurchase)!.MirelCoinPrice;

    /// <summary>
    /// Needs a booster the player already holds, which is why the tests buy it first.
    /// </summary>
    static GameHarness Choose(GameHarness game, int booster) => game.Click(Preview.baggageButtons[booster].btn_enable!);

    [Fact]
    public void It_shows_the_hard_mark_and_a_slot_for_each_colour_with_strangers_unnamed()
    {
        // Two colours at zero leave four of the six slots showing. Yellow repeats Red's value and
        // still gets a slot of its own.
        using var game = Previewing(change: level =>
            (level.hard, level.Yellow, level.Purple, level.Orange) = (true, level.Red, 0, 0)
        );

        Assert.Equal((true, false), (Preview.difficult.IsActive, Preview.DailyLevelArea.IsActive));
        Assert.Equal([true, true, true, true, false, false], Preview.deckUnits.Select(slot => slot.Node.IsActive));
        Assert.DoesNotContain(Preview.deckUnits.Take(4), IsUnnamed);

        // Taking one unit out of the deck must turn exactly one slot into the random icon. The
        // slots follow only once the map has refreshed its deck data.
        Player.EquipUnit(DeckManager.Instance!.GetDeterminedDeckUnitMasters()[1].unitId, equip: false);
        Map.DeckDataRefresh();
        Assert.Single(Preview.deckUnits.Take(4), IsUnnamed);

        static bool IsUnnamed(Image slot) => slot.Picture == DataAssetLoader.Instance!.randomUnitIcon;
    }

    [Fact]
    public void Boosters_are_bought_chosen_and_taken_along_in_the_order_of_their_buttons()
    {
        using var game = Previewing();
        var before = Coins;
        Buy(Buy(game, 0), 2);
        var (first, third) = (Preview.baggageButtons[0], Preview.baggageButtons[2]);
        Assert.Equal(before - PackPrice(first) - PackPrice(third), Coins);
        // A purchase adds a whole pack, so each count equals the item's sales unit, and the
        // booster between the two stays at zero.
        Assert.Equal(
            [first.item!.salesUnit, 0, third.item!.salesUnit],
            Preview.baggageButtons.Take(3).Select(button => button.num)
        );
        // The fourth booster is not among the stage's permits, so it is not for sale here.
        Assert.False(Preview.baggageButtons[3].btn_buy!.Node.IsActive);

        // Chosen in reverse, third before first, so that the order of choosing cannot pass for the
        // order of the buttons. Waiting for CreateField makes sure that the start has gone through
        // before the baggage is read.
        Choose(Choose(game, 2), 0).Click(Preview.decide).Until(() => game.State is PuzzleMain.GameState.CreateField);

        Assert.Equal(["move", "arrow"], TakenAlong);
    }

    [Fact]
    public void Closing_it_puts_the_chosen_boosters_back_and_it_opens_again()
    {
        using var game = Previewing();
        Choose(Buy(game, 0), 0).Press(Key.Escape).Wait(1);
        Assert.Null(GameHarness.TopWindow);

        // The choice was dropped with the closed preview, so the booster must come up unselected.
        // The back button is then tried as the second way out, after Escape.
        game.OpenStage(2).Wait(0.5f);
        Assert.False(Preview.baggageButtons[0].IsUseOn());
        game.Click(Preview.back).Wait(1);
        Assert.Null(GameHarness.TopWindow);
    }

    [Fact]
    public void A_failed_purchase_costs_nothing_and_input_comes_back()
    {
        using var game = Previewing();
        var before = Coins;
        // Set once the preview is open, so that only the purchase below meets the failure.
        game.Network.Fail("PurchaseItem");

        Buy(game, 0);

        Assert.Equal((before, 0, true), (Coins, Preview.baggageButtons[0].num, EventSystem.Current.IsRunning));
    }

    [Fact]
    public void What_the_catalogue_does_not_list_cannot_be_afforded()
    {
        using var game = Previewing();
        Preview.items[0].PackItemId = "unlisted";

        game.Click(Preview.baggageButtons[0].btn_buy!).Wait(0.5f);

        // With no catalogue entry to read, the shop shows a price of 99999 and a quantity of one,
        // and its yes button cannot be pressed.
        Assert.Equal(("99999", "+1"), (Shop.itemBuyPrice.Content, Shop.itemBuyKazu.Content));
        Assert.False(Shop.btn_buy_yes.Interactable);
    }

    [Fact]
    public void Without_a_heart_it_offers_some_until_one_comes_back()
    {
        using var game = Previewing(Cleared(1).WithHearts(0));
        Assert.False(Preview.decide.Node.IsActive);
        game.Click(Preview.recover).Wait(0.5f);
        Assert.NotNull(GameHarness.TopWindow!.Node.Get<NoLifeWindow>());

        // One second more than a heart takes to return, then two frames for the preview to swap
        // its recover button for the start button. The window offering hearts is still open
        // meanwhile, so the preview has to update beneath it.
        game.Skip(TimeSpan.FromSeconds(Player.GetOneStaminaRecoverySeconds() + 1)).Step(2);

        Assert.Equal((true, false), (Preview.decide.Node.IsActive, Preview.recover.Node.IsActive));
    }

    [Fact]
    public void A_new_ranking_stops_the_start()
    {
        using var game = Previewing();
        // Sets the flag by hand on the player's data, so the start is what discovers it. The game
        // must stay on the map, with the error window on top and the start button locked.
        Player.GetPlayerNetworkData().isNewRanking = true;

        game.Click(Preview.decide).Wait(1);

        Assert.Equal(PuzzleMain.GameState.ChapterMapUIMove, game.State);
        Assert.NotNull(GameHarness.TopWindow!.Node.Get<NetworkErrorWindow>());
        Assert.False(Preview.decide.Interactable);
    }

    [Fact]
    public void A_start_that_a_window_closing_beneath_swallows_can_be_pressed_again()
    {
        // A stage before the last one, so that the map sets itself up anew after each window on it has closed.
        using var game = Previewing(Cleared(3));
        game.Click(Preview.unitChange).Wait(1);
        Assert.NotNull(GameHarness.TopWindow!.Node.Get<ChrEditWindow>());

        // Play is pressed as the map hears that the editor has gone, and is let go as the map sets itself up anew.
        game.Click(GameHarness.TopWindow.CloseButton!);
        // Waits for the exact step in which the map reacts to the closed editor; a press before or
        // after it would not meet the case.
        game.Until(() => Map.GetChapterMapUIResult == ChapterMapUICanvas.ChapterMapUIResult.InspectAchievement);
        var play = GameHarness.PointOf(Preview.decide.Node);
        // Press and release are sent apart, because the click must begin in one state of the map
        // and end in another. A plain click would leave no room for the change between them.
        game.PointAt(play).PressAt(play).Until(() => game.State != PuzzleMain.GameState.ChapterMapUIMove);
        game.ReleaseAt(play).Wait(1);
        // The game is back on the map's own state, so the start was lost. The button must not stay
        // locked by it, and the start below must work.
        Assert.Equal(PuzzleMain.GameState.ChapterMapUIMove, game.State);
        Assert.True(Preview.decide.Interactable);

        game.StartStage();
    }

    [Fact]
    public void A_preview_that_opens_again_after_its_close_can_still_be_closed()
    {
        using var game = Previewing();
        game.Click("Close").Wait(1);
        Assert.Null(GameHarness.TopWindow);

        // Two quick presses of the stage: the second opens the preview once more, after it has been closed.
        var stage = GameHarness.PointOf(Stages.Single(button => button.levelNumber == 2).unclearButton!.Node);
        game.ClickAt(stage)
            .ClickAt(stage)
            .Until(() => GameHarness.TopWindow?.Node.Get<StagePreviewWindow>() is not null);
        // The first Escape leaves a preview on top, with a back button that still works. It takes
        // the second Escape to clear the screen.
        game.Press(Key.Escape).Wait(1);
        Assert.NotNull(GameHarness.TopWindow!.Node.Get<StagePreviewWindow>());
        Assert.True(Preview.back.Interactable);

        game.Press(Key.Escape).Wait(1);
        Assert.Null(GameHarness.TopWindow);
    }

    /// <summary>
    /// Without a difficulty, only the chosen booster goes along. Each harder step adds its own
    /// handicap item ahead of it, so Hard1 gives move_dec_1 and then move.
    /// </summary>
    [Theory]
    [InlineData("Hard0", LeagueHard.State.ハードなし, new[] { "move" })]
    [InlineData("Hard1", LeagueHard.State.ハード１段階, new[] { "move_dec_1", "move" })]
    [InlineData("Hard2", LeagueHard.State.ハード２段階, new[] { "move_dec_2", "move" })]
    public void The_leagues_difficulty_puts_its_handicap_first(string chip, LeagueHard.State difficulty, string[] items)
    {
        using var game = GameHarness.AtMap(Champion());
        Player.UnlockItem(GameContent.Current.Get<ItemMaster>("move").guid);
        game.Click("Episodes").Click("map.League").Wait(0.2f).ReachMap().Click(Map.btnLeague!.unclearButton!).Wait(1);
        Assert.True(Preview.backSurface);

        // The booster is chosen before the difficulty, so the handicap's first place cannot come
        // from the order of the clicks.
        Choose(Buy(game, 0), 0).Click(chip).Click(Preview.decide);

        Assert.Equal(difficulty, GameEnv.Instance.leagueHardState);
        Assert.Equal(items, TakenAlong);
    }
}
