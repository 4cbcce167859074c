/*
 * Checks the skills that recolour, move or create things instead of attacking. Most boards are a
 * green Meadow with a few odd blocks, so it is plain which ones are isolated. Fire stops as the
 * skill ends, and Reds, Cells and Cast then describe the board as strings; tests that need the
 * blocks at rest call Settle instead.
 */
using System.Linq;
using Hexfable.Board;
using Hexfable.Data;
using Hexfable.Skills;
using Xunit;
using static Hexfable.Playtest.BoardSetup;
using static Hexfable.Tests.Skills.ClassicBoards;

namespace Hexfable.Tests.Skills;

public sealed class ClassicGiftTests
{
    [Fact]
    public void Alice_permutes_the_isolated_blocks_over_their_own_cells()
    {
        Block.IVector2[] cells = [(0, 0), (2, 0), (4, 0), (6, 0), (8, 0), (0, 8)];
        using var board = Meadow.With("r", cells[..3]).With("b", cells[3..]).Starring("alice_queen");
        // Reads the board anew at each call, so that the same cells can be compared before and
        // after.
        BlockCtrl[] Lone() => [.. cells.Select(cell => board[cell.x, cell.y])];
        var before = Lone();
        board.UseSkill(4, 4).Settle();
        Assert.NotEqual(before, Lone());
        // The same block objects must still fill these cells, in another order. The last check
        // makes sure that each picture has moved along with its address.
        Assert.Empty(before.Except(Lone()));
        Assert.All(before, block => Assert.Equal(Block.m2r(block.addr), block.Node.LocalPosition));
    }

    [Theory]
    [InlineData("bluebird_winter", "b", "00 01 10")]
    [InlineData("kaguya_bamboo", "r", "00 01 10")]
    public void A_seed_in_the_corner_takes_both_its_neighbours_but_never_a_single_one(
        string unit,
        string seed,
        string reds
    )
    {
        // The corner has two neighbours, (0, 1) and (1, 0). A chain on one leaves a single
        // candidate, and then nothing is recoloured: a blue seed stays blue, a red one stays
        // alone.
        var setup = Meadow.With(seed, (0, 0));
        using (var board = setup.Starring(unit).Fire())
            Assert.Equal(reds, board.Reds());
        using (var board = setup.With("Chain1", (1, 0)).Starring(unit).Fire())
            Assert.Equal(seed == "r" ? "00" : "", board.Reds());
    }

    [Fact]
    public void Kaguya_leaves_a_cluster_of_six_alone()
    {
        using var board = Meadow
            .With("r", [.. AllCells.Where(cell => cell is { x: 0, y: < 6 })])
            .Starring("kaguya_bamboo");
        Assert.Equal("00 01 02 03 04 05", board.Fire().Reds());
    }

    [Fact]
    public void The_cat_turns_seven_of_its_colour_into_another_that_the_level_deals()
    {
        using var board = Meadow.With("r", [.. AllCells.Where(cell => cell.y == 0)]).Starring("neko_grey");
        var rates = LevelDesignManager.Instance.GetLevelColorRateArray(Hexfable.Shell.GameEnv.Instance.numLevelId)!;
        // Slot 2 is the blue that Starring deals. The large rate in slot 0 must not draw blocks
        // away from blue, and must be unchanged once the skill has ended.
        rates[0] = 1000;
        board.Fire();
        Assert.Equal(7, board.Stage.BLOCKS.Count(block => block.color == Block.Color.Blue));
        Assert.Equal(1000, rates[0]);

        rates[2] = 0;
        // With blue no longer dealt there is no other colour to turn to, so the 9 - 7 = 2
        // remaining reds stay.
        Assert.Equal(2, board.Settle().Fire().Reds().Split(' ').Length);
    }

    [Fact]
    public void Rapunzel_lets_the_isolated_block_down_along_the_only_open_line()
    {
        // The corner has two lines leading out of it, and the obstacle at (3, 1) closes one, which
        // leaves column 0.
        using var board = Meadow.With("b", (0, 0)).With("6", (3, 1)).Starring("rapunzel_ribbon").Fire();
        Assert.Equal(
            "00 01 02 03 04 05 06",
            board.Cells(block => block is { color: Block.Color.Blue, IsAttachMech: false })
        );
    }

    [Theory]
    [InlineData("goku_stone", "00RS 44RS")]
    [InlineData("issun_mallet", "00RS 44RS 80RS")]
    public void Doubles_stand_charged_on_lone_blocks(string unit, string cast)
    {
        // The reds at (0, 7) and (0, 8) touch each other, so neither is lone. The lone blue at (8,
        // 0) gets a double from one of the two skills.
        using var board = Meadow.With("r", (0, 0), (0, 7), (0, 8)).With("b", (8, 0)).Starring(unit).Fire();
        Assert.Equal(cast, board.Cast());
        Assert.True(board[0, 0].attachUnit!.IsIgnition);
    }

    [Fact]
    public void Without_an_isolated_block_the_one_inch_boy_takes_any()
    {
        using var board = Meadow.Starring("issun_mallet").Fire();
        // The caster and three new units.
        Assert.Equal(4, board.Units.Length);
    }

    [Theory, InlineData(false), InlineData(true)]
    public void The_piper_calls_small_rats_as_units_or_as_obstacles(bool asObstacles)
    {
        using var board = Meadow.With("b", (0, 0)).Starring("hameln_night", letter: "Ｒ");
        // The setting must be changed before the skill is used; either way three rats come, one of
        // them on the isolated block.
        board.Tuned<HamelnData>(data => data.メカユニット = asObstacles).Fire();
        var rats = board.Units.Count(unit => unit is { version: 1, sml: Block.SMLType.S });
        Assert.Equal(asObstacles ? (0, 3) : (3, 0), (rats, board.Mechs("HamelnMouse").Length));
        Assert.True(board[0, 0].IsAnyAttach);
    }

    [Theory, InlineData(0, "00GS"), InlineData(1, "00GM"), InlineData(2, "00GL"), InlineData(3, "00GM")]
    public void The_genie_trades_a_unit_by_its_hearts_without_counting_it(int hearts, string traded)
    {
        using var board = Quiet.With("ｇ", (0, 0)).Starring("jinn_trade");
        var old = board[0, 0].attachUnit!;
        (old.heart, board[4, 4].attachUnit!.heart) = (hearts, 3);
        Assert.Equal($"{traded} 44RS", board.Fire().Cast());
        // One heart also gives a medium unit, so the cast alone cannot tell a trade from none.
        // With three hearts the very same unit must remain.
        Assert.Equal(hearts == 3, board[0, 0].attachUnit == old);
        Assert.Equal(0, board.Status.GetUnits(Block.Color.Green));
    }

    [Theory, InlineData("king_parade", 4000), InlineData("mermaid_idle", 0), InlineData("urashima_idle", 0)]
    public void Some_skills_leave_the_board_alone(string unit, int score)
    {
        using var board = Quiet.Starring(unit);
        // The board's text serves as a snapshot, compared again after the skill has settled.
        var before = $"{board}";
        board.UseSkill(4, 4).Settle();
        Assert.Equal((before, score), ($"{board}", board.Status.numScore));
    }
}
