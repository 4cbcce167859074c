/*
 * Measures what a window costs without the game: the time to its first frame, its resident memory
 * and its middle frame time. Measure opens the window and blocks in Run; Draw paints the squares,
 * and EndDraw counts frames, tells the readings and closes the window. BenchCommand divides the
 * game's start time, content time and memory by these figures.
 */
using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.Linq;
using Hexfable.Desktop.Windowing;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Hexfable.Playtest;

/// <summary>The floor under the game's figures: a window of the same size that only draws some squares.</summary>
sealed class BareWindow : Game
{
    /// <summary>The frames before memory is read, and the frames timed after them.</summary>
    const int Frames = 30,
        TimedFrames = 100;
    /// <summary>
    /// 18 rows of 18 make 324 squares, which at 30 pixels a side cover 540 by 540.
    /// </summary>
    const int SquaresInRow = 18;
    const int Side = 30;

    SpriteBatch batch = null!;
    Texture2D texture = null!;
    readonly List<double> times = new(TimedFrames);
    int frames;
    long last;

    BareWindow()
    {
        var (width, height) = Display.OpeningSize();
        _ = new GraphicsDeviceManager(this) { PreferredBackBufferWidth = width, PreferredBackBufferHeight = height };
        // A fixed time step or a sleep while the window lacks focus would be counted as frame
        // time.
        IsFixedTimeStep = false;
        InactiveSleepTime = TimeSpan.Zero;
    }

    public static void Measure()
    {
        Display.Connect();
        using var window = new BareWindow();
        window.Run();
    }

    protected override void LoadContent()
    {
        batch = new(GraphicsDevice);
        texture = new(GraphicsDevice, Side, Side);
        texture.SetData([.. Enumerable.Repeat(Color.Gold, Side * Side)]);
    }

    protected override void Draw(GameTime time)
    {
        GraphicsDevice.Clear(Color.Black);
        batch.Begin();
        for (var i = 0; i < SquaresInRow * SquaresInRow; i++)
            batch.Draw(texture, new Vector2(i % SquaresInRow, i / SquaresInRow) * Side, Color.White);
        batch.End();
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        // Frame 1 gives the start time and frame 30 the memory. Frames 31 to 130 are timed, each
        // from the end of the one before, so last must be set on the untimed frames too.
        if (++frames == 1)
            Probes.Tell(Reading.bare_start_ms, Probes.MillisecondsSinceLaunch);
        else if (frames == Frames)
            Probes.Tell(Reading.bare_resident_mb, Environment.WorkingSet / Probes.Megabyte);
        else if (frames > Frames)
            times.Add(Stopwatch.GetElapsedTime(last).TotalMilliseconds);
        last = Stopwatch.GetTimestamp();
        if (times.Count < TimedFrames)
            return;
        Probes.Tell(Reading.bare_frame_ms, times.Percentile(50));
        Exit();
    }
}
