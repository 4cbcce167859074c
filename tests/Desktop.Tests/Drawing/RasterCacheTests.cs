/*
 * Checks how RasterCache turns pictures and text into tiles on shared pages: which size it draws
 * from, when it reuses, moves or remakes a raster, and how a tile is cropped to its ink. The atlas
 * gets its textures from a factory that lists them, and the fake Texture notes uploads, downloads
 * and disposal and fails on overlapping writes. Frame begins a frame and asks for one tile, so
 * each call also makes everything else a frame older. Tests that need pages to fill up or go draw
 * a stream of texts that are all different.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using System.Threading;
using Hexfable.Desktop.Drawing;
using Hexfable.Desktop.Rasters;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Scenes;
using SkiaSharp;
using Xunit;

namespace Hexfable.Desktop.Tests.Drawing;

public class RasterCacheTests
{
    /// <summary>
    /// In order of creation, and disposed textures stay in it, so textures[0] is the oldest page
    /// for the whole test.
    /// </summary>
    readonly List<Texture> textures = [];
    readonly RasterCache cache;

    public RasterCacheTests() =>
        cache = new(
            new Atlas(
                (width, height) =>
                {
                    textures.Add(new(new Rect(0, 0, width, height)));
                    return textures[^1];
                }
            )
        );

    /// <summary>
    /// Counts every raster ever uploaded, also those on textures that have gone.
    /// </summary>
    int Uploads => textures.Sum(texture => texture.Filled.Count);

    [Fact]
    public void A_pulsing_picture_is_drawn_from_the_step_above_and_needs_no_raster_the_second_time()
    {
        var block = Pictures.Get("block_red");
        int[] uploads = [0, 0];
        for (var round = 0; round < uploads.Length; round++)
        {
            for (var frame = 0; frame < 300; frame++)
            {
                // The frame number serves as an angle in radians, which spreads the scales over
                // 0.4 to 1.6.
                var scale = 1 + 0.6f * MathF.Sin(frame);
                // Compares the raster's width with the width drawn, the picture being 100 wide. It
                // may hardly ever be enlarged and is at most a fifth too large, which fits steps a
                // quarter of a doubling apart, a factor of about 1.19.
                Assert.InRange(Frame(block, scale).Size.X / (100 * scale), 0.985f, 1.2f);
            }
            // The entry for this round is still 0 here, so the sum holds the earlier rounds only
            // and the difference is what this round uploaded.
            uploads[round] = Uploads - uploads.Sum();
        }
        // Scales from 0.4 to 1.6 need the steps from -1.25 to 0.75 in quarters, which makes nine.
        Assert.InRange(uploads[0], 8, 10);
        Assert.Equal(0, uploads[1]);
    }

    [Theory]
    [InlineData(1, 1, 0, 0)]
    [InlineData(0.75f, 0.75f, -0.25f, -0.25f)]
    [InlineData(0.5f, 0.5f, -1, -1)]
    [InlineData(0.50005f, 0.49995f, -1, -1)]
    [InlineData(0.51f, 0.51f, -0.75f, -0.75f)]
    [InlineData(0.75f, 0.6f, -0.25f, -0.25f)]
    [InlineData(4, 1, 2, 0)]
    [InlineData(1000, 1000, 5.3555f, 5.3555f)]
    [InlineData(0.001f, 0.001f, -3.5f, -3.5f)]
    public void A_picture_is_drawn_from_the_lowest_step_at_or_above_its_scale(
        float scaleX,
        float scaleY,
        float stepX,
        float stepY
    )
    {
        // A step is the base-2 logarithm of the scale, rounded up to a quarter, for each axis
        // alone. 0.51 gives -0.97 and so -0.75. 0.50005 lies a hair above -1 but still counts as
        // -1, so rounding noise costs no new raster. The scales 1000 and 0.001 show the limits at
        // both ends for this picture.
        var step = RasterCache.StepOf(new() { Picture = Pictures.Get("block_red"), Scale = new(scaleX, scaleY) });
        Assert.Equal(stepX, step.X, 0.001f);
        Assert.Equal(stepY, step.Y, 0.001f);
    }

    [Fact]
    public void The_steps_of_a_picture_join_it_on_its_page_while_there_is_room()
    {
        var block = Pictures.Get("block_red");
        var home = Frame(block, 1).Page;
        // Two large letters make the atlas open a second page, so the steps asked for next could
        // land there; they must still join the block on the first.
        foreach (var _ in (int[])[1, 2])
            cache.TileFor(new() { Text = Letter("M", 480), Scale = Vector2.One });
        Assert.Equal(2, textures.Count);

        Assert.All(new[] { 0.5f, 0.7f, 1.5f }, scale => Assert.Same(home, Frame(block, scale).Page));
    }

    [Fact]
    public void A_picture_made_again_after_its_page_has_gone_is_counted_as_made_again()
    {
        var icon = Pictures.Get("mech_brickwall_2");
        var tile = Frame(icon, 1);
        Frame(icon, 0.5f);
        // Draws new texts until the icon's page is dropped. The icon is not asked for meanwhile,
        // so it has no claim to be kept.
        for (var score = 0; !tile.Page.IsDropped; score++)
        {
            // Ends the test with a failure if the page never goes.
            Assert.InRange(score, 0, 5000);
            cache.BeginFrame(new(540, 960));
            cache.TileFor(new() { Text = Letter($"{score * 12345}", 100 + score % 90), Scale = Vector2.One });
        }
        var made = cache.Made;

        Frame(icon, 1);
        // Two steps of the icon were lost with the page, but only the one asked for again is made
        // and counted.
        Assert.Equal((made + 1, 1), (cache.Made, cache.Remade));
    }

    [Fact]
    public void A_page_that_goes_with_nothing_on_it_lately_drawn_is_not_read_back()
    {
        var score = 0;
        while (textures.Count < 6)
            Score();
        // Lets many frames pass without drawing, so that nothing on the pages counts as lately
        // drawn when the first of them goes.
        for (var frame = 0; frame < 700; frame++)
            cache.BeginFrame(new(540, 960));
        while (!textures[0].IsDisposed)
            Score();
        // Reading a texture back is needed only to save tiles that are still in use, and here
        // there are none.
        Assert.Equal(0, textures.Sum(texture => texture.Downloads));

        void Score()
        {
            Assert.InRange(score, 0, 5000);
            cache.BeginFrame(new(540, 960));
            cache.TileFor(new() { Text = Letter($"{score * 12345}", 100 + score % 90), Scale = Vector2.One });
            score++;
        }
    }

    [Fact]
    public void A_landscape_shows_as_a_small_draft_until_its_raster_is_ready()
    {
        var landscape = Picture.FromSvg(
            "sky",
            """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 2400 1280"><circle r="900"/></svg>"""
        );
        // The first call returns at once with a draft much smaller than the 2400 x 1280 asked for.
        Assert.InRange(Frame(landscape, 1).Size.X, 100, 600);
        // The full raster is made in the background, so the test keeps asking for frames until the
        // size changes, for at most 30 seconds.
        Assert.True(
            SpinWait.SpinUntil(() => Frame(landscape, 1).Size == new Vector2(2400, 1280), TimeSpan.FromSeconds(30))
        );
        // One upload for the draft and one for the full raster, however many frames passed in
        // between.
        Assert.Equal(2, Uploads);
        // The draft had a texture of its own, which goes once it has served, so that it costs no shared room.
        Assert.False(textures[0].IsDisposed);
        // The draft's texture outlives the frame that replaced it and goes with the next one.
        Frame(landscape, 1);
        Assert.Equal([true, false], textures.Select(texture => texture.IsDisposed));
    }

    [Fact]
    public void Ever_changing_text_stays_within_the_bound_and_never_costs_a_lasting_icon_its_pixels()
    {
        var icon = Pictures.Get("mech_brickwall_2");
        var first = Frame(icon, 1);
        // A copy of the icon's pixels, to compare with those in its later place.
        var pixels = ((Texture)first.Page.Texture).PixelsOf(first);
        // Two blank copies would be equal as well, so the icon must show something.
        Assert.NotEqual(-1, pixels.AsSpan().IndexOfAnyExcept((byte)0));
        for (var score = 0; score < 400; score++)
        {
            var made = cache.Made;
            var tile = Frame(icon, 1);
            // The icon is asked for in every round, so it may not be drawn anew even when its page
            // is about to go.
            Assert.Equal(made, cache.Made);
            Assert.Same(first, tile);
            Assert.False(tile.Page.IsDropped);
            cache.TileFor(new() { Text = Letter($"{score * 12345}", 100 + score % 90), Scale = Vector2.One });
            // Counts the textures still alive, which is the bound that the name of the test speaks
            // of.
            Assert.InRange(textures.Count(texture => !texture.IsDisposed), 1, 7);
        }
        // Without a page dropped on the way, the test would not have tried a move at all.
        Assert.Contains(textures, texture => texture.IsDisposed);
        // Moved with its page's last drop, the icon has the same pixels in its new place.
        Assert.NotSame(textures[0], first.Page.Texture);
        // The cache moves a tile in place: first is the same object as at the start, but its page
        // and corner now give the new position.
        Assert.Equal(pixels, ((Texture)first.Page.Texture).PixelsOf(first));
    }

    [Fact]
    public void A_large_raster_takes_back_a_recycled_buffer_and_finds_it_blank()
    {
        var size = new Vector2(400, 300);
        var red = Raster.Paint(size, canvas => canvas.Clear(SKColors.Red));
        red.Recycle();

        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var blank = Raster.Paint(size, _ => { });
        // A new buffer would take 400 x 300 x 4 = 480,000 bytes, far over this limit, so staying
        // below it means that none was allocated.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - allocated, 0, 10_000);
        Assert.Same(red.Buffer, blank.Buffer);
        // The buffer last held red, so it must have been cleared before it was painted on again.
        Assert.Equal(-1, blank.Pixels.IndexOfAnyExcept((byte)0));
    }

    [Theory]
    [InlineData(8, 120, 8, 120, 0.85)] // icons and pieces at their steps
    [InlineData(30, 340, 20, 60, 0.8)] // lines of text
    [InlineData(8, 400, 8, 400, 0.8)]
    public void A_page_is_filled_closely_with_rasters_of_mixed_sizes(
        int minWidth,
        int maxWidth,
        int minHeight,
        int maxHeight,
        double fill
    )
    {
        // The fixed seed gives the same sizes in each run, so the fill reached does not vary.
        var chance = new Random(7);
        var page = new Page(
            new Texture(new Rect(0, 0, Atlas.PageSide, Atlas.PageSide)),
            Atlas.PageSide,
            Atlas.PageSide
        );
        var (filled, refused) = (0L, 0);
        // Counts refusals in total, not in a row. A raster that does not fit is skipped, and
        // smaller ones may still fill the gaps.
        while (refused < 20)
        {
            var (width, height) = (chance.Next(minWidth, maxWidth), chance.Next(minHeight, maxHeight));
            // The raster has no pixels, since only its place matters here.
            if (page.TryAdd(new Raster(width, height, [])) is null)
                refused++;
            else
                filled += width * height;
        }
        Assert.InRange(filled / (double)page.Area, fill, 1);
    }

    [Fact]
    public void A_broken_picture_is_reported_once_and_drawn_as_nothing()
    {
        // The g element is never closed, so this is not well-formed XML.
        var broken = Picture.FromSvg(
            "torn",
            """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 50 50"><g></svg>"""
        );
        var faults = new List<string>();
        Log.Written += Note;
        Frame(broken, 1);
        Frame(broken, 1);
        // The event is static, so the handler comes off before the assertion, which might throw
        // and leave it attached.
        Log.Written -= Note;
        Assert.Contains("torn", Assert.Single(faults));

        void Note(LogLevel level, string line) => faults.Add(line);
    }

    [Theory, InlineData(0, 1, 119, 151), InlineData(1, 0, 149, 181)]
    public void Cropping_keeps_all_ink_in_its_place_also_when_mirrored(int fromX, int toX, float left, float right)
    {
        var blot = Picture.FromSvg(
            "blot",
            """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 100"><rect x="20" y="60" width="30" height="40"/></svg>"""
        );
        // The ink runs from 20 to 50 across, so on this square from 120 to 150, or from 150 to 180
        // when mirrored. One spare pixel on each side gives the expected 119 to 151 and 149 to
        // 181. Downwards it starts at 59 but ends at 100, where the picture itself ends.
        var quad = Square(fromX, toX);

        // Crop changes the quad in place and returns the number of vertices to draw; four means
        // that no corner was cut.
        Assert.Equal(quad.Length, Frame(blot, 1).Crop(quad, new Vertex[Tile.OutlineVertices]));

        Vector2[] corners = [new(left, 59), new(right, 59), new(right, 100), new(left, 100)];
        Assert.Equal(corners, quad.Select(corner => Vector2.Round(corner.Position)));
        // Position and source must have moved together. Mirrored, the left edge at 149 samples
        // 0.51, and 100 + 100 x |0.51 - 1| = 149.
        Assert.All(
            quad,
            corner => Assert.Equal(100 + 100 * Math.Abs(corner.Source.X - fromX), corner.Position.X, 0.01f)
        );
    }

    [Theory, InlineData(0, 1), InlineData(1, 0)]
    public void A_round_picture_is_cut_to_an_octagon_round_its_ink(int fromX, int toX)
    {
        var disc = Picture.FromSvg(
            "disc",
            """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 100"><circle cx="50" cy="50" r="40"/></svg>"""
        );
        var quad = Square(fromX, toX);
        var outline = new Vertex[Tile.OutlineVertices];

        Assert.Equal(Tile.OutlineVertices, Frame(disc, 1).Crop(quad, outline));

        // Picks the eight corners of the octagon in their order round it; the area and the sides
        // below depend on that order.
        Vector2[] around = [.. new[] { 0, 1, 2, 3, 6, 9, 10, 11 }.Select(i => outline[i].Position)];
        var centre = new Vector2(150, 50);
        var area = 0f;
        for (var i = 0; i < around.Length; i++)
        {
            Vector2 a = around[i],
                b = around[(i + 1) % around.Length];
            // Adds up signed triangles from the origin. The sign of the sum depends on the
            // direction of the walk, so its absolute value is used in the end.
            area += (a.X * b.Y - b.X * a.Y) / 2;
            // The disc, with its smooth edge, keeps clear of every side.
            var normal = Vector2.Normalize(new(b.Y - a.Y, a.X - b.X));
            // The distance from the centre to the line through this side, which must be at least
            // the disc's radius of 40.
            Assert.True(MathF.Abs(Vector2.Dot(centre - a, normal)) >= 40, $"side {i} cuts into the disc");
        }
        // The ink reaches 41 from the centre with its smooth edge and spare pixel; the corners cut save much of that.
        Assert.InRange(MathF.Abs(area), 40 * 40 * MathF.PI, 0.9f * 84 * 84);
        // Each vertex samples the picture where it stands, as the quad did.
        Assert.All(
            outline,
            vertex => Assert.Equal(100 + 100 * Math.Abs(vertex.Source.X - fromX), vertex.Position.X, 0.01f)
        );
    }

    /// <summary>A picture on the square from (100, 0) to (200, 100), mirrored when it runs from 1 to 0 across.</summary>
    static Vertex[] Square(int fromX, int toX) =>
        [
            new(new(100, 0), new(fromX, 0), Color.White),
            new(new(200, 0), new(toX, 0), Color.White),
            new(new(200, 100), new(toX, 1), Color.White),
            new(new(100, 100), new(fromX, 1), Color.White),
        ];

    static TextRun Letter(string text, float size) =>
        new(text, Font.Default, true, size, 0, Color.White, 0, Color.Black);

    /// <summary>
    /// Begins a new frame each time, so two calls in a row stand for two frames.
    /// </summary>
    Tile Frame(Picture picture, float scale)
    {
        cache.BeginFrame(new(540, 960));
        return cache.TileFor(new() { Picture = picture, Scale = new(scale) });
    }

    /// <summary>Fails a test that writes outside it or over another raster, or reads it once it is gone.</summary>
    sealed class Texture(Rect bounds) : ITexture
    {
        readonly byte[] pixels = new byte[(int)(bounds.Width * bounds.Height) * sizeof(uint)];

        public List<Rect> Filled { get; } = [];
        public bool IsDisposed { get; private set; }

        int Stride => (int)bounds.Width * sizeof(uint);

        public void Upload(Raster raster, int x, int y)
        {
            var area = new Rect(x, y, raster.Width, raster.Height);
            // Equal to its own overlap with the bounds only when it lies wholly inside them.
            Assert.Equal(area, area.Intersect(bounds));
            Assert.All(Filled, other => Assert.True(other.Intersect(area).IsEmpty));
            Filled.Add(area);
            // A raster made without pixels, as for the test of how full a page gets, has only its
            // place checked and noted.
            if (raster.Buffer.Length == 0)
                return;
            // The texture is wider than the raster, so the rows have to be copied one by one, each
            // to its own offset.
            var row = raster.Width * sizeof(uint);
            for (var line = 0; line < raster.Height; line++)
                raster.Pixels.Slice(line * row, row).CopyTo(pixels.AsSpan((y + line) * Stride + x * sizeof(uint)));
        }

        public int Downloads { get; private set; }

        public void Download(byte[] into)
        {
            // A tile has to be read back before its texture goes, so a later read fails the test.
            Assert.False(IsDisposed);
            Downloads++;
            pixels.CopyTo(into, 0);
        }

        /// <summary>The tile's content, row by row.</summary>
        public byte[] PixelsOf(Tile tile)
        {
            // Reads the array directly, so looking at pixels in a test does not count as a
            // download.
            var (x, y, row) = ((int)tile.Corner.X, (int)tile.Corner.Y, (int)tile.Size.X * sizeof(uint));
            return
            [
                .. Enumerable
                    .Range(y, (int)tile.Size.Y)
                    .SelectMany(line => pixels.AsSpan(line * Stride + x * sizeof(uint), row).ToArray()),
            ];
        }

        /// <summary>
        /// Sets only the flag, so a test can still ask a texture that has gone what was done with
        /// it.
        /// </summary>
        public void Dispose() => IsDisposed = true;
    }
}
