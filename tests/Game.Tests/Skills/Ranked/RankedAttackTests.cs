/*
 * Fires the attacking skills of ranked units on a quiet board and compares the broken or dented
 * cells with exact lists. A cell is written as column and row, so "02 12" means (0,2) and (1,2),
 * in ascending order. Targets are steered by the setup: walls of graded strength, goals with a set
 * count, or "x" blocks that close a path. Damage and goal counters tell apart hits that the list
 * of broken cells would show as one.
 */
using System.Collections.Generic;
using System.Linq;
using Hexfable.Board;
using Hexfable.Data;
using Hexfable.Playtest;
using Xunit;
using static Hexfable.Playtest.BoardSetup;

namespace Hexfable.Tests.Skills;

public sealed class RankedAttackTests
{
    /// <summary>
    /// The patterns grow with the rank. Goku breaks one line of eight cells at rank 1 and all three
    /// lines through the centre at rank 3, 24 cells in all. His own cell is not among them, whereas
    /// Jack's column includes (4,4).
    /// </summary>
    [Theory]
    [InlineData("goku", 1, "02 12 23 33 54 65 75 86")]
    [InlineData("goku", 3, "02 06 12 15 23 25 33 34 40 41 42 43 45 46 47 48 53 54 63 65 72 75 82 86")]
    [InlineData("jack", 1, "40 41 42 43 44 45 46 47 48")]
    [InlineData("kintaro", 1, "24 33 34 43 45 53 54 64")]
    [InlineData("kintaro", 2, "04 13 14 23 24 25 33 34 43 45 53 54 63 64 65 73 74 84")]
    [InlineData("shirayuki", 1, "23 24 25 32 33 34 35 42 43 45 46 52 53 54 55 63 64 65")]
    [InlineData("rapunzel", 1, "07 16 17 26 28 35 38 45 48 54 57 64 65 67 73 75 76 83 86")]
    public void An_attack_breaks_the_cells_of_its_pattern(string unit, int rank, string cells)
    {
        using var board = Quiet.Starring(unit, rank);
        Assert.Equal(cells, board.Fire().Killed());
    }

    [Fact]
    public void The_dwarfs_dig_the_inner_ring_with_every_pulse_and_the_outer_only_with_the_last()
    {
        using var board = Quiet.With("6", (4, 5), (4, 6)).Starring("shirayuki").Fire();
        // (4,5) lies one step from the caster and (4,6) two. Two pulses reach the first and one
        // the second.
        Assert.Equal((2, 1), (board[4, 5].GetDamege(), board[4, 6].GetDamege()));
    }

    [Fact]
    public void The_braid_starts_along_the_first_open_diagonal_and_turns_back_from_a_dead_end_onto_Rapunzel()
    {
        // Closes three of the neighbours of (4,4) and everything beyond (6,3). The braid can go
        // (5,3), (6,3), then has to turn back, and it ends on Rapunzel, who is gone afterwards.
        var lane = Quiet.With("x", (5, 4), (3, 4), (3, 3), (7, 3), (7, 2), (5, 2));
        using var board = lane.Starring("rapunzel").Fire();
        Assert.Equal("53 63", board.Cells(block => block.IsKilled && block.mx != 4));
        Assert.Empty(board.Units);
    }

    [
        Theory,
        InlineData("rapunzel"),
        InlineData("shirayuki"),
        InlineData("issun"),
        InlineData("akazukin"),
        InlineData("alice")
    ]
    [InlineData("bluebird"), InlineData("hameln"), InlineData("momotaro"), InlineData("neko"), InlineData("matchgirl")]
    [InlineData("urashima"), InlineData("issun_backup")]
    public void A_skill_is_not_offered_without_anything_to_act_on(string unit)
    {
        // The list holds the other 80 cells, so the unit in the centre is alone among "x" blocks
        // and the skill must be refused.
        var others = Enumerable
            .Range(0, 81)
            .Select(i => new Block.IVector2(i % 9, i / 9))
            .Where(cell => cell != (4, 4));
        using var board = Quiet.With("x", [.. others]).Starring(unit, rank: 3);
        Assert.False(board.IsOffered());
    }

