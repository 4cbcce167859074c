/*
 * Checks how gaps are filled after blocks vanish: along which cells blocks fall, what stops,
 * diverts or catches them, and which special blocks come in with the refill. The first tests read
 * the drop routes that the stage builds from its map, each a list of cells from the bottom up. The
 * others keep references to certain blocks, clear a group by a tap, let the board settle and see
 * where those blocks ended up. The unit summoned by the tap takes the tapped cell, so a column
 * falls by one cell less than was cleared.
 */
using System.Collections.Generic;
using System.Linq;
using Hexfable.Board;
using Hexfable.Data;
using Hexfable.Playtest;
using Hexfable.Rules;
using Xunit;

namespace Hexfable.Tests.Rules;

public class RefillTests
{
    /// <summary>The routes that start in a column, each as its cells' digits from the bottom up.</summary>
    static string Routes(BoardFixture board, int column) =>
        string.Join(
            " | ",
            board
                .Stage.DROP_ROUTE_MAP.Where(route => route[0].addr.x == column)
                .Select(route => string.Join(' ', route.Select(cell => $"{cell.addr.x}{cell.addr.y}")))
        );

    /// <summary>
    /// A hole is passed over and the route goes on above it, while other obstacles cut the column
    /// in two. The terminator's own cell begins the upper route, but that of an emitter or exit
    /// ends the lower one.
    /// </summary>
    [Theory]
    [InlineData("Umbrella", "30 31 32 33 34 35 36 37 38")]
    [InlineData("Hole", "30 31 32 33 35 36 37 38")]
    [InlineData("=", "30 31 32 33 | 35 36 37 38")]
    [InlineData("Terminator", "30 31 32 33 | 34 35 36 37 38")]
    [InlineData("Emitter", "30 31 32 33 34 | 35 36 37 38")]
    [InlineData("CeilTerminator", "30 31 32 33 34 | 35 36 37 38")]
    [InlineData("Exit2", "30 31 32 33 34 | 35 36 37 38")]
    public void An_obstacle_shapes_the_routes_of_its_column(string what, string routes)
    {
        using var board = BoardFixture.Start(BoardSetup.Quiet.With(what, (3, 4)));
        Assert.Equal(routes, Routes(board, 3));
        // Find returns the lower route first. Its top cell is where new blocks come in, except
        // below a ceiling terminator, which lets none through.
        Assert.Equal(what != "CeilTerminator", board.Stage.DROP_ROUTE_MAP.Find(r => r[0].addr.x == 3)![^1].emitter);
        Assert.True(board.Stage.IsDropRouteEnd((3, 0)));
        // Previous means the cell below and next the one above, so the bottom cell has no
        // previous.
        Assert.Null(board.Stage.GetPrevAddrFromDropRoute((3, 0)));
        Assert.Equal(new(3, 1), board.Stage.GetNextAddrFromDropRoute((3, 0)));
    }

    /// <summary>
    /// The portal's cell and those above it join the exit's route: from row 6 these are 76, 77 and
    /// 78. From row 0 the whole column joins, and no route starts in column 7 any more.
    /// </summary>
    [Theory]
    [InlineData(6, "40 41 42 43 76 77 78", "70 71 72 73 74 75 76")]
    [InlineData(0, "40 41 42 43 70 71 72 73 74 75 76 77 78", "")]
    public void An_exit_is_fed_by_the_portal_of_its_number(int portalRow, string fed, string left)
    {
        var setup = Boards.RedColumn(3).With("Exit2", (4, 3)).With("Portal1", (1, 1)).With("Portal2", (7, portalRow));
        using var board = BoardFixture.Start(setup);
        Assert.Equal(($"{fed} | 44 45 46 47 48", left), (Routes(board, 4), Routes(board, 7)));
        var traveller = board[7, portalRow];

        board.Tap(4, 0).Settle();

        // The unit fills row 0, the exit's block falls to row 1, and the block from the portal
        // comes next, in row 2.
        Assert.Same(traveller, board[4, 2]);
    }

    [Fact]
    public void Blocks_fall_in_order_and_new_ones_follow_one_by_one()
    {
        using var board = BoardFixture.Start(Boards.RedColumn(4).RefilledBlue());
        BlockCtrl[] above = [.. Boards.Column(4, 4, 5).Select(cell => board[cell.x, cell.y])];

        board.Tap(4, 0).Settle();

        // Four blocks go and the unit takes row 0, so the five above fall by three, from rows 4 to
        // 8 down to rows 1 to 5, in their old order.
        Assert.Equal(Boards.Column(4, 1, 5), above.Select(block => block.addr));
        Assert.All(Boards.Column(4, 6, 3), cell => Assert.Equal(Block.Color.Blue, board[cell.x, cell.y].color));
        Assert.Equal(2, board.Stage.intervalMax);
    }

