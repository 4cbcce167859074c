/*
 * Plays short stages in a running game and checks that the HUD follows them: moves, goals, score,
 * stars, skill gauge, item buttons, dialog and layout. A test starts a game from a board setup,
 * acts through taps and clicks or calls a view directly, advances time and then reads the views.
 * The views are reached through static instances, so a game has to be running before they are
 * touched. Changes arrive over several frames, which is why most checks follow a Step, Wait, Until
 * or Settle. The last two tests swap in the older HUD template before they enter a stage.
 */
using System;
using System.Linq;
using System.Numerics;
using Hexfable.Board;
using Hexfable.Data;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Hexfable.Menus;
using Hexfable.Play;
using Hexfable.Player;
using Hexfable.Playtest;
using Hexfable.Shell;
using Xunit;

namespace Hexfable.Tests.Play;

public class HudTests
{
    static HUDCanvas Hud => HUDCanvas.Instance!;
    static HUDSkillGaugeView Gauge => HUDSkillGaugeView.Instance!;
    static Button SkillButton => Gauge.Node.GetInChildren<Button>()!;

    /// <summary>
    /// Permits the hammer and the wand, which fill the first two button slots; the third slot stays
    /// locked. The count handed out goes to the level and is zero unless a test passes one.
    /// </summary>
    static BoardSetup WithItems(int handedOut = 0) =>
        Plays.TwoClusters with
        {
            Change = level =>
                (level.permit, level.distributeBooster) = (Level.Permits.Hammer | Level.Permits.Wand, handedOut),
        };

    [Theory]
    [InlineData(7, "Calm", null), InlineData(6, "Last", 4), InlineData(2, "Next", 0), InlineData(1, "Calm", null)]
    public void The_last_five_moves_are_counted_down(int movesBefore, string state, int? clip)
    {
        // The clip index is the number of moves left minus one: from 6 moves the tap leaves 5 and
        // plays clip 4, from 2 it leaves 1 and plays clip 0. With 6 left the countdown has not
        // begun, and with 0 left it is over, so both are calm and silent.
        using var game = GameHarness.Playing(Plays.TwoClusters with { Moves = movesBefore });
        var countdown = AudioManager.Instance.カウントダウン音.Select(sound => sound.Name).ToList();
        var heard = Plays.Listen();

        game.Board.Tap(4, 0);
        game.Until(() => game.Board.Status.numMoves < movesBefore).Step();

        Assert.True(HUDMoveView.Instance!.movesAnimator!.IsIn(state));
        // Intersect drops the other sounds of the move, so the comparison sees countdown clips
        // alone.
        Assert.Equal(clip is { } index ? [countdown[index]] : [], heard.OfType<string>().Intersect(countdown));
    }

    [Fact]
    public void A_goal_counts_down_as_its_particles_land_and_ends_in_a_check_mark()
    {
        using var game = GameHarness.Playing(
            Plays.TwoClusters with
            {
                Goals = [(NormaTarget.Block_Red, 5), (NormaTarget.Block_Green, 99)],
            }
        );
        var (status, shown, piece) = (game.Board.Status, HUDNormaView.Instance!.normaNumbers[0], game.Board[4, 4].Node);
        Assert.Equal("block_red", HUDNormaView.Instance.normaItems[0].Body?.Name);

        // The two changes start 0.3 seconds apart, so their particles land one after the other.
        // The shown number trails the status: it stays at 5 while both are in flight, turns 4 at
        // the first landing and 3 at the second.
        status.SetNorma(0, 4, piece);
        game.Wait(0.3f);
        status.SetNorma(0, 3, piece);
        Assert.Equal(5, shown.value);
        game.Until(() => shown.value != 5);
        Assert.Equal(4, shown.value);
        Assert.True(status.IsEffectsPlaying);
        game.Until(() => !status.IsEffectsPlaying);
        Assert.Equal(3, shown.value);

        // A change without a piece has nowhere to send particles from, and one below zero comes
        // after the goal is met. Neither leaves a particle behind, and the number gives way to the
        // check mark.
        status.SetNorma(0, 0, null);
        status.SetNorma(0, -1, piece);
        game.Step(2);
        Assert.Empty(World.FindAll<NormaEffect>());
        Assert.Equal("digit_check", shown.Node.GetInChildren<Image>()!.Picture!.Name);
    }

