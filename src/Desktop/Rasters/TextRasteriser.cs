/*
 * Rasterise draws a text run into a raster whose Origin marks where the baseline starts, and Place
 * computes the quad that shows this raster in the window. Both need the same scale, since Place
 * divides by it to undo the enlargement. Set lays the glyphs out on one line with the advances
 * from SystemFonts, and its width decides how large the raster becomes.
 */
using System;
using System.Linq;
using System.Numerics;
using System.Text;
using Hexfable.Engine.Graphics;
using SkiaSharp;

namespace Hexfable.Desktop.Rasters;

/// <summary>Turns a line of text into pixels, and places those pixels in the window.</summary>
static class TextRasteriser
{
    // How far ink may reach from the baseline and beyond the ends, as shares of the size.
    const float Above = 1.1f,
        Below = 0.36f,
        Beside = 0.1f;

    public static Raster Rasterise(TextRun run, float scale)
    {
        var size = run.Size * scale;
        var outline = run.OutlineWidth * scale;
        // Set comes first because the extent needs its width. The letters are disposed of on
        // return, so Paint may not run later than that.
        using var letters = Set(run, size, out var width);
        // Rounded up so the baseline starts on a whole pixel: size 20 with outline 1.5 gives (4,
        // 24). A width of 100 then makes the extent 109 by 33.7.
        var origin = new Vector2(MathF.Ceiling(Beside * size + outline), MathF.Ceiling(Above * size + outline));
        var extent = origin + new Vector2(width + origin.X, Below * size + outline) + Vector2.One;
        return Raster.Paint(extent, Paint) with { Origin = origin };

        void Paint(SKCanvas canvas)
        {
            if (letters is null)
                return;
            // A stroke straddles the letter's edge, so twice the outline leaves one outline's
            // width outside.
            using var paint = new SKPaint
            {
                IsAntialias = true,
                StrokeJoin = SKStrokeJoin.Round,
                StrokeWidth = 2 * outline,
            };
            if (outline > 0)
            {
                (paint.Style, paint.Color) = (SKPaintStyle.StrokeAndFill, run.OutlineColor.ToSkia());
                canvas.DrawText(letters, origin.X, origin.Y, paint);
            }
            (paint.Style, paint.Color) = (SKPaintStyle.Fill, run.Color.ToSkia());
            // Comes after the outline, so that the stroke's inner half lies beneath the letters.
            canvas.DrawText(letters, origin.X, origin.Y, paint);
        }
    }

    /// <summary>The quad of a text command. An upright text at its raster's own scale lands on whole pixels.</summary>
    public static void Place(
        in DrawCommand text,
        Color color,
        Vector2 origin,
        Vector2 size,
        float scale,
        Span<Vertex> quad
    )
    {
        // Raster rows run downwards and the text's own y axis upwards, hence the minus. At scale
        // 2, the offset (10, 6) becomes (5, -3) before the text's transform applies.
        var toWindow = Matrix3x2.CreateScale(1 / scale, -1 / scale) * text.Transform;
        // A scale within 0.3% of one, without any turn, counts as exact: a translation of (10.4,
        // 7.6) becomes (10, 8).
        if (toWindow is { M11: > 0.997f and < 1.003f, M22: > 0.997f and < 1.003f, M12: 0, M21: 0 })
            toWindow = Matrix3x2.CreateTranslation(Vector2.Round(toWindow.Translation));

        ReadOnlySpan<Vector2> corners = [Vector2.Zero, Vector2.UnitX, Vector2.One, Vector2.UnitY];
        // Subtracting the origin puts the start of the baseline, not the raster's corner, at the
        // text's position. The corner doubles as the texture source.
        for (var i = 0; i < corners.Length; i++)
            quad[i] = new(Vector2.Transform(corners[i] * size - origin, toWindow), corners[i], color);
    }

    public static SKColor ToSkia(this Color color) => (SKColor)new SKColorF(color.R, color.G, color.B, color.A).Clamp();

    /// <summary>
    /// Gives null when no character is left to draw. Control characters, line breaks among them,
    /// are skipped and take no width.
    /// </summary>
    static SKTextBlob? Set(TextRun run, float size, out float width)
    {
        using var builder = new SKTextBlobBuilder();
        width = 0;
        foreach (var character in run.Text.EnumerateRunes().Where(character => !Rune.IsControl(character)))
        {
            var glyph = SystemFonts.Instance.GlyphOf(run.Font, run.Bold, character);
            using var font = SystemFonts.Unhinted(glyph.Typeface, size);
            // One run per glyph, as a fallback typeface may differ from its neighbour's.
            builder.AddRun([glyph.Id], font, new SKPoint(width, 0));
            // Advance and spacing are shares of the size: 0.5 and 0.1 at size 20 move the pen 12
            // pixels.
            width += (glyph.Advance + run.LetterSpacing) * size;
        }
        return builder.Build();
    }
}
