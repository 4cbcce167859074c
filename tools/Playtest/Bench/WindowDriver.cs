using System;
using System.Collections.Generic;
using System.IO;
using System.Runtime.ExceptionServices;
using System.Threading;
using Hexfable.Desktop;
using Hexfable.Desktop.Drawing;
using Hexfable.Desktop.Windowing;
using Hexfable.Engine.Hosting;
using Hexfable.Engine.Scenes;
using Hexfable.Play;
using Hexfable.Shell;

namespace Hexfable.Playtest;

/// <summary>What one frame cost the window's thread.</summary>
/// <param name="IsCovered">The load screen was up.</param>
readonly record struct FrameCost(
    int Number,
    PuzzleMain.GameState? State,
    bool IsCovered,
    double LogicMs,
    double WholeMs,
    long Bytes,
    DrawCounts Drawing
);

/// <summary>
/// Lets a script play the real window through the harness. The script has a thread of its own and takes turns with the
/// window between frames, so that its thinking is in no frame's time or allocation.
/// </summary>
sealed class WindowDriver : IFrameWatcher
{
    const int ExpectedFrames = 10_000;

    readonly SemaphoreSlim scriptsTurn = new(0);
    readonly SemaphoreSlim windowsTurn = new(0);
    readonly List<FrameCost> frames = new(ExpectedFrames);
    long allocated;
    bool isOver;
    ExceptionDispatchInfo? failure;

    /// <summary>Starts the game as a player does, on a fresh data folder, and closes it when the script ends.</summary>
    /// <param name="player">The saved record to begin with, if any.</param>
    /// <param name="script">Begins after the first frame. The list grows with every frame shown.</param>
    public static void Run(PreparedPlayer? player, Action<GameHarness, List<FrameCost>> script)
    {
        var driver = new WindowDriver();
        var folder = Directory.CreateTempSubdirectory("hexfable-");
        var exitCode = Launcher.Run(["--data-dir", folder.FullName], Start);
        folder.Delete(recursive: true);
        driver.failure?.Throw();
        if (exitCode != 0 || !driver.isOver)
            throw new PlaytestFailure("The window has closed too early.");

        void Start(World world, GameOptions options)
        {
            HexfableGame.Start(world, options);
            player?.Store();
            world.Provide<IFrameWatcher>(driver);
            new Thread(() => driver.Play(script)) { IsBackground = true }.Start();
        }
    }

    public void FrameShown(TimeSpan logic, TimeSpan whole, DrawCounts drawing)
    {
        if (isOver)
            return;
        var bytes = GC.GetAllocatedBytesForCurrentThread() - allocated;
        var isCovered = !LoadScreen.CheckLoadFinished();
        frames.Add(
            new(
                Clock.Frame,
                PuzzleMain.Instance?.State,
                isCovered,
                logic.TotalMilliseconds,
                whole.TotalMilliseconds,
                bytes,
                drawing
            )
        );
        scriptsTurn.Release();
        windowsTurn.Wait();
        allocated = GC.GetAllocatedBytesForCurrentThread();
        if (isOver)
            Platform.Quit();
    }

    void Play(Action<GameHarness, List<FrameCost>> script)
    {
        scriptsTurn.Wait();
        try
        {
            script(new GameHarness(AwaitFrame), frames);
        }
        catch (Exception error)
        {
            failure = ExceptionDispatchInfo.Capture(error);
        }
        isOver = true;
        windowsTurn.Release();
    }

    void AwaitFrame()
    {
        windowsTurn.Release();
        scriptsTurn.Wait();
    }
}
