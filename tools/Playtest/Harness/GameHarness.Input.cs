/*
 * Turns gestures into queued input events and runs frames until the game has taken them. Every
 * gesture but Resize goes through Feed, and a compound gesture chains several feeds, so its parts
 * reach the game in order and in separate frames.
 */
using System;
using System.Numerics;
using Hexfable.Engine.Input;
using Hexfable.Engine.Scenes;

namespace Hexfable.Playtest;

// Points are screen pixels, from the lower left. Every gesture runs the frames that the game needs to receive it.
public sealed partial class GameHarness
{
    const int DragSteps = 6;

    public GameHarness PointAt(Vector2 point) => Feed(input => input.Move(point));

    public GameHarness PressAt(Vector2 point) => Feed(input => input.Press(point));

    public GameHarness ReleaseAt(Vector2 point) => Feed(input => input.Release(point));

    public GameHarness ClickAt(Vector2 point) => PointAt(point).PressAt(point).ReleaseAt(point);

    public GameHarness Drag(Vector2 from, Vector2 to)
    {
        PointAt(from).PressAt(from);
        // Starts at 1 because the pointer is already at the start: a drag from x 0 to 60 visits
        // 10, 20 and so on to 60, ending exactly on the target.
        for (var step = 1; step <= DragSteps; step++)
            PointAt(Vector2.Lerp(from, to, step / (float)DragSteps));
        return ReleaseAt(to);
    }

    public GameHarness Wheel(Vector2 point, float notches) =>
        PointAt(point).Feed(input => input.Wheel(new Vector2(0, notches)));

    public GameHarness Press(Key key) => Feed(input => input.KeyDown(key)).Feed(input => input.KeyUp(key));

    public GameHarness Type(string text) => Feed(input => input.Type(text));

    public GameHarness Resize(int width, int height)
    {
        Screen.Size = new Vector2(width, height);
        return Step();
    }

    GameHarness Feed(Action<InputQueue> send)
    {
        var input = InputQueue.Current;
        send(input);
        // Steps before testing, so at least one frame runs even if the queue is already empty.
        do Step();
        while (!input.IsEmpty);
        return this;
    }
}
