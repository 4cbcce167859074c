using System;
using System.Numerics;

namespace Hexfable.Playtest;

/// <summary>The circumstances of a headless game. The same options and input give the same game.</summary>
public sealed record HarnessOptions
{
    public int Seed { get; init; } = 1;
    public Vector2 ScreenSize { get; init; } = new(720, 1280);

    /// <summary>The machine's language.</summary>
    public string Culture { get; init; } = "en-US";

    /// <summary>A Wednesday noon, well away from the daily and the weekly change.</summary>
    public DateTimeOffset StartTime { get; init; } = new(2027, 1, 6, 12, 0, 0, TimeSpan.Zero);

    /// <summary>The data folder; without one the game gets a temporary folder that goes with the harness.</summary>
    public string? DataDirectory { get; init; }

    /// <summary>Measure text with the machine's fonts, as the window does, in place of the fixed estimate.</summary>
    public bool RealFonts { get; init; }

    /// <summary>The most frames a second that the machine manages. A slow one gets through a long play in fewer frames.</summary>
    public int TopFrameRate { get; init; } = int.MaxValue;

    public GameOptions Game { get; init; } = new();

    /// <summary>Runs before the first frame of the first launch, with the preferences open.</summary>
    public Action<GameHarness>? Prepare { get; init; }
}
