/*
 * Runs a program for a test and gathers its output and error lines while the test waits for them.
 * The process's read events fill two queues on other threads, and the test's thread polls copies
 * of those queues through WaitUntil, on which the other waits are built. Dispose kills whatever
 * still runs.
 */
using System;
using System.Collections.Concurrent;
using System.Collections.Generic;
using System.Diagnostics;
using System.Linq;
using System.Threading;
using Xunit;

namespace Hexfable.Desktop.Tests.Driver;

/// <summary>A program that a test runs, with its output line by line. It is ended with the test.</summary>
public sealed class ChildProcess : IDisposable
{
    readonly Process process;
    readonly ConcurrentQueue<string> output = [];
    readonly ConcurrentQueue<string> errors = [];

    public ChildProcess(
        string program,
        IEnumerable<string> arguments,
        params (string Name, string? Value)[] environment
    )
    {
        var start = new ProcessStartInfo(program, arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        // These come on top of the variables inherited from the test's own process.
        foreach (var (name, value) in environment)
            start.Environment[name] = value;
        process = Process.Start(start)!;
        // Handlers are attached before reading begins, so no line is missed. Reading both streams
        // at once keeps the program from blocking on a full pipe.
        process.OutputDataReceived += (_, line) => Keep(output, line.Data);
        process.ErrorDataReceived += (_, line) => Keep(errors, line.Data);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public string[] Output => [.. output];
    public string[] Errors => [.. errors];
    public bool HasExited => process.HasExited;

    /// <summary>Waits, generously for a busy machine, until something holds while the program runs.</summary>
    public void WaitUntil(Func<bool> condition, string what)
    {
        for (var waited = Stopwatch.StartNew(); !condition(); Thread.Sleep(50))
            if (HasExited || waited.Elapsed > TimeSpan.FromMinutes(1))
                Assert.True(condition(), $"Never saw {what}.\n{string.Join('\n', [.. Output, .. Errors])}");
    }

    public string WaitForLine(string start)
    {
        WaitUntil(() => Output.Any(line => line.StartsWith(start)), $"the line \"{start}\"");
        // Lines are never removed, so the one just seen is still there. The earliest match is
        // returned, even if it came before this call.
        return Output.First(line => line.StartsWith(start));
    }

    public int WaitForExit()
    {
        WaitUntil(() => HasExited, "the program end");
        // The wait above has a time limit but only sees the process end. This call also waits
        // until both redirected streams are read to their end, so the output is complete
        // afterwards.
        process.WaitForExit();
        return process.ExitCode;
    }

    /// <summary>Asks the program to end, as closing its window would, and gives its exit code.</summary>
    public int Terminate()
    {
        // Without an option, kill sends SIGTERM, which a program can handle to close down in
        // order, unlike the forced kill in Dispose. The wait here is only for the shell.
        Process.Start("sh", ["-c", $"kill {process.Id}"]).WaitForExit();
        return WaitForExit();
    }

    public void Dispose()
    {
        process.Kill();
        // Kill may return before the process is gone, so this wait makes sure that it has ended
        // before the handle is released.
        process.WaitForExit();
        process.Dispose();
    }

    static void Keep(ConcurrentQueue<string> lines, string? line)
    {
        // A null marks the end of the stream, while an empty line arrives as an empty string and
        // is kept.
        if (line is not null)
            lines.Enqueue(line);
    }
}
