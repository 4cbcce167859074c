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
        var flood = new Option<int>("--flood")
        {
            Description = "Measure again beside a script with this many spare accounts, aimed at one player.",
        };
        var floods = new Option<bool>("--floods")
        {
            Description =
                $"Measure again beside floods of heavy reads, sign-ups and puppet writes, each from {Floods.Addresses} addresses.",
        };
        var idle = new Option<int>("--idle")
        {
            Description = "Open this many plain connections that send nothing, and sign a new player in beside them.",
        };
        var attack = new Option<string>("--attack")
        {
            Description = $"Run one attack on the connections instead, against a world of its own: {Attacks.Names}.",
        };
        var farPages = new Option<int>("--far-pages")
        {
            Description =
                "Make a world of this many ranked players, and measure another player's writes beside a script that reads the far end of the ranking.",
        };
        var signUps = new Option<bool>("--sign-ups")
        {
            Description =
                $"Measure another player's writes beside a script that signs up new accounts from {Floods.Addresses} addresses.",
        };
        var port = new Option<int>("--port") { Description = "The server's port; any free one unless given." };
        var network = new Option<byte>("--network")
        {
            Description = "Send from 127.N.x.y instead of 127.0.x.y and 127.1.x.y, to keep apart from other runs.",
        };
        var game = new Option<FileInfo>("--game")
        {
            Description = "The headless game (Hexfable.Playtest.dll), to be the flood's target and sign in beside it.",
        };
        var command = new RootCommand("Measures the server's requests a second and latency.")
        {
            accounts,
            clients,
            seconds,
            flood,
            floods,
            idle,
            attack,
            farPages,
            signUps,
            port,
            network,
            game,
        };
        command.SetAction(given =>
        {
            LoopbackClient.Network = given.GetValue(network);
            return given.GetValue(attack) is { } name ? Attacks.Run(name, given.GetValue(port))
                : given.GetValue(idle) is > 0 and int connections ? HoldIdle(connections)
                : given.GetValue(farPages) is > 0 and int players
                    ? MeasureFarPages(players, given.GetValue(seconds), given.GetValue(port))
                : given.GetValue(signUps) ? MeasureSignUps(given.GetValue(seconds), given.GetValue(port))
                : Measure(
                    given.GetValue(port),
                    given.GetValue(accounts),
                    given.GetValue(clients),
                    given.GetValue(seconds),
                    given.GetValue(flood),
                    given.GetValue(floods),
                    given.GetValue(game)
                );
        });
        return command.Parse(args).InvokeAsync();
    }

    static async Task<int> Measure(
        int port,
        int accounts,
        int clients,
        int seconds,
        int spares,
        bool floods,
        FileInfo? game
    )
    {
        var folder = Directory.CreateTempSubdirectory("hexfable-load-");
        try
        {
            Console.WriteLine($"Creating {accounts} accounts…");
            await Populate(folder.FullName, accounts);
            if (floods)
            {
                Console.WriteLine("Creating puppets that follow the accounts whose lists are read…");
                var scripts = await Floods.Prepare(folder.FullName);
                using var server = new ServerProcess(folder.FullName, port);
                await Load(server.Address, accounts, clients, WarmUp);
                foreach (var (name, each) in scripts.All())
                {
                    Console.WriteLine($"beside the flood of {name}:");
                    await MeasureBeside(each, server.Address, accounts, clients, seconds, most: 3);
                }
                return 0;
            }
            if (spares == 0)
            {
                using var server = new ServerProcess(folder.FullName, port);
                await Load(server.Address, accounts, clients, WarmUp);
                var alone = await Load(server.Address, accounts, clients, TimeSpan.FromSeconds(seconds));
                Console.WriteLine(
                    $"server: {accounts} accounts, {clients} clients, {Figures.Of(alone, _ => true, TimeSpan.FromSeconds(seconds))}"
                );
                return 0;
            }

            var player = game is null ? null : new GamePlayer(game.FullName, Path.Combine(folder.FullName, "game"));
            Flood.Account? target = null;
            if (player is not null)
                using (var server = new ServerProcess(folder.FullName, port))
                    target = player.SignIn(server.Address).Account;
            Console.WriteLine($"Creating {spares} spare accounts that follow one player…");
            var flood = await Flood.Prepare(folder.FullName, spares, target);
            using (var server = new ServerProcess(folder.FullName, port))
            {
                await Load(server.Address, accounts, clients, WarmUp);
                await MeasureBeside(flood, server.Address, accounts, clients, seconds, most: 2);
                return player is null ? 0 : await SignInDuringFlood(flood, player, server.Address);
            }
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    static async Task<int> MeasureFarPages(int players, int seconds, int port)
    {
        var folder = Directory.CreateTempSubdirectory("hexfable-far-");
        try
        {
            Console.WriteLine($"Creating a world of {players:N0} ranked players…");
            var farPages = await FarPages.Prepare(folder.FullName, players);
            using var server = new ServerProcess(folder.FullName, port);
            await farPages.Measure(server.Address, 2 * TimeSpan.FromSeconds(Math.Max(seconds, 4)));
            return 0;
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    static async Task<int> MeasureSignUps(int seconds, int port)
    {
        var folder = Directory.CreateTempSubdirectory("hexfable-sign-ups-");
        try
        {
            string ticket;
            using (
                var backend = new BackendService(
                    new BackendOptions(BackendContent.Load(ServerApp.ShippedContent), folder.FullName)
                )
            )
                ticket = Flood
                    .Read<LoginResult>(
                        await backend.HandleAsync(
                            Letter.Of(new LoginRequest("hexfable", "sign-ups-other-device", true, InfoParts.None), null)
                        )
                    )
                    .Ticket;
            using var server = new ServerProcess(folder.FullName, port);
            await SignUps.Measure(server.Address, ticket, 2 * TimeSpan.FromSeconds(Math.Max(seconds, 10)));
            return 0;
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    static async Task<int> HoldIdle(int connections)
    {
        var folder = Directory.CreateTempSubdirectory("hexfable-idle-");
        try
        {
            using var server = new ServerProcess(folder.FullName);
            int exit = await IdleConnections.Run(server, connections);
            Console.WriteLine(server.HasExited ? $"the server's last words:\n{server.Output}" : "");
            return exit;
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <returns>The exit code: 1 when the flooded player's game could not sign in and see its friends.</returns>
    static async Task<int> SignInDuringFlood(Flood flood, GamePlayer player, Uri server)
    {
        bool flooding = true;
        var attack = flood.Run(server, () => flooding, () => true, double.NaN);
        var outcome = await Task.Run(() => player.SignIn(server));
        flooding = false;
        await attack;
        Console.WriteLine($"the flooded player's game: {outcome.Line}");
        return outcome.Friends > 0 ? 0 : 1;
    }

    /// <summary>
    /// Switches the flood on and off every few seconds, so that both figures come from the same minutes of a machine
    /// that others share. A request counts only within its own slice, once the change has settled.
    /// </summary>
    /// <param name="most">The ratio of the 99th percentiles that the server promises at most.</param>
    static async Task MeasureBeside(IFlood flood, Uri server, int accounts, int clients, int seconds, int most)
    {
        var slice = TimeSpan.FromSeconds(2);
        var settling = TimeSpan.FromSeconds(0.5);
        var watch = Stopwatch.StartNew();
        bool Flooding() => (int)(watch.Elapsed / slice) % 2 == 1;
        var duration = 2 * TimeSpan.FromSeconds(Math.Max(seconds, 2 * slice.TotalSeconds));
        var attack = flood.Run(server, () => watch.Elapsed < duration, Flooding, duration.TotalSeconds / 2);
        var samples = await Load(server, accounts, clients, duration, watch);
        Console.WriteLine($"the flood: {await attack}");

        bool Counted(Sample sample, bool flooding) =>
            (int)(sample.Start / slice) == (int)(sample.End / slice)
            && (int)(sample.Start / slice) % 2 == (flooding ? 1 : 0)
            && sample.Start.Ticks % slice.Ticks >= settling.Ticks;
        var counted = duration / slice / 2 * (slice - settling);
        var alone = Figures.Of(samples, sample => Counted(sample, flooding: false), counted);
        var beside = Figures.Of(samples, sample => Counted(sample, flooding: true), counted);
        Console.WriteLine($"server: {accounts} accounts, {clients} clients, alone: {alone}");
        Console.WriteLine($"server: {accounts} accounts, {clients} clients, beside the flood: {beside}");
        Console.WriteLine($"p99 beside the flood over p99 alone: {beside.P99 / alone.P99:F2} (at most {most})");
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

    /// <returns>When each request began and ended, from <paramref name="watch"/>'s start.</returns>
    static async Task<List<Sample>> Load(
        Uri server,
        int accounts,
        int clients,
        TimeSpan duration,
        Stopwatch? watch = null
    )
    {
        var samples = new ConcurrentBag<Sample>();
        watch ??= Stopwatch.StartNew();
        await Task.WhenAll(Enumerable.Range(0, clients).Select(_ => RunClient()));
        return [.. samples];

        // Each player comes from an address of its own.
        async Task RunClient()
        {
            while (watch.Elapsed < duration)
            {
                int account = Random.Shared.Next(accounts);
                using var transport = new HttpTransport(LoopbackClient.From(server, LoopbackClient.Of(account)));
                await new Visitor(account, letter => Timed(transport, letter)).Visit();
            }
        }

        async Task<Reply> Timed(HttpTransport transport, Letter letter)
        {
            var start = watch.Elapsed;
            var reply = await transport.SendAsync(letter);
            samples.Add(new Sample(start, watch.Elapsed));
            return reply;
        }
    }

    sealed record Sample(TimeSpan Start, TimeSpan End);

    sealed record Figures(double PerSecond, double P50, double P99)
    {
        /// <param name="seconds">The time in which the counted requests were made.</param>
        public static Figures Of(List<Sample> samples, Func<Sample, bool> counted, TimeSpan seconds)
        {
            double[] times =
            [
                .. samples.Where(counted).Select(sample => (sample.End - sample.Start).TotalMilliseconds).Order(),
            ];
            return new Figures(
                times.Length / seconds.TotalSeconds,
                times[times.Length / 2],
                times[times.Length * 99 / 100]
            );
        }

        public override string ToString() => $"{PerSecond:F0} requests/s, p50 {P50:F1} ms, p99 {P99:F1} ms";
    }
}
