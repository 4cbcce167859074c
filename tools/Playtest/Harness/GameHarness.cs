using System;
using System.Globalization;
using System.IO;
using Hexfable.Engine.Hosting;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.Storage;
using Microsoft.Extensions.Time.Testing;

namespace Hexfable.Playtest;

/// <summary>The shipped game without a window, on simulated time. Any fault or logged error fails the frame it is in.</summary>
public sealed partial class GameHarness : IDisposable
{
    readonly Action<World, GameOptions> start;
    readonly DirectoryInfo? temporary;
    readonly Action runFrame;

    GameHarness(HarnessOptions? options, Action<World, GameOptions> start)
    {
        this.start = start;
        runFrame = SimulateFrame;
        Options = options ?? new HarnessOptions();
        Calendar = new FakeTimeProvider(Options.StartTime);
        temporary = Options.DataDirectory is null ? Directory.CreateTempSubdirectory("hexfable-") : null;
        Folder = DataFolder.Open(Options.DataDirectory ?? temporary!.FullName);
        ListenToLog();
        try
        {
            Boot(Options.Prepare);
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    /// <summary>Takes the controls of a game that runs in a window, on that window's time. The window disposes of it.</summary>
    /// <param name="awaitFrame">Returns when the window has shown one more frame.</param>
    internal GameHarness(Action awaitFrame)
    {
        (start, runFrame) = (HexfableGame.Start, awaitFrame);
        (Options, Calendar) = (new(), new());
        (World, Folder) = (World.Current, World.Service<DataFolder>());
        ListenToLog();
    }

    public HarnessOptions Options { get; }
    public FakeTimeProvider Calendar { get; }
    public DataFolder Folder { get; }
    public World World { get; private set; } = null!;
    public HeadlessHost Host { get; private set; } = null!;

    /// <summary>The game as a player starts it, before its first frame.</summary>
    public static GameHarness Launch(HarnessOptions? options = null) => new(options, HexfableGame.Start);

    /// <summary>The game's content and services without any scene, for trying one piece alone.</summary>
    public static GameHarness Empty(HarnessOptions? options = null) => new(options, HexfableGame.Install);

    /// <summary>Ends the program and starts it again on the same data folder. What was not saved is lost.</summary>
    public GameHarness Relaunch()
    {
        World.Dispose();
        Boot(prepare: null);
        return this;
    }

    public void Dispose()
    {
        World?.Dispose();
        StopListening();
        Folder.Dispose();
        temporary?.Delete(recursive: true);
    }

    void Boot(Action<GameHarness>? prepare)
    {
        World = new World(Calendar, Options.Seed);
        Screen.Size = Options.ScreenSize;
        Host = new HeadlessHost();
        Host.Device = Host.Device with { Culture = CultureInfo.GetCultureInfo(Options.Culture) };
        World.Provide<IHost>(Host);
        ProvideDrawing();
        Preferences.Attach(World.Provide(Folder));
        start(World, Options.Game with { Headless = true, Network = Network.Around });
        prepare?.Invoke(this);
    }
}
