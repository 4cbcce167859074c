/*
 * Paints small scenes with ScenePainter and checks the order, clip, colour and scale of the
 * resulting draw commands, and that hit testing agrees with them. Sprite gives a node and its
 * picture the same name, so a list of picture names shows the order in which nodes were drawn.
 * Painter and nodes find the current world by themselves, so a test spawns its nodes first and
 * paints afterwards.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using CsCheck;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Xunit;

namespace Hexfable.Engine.Tests.Graphics;

public sealed class DrawOrderTests : IDisposable
{
    readonly World world = new();
    readonly Node root = new Node().Spawn();

    public void Dispose() => world.Dispose();

    [Fact]
    public void Layers_come_before_orders_and_a_group_sorts_as_one()
    {
        Sprite(root, "front", layer: 1, order: -5);
        // The group stands at layer 0, order 1 among its siblings. The layer 9 of "high" counts
        // inside the group alone, so "over" with order 2 still comes later.
        var group = root.AddChild("group").Add(new SortingGroup { SortingOrder = 1 }).Node;
        Sprite(group, "high", layer: 9);
        Sprite(group, "low", order: -9);
        Sprite(root, "over", order: 2);
        Sprite(root, "first");
        Sprite(root, "second");
        Sprite(root, "off").Enabled = false;
        Sprite(root, "inactive").Node.SetActive(false);

        Assert.Equal(
            ["first", "second", "low", "high", "over", "front"],
            Drawn().Select(command => command.Picture!.Name)
        );
    }

    [Fact]
    public void A_canvas_draws_in_tree_order_faded_and_clipped_but_an_overriding_group_leaves_the_clip()
    {
        root.Add(new SortingGroup { InTreeOrder = true });
        root.Add<FrameClip>();
        (root.Frame.Size, root.Opacity) = (new Vector2(0.5f), 0.5f);
        // Spawned first but expected last: its overriding group sorts by its order of 1 instead of
        // its place in the tree.
        var popup = Sprite(root, "popup").Node;
        popup.Add(new SortingGroup { OverrideSorting = true, SortingOrder = 1 });
        // Layer 5 has no effect here, because the root's group sorts in tree order.
        var first = Sprite(root, "first", layer: 5).Node;
        Sprite(root, "second").Node.Opacity = 0.5f;
        Sprite(root, "outside").Node.LocalPosition = new(1, 0);

        var list = new ScenePainter().Paint();

        // The window's centre is (360, 640) and a unit is 100 pixels, so the frame of 0.5 units
        // spans 50 pixels from (335, 615).
        Rect clip = new(335, 615, 50, 50),
            window = new(0, 0, 720, 1280);
        // Opacity multiplies down the tree: 0.5 * 0.5 = 0.25 for "second". The popup leaves the
        // clip but keeps the root's 0.5.
        Assert.Equal(
            [("first", 0.5f, clip), ("second", 0.25f, clip), ("popup", 0.5f, window)],
            list.Commands.ToArray()
                .Select(command => (command.Picture!.Name, list.VerticesOf(command)[0].Color.A, command.Clip))
        );
        // The clip reaches 0.25 units from the centre, so a point at 0.3 lies outside it for
        // "first".
        Assert.False(Clipper.Admits(first, new(0.3f, 0)));
        Assert.True(Clipper.Admits(popup, new(0.3f, 0)));
    }

    [Fact]
    public void Hit_testing_orders_any_tree_as_drawing_does() =>
        Gen.Select(Gen.Int[0, 30], Gen.Int[-1, 1], Gen.Int[-1, 1], Gen.Int[0, 7])
            .Array[1, 25]
            .Sample(
                plan =>
                {
                    // A world for each sample, so that no nodes are left over for the next one to
                    // draw.
                    using var fresh = new World();
                    var nodes = new List<Node>();
                    foreach (var (parent, layer, order, kind) in plan)
                    {
                        nodes.Add(
                            Sprite(
                                nodes.ElementAtOrDefault(parent % (nodes.Count + 1)),
                                $"{nodes.Count}",
                                layer,
                                order
                            ).Node
                        );
                        // Kinds 0 to 3 cover the four pairs of the two flags; 4 to 7 add no group,
                        // so about half of the nodes stay plain.
                        if (kind < 4)
                            nodes[^1]
                                .Add(
                                    new SortingGroup
                                    {
                                        SortingLayer = order,
                                        InTreeOrder = kind % 2 == 0,
                                        OverrideSorting = kind < 2,
                                    }
                                );
                    }
                    Assert.Equal(
                        Drawn().Select(command => command.Picture!.Name),
                        nodes.Order(Comparer<Node>.Create(DrawOrder.Compare)).Select(node => node.Name)
                    );
                },
                threads: 1
            );

    [Fact]
    public void The_deepest_camera_only_paints_the_bars_round_the_main_one()
    {
        var main = root.Add(new Camera { OrthographicSize = 2, Viewport = new(0, 0.25f, 1, 0.5f) });
        new Node().Spawn().Add(new Camera { Depth = -99, BackgroundColor = Color.Blue });
        root.Position = new(3, 1);
        Sprite(root, "centre");

        var list = new ScenePainter().Paint();

        Assert.Same(main, Camera.Main);
        // The viewport is 640 pixels high and shows 2 * 2 units, so a unit is 160 pixels. From the
        // camera at (3, 1) the point is 1 right and 2 up: 360 + 160 and 640 + 320.
        Assert.Equal(new Vector2(520, 960), main.WorldToScreen(new(4, 3)));
        Assert.Equal(new Vector2(4, 3), main.ScreenToWorld(new(520, 960)));
        Assert.Equal(Color.Blue, list.ClearColor);
        Assert.Equal(new Rect(0, 320, 720, 640), list.Commands[^1].Clip);
        // 160 pixels per unit against the picture's 100.
        Assert.Equal(1.6, list.Commands[^1].Scale.X, 3);
    }

    [Fact]
    public void A_steady_frame_allocates_nothing()
    {
        var canvas = root.AddChild("canvas").Add<Canvas>().Node;
        canvas
            .AddChild("label")
            .Add(
                new Text
                {
                    Content = "Once upon a time",
                    Style = new() { MinSize = 10, OutlineWidth = 2 },
                }
            );
        root.Add<Camera>();
        root.Add<LineRenderer>().SetPositions(Vector2.Zero, Vector2.One, Vector2.UnitX);
        root.Add(
            new ParticleSystem
            {
                Loop = true,
                Rate = 600,
                MaxParticles = 20,
                Speed = 1,
                TrailSeconds = 0.1f,
            }
        );
        // Seven orders over 400 sprites give the sort many ties as well as many groups.
        for (var i = 0; i < 400; i++)
            Sprite(root, "sprite", order: i % 7).Node.Add<SortingGroup>();
        var painter = new ScenePainter();

        // The first hundred frames let buffers grow to their size; the second hundred must then
        // allocate nothing.
        Frames(100);
        Assert.Equal(0, Frames(100));

        long Frames(int count)
        {
            // Counts the allocations of this thread alone, which is the one that steps and paints.
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < count; i++)
            {
                world.Step(1 / 60f);
                painter.Paint();
            }
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
    }

    static DrawCommand[] Drawn() => new ScenePainter().Paint().Commands.ToArray();

    /// <summary>
    /// A null parent makes the node a root. The picture is empty, but its view box gives it a size
    /// of 100 by 100.
    /// </summary>
    static SpriteRenderer Sprite(Node? parent, string name, int layer = 0, int order = 0) =>
        new Node(name)
            .Spawn(parent)
            .Add(
                new SpriteRenderer
                {
                    Picture = Picture.FromSvg(name, "<svg viewBox='0 0 100 100'/>"),
                    SortingLayer = layer,
                    SortingOrder = order,
                }
            );
}
