using System;
using System.Diagnostics;
using System.Numerics;
using System.Runtime.InteropServices;
using System.Threading;
using Hexfable.Desktop.Drawing;
using Hexfable.Desktop.Rasters;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Hosting;
using Hexfable.Engine.Input;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.Storage;
using Microsoft.Xna.Framework.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace Hexfable.Desktop.Windowing;

/// <summary>The window and its loop: events, one step of the world, drawing, and a rest until the next frame.</summary>
sealed class MainWindow : Xna.Game
{
    readonly Action<World> start;
    readonly ScenePainter painter = new();
    readonly FrameLimiter limiter = new(TimeProvider.System);
    readonly Stopwatch frameTime = new();
    DesktopHost? host;
    TimeSpan logicTime;
    World? world;
    GpuRenderer? renderer;

    MainWindow(Action<World> start)
    {
        this.start = start;
        var (width, height) = Display.OpeningSize();
        _ = new Xna.GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = width,
            PreferredBackBufferHeight = height,
            PreferredDepthStencilFormat = DepthFormat.None,
            GraphicsProfile = GraphicsProfile.HiDef,
            // The limiter alone sets the pace; waiting for the display as well would drop frames.
            SynchronizeWithVerticalRetrace = false,
        };
        IsFixedTimeStep = false;
        InactiveSleepTime = TimeSpan.Zero;
        IsMouseVisible = true;
        Window.AllowUserResizing = true;
    }

    Vector2 Size =>
        new(
            GraphicsDevice.PresentationParameters.BackBufferWidth,
            GraphicsDevice.PresentationParameters.BackBufferHeight
        );

    /// <summary>Runs until the window is closed. <paramref name="start"/> is called once drawing is known to work.</summary>
    /// <exception cref="LaunchException">There is no display or no OpenGL.</exception>
    public static void Show(Action<World> start)
    {
        Display.Connect();
        MainWindow? window = null;
        try
        {
            window = new MainWindow(start);
            using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, window.CloseOnSignal);
            using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, window.CloseOnSignal);
            window.Run();
        }
        catch (Exception error) when (window?.renderer is null)
        {
            throw new LaunchException("Hexfable needs OpenGL 2.1 or later, and this display does not offer it.", error);
        }
        finally
        {
            if (window?.renderer is not null)
                window.Close();
        }
    }

    protected override void BeginRun()
    {
        renderer = new GpuRenderer(GraphicsDevice);
        Window.Title = "Hexfable";

        world = new World(TimeProvider.System, Random.Shared.Next());
        Screen.Size = Size;
        Typesetting.Measurer = SystemFonts.Instance;
        world.Provide<IHost>(host = new DesktopHost(GraphicsDevice.Adapter.Description, Exit));
        world.Provide<IScreenCapture>(new SoftwareRenderer());
        world.Provide(new InputWatch(InputQueue.Current));
        World.Shared<PreferenceStore>().WritesBeside = true;
        start(world);
        Display.SetIcon(Window.Handle, Display.Icon);
        world.Provide(new PicturePreloader(HexfableGame.TitleIcons));
    }

    protected override void Update(Xna.GameTime time)
    {
        frameTime.Restart();
        Screen.Size = Size;
        world!.Step((float)time.ElapsedGameTime.TotalSeconds);
        logicTime = frameTime.Elapsed;
    }

    protected override void Draw(Xna.GameTime time) => renderer!.Draw(painter.Paint());

    protected override void EndDraw()
    {
        // A frame may show what a save holds only once the save is on the disk.
        Preferences.Settle();
        base.EndDraw();
        World.TryService<IFrameWatcher>()?.FrameShown(logicTime, frameTime.Elapsed, renderer!.Counts);
        host?.CollectDueGarbage();
        Rest(limiter.TimeToNextFrame(Platform.TargetFrameRate));
    }

    /// <summary>
    /// Sleeps until the next frame is due, or until the player presses, releases, turns the wheel or types, or the
    /// window changes, whichever comes first. At rest a frame is due only every twentieth of a second, and a quick
    /// click, which the game takes in two frames, would wait for two of them before it is seen and heard. So a frame
    /// that leaves such an action waiting is followed at once. Moving the pointer alone leaves the rest as it is.
    /// </summary>
    unsafe void Rest(TimeSpan length)
    {
        var due = Stopwatch.GetTimestamp() + (long)(length.TotalSeconds * Stopwatch.Frequency);
        while (true)
        {
            // The input watch takes the events as they are read; motion needs no frame of its own.
            Sdl.PumpEvents();
            Sdl.FlushEvent(SdlEventKind.PointerMove);
            if (InputQueue.Current.HasWaitingAction || Sdl.HasEvents(SdlEventKind.Quit, SdlEventKind.LastReported) != 0)
            {
                limiter.Restart();
                return;
            }
            var left = Stopwatch.GetElapsedTime(Stopwatch.GetTimestamp(), due);
            if (left <= TimeSpan.Zero)
                return;
            // The wait leaves the event that ends it in the queue, where the loop finds it, and marks the end of a
            // round of reading there, before it: the frame's own reading would stop at that mark.
            var woken = Sdl.WaitEventTimeout(null, (int)Math.Ceiling(left.TotalMilliseconds)) != 0;
            Sdl.FlushEvent(SdlEventKind.EndOfReading);
            if (!woken)
                return;
        }
    }

    /// <summary>Gives the loop a moment to close as usual; if it hangs, the signal then takes its course.</summary>
    void CloseOnSignal(PosixSignalContext signal)
    {
        Exit();
        Thread.Sleep(TimeSpan.FromSeconds(5));
    }

    void Close()
    {
        if (world is not null)
            Preferences.Settle();
        world?.Dispose();
        renderer?.Dispose();
        Dispose();
    }
}
