using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.IO;
using System.Linq;
using System.Net;
using System.Net.Http;
using System.Net.Sockets;
using System.Threading;
using System.Threading.Tasks;
using Hexfable.Backend.Content;
using Hexfable.Backend.Protocol;
using Hexfable.Backend.Service;
using Hexfable.Server;
using Microsoft.Data.Sqlite;

namespace Hexfable.ServerLoad;

/// <summary>
/// A world with a great many ranked players, a script that asks for the far end of the ranking from a few addresses
/// with a few accounts each, and one other player who keeps changing their picture meanwhile.
/// </summary>
sealed class FarPages
{
    const string Title = "hexfable";
    const string Board = "GetStar";
    const int Addresses = 10;
    const int AccountsOfAnAddress = 12;

    /// <summary>As many requests as one address may have under way.</summary>
    const int WorkersOfAnAddress = 4;

    const int MostRequests = 5_000_000;

    /// <summary>The farthest position that a page may start at.</summary>
    const int FarthestStart = 999;

    /// <summary>The stars of a player of the world, from 1 to this, so that many share a value.</summary>
    const int MostStars = 300;

    readonly string[][] tickets;
    readonly string writer;
    readonly int players;

    FarPages(string[][] tickets, string writer, int players) =>
        (this.tickets, this.writer, this.players) = (tickets, writer, players);

    /// <summary>
    /// Makes the script's accounts and the other player through the backend, then the ranked players straight into
    /// the file in one transaction, and at last the script's accounts at the foot of the board, where the board
    /// around them is the farthest from its top.
    /// </summary>
    public static async Task<FarPages> Prepare(string folder, int players)
    {
        string[][] tickets;
        string writer;
        using (
            var backend = new BackendService(new BackendOptions(BackendContent.Load(ServerApp.ShippedContent), folder))
        )
        {
            async Task<LoginResult> Join(string device) =>
                Flood.Read<LoginResult>(
                    await backend.HandleAsync(Letter.Of(new LoginRequest(Title, device, true, InfoParts.None), null))
                );
            writer = (await Join("far-pages-writer-device")).Ticket;
            tickets = new string[Addresses][];
            for (int address = 0; address < Addresses; address++)
            {
                tickets[address] = new string[AccountsOfAnAddress];
                for (int account = 0; account < AccountsOfAnAddress; account++)
                    tickets[address][account] = (await Join($"far-pages-device-{address:D2}-{account:D2}")).Ticket;
            }
        }

        var watch = Stopwatch.StartNew();
        using var file = new SqliteConnection($"Data Source={Path.Combine(folder, BackendService.DatabaseFile)}");
        file.Open();
        using (var fast = file.CreateCommand())
        {
            fast.CommandText = "PRAGMA synchronous = OFF";
            fast.ExecuteNonQuery();
        }
        using (var transaction = file.BeginTransaction())
        {
            using var player = Command(
                file,
                "INSERT INTO players (id, device_hash, created, last_login) VALUES ($id, $device, 0, 0)",
                "$id",
                "$device"
            );
            using var ranked = Command(
                file,
                $"INSERT INTO statistics (player, name, version, value) VALUES ($id, '{Board}', 0, $value)",
                "$id",
                "$value"
            );
            var random = new Random(1);
            for (int i = 0; i < players; i++)
            {
                string id = $"F{i:X15}";
                player.Parameters["$id"].Value = id;
                player.Parameters["$device"].Value = BitConverter.GetBytes((long)i);
                player.ExecuteNonQuery();
                ranked.Parameters["$id"].Value = id;
                ranked.Parameters["$value"].Value = random.Next(1, MostStars + 1);
                ranked.ExecuteNonQuery();
            }
            using var last = Command(
                file,
                $"""
                INSERT INTO statistics (player, name, version, value)
                SELECT player, '{Board}', 0, 1 FROM tickets WHERE player NOT IN (SELECT player FROM statistics)
                """
            );
            last.ExecuteNonQuery();
            transaction.Commit();
        }
        Console.WriteLine($"{players:N0} ranked players made in {watch.Elapsed.TotalSeconds:F1} s");
        return new FarPages(tickets, writer, players);
    }

    static SqliteCommand Command(SqliteConnection file, string sql, params string[] names)
    {
        var command = file.CreateCommand();
        command.CommandText = sql;
        foreach (string name in names)
            command.Parameters.Add(new SqliteParameter { ParameterName = name });
        return command;
    }

    /// <summary>The other player's writes, alone and beside the script, then how the script fared.</summary>
    public Task Measure(Uri server, TimeSpan duration) =>
        OtherWrites.Measure(server, writer, duration, "the far pages", (goOn, on) => Attack(server, goOn, on));

    /// <summary>
    /// From each address, its accounts in turn ask for the last page of the board, the farthest page that the server
    /// answers, and the board around themselves, trying again a tenth of a second after each refusal.
    /// </summary>
    async Task<string> Attack(Uri server, Func<bool> goOn, Func<bool> on)
    {
        long sent = 0,
            refused = 0,
            bad = 0,
            answered = 0,
            failed = 0;
        var watch = Stopwatch.StartNew();
        await Task.WhenAll(
            from address in Enumerable.Range(0, Addresses)
            from worker in Enumerable.Range(0, WorkersOfAnAddress)
            select Loop(address)
        );
        double seconds = watch.Elapsed.TotalSeconds / 2;
        return $"{Addresses} addresses × {AccountsOfAnAddress} accounts: {sent / seconds:F0} requests/s, "
            + $"{refused * 100.0 / Math.Max(1, sent):F0}% refused as too many, {bad} refused as bad, "
            + $"{answered / seconds:F0} answered/s, {failed} failed";

        async Task Loop(int address)
        {
            using var http = LoopbackClient.From(
                server,
                new IPAddress([127, LoopbackClient.Network, 5, (byte)(1 + address)])
            );
            http.Timeout = TimeSpan.FromSeconds(10);
            while (goOn() && Interlocked.Read(ref sent) < MostRequests)
            {
                if (!on())
                {
                    await Task.Delay(10);
                    continue;
                }
                long n = Interlocked.Increment(ref sent);
                string ticket = tickets[address][n % AccountsOfAnAddress];
                Letter letter = (n / AccountsOfAnAddress % 3) switch
                {
                    0 => Letter.Of(new GetLeaderboardRequest(Board, players - 10, 10, null, ProfileParts.All), ticket),
                    1 => Letter.Of(
                        new GetLeaderboardRequest(Board, FarthestStart, 100, null, ProfileParts.All),
                        ticket
                    ),
                    _ => Letter.Of(new GetLeaderboardAroundPlayerRequest(Board, 100, ProfileParts.All), ticket),
                };
                try
                {
                    var (status, _) = await LoopbackClient.PostAsync(http, letter);
                    if (status == HttpStatusCode.TooManyRequests)
                    {
                        Interlocked.Increment(ref refused);
                        await Task.Delay(Flood.RetryAfterRefusal);
                    }
                    else if (status == HttpStatusCode.BadRequest)
                        Interlocked.Increment(ref bad);
                    else
                        Interlocked.Increment(ref answered);
                }
                catch (Exception e) when (e is HttpRequestException or TaskCanceledException or SocketException)
                {
                    Interlocked.Increment(ref failed);
                    await Task.Delay(Flood.RetryAfterRefusal);
                }
            }
        }
    }
}
