/*
 * Follows a unit through charging, ignition, detonation, dragging and changing blocks, and checks
 * that each state is left cleanly. Boards with an "R" start with an ignited unit, while Uncharged
 * puts a small one without charge on the centre. Scale, open eyes and sorting layer are borrowed
 * for a time by matches and touches, so several tests compare them before and after.
 */
using System;
using System.Numerics;
using Hexfable.Board;
using Hexfable.Data;
using Hexfable.Engine.Scenes;
using Hexfable.Playtest;
using Xunit;
using static Hexfable.Board.UnitCtrl;
using static Hexfable.Tests.Boards;

namespace Hexfable.Tests.Board;

public class UnitTests
{
    [Fact]
    public void The_hit_that_completes_the_charge_also_sets_the_unit_off()
    {
        using var board = Pile("").Start();
        var unit = Uncharged(board);
        // Each hit adds one. The first brings the charge to cost - 1 and the unit stays; the
        // second reaches the cost and must set it off itself, without waiting for a third.
        unit.Charge(unit.cost - 2, anime: false);

        Assert.False(board[4, 4].Damage(new DamageID(DamageType.skill)).unit);
        Assert.True(board[4, 4].Damage(new DamageID(DamageType.skill)).unit);
    }

    [Theory, InlineData(false, 0), InlineData(true, 1)]
    public void A_detonation_counts_once_and_blasts_around_unless_it_misfires(bool misfire, int wallsLeft)
    {
        using var board = Pile("").With("BrickWall1", (3, 4)).Start();
        var unit = Uncharged(board);

        // The deadly hit sets the unit off although it has no charge. A misfire still counts the
        // unit but spares the wall beside it.
        board[4, 4].Damage(new DamageID(DamageType.skill), deadly: MapLayer.Mid, misfire: misfire);
        board.Game.Step();
        // Vanishing a second time with counting on must leave the count at 1.
        unit.Vanish(isNormaCount: true);

        Assert.Equal(
            (wallsLeft, 1),
            (board.Resolve().Mechs("BrickWall").Length, board.Status.GetUnits(Block.Color.Red))
        );
    }

    /// <summary>
    /// A detonation costs one heart, from 2 to 1. While one is left, the unit keeps its block and
    /// goes back to ignition instead of vanishing.
    /// </summary>
    [Fact]
    public void A_unit_with_a_heart_to_spare_keeps_its_block_and_ignites_again()
    {
        using var board = Pile("R").Start();
        var unit = board.Units[0];
        unit.heart = 2;

        board.Strike();

        Assert.Equal((1, LifePhase.Ignition, true), (unit.heart, unit.phase, unit.baseBlock?.IsIdle));
    }

    /// <summary>
    /// Each reason is held separately, so closing for touch leaves the eyes open for the skill, and
    /// the sleeping picture returns when the last one goes.
    /// </summary>
    [Fact]
    public void Eyes_stay_open_while_any_reason_is_left()
    {
        using var board = Pile("R").Start();
        var unit = board.Units[0];
        var asleep = unit.pictureRenderer.Picture;

        unit.OpenEyes(OpenEyeType.Touch);
        unit.OpenEyes(OpenEyeType.Skill);
        unit.CloseEyes(OpenEyeType.Touch);
        Assert.NotEqual(asleep, unit.pictureRenderer.Picture);
        unit.CloseEyes(OpenEyeType.Skill);
        Assert.Equal(asleep, unit.pictureRenderer.Picture);
    }

    /// <summary>
    /// The larger scale wins even though it was handed over second. Once both anchors are
    /// destroyed, the unit must notice by itself and return to its own scale with closed eyes.
    /// </summary>
    [Fact]
    public void An_ignited_unit_follows_the_largest_of_its_match_anchors()
    {
        using var board = Pile("R").Start();
        var unit = board.Units[0];
        Node[] anchors = [new Node { LocalScale = new(1.3f) }.Spawn(), new Node { LocalScale = new(1.6f) }.Spawn()];
        Array.ForEach(anchors, unit.AdaptMatchInfo);

        board.Game.Step();
        Assert.Equal((1.6f, true), (unit.Node.LocalScale.X, unit.isOpenEyes));
        Array.ForEach(anchors, anchor => anchor.Destroy());
        board.Game.Step(2);
        Assert.Equal((1f, false), (unit.Node.LocalScale.X, unit.isOpenEyes));
    }

    /// <summary>
    /// The chain absorbs the item's hit, so the unit survives the match on its cell. Its scale,
    /// eyes and layer must no longer depend on an animation that goes back to a pool for reuse.
    /// </summary>
    [Fact]
    public void A_unit_that_outlasts_a_match_on_its_cell_lets_go_of_the_pooled_animation()
    {
        using var board = Pile("R Chain2").Start();
        var unit = board.Units[0];
        var layer = unit.GetSortingLayerID();

        board.UseItem("ItemVertical", 4, 4).Settle();

        Assert.Same(unit, board[4, 4].attachUnit);
        Assert.Equal((1f, false, layer), (unit.Node.LocalScale.X, unit.isOpenEyes, unit.GetSortingLayerID()));
    }

    [Fact]
    public void A_dragged_unit_follows_the_finger_and_returns_to_its_cell()
    {
        using var game = GameHarness.Playing(Pile("R").WithSpareMove());
        var unit = game.Board.Units[0];

        // The finger must be down before the drag starts, since the unit takes its position from
        // there. It needs a frame or two to catch up, hence the small tolerance.
        game.Board.Press(7, 1);
        unit.DragStart();
        game.Step(2);
        Assert.InRange(Vector2.Distance(unit.Node.LocalPosition, Block.m2r(7, 1)), 0, 0.05f);

        unit.DragFinish(isCancel: false);
        game.Step();
        Assert.Equal((Block.m2r(Centre), LifePhase.Ignition), (unit.Node.LocalPosition, unit.phase));
    }

    /// <summary>
    /// The refused attempt reports an error and leaves the unit where it was. The accepted one must
    /// update both ends, so the old block lets go of the unit.
    /// </summary>
    [Fact]
    public void A_unit_changes_blocks_but_never_stands_on_a_solid()
    {
        using var board = Pile("R").With("Rock", (0, 0)).Start();
        board.Game.Tolerate("SetAttachUnit:Error:IsAttachMechUnify");
        var unit = board.Units[0];

        board[0, 0].SetAttachUnit(unit);
        Assert.Same(board[4, 4], unit.baseBlock);
        board[1, 1].SetAttachUnit(unit);
        Assert.Equal((board[1, 1], false), (unit.baseBlock, board[4, 4].IsAttachUnit));
    }

    /// <summary>
    /// Wraps the deck's red unit in new data of size S, leaving the deck's own entry as it is.
    /// Creating the unit does not tie it to the block, so it is attached in a second step.
    /// </summary>
    static UnitCtrl Uncharged(BoardFixture board)
    {
        var data = board.Deck.GetUnit(Block.Color.Red)!;
        var small = new UnitData(data.unitMaster) { color = Block.Color.Red, sml = Block.SMLType.S };
        var unit = board.Stage.CreateUnit(small, 4, 4, Block.InterType.Instant, 0, null, 0, null);
        board[4, 4].SetAttachUnit(unit);
        return unit;
    }
}
