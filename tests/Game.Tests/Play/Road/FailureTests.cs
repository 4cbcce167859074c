/*
 * Follows the ways out of a stage that is not won: buying moves, giving up, a board without moves,
 * retiring from the pause and going back to the title. The tests bring a stage to that point by
 * its setup or by a direct call, use the control that the game offers, and check hearts, record
 * and preview. The heart spent at the start is not given back on any of these ways out, so three
 * become two.
 */
using System.Linq;
using Hexfable.Data;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Hexfable.Menus;
using Hexfable.Play;
using Hexfable.Playtest;
using Hexfable.Shell;
using Xunit;
using static Hexfable.Play.PuzzleMain;

namespace Hexfable.Tests.Play;

public class FailureTests : RoadFixture
{
    [Fact]
    public void Five_more_moves_can_be_bought_and_giving_up_costs_the_heart_and_reopens_the_preview()
    {
        using var game = Playing(Hopeless);
        game.PlayOut();
        var coins = ServerCoins;

        game.Click<ContinueWindow>(offer => offer.ExtraMove).Until(() => game.State is GameState.GameMove);
        Assert.Equal(5, Status.numMoves);
        // The price is left open: something must have been paid, and the balance may not drop
        // below zero.
        Assert.InRange(ServerCoins, 0, coins - 1);

        game.PlayOut();
        // One move from the setup and the five bought make six.
        Assert.Equal(6, Status.numSteps);
        game.GiveUp();
        Assert.Equal((2, true, false), (Hearts, IsPreviewOpen, IsOpen(2)));
        Assert.Equal((0, 1, 1), (RecordOf(1).clear, RecordOf(1).giveup, RecordOf(1).useContinue));

        game.StartStage();
        // The new try costs another heart and begins with the setup's single move; bought moves do
        // not carry over.
        Assert.Equal((1, 1), (Hearts, Status.numMoves));
    }

    [Fact]
    public void A_board_without_a_move_is_shuffled_at_no_cost()
    {
        using var game = GameHarness.AtMap();
        var states = TraceStates(game);
        var stuck = BoardSetup.Quiet with { Goals = [(NormaTarget.Block_Red, 9)] };

        game.ReplaceStage(1, stuck).JumpInto(GameHarness.MainLevelId(1), stuck);

        Assert.Contains(GameState.Shuffle, states);
        Assert.NotEmpty(game.Board.PlayableBlocks);
        Assert.Equal((GameState.GameMove, stuck.Moves), (game.State, Status.numMoves));
    }

    [Fact]
    public void The_play_cannot_be_paused_during_a_shuffle()
    {
        using var game = Playing(Easy);
        // Found while the button can still be reached; during the shuffle only the place is
        // clicked.
        var pause = Reach.Of(HUDCanvas.Instance!.configButton!.Node).Point;
        MasterManager.Instance.TrgShuffle();

        game.Until(() => game.State is GameState.Shuffle).Step().ClickAt(pause).Wait(5);

        Assert.False(MasterManager.Instance.isMenuOpen(MenuOpenFlag.All));
        Assert.Equal(GameState.GameMove, game.State);
    }

    [Fact]
    public void A_board_that_no_shuffle_helps_fails_without_an_offer_to_continue()
    {
        using var game = Playing(Walled);
        Assert.Equal((GameState.GameResultWait, true), (game.State, Status.IsFailureCauseShuffle));
        game.Wait(1);
        // Looks at what the player can reach, so a window that exists but is hidden does not count
        // as an offer.
        Assert.DoesNotContain(
            GameHarness.ReachableControls(),
            control => control == ContinueWindow.Instance?.ExtraMove
        );

        game.GiveUp();
        Assert.Equal((2, true), (Hearts, IsPreviewOpen));
    }

    [Fact]
    public void The_older_failure_screen_retries_and_records_a_deadlock()
    {
        using var game = GameHarness.AtMap(Regular());
        // Runs on each input phase and turns the newer interface off once a shuffle has been
        // tried, which brings up the older failure screen.
        game.World.On(FramePhase.Input, () => HUDCanvas.Instance?.ui_2_0 = !(Status.continuousShuffleCount > 0));
        game.ReplaceStage(1, Walled).JumpInto(GameHarness.MainLevelId(1), Walled);

        game.Click<ContinueCanvas>(screen => screen.Retry).ReachMap();

        Assert.Equal((2, true, true), (Hearts, IsPreviewOpen, GameEnv.Instance.isRetry));
        // The deadlock is recorded on top of the give-up, not in place of it.
        Assert.Equal((1, 1), (RecordOf(1).giveup, RecordOf(1).deadlock));
    }

    [Fact]
    public void The_pause_popup_holds_the_controller_and_retiring_costs_the_heart()
    {
        using var game = Playing(Easy).Click<HUDCanvas>(hud => hud.configButton).Wait(1);
        // The counter advances with the play's frames, so an unchanged value after three seconds
        // shows that the controller stands still.
        var frames = Main.GameCounter;
        game.Wait(3);
        Assert.Equal(frames, Main.GameCounter);

        game.Click<PopupCanvas>(popup => popup.cfgPpRetire).ReachMap();
        Assert.Equal((2, true, 1), (Hearts, IsPreviewOpen, RecordOf(1).giveup));
    }

    [Fact]
    public void The_way_to_the_title_leaves_the_heart_spent()
    {
        using var game = Playing(Easy);
        Main.TransitReturnTitle();
        game.PassTitle().ReachMap();
        // Unlike giving up, this way does not reopen the preview.
        Assert.Equal((2, false), (Hearts, IsPreviewOpen));
    }

    /// <summary>Two blocks among rocks.</summary>
    static BoardSetup Walled =>
        new BoardSetup("XXXrXgXXX\n" + string.Concat(Enumerable.Repeat("XXXXXXXXX\n", 8)))
        {
            // Nine are asked of a board that holds two blocks, kept apart by a rock.
            Goals = [(NormaTarget.Block_Red, 9)],
        };
}
