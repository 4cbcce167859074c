/*
 * Plays the three-move modes of classic skills with real taps, and checks what happens during the
 * moves against what waits for the last one. InMode builds the board, enters the mode without
 * playing up to it and hands the board to the test, which disposes of it. From then on one tap on
 * a red cluster counts as one move.
 */
using System.Linq;
using Hexfable.Board;
using Hexfable.Engine.Scenes;
using Hexfable.Playtest;
using Hexfable.Skills;
using Xunit;
using static Hexfable.Playtest.BoardSetup;
using static Hexfable.Tests.Skills.ClassicBoards;

namespace Hexfable.Tests.Skills;

/// <summary>No mode starts in play, so these enter one directly.</summary>
public sealed class ModeSkillTests
{
    [Fact]
    public void The_clock_holds_the_thorns_back_and_strikes_in_the_last_move()
    {
        using var board = InMode(Quiet.With("Thorn", (8, 0)), "cinderella_clock");
        // The taps go to x = 0, 2 and 4, one red cluster each. The effect is still there after the
        // first two moves and gone after the third.
        for (var move = 0; move < 3; move++)
        {
            board.Tap(move * 2, 8).Settle();
            Assert.Single(board.Mechs("Thorn"));
            Assert.Equal(move < 2 ? 1 : 0, World.FindAll<SkillEffectController>().Count());
        }
    }

    [Fact]
    public void The_bats_leave_a_bomb_in_each_move_and_all_go_off_in_the_last()
    {
        using var board = InMode(Meadow.With("y", (8, 0), (8, 2), (8, 4)), "doracula_bomb");
        board.Tap(0, 8).Settle().Tap(2, 8).Settle();
        Assert.Equal(2, board.Mechs("BatBomb").Length);
        Assert.Equal(0, board.Status.GetBlocks(Block.Color.Green));

        board.Tap(4, 8).Settle();
        Assert.Equal(3, board.Mechs("BatBomb").Length);
        Assert.NotEqual(0, board.Status.GetBlocks(Block.Color.Green));
        Assert.Empty(World.FindAll<SkillObject>());
    }

    [Fact]
    public void Peter_also_sets_off_the_waiting_bombs_in_the_last_move()
    {
        using var board = InMode(Meadow.With("TinkBomb", (8, 0)).With("y", (0, 0)), "peter_pirate");
        // Skips two of the three moves, so that the single tap below is already the last.
        board.Status.SetSteps(board.Status.numSteps + 2);
        var cleared = board.CellsClearedBy(b => b.Tap(0, 8));

        // No line through the new bomb at (0,0) touches the neighbours of the old one.
        Assert.NotEmpty(cleared.Intersect([(8, 1), (7, 0)]));
    }

    /// <summary>A mode of three moves, with a red cluster for each along the top.</summary>
    static BoardFixture InMode(BoardSetup setup, string unit)
    {
        // The clusters fill y = 6 to 8 in every other column, so they cannot join and one tap uses
        // up just one of them.
        var board = setup.With("r", [.. AllCells.Where(cell => cell is { x: 0 or 2 or 4, y: >= 6 })]).Starring(unit);
        // The counter stands at 1 only while the mode is entered. Back at 0 it leaves all three
        // moves to the test.
        board.Status.SetSteps(1);
        board.Stage.EnterModeSkill(board.Skill());
        board.Status.SetSteps(0);
        return board;
    }
}