    [Theory, InlineData(true), InlineData(false)]
    public void A_gap_under_a_fixed_obstacle_is_filled_from_the_upper_left_or_stays_void(bool slips)
    {
        var setup = BoardSetup.Quiet.With("r", (4, 0), (4, 1), (4, 2)).With("Rock", (4, 3));
        using var board = BoardFixture.Start(setup with { Rules = env => env.isNoSlipDown = !slips });
        var (left, right) = (board[3, 1], board[5, 1]);

        board.Tap(4, 0).Settle();

        // The rock holds back whatever is above it. With slipping on, the left neighbour moves in
        // and the right one stays; with it off, the cell under the rock remains void.
        Assert.Equal(slips, board[4, 1] == left);
        Assert.Equal(!slips, board[4, 2].isVoid);
        Assert.Same(right, board[5, 1]);
    }

    [Fact]
    public void A_chain_over_a_gap_catches_the_block_that_falls_past_and_ice_stays_behind()
    {
        // Slipping is off, so that the gap below the chain cannot be filled from the side and hide
        // the catch.
        var setup = Boards.RedColumn(4).With("Chain2", (4, 2)).With("Ice1", (4, 5));
        using var board = BoardFixture.Start(setup with { Rules = env => env.isNoSlipDown = true });
        var falling = board[4, 4];

        board.Tap(4, 0).Settle();

        Assert.Same(falling, Assert.Single(board.Mechs("Chain")).baseBlock);
        Assert.True(board[4, 1].isVoid);
        // Ice belongs to its cell and not to a block: it now covers whichever block has come to
        // rest at (4, 5).
        Assert.Same(board[4, 5], Assert.Single(board.Mechs("Ice")).baseBlock);
    }

    [Theory, InlineData(1, 0), InlineData(2, 1)]
    public void A_gem_leaves_at_the_bottom_and_another_comes_while_its_goal_is_open(int wanted, int gemsAfter)
    {
        var setup = BoardSetup.Quiet.With("r", (4, 0), (4, 1), (5, 0)).With("BlueGem", (4, 2));
        using var board = BoardFixture.Start(setup with { Goals = [(NormaTarget.Mech_BlueGem, wanted)] });

        // Tapping in column 5 keeps the new unit out of column 4, where the gem needs a free way
        // to the bottom.
        board.Tap(5, 0).Settle();

        Assert.Equal((wanted - 1, gemsAfter), (board.Status.GetNorma(0), board.Mechs("BlueGem").Length));
    }

    [Fact]
    public void A_coin_is_certain_after_enough_blocks_but_never_beside_another()
    {
        using var board = BoardFixture.Start(BoardSetup.Quiet);
        Assert.False(board.Stage.CalcSpawnCoinRate(0, 0));
        Assert.False(board.Stage.CalcSpawnCoinRate(300, 1));
        // Any one of three calls with 100 blocks may bring the coin, but by the third it must have
        // come.
        Assert.Contains(true, Enumerable.Range(0, 3).Select(_ => board.Stage.CalcSpawnCoinRate(100, 0)));
    }

    [Fact]
    public void Look_alike_obstacles_are_dealt_anew_within_their_own_area()
    {
        // The six cells in column 0 form one area, in which the lit panda may change places with
        // the others. The one at (8, 0) stands alone and has to stay.
        var setup = BoardSetup.Quiet.With("PandaOn1", (0, 0), (8, 0)).With("PandaOff1", Boards.Column(0, 1, 5));
        HashSet<Block.IVector2> places = [];
        for (var seed = 1; seed <= 5; seed++)
        {
            using var board = BoardFixture.Start(setup.Seeded(seed));
            var pandas = board.Mechs("PandaOn").Select(mech => mech.addr).OrderBy(cell => cell.x).ToArray();
            Assert.Equal((2, 0, new(8, 0)), (pandas.Length, pandas[0].x, pandas[1]));
            places.Add(pandas[0]);
        }
        // A single seed could deal the old place again, so several are tried and at least two
        // different places must turn up.
        Assert.True(places.Count > 1);
    }
}
