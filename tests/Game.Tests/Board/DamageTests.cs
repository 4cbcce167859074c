/*
 * Stacks obstacles, units and blocks on the centre cell, hits it, and checks how far the hit goes
 * and what it earns. Piles are written as words, and Describe turns a DamageResult into words of
 * the same kind, so a case reads as pile in, outcome out. Board.Damage gives the immediate result,
 * while tests about score, death or later phases let the board run on before they look.
 */
using System.Linq;
using Hexfable.Board;
using Hexfable.Data;
using Xunit;
using static Hexfable.Board.DamageType;
using static Hexfable.Tests.Boards;

namespace Hexfable.Tests.Board;

public class DamageTests
{
    /// <summary>
    /// A word with "!" is an obstacle that died; one without it was hit and survived. In "r Glass2
    /// Ice1" the glass loses a point and lets the hit through, the ice dies and the block is hit
    /// too, whereas in "r Chain2 Ice2" a skill stops at the chain. The same pile under nazori also
    /// reaches the block but leaves the ice alone, so the cause matters as much as the pile.
    /// </summary>
    [Theory]
    [InlineData("r", skill, null, "block")]
    [InlineData("r Ice2", skill, null, "Ice2 block")]
    [InlineData("r Chain2 Ice2", skill, null, "Chain2")]
    [InlineData("r Chain2 Ice2", nazori, null, "Chain2 block")]
    [InlineData("r Chain1", skill, null, "Chain1!")]
    [InlineData("r Chain2 Ice2", skill, MapLayer.Mid, "Ice2 block")]
    [InlineData("r Glass2 Ice1", skill, null, "Glass2 Ice1! block")]
    [InlineData("Glass2 BrickWall2 Ice1", skill, null, "Glass2 BrickWall2")]
    [InlineData("Chain2 BrickWall1", nazori, null, "Chain2")]
    [InlineData("BrickWall1 Ice1", skill, null, "BrickWall1! block unify")]
    [InlineData("R Glass2 Ice2", skill, null, "Glass2 Ice2 unit")]
    [InlineData("R Chain2 Ice2", shape, null, "Chain2")]
    [InlineData("R Ice2", skill, null, "Ice2 unit")]
    [InlineData("Rock", skill, null, "")]
    [InlineData("Rock Chain2", skill, MapLayer.Mid, "Rock! block unify")]
    [InlineData("BrickWall2 Chain2", puyo, null, "")]
    [InlineData("BrickWall2", puyo, null, "BrickWall2")]
    [InlineData("r Chain2 Ice2", unitVanish, null, "block")]
    public void A_hit_goes_through_the_layers_until_one_stops_it(
        string pile,
        DamageType cause,
        MapLayer? deadly,
        string outcome
    )
    {
        using var board = Pile(pile).Start();

        Assert.Equal(outcome, Describe(board[4, 4].Damage(new DamageID(cause), deadly: deadly)));
        board.Resolve();
    }

    /// <summary>
    /// Equality of hits rests on their id, so a hit derived from the first with another cause is
    /// still the same hit and gets the default result. Once Resolve has ended the phase, the very
    /// same id gets through again.
    /// </summary>
    [Fact]
    public void One_hit_reaches_a_cell_once_in_an_effect_phase()
    {
        using var board = Pile("BrickWall3").Start();
        var hit = new DamageID(skill);

        Assert.Equal("BrickWall3", Describe(board[4, 4].Damage(hit)));
        Assert.Equal(default, board[4, 4].Damage(new DamageID(hit, puyo)));
        Assert.Equal("BrickWall3", Describe(board.Resolve()[4, 4].Damage(hit)));
    }

    /// <summary>
    /// With keepAttachUnit the ice takes the hit and the unit is spared, whatever withoutUnit says.
    /// With withoutUnit alone the hit does nothing at all, so not even the ice is touched.
    /// </summary>
    [Theory, InlineData(true, false, "Ice2"), InlineData(true, true, "Ice2"), InlineData(false, true, "")]
    public void A_hit_can_spare_the_unit(bool keepAttachUnit, bool withoutUnit, string outcome)
    {
        using var board = Pile("R Ice2").Start();

        var result = board[4, 4].Damage(new DamageID(skill), keepAttachUnit: keepAttachUnit, withoutUnit: withoutUnit);

        Assert.Equal(outcome, Describe(result));
    }

    [Fact]
    public void No_cover_holds_back_a_member_of_the_shape_being_cast()
    {
        using var board = Pile("R Chain2 Ice2").Start();
        // Without this mark a shape hit on the same pile stops at the chain. With it the unit is
        // hit as well, though the chain still loses its point and the ice stays untouched.
        board[4, 4].SubmitShapeEffectOrigin();

        Assert.Equal("Chain2 unit", Describe(board[4, 4].Damage(new DamageID(shape))));
    }

