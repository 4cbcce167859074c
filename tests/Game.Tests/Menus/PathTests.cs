/*
 * Tests the drawing of the map path without starting the game: the chain of nodes, the two lines
 * along it, the Bezier curve behind them and the lines that follow handles. Path builds a
 * ChapterMapManager from bare nodes, and Init or Reload lays out its nodes and feeds both lines.
 * Drawn then reads the points that reached the LineRenderer. Tests that depend on a frame step the
 * World first.
 */
using System;
using System.Linq;
using System.Numerics;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Scenes;
using Hexfable.Menus;
using Xunit;

namespace Hexfable.Tests.Menus;

public sealed class PathTests : IDisposable
{
    readonly World world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Start and end add one node each to the five stages, and the nodes stand 100 apart around
    /// zero: seven begin at -300. The border moves up by one for a start node, and by one more if
    /// the path is cleared and has an end: 3 becomes 5 in the second row. It is held between 1 and
    /// the number of nodes, so 9 gives 5 and 0 gives 1.
    /// </summary>
    [Theory]
    [InlineData(3, true, true, false, -300, 7, 4)]
    [InlineData(3, true, true, true, -300, 7, 5)]
    [InlineData(3, true, false, true, -250, 6, 4)]
    [InlineData(3, false, true, false, -250, 6, 3)]
    [InlineData(9, false, false, false, -200, 5, 5)]
    [InlineData(0, false, false, false, -200, 5, 1)]
    public void The_chain_is_centred_and_its_two_lines_meet_at_the_border(
        int border,
        bool start,
        bool end,
        bool clear,
        int firstX,
        int nodes,
        int reached
    )
    {
        var path = Path();

        path.Init(5, border, start, end, clear);

        Assert.Equal(
            Enumerable.Range(0, nodes).Select(i => firstX + 100f * i),
            path.GetNodes().Select(node => node.position.X)
        );
        Assert.Equal(reached, path.borderNum);
        // The first line covers the segments up to the border and the second the rest. With 4 of 7
        // nodes reached, each has three segments.
        Assert.Equal(
            [Steps(reached - 1), Steps(nodes - reached)],
            new[] { path.line0, path.line1 }.Select(line => Drawn(line).PositionCount)
        );
        // With all nodes reached the second line has no points, so there is no start to compare.
        if (reached < nodes)
            Assert.Equal(path.GetNodes()[reached - 1].position, Drawn(path.line1).GetPosition(0));

        // Fifty steps for each segment plus the closing point: three segments give 151 points,
        // none give 0.
        static int Steps(int segments) => segments == 0 ? 0 : 50 * segments + 1;
    }

    [Fact]
    public void The_pattern_repeats_with_the_outer_handles_on_their_nodes_and_a_reload_replaces_the_stages()
    {
        var path = Path();
        path.Init(3, 1, false, false, false);
        path.Reload(7, 1, false, false, false);
        world.Step(0.02f);
        var nodes = path.GetNodes();

        // Seven stages run through the three settings again and again. Stages left over from the
        // first Init would make the list longer.
        Assert.Equal(
            [10, 20, 30, 10, 20, 30, 10],
            path.levelGroup.Children.Select(stage => stage.Children[0].LocalPosition.Y)
        );
        // Nodes 0, 3 and 6 share the first setting, with handles at -5 and 5, but the path's first
        // node has no reach to the left and its last none to the right.
        Assert.Equal(
            [(0, 5), (-5, 5), (-5, 0)],
            new[] { nodes[0], nodes[3], nodes[6] }.Select(n => ((n.handleL - n.position).X, (n.handleR - n.position).X))
        );
    }

