using System;
using System.Collections.Generic;
using System.Threading;
using Hexfable.Backend.Service;
using Microsoft.Extensions.Logging;

namespace Hexfable.Server;

/// <summary>
/// What the server says of its requests, kept short however players behave: the first line of each kind in a minute is
/// written, and the rest are counted and told in one line as the minute ends. There are few kinds, all named by the
/// server's own code.
/// </summary>
public sealed class RequestLog : IDisposable
{
    public static readonly TimeSpan Interval = TimeSpan.FromMinutes(1);

    readonly ILogger log;
    readonly ITimer timer;
    readonly Lock gate = new();

    /// <summary>The kinds written in this interval, with their level and how many more came.</summary>
    readonly Dictionary<string, (LogLevel Level, int More)> said = [];

    public RequestLog(ILogger log, TimeProvider time)
    {
        this.log = log;
        timer = time.CreateTimer(_ => TellRepeats(), null, Interval, Interval);
    }

    /// <summary>A request failed through no fault of its sender.</summary>
    public void Fault(Exception fault)
    {
        // A full disk is no bug, and its trace would tell nothing.
        if (BackendService.IsDiskFailure(fault))
            Say(
                "Requests that failed on the disk",
                LogLevel.Error,
                () => log.LogError("A request failed: the disk is full or failing. {Reason}", fault.Message)
            );
        else
            Say(
                $"Requests that failed with {fault.GetType().Name}",
                LogLevel.Error,
                () => log.LogError(fault, "A request failed")
            );
    }

    /// <summary>A player called a function that asks for its call to be recorded.</summary>
    public void Event(string player, string function) =>
        Say(
            $"Recorded calls of {function}",
            LogLevel.Information,
            () => log.LogInformation("{Player} called {Function}", player, function)
        );

    public void Dispose()
    {
        timer.Dispose();
        TellRepeats();
    }

    void Say(string kind, LogLevel level, Action write)
    {
        lock (gate)
        {
            bool first = !said.TryGetValue(kind, out var before);
            said[kind] = (level, first ? 0 : before.More + 1);
            if (!first)
                return;
        }
        write();
    }

    void TellRepeats()
    {
        List<(string Kind, LogLevel Level, int More)> repeats = [];
        lock (gate)
        {
            foreach (var (kind, (level, more)) in said)
                if (more > 0)
                    repeats.Add((kind, level, more));
            said.Clear();
        }
        foreach (var (kind, level, more) in repeats)
            log.Log(level, "{Kind}: {More} more in the last minute", kind, more);
    }
}
