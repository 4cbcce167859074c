/*
 * Draws a line from one handle through the point to the other, and tells other code where the
 * handles are. Show and Hide switch the handles and the line together, and each update redraws the
 * line only when the pose, a handle or the visibility differs from what was last drawn.
 */
using System;
using System.Numerics;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Scenes;

namespace Hexfable.Menus;

/// <summary>A curve point that can show its two handles, which are the children of its child "Handles".</summary>
public sealed class HandlePoint : Component
{
    public bool isVisible;

    (Matrix3x2 Pose, Vector2 First, Vector2 Second, bool Visible)? drawn;

    public Vector2 Point => Node.LocalPosition;

    Node Handles => field ??= Node.Find("Handles")!;

    Node handle1Trans => Handles.Children[0];

    Node handle2Trans => Handles.Children[1];

    LineRenderer lineRenderer => field ??= Node.Require<LineRenderer>();

    /// <summary>Where handle 1 or 2 is, in the same space as <see cref="Point"/>.</summary>
    public Vector2 GetHandle(int handleIndex)
    {
        var handle = handleIndex switch
        {
            1 => handle1Trans,
            2 => handle2Trans,
            _ => throw new ArgumentException("ハンドルのインデックスは1か2である必要があります。"),
        };
        // Point is local to the parent, so the handle's position is converted to the parent's
        // space; a node without a parent keeps it as it is.
        return Node.Parent?.ToLocal(handle.Position) ?? handle.Position;
    }

    public void Show() => SetVisible(true);

    public void Hide() => SetVisible(false);

    protected override void OnCreate() => Hide();

    protected override void OnUpdate()
    {
        var now = (Node.LocalMatrix, handle1Trans.LocalPosition, handle2Trans.LocalPosition, isVisible);
        if (drawn == now)
            return;
        // Remembered before drawing, so an unchanged point costs one comparison an update.
        drawn = now;
        (lineRenderer.Enabled, lineRenderer.UseWorldSpace) = (isVisible, false);
        lineRenderer.SetPositions(handle1Trans.LocalPosition, Vector2.Zero, handle2Trans.LocalPosition);
    }

    void SetVisible(bool visible)
    {
        Handles.SetActive(visible);
        isVisible = lineRenderer.Enabled = visible;
    }
}
