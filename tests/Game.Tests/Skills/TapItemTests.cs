/*
 * Tests the items that a player arms and then taps onto the board. UseItem covers both steps,
 * while Arm followed by Trace or Tap splits them for the cases where the finger slips.
 * CellsClearedBy runs an action, settles the board and lists the cells whose starting blocks are
 * gone, so an empty list means that those blocks lived on. Items.Used shows whether an item was
 * spent.
 */
using System.Linq;
using Hexfable.Board;
using Hexfable.Engine.Scenes;
using Hexfable.Playtest;
using Hexfable.Rules;
using Hexfable.Skills;
using Hexfable.Tests.Board;
using Xunit;

namespace Hexfable.Tests.Skills;

public class TapItemTests
{
    /// <summary>
    /// Both theories below run once per name, so an item added here must change a quiet board when
    /// tapped at (2, 4) and again at (4, 4).
    /// </summary>
    public static TheoryData<string> Items =>
        ["ItemHammer", "ItemHammerLarge", "ItemEraser", "ItemGenocide", "ItemVertical", "ItemWand", "ItemShuffle"];

    [Theory, MemberData(nameof(Items))]
    public void An_item_works_on_its_first_tap_costs_one_and_no_move_and_works_again(string item)
    {
        using var board = BoardSetup.Quiet.Start();
        for (var uses = 1; uses <= 2; uses++)
        {
            var before = board.ToString();
            var blocks = board.Stage.BLOCKS.ToArray();
            board.UseItem(item, 2 * uses, 4).Settle();

            // Refilled cells may happen to look as before, so equal text does not prove that
            // nothing happened. The block instances are compared as well.
            Assert.True(before != board.ToString() || !blocks.SequenceEqual(board.Stage.BLOCKS));
            Assert.Equal((uses, 30), (board.Items.Used.Count, board.Status.GetMoves()));
            board.AssertNoEffectIsLeft();
        }
    }

    [Theory, MemberData(nameof(Items))]
    public void Sliding_off_and_putting_the_item_back_costs_nothing(string item)
    {
        using var board = BoardSetup.Quiet.Start();
        var before = board.ToString();
        board.Items.Arm(item);
        // The trace ends on another cell than it began on, so it is no tap: the item must still be
        // available and can be put back.
        board.Trace((4, 4), (4, 5)).Game.Step(5);
        Assert.True(board.Items.Get(item).isAvailable);

        board.Items.ForceCancelLastSkill();
        Assert.Equal(before, board.Settle().ToString());
        Assert.Empty(board.Items.Used);
    }

    [Fact]
    public void After_a_slip_the_next_tap_counts()
    {
        using var board = BoardSetup.Quiet.Start();
        board.Items.Arm("ItemHammer");
        // The item is armed only once. The slip leaves it armed, and (4, 4) and (4, 5) must not be
        // among the cleared cells.
        Assert.Equal([(1, 1)], board.CellsClearedBy(b => b.Trace((4, 4), (4, 5)).Tap(1, 1)));
    }

    [Theory]
    [InlineData("ItemHammer", "Hole")]
    [InlineData("ItemWand", "R")]
    [InlineData("ItemWand", "BrickWall1")]
    public void A_tap_on_a_block_that_the_item_cannot_use_is_ignored(string item, string pile)
    {
        using var board = Boards.Pile(pile).Start();
        board.UseItem(item, 4, 4).Game.Wait(1);
        // The phase still waits for a touch, so the refused tap has neither spent the item nor put
        // it away.
        Assert.Equal(StageManager.Phase.HUDItemTouch, board.Stage.phase);
        Assert.Empty(board.Items.Used);
    }

    [Fact]
    public void The_wand_passes_over_a_colour_that_nobody_in_the_deck_has()
    {
        using var board = BoardSetup.Quiet.Start();
        // Only this one block loses its colour; its neighbour at (4, 5) shows that the wand still
        // accepts the others.
        board[4, 4].color = Block.Color.Colorless;
        var wand = (ItemWand)board.Items.Get("ItemWand");
        Assert.Equal((false, true), (wand.isStartBlock(board[4, 4]), wand.isStartBlock(board[4, 5])));
    }

    [Fact]
    public void The_large_hammer_hits_the_neighbours_that_there_are()
    {
        // In the corner, with a hole at (1, 0), only (0, 1) is left to hit beside the tapped cell.
        using var board = BoardSetup.Quiet.With("Hole", (1, 0)).Start();
        Assert.Equal([(0, 0), (0, 1)], board.CellsClearedBy(b => b.UseItem("ItemHammerLarge", 0, 0)));
    }

    [Fact]
    public void The_eraser_clears_one_colour_and_spares_its_units()
    {
        using var board = BoardSetup.Quiet.With("r", (0, 0), (8, 3)).With("R", (4, 0)).Start();
        // The red unit at (4, 0) shares the colour, yet its cell must be missing from the list.
        Assert.Equal([(0, 0), (8, 3)], board.CellsClearedBy(b => b.UseItem("ItemEraser", 0, 0)));
        Assert.Single(board.Units);
    }

    [Fact]
    public void The_staff_clears_its_column()
    {
        using var board = BoardSetup.Quiet.Start();
        Assert.Equal(
            Enumerable.Range(0, 9).Select(y => (2, y)),
            board.CellsClearedBy(b => b.UseItem("ItemVertical", 2, 3))
        );
    }

    [Fact]
    public void Each_wave_of_the_storm_is_a_hit_of_its_own()
    {
        using var board = Boards.Pile("BrickWall3").Start();
        // 81 is the whole board, nine columns of nine cells. The walls must be gone too, which a
        // single hit would not show.
        Assert.Equal(81, board.CellsClearedBy(b => b.UseItem("ItemGenocide", 0, 0)).Length);
        Assert.Empty(board.Mechs("BrickWall"));
    }

    [Fact]
    public void The_wand_summons_a_charged_small_unit_of_the_blocks_colour()
    {
        using var board = Boards.Pile("g").Start();
        var unit = Assert.Single(board.UseItem("ItemWand", 4, 4).Settle().Units);
        Assert.Equal((Boards.Centre, Block.Color.Green, Block.SMLType.S), (unit.addr, unit.color, unit.sml));
        // The strike uses the unit up, which shows that it came charged.
        Assert.DoesNotContain(unit, board.Strike().Units);
    }

    [Fact]
    public void The_whirlwind_moves_the_same_blocks_but_no_unit_or_chained_block()
    {
        using var board = Boards.Pile("R").With("Chain1", (1, 1)).Start();
        var (unitBlock, chained) = (board[4, 4], board[1, 1]);
        var before = board.ToString();

        // No starting block may die, though the text must change: the blocks only trade places.
        // The unit's block and the chained one must be the same instances on the same cells.
        Assert.Empty(board.CellsClearedBy(b => b.UseItem("ItemShuffle", 0, 0)));
        Assert.NotEqual(before, board.ToString());
        Assert.Equal((unitBlock, chained), (board[4, 4], board[1, 1]));
    }

    [Fact]
    public void An_effect_that_is_gone_counts_as_landed()
    {
        using var board = BoardSetup.Quiet.Start();
        var cleared = board.CellsClearedBy(b =>
        {
            // The effect must exist before its node can be destroyed, hence the wait.
            // CellsClearedBy settles the board afterwards, and the hammer's hit must still arrive.
            b.UseItem("ItemHammer", 4, 4).Game.Until(() => World.Find<SkillEffectManager>() is not null);
            World.Find<SkillEffectManager>()!.Node.Destroy();
        });
        Assert.Equal([(4, 4)], cleared);
    }
}
