using System;
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Numerics;
using Hexfable.Engine.Graphics;

namespace Hexfable.Desktop.Rasters;

/// <summary>
/// Rasters made beside the frame loop before any frame asks for them. A screen that first shows many pictures at
/// once, as the title does, would otherwise make them all in its first few frames.
/// </summary>
static class RastersAhead
{
    /// <summary>How long a raster made ahead waits for its screen, which shows within moments of the rasters being asked for.</summary>
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    static readonly ConcurrentDictionary<(Picture Picture, Vector2 Scale), (Raster Raster, long Made)> Made = [];

    /// <summary>Rasterises a picture at a scale, unless that raster is waiting already.</summary>
    /// <exception cref="System.IO.InvalidDataException">The file is no SVG document.</exception>
    public static void Make(Picture picture, Vector2 scale)
    {
        if (Made.ContainsKey((picture, scale)))
            return;
        var raster = SvgRasteriser.Paint(picture, scale);
        if (!Made.TryAdd((picture, scale), (raster, Stopwatch.GetTimestamp())))
            raster.Recycle();
    }

    /// <summary>Hands over the raster made ahead at exactly this scale, if there is one. Each is handed over once.</summary>
    public static bool TryTake(Picture picture, Vector2 scale, out Raster raster)
    {
        var isMade = Made.TryRemove((picture, scale), out var made);
        raster = made.Raster;
        return isMade;
    }

    /// <summary>Lets go of the rasters that no frame has asked for, once the screen they were made for is surely over.</summary>
    /// <param name="now">A timestamp, as the stopwatch gives them.</param>
    public static void Forget(long now)
    {
        foreach (var (key, made) in Made)
            if (Stopwatch.GetElapsedTime(made.Made, now) >= Patience && Made.TryRemove(key, out var stale))
                stale.Raster.Recycle();
    }
}
