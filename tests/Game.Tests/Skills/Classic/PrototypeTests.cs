/*
 * Fires the skills of prototype units on small boards built for one effect each, then compares
 * units, damage, score or cleared cells with exact values. Boards are described by letters and
 * cells, a unit is put in the centre with Starring, and Fire or UseSkill runs its skill. Cast
 * reports the units left as cell, colour and size, so 44RS is a small red unit at (4,4).
 */
using System.Linq;
using Hexfable.Board;
using Hexfable.Data;
using Hexfable.Playtest;
using Hexfable.Skills;
using Hexfable.Tests.Board;
using Xunit;
using static Hexfable.Playtest.BoardSetup;
using static Hexfable.Tests.Skills.ClassicBoards;

namespace Hexfable.Tests.Skills;

public sealed class PrototypeTests
{
    /// <summary>
    /// Puts "x" on the whole board except the given cells and the centre, so that a skill which
    /// picks its targets has nowhere else to go.
    /// </summary>
    static BoardSetup Only(params Block.IVector2[] cells) =>
        Quiet.With("x", [.. AllCells.Except(cells).Except([Boards.Centre])]);

    [Fact]
    public void Twenty_arrows_at_one_cell_make_a_unit_and_then_enlarge_it()
    {
        using var board = Only((4, 3)).With("g", (4, 3)).Starring("jinn_test1").Fire();
        // The target may end as M or L, while the caster in the centre stays small.
        Assert.Matches("^43G[ML] 44RS$", board.Cast());
    }

    [Fact]
    public void Arrows_that_follow_those_which_broke_a_wall_leave_no_unit_on_its_dead_block()
    {
        using var board = Only((4, 3)).With("6", (4, 3)).Starring("jinn_test1").Fire();
        Assert.Empty(board.Mechs("BrickWall"));
        // The one unit left is the caster. A second one would mean that a late arrow had still put
        // a unit on the broken block.
        Assert.Single(board.Settle().Units);
    }

    [Theory, InlineData("ExtraInu"), InlineData("NoSuchSkill")]
    public void Each_rank_brings_a_companion_as_far_as_there_are_blocks(string passive)
    {
        // Rank 3 meets just two free red blocks, so two companions come, with versions 1 and 2.
        // The filter on mx drops the caster in column 4. With an unknown passive name the
        // companions still appear, but without an ExtraInu.
        using var board = Quiet.With("r", (0, 0), (8, 0)).Starring("momotaro_test2", rank: 3);
        board.Tuned<TestData>(data => data.passivs.className = passive).Fire();
        var companions = board.Units.Where(unit => unit.mx != 4).ToArray();
        Assert.Equal([1, 2], companions.Select(unit => unit.version).Order());
        Assert.All(companions, unit => Assert.Equal(passive == "ExtraInu", unit.skillPassive is ExtraInu));
    }

    [Fact]
    public void The_third_prototype_dyes_its_ring_leaves_and_breaks_all_that_joins()
    {
        // The six neighbours of (4,4) turn red and join (4,6) and (4,7) through (4,5). With the
        // caster's own cell that makes nine, while the red block at (0,0) touches none of them and
        // stays.
        using var board = Quiet.With("r", (4, 6), (4, 7), (0, 0)).Starring("kaguya_test3", rank: 3);
        Assert.Equal(
            [(3, 3), (3, 4), (4, 3), (4, 4), (4, 5), (4, 6), (4, 7), (5, 3), (5, 4)],
            board.CellsClearedBy(b => b.UseSkill(4, 4))
        );
        Assert.Equal((1, ""), (board.Status.GetUnits(Block.Color.Red), board.Cast()));
    }

    [Theory, InlineData(1, 300), InlineData(3, 900)]
    public void Ikkyu_scores_for_each_goal_that_a_block_serves(int rank, int score)
    {
        // The block at (0,0) serves two goals, green and ice, and the one at (8,0) serves green
        // alone. That is three at 100 points times the rank: 300 for rank 1, 900 for rank 3.
        var setup = Quiet.With("g", (0, 0), (8, 0)).With("Ice1", (0, 0)) with
        {
            Goals = [(NormaTarget.Block_Green, 9), (NormaTarget.Mech_Ice, 1)],
        };
        using var board = setup.Starring("neko_ikkyu", rank).Fire();
        Assert.Equal((score, ""), (board.Status.numScore, board.Killed()));
    }

    [Fact]
    public void The_prince_needs_snow_white_and_widens_only_his_last_wave()
    {
        using var board = Quiet.With("6", (4, 6), (3, 6)).With("x", (4, 2)).Starring("king_prince");
        Assert.False(board.IsOffered());

        // The skill is refused until a unit carrying the data of "shirayuki" stands on the board.
        board.Place((0, 0), Block.SMLType.S).unitData = new UnitData(GameContent.Current.Get<UnitMaster>("shirayuki"));
        board.Fire();
        // The wall in the prince's own column is hit twice and the one beside it once, because the
        // neighbouring columns are reached by the last wave alone.
        Assert.Equal((2, 1), (board[4, 6].GetDamege(), board[3, 6].GetDamege()));
        Assert.Equal(23, board.Dead().Length);
        Assert.All(board.Dead(), block => Assert.InRange(block.mx, 3, 5));
    }
}
