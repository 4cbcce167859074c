/*
 * Feeds presses, moves, releases and keys into the input queue and checks what Touch reports for
 * them after each world step. The constructor spawns the Touch component and takes the current
 * queue; Hold then plays the start of a stroke and leaves the finger down. Results are read from
 * the static members of Touch, so the number of steps between an input and an assertion is part of
 * each test.
 */
using System.Collections.Generic;
using System.Numerics;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Input;
using Hexfable.Engine.Scenes;
using Tamber;
using Xunit;
using static Tamber.Touch;

namespace Hexfable.Tests.Foundation;

public sealed class TouchTests : FoundationFixture
{
    static readonly Vector2 Start = new(300, 600);

    readonly Touch touch;
    readonly InputQueue input;

    public TouchTests() => (touch, input) = (Spawn(new Touch()), InputQueue.Current);

    // Strokes are in screen pixels, of which three make two reference pixels.
    [Theory]
    [InlineData(0, 0, 4, TouchEvent.Ended | TouchEvent.SwipeCancelled | TouchEvent.Tapped, Dir8.Right, Dir4.None)]
    [InlineData(0, 0, 9, TouchEvent.Ended | TouchEvent.SwipeCancelled, Dir8.Right, Dir4.None)]
    [InlineData(-140, 0, 9, TouchEvent.Ended | TouchEvent.SwipeCancelled, Dir8.Left, Dir4.None)]
    [InlineData(-120, -120, 9, TouchEvent.Ended, Dir8.LowerLeft, Dir4.None)]
    [InlineData(0, 85, 0, TouchEvent.Ended | TouchEvent.SwipeCancelled | TouchEvent.Tapped, Dir8.Up, Dir4.None)]
    [InlineData(0, 160, 0, TouchEvent.Ended, Dir8.Up, Dir4.Up)]
    public void A_release_is_told_by_its_length_and_its_time(
        int x,
        int y,
        int pause,
        TouchEvent events,
        Dir8 swipe,
        Dir4 flick
    )
    {
        // This size gives a scale of 1.5. A stroke of 140 pixels is then 93.3 reference pixels and
        // still cancelled as a swipe, while 160 pixels are 106.7 and count. The diagonal of 120 by
        // 120 is 113.1 long and counts too.
        Screen.Size = new Vector2(1080, 1920);
        Hold(new Vector2(x, y));
        Assert.Equal(y * 2 / 3f, PointPx.Line.XY.Y, 0.01);
        Step(pause);
        input.Release(Start + new Vector2(x, y));
        Step();
        Assert.Equal((events, swipe, flick), (Event, Swipe8, Flick4));
        // A flick upwards acts as the up key and a tap as the enter key. The edge comes in the
        // frame of the release, and the up key's free follows one frame later.
        Assert.Equal((flick == Dir4.Up, IsTap), (Ctrl.EdgeUp, Ctrl.EdgeEnter));

        Step();
        Assert.Equal((TouchEvent.None, Dir8.None, flick == Dir4.Up), (Event, Swipe8, Ctrl.FreeDLu));
    }

    [Theory]
    [
        InlineData(-10, Dir4.Right, Dir8.Right),
        InlineData(22.5, Dir4.Right, Dir8.UpperRight),
        InlineData(45, Dir4.Up, Dir8.UpperRight)
    ]
    [
        InlineData(-90, Dir4.Down, Dir8.Down),
        InlineData(315, Dir4.Right, Dir8.LowerRight),
        InlineData(337.5, Dir4.Right, Dir8.Right)
    ]
    public void A_boundary_angle_belongs_to_the_direction_after_it(float angle, Dir4 four, Dir8 eight) =>
        Assert.Equal((four, eight), (Angle2Dir4(angle), Angle2Dir8(angle)));

    [Theory]
    [
        InlineData(Key.Return, 134217728),
        InlineData(Key.Escape, 268435456),
        InlineData(Key.Down, 8),
        InlineData(Key.Left, 16)
    ]
    public void A_held_key_gives_one_edge_and_one_free(Key key, uint bit)
    {
        List<(uint, uint)> seen = [];
        input.KeyDown(key);
        for (var frame = 0; frame < 4; frame++)
        {
            // The key is down for frames 0 and 1, so the edge shows in frame 0 and the free in
            // frame 2, with nothing between.
            if (frame == 2)
                input.KeyUp(key);
            Step();
            seen.Add((Ctrl.Cntx.Edge, Ctrl.Cntx.Free));
        }
        Assert.Equal([(bit, 0), (0, 0), (0, bit), (0, 0)], seen);
    }

    [Fact]
    public void A_minimised_window_keeps_the_last_scale()
    {
        touch.ChangeScreenSize(1440, 1280);
        Screen.Size = Vector2.Zero;
        Step();
        // The width of 1440 at scale 2 gives 720, the same reference width as 1080 at 1.5. An
        // empty screen must leave both values standing.
        Assert.Equal((2, 1440), (ScreenScale, ScreenWidthPx));
    }

    [Fact]
    public void The_drag_arrow_and_the_overlay_show_a_touch()
    {
        var arrow = Spawn(new LineRenderer());
        arrow.SetPositions(Vector2.Zero, Vector2.UnitX);
        (touch.MouseObject, touch.isXYCamera) = (arrow.Node, true);
        Step();
        Assert.False(arrow.Node.IsActive);

        Debug.Instance.isDebugPrint = true;
        Hold(new Vector2(0, 200));
        // The node is turned by 90 degrees for the upward stroke, so the arrow's length lies on
        // its own X axis.
        Assert.Equal((true, 90, Vector2.Zero), (arrow.Node.IsActive, arrow.Node.Rotation, arrow.GetPosition(0)));
        Assert.Equal(3, arrow.GetPosition(1).X, 0.001);
        Assert.Contains("distRaw:200", Debug.Instance.dputBuffer.ToString());
    }

    void Hold(Vector2 stroke)
    {
        // The press needs a step of its own before the move, or the enter could not be seen at the
        // start point.
        input.Press(Start);
        Step();
        Assert.True(IsTouchEnter);
        input.Move(Start + stroke);
        Step();
    }
}
