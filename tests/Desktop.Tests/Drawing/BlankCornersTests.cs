/*
 * Checks that the corners a raster offers to cut off hold no ink. Each shape is painted, its ink
 * box and its four cut lengths are taken, and then each pixel with ink is measured against all
 * four cuts. The lengths run clockwise from the top left, as do the expected flags and the
 * distances.
 */
using System;
using System.Linq;
using System.Numerics;
using System.Runtime.InteropServices;
using Hexfable.Desktop.Rasters;
using SkiaSharp;
using Xunit;

namespace Hexfable.Desktop.Tests.Drawing;

public class BlankCornersTests
{
    /// <summary>Pictures on 60 x 40: which corners, top left first clockwise, a cut may take some of.</summary>
    public static TheoryData<string, bool[]> Shapes =>
        new()
        {
            { "disc", [true, true, true, true] },
            { "disc and a square in the upper left", [false, true, true, true] },
            { "rectangle", [false, false, false, false] },
            { "triangle pointing up", [true, true, false, false] },
        };

    [Theory, MemberData(nameof(Shapes))]
    public void Cuts_take_only_pixels_that_no_sample_of_the_cut_off_part_reaches(string shape, bool[] cut)
    {
        var raster = Raster.Paint(new(60, 40), canvas => Paint(canvas, shape));
        var ink = raster.FindInk();

        var cuts = raster.FindBlankCorners(ink);

        float[] lengths = [cuts.X, cuts.Y, cuts.Z, cuts.W];
        // A length of 2 or less counts as no cut, which leaves room for a trifle at a corner that
        // is as good as full.
        Assert.Equal(cut, lengths.Select(length => length > 2).ToArray());
        // A sample from the part cut off reaches the pixels less than one away across and along: all must be blank.
        Vector2 min = ink.Min * raster.ContentSize + Vector2.One,
            max = ink.Max * raster.ContentSize + Vector2.One;
        // Reads the four bytes of a pixel as one number, so zero means that every channel is
        // blank.
        var pixels = MemoryMarshal.Cast<byte, uint>(raster.Pixels);
        for (var y = 0; y < raster.Height; y++)
        for (var x = 0; x < raster.Width; x++)
        {
            if (pixels[y * raster.Width + x] == 0)
                continue;
            float left = x - min.X,
                right = max.X - 1 - x,
                up = y - min.Y,
                down = max.Y - 1 - y;
            // Steps across plus steps down from each corner, since a cut of length n runs along
            // the line where the two add up to n. With a cut of 5, a pixel 3 across and 2 down
            // fails, as it would need a sum of 6.
            float[] distances = [left + up, right + up, right + down, left + down];
            for (var corner = 0; corner < 4; corner++)
                Assert.True(
                    lengths[corner] == 0 || distances[corner] >= lengths[corner] + 1,
                    $"{shape}: ({x}, {y}) is cut off at {corner}"
                );
        }
    }

    static void Paint(SKCanvas canvas, string shape)
    {
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
        switch (shape)
        {
            case "rectangle":
                canvas.DrawRect(5, 5, 50, 30, paint);
                break;
            case "triangle pointing up":
                using (var path = SKPath.ParseSvgPathData("M30 2 L58 38 L2 38 Z"))
                    canvas.DrawPath(path, paint);
                break;
            default:
                canvas.DrawOval(30, 20, 28, 18, paint);
                // Inks the upper left corner alone, so that cut must go while the other three
                // stay.
                if (shape != "disc")
                    canvas.DrawRect(0, 0, 6, 6, paint);
                break;
        }
    }
}
