using System;
using System.Runtime.CompilerServices;
using Hexfable.Engine.Scenes;

namespace Hexfable.Playtest;

public sealed partial class GameHarness
{
    /// <summary>Runs frames, each as long as the frame rate that the game asks for makes it.</summary>
    public GameHarness Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            runFrame();
            ThrowOnFaults();
        }
        return this;
    }

    public GameHarness Wait(float seconds)
    {
        for (var end = Clock.RealSeconds + seconds; Clock.RealSeconds < end; )
            Step();
        return this;
    }

    /// <summary>Runs frames until the condition holds, and fails when that takes longer than <paramref name="seconds"/>.</summary>
    public GameHarness Until(
        Func<bool> condition,
        float seconds = 60,
        [CallerArgumentExpression(nameof(condition))] string what = ""
    )
    {
        for (var end = Clock.RealSeconds + seconds; !condition(); Step())
        {
            if (Clock.RealSeconds > end)
                throw Failure($"Waited {seconds} s in vain for: {what}");
        }
        return this;
    }

    /// <summary>Moves the calendar on without playing, and runs one frame.</summary>
    public GameHarness Skip(TimeSpan time)
    {
        Calendar.Advance(time);
        return Step();
    }

    void SimulateFrame()
    {
        var seconds = 1f / Math.Clamp(Host.TargetFrameRate, 1, Options.TopFrameRate);
        Calendar.Advance(TimeSpan.FromSeconds(seconds));
        World.Step(seconds);
    }
}
