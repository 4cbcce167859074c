using System.Collections.Concurrent;
using System.CommandLine;
using System.Diagnostics;
using System.Text.Json;

namespace Hexfable.Playtest;

/// <summary>
/// Runs trials side by side. A process holds one game at a time, so each worker is this program again: it reads a
/// trial from each line of its input and answers with a line.
/// </summary>
static class WorkerPool
{
    const string WorkerCommand = "worker";

    /// <summary>A trial that takes this long is stuck within a frame.</summary>
    static readonly TimeSpan Patience = TimeSpan.FromMinutes(5);

    /// <summary>The program that runs this one.</summary>
    public static string Host => Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";

    public static Command CreateCommand()
    {
        var command = new Command(WorkerCommand) { Hidden = true };
        command.SetAction(_ =>
        {
            while (Console.ReadLine() is { } line)
                Console.WriteLine(JsonSerializer.Serialize(JsonSerializer.Deserialize<Trial>(line)!.Run()));
        });
        return command;
    }

    /// <param name="trials">The work.</param>
    /// <param name="workers">How many processes share it.</param>
    /// <param name="finished">Hears of each result as it comes, one at a time.</param>
    public static List<TrialResult> Run(List<Trial> trials, int workers, Action<TrialResult> finished)
    {
        ConcurrentQueue<Trial> waiting = new(trials);
        List<TrialResult> results = [];
        Task.WaitAll(Enumerable.Range(0, Math.Min(workers, trials.Count)).Select(_ => Work()));
        return results;

        async Task Work()
        {
            while (!waiting.IsEmpty)
            {
                using var worker = StartWorker();
                while (!worker.HasExited && waiting.TryDequeue(out var trial))
                {
                    var result = await Ask(worker, trial);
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

    static Process StartWorker()
    {
        var start = new ProcessStartInfo(Host, [typeof(WorkerPool).Assembly.Location, WorkerCommand])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
        };
        return Process.Start(start)!;
    }

    static async Task<TrialResult> Ask(Process worker, Trial trial)
    {
        try
        {
            await worker.StandardInput.WriteLineAsync(JsonSerializer.Serialize(trial));
            var answer = await worker.StandardOutput.ReadLineAsync().WaitAsync(Patience);
            return JsonSerializer.Deserialize<TrialResult>(answer ?? throw new IOException("The worker has died."))!;
        }
        catch (Exception error) when (error is IOException or TimeoutException or JsonException)
        {
            worker.Kill();
            await worker.WaitForExitAsync();
            return TrialResult.Faulted(trial, error.Message);
        }
    }
}
