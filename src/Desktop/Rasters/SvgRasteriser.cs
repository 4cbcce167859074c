using System;
using System.IO;
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Threading;
using Hexfable.Engine.Graphics;
using SkiaSharp;
using Svg.Skia;

namespace Hexfable.Desktop.Rasters;

/// <summary>Turns pictures into pixels, on any thread. Each is parsed once and kept as a recording.</summary>
static class SvgRasteriser
{
    static readonly ConditionalWeakTable<Picture, SKPicture> Recordings = [];

    // The parser makes no promise about being used from two threads at once.
    static readonly Lock Parsing = new();

    /// <summary>The picture's pixels at a scale, taking them from those made ahead when they are there.</summary>
    public static Raster Rasterise(Picture picture, Vector2 scale) =>
        RastersAhead.TryTake(picture, scale, out var made) ? made : Paint(picture, scale);

    public static Raster Paint(Picture picture, Vector2 scale)
    {
        var recording = RecordingOf(picture);
        var size = picture.Size * scale;
        return Raster.Paint(
            size,
            canvas =>
            {
                canvas.Scale(
                    Raster.Side(size.X) / recording.CullRect.Width,
                    Raster.Side(size.Y) / recording.CullRect.Height
                );
                canvas.DrawPicture(recording);
            }
        );
    }

    /// <exception cref="InvalidDataException">The file is no SVG document.</exception>
    public static SKPicture RecordingOf(Picture picture)
    {
        if (Recordings.TryGetValue(picture, out var recording))
            return recording;
        lock (Parsing)
            return Recordings.GetValue(picture, Parse);
    }

    static SKPicture Parse(Picture picture)
    {
        try
        {
            using var stream = picture.Open();
            return new SKSvg().Load(stream) ?? throw new FormatException("it is empty");
        }
        catch (Exception error)
        {
            throw new InvalidDataException($"The picture \"{picture.Name}\" is unreadable: {error.Message}", error);
        }
    }
}
