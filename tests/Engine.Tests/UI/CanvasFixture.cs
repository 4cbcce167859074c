/*
 * Gives each test a world of its own with a spawned canvas, and drives it with queued input and
 * fixed frames of a sixtieth of a second. The input helpers go through Do, and tests note what
 * happened in Seen. Errors logged meanwhile are collected and fail the test when it is disposed.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Hexfable.Engine.Input;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Xunit;

namespace Hexfable.Engine.Tests.UI;

/// <summary>A canvas on the reference screen. Points are reference pixels from its middle.</summary>
public abstract class CanvasFixture : IDisposable
{
    readonly World world = new();
    readonly List<string> faults = [];

    protected CanvasFixture()
    {
        // Subscribed before the canvas is built, so errors from spawning it count too.
        Log.Written += Note;
        Root = new Node("Canvas").Add<Canvas>().Node.Spawn();
    }

    protected Node Root { get; }
    protected List<string> Seen { get; } = [];

    public void Dispose()
    {
        // The event is static and would otherwise keep this fixture alive and listening during
        // later tests. The assertion comes last, so that its failure cannot skip the clean-up.
        Log.Written -= Note;
        world.Dispose();
        GC.SuppressFinalize(this);
        Assert.Empty(faults);
    }

    protected static Node Frame(Node parent, string name, float width, float height, float x = 0, float y = 0)
    {
        var node = parent.AddChild(name);
        (node.Frame.Size, node.Frame.AnchoredPosition) = (new Vector2(width, height), new Vector2(x, y));
        return node;
    }

    protected static Vector2 At(float x, float y) => Screen.Size / 2 + new Vector2(x, y);

    protected Button AddButton(Node parent, string name, float x = 0, float y = 0)
    {
        var button = Frame(parent, name, 100, 100, x, y).Add<Button>();
        button.Clicked.Add(() => Seen.Add(name));
        return button;
    }

    protected void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            world.Step(1 / 60f);
    }

    protected void Do(Action<InputQueue> act)
    {
        act(InputQueue.Current);
        // Runs one frame even if nothing was queued, then goes on until all input is consumed.
        do Step();
        while (!InputQueue.Current.IsEmpty);
    }

    protected void Click(float x, float y) => Drag(At(x, y), At(x, y));

    protected void Drag(Vector2 from, Vector2 to) =>
        Do(input =>
        {
            input.Press(from);
            input.Move(to);
            input.Release(to);
        });

    protected void Strike(Key key) =>
        Do(input =>
        {
            input.KeyDown(key);
            input.KeyUp(key);
        });

    void Note(LogLevel level, string line)
    {
        if (level >= LogLevel.Error)
            faults.Add(line);
    }
}
