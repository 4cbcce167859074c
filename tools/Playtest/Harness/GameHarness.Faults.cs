/*
 * Keeps the latest log lines and turns logged errors into test failures. OnLogLine stores each
 * line and sets aside errors that no tolerated text excuses; Step calls ThrowOnFaults after each
 * frame, so an error ends the run at the frame that logged it.
 */
using System.Collections.Generic;
using System.Linq;
using Hexfable.Engine.Scenes;

namespace Hexfable.Playtest;

public sealed partial class GameHarness
{
    const int LinesKept = 2000;
    const int LinesShown = 8;

    readonly Queue<string> lines = new();
    readonly List<string> faults = [];
    readonly List<string> tolerated = [];

    /// <summary>The latest log lines. Warnings and errors are here even while the game's log is off.</summary>
    public IReadOnlyCollection<string> LogLines => lines;

    /// <summary>Lets errors that hold <paramref name="text"/> pass, for a test that provokes them.</summary>
    public GameHarness Tolerate(string text)
    {
        tolerated.Add(text);
        return this;
    }

    public PlaytestFailure Failure(string what) =>
        new(
            $"{what}\nFrame {Clock.Frame}, seed {Options.Seed}. Last lines:\n{string.Join('\n', lines.TakeLast(LinesShown))}"
        );

    void ListenToLog()
    {
        Log.AlwaysFrom = LogLevel.Warning;
        Log.Written += OnLogLine;
    }

    /// <summary>
    /// Log is static, so without this the handler would stay subscribed and keep this harness
    /// receiving lines.
    /// </summary>
    void StopListening()
    {
        Log.AlwaysFrom = LogLevel.Fault;
        Log.Written -= OnLogLine;
    }

    void OnLogLine(LogLevel level, string line)
    {
        if (lines.Count == LinesKept)
            lines.Dequeue();
        lines.Enqueue(line);
        // Tolerated texts are checked as the line arrives, so Tolerate must come before the error;
        // the match is case-sensitive.
        if (level >= LogLevel.Error && !tolerated.Exists(line.Contains))
            faults.Add(line);
    }

    void ThrowOnFaults()
    {
        if (faults.Count == 0)
            return;
        var report = string.Join('\n', faults.Distinct());
        // Cleared before the throw, so a caller that catches the failure and steps on does not get
        // the same faults again.
        faults.Clear();
        throw Failure(report);
    }
}
