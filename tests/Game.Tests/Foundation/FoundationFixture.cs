using System;
using System.Collections.Generic;
using Hexfable.Engine.Scenes;
using Xunit;

namespace Hexfable.Tests.Foundation;

/// <summary>A bare world whose log is kept. A fault fails the test.</summary>
public abstract class FoundationFixture : IDisposable
{
    /// <summary>A frame length that floats hold exactly.</summary>
    protected const float Frame = 1 / 16f;

    readonly World world = new();

    protected FoundationFixture() => Log.Written += Keep;

    protected List<string> LogLines { get; } = [];

    public void Dispose()
    {
        Log.Written -= Keep;
        world.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static T Spawn<T>(T component)
        where T : Component => new Node().Spawn().Add(component);

    protected void Step(int frames = 1)
    {
        for (var frame = 0; frame < frames; frame++)
            world.Step(Frame);
    }

    void Keep(LogLevel level, string line)
    {
        Assert.True(level != LogLevel.Fault, line);
        LogLines.Add(line);
    }
}
