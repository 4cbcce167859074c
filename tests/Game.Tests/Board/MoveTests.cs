/*
 * Checks how blocks travel: the route and timing of a fall, what happens when moves overlap, and
 * what travels along. TransitMove queues cells and TransitMoveFlush starts the journey, after
 * which the game has to be stepped until the block is idle. Address and node position are compared
 * separately, because a block can own one cell while it is drawn at another.
 */
using System.Linq;
using System.Numerics;
using Hexfable.Board;
using Hexfable.Engine.Scenes;
using Xunit;
using static Hexfable.Board.Block.InterType;
using static Hexfable.Tests.Boards;

namespace Hexfable.Tests.Board;

public class MoveTests
{
    /// <summary>
    /// The last case asks for a longest interval of 25, which halves the wait and the travel time
    /// alike; 4 and 10 leave both at full length.
    /// </summary>
    [Theory, InlineData(0, 10, 1f), InlineData(2, 4, 1f), InlineData(2, 25, 0.5f)]
    public void A_fall_waits_its_turn_and_takes_a_time_for_each_cell(int interval, int longestInterval, float rate)
    {
        using var board = Pile("").Start();
        var (block, tuning) = (board[0, 8], board.Stage.commonEffects);
        block.TransitMove((0, 6), Gravity);
        block.TransitMove((1, 5), Gravity);
        // Both calls extend one route, and the skipped cell (0, 7) is filled in. The start is
        // listed too, so four entries mean three steps, hence the 3 in the expected time.
        Assert.Equal([(0, 8), (0, 7), (0, 6), (1, 5)], block.CalcMoveRoute());

        var start = Clock.Seconds;
        block.SetMoveInterval(interval);
        block.TransitMoveFlush(longestInterval);
        board.Game.Until(() => block.IsIdle);

        var seconds = rate * (interval * tuning.gravityIntervalDuration + 3 * tuning.gravityDurationFirst);
        // Time advances in frames, so the landing can be noticed slightly late.
        Assert.Equal(seconds, Clock.Seconds - start, 0.04);
        Assert.Equal(
            (Block.m2r(1, 5), 1f, Vector2.One),
            (block.Node.LocalPosition, block.Node.Opacity, block.baseRender.Node.LocalScale)
        );
    }

    /// <summary>
    /// A move of no distance must not count as a move, or the ignited unit on the block would be
    /// disturbed.
    /// </summary>
    [Fact]
    public void A_block_sent_to_the_cell_it_rests_on_stays_idle()
    {
        using var board = Pile("R").Start();

        board[4, 4].TransitMove(Centre, Gravity);

        Assert.Equal((true, 0), (board[4, 4].IsIdle, board[4, 4].moveCount));
        Assert.Equal(UnitCtrl.LifePhase.Ignition, board.Units[0].phase);
    }

    [Fact]
    public void A_new_move_ends_the_running_one_and_is_then_played_itself()
    {
        using var board = Pile("").Start();
        var block = board[0, 8];
        block.TransitMove((0, 6), Gravity);
        block.TransitMoveFlush(0);
        board.Game.Step(3);

        // The fall is still under way here. The new move puts the block at the old goal (0, 6) at
        // once, and its length is 1, counted from there and not from the start.
        block.TransitMove((0, 5), Gravity);

        Assert.Equal((true, 1, Block.m2r(0, 6)), (block.IsMove, block.moveDist, block.Node.LocalPosition));
    }

    /// <summary>
    /// Striking the bottom of the column lowers the blocks above by one. A unit or an egg goes from
    /// row 4 to 3, while ice, glass and chain belong to the cell and stay in row 4.
    /// </summary>
    [
        Theory,
        InlineData("R", 3),
        InlineData("Egg2", 3),
        InlineData("Ice1", 4),
        InlineData("Glass1", 4),
        InlineData("Chain1", 4)
    ]
    public void Units_and_loose_solids_fall_with_their_block(string thing, int row)
    {
        using var board = Pile(thing).Start();
        Piece piece = board.Units.FirstOrDefault() ?? (Piece)board.Stage.MECHS[0];

        board.Strike(4, 0);

        Assert.Equal((new Block.IVector2(4, row), Block.m2r(4, row)), (piece.addr, piece.Node.LocalPosition));
    }

    [Fact]
    public void An_absorbed_block_keeps_its_cell_while_it_flies_into_the_unit()
    {
        using var board = Pile("R").Start();
        var (block, unit) = (board[0, 0], board.Units[0]);
        var charge = unit.GetChargedPower();

        block.Damage(new DamageID(DamageType.nazori), chargeUnit: unit);
        board.Game.Wait(0.55f);

        // The node has reached the unit and shrunk to nothing, but the address still names the old
        // cell. The absorbed block adds one to the charge.
        Assert.Equal((Block.IVector2.zero, Block.m2r(Centre)), (block.addr, block.Node.LocalPosition));
        Assert.Equal((Vector2.Zero, true), (block.baseRender.Node.LocalScale, block.isVanished));
        Assert.Equal(charge + 1, unit.GetChargedPower());
    }
}
