using System;
using Hexfable.Engine.Animation;
using Hexfable.Engine.Scenes;

namespace Tamber;

/// <summary>Tweens of one component of a node's pose. They run to their end even if the node is destroyed meanwhile.</summary>
public static class TweenExtensions
{
    public static Tween ShakeLocalScaleX(this Node trans, float duration, float baseScale = 1) =>
        Drive(trans, 0, baseScale, duration, x => trans.LocalScale = trans.LocalScale with { X = x });

    public static Tween ShakeLocalScaleY(this Node trans, float duration, float baseScale = 1) =>
        Drive(trans, 0, baseScale, duration, y => trans.LocalScale = trans.LocalScale with { Y = y });

    public static Tween ShakeLocalMoveY(this Node trans, float duration) =>
        Drive(trans, 0, 1, duration, y => trans.LocalPosition = trans.LocalPosition with { Y = y });

    /// <summary>Turns from the present angle, read as 0 to 360, or as -360 to 0 with <paramref name="開始点がマイナス"/> (the start is negative).</summary>
    public static Tween RotateZ(this Node trans, float to, float duration, bool 開始点がマイナス = false)
    {
        var angle = (trans.LocalRotation % 360 + 360) % 360;
        var isThere = Math.Abs(angle - to) < 1e-3f;
        return Drive(
            trans,
            開始点がマイナス ? angle - 360 : angle,
            to,
            isThere ? 0 : duration,
            z => trans.LocalRotation = z
        );
    }

    static Tween Drive(Node trans, float from, float to, float duration, Action<float> set) =>
        Tween.To(
            from,
            to,
            duration,
            value =>
            {
                if (trans.IsAlive)
                    set(value);
            }
        );
}
