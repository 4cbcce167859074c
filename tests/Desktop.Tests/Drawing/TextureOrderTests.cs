/*
 * Checks the order in which TextureOrder draws commands, with two small cases, random plans and
 * one long frame. Order returns command indices in drawing order. Paint turns such an order into a
 * picture of 16 by 16 cells and Batches counts its runs of equal texture and clip, so the random
 * test can compare the sorted order with the given one for both looks and cost.
 */
using System.Collections.Generic;
using System.Linq;
using CsCheck;
using Hexfable.Desktop.Drawing;
using Hexfable.Engine.Scenes;
using Xunit;

namespace Hexfable.Desktop.Tests.Drawing;

public class TextureOrderTests
{
    /// <summary>
    /// In pixels: the side of a cell of the random plans, so that they spread over many of the squares in which
    /// overlaps are looked up, and beyond the last of them.
    /// </summary>
    const float Cell = 300;

    static readonly Rect Window = new(0, 0, 16 * Cell, 16 * Cell);
    /// <summary>
    /// Covers cells 4 to 11 on both axes, so random commands clipped to it are cut on any side or
    /// lie wholly outside.
    /// </summary>
    static readonly Rect Panel = new(4 * Cell, 4 * Cell, 8 * Cell, 8 * Cell);
    static readonly object[] Textures = ["a", "b", "c"];

    [Fact]
    public void Commands_that_do_not_overlap_draw_by_texture()
    {
        Placement[] commands =
        [
            new("a", Window, new(0, 0, 2, 2)),
            new("b", Window, new(4, 0, 2, 2)),
            new("a", Window, new(8, 0, 2, 2)),
            new("b", Window, new(12, 0, 2, 2)),
        ];
        // The two commands with "a" come together, then the two with "b", which turns four batches
        // into two. Equal textures keep their given order.
        Assert.Equal([0, 2, 1, 3], Order(commands));
    }

    [Fact]
    public void A_command_never_moves_ahead_of_one_that_it_covers_but_others_join_their_texture_past_it()
    {
        Placement[] commands =
        [
            new("a", Window, new(0, 0, 4, 4)),
            new("b", Window, new(2, 2, 4, 4)),
            new("a", Window, new(3, 3, 4, 4)),
            new("a", Window, new(10, 10, 2, 2)),
        ];
        // Command 2 overlaps the "b" of command 1 and has to stay after it. Command 3 touches
        // nothing, so it can pass both and join command 0.
        Assert.Equal([0, 3, 1, 2], Order(commands));
    }

    /// <summary>
    /// Each command paints its number over the cells it covers, so the picture tells the order of any two that
    /// overlap. Cells that are merely touched on an edge are not covered.
    /// </summary>
    [Fact]
    public void Reordering_never_changes_what_overlapping_commands_look_like_and_never_adds_a_batch() =>
        Gen.Select(Gen.Int[0, 2], Gen.Int[0, 1], Gen.Int[0, 14], Gen.Int[0, 14], Gen.Int[0, 5], Gen.Int[0, 5])
            .Array[1, 60]
            .Sample(plan =>
            {
                Placement[] commands =
                [
                    .. plan.Select(step =>
                    {
                        var (texture, clip, x, y, width, height) = step;
                        var within = clip == 0 ? Window : Panel;
                        // A width or height of 0 gives an empty command, and 14 + 5 = 19 reaches
                        // past the 16 cells. The intersection below cuts that off, which also
                        // keeps Paint inside its array.
                        var bounds = new Rect(x * Cell, y * Cell, width * Cell, height * Cell);
                        return new Placement(Textures[texture], within, bounds.Intersect(within));
                    }),
                ];
                var order = Order(commands);

                // The order must hold each index exactly once. Without this check a dropped
                // command could go unseen, since it may be hidden in the picture and would only
                // lower the batch count.
                Assert.Equal(Enumerable.Range(0, commands.Length), order.Order());
                Assert.Equal(Paint(commands, Enumerable.Range(0, commands.Length)), Paint(commands, order));
                Assert.True(Batches(commands, order) <= Batches(commands, Enumerable.Range(0, commands.Length)));
            });

    [Fact]
    public void A_long_frame_of_commands_that_do_not_overlap_draws_in_few_batches()
    {
        // Squares of side 1 stand 2 apart in 10 rows of 500, so none touch. Neighbours in the list
        // differ in texture, which makes 5,000 batches if left unsorted.
        Placement[] commands =
        [
            .. Enumerable
                .Range(0, 5000)
                .Select(i => new Placement(Textures[i % 3], Window, new(i % 500 * 2, i / 500 * 2, 1, 1))),
        ];
        var order = Order(commands);

        Assert.Equal(Enumerable.Range(0, commands.Length), order.Order());
        // Three textures need at least three batches; the upper limit leaves room for three per
        // texture.
        Assert.InRange(Batches(commands, order), 3, 9);
    }

    static List<int> Order(Placement[] commands)
    {
        // A new sorter for each call keeps one plan from affecting the next.
        var order = new List<int>();
        new TextureOrder().Sort(commands, order);
        return order;
    }

    static int[] Paint(Placement[] commands, IEnumerable<int> order)
    {
        var cells = new int[16 * 16];
        foreach (var index in order)
        {
            var bounds = commands[index].Bounds;
            // The upper ends are exclusive, so a command at cell 2 with width 3 paints cells 2, 3
            // and 4 and one of width 0 paints none. Later commands overwrite earlier ones, and the
            // added 1 keeps command 0 apart from unpainted cells.
            for (var y = (int)(bounds.Min.Y / Cell); y < bounds.Max.Y / Cell; y++)
            for (var x = (int)(bounds.Min.X / Cell); x < bounds.Max.X / Cell; x++)
                cells[y * 16 + x] = index + 1;
        }
        return cells;
    }

    /// <summary>
    /// Starts a new batch whenever texture or clip differs from the command before. The null start
    /// equals no group, so the first command counts: a, b, a, b gives 4 and a, a, b, b gives 2.
    /// </summary>
    static int Batches(Placement[] commands, IEnumerable<int> order) =>
        order
            .Select(index => (commands[index].Texture, commands[index].Clip))
            .Aggregate(
                (Count: 0, Last: ((object, Rect)?)null),
                (batches, group) => Equals(batches.Last, group) ? batches : (batches.Count + 1, group)
            )
            .Count;
}