    [Fact]
    public void A_move_shows_in_the_moves_the_score_and_the_stars()
    {
        // The first star costs 10 points and the second 50000, so a single move earns exactly one
        // star and its sound is heard once.
        using var game = GameHarness.Playing(
            Plays.TwoClusters with
            {
                Change = level => (level.norma!.gaugeMaxScore, level.norma.starScores) = (90000, [10, 50000, 90000]),
            }
        );
        var heard = Plays.Listen();
        Assert.Single(HUDNormaView.Instance!.normaItems, goal => goal.Node.IsActive);

        game.Board.Tap(4, 0).Settle();
        game.Wait(1);

        Assert.Equal(29, HUDMoveView.Instance!.Node.Digits());
        Assert.Equal(game.Board.Status.numScore, HUDScoreView.Instance!.Node.Digits());
        Assert.Single(HUDScoreView.Instance.Node.Tree(), node => node is { Name: "icon_star", IsActive: true });
        Assert.Single(heard, nameof(AudioManager.プレイ中のスター獲得));
    }

    [Fact]
    public void The_skill_is_armed_only_when_full_and_never_together_with_an_item()
    {
        using var game = GameHarness.Playing(WithItems());
        var (hammer, wand) = (Hud.boosterButtons[0], Hud.boosterButtons[1]);

        // At 99 the gauge is one short, so the click does nothing. Adding the last point makes the
        // skill ready, but the earlier click must not arm it afterwards.
        Gauge.FillupSkillGauge(99);
        game.Click(SkillButton);
        Gauge.AddSkillGauge(1, Block.Color.Colorless);
        Assert.True(Gauge.IsSkillOk());
        Assert.False(Gauge.IsSkillModeOn());

        game.Click(hammer.btn_enable).Click(wand.btn_enable);
        // The hammer, the wand and the skill exclude one another: switching one on switches off
        // the one before it, in both directions between item and skill.
        Assert.Equal((false, true), (hammer.IsUseOn(), wand.IsUseOn()));
        game.Click(SkillButton);
        Assert.Equal((false, true), (Hud.IsLastItemSkillOn(), Gauge.IsSkillModeOn()));
        game.Click(hammer.btn_enable);
        Assert.Equal((true, false), (Hud.IsLastItemSkillOn(), Gauge.IsSkillModeOn()));

        game.Click(SkillButton);
        // The reset happens while the skill is armed. Filling the gauge again must leave it
        // unarmed, which shows that the reset cleared the mode along with the amount.
        Gauge.ResetSkillGauge();
        game.Step(2);
        Gauge.FillupSkillGauge(100);
        Assert.False(Gauge.IsSkillModeOn());
    }

    [Fact]
    public void A_level_that_forbids_the_skill_locks_its_button()
    {
        using var game = GameHarness.Playing(Plays.TwoClusters with { Prohibit = Level.Prohibits.NoMagicalSkill });
        Gauge.FillupSkillGauge(100);

        game.Click(SkillButton.Node.Find("Lock")!);

        Assert.False(Gauge.IsSkillModeOn());
        var hint = World.Find<HudHint>()!.words;
        game.Until(() => hint is { Node.IsActive: true, textId.textId: "play.Hint_SkillLocked" }, seconds: 0.5f);
        game.Until(() => !hint.Node.IsActive, seconds: 3);
    }

    [Fact]
    public void Items_are_used_up_then_offered_for_sale_and_can_be_bought()
    {
        using var game = GameHarness.Playing(WithItems());
        var hammer = Hud.boosterButtons[0];
        var owned = hammer.num;
        Assert.Null(Hud.GetLastItemSkill());
        Assert.True(Hud.boosterButtons[2].Node.Find("Lock")!.IsActive);

        // The loop empties the stock, so the buy button can be used afterwards. Each use lowers
        // the count by one and switches the item off again.
        for (var used = 1; used <= owned; used++)
        {
            game.Board.UseItem("ItemHammer", 6, 8).Settle();
            Assert.Equal((owned - used, false), (hammer.num, hammer.IsUseOn()));
        }

        Assert.Equal(owned, PlayerDataManager.Instance.GetClearInfoByLevelId(GameEnv.Instance.numLevelId).useHammer);
        // Using items costs no moves, so the count is still the 30 the stage began with.
        Assert.Equal(30, game.Board.Status.numMoves);

        var coins = Plays.ServerCoins;
        game.Click(hammer.btn_buy!)
            .Click<BuyConfirmWindow>(window => window.btn_buy_yes)
            .Until(() => hammer.btn_enable.Node.IsActive);
        // The coins are compared after the enable button has returned, because the purchase takes
        // time to complete.
        Assert.True(Plays.ServerCoins < coins);
        game.Board.UseItem("ItemHammer", 6, 8).Settle();
    }