    /// <summary>
    /// Each segment gets the same whole number of steps, at least one. Five open points have four
    /// segments: 103 gives 25 steps each, so 101 points, and 2 gives one each, so 5. A closed curve
    /// has one more segment, back to its start.
    /// </summary>
    [
        Theory,
        InlineData(5, false, 103, 101),
        InlineData(5, false, 2, 5),
        InlineData(3, true, 31, 31),
        InlineData(3, true, 3, 4)
    ]
    public void A_curve_takes_the_same_steps_between_each_two_points(int count, bool closed, int divided, int expected)
    {
        Vector2[] points = [.. Enumerable.Range(0, count).Select(i => new Vector2(i, i * i))];
        var curve = new BezierCurve { closed = closed };
        // Handles come in pairs, the left and then the right one of each point.
        curve.SetPoints(
            points,
            [.. points.SelectMany(point => new[] { point - Vector2.UnitX, point + Vector2.UnitY })]
        );

        var line = curve.Evaluate(divided);

        Assert.Equal(expected, line.Length);
        Assert.Equal(
            closed ? [.. points, points[0]] : points,
            line.Where((_, i) => i % ((expected - 1) / (closed ? count : count - 1)) == 0)
        );
        // A part runs from its point through that point's right handle and the next point's left
        // handle to the next point.
        Assert.Equal(
            [points[0], points[0] + Vector2.UnitY, points[1] - Vector2.UnitX, points[1]],
            curve.GetPartLinePoints(0)
        );
    }

    [Theory, InlineData(3), InlineData(4), InlineData(6)]
    public void A_control_point_pulls_by_its_weight(int count)
    {
        var points = new Vector2[count];
        points[1] = Vector2.UnitY;
        var degree = count - 1;

        // Only the second point is off zero, at height 1, so the result is its Bernstein weight.
        // With four points that is 3 * 0.25 * 0.75 * 0.75, about 0.42.
        Assert.Equal(degree * 0.25f * MathF.Pow(0.75f, degree - 1), BezierCurve.GetPoint(points, 0.25f).Y, 1e-5f);
    }

    [Fact]
    public void Wrong_counts_are_refused()
    {
        // Two points need four handles.
        Assert.Throws<ArgumentException>(() => new BezierCurve().SetPoints(new Vector2[2], new Vector2[3]));
        Assert.Throws<ArgumentException>(() => BezierCurve.GetPoint(new Vector2[2], 0));
        Assert.Throws<InvalidOperationException>(() => new BezierCurve().Evaluate(4));
    }

    [Fact]
    public void Lines_follow_their_handles_and_ends()
    {
        Node first = new() { LocalPosition = new(-1, 0) },
            second = new() { LocalPosition = new(2, 1) };
        var node = new Node { LocalPosition = new(10, 0) }.With(new Node("Handles").With(first, second));
        var (handles, point) = (node.Add<LineRenderer>(), node.Add<HandlePoint>());
        var rope = new Node().Add<LineRenderer>();
        rope.Node.Add(new LineRendererEx { position0 = first, position1 = second });
        new Node().With(node, rope.Node).Spawn();
        Assert.False(handles.Enabled);

        point.Show();
        world.Step(0.02f);
        second.LocalPosition = new(3, 3);
        world.Step(0.02f);

        // The drawn points are local positions: the second handle shows as (3, 3) although its
        // node stands at (10, 0).
        Assert.Equal((true, new(3, 3), new(3, 3)), (handles.Enabled, handles.GetPosition(2), rope.GetPosition(1)));
        // The handle is given relative to the node's own place: 10 - 1 = 9.
        Assert.Equal(new(9, 0), point.GetHandle(1));
        Assert.Throws<ArgumentException>(() => point.GetHandle(0));
    }

    static LineRenderer Drawn(CurveLine line) => line.Node.Require<LineRenderer>();

    /// <summary>
    /// The renderer, the curve and the line share one node, which is where Drawn looks for the
    /// renderer.
    /// </summary>
    static CurveLine Line(bool inverse) =>
        new Node().Add<LineRenderer>().Node.Add<BezierCurve>().Node.Add(new CurveLine { inverse = inverse });

    static ChapterMapManager Path() =>
        new()
        {
            levelTemplate = new Template<SelectStageButton>(
                "Stage",
                () => new Node().With(new Node("Position")).Add<SelectStageButton>().Node
            ),
            startNode = new Node(),
            endNode = new Node(),
            levelGroup = new Node().Spawn(),
            layoutElementWidth = 100,
            cycleSettings = [new(10, -5, 0, 5, 0), new(20, -6, 0, 6, 0), new(30, -7, 0, 7, 0)],
            line0 = Line(inverse: false),
            line1 = Line(inverse: true),
        };
}
