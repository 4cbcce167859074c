/*
 * Checks the store of rasters that are painted before a screen needs them. Two tests put a raster
 * in with RastersAhead.Make and watch when TryTake, SvgRasteriser.Rasterise and Forget remove it;
 * the third compares the steps that PicturePreloader plans for a window size with those that
 * drawing asks RasterCache for.
 */
using System;
using System.Diagnostics;
using System.Linq;
using System.Numerics;
using Hexfable.Desktop.Drawing;
using Hexfable.Desktop.Rasters;
using Hexfable.Engine.Graphics;
using Xunit;

namespace Hexfable.Desktop.Tests.Rasters;

public class RastersAheadTests
{
    const string Badge = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 120 80">
          <ellipse cx="60" cy="40" rx="58" ry="38" fill="#e8b030" stroke="#5a2a10" stroke-width="4"/>
        </svg>
        """;

    [Fact]
    public void A_raster_made_ahead_is_handed_over_once_and_only_at_its_own_scale()
    {
        var picture = Picture.FromSvg("badge", Badge);
        var (scale, other) = (RasterCache.ScaleOf(new(-0.25f)), RasterCache.ScaleOf(new(-0.5f)));
        var painted = SvgRasteriser.Paint(picture, scale).Pixels.ToArray();
        RastersAhead.Make(picture, scale);

        Assert.False(RastersAhead.TryTake(picture, other, out _));
        // Rasterise has to use up the waiting raster: the next TryTake finds nothing, and the
        // pixels equal a fresh Paint.
        var handed = SvgRasteriser.Rasterise(picture, scale);
        Assert.False(RastersAhead.TryTake(picture, scale, out _));
        Assert.Equal(painted, handed.Pixels.ToArray());
    }

    [Fact]
    public void Rasters_made_ahead_wait_a_while_for_their_screen_and_are_then_let_go()
    {
        var picture = Picture.FromSvg("badge", Badge);
        var scale = RasterCache.ScaleOf(Vector2.Zero);
        RastersAhead.Make(picture, scale);

        RastersAhead.Forget(Stopwatch.GetTimestamp());
        Assert.True(RastersAhead.TryTake(picture, scale, out _));

        RastersAhead.Make(picture, scale);
        // A timestamp 60 seconds ahead stands in for the wait, so the test needn't sleep.
        RastersAhead.Forget(Stopwatch.GetTimestamp() + 60 * Stopwatch.Frequency);
        Assert.False(RastersAhead.TryTake(picture, scale, out _));
    }

    /// <summary>The window's own shape, a taller one that keeps the reference width, and a wider one that keeps its height.</summary>
    [Theory, InlineData(540, 960), InlineData(600, 1200), InlineData(768, 1024)]
    public void The_title_makes_ahead_every_step_that_a_popping_picture_passes_on_its_way_to_its_size(
        int width,
        int height
    )
    {
        var picture = Picture.FromSvg("badge", Badge);
        const float Side = 150;
        var steps = PicturePreloader.StepsOf(picture, Side, new(width, height)).ToHashSet();

        // The picture is 120 wide in its view box and the reference screen is 720x1280. At 540x960
        // the smaller ratio is 0.75, so it settles at 150 * 0.75 / 120 = 0.9375.
        var settled = Side * MathF.Min(width / 720f, height / 1280f) / 120;
        // Shares run from 0.50 to 1.10 of the settled size, in hundredths.
        foreach (var share in Enumerable.Range(50, 61).Select(percent => percent / 100f))
        {
            var step = RasterCache.StepOf(new DrawCommand { Picture = picture, Scale = new(settled * share) });
            Assert.Contains(step, steps);
        }
        // The bounds keep the preloader from passing by planning far more steps than the pop
        // needs.
        Assert.InRange(steps.Count, 4, 6);
    }
}
