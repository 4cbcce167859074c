using System.Numerics;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Input;
using Hexfable.Engine.Scenes;

namespace Hexfable.Engine.UI;

/// <summary>What the pointer is doing. Positions are in screen pixels.</summary>
public readonly record struct PointerEvent
{
    public PointerButton Button { get; init; }
    public Vector2 Position { get; init; }
    public Vector2 PressPosition { get; init; }

    /// <summary>How far the pointer moved in this frame.</summary>
    public Vector2 Delta { get; init; }

    /// <summary>Wheel notches turned in this frame.</summary>
    public Vector2 Wheel { get; init; }

    /// <summary>The topmost node under the pointer.</summary>
    public Node? Hit { get; init; }

    public bool IsLeft => Button == PointerButton.Left;

    /// <summary>Where the pointer is in a node's own space.</summary>
    public Vector2 PositionIn(Node node) => node.ToLocal(Camera.View.ScreenToWorld(Position));
}
