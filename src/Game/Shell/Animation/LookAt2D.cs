using System.Numerics;
using Hexfable.Engine.Scenes;
using Tamber;

namespace Hexfable.Shell;

/// <summary>Turns its node toward a target whenever the target has moved.</summary>
public sealed class LookAt2D : Component
{
    public Node? targetObject;

    /// <summary>The node's own direction that counts as its front.</summary>
    public Vector2 正面とみなす方向;

    Vector2 targetPos;

    protected override void OnStart() => targetPos = Vector2.Zero;

    protected override void OnUpdate()
    {
        if (!targetObject.Exists() || targetObject.Position == targetPos)
            return;
        targetPos = targetObject.Position;
        Node.LookAt2D(targetPos, 正面とみなす方向);
    }
}
