/*
 * Polls two nodes at each update and moves an end of the line when its node's local position has
 * changed. A missing node leaves its end alone.
 */
using System;
using System.Numerics;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Scenes;

namespace Hexfable.Menus;

/// <summary>Keeps the two ends of a line on two nodes.</summary>
public sealed class LineRendererEx : Component
{
    public Node? position0;
    public Node? position1;

    Vector2 prePos0;
    Vector2 prePos1;

    LineRenderer lr => field ??= Node.Require<LineRenderer>();

    protected override void OnUpdate()
    {
        Follow(0, position0, ref prePos0);
        Follow(1, position1, ref prePos1);
    }

    void Follow(int index, Node? end, ref Vector2 applied)
    {
        if (end is null || end.LocalPosition == applied)
            return;
        applied = end.LocalPosition;
        // Index 1 needs two positions to exist; a line that already has more keeps its count.
        lr.PositionCount = Math.Max(lr.PositionCount, 2);
        lr.SetPosition(index, applied);
    }
}
