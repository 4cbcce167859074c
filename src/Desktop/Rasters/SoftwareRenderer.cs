/*
 * Replays the draw list of one painted scene onto a Skia bitmap on the processor. Render walks the
 * commands in list order, so later ones cover earlier ones. Pictures bring their own vertices,
 * while a text is rasterised first and its quad is then placed from the raster's origin and size.
 * Both ways end in Draw, which turns quads into textured, tinted triangles under the command's
 * clip. Save runs Render and writes the result as a PNG, creating the folder if need be.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Numerics;
using Hexfable.Engine.Graphics;
using SkiaSharp;

namespace Hexfable.Desktop.Rasters;

/// <summary>Draws the current world without a window or a graphics card, for screenshots and headless runs.</summary>
public sealed class SoftwareRenderer : IScreenCapture
{
    /// <summary>
    /// Splits a quad into two triangles that share the diagonal from corner 0 to corner 2, so four
    /// vertices become six.
    /// </summary>
    static readonly int[] QuadAsTriangles = [0, 1, 2, 0, 2, 3];

    public void Save(string path)
    {
        using var bitmap = Render();
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, png.AsSpan());
    }

    /// <summary>
    /// The caller owns the bitmap and must dispose of it, as Save does.
    /// </summary>
    public static SKBitmap Render()
    {
        var list = new ScenePainter().Paint();
        // Fractions of a pixel are cut off, and an empty list size still gives a bitmap of 1 by 1.
        var bitmap = new SKBitmap(Raster.FormatOf(Math.Max(1, (int)list.Size.X), Math.Max(1, (int)list.Size.Y)));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(list.ClearColor.ToSkia());

        // Lives for one call, so that a picture repeated at the same scale is rasterised once.
        var rasters = new Dictionary<(Picture, Vector2), Raster>();
        // Shared by the text commands: Draw copies the vertices out before the next Place
        // overwrites them.
        Span<Vertex> quad = stackalloc Vertex[4];
        foreach (ref readonly var command in list.Commands)
        {
            var vertices = list.VerticesOf(command);
            if (command.Picture is { } picture)
            {
                // Draw uses no texture for plain white, so its scale cannot matter, and a fixed
                // one lets all white commands share a raster.
                var scale = picture == Picture.White ? Vector2.One : command.Scale;
                if (!rasters.TryGetValue((picture, scale), out var raster))
                    rasters[(picture, scale)] = raster = SvgRasteriser.Rasterise(picture, scale);
                Draw(canvas, command, raster, vertices);
            }
            else
            {
                var raster = TextRasteriser.Rasterise(command.Text, command.Scale.X);
                TextRasteriser.Place(
                    command,
                    vertices[0].Color,
                    raster.Origin,
                    raster.ContentSize,
                    command.Scale.X,
                    quad
                );
                Draw(canvas, command, raster, quad);
            }
        }
        return bitmap;
    }

    static void Draw(SKCanvas canvas, in DrawCommand command, Raster raster, ReadOnlySpan<Vertex> quads)
    {
        var count = quads.Length / 4 * QuadAsTriangles.Length;
        var (positions, sources, colors) = (new SKPoint[count], new SKPoint[count], new SKColor[count]);
        for (var i = 0; i < count; i++)
        {
            // With i = 8 this gives quad 1 and corner 2, hence vertex 1 * 4 + 2 = 6.
            var (quad, corner) = Math.DivRem(i, QuadAsTriangles.Length);
            var vertex = quads[quad * 4 + QuadAsTriangles[corner]];
            positions[i] = vertex.Position;
            // The source is a share of the content, but the shader counts in raster pixels, and
            // the content starts a gutter in from both edges.
            sources[i] = vertex.Source * raster.ContentSize + new Vector2(Raster.Gutter);
            colors[i] = vertex.Color.ToSkia();
        }

        // Triangles are dropped when their sources have no area, as a line's do; plain white needs none.
        var isPlain = command.Picture == Picture.White;
        using var image = SKImage.FromPixelCopy(raster.Format, raster.Pixels);
        using var shader = image.ToShader(
            SKShaderTileMode.Clamp,
            SKShaderTileMode.Clamp,
            new SKSamplingOptions(SKFilterMode.Linear)
        );
        using var paint = new SKPaint
        {
            Color = SKColors.White,
            Shader = isPlain ? null : shader,
            BlendMode = command.IsAdditive ? SKBlendMode.Plus : SKBlendMode.SrcOver,
        };
        using var triangles = SKVertices.CreateCopy(
            SKVertexMode.Triangles,
            positions,
            isPlain ? null : sources,
            colors
        );
        // Lifts the clip when the method ends; otherwise each command's clip would be cut down by
        // those before it.
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.ClipRect(SKRect.Create(command.Clip.Min.X, command.Clip.Min.Y, command.Clip.Width, command.Clip.Height));
        // Modulate tints the texture with the vertex colours; the paint's own blend mode then
        // decides how the result meets the canvas.
        canvas.DrawVertices(triangles, SKBlendMode.Modulate, paint);
    }
}