    [Fact]
    public void An_item_that_the_backend_does_not_give_up_is_switched_off_and_kept()
    {
        using var game = GameHarness.Playing(WithItems());
        var (hammer, block) = (Hud.boosterButtons[0], game.Board[6, 8]);
        var owned = hammer.num;
        game.Network.Fail("ConsumeItem");

        game.Click(hammer.btn_enable).Board.Tap(6, 8);
        // The extra second gives a strike that was still under way time to show, before the count
        // and the block are compared.
        game.Until(() => !hammer.IsUseOn()).Wait(1);

        Assert.Equal(owned, hammer.num);
        Assert.Same(block, game.Board[6, 8]);
    }

    [Fact]
    public void Boosters_handed_out_give_way_to_the_count_owned()
    {
        using var game = GameHarness.Playing(WithItems(handedOut: 7));
        var hammer = Hud.boosterButtons[0];
        var owned = hammer.num;

        // Right after the reset the button shows the 7 handed out by the level; one step later the
        // owned count replaces it.
        Hud.ResetISkills(standalone: false);
        Assert.Equal(7, hammer.num);
        game.Step();

        Assert.Equal(owned, hammer.num);
        // Guards the test itself: if the player owned exactly 7, the two counts above could not be
        // told apart.
        Assert.NotEqual(7, owned);
    }

