/*
 * Makes saving fail, or damages the save, and checks what the player is told. A directory with the
 * name of the save file plus ".new" stands in the way of writing, and removing it makes room
 * again. The tests change coins, let frames pass so that the notice can appear, and answer it
 * through Confirm.
 */
using System.IO;
using Hexfable.Engine.Hosting;
using Hexfable.Engine.Storage;
using Hexfable.Player;
using Hexfable.Playtest;
using Xunit;
using static Hexfable.Tests.Shell.ShellFixture;

namespace Hexfable.Tests.Shell;

public sealed class StorageTroubleTests
{
    const string NotSaved = "ui.Storage_NotSaved";
    const string SetAside = "ui.Storage_SetAside";

    [Theory, MemberData(nameof(Screens), MemberType = typeof(ShellFixture))]
    public void A_refusing_disk_keeps_the_old_save_and_is_reported_once_even_across_a_reload(
        SystemLanguage language,
        int width,
        int height
    )
    {
        using var game = Start(On(language, width, height));
        var file = game.Folder.PathOf(PreferenceStore.FileName);
        var before = File.ReadAllText(file);
        Directory.CreateDirectory(file + ".new");

        PlayerDataManager.Instance.AddCoin(5);
        // The reload comes one frame after the failed save, so the notice has to survive the
        // change of scene.
        game.Step().LoadPuzzle().Step(30);
        Assert.NotNull(Showing(NotSaved));
        Assert.Empty(GameHarness.OverflowingTexts());
        Confirm(game);
        // The disk still refuses, but a second failure after the confirmation must stay quiet and
        // leave the file as it was.
        PlayerDataManager.Instance.AddCoin(5);
        game.Step(2);
        Assert.Null(Showing(NotSaved));
        Assert.Equal(before, File.ReadAllText(file));
    }

    [Fact]
    public void Confirming_after_room_was_made_saves_and_a_later_refusal_is_reported_anew()
    {
        using var game = Start();
        var file = game.Folder.PathOf(PreferenceStore.FileName);
        var obstacle = Directory.CreateDirectory(file + ".new");
        // Adds just the difference, so the total is a number that can be searched for in the file.
        PlayerDataManager.Instance.AddCoin(987654 - PlayerDataManager.Instance.GetCoinNum(standalone: true));
        obstacle.Delete();
        // The obstacle is gone by now, so confirming is what gets the coins written.
        Confirm(game.Step(2));
        Assert.Contains("987654", File.ReadAllText(file));

        // The successful save in between ends the silence, so this new refusal has to be reported
        // again.
        obstacle.Create();
        PlayerDataManager.Instance.AddCoin(1);
        PlayerDataManager.Save();
        game.Step(2);
        Assert.NotNull(Showing(NotSaved));
    }

    [Fact]
    public void A_save_that_was_set_aside_is_reported()
    {
        using var game = Start();
        // Text that breaks off cannot be parsed, so the relaunch has to set the save aside.
        File.WriteAllText(game.Folder.PathOf(PreferenceStore.FileName), "{ torn");
        game.Relaunch().LoadPuzzle();
        Assert.NotNull(Showing(SetAside));
        Confirm(game);
        Assert.Null(Showing(SetAside));
    }

    /// <summary>
    /// Needs a notice on screen; the 30 frames give it time to close before the caller looks again.
    /// </summary>
    static void Confirm(GameHarness game)
    {
        game.Click(ButtonSaying("ui.Kit_Ok"));
        game.Step(30);
    }
}
