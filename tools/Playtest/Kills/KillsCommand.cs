/*
 * Splits the requested kills into series, runs these in parallel on a bounded number of workers,
 * and reports a summary line and an exit code. The series' own tallies are summed only once the
 * parallel loop has returned.
 */
using System;
using System.CommandLine;
using System.IO;
using System.Linq;
using System.Threading;
using System.Threading.Tasks;

namespace Hexfable.Playtest;

/// <summary>Kills the game's process at random moments of play, purchase and claim.</summary>
public static class KillsCommand
{
    const int KillsPerFolder = 10;

    public static Command Create()
    {
        Option<int> count = new("--count") { Description = "How many kills.", DefaultValueFactory = _ => 200 };
        var workers = WorkerPool.CreateOption();

        var command = new Command("kills", "Kills the game at random moments, and sees that it loses nothing.")
        {
            count,
            workers,
        };
        command.SetAction(line =>
        {
            // The series write to this from several threads at once.
            var output = TextWriter.Synchronized(line.InvocationConfiguration.Output);
            // A count of 25 gives series of 10, 10 and 5; zero or less still gives one kill.
            var series = Enumerable
                .Range(0, Math.Max(1, line.GetValue(count)))
                .Chunk(KillsPerFolder)
                .Select(kills => new KillSeries(kills.Length, output))
                .ToArray();
            var failures = 0;
            // A series that fails adds one, however many kills it holds; the index varies the
            // errand each begins with.
            Parallel.For(
                0,
                series.Length,
                new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, line.GetValue(workers)) },
                index => Interlocked.Add(ref failures, series[index].Run(firstErrand: index) ? 0 : 1)
            );
            output.WriteLine(
                $"kills: {series.Sum(one => one.Survived)} survived, {series.Sum(one => one.InBonus)} in a bonus, "
                    + $"{failures} failures"
            );
            return failures == 0 ? 0 : 1;
        });
        return command;
    }
}
