/*
 * Checks how InputQueue spreads queued input over frames and what Pointer and Keyboard then
 * report. A test queues events on the current world's queue, and NextFrame steps the world once
 * and describes the pointer as text.
 */
using System;
using System.Linq;
using System.Numerics;
using Hexfable.Engine.Input;
using Hexfable.Engine.Scenes;
using Xunit;

namespace Hexfable.Engine.Tests.Input;

public sealed class InputQueueTests : IDisposable
{
    readonly World world = new();

    static InputQueue Queue => InputQueue.Current;

    public void Dispose() => world.Dispose();

    [Fact]
    public void Clicks_faster_than_a_frame_arrive_one_edge_a_frame_each_at_its_own_place()
    {
        for (var i = 0; i < 2; i++)
        {
            Queue.Press(new Vector2(i, 1));
            Queue.Release(new Vector2(i, 2));
            Queue.Move(new Vector2(50, 50));
        }

        // Range is evaluated lazily, so each item steps one frame. The move queued between the two
        // clicks gets no frame of its own, while the last one does.
        Assert.Equal(
            ["down held 0,1", "up 0,2", "down held 1,1", "up 1,2", "50,50"],
            Enumerable.Range(0, 5).Select(_ => NextFrame())
        );
    }

    [Fact]
    public void A_quick_drag_is_seen_held_at_its_end_before_it_is_released()
    {
        Queue.Press(Vector2.Zero);
        Queue.Move(new Vector2(90, 0));
        Queue.Release(new Vector2(90, 0));

        // The move happens while the pointer is held, so it takes a frame of its own before the
        // release.
        Assert.Equal(["down held 0,0", "held 90,0", "up 90,0"], Enumerable.Range(0, 3).Select(_ => NextFrame()));
    }

    [Fact]
    public void Losing_focus_releases_the_pointer_and_the_keys_once()
    {
        Queue.KeyDown(Key.Left);
        Queue.Press(Vector2.One);
        NextFrame();
        NextFrame();
        Assert.Equal(-1, Keyboard.Horizontal);

        Queue.LoseFocus();
        // The loss of focus has already released the pointer, so this late release must not cause
        // a second "up".
        Queue.Release(Vector2.One);

        Assert.Equal("up 1,1", NextFrame());
        Assert.Equal((0, true), (Keyboard.Horizontal, Pointer.WasInterrupted));
        Assert.Equal("1,1", NextFrame());
    }

    [Fact]
    public void A_repeating_key_strikes_again_without_going_down_again()
    {
        Queue.KeyDown(Key.Backspace);
        Queue.KeyDown(Key.Backspace);
        NextFrame();
        // The first frame takes the press itself; the second takes the repeat, which counts as a
        // strike but not as going down.
        NextFrame();

        Assert.Equal((true, false), (Keyboard.WasStruck(Key.Backspace), Keyboard.WentDown(Key.Backspace)));
    }

    string NextFrame()
    {
        world.Step(0.05f);
        var edge =
            Pointer.WentDown ? "down "
            : Pointer.WentUp ? "up "
            : "";
        return $"{edge}{(Pointer.IsHeld ? "held " : "")}{Pointer.Position.X},{Pointer.Position.Y}";
    }
}