    /// <summary>
    /// A wall's last point takes the block along, which adds to the score but not to the count of
    /// blocks of its colour.
    /// </summary>
    [Theory, InlineData("r", 1), InlineData("BrickWall1", 0)]
    public void A_block_counts_unless_it_dies_with_its_obstacle(string pile, int counted)
    {
        using var board = Pile(pile).Start();
        // The colour is read before the strike, because the cell may hold another block once the
        // board has settled.
        var color = board[4, 4].color;

        Assert.Equal(counted, board.Strike().Status.GetBlocks(color));
        Assert.True(board.Status.numScore > 0);
    }

    [Fact]
    public void A_moving_block_refuses_to_die_and_earns_nothing()
    {
        using var board = Pile("r").Start();
        // The refusal is reported under this message, which the test provokes on purpose and so
        // tells the harness to accept.
        board.Game.Tolerate("illegal Block Kill: Move");
        var block = board[4, 4];
        // The move is queued but not flushed; that already makes the block count as moving.
        block.TransitMove((4, 3), Block.InterType.Gravity);

        block.Damage(new DamageID(skill));
        // Score is stocked before it is booked, so without the flush a wrongly earned score could
        // go unnoticed.
        board.Status.FlushStockScore(default);

        Assert.Equal((false, 0, 0), (block.IsKilled, board.Status.numScore, board.Status.GetBlocks(Block.Color.Red)));
    }

    [Fact]
    public void A_flashing_block_waits_for_the_end_of_the_effect_phase()
    {
        using var board = Pile("Chain2").Start();
        // One block lies under a chain and the other is bare. After two seconds the covered one
        // only plays dead and the bare one is dead, and Resolve then returns the first to idle.
        BlockCtrl[] blocks = [board[4, 4], board[0, 0]];
        foreach (var block in blocks)
            block.Damage(new DamageID(shape), damageColor: Block.Color.Colorless);

        board.Game.Wait(2);
        Assert.Equal(
            [BlockCtrl.LifePhase.FakeDead, BlockCtrl.LifePhase.AlreadyDead],
            blocks.Select(block => block.phase)
        );
        board.Resolve();
        Assert.Equal((true, false), (blocks[0].IsIdle, blocks[1].IsAlive));
    }

    /// <summary>
    /// The hit deals 3 to a wall with 2 points. Counting by points gives 2 and not 3, so damage
    /// beyond what was left is not counted.
    /// </summary>
    [Theory, InlineData(false, 1), InlineData(true, 2)]
    public void An_obstacle_counts_once_or_for_each_point_it_had(bool isCountEachMech, int counted)
    {
        using var board = (Pile("BrickWall2") with { Rules = env => env.isCountEachMech = isCountEachMech }).Start();

        board[4, 4].Damage(new DamageID(skill), damage: 3);

        Assert.Equal(counted, board.Counted("BrickWall"));
    }

    [Theory, InlineData(true, "Ice2 block"), InlineData(false, "")]
    public void Obstacles_on_an_empty_cell_are_hit_only_if_the_rules_say_so(bool isBreakVoidMech, string outcome)
    {
        // These are the three upper neighbours of the centre, its even column having side
        // neighbours in rows 3 and 4. Rocks there keep blocks from sliding in and filling the
        // empty cell.
        var sealedOff = Pile("~ Ice2").With("Rock", (3, 4), (4, 5), (5, 4));
        using var board = (sealedOff with { Rules = env => env.isBreakVoidMech = isBreakVoidMech }).Start();

        Assert.True(board[4, 4].isVoid);
        Assert.Equal(outcome, Describe(board[4, 4].Damage(new DamageID(skill))));
        // The outcome may say "block" for the empty cell, yet no block may be counted for it.
        Assert.Equal(0, board.Status.GetBlocks(Block.Color.Colorless));
    }

    /// <summary>
    /// The two answers are independent: a toaster can be damaged but not broken, while glass over a
    /// rock can be broken although canDamage is false.
    /// </summary>
    [Theory]
    [InlineData("r", true, true), InlineData("Rock", false, false), InlineData("Toaster", true, false)]
    [InlineData("Rock Glass1", false, true), InlineData("Rock Chain1", true, true), InlineData("Hole", false, false)]
    public void The_top_of_a_cell_says_whether_hits_are_of_use(string pile, bool canDamage, bool canBreak)
    {
        using var board = Pile(pile).Start();

        Assert.Equal((canDamage, canBreak), (board[4, 4].canDamage, board[4, 4].canBreak));
    }

    /// <summary>The obstacles hit, with "!" for those killed, and then what happened to the unit and the block.</summary>
    static string Describe(DamageResult result)
    {
        // A refused hit is the default result, whose mechs may be null, so the list falls back to
        // empty and the text to "". The unit flag has three states, and both null and false print
        // nothing.
        string?[] words =
        [
            .. (result.mechs ?? []).Select(mech => $"{mech.type}{(mech.isKilled ? "!" : "")}"),
            result.unit == true ? "unit" : null,
            result.block ? "block" : null,
            result.unify ? "unify" : null,
        ];
        return string.Join(' ', words.OfType<string>());
    }
}
