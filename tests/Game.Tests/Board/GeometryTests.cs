/*
 * Checks the hexagonal grid arithmetic of Block without starting a board. Positions, directions,
 * neighbours, routes and distances are tested against each other over a shared set of cells, so an
 * error in one shows up as a disagreement with another. Where callers could depend on an order or
 * an encoding, the exact values are pinned instead.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Hexfable.Board;
using Xunit;
using static Hexfable.Board.Block;

namespace Hexfable.Tests.Board;

public class GeometryTests
{
    /// <summary>
    /// The ranges start at -1 and run one past the field, so a rim of cells outside the board, some
    /// with negative coordinates, is covered too.
    /// </summary>
    static readonly IVector2[] Cells =
    [
        .. from x in Enumerable.Range(-1, fieldW + 2)
        from y in Enumerable.Range(-1, fieldH + 2)
        select new IVector2(x, y),
    ];

    /// <summary>
    /// A column is 0.76 wide and a row 0.88 high. Cell (-1, -1) is thus at -3.52 - 0.88 + 0.44 =
    /// -3.96, which shows that a negative odd column gets its half step as well.
    /// </summary>
    [Theory, InlineData(4, 4, 0, 0), InlineData(0, 0, -3.04, -3.52), InlineData(-1, -1, -3.8, -3.96)]
    public void Odd_columns_sit_half_a_cell_higher(int x, int y, float across, float up)
    {
        Assert.Equal(across, m2r(x, y).X, 1e-4f);
        Assert.Equal(up, m2r(x, y).Y, 1e-4f);
    }

    [Fact]
    public void A_point_near_a_cells_centre_belongs_to_that_cell() =>
        Assert.All(Cells, cell => Assert.Equal(cell, r2m(m2r(cell).X + 0.3f, m2r(cell).Y - 0.3f)));

    [Fact]
    public void Each_direction_leads_to_the_neighbour_at_its_angle()
    {
        foreach (var cell in Cells)
        {
            for (var dir = Dir6.UpperRight; dir < Dir6.Dir6_Num; dir++)
            {
                var neighbor = GetNeighborAddr(dir, cell)!.Value;
                var step = m2r(neighbor) - m2r(cell);
                // Atan2 yields -180 to 180 degrees, hence the shift into 0 to 360. A step of 0.76
                // by 0.44 has an angle of about 30.07 degrees, so the tolerance must allow for
                // cells that are not quite regular.
                Assert.Equal(
                    30 + 60 * (int)dir,
                    (float.RadiansToDegrees(MathF.Atan2(step.Y, step.X)) + 360) % 360,
                    0.5f
                );
                Assert.Equal(RotDir(dir, -3), CheckNeighborDir(neighbor, cell));
            }
        }
        // Turning None must not make a real direction of it, and a cell has no neighbour that way.
        Assert.Null(GetNeighborAddr(RotDir(Dir6.None, 3), 0, 0));
    }

    /// <summary>
    /// Side neighbours lie in rows y - 1 and y for an even column, y and y + 1 for an odd one. The
    /// route has two equally short ways, through (1, 0) or (1, -1), and takes the lower even though
    /// it leaves the board.
    /// </summary>
    [Fact]
    public void The_ring_of_neighbours_has_a_fixed_order()
    {
        Assert.Equal([(1, 3), (1, 2), (2, 2), (2, 4), (3, 2), (3, 3)], GetAroundBlockAddressArray((2, 3)));
        Assert.Equal([(2, 3), (2, 4), (3, 2), (3, 4), (4, 4), (4, 3)], GetAroundBlockAddressArray((3, 3)));
        Assert.Equal([(1, -1), (2, 0)], CalcRoute((0, 0), (2, 0)));
    }

    [Fact]
    public void A_route_is_a_chain_of_neighbours_as_long_as_the_distance()
    {
        IVector2 start = (3, 2);
        foreach (var end in Cells.Where(cell => cell != start))
        {
            var route = CalcRoute(start, end);
            Assert.Equal(end, route[^1]);
            Assert.All(
                route.Prepend(start).Zip(route),
                step => Assert.True(IsValidDir(CheckNeighborDir(step.First, step.Second)))
            );
            // Starting from null makes each distance a fresh search, independent of the route it
            // is compared with.
            Dictionary<IVector2, int>? flood = null;
            Assert.Equal(route.Length, GetDist(ref flood, start, end));
        }
        Assert.Equal(-1, GetDist((1, 0), (2, 0), deep: true));
    }

    /// <summary>
    /// An unknown character becomes None and keeps its place in the list; on the way back, a value
    /// that is no direction becomes 0.
    /// </summary>
    [Fact]
    public void Directions_are_written_as_on_a_keypad()
    {
        Assert.Equal([Dir6.LowerLeft, Dir6.None, Dir6.UpperRight, Dir6.Down], TenKeyStringToDir6s("1x92"));
        Assert.Equal("8370", Dir6sToTenKeyString([Dir6.Up, Dir6.LowerRight, Dir6.UpperLeft, Dir6.Dir6_Num]));
    }

    /// <summary>
    /// Endings 4 and 6 give size M with the digit less 3 as direction, so 6 gives 3. A 7 is treated
    /// like a name without digits.
    /// </summary>
    [Theory]
    [InlineData("Red", SMLType.S, 0), InlineData("Red32", SMLType.M, 0), InlineData("Red3", SMLType.L, 0)]
    [InlineData("Red4", SMLType.M, 1), InlineData("Red6", SMLType.M, 3), InlineData("Red7", SMLType.S, 0)]
    public void A_unit_name_ends_in_its_size(string name, SMLType size, int direction) =>
        Assert.Equal((size, direction), (GetSMLType(name, out var dir60), dir60));

    /// <summary>
    /// The last two digits of the base are replaced: 1200 + 99 - 10 * 2 - 1 for the odd column
    /// gives 1278. Row 10 would come out at 1199 but is held at 1200.
    /// </summary>
    [Theory, InlineData(3, 2, 1278), InlineData(4, 0, 1299), InlineData(0, 10, 1200)]
    public void Lower_rows_draw_in_front(int x, int y, int order) => Assert.Equal(order, GetSortingOrder(1234, (x, y)));
}
