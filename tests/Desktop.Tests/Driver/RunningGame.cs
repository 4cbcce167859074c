using System;
using System.Linq;
using SkiaSharp;
using Xunit;

namespace Hexfable.Desktop.Tests.Driver;

/// <summary>The game in its own process and real window. Points are window pixels from the upper left.</summary>
public sealed class RunningGame : IDisposable
{
    readonly VirtualDesktop desktop;
    (int Width, int Height) size;

    internal RunningGame(
        VirtualDesktop desktop,
        Type program,
        string[] arguments,
        params (string, string?)[] environment
    )
    {
        this.desktop = desktop;
        string[] folder = arguments.Contains("--data-dir") ? [] : ["--data-dir", desktop.DataFolder];
        Process = new ChildProcess(
            "dotnet",
            [program.Assembly.Location, .. arguments, .. folder],
            [
                ("DISPLAY", desktop.Display),
                ("WAYLAND_DISPLAY", null),
                ("SDL_VIDEODRIVER", null),
                ("SDL_AUDIODRIVER", "none"),
                .. environment,
            ]
        );
    }

    public ChildProcess Process { get; }

    /// <summary>The window's id, once it has appeared.</summary>
    public string Window
    {
        get
        {
            Process.WaitUntil(
                () =>
                    (field ??= desktop.Xdotool("search --onlyvisible --name ^Hexfable$").FirstOrDefault()) is not null,
                "the window"
            );
            return field!;
        }
    } = null!;

    /// <summary>Gives the window this size and the keyboard, at the upper left of the screen.</summary>
    public RunningGame Resize(int width, int height)
    {
        size = (width, height);
        desktop.Xdotool($"windowmove {Window} 0 0 windowsize {Window} {width} {height} windowfocus {Window}");
        return this;
    }

    public void Click(int x, int y, int times = 1) =>
        desktop.Xdotool($"mousemove {x} {y} click --repeat {times} --delay 0 1");

    /// <summary>The lines that the game has printed so far that start with this word.</summary>
    public string[] Said(string start) => [.. Process.Output.Where(line => line.StartsWith(start))];

    /// <summary>
    /// Clicks wherever a test scene prints "click X Y", until it prints a line that starts with the word. A later call
    /// goes on from the clicks that an earlier one followed.
    /// </summary>
    public string FollowClicksUntil(string word, int mostClicks)
    {
        for (var clicks = 0; Said(word).Length == 0; clicks++)
        {
            Assert.InRange(clicks, 0, mostClicks);
            Process.WaitUntil(() => Said("click").Length > clicksFollowed || Said(word).Length > 0, "the next step");
            if (Said("click").ElementAtOrDefault(clicksFollowed)?.Split(' ') is [_, var x, var y])
            {
                clicksFollowed++;
                Click(int.Parse(x), int.Parse(y));
            }
        }
        return Said(word)[0];
    }

    int clicksFollowed;

    /// <summary>Presses at the first point, moves through the others at a finger's pace, and lets go at the last.</summary>
    public void Drag(params (int X, int Y)[] points)
    {
        var moves = points.Skip(1).Select(point => $"mousemove {point.X} {point.Y} sleep 0.3");
        desktop.Xdotool(
            $"mousemove {points[0].X} {points[0].Y} mousedown 1 sleep 0.3 {string.Join(' ', moves)} mouseup 1"
        );
    }

    public SKBitmap Grab() => desktop.Grab(size.Width, size.Height);

    /// <summary>Waits until the window's pixels pass a check.</summary>
    public void WaitToSee(string what, Func<SKBitmap, bool> check) =>
        Process.WaitUntil(
            () =>
            {
                using var pixels = Grab();
                return check(pixels);
            },
            what
        );

    public void Dispose() => Process.Dispose();
}
