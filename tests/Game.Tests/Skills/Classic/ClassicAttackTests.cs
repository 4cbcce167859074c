/*
 * Checks which blocks and obstacles the attacking skills hit. Boards come from Quiet or Meadow
 * with a few cells changed, and Starring puts the character on them. Fire stops as the skill ends,
 * so Dead, Killed and Dented can read the hits before anything falls. CellsClearedBy collects the
 * cleared cells where a test drives the skill itself. Skills that choose at random are run with
 * several seeds.
 */
using System.Linq;
using Hexfable.Board;
using Hexfable.Data;
using Hexfable.Engine.Scenes;
using Hexfable.Skills;
using Hexfable.Tests.Board;
using Xunit;
using static Hexfable.Playtest.BoardSetup;
using static Hexfable.Tests.Skills.ClassicBoards;

namespace Hexfable.Tests.Skills;

public sealed class ClassicAttackTests
{
    [Fact]
    public void The_huntsman_takes_spreading_obstacles_then_solid_ones_then_bare_blocks()
    {
        // Three kinds of target share the board; each case below removes the one that was
        // preferred. The chain at (2, 2) is never among the dented cells.
        var walls = Quiet.With("6", (0, 0), (8, 0)).With("Chain2", (2, 2));
        using (var board = walls.With("Thorn", (7, 7)).Starring("akazukin_flower").Fire())
            Assert.Equal("77", board.Dented());
        using (var board = walls.Starring("akazukin_flower").Fire())
            Assert.Equal(("00 80", ""), (board.Dented(), board.Killed()));
        using (var board = Quiet.Starring("akazukin_flower").Fire())
            Assert.Equal((6, "44RS"), (board.Dead().Length, board.Cast()));
    }

    /// <summary>
    /// Ice that is a goal comes first, then the block under a gem, then green blocks. Each case
    /// shows one kind being served while the others stay untouched.
    /// </summary>
    [Fact]
    public void The_pufferfish_serves_the_open_goals_in_order_of_need()
    {
        var setup = Quiet.With("g", (0, 0), (8, 8)) with { Goals = [(NormaTarget.Block_Green, 9)] };
        using (var board = setup.Starring("mermaid_coral").Fire())
            Assert.Equal("00 88", board.Killed());
        // The gems are stacked at (6, 5) and (6, 6), so the block to break is the one under the
        // lower gem, at (6, 4).
        using (var board = setup.With("BlueGem", (6, 6), (6, 5)).Starring("mermaid_coral").Fire())
            Assert.Equal("64", board.Killed());
        var icy = setup.With("BlueGem", (6, 6)).With("Ice2", (2, 2)) with { Goals = [(NormaTarget.Mech_Ice, 1)] };
        using (var board = icy.Starring("mermaid_coral").Fire())
            Assert.Equal("22", board.Killed());
        using (var board = setup.Starring("mermaid_coral"))
        {
            // With its one goal removed, the skill falls back to six blocks of its own choice.
            board.Status.SetNorma(0, 0, null);
            Assert.Equal(6, board.Fire().Dead().Length);
        }
    }

    [Fact]
    public void The_snow_queen_cracks_obstacles_or_else_the_blocks_under_gems()
    {
        var gem = Quiet.With("BlueGem", (6, 6));
        using (var board = gem.With("6", (0, 0), (8, 0)).Starring("snowqween_mirror").Fire())
            Assert.Equal(("00 80", ""), (board.Dented(), board.Killed()));
        using (var board = gem.Starring("snowqween_mirror").Fire())
            Assert.Equal("65", board.Killed());
        // With no block at (6, 5) there is nothing under the gem to break.
        using (var board = gem.With("x", (6, 5)).With("6", (6, 6)).Starring("snowqween_mirror").Fire())
            Assert.Equal("", board.Killed());
    }

    [Theory, InlineData("snowqween_aurora", 2), InlineData("shirayuki_miner", 7), InlineData("matchgirl_holly", 7)]
    public void Lone_red_blocks_go_first_and_some_skills_make_up_their_count_with_others(string unit, int count)
    {
        // The third red, at (0, 8), carries an obstacle and must be passed over. A count of 7 is
        // the two lone reds and five green blocks; a count of 2 is the reds alone.
        using var board = Meadow.With("r", (0, 0), (8, 8)).With("r", (0, 8)).With("6", (0, 8)).Starring(unit).Fire();
        Assert.Equal(count, board.Dead().Length);
        Assert.Equal("00 88", board.Cells(block => block is { IsKilled: true, color: Block.Color.Red }));
    }

    [Theory, InlineData(0, 3), InlineData(2, 2)]
    public void A_shift_of_dwarfs_is_smaller_while_a_mode_lasts_and_favours_the_goal(int countdown, int dwarfs)
    {
        // Ice covers the four lowest rows, 4 * 9 = 36 cells, which matches the goal. All hits must
        // therefore fall in rows 0 to 3.
        var frozen = Quiet.With("Ice3", [.. AllCells.Where(cell => cell.y < 4)]) with
        {
            Goals = [(NormaTarget.Mech_Ice, 36)],
        };
        using var board = frozen.Starring("shirayuki_cook");
        // Negative steps set a running countdown: -2 means two to go, and costs one dwarf.
        board.Status.SetSteps(-countdown);
        Assert.Equal(dwarfs, board.Fire().Dead().Length);
        Assert.All(board.Dead(), block => Assert.InRange(block.my, 0, 3));
    }

