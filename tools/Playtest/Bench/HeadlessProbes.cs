using System.Diagnostics;
using Hexfable.Data;
using Hexfable.Desktop.Drawing;
using Hexfable.Desktop.Rasters;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Scenes;

namespace Hexfable.Playtest;

/// <summary>The measurements that need no window.</summary>
static class HeadlessProbes
{
    const int EarlyStages = 10;
    const int LateStages = 100;

    /// <summary>The stages of the speed run: one of each chapter.</summary>
    static readonly int[] Sample = [32, 66, 109, 152, 202];

    public static void Content()
    {
        var watch = Stopwatch.StartNew();
        GameContent.Load(ContentFiles.Shipped);
        Probes.Tell(Reading.content_ms, watch.Elapsed.TotalMilliseconds);
    }

    /// <summary>From the launch on, at the frame rates that the game asks for, the bot's thinking included.</summary>
    public static void Speed()
    {
        using var process = Process.GetCurrentProcess();
        KeepToOneCore(process);
        var (watch, before) = (Stopwatch.StartNew(), process.TotalProcessorTime);
        using var game = GameHarness.AtMap(PreparedPlayer.Returning.ClearedUpTo(Sample[^1]));
        foreach (var stage in Sample.Concat(Sample))
            PlayStage(game, stage);

        process.Refresh();
        Console.WriteLine(
            $"{Clock.RealSeconds:F0} s of play in {Clock.Frame} frames took {watch.Elapsed.TotalSeconds:F1} s, "
                + $"{(process.TotalProcessorTime - before).TotalSeconds:F1} s of it on the processor"
        );
        Probes.Tell(Reading.speed, Clock.RealSeconds / watch.Elapsed.TotalSeconds);
    }

    /// <summary>Plays stage after stage in one run, and has the window's own cache rasterise what the screen shows.</summary>
    public static void Growth()
    {
        const int FramesToDrawing = 10;
        HarnessOptions player = PreparedPlayer.Returning.ClearedUpTo(LateStages);
        using var game = GameHarness.AtMap(player with { ScreenSize = new(540, 960), TopFrameRate = 10, RealFonts = true });
        using var atlas = new Atlas((_, _) => new NoTexture());
        var (cache, painter) = (new RasterCache(atlas), new ScenePainter());
        game.World.On(FramePhase.End, Draw);

        for (var stage = 1; stage <= LateStages; stage++)
        {
            PlayStage(game, stage);
            if (stage is not (EarlyStages or LateStages))
                continue;
            var live = GC.GetTotalMemory(forceFullCollection: true) / Probes.Megabyte;
            var textures = atlas.Area * sizeof(uint) / Probes.Megabyte;
            Console.WriteLine($"after {stage} stages: {live:F1} MB live, {textures:F1} MB of textures");
            Probes.Tell(stage == EarlyStages ? Reading.early_mb : Reading.late_mb, live + textures);
        }

        void Draw()
        {
            if (Clock.Frame % FramesToDrawing != 0)
                return;
            var list = painter.Paint();
            cache.BeginFrame(list.Size);
            foreach (ref readonly var command in list.Commands)
                cache.TileFor(command);
        }
    }

    static void PlayStage(GameHarness game, int stage)
    {
        game.JumpInto(GameHarness.MainLevelId(stage)).PlayOut();
        if (game.HasWon)
            game.ResultToMap();
        else
            game.GiveUp();
        game.Skip(TimeSpan.FromHours(1)); // For the hearts.
    }

    /// <summary>The collector and the compiler have threads of their own, which must share that core too.</summary>
    static void KeepToOneCore(Process process)
    {
        if (OperatingSystem.IsLinux())
            Process.Start(new ProcessStartInfo("taskset", $"-apc {Thread.GetCurrentProcessorId()} {process.Id}") { RedirectStandardOutput = true })!.WaitForExit();
    }

    sealed class NoTexture : ITexture
    {
        public void Upload(Raster raster, int x, int y) { }

        public void Dispose() { }
    }
}
