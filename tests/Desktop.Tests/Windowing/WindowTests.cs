/*
 * Runs the built game and its test scenes in a real window on a virtual desktop, and checks input,
 * drawing, sound and exit from outside. A test starts a scene, waits for a printed line or for
 * pixels, acts through the pointer or xdotool, and compares the outcome. Expected pictures are
 * drawn in this process by SoftwareRenderer, and sound is read from a file that SDL's disk driver
 * writes. Waiting for the first line or picture before acting matters, as the game runs in a
 * process of its own.
 */
using System;
using System.Diagnostics;
using System.Globalization;
using System.IO;
using System.Linq;
using System.Runtime.InteropServices;
using System.Threading;
using Hexfable.Desktop.Rasters;
using Hexfable.Desktop.Tests.Driver;
using Hexfable.Desktop.Tests.Scenes;
using Hexfable.Engine.Audio;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Scenes;
using SkiaSharp;
using Xunit;
using Xunit.Abstractions;

namespace Hexfable.Desktop.Tests.Windowing;

public sealed class WindowTests(ITestOutputHelper output) : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each has its own desktop and data
    /// folder.
    /// </summary>
    readonly VirtualDesktop desktop = new();

    public void Dispose() => desktop.Dispose();

    [Fact]
    public void The_game_opens_upright_and_closes_cleanly_without_a_sound_device()
    {
        using var game = desktop.StartGame();
        var geometry = desktop.Xdotool($"getwindowgeometry --shell {game.Window}");
        // 1008 by 1792 is a ratio of 9 to 16.
        Assert.Contains("WIDTH=1008", geometry);
        Assert.Contains("HEIGHT=1792", geometry);

        Assert.Equal(0, game.Process.Terminate());
        // If there is a log, the game's error lines become the failure message.
        Assert.False(
            File.Exists(Path.Combine(desktop.DataFolder, "errors.log")),
            string.Join('\n', game.Process.Errors)
        );
    }

    [Fact]
    public void Ten_instant_clicks_all_arrive_each_half_in_a_frame_of_its_own_and_show()
    {
        using var game = StartEcho();
        game.WaitToSee("red", pixels => pixels.GetPixel(100, 50) == SKColors.Red);

        game.Click(100, 50, times: 10);

        // The game counts y from the bottom of its 960 pixel window, so a click at 50 from the top
        // arrives as 960 - 1 - 50 = 909.
        AssertInput(
            game,
            [.. Enumerable.Repeat<string[]>(["press 100 909", "release"], 10).SelectMany(click => click)]
        );
        game.WaitToSee("green", pixels => pixels.GetPixel(100, 50) == SKColors.Lime);
        // Ten clicks have twenty halves, and twenty distinct "at" lines show that no two halves
        // shared a frame.
        Assert.Equal(20, game.Said("at").Distinct().Count());
    }

    [Fact]
    public void A_game_at_rest_answers_a_click_at_once_and_keeps_its_rest_while_the_pointer_only_moves()
    {
        // Two frames a second: a click that waited for the frames due would wait half a second for each half, and its
        // release would come half a second after the click at the soonest.
        using var game = StartEcho("dozing");

        var (before, moving) = (game.Said("frame").Length, Stopwatch.StartNew());
        // Forty moves with a sleep of 0.05 s after each take at least two seconds.
        desktop.Xdotool(
            string.Join(' ', Enumerable.Range(0, 40).Select(step => $"mousemove {100 + 5 * step} 300 sleep 0.05"))
        );
        // At two frames a second, two seconds allow 2 * 2 + 3 = 7 frames, far fewer than the forty
        // moves would cause if each woke the game.
        Assert.InRange(game.Said("frame").Length - before, 0, 2 * moving.Elapsed.TotalSeconds + 3);

        for (var click = 1; click <= 5; click++)
        {
            var clicked = Stopwatch.GetTimestamp();
            game.Click(200, 300);
            game.Process.WaitUntil(() => game.Said("at").Length >= 2 * click, "the click");
            // Each click prints two "at" lines, so index 2 * click - 1 is its release. The number
            // in it is a timestamp from the game's process, comparable with the one taken here
            // because both read the same machine's clock.
            var released = long.Parse(game.Said("at")[2 * click - 1].Split(' ')[1], CultureInfo.InvariantCulture);
            // The limit lies below the 500 ms between due frames, so waiting for one cannot pass
            // as an answer at once.
            Assert.InRange(Stopwatch.GetElapsedTime(clicked, released).TotalMilliseconds, 0, 400);
            // The pause grows from 100 to 500 ms, so that the clicks fall at different points
            // between two due frames.
            Thread.Sleep(100 * click);
        }
        Assert.Empty(game.Process.Errors);
    }

    [Fact]
    public void Wheel_keys_typing_and_the_clipboard_reach_the_game()
    {
        using var game = StartEcho();
        // Button 5 is the wheel turned down, hence -1, and the keypad's Enter is expected as a
        // plain Return.
        desktop.Xdotool("mousemove 100 50 click 5 key a Escape Left BackSpace KP_Enter ctrl+v");
        AssertInput(
            game,
            ["wheel -1", "typed a", "key Escape", "key Left", "key Backspace", "key Return", "pasted 赤ずきん"]
        );
    }

    [Fact]
    public void A_tiny_or_hidden_window_does_no_harm()
    {
        using var game = StartEcho();
        game.Resize(1, 1).Process.WaitForLine("frame 1x1");
        desktop.Xdotool($"windowunmap --sync {game.Window} sleep 0.2 windowmap --sync {game.Window}");

        // The pixel lies near the far corner, so a frame left over from a smaller size would not
        // pass.
        game.Resize(900, 300).WaitToSee("red", pixels => pixels.GetPixel(890, 290) == SKColors.Red);
        Assert.Empty(game.Process.Errors);
    }

    [Fact]
    public void The_window_is_as_sharp_as_a_picture_drawn_for_its_size_and_its_list_scrolls_in_its_clip()
    {
        using var game = desktop.StartScene("gallery");
        foreach (var (width, height) in new[] { (540, 960), (1080, 1920) })
        {
            using var expected = DrawGallery(width, height);
            // Both measures are needed: a picture drawn small and stretched may differ in few
            // pixels, but it loses sharpness.
            game.Resize(width, height)
                .WaitToSee(
                    $"the gallery at {width} × {height}",
                    pixels =>
                        Pixels.ShareThatDiffers(pixels, expected) < 0.01
                        && Pixels.Sharpness(pixels) > 0.95 * Pixels.Sharpness(expected)
                );
        }

        using var before = game.Grab();
        desktop.Xdotool("mousemove 540 1600 click 5");
        game.WaitToSee("the list move", after => Pixels.ShareThatDiffers(before, after) > 0.01);
        using var scrolled = game.Grab();
        // Both points must still show the green of the hills, as they would not if the scrolled
        // rows were drawn over them.
        Assert.All([1385, 1855], y => Assert.Equal(new SKColor(0xff55bd4a), scrolled.GetPixel(300, y)));
        Assert.Empty(game.Process.Errors);
    }

    [Fact]
    public void A_change_in_the_layers_drawn_from_their_texture_shows_and_nothing_stale_stays_after_a_resize()
    {
        SKColor hills = new(0x55, 0xbd, 0x4a),
            dark = new(0x2b, 0x5f, 0x25);
        using var game = desktop.StartScene("tinted");
        // Each click flips the tint, so the expected colours alternate from the untinted start.
        // The last round repeats the size before it, which tests a change without a resize.
        foreach (var (width, height, colour) in new[] { (540, 960, dark), (1080, 1920, hills), (1080, 1920, dark) })
        {
            game.Resize(width, height);
            // Below the list, where only the hills are.
            int x = width / 2,
                y = height * 945 / 960;
            game.WaitToSee("the hills", pixels => Near(pixels.GetPixel(x, y), colour == dark ? hills : dark));
            // The click must come while the layers are drawn from their texture, or a stale
            // texture could not be noticed.
            game.Process.WaitUntil(() => Kept(0), "the still layers in their texture");

            var lines = game.Said("still").Length;
            game.Click(x, y);
            game.WaitToSee("the hills change", pixels => Near(pixels.GetPixel(x, y), colour));
            // The scene prints a "still" line only when the count changes, so a new line that is
            // not 0 in the end means the texture was given up and taken into use again.
            game.Process.WaitUntil(() => Kept(lines), "the changed layers in their texture");
            // The earlier wait may have seen the hills drawn directly; this grab sees them after
            // the texture is back.
            using var pixels = game.Grab();
            Assert.True(Near(pixels.GetPixel(x, y), colour));
        }
        Assert.Empty(game.Process.Errors);

        // Whether the frames since a line were drawn over a texture of their still layers in the end.
        bool Kept(int since) => game.Said("still") is var said && said.Length > since && said[^1] != "still 0";
        static bool Near(SKColor a, SKColor b) => Pixels.Distance(a, b) <= 2;
    }

    [Fact]
    public void Pictures_that_move_as_atlas_pages_go_draw_as_before()
    {
        using var game = desktop.StartScene("crowded").Resize(540, 960);
        // The scene prints how many it shows, and the expected picture is built with the same
        // number.
        var shown = int.Parse(game.Process.WaitForLine("crowd").Split(' ')[1]);
        using var world = new World();
        Screen.Size = new(540, 960);
        Typesetting.Measurer = SystemFonts.Instance;
        Crowded.Build(world, shown).Spawn();
        world.Step(0);
        using var expected = SoftwareRenderer.Render();
        game.WaitToSee("the lines and the gallery", pixels => Pixels.ShareThatDiffers(pixels, expected) < 0.01);
        Assert.Empty(game.Process.Errors);
    }

    [Fact]
    public void Four_hundred_moving_sprites_make_no_garbage()
    {
        using var game = desktop.StartScene("swarm").Resize(540, 960);
        var figures = game.Process.WaitForLine("swarm");
        output.WriteLine(figures);
        // The comma is part of the check, as without it "10 bytes a frame" would pass too. The
        // frame time depends on the machine and is only written out.
        Assert.EndsWith(", 0 bytes a frame", figures);
        Assert.Equal(0, game.Process.WaitForExit());
    }

    [Fact]
    public void A_sound_reaches_the_device()
    {
        var recording = desktop.PathOf("sound.raw");
        using var game = StartEcho(("SDL_AUDIODRIVER", "disk"), ("SDL_DISKAUDIOFILE", recording));
        game.Process.WaitUntil(() => new FileInfo(recording) is { Exists: true, Length: > 0 }, "the device start");
        // Nothing has been clicked yet, so the device must have received silence.
        Assert.Equal(0, Peak());

        // The condition clicks again each time it is tried, until a sound shows in the recording.
        game.Process.WaitUntil(
            () =>
            {
                game.Click(100, 50);
                return Peak() > 1000;
            },
            "a sound"
        );
        Assert.Equal(0, game.Process.Terminate());

        // The cast leaves out an odd last byte, so a sample that is only half written does no
        // harm.
        int Peak() => MemoryMarshal.Cast<byte, short>(File.ReadAllBytes(recording)).ToArray().Max();
    }

    [Fact]
    public void The_title_plays_its_own_tune_without_clipping_and_a_player_who_muted_it_hears_nothing()
    {
        var heard = Record(desktop.StartGame([], Recording("title.raw")), "title.raw", TuneSeconds);
        // The lower bound proves that something is heard, the upper that the mixer keeps to its
        // ceiling, with 1 to spare for rounding. The cast to int matters because Math.Abs throws
        // on short.MinValue.
        Assert.InRange(heard.Max(sample => Math.Abs((int)sample)), 1000, Mixer.Ceiling * short.MaxValue + 1);

        var likeness = SoundBank
            .Shipped.Scores.Where(score => score.Kind == SoundKind.Tune)
            .ToDictionary(score => score.Name, score => Likeness(heard, Synthesiser.Render(score)));
        output.WriteLine(string.Join(", ", likeness.Select(tune => $"{tune.Key} {tune.Value:F2}")));
        // The title's tune must be the best match of all the tunes, and a close one as well, since
        // some tune always comes first.
        Assert.Equal("titleBgm", likeness.MaxBy(tune => tune.Value).Key);
        Assert.True(likeness["titleBgm"] > 0.8, $"The title tune is only {likeness["titleBgm"]:F2} alike.");

        using var muted = desktop.StartScene("muted", Recording("muted.raw")).Resize(540, 960);
        muted.Process.WaitUntil(() => Samples("muted.raw").Length > 2 * Mixer.SampleRate * 10, "ten seconds of sound");
        // The drawn title shows that the silence is not that of a game which failed to start.
        muted.WaitToSee("the title", pixels => pixels.Pixels.Distinct().Count() > 1000);
        Assert.All(Samples("muted.raw"), sample => Assert.Equal(0, sample));
        Assert.Equal(0, muted.Process.Terminate());
    }

    const int TuneSeconds = 8;

    (string, string?)[] Recording(string file) =>
        [("SDL_AUDIODRIVER", "disk"), ("SDL_DISKAUDIOFILE", desktop.PathOf(file))];

    /// <summary>
    /// A missing file counts as no samples, so a wait can begin before the device has opened it.
    /// </summary>
    short[] Samples(string file) =>
        File.Exists(desktop.PathOf(file))
            ? MemoryMarshal.Cast<byte, short>(File.ReadAllBytes(desktop.PathOf(file))).ToArray()
            : [];

    /// <summary>The first seconds of sound that a game sends to the device, and the game's clean end.</summary>
    short[] Record(RunningGame game, string file, int seconds)
    {
        // The game is disposed here, so a caller must not use it afterwards.
        using (game)
        {
            game.Process.WaitUntil(() => Heard().Length >= 2 * Mixer.SampleRate * seconds, $"{seconds} s of sound");
            Assert.Equal(0, game.Process.Terminate());
            Assert.False(File.Exists(Path.Combine(desktop.DataFolder, "errors.log")));
            return Heard()[..(2 * Mixer.SampleRate * seconds)];
        }

        // The quiet start is skipped, so the seconds are counted from the first sample that
        // reaches 100 either way.
        short[] Heard() => [.. Samples(file).SkipWhile(sample => Math.Abs((int)sample) < 100)];
    }

    /// <summary>
    /// How alike the loudness of a stretch of sound is to that of a looping tune at the best offset: the correlation
    /// of their envelopes, in 20 ms steps.
    /// </summary>
    static double Likeness(short[] heard, short[] tune)
    {
        double[] stretch = Envelope(heard),
            loop = Envelope(tune);
        var best = double.MinValue;
        // Where the recording starts within the tune is unknown, so each 20 ms step is tried as
        // its start, and the index wraps round at the tune's end.
        for (var offset = 0; offset < loop.Length; offset++)
        {
            double[] part = [.. Enumerable.Range(offset, stretch.Length).Select(i => loop[i % loop.Length])];
            best = Math.Max(best, Correlation(stretch, part));
        }
        return best;

        // Each value is the root mean square of a fiftieth of a second, so eight seconds give 400
        // values.
        static double[] Envelope(short[] samples) =>
            [
                .. samples
                    .Chunk(2 * Mixer.SampleRate / 50)
                    .Select(step => Math.Sqrt(step.Average(sample => (double)sample * sample))),
            ];

        static double Correlation(double[] a, double[] b)
        {
            double meanA = a.Average(),
                meanB = b.Average();
            double covariance = a.Zip(b).Sum(pair => (pair.First - meanA) * (pair.Second - meanB));
            double spread = Math.Sqrt(a.Sum(x => (x - meanA) * (x - meanA)) * b.Sum(y => (y - meanB) * (y - meanB)));
            // A flat envelope has no spread, and dividing by it would give NaN.
            return spread == 0 ? 0 : covariance / spread;
        }
    }

    RunningGame StartEcho(params (string, string?)[] environment) => StartEcho("echo", environment);

    RunningGame StartEcho(string scene, params (string, string?)[] environment)
    {
        var game = desktop.StartScene(scene, environment).Resize(540, 960);
        // Coordinates in the tests hold only once the window has its new size, so this waits for a
        // frame drawn at it.
        game.Process.WaitForLine("frame 540x960");
        return game;
    }

    static void AssertInput(RunningGame game, string[] expected)
    {
        // The wait asks for at least as many lines as expected, and the comparison then fails on
        // any that are extra or out of order.
        game.Process.WaitUntil(() => Seen().Length >= expected.Length, "all the input");
        Assert.Equal(expected, Seen());

        string[] Seen() =>
            [.. game.Process.Output.Where(line => line.StartsWith("input ")).Select(line => line["input ".Length..])];
    }

    /// <summary>
    /// Draws the gallery in this process at the given size, as the picture to compare a window
    /// with. The size and the measurer are static, so they are set before the scene is built. The
    /// caller disposes the bitmap.
    /// </summary>
    static SKBitmap DrawGallery(int width, int height)
    {
        using var world = new World();
        Screen.Size = new(width, height);
        Typesetting.Measurer = SystemFonts.Instance;
        Gallery.Build().Spawn();
        world.Step(0);
        return SoftwareRenderer.Render();
    }
}
