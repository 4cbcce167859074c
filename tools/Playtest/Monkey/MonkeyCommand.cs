/*
 * Builds the `monkey` command, which splits a frame budget into games with consecutive seeds and
 * plays them as sprees. Divide makes the list; then either the first spree runs alone with a diary
 * and a picture, or WorkerPool runs them all. Both ways report results through Tell and leave a
 * list behind, from which the totals and the exit code are worked out.
 */
using System;
using System.Collections.Generic;
using System.CommandLine;
using System.IO;
using System.Linq;

namespace Hexfable.Playtest;

/// <summary>Lets the monkey loose on one game after another.</summary>
public static class MonkeyCommand
{
    const int FramesPerSeed = 20_000;

    public static Command Create()
    {
        Option<int> seed = new("--seed") { Description = "The first game's seed.", DefaultValueFactory = _ => 1 };
        Option<int> frames = new("--frames")
        {
            Description = $"Frames in all. A new game with the next seed begins after every {FramesPerSeed}.",
            DefaultValueFactory = _ => FramesPerSeed,
        };
        Option<FileInfo> replay = new("--replay")
        {
            Description =
                "Play only the first game, tell all that the monkey does, and draw the last frame into this PNG file.",
            HelpName = "FILE",
        };
        var workers = WorkerPool.CreateOption();

        var command = new Command("monkey", "Plays at random, while the network and the clock misbehave.")
        {
            seed,
            frames,
            replay,
            workers,
        };
        command.SetAction(line =>
        {
            var output = line.InvocationConfiguration.Output;
            // Frames below 1 count as 1, so the list holds at least one spree and sprees[0] exists
            // for a replay.
            var sprees = Divide(line.GetValue(seed), Math.Max(1, line.GetValue(frames)));
            List<SpreeResult> results;
            if (line.GetValue(replay) is { } picture)
                Tell(output, (results = [sprees[0].Run(output, picture.FullName)])[0]);
            else
                results = WorkerPool.Run(sprees, line.GetValue(workers), result => Tell(output, result));

            var stalls = results.Count(result => result.IsStall);
            // A stalled result is expected to carry a Failure too, so stalls are taken off: three
            // failures, one of them a stall, make two faults and one stall.
            var faults = results.Count(result => result.Failure is not null) - stalls;
            var down = results.Count(result => result.DownFrom is not null);
            output.WriteLine($"{down} of {results.Count} seeds had the network down for good");
            output.WriteLine(
                $"monkey: {results.Sum(result => result.Frames)} frames, {faults} faults, {stalls} stalls"
            );
            return faults + stalls == 0 ? 0 : 1;
        });
        return command;
    }

    /// <summary>
    /// The division rounds up, and the last game takes what is left. From seed 1, 50,000 frames
    /// give 49,999 / 20,000 + 1 = 3 games: seeds 1 and 2 with 20,000 frames, seed 3 with 10,000.
    /// </summary>
    static List<Spree> Divide(int firstSeed, int frames) =>
        [
            .. Enumerable
                .Range(0, (frames - 1) / FramesPerSeed + 1)
                .Select(index => new Spree(firstSeed + index, Math.Min(FramesPerSeed, frames - index * FramesPerSeed))),
        ];

    static void Tell(TextWriter output, SpreeResult result)
    {
        var down = result.DownFrom is { } frame ? $", network down for good from frame {frame}" : "";
        output.WriteLine($"seed {result.Seed}: {result.Frames} frames, {result.Moves} moves{down}");
        if (result.Failure is not null)
            output.WriteLine($"{(result.IsStall ? "Stall" : "Fault")} in seed {result.Seed}: {result.Failure}\n");
    }
}
