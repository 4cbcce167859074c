/*
 * Runs the server as a separate process on a temporary data folder and talks to it over HTTP, so
 * that stops, restarts and file limits are real. The constructor gives each test its own folder
 * and server, Join logs a player in there, and Restart puts a new process on the same folder and
 * port so that earlier players can carry on. The tests follow a league prize over restarts,
 * compare stored progress with the answers clients got before the process was stopped, and bound
 * the size of the log.
 */
using System;
using System.Linq;
using System.Threading.Tasks;
using Dapper;
using Hexfable.Backend.Client;
using Hexfable.Backend.Content;
using Hexfable.Backend.Protocol;
using Hexfable.Backend.Service;
using Hexfable.Backend.Tests.Support;
using Hexfable.Server;
using Hexfable.ServerLoad;
using Microsoft.Data.Sqlite;
using Xunit;

namespace Hexfable.Backend.Tests.Server;

/// <summary>The real program, with the shipped content, on a real folder.</summary>
public sealed class ServerProcessTests : IDisposable
{
    static readonly Stages Shipped = BackendContent.Load(ServerApp.ShippedContent).Stages;

    readonly TempFolder folder = new();
    ServerProcess server;

    public ServerProcessTests() => server = new ServerProcess(folder.Path);

    public void Dispose()
    {
        // The process goes before the folder that it works in.
        server.Dispose();
        folder.Dispose();
    }

    [Fact]
    public void Two_players_share_a_world_and_a_week_later_the_prize_is_paid_once()
    {
        using Player ann = Join(),
            bob = Join();
        ann.Rename("Ann");
        ann.Follow(bob.Rename("Bob"));
        bob.Run("SendHeartRequest");
        ann.Run("AnswerHeartRequest", new { targetBackendId = bob.Id });
        string firstOfSeason = Shipped.Seasons.Values.Single()[0];
        foreach (var player in (Player[])[ann, bob])
            player.Clear(Shipped.Campaign[^1], 0, Shipped.Campaign.Length);
        // Ann gets 3 stars at difficulty 1 and Bob 2 at difficulty 0, so the ranking must put Ann
        // first, and she is the one whose coins are checked for the prize.
        ann.Clear(firstOfSeason, 3, levelNumber: 1, leagueDifficulty: 1);
        bob.Clear(firstOfSeason, 2, levelNumber: 1, leagueDifficulty: 0);

        Assert.Equal("follower heart", bob.TagsFor(ann));
        Assert.Equal(BackendErrorCode.HandoverClosed, ann.ScriptFailure("Handover", new { coin = 9999 }));
        // A ranked display name is five characters longer than the name the player chose, so the
        // end is cut before comparing.
        Assert.Equal(["Ann", "Bob"], bob.Ranking().Entries.Select(entry => entry.DisplayName![..^5]));
        int coins = ann.Coins;
        var first = ann.Ask(new GetCatalogItemsRequest()).Catalog.Single(entry => entry.Id.EndsWith("star.1.1"));

        server.Dispose();
        Assert.Contains("called FollowFriend", server.Output);
        Assert.All([ann.Device, ann.Ticket], secret => Assert.DoesNotContain(secret, server.Output));
        Assert.Equal(BackendErrorCode.ServiceUnavailable, ann.Refused(new GetTitleDataRequest()));
        // Moving the stored week back by one stands in for a week of waiting. This happens while
        // no server runs, and without pooling the file is closed before the next start opens it.
        using (var database = new SqliteConnection($"Data Source={folder[BackendService.DatabaseFile]};Pooling=False"))
            database.Execute("UPDATE league SET week = week - 1");

        // The expected sum is the same after both restarts: the first pays the prize, and the
        // second would show a second payment.
        for (int restarts = 0; restarts < 2; restarts++)
        {
            Restart();
            Assert.Equal(coins + first.Bundle!.Currencies!["CG"], ann.Coins);
        }
    }

