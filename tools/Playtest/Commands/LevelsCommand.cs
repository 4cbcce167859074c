/*
 * Turns the command line into a list of trials, has the worker pool play them, and hands the
 * results to LevelsReport. The steps run in that order: pick the levels, pair each with its seeds,
 * play, write the optional files, then print. Progress goes to the error stream, which leaves
 * standard output to the report alone.
 */
using System;
using System.Collections.Generic;
using System.CommandLine;
using System.IO;
using System.IO.Enumeration;
using System.Linq;
using Hexfable.Data;

namespace Hexfable.Playtest;

/// <summary>Has the bot play the shipped levels, and tells how hard they are.</summary>
public static class LevelsCommand
{
    /// <summary>
    /// Differs from 1, which means that some play had a fault.
    /// </summary>
    const int BadCommandLine = 2;

    public static Command Create()
    {
        Option<int> seeds = new("--seeds") { Description = "Plays of each level.", DefaultValueFactory = _ => 1 };
        Option<int> firstSeed = new("--first-seed")
        {
            Description = "The first play's seed.",
            DefaultValueFactory = _ => 1,
        };
        Option<string> only = new("--only")
        {
            Description = "Level names, with commas between them; * and ? stand for any letters.",
            HelpName = "NAME",
            DefaultValueFactory = _ => "*",
        };
        Option<bool> random = new("--random") { Description = "Tap at random in place of the bot." };
        Option<int?> moves = new("--moves")
        {
            Description = "Play with this move limit, to see how many a level needs.",
        };
        Option<FileInfo> csv = new("--csv") { Description = "Also write every play to this file.", HelpName = "FILE" };
        Option<FileInfo> chart = new("--chart")
        {
            Description = "Also draw the win rates into this SVG file.",
            HelpName = "FILE",
        };
        var workers = WorkerPool.CreateOption();

        var command = new Command("levels", "Has the bot play the levels.")
        {
            seeds,
            firstSeed,
            only,
            random,
            moves,
            csv,
            chart,
            workers,
        };
        command.SetAction(line =>
        {
            var output = line.InvocationConfiguration;
            // A level needs to match just one of the patterns, and is listed once even if several
            // match.
            var levels = LevelsNamed(line.GetValue(only)!.Split(','));
            // Each level is paired with each seed: two levels with --seeds 3 and --first-seed 5
            // give six trials, with seeds 5, 6 and 7. Range throws on a negative count, so that is
            // raised to 0 and ends in the message below.
            List<Trial> trials =
            [
                .. from level in levels
                from seed in Enumerable.Range(line.GetValue(firstSeed), Math.Max(0, line.GetValue(seeds)))
                select new Trial(level.Name, seed, line.GetValue(random), line.GetValue(moves)),
            ];
            // Stopping here also spares the report from levels without plays, for which it could
            // work out no average.
            if (trials.Count == 0)
            {
                output.Error.WriteLine("There is nothing to play: check --only and --seeds.");
                return BadCommandLine;
            }

            var results = WorkerPool.Run(trials, line.GetValue(workers), Progress(trials.Count, output.Error));
            var report = new LevelsReport(levels, results);
            // The files are written before the report is printed, and also when plays had faults.
            if (line.GetValue(csv) is { } file)
                File.WriteAllLines(file.FullName, report.Plays());
            if (line.GetValue(chart) is { } picture)
                DifficultyChart.Draw(report.WinRates()).Save(picture.FullName);
            report.Print(output.Output);
            // Lost plays do not affect the exit code; only faults do.
            return report.Faults.Count == 0 ? 0 : 1;
        });
        return command;
    }

    /// <summary>
    /// The levels come from the shipped content, loaded without launching a game, and in editor
    /// order, which the report and the chart then keep.
    /// </summary>
    static List<LevelMaster> LevelsNamed(string[] patterns) =>
        [
            .. GameContent
                .Load(ContentFiles.Shipped)
                .Loader.levelMasters.Where(level =>
                    patterns.Any(pattern => FileSystemName.MatchesSimpleExpression(pattern, level.Name))
                )
                .InEditorOrder(level => level),
        ];

    /// <summary>Tells of every twentieth of the way.</summary>
    static Action<TrialResult> Progress(int total, TextWriter writer)
    {
        // The clock starts as the callback is made, just before the pool begins.
        var watch = System.Diagnostics.Stopwatch.StartNew();
        var done = 0;
        return _ =>
        {
            // Whole-number division makes the value rise only when a twentieth is completed: of
            // 200 plays, the 10th, 20th and so on are told. With fewer than 20, each play is. The
            // count has no lock, so calls must come one at a time.
            if (++done * 20 / total > (done - 1) * 20 / total)
                writer.WriteLine($"{done} of {total} plays after {watch.Elapsed.TotalSeconds:F0} s");
        };
    }
}