    [Fact]
    public void The_controls_are_shielded_while_the_board_moves()
    {
        using var game = GameHarness.Playing(WithItems());
        Button[] controls = [Hud.configButton!, SkillButton, Hud.boosterButtons[0].btn_enable];
        // The places are taken while the board is at rest and clicked again during the move, so
        // the click goes to whatever covers the control at that spot.
        var points = Array.ConvertAll(controls, control => Reach.Of(control.Node).Point);
        var clicks = 0;
        foreach (var control in controls)
            control.Clicked.Add(() => clicks++);

        game.Board.Tap(4, 0);
        game.Until(() => game.State is PuzzleMain.GameState.BlockMove).Step();
        foreach (var point in points)
            game.ClickAt(point);
        // Comparing the state too proves that the clicks fell within the move; had the board come
        // to rest, zero clicks would mean something else.
        Assert.Equal((0, PuzzleMain.GameState.BlockMove), (clicks, game.State));

        game.Board.Settle();
        game.ClickAt(points[0]);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void The_dialog_shows_while_a_unit_is_held_and_offers_a_decision_only_when_asked()
    {
        using var game = GameHarness.Playing(Plays.TwoClusters.With("R", (6, 6)));
        var dialog = HUDDialogView.Instance!;

        game.Board.Press(6, 6);
        game.Step(3);
        Assert.Equal((true, false), (dialog.UnitSkillImage.Node.IsActive, dialog.UnitSkillDecide!.Node.IsActive));
        game.Board.Release().Settle();
        Assert.False(dialog.UnitSkillImage.Node.IsActive);

        // The first dialog would add 10 and the second adds 1, so a total of 1 shows that the
        // second callback replaced the first and ran once.
        var decisions = 0;
        dialog.OpenDialog(null, available: false, needDecide: true, () => decisions += 10, null);
        Assert.Equal(("なし？", false), (dialog.UnitSkillDescription.text, dialog.UnitSkillDecide.Interactable));
        dialog.OpenDialog(null, available: true, needDecide: true, () => decisions++, null);
        game.Wait(0.5f).Click(dialog.UnitSkillDecide);
        Assert.Equal(1, decisions);
    }

    [Fact]
    public void Every_block_and_control_is_in_reach_in_every_window_shape()
    {
        using var game = GameHarness.Playing(WithItems());
        foreach (
            var (width, height) in new[]
            {
                (720, 1560),
                (900, 1200),
                (960, 960),
                (1000, 960),
                (1280, 960),
                (1600, 900),
                (2100, 900),
                (540, 960),
            }
        )
        {
            game.Resize(width, height).Step(5);
            // A block is taken as a square of side xStep around its centre, and is measured anew
            // after each resize because the layout may have moved it.
            var board = game
                .Board.Stage.BLOCKS.Select(block => Rect.Around(block.Node.Position, new Vector2(Block.xStep)))
                .ToList();
            var view = Camera.View.WorldRect;
            Assert.All(
                board,
                cell => Assert.True(view.Contains(cell.Min) && view.Contains(cell.Max), $"{width} x {height}")
            );
            foreach (
                var part in new[] { "Moves", "Goals", "Items", "SkillGauge", "Pause" }.Select(name =>
                    Hud.Node.Find($"Frame/{name}")!
                )
            )
            {
                var rect = part.Frame.WorldRect;
                Assert.True(view.Contains(rect.Min) && view.Contains(rect.Max), $"{part} is cut at {width} x {height}");
                // Tests two opposite corners of each cell against the part, so a cell may not
                // reach into a HUD part with either of them.
                Assert.DoesNotContain(board, cell => rect.Contains(cell.Min) || rect.Contains(cell.Max));
            }
        }

        // After the last resize a tap must still hit the intended block: one move is spent, 30 - 1
        // = 29.
        game.Board.Tap(4, 0).Settle();
        Assert.Equal(29, game.Board.Status.numMoves);
    }

    [Fact]
    public void The_older_HUD_draws_a_play_without_machines_and_offers_only_a_retry()
    {
        using var game = GameHarness.AtMap();
        // With a single move and a goal of 99 red blocks, one tap loses the stage and brings up
        // the continue screen.
        var setup = Plays.TwoClusters with { Moves = 1 };
        FrontCanvas.Instance!.hudCanvasTemplate2 = HudTemplates.ClassicHud;
        game.ReplaceStage(1, setup).JumpInto(GameHarness.MainLevelId(1), setup);
        Assert.True(Hud.configButton!.Interactable);

        game.Board.Tap(4, 0).Settle();
        game.Until(() => FrontCanvas.Instance.IsMode(FrontCanvas.Mode.Continue));

        Assert.False(Hud.configButton.Interactable);
        Assert.Equal(0, HUDMoveView.Instance!.movesNumber!.value);
        Assert.Equal(game.Board.Status.GetNorma(0), HUDNormaView.Instance!.normaNumbers[0].value);
        Assert.Equal(game.Board.Status.numScore, HUDScoreView.Instance!.scoreNumber!.value);
        Assert.Equal(Gauge.gauge / Gauge.gaugeMax, Gauge.gaugeImage!.FillAmount);

        game.Click<ContinueCanvas>(screen => screen.Retry).ReachMap();
        // Retrying from the continue screen is recorded as one give-up for the level.
        Assert.Equal(1, PlayerDataManager.Instance.GetClearInfoByLevelId(GameHarness.MainLevelId(1)).giveup);
    }

    [Fact]
    public void The_older_unit_skill_slots_stay_empty_until_they_are_bound()
    {
        using var game = GameHarness.AtMap();
        FrontCanvas.Instance!.hudCanvasTemplate2 = HudTemplates.ClassicHud;
        game.JumpInto(GameHarness.MainLevelId(1));
        var hammer = MasterManager.Instance.GetItemMaster("ItemHammer");
        // The unit borrows the hammer's class name and skill data, so after binding "ItemHammer"
        // finds its slot and raises it to 1. "ItemWand" matches no bound unit, so a single image
        // shows.
        var master = GameContent.Current.Get<UnitMaster>("jack");
        (master.className, master.skillData) = (hammer.className, hammer.skillData);
        Assert.DoesNotContain(Hud.obsoleteLSkillImages, image => image.Node.IsActive);

        Hud.BindUnitSkills([new UnitData(master)]);
        Hud.obsolete_IncLSkill("ItemHammer");
        Hud.obsolete_IncLSkill("ItemWand");

        Assert.Single(Hud.obsoleteLSkillImages, image => image.Node.IsActive);
        Assert.Equal((1, false), (Hud.obsoleteLSkillNumbers[0].value, Hud.obsoleteLSkillButtons[0].Interactable));
    }
}
