/*
 * Feeds StillLayers runs of made-up frames and checks when Plan asks for its texture to be drawn
 * and how many strokes, counted from the bottom, are Kept. The object carries its history from one
 * Plan call to the next, so the number and order of calls in a test matter. Board builds the usual
 * scene, and Frame's Insert, Replace and Nudge return altered copies of it. xUnit makes a new
 * instance for each case, so no history passes between tests.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Hexfable.Desktop.Drawing;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Scenes;
using Xunit;

namespace Hexfable.Desktop.Tests.Drawing;

public class StillLayersTests
{
    /// <summary>
    /// Must stay above Whole, since static initialisers run in the order they are written and Whole
    /// reads it. The area of 10,000 makes shares of a screen easy to work out.
    /// </summary>
    static readonly Vector2 Window = new(100, 100);
    static readonly Rect Whole = new(Vector2.Zero, Window);
    /// <summary>
    /// Plain objects equal only themselves, so each entry is a different tile. Board uses the first
    /// six, and the last two are free for changes.
    /// </summary>
    static readonly object[] Tiles = [.. Enumerable.Range(0, 8).Select(_ => new object())];

    readonly StillLayers still = new();

    /// <summary>
    /// A background and a board of four half screens under two quads that move each frame: the first six commands
    /// paint four screens and never change.
    /// </summary>
    static Frame Board(int frame) =>
        new Frame()
            .Add(Tiles[0], Whole)
            .Add(Tiles[1], new(0, 0, 100, 50))
            .Add(Tiles[1], new(0, 50, 100, 50))
            .Add(Tiles[2], new(0, 0, 50, 100))
            .Add(Tiles[2], new(50, 0, 50, 100))
            .Add(Tiles[3], new(10, 10, 80, 80))
            .Add(Tiles[4], new(frame % 50, 20, 10, 10))
            .Add(Tiles[5], new(20, frame % 50, 10, 10));

    /// <summary>
    /// Each call counts as one frame for the planner, even where a test ignores the result.
    /// </summary>
    bool Plan(Frame frame, Vector2? size = null, Color? clear = null) =>
        still.Plan(size ?? Window, clear ?? Color.Black, frame.Strokes, frame.Vertices, frame.Bounds);

    /// <summary>
    /// Frames 0 and 1 only build up history. The third equal frame brings the single true, and the
    /// two moving quads on top keep the count at 6 of 8.
    /// </summary>
    [Fact]
    public void What_has_stayed_still_for_three_frames_is_drawn_once_and_then_kept()
    {
        Assert.False(Plan(Board(0)));
        Assert.False(Plan(Board(1)));
        Assert.True(Plan(Board(2)));
        Assert.Equal(6, still.Kept);
        for (var frame = 3; frame < 10; frame++)
        {
            Assert.False(Plan(Board(frame)));
            Assert.Equal(6, still.Kept);
        }
    }

    /// <summary>
    /// Attributes take only constants, so the theory passes a name and looks the change up here.
    /// Each one touches index 3 and leaves strokes 0 to 2 as they were. The nudge alters a vertex
    /// but not the bounds, so comparing bounds alone would miss it.
    /// </summary>
    static readonly Dictionary<string, Func<Frame, Frame>> Changes = new()
    {
        ["a vertex moved by the least step"] = frame => frame.Nudge(3),
        ["another tile"] = frame => frame.Replace(3, stroke => stroke with { Tile = Tiles[7] }),
        ["another clip"] = frame => frame.Replace(3, stroke => stroke with { Clip = new(0, 0, 50, 50) }),
        ["another blend"] = frame => frame.Replace(3, stroke => stroke with { IsAdditive = true }),
        ["a quad more"] = frame => frame.Insert(3, Tiles[6], new(0, 0, 5, 5)),
    };

    [Theory]
    [InlineData("a vertex moved by the least step")]
    [InlineData("another tile")]
    [InlineData("another clip")]
    [InlineData("another blend")]
    [InlineData("a quad more")]
    public void A_change_under_the_kept_layers_shows_in_the_very_frame(string change)
    {
        var changed = Changes[change];
        for (var frame = 0; frame < 5; frame++)
            Plan(Board(frame));

        Plan(changed(Board(5)));
        Assert.True(still.Kept <= 3, change);
        // What was still before the change is drawn into the texture again at once, and the rest once it has settled.
        Assert.Equal(3, still.Kept);
        // Count runs Plan once for each of the frames 6 to 45, in order, so exactly one of them
        // may draw.
        Assert.Equal(1, Enumerable.Range(6, 40).Count(frame => Plan(changed(Board(frame)))));
        // All but the two moving quads are kept: 6 of 8 strokes, or 7 of 9 when a quad was
        // inserted.
        Assert.Equal(changed(Board(0)).Strokes.Length - 2, still.Kept);
    }

    [Fact]
    public void A_layer_that_moves_now_and_then_is_left_out_rather_than_drawn_in_each_time()
    {
        var drawn = 0;
        // The integer division moves stroke 5 once every ten frames, which makes 19 changes in 200
        // frames. It rests long enough to settle each time, so drawing it in after every rest
        // would give far more than two draws.
        for (var frame = 0; frame < 200; frame++)
            if (Plan(Board(frame).Nudge(5, frame / 10)))
                drawn++;
        Assert.Equal(2, drawn);
        Assert.Equal(5, still.Kept);
    }

    [Fact]
    public void A_resize_a_clear_of_another_colour_or_a_lost_texture_starts_afresh()
    {
        // Brings the planner to six kept strokes from any state, also after a different size or
        // colour, and asserts it, so that a later count of zero shows a real reset.
        void Settle()
        {
            for (var frame = 0; frame < 3; frame++)
                Plan(Board(frame));
            Assert.Equal(6, still.Kept);
        }

        Settle();
        Plan(Board(3), size: new(100, 101));
        Assert.Equal(0, still.Kept);
        Settle();
        Plan(Board(3), clear: Color.Red);
        Assert.Equal(0, still.Kept);
        Settle();
        still.Forget();
        Assert.Equal(0, still.Kept);
        // The board has the same six strokes as before, so a planner that still had its history
        // could keep them at once. It has to count still frames anew.
        Assert.False(Plan(Board(3)));
        Assert.Equal(0, still.Kept);
    }

    [Fact]
    public void What_changes_every_other_frame_or_paints_less_than_a_screen_gets_no_texture()
    {
        // Nudging stroke 0 in every other frame changes the very bottom, so no run of still
        // strokes can start there.
        for (var frame = 0; frame < 10; frame++)
            Assert.False(Plan(frame % 2 == 0 ? Board(frame) : Board(frame).Nudge(0)));
        // The quads paint 8,100 + 90 = 8,190 of 10,000 square pixels, which is under one screen
        // however long they rest.
        var small = new Frame().Add(Tiles[0], new(0, 0, 90, 90)).Add(Tiles[1], new(0, 0, 10, 9));
        for (var frame = 0; frame < 10; frame++)
            Assert.False(Plan(small));
        Assert.Equal(0, still.Kept);
    }

    [Fact]
    public void Layers_that_come_to_rest_on_top_are_drawn_in_once_they_paint_a_quarter_screen()
    {
        for (var frame = 0; frame < 3; frame++)
            Plan(Board(frame));
        // Stroke 6 now rests but paints only 100 square pixels, 1% of the screen, while the
        // growing nudge keeps stroke 7 moving.
        var small = Board(0).Replace(6, stroke => stroke with { Tile = Tiles[6] });
        for (var frame = 0; frame < 5; frame++)
            Assert.False(Plan(small.Nudge(7, frame)));
        Assert.Equal(6, still.Kept);

        // The new quad paints 3,000 square pixels, 30% of the screen. The same frame is planned
        // each time, so the two small quads above it rest too and all nine strokes are kept.
        var large = Board(0).Insert(6, Tiles[6], new(0, 0, 50, 60));
        Assert.Equal(1, Enumerable.Range(0, 40).Count(_ => Plan(large)));
        Assert.Equal(large.Strokes.Length, still.Kept);
    }

    /// <summary>A frame's strokes, each a quad over its bounds.</summary>
    sealed class Frame
    {
        readonly List<Stroke> strokes = [];
        readonly List<Vertex> vertices = [];
        readonly List<Placement> bounds = [];

        /// <summary>
        /// Each read makes a new array, so the span stays valid and unchanged if the list grows
        /// later.
        /// </summary>
        public ReadOnlySpan<Stroke> Strokes => strokes.ToArray();
        public ReadOnlySpan<Vertex> Vertices => vertices.ToArray();
        public ReadOnlySpan<Placement> Bounds => bounds.ToArray();

        public Frame Add(object tile, Rect quad) => Insert(strokes.Count, tile, quad);

        public Frame Insert(int index, object tile, Rect quad)
        {
            var copy = new Frame();
            // Runs one step past the last stroke so that an index equal to the count, as Add
            // passes, puts the quad at the end.
            for (var i = 0; i <= strokes.Count; i++)
            {
                if (i == index)
                    copy.Append(tile, Whole, false, [.. Corners(quad)], quad);
                if (i < strokes.Count)
                    copy.Append(
                        strokes[i].Tile,
                        strokes[i].Clip,
                        strokes[i].IsAdditive,
                        VerticesOf(i),
                        bounds[i].Bounds
                    );
            }
            return copy;
        }

        /// <summary>
        /// Only the tile, clip and blend of the changed stroke are used. Append works out the
        /// vertex range again, and the vertices and bounds are carried over.
        /// </summary>
        public Frame Replace(int index, Func<Stroke, Stroke> change)
        {
            var copy = new Frame();
            for (var i = 0; i < strokes.Count; i++)
            {
                var stroke = i == index ? change(strokes[i]) : strokes[i];
                copy.Append(stroke.Tile, stroke.Clip, stroke.IsAdditive, VerticesOf(i), bounds[i].Bounds);
            }
            return copy;
        }

        /// <summary>Moves a corner of a quad by the least step that a float can take, and more for each step.</summary>
        public Frame Nudge(int index, int steps = 1)
        {
            var copy = Replace(index, stroke => stroke);
            // The index from this frame also fits the copy, because Replace keeps the order and
            // number of vertices. The bounds stay as they were.
            var first = strokes[index].FirstVertex;
            var corner = copy.vertices[first];
            var x = corner.Position.X;
            // From 10 one step leads to about 10.000001, and from 0 to the smallest positive
            // float. Zero steps give an equal copy.
            for (var step = 0; step < steps; step++)
                x = MathF.BitIncrement(x);
            copy.vertices[first] = corner with { Position = corner.Position with { X = x } };
            return copy;
        }

        Vertex[] VerticesOf(int index) =>
            [.. vertices.Skip(strokes[index].FirstVertex).Take(strokes[index].VertexCount)];

        void Append(object tile, Rect clip, bool additive, Vertex[] quad, Rect area)
        {
            // The vertex count must be read before the quad is added, as it is the index of the
            // quad's first vertex. The three lists are filled together so that strokes and bounds
            // share their indices.
            strokes.Add(new(tile, clip, additive, vertices.Count, quad.Length));
            vertices.AddRange(quad);
            bounds.Add(new(tile, clip, area));
        }

        /// <summary>
        /// Goes round the quad from its Min corner, which is therefore the one that Nudge moves.
        /// </summary>
        static IEnumerable<Vertex> Corners(Rect quad) =>
            new[] { quad.Min, new(quad.Max.X, quad.Min.Y), quad.Max, new(quad.Min.X, quad.Max.Y) }.Select(
                corner => new Vertex(corner, corner / Window, Color.White)
            );
    }
}
