using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Numerics;
using System.Threading;
using Hexfable.Desktop.Drawing;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Scenes;

namespace Hexfable.Desktop.Rasters;

/// <summary>
/// Parses the catalogue beside the frame loop, since parsing is most of what a picture's first showing costs. First it
/// rasterises what the title pops in, which would otherwise all be made in the title's first frames.
/// </summary>
sealed class PicturePreloader : IDisposable
{
    /// <summary>How far a popping picture grows past its size before it settles.</summary>
    const float Overshoot = 1.1f;

    /// <summary>The smallest share of its size that a popping picture is made ahead for; smaller steps cost little.</summary>
    const float SmallestShare = 0.5f;

    readonly Thread thread;
    volatile bool stopping;

    /// <param name="icons">Pictures to rasterise first, each with the side of the box it fills, in reference pixels.</param>
    public PicturePreloader(IReadOnlyList<(string Picture, float Side)> icons)
    {
        var screen = Screen.Size;
        thread = new Thread(() =>
        {
            MakeAhead(icons, screen);
            ParseAll();
        })
        {
            Name = "Pictures",
            IsBackground = true,
        };
        thread.Start();
    }

    public void Dispose()
    {
        stopping = true;
        thread.Join();
    }

    /// <summary>
    /// The steps that a picture filling a square box is drawn from as it pops in, on an upright screen of this size. An
    /// upright canvas keeps whichever of the reference width and height fits; on a screen of another shape the
    /// pictures are simply made when first drawn.
    /// </summary>
    public static IEnumerable<Vector2> StepsOf(Picture picture, float side, Vector2 screen)
    {
        var units = screen / Screen.ReferenceSize;
        var settled = side / MathF.Max(picture.Size.X, picture.Size.Y) * MathF.Min(units.X, units.Y);
        var (lowest, highest) = (Step(settled * SmallestShare), Step(settled * Overshoot));
        for (var step = lowest; step <= highest; step += 1 / RasterCache.PictureStepsPerOctave)
            yield return new(step);

        float Step(float scale) => RasterCache.StepOf(new DrawCommand { Picture = picture, Scale = new(scale) }).X;
    }

    void MakeAhead(IReadOnlyList<(string Picture, float Side)> icons, Vector2 screen)
    {
        foreach (var (name, side) in icons.TakeWhile(_ => !stopping))
        {
            try
            {
                var picture = Pictures.Get(name);
                foreach (var step in StepsOf(picture, side, screen))
                    RastersAhead.Make(picture, RasterCache.ScaleOf(step));
            }
            catch (InvalidDataException)
            {
                // It is reported when it is first drawn.
            }
        }
    }

    void ParseAll()
    {
        foreach (var name in Pictures.Names.TakeWhile(_ => !stopping))
            ParseInTurn(Pictures.Get(name));
    }

    /// <summary>Parses a picture beside the frame loop, unless it is parsed already.</summary>
    public static void ParseInTurn(Picture picture)
    {
        // The pause lets a frame that needs a picture now take the parser first.
        Thread.Sleep(1);
        try
        {
            SvgRasteriser.RecordingOf(picture);
        }
        catch (InvalidDataException)
        {
            // It is reported when it is first drawn.
        }
    }
}
