/*
 * Measures the game in its real window and reports the figures through Probes. Each entry point
 * hands WindowDriver a script, which plays through the harness while the window's thread adds one
 * FrameCost to a shared list for each frame shown. Play cuts stretches out of that list by noting
 * its length before some steps, and turns them into readings and remarks. The search for hitches
 * comes last, so that it covers the whole sitting.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Hexfable.Board;
using Hexfable.Data;
using Hexfable.Engine.Scenes;
using Hexfable.Shell;

namespace Hexfable.Playtest;

/// <summary>The measurements that need the real window.</summary>
static class WindowProbes
{
    /// <summary>
    /// The saved record clears the stages up to 31. Stage 31 is then overwritten with the
    /// avalanche, while 32 keeps its own board for the ordinary play.
    /// </summary>
    const int OrdinaryStage = 32;
    const int OrdinaryMoves = 3;
    const int HitchesShown = 5;

    /// <summary>Both showings of the chain draw the same refills, so that the second meets nothing new.</summary>
    const int ChainSeed = 18;

    /// <summary>
    /// Large characters on a third of the cells, with one cluster between them. A tap lets them all fall together and go
    /// off, which wins the stage, and the moves that are left then go into the bonus.
    /// </summary>
    static BoardSetup Avalanche =>
        BoardSetup
            .Filled('g')
            .With(
                "Ｒ",
                [
                    .. from x in Enumerable.Range(0, Block.fieldW)
                    from y in Enumerable.Range(0, Block.fieldH)
                    where (2 * y + (x & 1)) % 3 == 0
                    select new Block.IVector2(x, y),
                ]
            ) with
        {
            Goals = [(NormaTarget.Block_Green, 3)],
            Moves = 15,
        };

    public static void Start() =>
        WindowDriver.Run(
            player: null,
            (game, _) =>
            {
                // The time runs to the moment when a load screen exists and its load is still
                // unfinished, not to the end of loading.
                game.Until(() => LoadScreen.InstanceOrNull is not null && !LoadScreen.CheckLoadFinished());
                Probes.Tell(Reading.start_ms, Probes.MillisecondsSinceLaunch);
            }
        );

    /// <summary>One sitting: the title, the menus, the heaviest chain with its result, and an ordinary stage.</summary>
    public static void Play() =>
        WindowDriver.Run(
            PreparedPlayer.Returning.ClearedUpTo(OrdinaryStage - 1),
            (game, frames) =>
            {
                game.PassTitle().ReachMap();
                foreach (var tab in (string[])["Characters", "Friends", "Home"])
                    game.Click($"map.Tab_{tab}").Wait(1);

                // First uses count as hitches, so the chain's own figures come from its second showing.
                game.ReplaceStage(OrdinaryStage - 1, Avalanche);
                Describe("first", PlayChain());
                var chain = PlayChain();
                Describe("second", chain);
                Probes.Tell(Reading.logic_p99_ms, chain.Select(frame => frame.LogicMs).Percentile(99));
                Probes.Tell(Reading.frame_p99_ms, chain.Select(frame => frame.WholeMs).Percentile(99));
                Probes.Tell(Reading.batches_p99, chain.Select(frame => (double)frame.Drawing.Batches).Percentile(99));
                // Rasters is a running total, so the chain's share is the last frame's count less
                // the first's: 120 and 135 give 15.
                Probes.Tell(Reading.rasters_in_chain, chain[^1].Drawing.Rasters - chain[0].Drawing.Rasters);

                game.OpenStage(OrdinaryStage).StartStage();
                var bot = new Bot();
                for (var move = 0; move < OrdinaryMoves; move++)
                {
                    bot.Act(game.Board);
                    game.Board.Settle();
                }
                // Two seconds pass unmeasured, so that what the last move set going stays out of
                // the idle average.
                game.Wait(2);
                Probes.Tell(Reading.idle_bytes, During(() => game.Wait(5)).Average(frame => frame.Bytes));
                Probes.Tell(Reading.resident_mb, Environment.WorkingSet / Probes.Megabyte);
                TellHitches(frames);

                List<FrameCost> PlayChain()
                {
                    game.OpenStage(OrdinaryStage - 1).StartStage();
                    // Seeding comes after the stage has opened, so that nothing drawn during the
                    // opening shifts the sequence that the tap begins with.
                    Dice.Seed(ChainSeed);
                    var processor = Environment.CpuUsage.TotalTime;
                    // Cell (4,4) gives (2 * 4 + 0) % 3 = 2, so the tap lands on a green block and
                    // not on a large character.
                    var played = During(() => game.Board.Tap(4, 4).Settle());
                    // Unlike the frame times, this hardly depends on what else the machine is doing.
                    Probes.Remark(
                        $"{(Environment.CpuUsage.TotalTime - processor).TotalMilliseconds / played.Count:F1} ms "
                            + "of processor time a frame in the chain, all threads"
                    );
                    // The way back to the map stays outside the measured stretch, and the next
                    // stage is opened from there.
                    game.ResultToMap();
                    return played;
                }

                List<FrameCost> During(Action steps)
                {
                    // The window adds frames only while the script waits, so the length is steady
                    // here. The range is a copy that later frames leave alone. Steps that show no
                    // frame give an empty list, on which the callers' averages and first elements
                    // throw.
                    var first = frames.Count;
                    steps();
                    return frames[first..];
                }
            }
        );

    static void Describe(string name, List<FrameCost> chain)
    {
        var logic = chain.ConvertAll(frame => frame.LogicMs);
        var whole = chain.ConvertAll(frame => frame.WholeMs);
        var batches = chain.ConvertAll(frame => (double)frame.Drawing.Batches);
        // Running totals are compared between the first and the last frame, so the chain must hold
        // at least one.
        var (first, last) = (chain[0].Drawing, chain[^1].Drawing);
        Probes.Remark(
            $"{name} chain, {chain.Count} frames at {Screen.Width} x {Screen.Height}: "
                + $"median {logic.Percentile(50):F2} ms of logic in {whole.Percentile(50):F1}, "
                + $"99th percentile {logic.Percentile(99):F1} in {whole.Percentile(99):F1}"
        );
        Probes.Remark(
            $"{name} chain: {batches.Percentile(50):F0} batches at the median and {batches.Max():F0} at most, "
                + $"{last.Rasters - first.Rasters} rasters made, {last.PagesMade - first.PagesMade} pages made and "
                + $"{last.PagesDropped - first.PagesDropped} dropped, {last.TextureArea * sizeof(uint) / Probes.Megabyte:F1} MB of textures"
        );
        Probes.Remark(
            $"{name} chain: {last.Remade - first.Remade} of those rasters make a picture again at a step that it was made at before"
        );
        // Frames equal to the percentile count too, so the frame with the most batches is among
        // them.
        var busiest = chain.Where(frame => frame.Drawing.Batches >= batches.Percentile(99)).ToList();
        Probes.Remark(
            $"{name} chain: in the frames of the most batches, {busiest.Sum(frame => frame.Drawing.TextureChanges)} of "
                + $"{busiest.Sum(frame => frame.Drawing.Batches)} batches end where the texture changes"
        );
        // One screen is as many pixels as the window has: at 1920 x 1080, a fill of 4,147,200 is
        // 2.0. The cast keeps the fraction.
        var screens = chain.ConvertAll(frame => frame.Drawing.Fill / (double)(Screen.Width * Screen.Height));
        Probes.Remark(
            $"{name} chain: {screens.Percentile(50):F1} screens of fill at the median and "
                + $"{screens.Percentile(99):F1} at the 99th percentile, "
                + $"{chain.Count(frame => frame.Drawing.StillCommands > 0)} frames drawn over their still layers, "
                + $"which were drawn {last.StillDrawings - first.StillDrawings} times"
        );
    }

    static void TellHitches(List<FrameCost> frames)
    {
        // Frames under the load screen do not count as hitches. At least one other frame must
        // exist, or worst[0] below throws.
        var worst = frames.Where(frame => !frame.IsCovered).OrderByDescending(frame => frame.WholeMs).ToList();
        foreach (var frame in worst.Take(HitchesShown))
            Probes.Remark(
                $"frame {frame.Number} in {frame.State}: {frame.LogicMs:F1} ms of logic in {frame.WholeMs:F1} ms"
            );
        Probes.Tell(Reading.worst_hitch_ms, worst[0].WholeMs);
    }
}
