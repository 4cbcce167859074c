using System;
using System.Collections.Concurrent;
using System.Collections.Generic;
using System.CommandLine;
using System.Diagnostics;
using System.IO;
using System.Linq;
using System.Text.Json;
using System.Threading.Tasks;

namespace Hexfable.Playtest;

/// <summary>
/// Runs jobs side by side. A process holds one game at a time, so each worker is this program again: it reads a
/// job from each line of its input and answers with a line.
/// </summary>
static class WorkerPool
{
    const string WorkerCommand = "worker";

    /// <summary>A job that takes this long is stuck within a frame.</summary>
    static readonly TimeSpan Patience = TimeSpan.FromMinutes(5);

    /// <summary>The program that runs this one.</summary>
    public static string Host => Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";

    public static Command CreateCommand()
    {
        Argument<string> kind = new("kind");
        var command = new Command(WorkerCommand) { kind };
        command.Hidden = true;
        command.SetAction(arguments =>
        {
            var type = typeof(IJob<>).Assembly.GetType(arguments.GetValue(kind)!, throwOnError: true)!;
            while (Console.ReadLine() is { } line)
                Console.WriteLine(
                    JsonSerializer.Serialize(((IJob<object>)JsonSerializer.Deserialize(line, type)!).Run())
                );
        });
        return command;
    }

    public static Option<int> CreateOption() =>
        new("--workers")
        {
            Description = "Processes that play side by side.",
            DefaultValueFactory = _ => Environment.ProcessorCount,
        };

    /// <param name="jobs">The work, all of one type.</param>
    /// <param name="workers">How many processes share it.</param>
    /// <param name="finished">Hears of each result as it comes, one at a time.</param>
    public static List<TResult> Run<TResult>(IReadOnlyList<IJob<TResult>> jobs, int workers, Action<TResult> finished)
    {
        ConcurrentQueue<IJob<TResult>> waiting = new(jobs);
        List<TResult> results = [];
        Task.WaitAll(Enumerable.Range(0, Math.Min(Math.Max(1, workers), jobs.Count)).Select(_ => Work()));
        return results;

        async Task Work()
        {
            while (!waiting.IsEmpty)
            {
                using var worker = StartWorker(jobs[0].GetType());
                while (!worker.HasExited && waiting.TryDequeue(out var job))
                {
                    var result = await Ask(worker, job);
                    lock (results)
                    {
                        results.Add(result);
                        finished(result);
                    }
                }
                if (!worker.HasExited)
                    worker.StandardInput.Close();
                await worker.WaitForExitAsync();
            }
        }
    }

    static Process StartWorker(Type kind)
    {
        var start = new ProcessStartInfo(Host, [typeof(WorkerPool).Assembly.Location, WorkerCommand, kind.FullName!])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
        };
        return Process.Start(start)!;
    }

    static async Task<TResult> Ask<TResult>(Process worker, IJob<TResult> job)
    {
        try
        {
            await worker.StandardInput.WriteLineAsync(JsonSerializer.Serialize(job, job.GetType()));
            var answer = await worker.StandardOutput.ReadLineAsync().WaitAsync(Patience);
            return JsonSerializer.Deserialize<TResult>(answer ?? throw new IOException("The worker has died."))!;
        }
        catch (Exception error) when (error is IOException or TimeoutException or JsonException)
        {
            worker.Kill();
            await worker.WaitForExitAsync();
            return job.Faulted(error.Message);
        }
    }
}
