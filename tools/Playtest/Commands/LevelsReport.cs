/*
 * Groups the results of trials by level name and presents them as a table, as comma-separated
 * lines or as win rates for the chart. All three walk the given levels in their order and look up
 * the plays of each. Each level needs at least one play, since the table reads the first and the
 * win rate is an average.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using Hexfable.Data;

namespace Hexfable.Playtest;

/// <summary>The results of trials, level by level.</summary>
public sealed class LevelsReport(List<LevelMaster> levels, List<TrialResult> results)
{
    /// <summary>
    /// Widths for the composite format: a negative one aligns to the left. The last column is free,
    /// as its text varies in length.
    /// </summary>
    const string Columns = "{0,-16}{1,6}{2,7}{3,12}{4,7}{5,12}   {6}";

    /// <summary>
    /// A lookup keeps the order of its source, so plays are listed by seed, whatever order they
    /// finished in.
    /// </summary>
    readonly ILookup<string, TrialResult> byLevel = results
        .OrderBy(play => play.Trial.Seed)
        .ToLookup(play => play.Trial.Level);

    public List<TrialResult> Faults { get; } = results.FindAll(play => play.Fault is not null);

    public void Print(TextWriter writer)
    {
        writer.WriteLine(Columns, "level", "moves", "won", "moves left", "stars", "goals left", "winning scores");
        foreach (var level in levels)
            PrintLevel(writer, level, [.. byLevel[level.Name]]);
        foreach (var play in Faults)
            writer.WriteLine($"\nFault in {play.Trial.Level}, seed {play.Trial.Seed}: {play.Fault}");

        // One win among its plays makes a level winnable.
        var winnable = byLevel.Count(plays => plays.Any(play => play.Won));
        writer.WriteLine($"levels: {levels.Count} played, {winnable} winnable, {Faults.Count} faults");
    }

    /// <summary>The per cent of each level's plays that were won.</summary>
    public IEnumerable<(LevelMaster Level, double Won)> WinRates() =>
        levels.Select(level => (level, byLevel[level.Name].Average(play => play.Won ? 100.0 : 0)));

    /// <summary>Every play as comma-separated values, under a heading.</summary>
    public IEnumerable<string> Plays() =>
        levels
            .SelectMany(level => byLevel[level.Name])
            .Select(play =>
                string.Join(
                    ',',
                    play.Trial.Level,
                    play.Trial.Seed,
                    play.Won ? 1 : 0,
                    play.MovesUsed,
                    play.MovesLeft,
                    play.GoalsLeft,
                    play.Score,
                    play.Stars,
                    play.Fault is null ? 0 : 1
                )
            )
            .Prepend("level,seed,won,movesUsed,movesLeft,goalsLeft,score,stars,fault");

    /// <summary>Moves left and stars are the means of the wins, goals left that of the losses.</summary>
    static void PrintLevel(TextWriter writer, LevelMaster level, List<TrialResult> plays)
    {
        var wins = plays.FindAll(play => play.Won);
        // A fault that was not a win is in neither list but still counts as a play: of ten plays
        // with six wins and one fault, 60% are won, and goals left is the mean of three.
        var losses = plays.FindAll(play => play is { Won: false, Fault: null });
        // Sorted, so that the last column can show the least, middle and greatest score. With an
        // even number the upper of the two middle ones is taken: index 2 of four.
        int[] scores = [.. wins.Select(play => play.Score).Order()];
        // The move limit is read from the first play, which speaks for all because a run gives its
        // trials the same one. Without it, the level's own steps are shown.
        writer.WriteLine(
            Columns,
            level.hard ? $"{level.Name} hard" : level.Name,
            plays[0].Trial.Moves ?? level.norma?.steps,
            $"{100.0 * wins.Count / plays.Count:F0}%",
            Mean(wins, play => play.MovesLeft),
            Mean(wins, play => play.Stars),
            Mean(losses, play => play.GoalsLeft),
            scores is [var least, ..] ? $"{least} / {scores[scores.Length / 2]} / {scores[^1]}" : "-"
        );
    }

    /// <summary>
    /// Average throws on an empty list, so a level without wins or losses gets a dash.
    /// </summary>
    static string Mean(List<TrialResult> plays, Func<TrialResult, int> figure) =>
        plays.Count == 0 ? "-" : $"{plays.Average(figure):F1}";
}
