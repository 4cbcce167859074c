/*
 * Runs the backend service against a real database file in a temporary folder, to check what it
 * stores, how calls overlap and how it fails. Most tests reach it through a Player on an inline
 * transport; where calls must overlap or may fail, they hand letters straight to HandleAsync.
 * Services made from the same options open the same file, which is how a restart is played.
 * Database.Watcher is handed the text of the SQL statements, so a test can stop a request halfway
 * or gather what it ran.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Text.RegularExpressions;
using System.Threading;
using System.Threading.Tasks;
using Dapper;
using Hexfable.Backend.Client;
using Hexfable.Backend.Protocol;
using Hexfable.Backend.Service;
using Hexfable.Backend.Store;
using Hexfable.Backend.Tests.Support;
using Microsoft.Extensions.Time.Testing;
using Xunit;

namespace Hexfable.Backend.Tests.Service;

public sealed class StoreTests : IDisposable
{
    readonly TempFolder folder = new();
    readonly BackendOptions options;

    /// <summary>
    /// xUnit makes a new instance for each test, so each test has its own folder and database.
    /// Tests vary these options with copies and leave the shared ones as they are.
    /// </summary>
    public StoreTests() => options = new BackendOptions(TestContent.Make(), folder.Path) { AllowHandover = true };

    string DatabasePath => folder[BackendService.DatabaseFile];

    public void Dispose() => folder.Dispose();

    [Fact]
    public void The_file_outlives_the_service_and_holds_no_secret()
    {
        var first = Connect(new BackendService(options));
        first.Login();
        first.Ask(new AddUsernamePasswordRequest("a@b.example", "my-own-password", "ann"));
        // Adds 7 coins to the 300 that the test economy starts a player with, hence the 307
        // expected after the restart.
        first.Run("Handover", new { coin = 7, userId = first.Device });
        first.Dispose();

        // Latin-1 turns each byte into one character, so a binary file can be searched as text
        // without decoding errors.
        string stored = File.ReadAllText(DatabasePath, System.Text.Encoding.Latin1);
        Assert.Contains("a@b.example", stored);
        // The address found just before proves that plain text would show up in this search, so a
        // secret not found is really not there in plain form.
        Assert.All([first.Device, first.Ticket, "my-own-password"], secret => Assert.DoesNotContain(secret, stored));
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(DatabasePath));

        // Only the device is carried over, so the same id and coins must come from the file.
        using var again = new Player(new EmbeddedTransport(new BackendService(options))) { Device = first.Device };
        Assert.Equal((first.Id, 307), (again.Login().PlayerId, again.Coins));
    }

    [Fact]
    public async Task A_read_and_a_ranking_are_answered_beside_a_change_under_way_and_see_none_of_it()
    {
        using var service = new BackendService(options);
        var ann = Connect(service);
        ann.Login();
        var before = ann.Ask(new GetUserInventoryRequest());
        using SemaphoreSlim halfway = new(0),
            goOn = new(0);
        bool paid = false;
        // The purchase stops between taking the coins and giving the item.
        service.Database.Watcher = sql =>
        {
            // True only for the first statement after the coins were taken. The test clears the
            // flag in the same breath, before anyone is released, so the statements of the reads
            // that follow run through without stopping.
            if (paid && !(paid = false))
            {
                halfway.Release();
                goOn.Wait();
            }
            // Set after the check above, so the update of the coins itself passes and the next
            // statement is the one that waits.
            paid |= sql.StartsWith("UPDATE players SET coins", StringComparison.Ordinal);
        };
        // The watcher blocks the thread that runs the purchase, so that must not be the test's own
        // thread, which has to release it.
        var purchase = Task.Run(() =>
            service.HandleAsync(Letter.Of(new PurchaseItemRequest("itemExtraMove", 160, "CG"), ann.Ticket))
        );
        try
        {
            Assert.True(await halfway.WaitAsync(TimeSpan.FromSeconds(10)));
            // The purchase cannot go on until the finally block, so a read that queued behind it
            // would run into this time limit and fail the test.
            var read = await service
                .HandleAsync(Letter.Of(new GetUserInventoryRequest(), ann.Ticket))
                .WaitAsync(TimeSpan.FromSeconds(5));
            var inventory = Wire.Read<GetUserInventoryResult>(read.Body!);
            Assert.Equal(before.Currencies, inventory.Currencies);
            Assert.Equal(before.Items, inventory.Items);
            var ranking = await service
                .HandleAsync(Letter.Of(new GetLeaderboardRequest("GetStar", 0, 10, null, ProfileParts.All), ann.Ticket))
                .WaitAsync(TimeSpan.FromSeconds(5));
            Assert.Null(ranking.Error);
        }
        finally
        {
            // Also runs when an assertion fails; otherwise the purchase would wait for ever.
            goOn.Release();
        }
        Assert.Null((await purchase).Error);
        service.Database.Watcher = null;
        Assert.Equal(before.Currencies["CG"] - 160, ann.Coins);
    }

    [Fact]
    public void The_owner_of_a_ticket_is_known_after_a_restart_and_the_tickets_in_use_stay_at_hand()
    {
        var ann = Connect(new BackendService(options));
        ann.Login();
        ann.Dispose();
        using var service = new BackendService(options);
        // This service has not handed out the ticket itself, so the owner has to come from what
        // the first one stored.
        Assert.Equal(ann.Id, service.TicketOwners.OwnerOf(ann.Ticket));
        Assert.Null(service.TicketOwners.OwnerOf("a ticket that nobody was given"));

        int lookUps = 0;
        // The running number makes each look-up's answer different. Were "t in use" dropped and
        // looked up again, its text would no longer equal the first answer, "owner of t in use 1".
        var owners = new TicketOwners(ticket => ticket.StartsWith('t') ? $"owner of {ticket} {++lookUps}" : null, 10);
        string inUse = owners.OwnerOf("t in use")!;
        for (int i = 0; i < 100; i++)
        {
            owners.OwnerOf($"t{i}");
            Assert.Equal(inUse, owners.OwnerOf("t in use"));
            Assert.InRange(owners.Count, 1, 10);
        }
        // One look-up for "t in use" and one for each of t0 to t99; the repeated questions add
        // none.
        Assert.Equal(101, lookUps);
    }

    [Fact]
    public async Task Only_a_registration_that_can_succeed_costs_a_password_hash()
    {
        int hashes = 0;
        // Replaces the hash by a counter, so the test can tell whether a refusal came before or
        // after the costly step.
        using var service = new BackendService(options with { HashPassword = _ => $"hash {++hashes}" });
        var ann = Connect(service);
        ann.Login();
        var request = new AddUsernamePasswordRequest("a@b.example", "my-own-password", "ann");

        var forged = await service.HandleAsync(Letter.Of(request, "forged"));
        Assert.Equal((BackendErrorCode.BadTicket, 0), (forged.Error?.Code, hashes));
        ann.Ask(request);
        // The tuple is evaluated from left to right, so the count is read after the second,
        // refused registration and still shows only the first one's hash.
        Assert.Equal((BackendErrorCode.AlreadyRegistered, 1), (ann.Refused(request), hashes));
    }

    [Fact]
    public void The_write_ahead_log_stays_small_however_much_is_written()
    {
        using var service = new BackendService(options);
        Connect(service).Login();
        service.Database.Run("CREATE TABLE filler (bytes BLOB)");
        for (int i = 0; i < 2000; i++)
            service.Database.Run("INSERT INTO filler VALUES (randomblob(4000))");

        // About 8,000,000 bytes went through the log. It is measured while the service is open,
        // because SQLite normally removes the log when the last connection closes. The lower bound
        // shows that the log is in use at all.
        Assert.InRange(new FileInfo(DatabasePath + "-wal").Length, 1, Database.MostLogBytes * 5 / 4);
    }

    [Fact]
    public void An_unreadable_file_is_set_aside_and_a_newer_one_is_left_alone()
    {
        File.WriteAllText(DatabasePath, "This is not a database, but somebody may want it back.");
        var lenient = options with { SetAsideUnreadable = true };
        using (var service = new BackendService(lenient))
        {
            Assert.True(Connect(service).Login().NewlyCreated);
            // The version is kept in the file, so the next service meets a database marked 99. It
            // must refuse that one even with SetAsideUnreadable on.
            service.Database.Run("PRAGMA user_version = 99");
        }
        Assert.StartsWith("This is not", File.ReadAllText(DatabasePath + ".unreadable-1"));

        using var newer = new BackendService(lenient);
        Assert.Contains("99", Assert.Throws<InvalidDataException>(newer.Open).Message);
    }

    [Fact]
    public async Task A_full_disk_refuses_the_request_says_why_and_keeps_what_was_there()
    {
        List<Exception> faults = [];
        using var service = new BackendService(options with { OnFault = faults.Add });
        string first = Connect(service).Login().PlayerId;
        // SQLite does not go below the pages already in use, so this only stops the file from
        // growing. Logins succeed until the room left in those pages is used up.
        service.Database.Run("PRAGMA max_page_count = 1");

        var accounts = 1;
        // Starts at 1 for the first login and rises only on success, so it ends as the number of
        // players that should exist. The limit of 1000 ends the loop if no login ever fails.
        while (accounts < 1000 && (await service.HandleAsync(NewLogin(accounts))).Error is null)
            accounts++;

        Assert.True(BackendService.IsDiskFailure(Assert.Single(faults)));
        // The refused login must have left no row behind.
        Assert.Equal(accounts, service.Database.One<int>("SELECT count(*) FROM players"));
        Assert.Contains(first, service.Database.All<string>("SELECT id FROM players"));
        service.Database.Run("PRAGMA max_page_count = 100000");
        // Sends the very login that was refused, which must work once there is room.
        Assert.Null((await service.HandleAsync(NewLogin(accounts))).Error);

        Letter NewLogin(int number) =>
            Letter.Of(
                new LoginRequest(
                    options.Content.Economy.TitleId,
                    $"the device of player {number}",
                    true,
                    InfoParts.Profile
                ),
                null
            );
    }

    [Fact]
    public void Players_of_one_name_get_different_codes_even_when_the_dice_always_agree()
    {
        using var service = new BackendService(options with { Random = new FewDigits() });
        // The query is lazy and runs once, inside the assertion; a second pass would make three
        // more players.
        var codes = Enumerable
            .Range(0, 3)
            .Select(_ =>
            {
                var player = Connect(service);
                player.Login();
                return player.Rename("Dwarf");
            });

        Assert.Equal(3, codes.Distinct().Count(code => code.Length == "Dwarf#1234".Length));
    }

    [Fact]
    public void A_code_finds_its_player_in_any_case_so_no_two_codes_differ_in_case_alone()
    {
        using var service = new BackendService(options with { Random = new FewDigits() });
        var (ann, bob, twin) = (Connect(service), Connect(service), Connect(service));
        foreach (var player in new[] { ann, bob, twin })
            player.Login();

        string code = bob.Rename("Bob");
        // With the dice fixed, both players draw the same digits, so only a comparison that
        // ignores case can keep the codes apart.
        Assert.NotEqual(code.ToUpperInvariant(), twin.Rename("bOB").ToUpperInvariant());
        ann.Follow(code.ToLowerInvariant());
        Assert.Equal("follow", ann.TagsFor(bob));

        // A world kept from before may hold such a pair: then only the exact code finds a player.
        service.Database.Run(
            "UPDATE players SET display_name = @twin WHERE id = @Id",
            new { twin = "bob" + code[3..], twin.Id }
        );
        BackendErrorCode Failure(string typed) => ann.ScriptFailure("FollowFriend", new { targetDisplayName = typed });
        // The code in capitals now fits both players but is exactly neither's, so nobody is found.
        Assert.Equal(BackendErrorCode.AccountNotFound, Failure(code.ToUpperInvariant()));
        ann.Follow("bob" + code[3..]);
        Assert.Equal("follow", ann.TagsFor(twin));
    }

    [Fact]
    public void No_request_scans_a_whole_table()
    {
        var time = new FakeTimeProvider();
        using var service = new BackendService(options with { Time = time });
        var statements = new HashSet<string>();
        // The set keeps each statement text once, however often it runs.
        service.Database.Watcher = sql => statements.Add(sql);
        var (ann, bob) = (Connect(service), Connect(service));
        ann.Login();
        bob.Login();
        ann.Follow(bob.Rename("Bob"));
        ann.Run("SendHeartRequest");
        bob.Ask(new GetLeaderboardRequest("HeartRequest", 0, 3, null, ProfileParts.All));
        bob.Run("AnswerHeartRequest", new { targetBackendId = ann.Id });
        ann.Run("ClearHeartAnswers", new { targetBackendIds = new[] { bob.Id } });
        ann.ClearNewLevels(7, stars: 3);
        ann.OpenLeague();
        ann.ClearLeague(1, 3);
        ann.Run("ValidateFriendPotGooglePlay");
        ann.Run("Handover", new { coin = 1 });
        ann.Ask(new ConsumeItemRequest(ann.Buy("itemExtraMove", 160).Items[0].ItemInstanceId, 1));
        ann.Ask(new GetLeaderboardAroundPlayerRequest("LimitedGetStar", 10, ProfileParts.All));
        Assert.NotEmpty(ann.Snapshot);
        // The league goes by the week, so this login meets a new one.
        time.Advance(TimeSpan.FromDays(7));
        ann.Login();
        // Must be cleared before the plans are read: the query below walks the set lazily, and a
        // watcher adding to it meanwhile would break the enumeration.
        service.Database.Watcher = null;

        // SQLite's plan says SCAN for a walk through all rows and SEARCH for a look-up by key or
        // index. "SCAN players" is caught; scans of wanted, constant rows and subqueries pass;
        // AUTOMATIC, an index built just for one query, is caught anywhere in the line.
        var scans =
            from sql in statements
            from step in service.Database.All<(int, int, int, string Detail)>("EXPLAIN QUERY PLAN " + sql, Blanks(sql))
            where Regex.IsMatch(step.Detail, "^SCAN (?!wanted|CONSTANT|\\(subquery)|AUTOMATIC")
            select $"{step.Detail}: {sql}";
        // Without a lower bound the test would also pass if the watcher had gathered nothing.
        Assert.InRange(statements.Count, 30, 100);
        Assert.Empty(scans);
    }

    /// <summary>
    /// Each player gets a random device, so two connections to one service log in as two accounts.
    /// </summary>
    static Player Connect(BackendService service) => new(new EmbeddedTransport(service, inline: true));

    static DynamicParameters Blanks(string sql) =>
        new(Regex.Matches(sql, @"@\w+").Select(m => m.Value).Distinct().ToDictionary(name => name, object (_) => 1));

    /// <summary>Draws the same four digits every time.</summary>
    sealed class FewDigits() : Random(1)
    {
        /// <summary>
        /// Only a draw below 10 is fixed, at 0. Other draws come from the base class with seed 1,
        /// so they vary but repeat from run to run.
        /// </summary>
        public override int Next(int maxValue) => maxValue == 10 ? 0 : base.Next(maxValue);
    }
}
