/*
 * Starts the server program on a data folder, a disk limit or an address that it must refuse, and
 * checks the exit code, the single line of output and what is left in the folder. WorldOfPlayers,
 * Damage and NewerWorld prepare the database file beforehand, and Start then runs the program to
 * its end and collects its output. The hash or file list is taken after the exit, so any write
 * during a refused start shows up. Two tests return early where the machine cannot bring about the
 * condition they need.
 */
using System;
using System.Diagnostics;
using System.IO;
using System.Linq;
using System.Net.Sockets;
using System.Security.Cryptography;
using Dapper;
using Hexfable.Backend.Client;
using Hexfable.Backend.Service;
using Hexfable.Backend.Tests.Support;
using Hexfable.Server;
using Hexfable.ServerLoad;
using Microsoft.Data.Sqlite;
using Xunit;

namespace Hexfable.Backend.Tests.Server;

/// <summary>The real program refuses to start on what it cannot serve, in one line, and touches nothing.</summary>
public sealed class StartRefusalTests : IDisposable
{
    readonly TempFolder folder = new();

    string DatabasePath => folder[BackendService.DatabaseFile];

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData("empty", "is empty")]
    [InlineData("damaged", "damaged")]
    [InlineData("header", "not a database")]
    [InlineData("newer", "a newer Hexfable")]
    public void A_damaged_empty_or_newer_world_stops_the_start_and_stays_as_it_was(string world, string reason)
    {
        // The name picks the preparation: a file of 0 bytes, a world with a raised version number,
        // a world whose first page is noise, or one with noise in 20 later pages.
        if (world == "empty")
            File.WriteAllBytes(DatabasePath, []);
        else if (world == "newer")
            NewerWorld();
        else
            Damage(WorldOfPlayers(40), world == "header" ? -1 : 20);
        string before = Hash(DatabasePath);

        // Port 0 lets the system choose a free port, so a start that wrongly succeeds does not
        // collide with another server.
        var (exit, output) = Start("--data-dir", folder.Path, "--urls", "http://127.0.0.1:0");

        Assert.Equal(1, exit);
        Assert.StartsWith("The server cannot start.", Assert.Single(output));
        Assert.Contains(reason, output[0]);
        Assert.Equal(before, Hash(DatabasePath));
        // The list of files also rules out a journal or a renamed copy left beside the database,
        // which the hash alone would miss.
        Assert.Equal([BackendService.DatabaseFile], Directory.GetFiles(folder.Path).Select(Path.GetFileName));
    }

    [Fact]
    public void A_first_start_on_a_full_disk_leaves_nothing_and_the_next_start_makes_the_world()
    {
        if (!OperatingSystem.IsLinux())
            return;
        // The limit of 8 KB makes the first start fail while it creates the world. The folder must
        // then be empty, since the second start, without a limit, has to create a new world there.
        var (exit, output) = Start(["--data-dir", folder.Path, "--urls", "http://127.0.0.1:0"], fileKilobytes: 8);

        Assert.Equal(1, exit);
        Assert.StartsWith("The server cannot start.", Assert.Single(output));
        Assert.Empty(Directory.GetFileSystemEntries(folder.Path));
        using var server = new ServerProcess(folder.Path);
        using var player = new Player(new HttpTransport(server.Address));
        Assert.True(player.Login().NewlyCreated);
    }

    [Theory]
    [InlineData("http://127.0.0.1:99999", "a port is")]
    [InlineData("http://not-an-address.invalid:5180", "not a host name")]
    [InlineData("https://127.0.0.1:5180", "plain http")]
    [InlineData("127.0.0.1:5180", "write an address")]
    public void A_bad_address_to_listen_on_gets_one_line(string urls, string reason)
    {
        var (exit, output) = Start("--data-dir", folder.Path, "--urls", urls);

        Assert.Equal(1, exit);
        Assert.Contains(reason, Assert.Single(output));
        // The address must be refused before the database is created, so that a typing error
        // leaves no world behind.
        Assert.False(File.Exists(DatabasePath));
    }

    /// <summary>
    /// Both addresses are well formed, so only the attempt to listen can fail: one is a link-local
    /// address on the loopback interface, the other lies in a range reserved for documentation.
    /// </summary>
    [Theory]
    [InlineData("http://[fe80::1%lo]:5501")]
    [InlineData("http://192.0.2.1:5502")]
    public void An_address_that_is_not_this_machines_gets_one_line(string urls)
    {
        var (exit, output) = Start("--data-dir", folder.Path, "--urls", urls);

        Assert.Equal(1, exit);
        Assert.Equal(
            $"The server cannot start. --urls {urls}: this machine has no such address.",
            Assert.Single(output)
        );
    }

    [Fact]
    public void A_port_kept_for_the_system_gets_one_line()
    {
        // Building the refusal from a made-up socket error checks the wording on every machine;
        // the real start below must then print the same line.
        string[] urls = ["http://127.0.0.1:81"];
        string line = ListenAddresses.Refusal(new SocketException((int)SocketError.AccessDenied), urls);
        Assert.Contains("a port below 1024", line);

        // Only where this user is in fact kept from the port.
        const string firstOpenPort = "/proc/sys/net/ipv4/ip_unprivileged_port_start";
        // The file holds the first port open to ordinary users. With 1024 the test goes on, as 81
        // lies below it; with 80 it returns, because the port could be opened.
        if (
            Environment.UserName == "root"
            || !File.Exists(firstOpenPort)
            || int.Parse(File.ReadAllText(firstOpenPort)) <= 81
        )
            return;
        var (exit, output) = Start("--data-dir", folder.Path, "--urls", urls[0]);
        Assert.Equal((1, $"The server cannot start. {line}"), (exit, Assert.Single(output)));
    }

    /// <returns>The number of pages.</returns>
    int WorldOfPlayers(int count)
    {
        // The service is disposed before the length is read, so the count describes the closed
        // file: 409600 bytes give 100 pages.
        using (var service = new BackendService(new BackendOptions(TestContent.Make(), folder.Path)))
            for (int i = 0; i < count; i++)
            {
                var player = new Player(new EmbeddedTransport(service, inline: true));
                player.Login();
                player.Rename($"Player{i}");
                player.ClearNewLevels(5, stars: 2);
            }
        return (int)(new FileInfo(DatabasePath).Length / 4096);
    }

    /// <summary>Overwrites some pages with noise; a negative count means the first page, the file's header.</summary>
    void Damage(int pages, int count)
    {
        // Seeding with the count repeats the same noise and the same choice of pages in each run.
        var random = new Random(count);
        using var file = File.OpenWrite(DatabasePath);
        // Page 0 is left out unless it is the target. With the header intact the file still passes
        // as a database, which separates the "damaged" case from "not a database".
        foreach (int page in count < 0 ? [0] : Enumerable.Range(1, pages - 1).OrderBy(_ => random.Next()).Take(count))
        {
            byte[] noise = new byte[4096];
            random.NextBytes(noise);
            file.Position = page * 4096L;
            file.Write(noise);
        }
    }

    /// <summary>A world that a later version wrote, kept with a rollback journal.</summary>
    void NewerWorld()
    {
        WorldOfPlayers(2);
        using var database = new SqliteConnection($"Data Source={DatabasePath};Pooling=False");
        database.Open();
        // A start that set a journal mode of its own before checking the version would rewrite the
        // header, and the hash would show it.
        database.Execute("PRAGMA journal_mode = DELETE; PRAGMA user_version = 99");
    }

    static string Hash(string path) => Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(path)));

    /// <returns>The exit code and every line that the program wrote.</returns>
    static (int Exit, string[] Output) Start(params string[] arguments) => Start(arguments, null);

    static (int Exit, string[] Output) Start(string[] arguments, int? fileKilobytes)
    {
        var start = ServerProcess.StartOf(arguments, fileKilobytes);
        using var process = Process.Start(start)!;
        // Both streams are read while the program runs. If one were left until after the exit, a
        // full pipe could block the program and the wait would time out.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(30)))
        {
            // Killing the program closes its streams, so both reads can finish. The exit code -1
            // then fails the callers' check for 1.
            process.Kill();
            return (-1, [output.Result, errors.Result]);
        }
        // Empty lines are dropped, so a single element means one line of text over both streams
        // together.
        string[] lines = (output.Result + errors.Result).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        return (process.ExitCode, lines);
    }
}
