/*
 * Damages a stored file between two runs and checks that the next start sets it aside, tells the
 * player and the error log, and still lets a stage begin. The fixture's game writes the files, the
 * test overwrites 16 bytes, and Acknowledge answers the window that must appear before the title
 * can be passed.
 */
using System;
using System.IO;
using Hexfable.Backend.Service;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.Storage;
using Hexfable.Playtest;
using Hexfable.Shell;
using Hexfable.Tests.Menus;
using Xunit;

namespace Hexfable.Tests.Robustness;

public sealed class DamagedFileTests : WindowFixture
{
    /// <summary>
    /// Damage at this offset leaves the start of the file intact, so a check of the first bytes
    /// alone would not notice it.
    /// </summary>
    const int Page = 4096;

    string ErrorLog => File.ReadAllText(Game.Folder.PathOf("errors.log"));

    [Theory]
    [InlineData(PreferenceStore.FileName, 0)]
    [InlineData(BackendService.DatabaseFile, 0)]
    [InlineData(BackendService.DatabaseFile, Page)]
    public void A_damaged_file_is_kept_and_told_of_and_the_game_plays_on(string name, int damageAt)
    {
        var path = Game.Folder.PathOf(name);
        // The running game must let go of its files first, or it could still write over the
        // damage.
        Game.World.Dispose();
        var bytes = File.ReadAllBytes(path);
        bytes.AsSpan(damageAt, 16).Fill(0xFF);
        File.WriteAllBytes(path, bytes);

        Game.Relaunch();
        Acknowledge();
        Game.PassTitle().ReachMap().OpenStage(1).StartStage();

        // The copy must hold the damaged bytes unchanged, so nothing that might be recovered is
        // lost.
        Assert.Equal(bytes, File.ReadAllBytes($"{path}.unreadable-1"));
        Assert.Contains($"{path} is unreadable and was kept as {path}.unreadable-1", ErrorLog);
    }

    void Acknowledge()
    {
        Game.Until(() => World.Find<StorageTroubleWindow>() is { modal.IsOpen: true }).Wait(0.5f);
        Assert.Equal([StorageTrouble.SetAside], Preferences.Troubles);
        Assert.Empty(GameHarness.OverflowingTexts());
        Game.Click("ui.Kit_Ok").Wait(0.5f);
    }
}
