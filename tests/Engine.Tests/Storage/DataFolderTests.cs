/*
 * Checks that preferences survive on disk through restarts, damaged files, failed saves and a
 * killed process, and that the folder refuses a second user. Run plays one launch of the game: it
 * opens the folder, makes a World, attaches Preferences and closes both again, so what a later Run
 * sees came from the disk. Console errors are captured for the whole test, and Dispose puts the
 * real writer back.
 */
using System;
using System.Diagnostics;
using System.IO;
using System.Linq;
using System.Threading.Tasks;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.Storage;
using Xunit;

namespace Hexfable.Engine.Tests.Storage;

public sealed class DataFolderTests : IDisposable
{
    readonly DirectoryInfo scratch = Directory.CreateTempSubdirectory("hexfable-");
    readonly TextWriter realErrors = Console.Error;
    readonly StringWriter errors = new();

    public DataFolderTests() => Console.SetError(errors);

    /// <summary>
    /// Lies below the scratch folder and does not exist at first, so opening it has to create it.
    /// </summary>
    string Location => Path.Combine(scratch.FullName, "data");
    string PreferencesFile => Path.Combine(Location, PreferenceStore.FileName);

    public void Dispose()
    {
        Console.SetError(realErrors);
        scratch.Delete(recursive: true);
    }

