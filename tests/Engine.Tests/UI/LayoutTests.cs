/*
 * Checks where canvas scaling, line and grid layouts and size fitters put their children. Tests
 * build a tree under Root, run a frame so that the layout pass takes place, and compare the
 * resulting rectangles or positions with figures that follow from the sizes given. The long theory
 * instead compares the layout after a single change with a full pass over the same tree, so it
 * needs no figures of its own.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Xunit;

namespace Hexfable.Engine.Tests.UI;

public sealed class LayoutTests : CanvasFixture
{
    /// <summary>
    /// Matching the width keeps 720 and gives 720 * 900 / 1600 = 405 for the height. Matching the
    /// height keeps 1280 and gives 1280 * 1600 / 900 = 2275.56 for the width.
    /// </summary>
    [Theory, InlineData(0, 720, 405), InlineData(1, 2275.56f, 1280)]
    public void A_canvas_fills_the_view_and_keeps_the_side_that_it_matches(float match, float width, float height)
    {
        Root.Add(new CanvasScaler { MatchWidthOrHeight = match });
        Screen.Size = new Vector2(1600, 900);
        Step();

        Assert.Equal(width, Root.Frame.Size.X, 0.1f);
        Assert.Equal(height, Root.Frame.Size.Y, 0.1f);
        // The canvas covers the same height in the world whichever side it matches.
        Assert.Equal(12.8f, Root.Frame.WorldRect.Height, 0.001f);
    }

    [Fact]
    public void A_row_shares_what_is_left_and_keeps_no_room_for_hidden_or_loose_children()
    {
        var row = Frame(Root, "row", 500, 100);
        row.Add(
            new LineLayout
            {
                Spacing = 10,
                Padding = new Padding(20, 0),
                ChildAlignment = Anchor.Top,
            }
        );
        var first = Frame(row, "fixed", 140, 40);
        Frame(row, "hidden", 99, 99).SetActive(false);
        Frame(row, "loose", 99, 99).Add(new LayoutElement { IgnoreLayout = true });
        // Flexible children share the rest by weight, whatever width they were given. Of 500,
        // padding takes 40, two gaps 20 and the fixed child 140; the remaining 300 are split 1 to
        // 2 into 100 and 200.
        var third = Frame(row, "third", 1, 40).Add(new LayoutElement { Flex = new(1, 0) }).Node;
        // Also flexible in height, so it fills all 100 while the others stay 40 high at the top.
        var rest = Frame(row, "rest", 1, 1).Add(new LayoutElement { Flex = new(2, 1) }).Node;
        Step();

        Assert.Equal(
            [new Rect(-230, 10, 140, 40), new Rect(-80, 10, 100, 40), new Rect(30, -50, 200, 100)],
            new[] { first, third, rest }.Select(InParent)
        );
    }

    [Fact]
    public void A_fitted_column_wraps_its_text_and_grows_with_it_in_the_same_frame()
    {
        var column = Frame(Root, "column", 200, 0);
        // The width stays at 200 and the height comes from the children, so the text must be
        // wrapped before the column's height can be known.
        column.Add(new LineLayout { IsVertical = true });
        column.Add(new SizeFitter { FitsWidth = false });
        var text = column.AddChild("text").Add(new Text { Content = "Once" });
        text.Node.Add<SizeFitter>();
        var below = Frame(column, "below", 50, 50);
        Step();
        Assert.Single(text.Lines.Lines);

        text.Content = "Once upon a time there was a very long line";
        // One frame only: wrapping, the text's height, the column's height and the place of the
        // child below must all settle within it.
        Step();

        Assert.True(text.Lines is { Lines.Count: > 2, Overflows: false });
        Assert.Equal(new Vector2(200, text.Node.Frame.Size.Y + 50), column.Frame.Size);
        // Y points upwards, so the lower edge of the text meets the upper edge of the next child.
        Assert.Equal(InParent(text.Node).Min.Y, InParent(below).Max.Y, 0.01f);
    }

    [Fact]
    public void A_grid_fills_rows_from_the_top_left_with_as_many_cells_as_fit()
    {
        // Three cells of 100 with two gaps need 320 of the 330, and a fourth would need 430, so it
        // starts a second row. Two rows and a gap make the height of 210. The 10 pixels left over
        // are split between both sides.
        var grid = Frame(Root, "grid", 330, 0);
        grid.Add(new GridLayout { Spacing = 10 });
        grid.Add(new SizeFitter { FitsWidth = false });
        var cells = Enumerable.Range(0, 4).Select(_ => Frame(grid, "cell", 1, 1)).ToList();
        Step();

        Assert.Equal(
            [new(-110, 55), new(0, 55), new(110, 55), new Vector2(-110, -55)],
            cells.Select(cell => cell.LocalPosition)
        );
        Assert.Equal(210, grid.Frame.Size.Y);
    }

    [Fact]
    public void A_group_is_laid_out_wherever_it_is_moved_built_or_left_after_its_neighbours_go()
    {
        var shelf = Frame(Root, "shelf", 300, 100);
        var box = Frame(shelf, "box", 300, 100);
        var late = Frame(Frame(box, "plain", 300, 100), "late", 300, 100);
        var items = Enumerable.Range(0, 2).Select(_ => Frame(late, "item", 100, 50)).ToList();
        Step();
        // Added after a frame in which nothing here had a layout, and two levels below the box, so
        // the nodes above must learn of it.
        late.Add(new LineLayout());
        var doomed = Frame(shelf, "doomed", 300, 100);
        doomed.Add(new LineLayout());
        Step();
        Assert.Equal([new(-50, 0), new Vector2(50, 0)], items.Select(item => item.LocalPosition));

        var other = Frame(Root, "other", 300, 100);
        // The box takes its layout along to a new parent, while the old parent loses its other
        // group.
        box.SetParent(other);
        doomed.Destroy();
        // Puts the items in the wrong place, so that only a real layout pass can bring back -50
        // and 50.
        items[0].LocalPosition = items[1].LocalPosition = Vector2.Zero;
        Step();
        Assert.Equal([new(-50, 0), new Vector2(50, 0)], items.Select(item => item.LocalPosition));

        // What a subtree no longer holds is no longer counted above it, so it is passed over without harm.
        box.SetParent(shelf);
        // The item that is left moves to the middle, which shows that the layout still runs after
        // the box has moved back.
        items[1].Destroy();
        Step();
        Assert.Equal(new Vector2(0, 0), items[0].LocalPosition);
    }

    /// <summary>
    /// Each case changes one thing that a layout depends on. A change that goes unnoticed leaves
    /// old positions behind, and the full pass at the end then gives a different result.
    /// </summary>
    [Theory]
    [InlineData("text"), InlineData("style"), InlineData("size"), InlineData("switch")]
    [InlineData("new child"), InlineData("destroyed child"), InlineData("moved child"), InlineData("reordered")]
    [InlineData("anchors"), InlineData("pivot"), InlineData("flex"), InlineData("spacing"), InlineData("ignored")]
    [InlineData("added fitter")]
    [InlineData("scaler"), InlineData("screen"), InlineData("measure of other content")]
    public void After_frames_without_change_a_change_is_laid_out_exactly_as_a_whole_pass_lays_it_out(string change)
    {
        Root.Add(new CanvasScaler());
        var column = Frame(Root, "column", 300, 0);
        column.Add(new LineLayout { IsVertical = true, Spacing = 4 });
        column.Add(new SizeFitter { FitsWidth = false });
        var text = column.AddChild("text").Add(new Text { Content = "Once" });
        text.Node.Add<SizeFitter>();
        var row = Frame(column, "row", 300, 60);
        var layout = row.Add(new LineLayout { ChildControlHeight = true });
        var items = Enumerable.Range(0, 3).Select(i => Frame(row, $"item{i}", 40, 10)).ToList();
        var element = items[2].Add(new LayoutElement());
        var gauge = Frame(column, "gauge", 10, 30).Add(new Gauge());
        // Fits the width alone, so the gauge's measured width shows in the rectangles.
        gauge.Node.Add(new SizeFitter { FitsHeight = false });
        var fill = Frame(items[0], "fill", 0, 0);
        // Stretched to its parent, so it has to follow when the first item changes size or place.
        fill.Frame.Stretch(2);
        // Lets everything settle, so that the change below comes after frames with nothing to lay
        // out.
        Step(5);

        Action act = change switch
        {
            "text" => () => text.Content = "Once upon a time there was a line that wrapped",
            "style" => () => text.Style = text.Style with { Size = 60 },
            "size" => () => items[1].Frame.Size = new(90, 10),
            "switch" => () => row.SetActive(false),
            "added fitter" => () => items[0].Add(new SizeFitter()),
            "new child" => () => Frame(row, "late", 25, 10),
            "destroyed child" => () => items[1].Destroy(),
            "moved child" => () => items[1].LocalPosition = new(500, 500),
            "reordered" => () => items[0].MoveToFront(),
            "anchors" => () => (items[1].Frame.AnchorMin, items[1].Frame.AnchorMax) = (Vector2.Zero, Vector2.UnitX),
            "pivot" => () => items[0].Frame.Pivot = Vector2.Zero,
            "flex" => () => element.Flex = new(1, 0),
            "spacing" => () => layout.Spacing = 12,
            "ignored" => () => element.IgnoreLayout = true,
            "scaler" => () => Root.Get<CanvasScaler>()!.ReferenceResolution = new(400, 800),
            "screen" => () => Screen.Size = new Vector2(1600, 900),
            _ => () => gauge.Width = 120,
        };
        act();
        // Taken after the change but before any layout. The last assertion needs it to show that
        // the frame moved something, as a case without effect would prove nothing.
        var unsettled = Rects();
        Step();
        var laidOut = Rects();
        // Marks the layout as changed by hand, so that the next call arranges the tree again and
        // gives the result to compare with.
        World.Current.LayoutChanges++;
        Layout.ArrangeAll();

        Assert.Equal(Rects(), laidOut);
        Assert.NotEqual(unsettled, laidOut);
    }

    /// <summary>
    /// Gives the rectangle in the parent's space, where siblings can be compared with each other.
    /// </summary>
    static Rect InParent(Node node) => node.Frame.Rect.Transform(node.LocalMatrix);

    /// <summary>Where every framed node is and what it stores, switched on or not.</summary>
    List<string> Rects() =>
        [
            .. Root.Tree(includeInactive: true)
                .Where(node => node.HasFrame)
                .Select(node => $"{node.Name}: {node.Frame.WorldRect} {node.Offset} {node.Frame.SizeDelta}"),
        ];

    /// <summary>Content whose width is a plain field, which the layout pass cannot watch.</summary>
    sealed class Gauge : Component, IMeasurable
    {
        public float Width { get; set; } = 60;

        public float MeasureWidth() => Width;

        /// <summary>
        /// The same for any width, so the gauge can affect the layout only through its width.
        /// </summary>
        public float MeasureHeight(float width) => 30;
    }
}
