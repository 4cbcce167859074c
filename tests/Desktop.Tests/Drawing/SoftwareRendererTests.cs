/*
 * Renders small scenes into a bitmap and checks single pixels, and runs the text and SVG
 * rasterisers on their own. The constructor sets a 200 by 200 pixel screen and a camera that shows
 * one unit, so Flag at its own size fills the image and each of its quarters is 100 pixels wide.
 * xUnit builds a new instance for each case, so a rendering test adds its component to a fresh
 * node, renders, and leaves the world to Dispose.
 */
using System;
using System.Linq;
using System.Numerics;
using Hexfable.Desktop.Rasters;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Scenes;
using SkiaSharp;
using Xunit;

namespace Hexfable.Desktop.Tests.Drawing;

public sealed class SoftwareRendererTests : IDisposable
{
    /// <summary>Red at the upper left, green at the upper right and blue below.</summary>
    static readonly Picture Flag = Picture.FromSvg(
        "flag",
        """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 100" data-slice="50 40 40 50">
          <path d="M0 0h100v100H0z" fill="#00f"/><path d="M0 0h50v50H0z" fill="#f00"/><path d="M50 0h50v50H50z" fill="#0f0"/>
        </svg>
        """
    );

    /// <summary>
    /// Field initialisers run in the order they are written, so the world is there before the node
    /// spawns.
    /// </summary>
    readonly World world = new();
    readonly Node node = new Node().Spawn();

    public SoftwareRendererTests()
    {
        Screen.Size = new(200);
        node.Add(new Camera { OrthographicSize = 0.5f, BackgroundColor = Color.Black });
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Each string gives the expected colours at the upper left, upper right, lower left and lower
    /// right. A red tint multiplies green and blue to black, which reads as a dot just like the
    /// background. At size 2 the slice borders keep their size, so the view sees only the stretched
    /// blue centre; plain scaling would still give RGBB. In the additive case the radial fill
    /// covers the right half, where red plus green gives Y and red plus blue gives M.
    /// </summary>
    public static TheoryData<string, Action<SpriteRenderer>> Looks =>
        new()
        {
            { "RGBB", _ => { } },
            { "GRBB", sprite => sprite.FlipX = true },
            { "BBRG", sprite => sprite.FlipY = true },
            { "GBRB", sprite => sprite.Node.LocalRotation = 90 },
            { "R...", sprite => sprite.Color = Color.Red },
            { "R.B.", sprite => sprite.Fill = new(FillMethod.Horizontal, 0.5f) },
            { "RG..", sprite => sprite.Fill = new(FillMethod.Vertical, 0.5f, Reverse: true) },
            { ".GBB", sprite => sprite.Fill = new(FillMethod.Radial, 0.75f) },
            { "R...", sprite => sprite.Fill = new(FillMethod.Radial, 0.25f, Reverse: true) },
            { "...B", sprite => sprite.Fill = new(FillMethod.Radial, 0.25f, StartDegrees: 90) },
            { "BBBB", sprite => sprite.Size = new(2) },
            {
                "RYRM",
                sprite =>
                    (sprite.Material, sprite.Fill, Camera.Main!.BackgroundColor) = (
                        Material.Additive,
                        new(FillMethod.Radial, 0.5f),
                        Color.Red
                    )
            },
        };

    [Theory, MemberData(nameof(Looks))]
    public void A_sprite_shows_its_quarters_as_set(string quarters, Action<SpriteRenderer> set)
    {
        set(node.Add(new SpriteRenderer { Picture = Flag }));
        using var pixels = SoftwareRenderer.Render();
        Assert.Equal(quarters, string.Concat(At(50, 50), At(150, 50), At(50, 150), At(150, 150)));

        // Reads each channel as one bit, on from 128 up, and uses the three as an index into the
        // letters: yellow is 4 + 2 = 6, so Y. The pattern always matches and only serves to name
        // the pixel.
        char At(int x, int y) =>
            pixels.GetPixel(x, y) is var c ? ".BGCRMYW"[c.Red / 128 * 4 + c.Green / 128 * 2 + c.Blue / 128] : '?';
    }

    [Fact]
    public void An_enlarged_picture_keeps_hard_edges_up_to_its_rim()
    {
        node.Add(new SpriteRenderer { Picture = Flag });
        using var pixels = SoftwareRenderer.Render();
        // The picture is drawn at twice its size, so its colour edge at 50 falls between pixels 99
        // and 100. Exact colours there rule out smoothing, and pixels 0 and 199 in the top row
        // rule out a blend with the background at the rim.
        Assert.Equal(
            [SKColors.Red, SKColors.Red, SKColors.Lime, SKColors.Lime],
            new[] { 0, 99, 100, 199 }.Select(x => pixels.GetPixel(x, 0))
        );
    }

    [Fact]
    public void A_faint_line_covers_its_bend_and_round_end_once()
    {
        // In pixels the line is 40 wide and runs from (40, 100) to (100, 100) and up to (100, 40).
        // The repeated middle point adds a segment of no length.
        node.Add(new LineRenderer { Width = 0.2f, Color = new(1, 1, 1, 0.5f) })
            .SetPositions(new(-0.3f, 0), Vector2.Zero, Vector2.Zero, new(0, 0.3f));
        using var pixels = SoftwareRenderer.Render();
        // Half-transparent white over black gives about 128, and a spot painted twice would give
        // about 191. The points lie in the first arm, the round end, the bend and the second arm.
        Assert.All(
            new[] { (70, 110), (25, 100), (110, 112), (110, 60) },
            at => Assert.InRange(pixels.GetPixel(at.Item1, at.Item2).Red, 126, 129)
        );
        // The first point is 22 pixels from the centre line. The other two are about 25 from the
        // end and the bend, beyond the radius of 20, where a square end or a pointed corner would
        // reach.
        Assert.All(
            new[] { (70, 122), (22, 82), (118, 118) },
            at => Assert.Equal(SKColors.Black, pixels.GetPixel(at.Item1, at.Item2))
        );
    }

    [Fact]
    public void Each_language_gets_its_own_glyph_forms()
    {
        // The code points are the same for all three fonts, so only the glyph shapes can differ.
        // Hex strings let Distinct compare contents, since arrays compare by reference.
        var pictures = new[] { Font.Japanese, Font.SimplifiedChinese, Font.TraditionalChinese }.Select(font =>
            Convert.ToHexString(
                TextRasteriser
                    .Rasterise(new("直骨、", font, true, 30, 0, Color.White, 0, Color.Black), 1)
                    .Pixels.ToArray()
            )
        );
        Assert.Equal(3, pictures.Distinct().Count());
    }

    [Fact]
    public void Every_shipped_picture_has_a_size_and_draws_something()
    {
        // Scales each axis by itself to 32 pixels, so a 64 by 16 picture gets the factors 0.5 and
        // 2. IndexOfAnyExcept is negative only if all bytes are zero.
        var blank = Pictures
            .Names.Select(Pictures.Get)
            .Where(picture =>
                SvgRasteriser.Rasterise(picture, new Vector2(32) / picture.Size).Pixels.IndexOfAnyExcept((byte)0) < 0
            );
        Assert.Empty(blank);
    }
}
