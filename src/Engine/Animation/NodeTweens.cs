/*
 * Builds tweens that write a node's position, scale or opacity in each step. The start value is
 * read in OnStart, which a tween runs once, after its delay and before it first applies a value;
 * loops therefore all begin from that same pose. Easing may carry progress outside 0 to 1, and the
 * unclamped Lerp then runs past the ends.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Hexfable.Engine.Scenes;

namespace Hexfable.Engine.Animation;

/// <summary>Tweens of a node's pose. Each starts from where the node is when it begins, and dies with the node.</summary>
public static class NodeTweens
{
    public static Tween MoveTo(this Node node, Vector2 position, float seconds) =>
        Toward(node, () => node.Position, position, seconds, value => node.Position = value);

    public static Tween MoveLocalTo(this Node node, Vector2 position, float seconds) =>
        Toward(node, () => node.LocalPosition, position, seconds, value => node.LocalPosition = value);

    public static Tween ScaleTo(this Node node, Vector2 scale, float seconds) =>
        Toward(node, () => node.LocalScale, scale, seconds, value => node.LocalScale = value);

    public static Tween ScaleTo(this Node node, float scale, float seconds) =>
        node.ScaleTo(new Vector2(scale), seconds);

    public static Tween FadeTo(this Node node, float opacity, float seconds) =>
        Toward(node, () => node.Opacity, opacity, seconds, value => node.Opacity = value);

    /// <summary>Moves through local positions along straight segments, at one speed before easing.</summary>
    public static Tween MoveLocalAlong(this Node node, IEnumerable<Vector2> points, float seconds)
    {
        // Slot 0 is for the node's own position, which OnStart writes there. Without points it is
        // the whole path, and the node stays put.
        Vector2[] path = [default, .. points];
        return Tween
            .Over(seconds, t => node.LocalPosition = PointOn(path, t))
            .OnStart(() => path[0] = node.LocalPosition)
            .OwnedBy(node);
    }

    static Vector2 PointOn(Vector2[] path, float share)
    {
        if (share == 1)
            return path[^1];
        // The distance still to go: with segments of 3 and 1, a share of 0.875 gives 3.5, which is
        // half way along the second.
        var left = 0f;
        for (var i = 1; i < path.Length; i++)
            left += Vector2.Distance(path[i - 1], path[i]) * share;
        for (var i = 1; i < path.Length; i++)
        {
            var length = Vector2.Distance(path[i - 1], path[i]);
            // Segments without length are skipped, since they would divide by zero. The last one
            // also takes a distance beyond its end, as an overshooting ease asks for.
            if (length > 0 && (left <= length || i == path.Length - 1))
                return Vector2.Lerp(path[i - 1], path[i], left / length);
            left -= length;
        }
        return path[^1];
    }

    static Tween Toward(Node node, Func<Vector2> get, Vector2 to, float seconds, Action<Vector2> set)
    {
        // Both lambdas capture this variable, so what OnStart stores is what the later steps read.
        var from = to;
        return Tween.Over(seconds, t => set(Vector2.Lerp(from, to, t))).OnStart(() => from = get()).OwnedBy(node);
    }

    static Tween Toward(Node node, Func<float> get, float to, float seconds, Action<float> set) =>
        Toward(node, () => new Vector2(get()), new Vector2(to), seconds, value => set(value.X));
}