    [Theory, InlineData("goku_general"), InlineData("pino_school"), InlineData("pino_cricket")]
    public void A_staff_or_a_nose_crosses_all_columns_on_one_diagonal(string unit)
    {
        for (var seed = 1; seed <= 4; seed++)
        {
            using var board = Quiet.Seeded(seed).Starring(unit, at: (4, 8)).Fire(4, 8);
            Assert.InRange(board.Dead().Length, 7, 9);
            // As many columns as dead blocks means that no column is hit twice.
            Assert.Equal(board.Dead().Length, board.Dead().DistinctBy(block => block.mx).Count());
            Assert.True(board.Dead().Select(block => block.addr).IsStraight());
        }
    }

    [Fact]
    public void A_nose_keeps_to_the_lines_without_a_unit()
    {
        // Every diagonal crosses the middle column, where three units stand in the way of many.
        var fence = Quiet.With("G", (4, 2), (4, 3));
        for (var seed = 1; seed <= 5; seed++)
        {
            using var board = fence.Seeded(seed).Starring("pino_school", at: (4, 6)).Fire(4, 6);
            // Just one block dies in the middle column, and never in rows 2, 3 or 6, where the
            // units stand.
            Assert.Matches("^4[1457]$", board.Cells(block => block is { IsKilled: true, mx: 4 }));
            Assert.DoesNotContain(board.Units, unit => unit.IsDetonate);
        }
    }

    [Fact]
    public void The_beanstalk_hits_one_whole_column()
    {
        using var board = Quiet.Starring("jack_egg").Fire();
        Assert.Single(board.Dead().DistinctBy(block => block.mx));
        // Nine dead blocks in a single column of nine cells make up the whole column.
        Assert.Equal(9, board.Dead().Length);
    }

    [Fact]
    public void The_stamp_hits_the_lowest_block_of_each_column_that_has_one()
    {
        using var board = Quiet
            .With("x", [(0, 0), (0, 1), .. AllCells.Where(cell => cell.x == 8)])
            .Starring("kintaro_sumo");
        // Column 0 lacks its two lowest blocks, so its hit moves up to row 2. Column 8 has no
        // blocks and adds nothing.
        Assert.Equal("02 10 20 30 40 50 60 70", board.Fire().Killed());
    }

    /// <summary>
    /// Countdown 2 clears the bottom row, 1 the top row, and 0 a fixed figure of 17 cells. Past
    /// zero, one step further clears nothing, while three steps bring the figure back.
    /// </summary>
    [Theory]
    [InlineData(2, "00 10 20 30 40 50 60 70 80")]
    [InlineData(1, "08 18 28 38 48 58 68 78 88")]
    [InlineData(0, "02 06 12 15 23 25 33 34 44 53 54 63 65 72 75 82 86")]
    [InlineData(-1, "")]
    [InlineData(-3, "02 06 12 15 23 25 33 34 44 53 54 63 65 72 75 82 86")]
    public void Momotaros_pattern_follows_the_countdown(int countdown, string cells)
    {
        // She stands at (4, 2) because no pattern includes that cell.
        using var board = Quiet.Starring("momotaro_relay", at: (4, 2));
        board.Status.SetSteps(-countdown);
        Assert.Equal(
            cells,
            string.Join(' ', board.CellsClearedBy(b => b.UseSkill(4, 2)).Select(cell => $"{cell.X}{cell.Y}"))
        );
    }

    [Fact]
    public void The_bat_drains_a_unit_of_another_colour_without_setting_it_off()
    {
        using var board = Quiet.With("G", (0, 0)).With("R", (8, 0)).Starring("doracula_bite");
        board[0, 0].attachUnit!.heart = 3;
        // Just the drained unit's own cell is cleared, so its own effect did not go off. The red
        // unit at (8, 0) shares the bat's colour and is spared.
        Assert.Equal([(0, 0)], board.CellsClearedBy(b => b.UseSkill(4, 4)));
        Assert.Equal(("44RS 80RS", Quiet.Moves + 6), (board.Cast(), board.Status.numMoves));
    }

    [Fact]
    public void The_fairys_bomb_blasts_a_line_through_the_isolated_block()
    {
        using var board = Meadow.With("b", (2, 1)).Starring("peter_pirate", at: (8, 8));
        board.Status.SetSteps(1);
        var cleared = board.CellsClearedBy(b => b.UseSkill(8, 8));
        // The isolated cell is added because it need not be among the cleared ones, and IsStraight
        // would fail on the gap.
        Assert.True(cleared.Select(cell => new Block.IVector2(cell.X, cell.Y)).Union([new(2, 1)]).IsStraight());
        Assert.InRange(cleared.Length, 4, 9);
        Assert.Equal(2, board.Mech("TinkBomb").mx);
    }

    [
        Theory,
        InlineData("akazukin_flower"),
        InlineData("matchgirl_holly"),
        InlineData("shirayuki_miner"),
        InlineData("peter_pirate")
    ]
    public void An_effect_that_ends_before_its_cues_still_changes_the_board(string unit)
    {
        using var board = Quiet.Starring(unit);
        Assert.NotEmpty(
            board.CellsClearedBy(b =>
            {
                b.UseSkill(4, 4).Game.Wait(0.2f);
                // Destroying the effect early takes away the cues that would trigger the hits, so
                // the skill has to apply them without these.
                World.Find<SkillEffectController>()!.screenEffect!.Destroy();
                World.Find<SkillEffectController>()!.skillEffects.ForEach(part => part.SetActive(false));
            })
        );
    }
}
