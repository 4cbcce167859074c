using System;
using System.Linq;
using SkiaSharp;

namespace Hexfable.Desktop.Tests.Driver;

public static class Pixels
{
    public static int Distance(SKColor a, SKColor b) =>
        Math.Max(Math.Abs(a.Red - b.Red), Math.Max(Math.Abs(a.Green - b.Green), Math.Abs(a.Blue - b.Blue)));

    /// <summary>Sums the squares of the steps from pixel to pixel: a blurred edge takes smaller steps and scores less.</summary>
    public static double Sharpness(SKBitmap picture)
    {
        var pixels = picture.Pixels;
        return pixels.Zip(pixels.Skip(1), Distance).Sum(step => (double)step * step);
    }

    /// <summary>The share of pixels that plainly differ between two pictures of one size.</summary>
    public static double ShareThatDiffers(SKBitmap a, SKBitmap b) =>
        a.Pixels.Zip(b.Pixels, Distance).Count(distance => distance > 40) / (double)(a.Width * a.Height);
}
