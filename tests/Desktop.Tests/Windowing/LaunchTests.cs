/*
 * Starts the game where it has to refuse to run: with bad arguments, without a display or OpenGL,
 * or on a data folder in use. Each case hands the started game to AssertRefused, which waits for
 * its exit, checks the reason it printed and disposes it.
 */
using System.IO;
using Hexfable.Desktop.Tests.Driver;
using Xunit;

namespace Hexfable.Desktop.Tests.Windowing;

public class LaunchTests
{
    [Theory]
    [InlineData("--fast", "--fast")]
    [InlineData("--server ftp://example.org", "http or https")]
    [InlineData("--data-dir /dev/null/saves", "cannot be written")]
    public void A_bad_command_line_is_refused(string arguments, string reason)
    {
        using var desktop = new VirtualDesktop();
        AssertRefused(desktop.StartGame(arguments.Split(' ')), reason);
        // The refusal has to come before the game creates its data folder.
        Assert.False(Path.Exists(desktop.DataFolder));
    }

    [Fact]
    public void Without_a_display_or_OpenGL_nothing_is_made()
    {
        using var desktop = new VirtualDesktop(openGl: false);
        AssertRefused(desktop.StartScene("gallery", ("DISPLAY", null), ("XDG_RUNTIME_DIR", null)), "no display");
        AssertRefused(desktop.StartGame(), "OpenGL");
        Assert.False(Path.Exists(desktop.DataFolder));
    }

    [Fact]
    public void A_second_game_on_one_data_folder_is_refused_and_the_first_plays_on()
    {
        using var desktop = new VirtualDesktop();
        using var first = desktop.StartGame().Resize(270, 480);
        AssertRefused(desktop.StartGame(), "already using");
        // The first game is still open here, so this shows that the refused one did not bring it
        // down.
        Assert.False(first.Process.HasExited);
    }

    static void AssertRefused(RunningGame game, string reason)
    {
        using (game)
        {
            Assert.InRange(game.Process.WaitForExit(), 1, 2);
            // Both streams are joined before the check, so the reason must be the one line printed
            // in all; a stack trace beside it would fail.
            Assert.Contains(reason, Assert.Single([.. game.Process.Output, .. game.Process.Errors]));
        }
    }
}
