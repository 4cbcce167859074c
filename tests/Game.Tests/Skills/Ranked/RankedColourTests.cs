/*
 * Fires the skills that recolour blocks, grow units or leave points, and compares the outcome with
 * exact strings. Reds lists the red blocks that carry no unit, Killed the broken ones and Cast the
 * units with colour and size, so together they show that a skill dyed its cells and broke nothing.
 * Where a skill chooses its targets, the setup leaves one right choice that can be told from the
 * wrong ones.
 */
using Hexfable.Board;
using Hexfable.Data;
using Hexfable.Playtest;
using Xunit;
using static Hexfable.Playtest.BoardSetup;

namespace Hexfable.Tests.Skills;

public sealed class RankedColourTests
{
    /// <summary>
    /// The vampire's list contains his own cell (4,4), because he leaves and a bare red block
    /// remains. The others stay on theirs, so it is missing from their lists.
    /// </summary>
    [Theory]
    [InlineData("bluebird", 3, "33 34 43 45 53 54")]
    [InlineData("doracula", 1, "24 33 34 43 44 45 53 54 64")]
    [InlineData("urashima", 1, "31 32 33 41 42 43 51 52 53")]
    [InlineData("urashima", 3, "30 31 32 33 40 41 42 43 50 51 52 53")]
    [InlineData("pino", 1, "53 54 63 65 72 75 82 86")]
    [InlineData("pino", 2, "06 15 25 34 53 54 63 65 72 75 82 86")]
    [InlineData("pino_donkey", 2, "02 12 23 33 54 65 75 86")]
    public void A_skill_dyes_the_cells_of_its_pattern_and_breaks_none(string unit, int rank, string cells)
    {
        using var board = Quiet.Starring(unit, rank).Fire();
        Assert.Equal((cells, ""), (board.Reds(), board.Killed()));
    }

    [Fact]
    public void Birds_grow_small_units_spare_obstacles_and_pass_over_a_mate_with_nothing_around_it()
    {
        // The blocks around the mate at (4,8) are red already, so the birds go to the one at (0,0)
        // and dye (0,1) and (1,0). The obstacle at (5,4) keeps its colour, and the green unit at
        // (4,5) grows from S to M.
        var setup = Quiet
            .With("G", (4, 5))
            .With("4", (5, 4))
            .With("R", (4, 8), (0, 0))
            .With("r", (3, 8), (3, 7), (4, 7), (5, 7), (5, 8));
        using var board = setup.Starring("bluebird", rank: 2).Fire();
        Assert.Equal("00RS 44RS 45GM 48RS", board.Cast());
        Assert.Equal("01 10 33 34 37 38 43 47 53 57 58", board.Reds());
        Assert.True(board[4, 5].attachUnit!.IsIgnition);
    }

    [Theory, InlineData("R", 1, 500), InlineData("ｒ", 2, 1500), InlineData("Ｒ", 3, 3000)]
    public void The_vampire_leaves_a_score_by_his_size_and_rank_and_counts_for_the_goal(
        string size,
        int rank,
        int score
    )
    {
        using var board = (Quiet with { Goals = [(NormaTarget.Unit_Red, 5)] })
            .Starring("doracula", rank, letter: size)
            .Fire();
        Assert.Equal((score, 4, ""), (board.Status.numScore, board.Status.GetNorma(0), board.Cast()));
    }

    [Fact]
    public void Urashima_on_the_floor_dyes_only_the_cells_half_below_him_and_is_seen_again()
    {
        using var board = Quiet.With("R", (6, 0)).Starring("urashima", at: (3, 0));
        var face = board[3, 0].attachUnit!.pictureRenderer;
        // In column 6 nothing lies below the floor cell. Odd columns stand half a cell higher, so
        // from (3,0) the cells (2,0) and (4,0) are still half below.
        Assert.False(board.IsOffered(6, 0));

        // Catches the moment in which the picture is fully transparent. It must be opaque again
        // once the board has settled.
        board.UseSkill(3, 0).Game.Until(() => face.Color.A == 0);
        Assert.Equal(("20 40", 1), (board.Settle().Reds(), face.Color.A));
    }

    [Theory, InlineData(1, "00 01 80 81 82"), InlineData(2, "80 81 82"), InlineData(3, "")]
    public void The_cat_disguises_clusters_up_to_its_rank_as_their_largest_neighbour(int rank, string left)
    {
        // The red clusters have one, two and three blocks, and a rank takes those up to its own
        // number. The block at (4,7) touches two greens and three blues, so it turns blue.
        var setup = Quiet
            .With("r", (4, 7), (0, 0), (0, 1), (8, 0), (8, 1), (8, 2))
            .With("g", (4, 8), (3, 8))
            .With("b", (5, 7), (6, 7), (7, 7));
        using var board = setup.Starring("neko", rank).Fire();
        Assert.Equal((left, Block.Color.Blue), (board.Reds(), board[4, 7].color));
    }

    [Theory, InlineData(false, Block.Color.Green), InlineData(true, Block.Color.Red)]
    public void A_walled_in_block_follows_its_mate_and_is_given_up_when_the_clusters_are_stale(
        bool stale,
        Block.Color color
    )
    {
        // The rocks leave (0,0) no neighbour but its mate (0,1), which touches green at (0,2).
        // Both turn green together. Without the cluster of the green block there is nothing to
        // copy, and both stay red.
        using var board = Quiet
            .With("r", (0, 0), (0, 1))
            .With("X", (1, 0), (1, 1))
            .With("g", (0, 2))
            .Starring("neko", rank: 2);
        if (stale)
            board[0, 2].sameColorCluster = null;
        board.Fire();
        Assert.Equal((color, color), (board[0, 0].color, board[0, 1].color));
    }

    [Fact]
    public void The_nose_grows_the_small_units_on_its_way_and_Pinocchio_himself()
    {
        using var board = Quiet.With("G", (6, 5), (2, 3)).With("Ｂ", (6, 3)).Starring("pino").Fire();
        // (6,5) lies on the nose's way and grows to M. (2,3) lies off it and stays small, and the
        // large unit at (6,3) keeps its size.
        Assert.Equal("23GS 44RL 63BL 65GM", board.Cast());
    }

    [Fact]
    public void A_second_unit_on_the_same_diagonal_takes_the_other_one()
    {
        using var board = Quiet.With("R", (6, 5)).Starring("pino_donkey", rank: 2).Fire();
        // The first diagonal runs from (0,2) to (8,6) and passes through (6,5). The unit there
        // therefore takes the crossing one, from (0,8) to (8,4). Cell 65 is missing because a unit
        // stands on it.
        Assert.Equal("02 08 12 17 23 27 33 36 46 54 55 74 75 84 86", board.Reds());
    }

    [Fact]
    public void A_diagonal_on_which_nothing_would_change_is_passed_over()
    {
        using var board = Quiet
            .With("r", (0, 2), (1, 2), (2, 3), (3, 3), (5, 4), (6, 5), (7, 5), (8, 6))
            .Starring("pino_donkey")
            .Fire();
        Assert.Equal(Block.Color.Red, board[0, 6].color);
    }
}
