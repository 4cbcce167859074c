using System;
using System.Numerics;
using Hexfable.Engine.Scenes;

namespace Tamber;

/// <summary>Turning a node towards something.</summary>
public static class TransformExtensions
{
    /// <summary>Turns the node so that its own direction <paramref name="forward"/> points at the target.</summary>
    public static void LookAt2D(this Node self, Vector2 target, Vector2 forward) =>
        self.Rotation = (target - self.Position).Degrees() - forward.Degrees();

    public static void LookAt2D(this Node self, Node target, Vector2 forward) =>
        self.LookAt2D(target.Position, forward);

    /// <summary>The direction's angle from the x axis, anticlockwise, from -180 to 180.</summary>
    public static float Degrees(this Vector2 direction) =>
        float.RadiansToDegrees(MathF.Atan2(direction.Y, direction.X));
}