    [Fact]
    public void Only_what_was_saved_is_there_on_the_next_run()
    {
        Run(() =>
        {
            Preferences.SetString("name", "赤ずきん \"{}\"");
            Preferences.SetInt("tips", 1);
            Preferences.Save();
            // Set after the save and then abandoned, which shows that closing does not save by
            // itself.
            Preferences.SetInt("unsaved", 1);
        });
        Run(() =>
        {
            Assert.Equal(("赤ずきん \"{}\"", 1), (Preferences.GetString("name"), Preferences.GetInt("tips")));
            Assert.False(Preferences.HasKey("unsaved"));
            // A value read as the wrong type gives the default: the given 5, or an empty string.
            Assert.Equal((5, ""), (Preferences.GetInt("name", 5), Preferences.GetString("tips")));
        });
        if (OperatingSystem.IsWindows())
            return;
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(PreferencesFile));
        // The folder has the file's rights plus execute, which Unix needs for entering a
        // directory.
        Assert.Equal(File.GetUnixFileMode(PreferencesFile) | UnixFileMode.UserExecute, File.GetUnixFileMode(Location));
    }

    [
        Theory,
        InlineData(""),
        InlineData("{\"a\":"),
        InlineData("[1]"),
        InlineData("null"),
        InlineData("{\"a\":1,\"a\":2}")
    ]
    public void An_unreadable_file_is_set_aside_each_time_and_never_overwritten(string text)
    {
        // The rows are an empty file, cut-off JSON, two roots that are not objects, and a repeated
        // key. Going round twice shows that the second copy set aside does not replace the first.
        Directory.CreateDirectory(Location);
        for (var time = 1; time <= 2; time++)
        {
            File.WriteAllText(PreferencesFile, text);
            Run(() => Assert.True(!Preferences.HasKey("a") && Preferences.Save()));
        }
        Assert.Equal([text, text], Directory.GetFiles(Location, "*unreadable*").Select(File.ReadAllText));
        Assert.Contains("unreadable", errors.ToString());
    }

    [Fact]
    public void A_value_that_is_set_aside_outlasts_the_next_one() =>
        Run(() =>
        {
            foreach (var text in (string[])["first", "second"])
            {
                Preferences.SetString("record", text);
                // Moves the value to a numbered key and leaves "record" empty; the number rises so
                // that an earlier value is kept.
                Preferences.SetAside("record");
            }
            string[] keys = ["record", "record.unreadable-1", "record.unreadable-2"];
            Assert.Equal(["", "first", "second"], keys.Select(key => Preferences.GetString(key)));
        });

    [Fact]
    public void A_save_that_fails_says_so_and_leaves_the_old_file() =>
        Run(() =>
        {
            Preferences.Save();
            Preferences.SetInt("coins", 9);
            // A directory in the place of the .new file makes the save fail, while the preferences
            // file itself stays whole.
            Directory.CreateDirectory(PreferencesFile + ".new");
            Assert.False(Preferences.Save());
            Assert.Equal("{}", File.ReadAllText(PreferencesFile));
            Assert.Contains("could not be saved", errors.ToString());
        });

    [Fact]
    public void Only_values_that_the_file_does_not_hold_yet_are_written() =>
        Run(() =>
        {
            Preferences.SetInt("coins", 9);
            Assert.True(Preferences.Save());
            // Changed behind the store's back: if the next save wrote anything, this text would be
            // gone.
            File.WriteAllText(PreferencesFile, "left alone");
            Assert.True(Preferences.Save());
            Assert.Equal("left alone", File.ReadAllText(PreferencesFile));

            Preferences.SetInt("coins", 10);
            Directory.CreateDirectory(PreferencesFile + ".new");
            Assert.False(Preferences.Save());
            Directory.Delete(PreferencesFile + ".new");
            // Nothing was set since the failure, so the store must still count the value as
            // unsaved.
            Assert.True(Preferences.Save());
            Assert.Contains("\"coins\": 10", File.ReadAllText(PreferencesFile));
        });

    [Fact]
    public void A_save_beside_the_caller_leaves_the_last_values_on_the_disk_once_settled() =>
        Run(() =>
        {
            // With this set, Save can return true before the outcome is known, and Settle waits
            // for the writing and reports it.
            World.Shared<PreferenceStore>().WritesBeside = true;
            for (var coins = 1; coins <= 3; coins++)
            {
                Preferences.SetInt("coins", coins);
                Assert.True(Preferences.Save());
            }
            Assert.True(Preferences.Settle());
            Assert.Contains("\"coins\": 3", File.ReadAllText(PreferencesFile));

            File.WriteAllText(PreferencesFile, "left alone");
            Assert.True(Preferences.Save() && Preferences.Settle());
            Assert.Equal("left alone", File.ReadAllText(PreferencesFile));
        });

    [Fact]
    public void A_save_beside_the_caller_that_the_disk_refuses_is_told_when_settled_and_tried_again() =>
        Run(() =>
        {
            World.Shared<PreferenceStore>().WritesBeside = true;
            Preferences.SetInt("coins", 9);
            Directory.CreateDirectory(PreferencesFile + ".new");
            // True even though the disk will refuse; the failure shows up in Settle, in Troubles
            // and on the error output.
            Assert.True(Preferences.Save());
            Assert.False(Preferences.Settle());
            Assert.Equal([StorageTrouble.NotSaved], Preferences.Troubles);
            Assert.Contains("could not be saved", errors.ToString());

            Directory.Delete(PreferencesFile + ".new");
            Assert.True(Preferences.Save() && Preferences.Settle());
            Assert.Contains("\"coins\": 9", File.ReadAllText(PreferencesFile));
        });

    [Fact]
    public void A_folder_that_cannot_be_made_is_refused_in_one_line()
    {
        File.WriteAllText(Location, "a file in the way");
        // The dot does not match a line feed, so a message spread over several lines would fail.
        Assert.Matches("^The data folder .* cannot be written.*$", Refusal());
    }

    [Fact]
    public void The_error_log_stays_bounded_and_keeps_the_newest()
    {
        using var folder = DataFolder.Open(Location);
        for (var number = 0; number < 100; number++)
            folder.Errors.Write($"error {number} {new string('x', 20_000)}");
        // Sums the files in the folder, so older log files count towards the limit of twice
        // MaxBytes too.
        Assert.InRange(new DirectoryInfo(Location).GetFiles().Sum(file => file.Length), 1, 2 * ErrorLog.MaxBytes);
        Assert.Contains("error 99 ", File.ReadAllText(folder.PathOf("errors.log")));
    }

    [Fact]
    public async Task A_game_killed_while_saving_leaves_a_whole_file_and_frees_the_folder()
    {
        for (var kill = 0; kill < 15; kill++)
        {
            // Delays from 0 to 32.2 ms let the kill land at different moments of a save.
            var saved = await KillASaverAfter(TimeSpan.FromMilliseconds(kill * 2.3));
            Run(() =>
            {
                // The saver may die after a save but before printing its number, so the file can
                // be one ahead. The text must belong to the same number, or two saves were mixed.
                Assert.InRange(Preferences.GetInt("number"), saved, saved + 1);
                Assert.Equal(EndlessSaver.TextFor(Preferences.GetInt("number")), Preferences.GetString("text"));
            });
        }
    }

    /// <summary>Returns the last number whose save was finished.</summary>
    async Task<int> KillASaverAfter(TimeSpan delay)
    {
        using var saver = Process.Start(
            new ProcessStartInfo(
                Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet",
                [typeof(EndlessSaver).Assembly.Location, Location]
            )
            {
                RedirectStandardOutput = true,
            }
        )!;
        string? first;
        try
        {
            // The first line shows that the saver has the folder open, so the refusal below is
            // certain to meet a live owner.
            first = await saver.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(60));
            Assert.StartsWith("Another Hexfable is already using", Refusal());
            await Task.Delay(delay);
        }
        finally
        {
            // Done in finally, so a failed check does not leave the endless process running.
            saver.Kill();
            await saver.WaitForExitAsync();
        }
        // The first line was already taken from the stream, so it is joined to the rest; it may be
        // the sole number.
        var numbers = $"{first}\n{await saver.StandardOutput.ReadToEndAsync()}";
        return numbers.Split('\n', StringSplitOptions.RemoveEmptyEntries).Max(int.Parse);
    }

    string Refusal() => Assert.Throws<DataFolderException>(() => DataFolder.Open(Location)).Message;

    void Run(Action game)
    {
        using var folder = DataFolder.Open(Location);
        // Declared after the folder and so disposed before it: the world ends while the folder is
        // still open.
        using var world = new World();
        Preferences.Attach(folder);
        game();
    }
}