    [Fact]
    public void Jack_counts_as_he_leaves_and_his_line_fires_from_the_top_of_the_stalk()
    {
        using var board = (Quiet with { Goals = [(NormaTarget.Unit_Red, 5)] }).Starring("jack", letter: "紅").Fire();
        Assert.Equal(4, board.Status.GetNorma(0));
        // The line is fired only after the skill itself is over, so it gets up to two more
        // seconds.
        board.Game.Until(() => board[8, 6].IsKilled, 2);
        // From (4,4) this line would pass through (3,4), (5,3) and (6,3). Fired from (4,8) it lies
        // four rows higher, at (3,8), (5,7) and (6,7), and its far left part falls off the board.
        // Column 4 is left out because the stalk breaks it.
        Assert.Equal("38 57 67 76 86", board.Cells(block => block.IsKilled && block.mx != 4));
    }

    [Fact]
    public void Further_beanstalks_grow_in_or_beside_the_column_of_Jack()
    {
        HashSet<int> columns = [];
        // Where the stalks grow depends on the seed. Over twelve seeds the columns must add up to
        // exactly 3, 4 and 5, so a single stray stalk fails the test, and so does a side that is
        // never chosen.
        for (var seed = 1; seed <= 12; seed++)
        {
            using var board = Quiet.Seeded(seed).Starring("jack", rank: 3).Fire();
            columns.UnionWith(board.Stage.BLOCKS.Where(block => block.IsKilled).Select(block => block.mx));
        }
        Assert.Equal([3, 4, 5], columns.Order());
    }

    [Theory, InlineData(1, "00 20 60"), InlineData(2, "00 10 20 60 80")]
    public void Needles_hit_the_toughest_obstacles_once_each_and_finish_none(int rank, string hit)
    {
        // Three needles at rank 1 take the three walls marked 6. Five at rank 2 go on to the two
        // marked 5, and the weaker 4 and the rock stay untouched.
        var walls = Quiet
            .With("6", (0, 0), (2, 0), (6, 0))
            .With("5", (1, 0), (8, 0))
            .With("4", (3, 0))
            .With("X", (5, 0));
        using var board = walls.Starring("issun", rank).Fire();
        Assert.Equal(hit, board.Cells(block => block.IsAttachMech && block.GetDamege() == 1));
        Assert.Single(board.Mechs("Rock"));
    }

    [Theory, InlineData(9, 2), InlineData(1, 1)]
    public void Fish_seek_as_many_goal_blocks_as_are_needed_up_to_two_and_then_lone_blocks(int needed, int sought)
    {
        var greens = Quiet.With("g", (0, 0), (0, 1), (0, 2)) with { Goals = [(NormaTarget.Block_Green, needed)] };
        using var board = greens.Starring("mermaid").Fire();
        // Three fish fly in both cases. With 9 needed, two go for green and one for a lone block.
        // With 1 needed, one goes for green and two elsewhere.
        Assert.Equal(needed - sought, board.Status.GetNorma(0));
        Assert.Equal(3, board.Stage.BLOCKS.Count(block => block.IsKilled));
    }

    [Fact]
    public void Each_fish_of_a_school_is_a_hit_of_its_own()
    {
        var wall = Quiet.With("6", (0, 0)) with { Goals = [(NormaTarget.Mech_BrickWall, 1)] };
        using var board = wall.Starring("mermaid", rank: 2).Fire();
        // Both fish strike the same wall, and their damage adds up instead of being counted as one
        // hit.
        Assert.Equal(2, board[0, 0].GetDamege());
    }

    [Fact]
    public void Shards_take_the_goals_in_order_and_break_three_neighbours_each()
    {
        var goals = Quiet.With("g", (1, 1)).With("b", (7, 6)) with
        {
            Goals = [(NormaTarget.Block_Green, 9), (NormaTarget.Block_Blue, 9)],
        };
        using var board = goals.Starring("snowqween", rank: 2).Fire();
        // One shard goes to each goal, taking both from 9 to 8. Each breaks its target and three
        // neighbours, 2 × 4 = 8 blocks.
        Assert.Equal((8, 8), (board.Status.GetNorma(0), board.Status.GetNorma(1)));
        Assert.Equal(8, board.Stage.BLOCKS.Count(block => block.IsKilled));
    }
}