    [Fact]
    public async Task Every_answered_request_survives_a_kill_under_load()
    {
        var players = Enumerable.Range(0, 8).Select(_ => Join()).ToList();
        // Each load raises only its own slot, and only after an answer without an error.
        int[] answered = new int[players.Count];
        var load = players.Select((player, i) => ClearUntilTheServerDies(player, () => answered[i]++)).ToList();
        // The wait also ends when a load finishes early; otherwise a failed request would leave
        // its count below 20 and the loop would never end.
        while (answered.Min() < 20 && !load.Any(task => task.IsCompleted))
            await Task.Delay(10);

        server.Dispose();
        await Task.WhenAll(load);
        Restart();

        // The one request that was under way may have been kept without its answer, but never in part.
        foreach (var (player, count) in players.Zip(answered))
        {
            int cleared = player["TotalClearLevelCount"];
            // The server can be one level ahead of the client: 25 counted answers allow 25 or 26
            // cleared levels. The floor of 20 makes the test fail if the load broke off too early.
            Assert.InRange(cleared, Math.Max(count, 20), count + 1);
            // Each clear adds one level, three stars and one data entry, so 26 levels need 78
            // stars and 26 entries. A clear stored in part would break one of these.
            Assert.Equal((cleared * 3, cleared), (player["GetStar"], player.Login().Info!.ReadOnlyData!.Count));
        }
    }

    [Fact]
    public async Task However_much_players_send_the_log_stays_short()
    {
        if (!OperatingSystem.IsLinux())
            return;
        using Player ann = Join();
        server.Dispose();
        // The new process has a file size limit but keeps the port and folder, so Ann's transport
        // and ticket still work.
        server = new ServerProcess(folder.Path, server.Address.Port, fileKilobytes: 160);

        // Renames soon find no room on the disk; greetings write nothing, but each asks for its call to be recorded.
        int failed = 0;
        for (int i = 0; i < 300; i++)
        {
            var rename = Letter.Of(new UpdateDisplayNameRequest($"Ann{i}"), ann.Ticket);
            if ((await ann.Transport.SendAsync(rename)).Error?.Code == BackendErrorCode.ServerFault)
                failed++;
            var greeting = Letter.Of(RunFunctionRequest.Of("helloWorld", new { inputValue = "you" }), ann.Ticket);
            Assert.Null((await ann.Transport.SendAsync(greeting)).Error);
        }

        // At least 200 failures are needed, or the single disk line expected below would prove
        // little about repeats.
        Assert.InRange(failed, 200, 300);
        string[] lines = [.. server.Output.Split('\n').Where(line => !line.Contains("Microsoft.Hosting.Lifetime"))];
        Assert.Single(lines, line => line.Contains("called helloWorld"));
        Assert.Single(lines, line => line.Contains("full or failing"));
        Assert.True(lines.Length <= 3 && lines.Sum(line => line.Length) < 1000, string.Join('\n', lines));
    }

    static async Task ClearUntilTheServerDies(Player player, Action onAnswer)
    {
        for (int level = 1; level <= Shipped.Campaign.Length; level++)
        {
            // With three dollar signs only triple braces insert values, so the single braces of
            // the JSON stay as text.
            string body = $$$"""
                {"Name":"SendLevelClearInfo","Argument":{"sid":"{{{Shipped.Campaign[level - 1]}}}","starLevel":3,
                "levelNumber":{{{level}}},"leagueDifficulty":-1,"unitList":[],"leagueVersion":0}}
                """;
            // Sending through the transport returns a failure as a value, so the end of the server
            // ends the loop instead of throwing.
            if ((await player.Transport.SendAsync(new Letter("RunFunction", player.Ticket, body))).Error is not null)
                return;
            onAnswer();
        }
    }

    Player Join()
    {
        var player = new Player(new HttpTransport(server.Address) { Patience = TimeSpan.FromMinutes(1) });
        player.Login();
        return player;
    }

    void Restart()
    {
        // The old process must release the port and the folder before the new one takes them over;
        // its address can still be read after disposal.
        server.Dispose();
        server = new ServerProcess(folder.Path, server.Address.Port);
    }
}
