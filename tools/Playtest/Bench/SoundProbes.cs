using System;
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Runtime.InteropServices;
using Hexfable.Engine.Audio;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Scenes;

namespace Hexfable.Playtest;

/// <summary>
/// Clicks the real window as a player does, through the X server, so that a recording of the sound device can tell how
/// long after a click its sound is heard. Each click is told as <c>click KIND NANOSECONDS</c> on the machine's
/// monotonic clock, and each sound that the game plays as <c>play CLIP NANOSECONDS</c>; each line ends with the frame.
/// </summary>
static class SoundProbes
{
    const int Times = 10;

    /// <summary>Long enough for the sound of a tap and the board's answer to it to die away before the next.</summary>
    const float QuietSeconds = 2.5f;

    const string Tabs = "map.Tab_";

    /// <summary>Ten taps on the board, each making a character appear, then ten clicks on the map's tabs.</summary>
    public static void Taps() =>
        WindowDriver.Run(
            PreparedPlayer.Returning.With(record => record.isMusic = false),
            (game, _) =>
            {
                World.Shared<Speaker>().Sent += command =>
                {
                    if (command is { Kind: AudioCommandKind.Play or AudioCommandKind.OneShot, Clip: { } clip })
                        Tell("play", clip.Name);
                };
                var window = WindowOf(Environment.ProcessId);
                game.PassTitle().ReachMap().Wait(QuietSeconds);
                for (var click = 0; click < Times; click++)
                {
                    var tab = game.Find(Tabs + (click % 2 == 0 ? "Characters" : "Home"));
                    Click(window, GameHarness.PointOf(tab.Node), "button");
                    game.Wait(QuietSeconds);
                }
                game.ReplaceStage(1, BoardSetup.Random with { Moves = 0 }).OpenStage(1).StartStage();
                var bot = new Bot();
                game.Wait(QuietSeconds);
                for (var tap = 0; tap < Times; tap++)
                {
                    var cell = bot.ChooseTap(game.Board.Stage, game.Board.Status);
                    Click(window, BoardFixture.PointOf(cell), "tap");
                    game.Wait(0.5f);
                    game.Board.Settle();
                    game.Wait(QuietSeconds);
                }
            }
        );

    static void Click(string window, Vector2 point, string kind)
    {
        var (x, y) = ((int)point.X, (int)(Screen.Height - point.Y));
        Run("mousemove", "--window", window, $"{x}", $"{y}");
        var display = OpenDisplay(null);
        const int Left = 1;
        FakeButton(display, Left, isPress: true, delay: 0);
        FakeButton(display, Left, isPress: false, delay: 0);
        // Once the server has answered, it has sent the window both halves of the click.
        Sync(display, discard: false);
        Tell("click", kind);
        CloseDisplay(display);
    }

    [DllImport("libX11.so.6", EntryPoint = "XOpenDisplay")]
    static extern nint OpenDisplay(string? name);

    [DllImport("libX11.so.6", EntryPoint = "XSync")]
    static extern int Sync(nint display, bool discard);

    [DllImport("libX11.so.6", EntryPoint = "XCloseDisplay")]
    static extern int CloseDisplay(nint display);

    [DllImport("libXtst.so.6", EntryPoint = "XTestFakeButtonEvent")]
    static extern int FakeButton(nint display, uint button, bool isPress, ulong delay);

    static void Tell(string what, string name, long? at = null) =>
        Console.WriteLine(
            $"{what} {name} {(long)((at ?? Stopwatch.GetTimestamp()) * (1e9 / Stopwatch.Frequency))} frame {Clock.Frame}"
        );

    static string WindowOf(int process) =>
        Run("search", "--sync", "--pid", process.ToString(CultureInfo.InvariantCulture)).Trim().Split('\n')[0];

    static string Run(params string[] arguments)
    {
        using var tool = Process.Start(new ProcessStartInfo("xdotool", arguments) { RedirectStandardOutput = true })!;
        var said = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        return tool.ExitCode == 0
            ? said
            : throw new PlaytestFailure($"xdotool {string.Join(' ', arguments)} has failed.");
    }
}
