/*
 * Follows Cinderella's skill from the armed gauge to the end of her run. The player traces a path
 * from her cell; on release she runs along it, breaks the blocks she leaves and stops on the last
 * cell. The tests arm the skill, move the pointer through the fixture and read the cast as strings
 * such as "41RS". They also cover dropped paths, a unit in the way, a walled-in start and the full
 * game.
 */
using System.Linq;
using Hexfable.Board;
using Hexfable.Data;
using Hexfable.Playtest;
using Hexfable.Rules;
using Hexfable.Skills;
using Hexfable.Tests.Board;
using Xunit;
using static Hexfable.Playtest.BoardSetup;

namespace Hexfable.Tests.Skills;

public sealed class CinderellaTests
{
    /// <summary>
    /// A green column from below the centre down to the bottom row, which gives her a straight path
    /// to trace.
    /// </summary>
    static readonly BoardSetup Lane = Quiet.With("g", (4, 3), (4, 2), (4, 1), (4, 0));

    [Fact]
    public void She_runs_the_path_breaks_what_she_leaves_and_takes_her_colour_back()
    {
        // The obstacle at (5, 2) stands beside the path, to show that breaking the path also hits
        // its neighbours.
        using var board = Lane.With("5", (5, 2)).Starring("cinderella_rags").ArmSkill();
        var unit = board[4, 4].attachUnit!;
        board.Press(4, 4).MoveTo((4, 3));
        Assert.Equal(Block.Color.Colorless, unit.color);

        // The finger jumps two cells, and then takes one back.
        Assert.Equal(
            [(4, 2), (4, 3), (4, 4)],
            board.CellsClearedBy(b => b.MoveTo((4, 0)).MoveTo((4, 1)).MoveTo((4, 3)).Release())
        );
        Assert.Equal(("41RS", Block.Color.Red), (board.Cast(), board[4, 1].color));
        Assert.Equal((false, Lane.Moves, "52"), (board.Gauge.IsSkillModeOn(), board.Status.numMoves, board.Dented()));
    }

    [Theory, InlineData(false), InlineData(true)]
    public void A_path_that_is_too_short_or_let_go_far_away_is_dropped_and_can_be_traced_again(bool strays)
    {
        using var board = Lane.Starring("cinderella_rags").ArmSkill().Press(4, 4);
        // Returning to (4, 3), a cell already on the path, does not save it. Without straying, the
        // path is just her own cell and too short.
        if (strays)
            board.MoveTo((4, 3)).MoveTo((8, 8)).MoveTo((4, 3));
        board.Release().Game.Step(5);
        Assert.Empty(board.Stage.traceBlocks);
        Assert.Equal(StageManager.Phase.UnitTouch, board.Stage.phase);

        Assert.Equal("43RS", board.Trace((4, 4), (4, 3)).Settle().Cast());
    }

    [Fact]
    public void A_unit_in_her_way_runs_on_in_her_place_and_both_fall_asleep_again()
    {
        using var board = Lane.With("G", (4, 2)).Starring("cinderella_rags").ArmSkill();
        // The last two cells are put into the path directly instead of by pointer. The green unit
        // at (4, 2) then moves on to (4, 1), and she stops where it stood.
        board.Press(4, 4).MoveTo((4, 3)).Stage.traceBlocks.AddRange([board[4, 2], board[4, 1]]);
        board.Release().Settle();
        Assert.Equal("41GS 42RS", board.Cast());
        Assert.DoesNotContain(board.Units, unit => unit.isOpenEyes);
    }

    [Fact]
    public void Coming_back_beside_the_path_takes_it_up_again()
    {
        using var board = Lane.Starring("cinderella_rags").ArmSkill();
        // The path ended at (4, 3), so (4, 2) continues it even after the trip to (8, 8).
        Assert.Equal("42RS", board.Trace((4, 4), (4, 3), (8, 8), (5, 2), (4, 2)).Settle().Cast());
    }

    /// <summary>
    /// The minimum counts her own cell: one free neighbour makes a path of 2, enough for a minimum
    /// of 2 but not for 3.
    /// </summary>
    [Theory, InlineData(6, 2, true), InlineData(5, 2, false), InlineData(5, 3, true)]
    public void Walled_in_she_gives_the_board_back_and_keeps_the_gauge(int rocks, int numTraceMin, bool cancels)
    {
        // With five rocks, one cell above her is free, and rocks close that in too.
        var walled = Quiet.With("Rock", [.. Boards.Centre.Ring().Reverse().Take(rocks), (3, 5), (4, 6), (5, 5)]);
        using var board = walled
            .Starring("cinderella_rags")
            .Tuned<CinderellaData>(data => data.numTraceMin = numTraceMin);
        board.UseSkill(4, 4).Game.Step(5);
        Assert.Equal(cancels, board.Stage.phase != StageManager.Phase.UnitTouch);
        Assert.Equal(cancels ? Block.Color.Red : Block.Color.Colorless, board[4, 4].color);
        Assert.NotEqual(0, board.Gauge.gauge);
    }

    [Fact]
    public void In_the_whole_game_she_follows_the_pointer_after_a_dropped_path()
    {
        using var game = GameHarness.Playing(Lane.WithSpareMove() with { Goals = [(NormaTarget.Block_Green, 99)] });
        var kind = new UnitData(GameContent.Current.Get<UnitMaster>("cinderella_rags"));
        // The unit is made by hand and charged to its full cost, so that its skill can be used at
        // once.
        var unit = game.Board.Stage.CreateUnit(kind, 4, 4, Block.InterType.Instant);
        unit.Charge(unit.cost, false);
        game.Board[4, 4].SetAttachUnit(unit);

        // The tap at (0, 6) gives a path that is dropped; the next press must still start a new
        // one.
        game.Board.UseSkill(4, 4).Tap(0, 6).Press(4, 4).MoveTo((4, 3)).MoveTo((4, 2));
        game.Board.Release().Settle();
        Assert.Equal(new Block.IVector2(4, 2), unit.addr);
        Assert.Equal(Lane.Moves, game.Board.Status.numMoves);
    }
}
