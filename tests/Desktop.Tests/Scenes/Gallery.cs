/*
 * Builds a fixed node tree that exercises the engine's drawing: sprites, fills, a line and a
 * background in the world, and text, images and a clipped scroll list on a canvas. Build lays out
 * the world part and attaches Screens, which also serves alone as the canvas for the Echo scene.
 * Both place their children through the small helpers Sprite and Box, and the trees come back
 * unspawned, so a caller can still add to them.
 */
using System.Numerics;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;

namespace Hexfable.Desktop.Tests.Scenes;

/// <summary>A still scene with one of everything that the engine draws.</summary>
static class Gallery
{
    static readonly Color Ink = Color.Hex(0x3b2440);

    public static readonly string[] Sprites =
    [
        "block_red",
        "block_green",
        "block_blue",
        "block_yellow",
        "block_purple",
        "block_orange",
        "akazukin_asleep",
        "akazukin_awake",
        "cinderella_awake",
        "neko_awake",
        "mech_brickwall_2",
        "mech_ice_1",
    ];

    /// <summary>
    /// Each text is paired with the font for its script. The panel is laid out for four lines: a
    /// fifth would get the offset -225, beyond half of the panel's height of 420.
    /// </summary>
    static readonly (Font Font, string Text)[] Tales =
    [
        (Font.Default, "Once upon a time, deep in a whispering wood, there lived a girl in a red hood."),
        (Font.Japanese, "むかしむかし、森の奥に「赤ずきん」と呼ばれる素直な女の子がいました。"),
        (Font.SimplifiedChinese, "很久很久以前，森林深处住着一个叫“小红帽”的正直的女孩。"),
        (Font.TraditionalChinese, "很久很久以前，森林深處住著一個叫「小紅帽」的正直的女孩。"),
    ];

    const string Hills = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 2400 1280">
          <rect width="2400" height="1280" fill="#4a3a8c"/>
          <path d="M0 300Q900 0 1200 260T2400 200V1280H0z" fill="#55bd4a" stroke="#3b2440" stroke-width="3"/>
        </svg>
        """;

    public static Node Build()
    {
        var scene = new Node("Gallery");
        scene.Add(
            new SpriteRenderer { Picture = Picture.FromSvg("hills", Hills), SortingLayer = SortingLayers.Background }
        );
        // Six sprites to a row, with whole-number division giving the row. Index 7 is column 1 of
        // row 1: x = -2.75 + 1.1 = -1.65 and y = 5.6 - 1.1 = 4.5.
        for (var i = 0; i < Sprites.Length; i++)
            Sprite(scene, Sprites[i], -2.75f + i % 6 * 1.1f, 5.6f - i / 6 * 1.1f);

        // The third row reuses the same six columns, and each sprite in it shows one drawing
        // feature: flip, additive material, tint with alpha, radial fill, vertical fill and
        // rotation.
        Sprite(scene, "neko_awake", -2.75f, 3.3f).FlipY = true;
        Sprite(scene, "block_blue", -1.65f, 3.3f).Material = Material.Additive;
        Sprite(scene, "mech_brickwall_2", -0.55f, 3.3f).Color = new Color(1, 0.5f, 0.5f, 0.6f);
        Sprite(scene, "block_red", 0.55f, 3.3f).Fill = new Fill(FillMethod.Radial, 0.7f);
        Sprite(scene, "mech_brickwall_2", 1.65f, 3.3f).Fill = new Fill(FillMethod.Vertical, 0.5f);
        Sprite(scene, "app_icon", 2.75f, 3.3f).Node.LocalRotation = 20;
        scene
            .Add(
                new LineRenderer
                {
                    Width = 0.2f,
                    Color = Color.Hex(0xffcb2e),
                    EndColor = Color.Hex(0xec3b4d),
                }
            )
            .SetPositions(new(-3, 2.1f), new(-2, 2.5f), new(-1, 2.6f), new(-0.5f, 2), new(0, 2.5f), new(3, 2.2f));
        return scene.With(Screens());
    }

    public static Node Screens()
    {
        var canvas = new Node("Canvas");
        canvas.Add<Canvas>();
        var panel = Box(canvas, -50, new(660, 420));
        panel.Add(new Image { Picture = Pictures.Get("panel") });
        // The offsets are 135, 45, -45 and -135, even around zero; boxes 84 high in steps of 90
        // leave gaps of 6.
        for (var i = 0; i < Tales.Length; i++)
            Box(panel, 135 - i * 90, new(590, 84))
                .Add(
                    new Text
                    {
                        Content = Tales[i].Text,
                        Color = Ink,
                        Style = new() { Font = Tales[i].Font, Size = 30 },
                    }
                );

        var viewport = Box(canvas, -440, new(660, 300));
        viewport.Add<FrameClip>();
        viewport.Add<HitArea>();
        // The rows are taller than the viewport, 1000 against 300, so there is something to clip
        // and scroll. Measured from centre to centre, -350 + 500 = 150 is also the viewport's
        // upper edge, so the list starts at its top.
        var rows = Box(viewport, -350, new(660, 1000));
        viewport.Add(new ScrollView { Content = rows.Frame });
        for (var i = 0; i < 12; i++)
        {
            // Twelve rows run from 460 down to 460 - 11 * 83 = -453, which with half a row of 38
            // still fits in the 1000 of their parent.
            var row = Box(rows, 460 - i * 83, new(600, 76));
            row.Add(new Image { Picture = Pictures.Get("button_purple") });
            row.Add(
                new Text
                {
                    Content = $"Stage {i + 1}",
                    Style = new()
                    {
                        Size = 36,
                        OutlineWidth = 4,
                        OutlineColor = Ink,
                    },
                }
            );
        }
        return canvas;
    }

    static SpriteRenderer Sprite(Node parent, string picture, float x, float y)
    {
        var node = parent.AddChild(picture);
        node.LocalPosition = new(x, y);
        return node.Add(new SpriteRenderer { Picture = Pictures.Get(picture) });
    }

    /// <summary>
    /// Boxes differ only in height on the parent and in size; the horizontal offset stays 0.
    /// </summary>
    static Node Box(Node parent, float y, Vector2 size)
    {
        var node = parent.AddChild("Box");
        (node.Frame.Size, node.Frame.AnchoredPosition) = (size, new(0, y));
        return node;
    }
}
