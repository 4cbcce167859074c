using System;
using System.Collections.Concurrent;
using System.Collections.Generic;
using System.CommandLine;
using System.Diagnostics;
using System.IO;
using System.Linq;
using System.Threading.Tasks;
using Hexfable.Backend.Client;
using Hexfable.Backend.Content;
using Hexfable.Backend.Protocol;
using Hexfable.Backend.Service;
using Hexfable.Server;

namespace Hexfable.ServerLoad;

/// <summary>Measures the real server on loopback, with clients that never pause.</summary>
static class Program
{
    const int FriendsEach = 3;

    static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(3);

    static Task<int> Main(string[] args)
    {
        var accounts = new Option<int>("--accounts") { DefaultValueFactory = _ => 10_000 };
        var clients = new Option<int>("--clients") { DefaultValueFactory = _ => 32 };
        var seconds = new Option<int>("--seconds") { DefaultValueFactory = _ => 10 };
        var command = new RootCommand("Measures the server's requests a second and latency.")
        {
            accounts,
            clients,
            seconds,
        };
        command.SetAction(given => Measure(given.GetValue(accounts), given.GetValue(clients), given.GetValue(seconds)));
        return command.Parse(args).InvokeAsync();
    }

    static async Task Measure(int accounts, int clients, int seconds)
    {
        var folder = Directory.CreateTempSubdirectory("hexfable-load-");
        try
        {
            Console.WriteLine($"Creating {accounts} accounts…");
            await Populate(folder.FullName, accounts);
            using var server = new ServerProcess(folder.FullName);
            await Load(server.Address, accounts, clients, WarmUp);

            var watch = Stopwatch.StartNew();
            double[] times = await Load(server.Address, accounts, clients, TimeSpan.FromSeconds(seconds));
            Console.WriteLine(
                $"server: {accounts} accounts, {clients} clients, {times.Length / watch.Elapsed.TotalSeconds:F0} requests/s, "
                    + $"p50 {times[times.Length / 2]:F1} ms, p99 {times[times.Length * 99 / 100]:F1} ms"
            );
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    static async Task Populate(string folder, int accounts)
    {
        using var backend = new BackendService(
            new BackendOptions(BackendContent.Load(ServerApp.ShippedContent), folder)
        );
        var codes = new List<string>();
        for (int account = 0; account < accounts; account++)
            codes.Add(await new Visitor(account, backend.HandleAsync).SettleIn(codes.TakeLast(FriendsEach)));
    }

    /// <returns>The milliseconds that each request took, ascending.</returns>
    static async Task<double[]> Load(Uri server, int accounts, int clients, TimeSpan duration)
    {
        var times = new ConcurrentBag<double>();
        var watch = Stopwatch.StartNew();
        await Task.WhenAll(Enumerable.Range(0, clients).Select(_ => RunClient()));
        return [.. times.Order()];

        async Task RunClient()
        {
            var transport = new HttpTransport(server);
            while (watch.Elapsed < duration)
                await new Visitor(Random.Shared.Next(accounts), letter => Timed(transport, letter)).Visit();
        }

        async Task<Reply> Timed(HttpTransport transport, Letter letter)
        {
            long start = Stopwatch.GetTimestamp();
            var reply = await transport.SendAsync(letter);
            times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            return reply;
        }
    }
}
