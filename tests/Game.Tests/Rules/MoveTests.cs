/*
 * Checks what a player's move does to the board, from the finger's press through tapping or
 * tracing to the settled result, and what an idle board does by itself. Tests draw a small board
 * in map letters, act through the fixture's Press, MoveTo and Release, and let it settle before
 * comparing. A quiet board has no clusters of its own, so that just the blocks placed by the test
 * can react. Later tests cover shuffles, hints and spreading obstacles.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Hexfable.Board;
using Hexfable.Data;
using Hexfable.Engine.Scenes;
using Hexfable.Play;
using Hexfable.Playtest;
using Hexfable.Rules;
using Xunit;

namespace Hexfable.Tests.Rules;

public class MoveTests
{
    /// <summary>
    /// The sizes cost 3, 6 and 9 blocks. Five blocks therefore still give a small unit and eight a
    /// medium one.
    /// </summary>
    [Theory]
    [InlineData(3, Block.SMLType.S, false)]
    [InlineData(5, Block.SMLType.S, false)]
    [InlineData(6, Block.SMLType.M, false)]
    [InlineData(9, Block.SMLType.L, false)]
    [InlineData(3, Block.SMLType.S, true)]
    [InlineData(8, Block.SMLType.M, true)]
    [InlineData(9, Block.SMLType.L, true)]
    public void A_move_summons_the_largest_unit_it_pays_for(int blocks, Block.SMLType size, bool traced)
    {
        var setup = Boards.RedColumn(blocks) with { TraceRule = traced, Goals = [(NormaTarget.Block_Red, 20)] };
        using var board = BoardFixture.Start(setup);

        (traced ? board.Trace((4, blocks - 1), (4, 0)) : board.Tap(4, 0)).Settle();

        var unit = Assert.Single(board.Units);
        Assert.Equal((size, Block.Color.Red, new Block.IVector2(4, 0)), (unit.sml, unit.color, unit.addr));
        Assert.True(unit.IsIgnition);
        Assert.Equal(size != Block.SMLType.S, unit.skillPassive is not null);
        Assert.Equal((29, 1), (board.Status.numMoves, board.Status.numSteps));
        // Six blocks, for example, bring the goal from 20 to 14 and score 60.
        Assert.Equal((20 - blocks, 10 * blocks), (board.Status.GetNorma(0), board.Status.numScore));
        Assert.Equal(blocks, board.Gauge.gauge);
    }

    public static TheoryData<string> Cancellations => ["too few", "lifted off the board", "strayed", "covered"];

    [Theory, MemberData(nameof(Cancellations))]
    public void A_cancelled_move_costs_nothing_and_leaves_no_unit(string how)
    {
        // Two blocks are below the cheapest unit. The glass at (4, 1) matters to the covered case,
        // which presses right on it.
        using var board = BoardFixture.Start(Boards.RedColumn(how == "too few" ? 2 : 6).With("Glass1", (4, 1)));
        var before = board.ToString();

        board.Press(4, how == "covered" ? 1 : 0);
        if (how is "lifted off the board" or "strayed")
            board.MoveTo(how == "strayed" ? (0, 8) : PuzzleMain.OffBoard);
        board.Release();

        // The end of the press is reported once: the first call returns true and the second finds
        // nothing left to report.
        Assert.True(board.Stage.WaitForBlockFix());
        Assert.False(board.Stage.WaitForBlockFix());
        board.Settle().Game.Wait(0.2f);
        Assert.Equal((before, 30), (board.ToString(), board.Status.numMoves));
        Assert.Empty(World.FindAll<UnitCtrl>());
        Assert.DoesNotContain(board.Stage.UNITS, unit => unit.IsAlive);
    }

    /// <summary>A red group along an edge, the cells that the finger slides over away from it, and the way there.</summary>
    public static TheoryData<string, bool, bool> EdgesLeft =>
        new()
        {
            { "right", false, false },
            { "right", true, false },
            { "right", false, true },
            { "left", true, false },
            { "top", false, false },
            { "top", true, true },
            { "bottom", false, false },
            { "bottom", true, false },
            { "bottom", false, true },
        };

    [Theory, MemberData(nameof(EdgesLeft))]
    public void A_finger_that_slides_off_the_board_and_lets_go_costs_nothing(
        string edge,
        bool traced,
        bool letGoOnTheFrame
    )
    {
        // The last cell of each group lies on the edge, so that one more step from there leaves
        // the board.
        Block.IVector2[] group = edge switch
        {
            "right" => Boards.Column(8, 3, 3),
            "left" => Boards.Column(0, 3, 3),
            "top" => [(3, 8), (4, 8), (5, 8)],
            _ => [(4, 2), (4, 1), (4, 0)],
        };
        Block.IVector2 away = edge switch
        {
            "right" => (1, 0),
            "left" => (-1, 0),
            "top" => (0, 1),
            _ => (0, -1),
        };
        var setup = BoardSetup.Quiet.With("r", group);
        using var board = BoardFixture.Start(traced ? setup.Traced() : setup);
        var before = board.ToString();

        board.Press(group[0].x, group[0].y);
        foreach (var cell in group[1..])
            board.MoveTo(cell);
        var frame = new Block.IVector2(group[^1].x + away.x, group[^1].y + away.y);
        // There are blocks just outside the board too, and the finger can land on one. From (4, 0)
        // downwards that is (4, -1), and the longer slide goes on to (4, -2).
        Assert.True(board.Stage.FBLOCKS.Exists(block => block.addr == frame));
        board.MoveTo(frame);
        if (!letGoOnTheFrame)
            board.MoveTo((frame.x + away.x, frame.y + away.y));
        board.Release().Settle();

        Assert.Equal((before, 30, 0), (board.ToString(), board.Status.numMoves, board.Status.numSteps));
        Assert.Equal(StageManager.Phase.Idle, board.Stage.phase);
        // Blocks that the press had marked must be back at rest, or they would stay marked after a
        // move that never happened.
        Assert.All(board.Stage.BLOCKS, block => Assert.Equal(BlockCtrl.LifePhase.Idle, block.phase));
    }

    [Fact]
    public void A_finger_that_strays_and_comes_back_still_makes_its_move()
    {
        using var board = BoardFixture.Start(Boards.RedColumn(6));
        // The finger comes back to (3, 0), which is beside the red column and not in it. Being
        // next to the group is enough to take the move up again.
        board.Press(4, 0).MoveTo((0, 8)).MoveTo((3, 0)).Release().Settle();
        Assert.Equal(Block.SMLType.M, Assert.Single(board.Units).sml);
    }

    [Fact]
    public void A_trace_fills_skipped_cells_backs_up_one_at_a_time_and_previews_what_it_pays_for()
    {
        using var board = BoardFixture.Start(Boards.RedColumn(7).Traced());
        IEnumerable<int> Rows() => board.Stage.traceBlocks.Select(block => block.my);
        IEnumerable<Block.SMLType> Previews() => board.Stage.UNITS.Where(u => !u.IsVanished).Select(u => u.sml);

        board.Press(4, 0).MoveTo((4, 1));
        // Two blocks pay for nothing, so no preview appears yet.
        Assert.Empty(Previews());
        // The jump from row 1 to row 5 takes in rows 2 to 4, and the six blocks now pay for two
        // sizes.
        board.MoveTo((4, 5));
        Assert.Equal([0, 1, 2, 3, 4, 5], Rows());
        Assert.Equal([Block.SMLType.S, Block.SMLType.M], Previews());
        Assert.Equal(BlockCtrl.LifePhase.Masked, board[0, 0].phase);

        // Going back works from the next to last cell. A jump to row 2 leaves the trace as it is,
        // while row 4 drops row 5 and with it the medium preview.
        board.MoveTo((4, 2));
        Assert.Equal(6, Rows().Count());
        board.MoveTo((4, 4));
        Assert.Equal([0, 1, 2, 3, 4], Rows());
        Assert.Equal([Block.SMLType.S], Previews());
    }

    [Fact]
    public void A_unit_summoned_on_a_block_that_survives_the_trace_stands_on_that_block()
    {
        using var board = BoardFixture.Start(Boards.RedColumn(3).With("Thorn", (4, 2)).Traced());
        // Held by reference, because after the move the test must tell this very block from a new
        // one at the same address.
        var underThorn = board[4, 2];
        board.Trace((4, 0), (4, 2)).Settle();
        Assert.Same(underThorn, Assert.Single(board.Units).baseBlock);
    }

    [Fact]
    public void A_unit_splits_a_cluster_of_its_own_colour()
    {
        using var board = BoardFixture.Start(Boards.RedColumn(6).With("R", (4, 2)));
        board.Press(4, 5);
        // The unit in row 2 cuts off rows 0 and 1, although they are red as well.
        Assert.Equal([3, 4, 5], board.Stage.traceBlocks.Select(block => block.my).Order());
    }

    [Fact]
    public void A_board_without_a_tappable_cluster_asks_for_a_shuffle_that_moves_only_free_blocks()
    {
        // Glass makes the one cluster untappable. The unit in one corner and the chained block in
        // the other are the two that must keep their places.
        var setup = Boards.RedColumn(3).With("Glass1", Boards.Column(4, 0, 3)).With("G", (0, 0)).With("Chain1", (8, 8));
        using var board = BoardFixture.Start(setup);
        board.Game.Step();
        Assert.Equal(StageManager.Phase.IdleShuffleReserve, board.Stage.phase);
        Assert.True(MasterManager.Instance.CheckShuffle(false));
        var before = board.Stage.BLOCKS.ToDictionary(block => block, block => block.addr);

        board.Shuffle();

        Assert.Equal(before.Keys.ToHashSet(), [.. board.Stage.BLOCKS]);
        // Of 81 blocks two are held, so at most 79 can move. The lower bound leaves room for
        // blocks that are dealt their old place by chance.
        Assert.InRange(before.Count(block => block.Key.addr != block.Value), 60, 79);
        Assert.Equal(new(0, 0), before[board[0, 0]]);
        Assert.Equal(new(8, 8), before[board[8, 8]]);
        Assert.Equal(30, board.Status.numMoves);
    }

    [Fact]
    public void A_board_in_the_editor_neither_chains_nor_asks_for_a_shuffle()
    {
        // Three units side by side would chain in play, and the board has no cluster to tap, so
        // both rules would show if they were active.
        var setup = BoardSetup.Quiet.With("G", Boards.Column(4, 0, 3)) with { Rules = env => env.isEditMode = true };
        using var board = BoardFixture.Start(setup);
        board.Game.Wait(1);
        Assert.Equal((StageManager.Phase.Idle, 3), (board.Stage.phase, board.Units.Length));
    }

    [Fact]
    public void An_idle_board_allocates_nothing()
    {
        using var board = BoardFixture.Start(Boards.RedColumn(3));
        // The first seconds may still fill caches and start effects. Measuring begins once the
        // board has come to rest.
        board.Game.Wait(2);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 100; frame++)
            board.Game.World.Step(1 / 60f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void Three_shuffles_that_move_nothing_lose_the_stage()
    {
        // Nothing but rock, so no shuffle can move a block. Two such shuffles are forgiven and the
        // third loses the stage.
        using var board = BoardFixture.Start(new BoardSetup(BoardSetup.Quiet.Map.Replace('.', 'X')));
        Assert.Equal(StatusCheckResult.None, board.Shuffle().Shuffle().Status.CheckStatus());
        Assert.Equal(StatusCheckResult.FailureCauseShuffle, board.Shuffle().Status.CheckStatus());
    }

    [Fact]
    public void After_six_idle_seconds_a_cluster_blinks_but_never_the_last_of_several()
    {
        using var board = BoardFixture.Start(Boards.RedColumn(3).With("g", Boards.Column(0, 6, 3)));
        bool Blinks(int x, int y) => board[x, y].baseRender.Node.LocalPosition.Y > 0;

        // Waits until just short of six seconds, then allows half a second for the blink to begin.
        board.Game.Wait(5.8f);
        Assert.False(Blinks(4, 0));
        board.Game.Until(() => Blinks(4, 0), seconds: 0.5f);
        Assert.True(Blinks(4, 2));
        Assert.False(Blinks(0, 6));
    }

    [Fact]
    public void Only_the_spreading_group_with_the_most_room_grows_and_not_in_a_move_that_hit_one()
    {
        // The green column stands beside the wolf at (8, 0), and the red one touches neither
        // wolves nor the thorn.
        var setup = Boards.RedColumn(3).With("g", Boards.Column(7, 0, 3)).With("Wolf", (0, 8), (8, 0));
        using var board = BoardFixture.Start(
            setup.With("Thorn", (2, 5)) with
            {
                Goals = [(NormaTarget.Mech_Thorn, 0)],
            }
        );
        // The goal is set to 0 but counts the thorn on the board, so it starts at 1 and rises as
        // thorns spread.
        Assert.Equal(1, board.Status.GetNorma(0));

        board.Tap(7, 0).Settle();
        Assert.Equal((1, 1), (board.Mechs("Wolf").Length, board.Mechs("Thorn").Length));

        // This move hits no spreading obstacle, so one group may grow. The thorn has more open
        // cells around it than the wolf left in the corner.
        board.Tap(4, 0).Settle();
        Assert.Equal((1, 2), (board.Mechs("Wolf").Length, board.Mechs("Thorn").Length));
        Assert.Equal(2, board.Status.GetNorma(0));
    }
}
