/*
 * Opens the service in this process on a database file that is empty or has a ruined page. Open
 * must throw and leave the file as it was, unless SetAsideUnreadable is set: then the file is
 * renamed, a line is passed to OnSetAside, and the first login lands in a new world.
 */
using System;
using System.IO;
using Hexfable.Backend.Client;
using Hexfable.Backend.Service;
using Hexfable.Backend.Tests.Support;
using Microsoft.Data.Sqlite;
using Xunit;

namespace Hexfable.Backend.Tests.Service;

public sealed class DamagedStoreTests : IDisposable
{
    readonly TempFolder folder = new();
    readonly BackendOptions options;

    public DamagedStoreTests() => options = new BackendOptions(TestContent.Make(), folder.Path);

    string DatabasePath => folder[BackendService.DatabaseFile];

    public void Dispose() => folder.Dispose();

    [Fact]
    public void An_empty_file_is_no_world_the_game_sets_it_aside_and_a_host_refuses_it()
    {
        File.WriteAllBytes(DatabasePath, []);
        using (var strict = new BackendService(options))
            Assert.Contains("empty", Assert.Throws<SqliteException>(strict.Open).Message);
        Assert.Equal(0, new FileInfo(DatabasePath).Length);

        string? told = null;
        using (
            var lenient = new BackendService(
                options with
                {
                    SetAsideUnreadable = true,
                    OnSetAside = line => told = line,
                }
            )
        )
            Assert.True(new Player(new EmbeddedTransport(lenient, inline: true)).Login().NewlyCreated);
        // The refused file is kept under a numbered name, still 0 bytes long, and not deleted.
        Assert.Equal(0, new FileInfo(DatabasePath + ".unreadable-1").Length);
        Assert.Contains("empty", told);
    }

    [Fact]
    public void A_damaged_page_is_found_at_the_start_and_not_in_the_middle_of_play()
    {
        using (var service = new BackendService(options))
            for (int i = 0; i < 30; i++)
                new Player(new EmbeddedTransport(service, inline: true)).Login();
        using (var file = File.OpenWrite(DatabasePath))
        {
            // Zeros replace the last page while the length and the header stay valid. In a file of
            // 40 pages that is byte 159744 onwards. Opening must therefore look at the pages
            // themselves to find the damage.
            file.Position = file.Length - 4096;
            file.Write(new byte[4096]);
        }
        byte[] before = File.ReadAllBytes(DatabasePath);

        using var strict = new BackendService(options);
        Assert.Contains("damaged", Assert.Throws<SqliteException>(strict.Open).Message);
        Assert.Equal(before, File.ReadAllBytes(DatabasePath));
    }
}
