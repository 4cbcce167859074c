using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.Linq;
using System.Numerics;
using System.Runtime;
using System.Threading;
using Hexfable.Data;
using Hexfable.Desktop.Drawing;
using Hexfable.Desktop.Rasters;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Hosting;
using Hexfable.Engine.Scenes;

namespace Hexfable.Playtest;

/// <summary>The measurements that need no window.</summary>
static class HeadlessProbes
{
    /// <summary>
    /// The first stages of a sitting load what it then keeps, and fill the atlas to its bound, so the early stretch
    /// starts after them: growth compares a warm sitting with itself, stages later.
    /// </summary>
    const int WarmingStages = 10;
    const int EarlyStages = 30;
    const int LateStages = 100;

    /// <summary>The stages of the speed run: two of each chapter.</summary>
    static readonly int[] Sample = [14, 32, 51, 66, 93, 109, 138, 152, 184, 202];

    public static void Content()
    {
        foreach (var reading in (Reading[])[Reading.content_ms, Reading.content_again_ms])
        {
            var watch = Stopwatch.StartNew();
            GameContent.Load(ContentFiles.Read(ContentFolder.Root));
            Probes.Tell(reading, watch.Elapsed.TotalMilliseconds);
        }
    }

    /// <summary>
    /// Whole stages with their screens, at the frame rates that the game asks for and with the bot's thinking. The
    /// first round, in which the program is still being optimised, is told but does not count.
    /// </summary>
    public static void Speed()
    {
        KeepToOneCore();
        using var game = GameHarness.AtMap(PreparedPlayer.Returning.ClearedUpTo(Sample[^1]));
        PlayRound("first");
        Probes.Tell(Reading.speed, PlayRound("second"));

        double PlayRound(string name)
        {
            var (watch, busy, began) = (Stopwatch.StartNew(), Environment.CpuUsage.TotalTime, Clock.RealSeconds);
            var (allocated, collections) = (GC.GetTotalAllocatedBytes(), GC.CollectionCount(0));
            var (compiled, compiling, pauses) = (
                JitInfo.GetCompiledMethodCount(),
                JitInfo.GetCompilationTime(),
                GC.GetTotalPauseDuration()
            );
            foreach (var stage in Sample)
                PlayStage(game, stage);
            var played = Clock.RealSeconds - began;
            // What the round allocated and how often it collected depend on the code alone, not on the machine's load.
            Probes.Remark(
                $"{name} round: {played:F0} s of play took {watch.Elapsed.TotalSeconds:F1} s, "
                    + $"{(Environment.CpuUsage.TotalTime - busy).TotalSeconds:F1} s of it on the processor; "
                    + $"{(GC.GetTotalAllocatedBytes() - allocated) / Probes.Megabyte:F0} MB allocated, "
                    + $"{GC.CollectionCount(0) - collections} collections that paused it "
                    + $"{(GC.GetTotalPauseDuration() - pauses).TotalSeconds:F2} s; "
                    + $"{JitInfo.GetCompiledMethodCount() - compiled} methods compiled in "
                    + $"{(JitInfo.GetCompilationTime() - compiling).TotalSeconds:F2} s"
            );
            return played / watch.Elapsed.TotalSeconds;
        }
    }

    /// <summary>
    /// Plays stage after stage in one run, and has the window's own cache rasterise what the screen shows. Memory is
    /// read after each stage of the early and the late stretch, and each stretch tells its mean: the atlas keeps its
    /// pages within bounds, but they come and go whole, and one reading alone would tell mostly which pages the last
    /// screen happened to leave.
    /// </summary>
    public static void Growth()
    {
        const int FramesToDrawing = 10;
        const int Readings = EarlyStages - WarmingStages;
        HarnessOptions player = PreparedPlayer.Returning.ClearedUpTo(LateStages);
        using var game = GameHarness.AtMap(
            player with
            {
                ScreenSize = new(540, 960),
                TopFrameRate = 10,
                RealFonts = true,
            }
        );
        using var atlas = new Atlas((_, _) => new NoTexture());
        var (cache, painter) = (new RasterCache(atlas), new ScenePainter());
        game.World.On(FramePhase.End, Draw);

        List<(double Live, double Textures)> read = [];
        var drawn = Vector2.Zero;
        for (var stage = 1; stage <= LateStages; stage++)
        {
            PlayStage(game, stage);
            if (stage is not (>= WarmingStages and <= EarlyStages or > LateStages - Readings))
                continue;
            // A large raster made beside the frame loop waits for its picture to be drawn again, which may be never
            // once the screen has changed. In the atlas it counts as a texture, and the atlas keeps to its bounds. The
            // pool's spare pixel buffers are kept for reuse, not held by anything that has been drawn.
            cache.StorePending();
            cache.BeginFrame(drawn);
            Raster.DropSpareBuffers();
            var live = GC.GetTotalMemory(forceFullCollection: true) / Probes.Megabyte;
            var textures = atlas.Area * sizeof(uint) / Probes.Megabyte;
            if (stage == WarmingStages)
            {
                // Told, so that what the first stages load stays in sight, though it does not count as growth.
                Probes.Remark($"after {stage} stages: {live:F1} MB live, {textures:F1} MB of textures");
                continue;
            }
            read.Add((live, textures));
            if (stage is not (EarlyStages or LateStages))
                continue;
            var (lives, held) = (read.ConvertAll(r => r.Live), read.ConvertAll(r => r.Textures));
            Probes.Remark(
                $"after {stage - Readings + 1} to {stage} stages: {lives.Min():F1} to {lives.Max():F1} MB live, "
                    + $"{held.Min():F1} to {held.Max():F1} MB of textures"
            );
            Probes.Tell(stage == EarlyStages ? Reading.early_mb : Reading.late_mb, lives.Average() + held.Average());
            read.Clear();
        }

        void Draw()
        {
            if (Clock.Frame % FramesToDrawing != 0)
                return;
            var list = painter.Paint();
            cache.BeginFrame(drawn = list.Size);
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
    static void KeepToOneCore()
    {
        if (!OperatingSystem.IsLinux())
            return;
        var arguments = $"--all-tasks --pid --cpu-list {Thread.GetCurrentProcessorId()} {Environment.ProcessId}";
        using var tool = Process.Start(new ProcessStartInfo("taskset", arguments) { RedirectStandardOutput = true })!;
        tool.WaitForExit();
    }

    sealed class NoTexture : ITexture
    {
        public void Upload(Raster raster, int x, int y) { }

        public void Download(byte[] pixels) { }

        public void Dispose() { }
    }
}
