using System;
using System.Linq;

namespace Hexfable.Engine.Animation;

/// <summary>A smooth line through points in time, which never swings past a point. It is level beyond its ends.</summary>
public sealed class Curve
{
    /// <summary>The points as [time, value] pairs, in order of time. Without any the curve is the identity.</summary>
    public float[][] keys = [];

    public Curve() { }

    public Curve(params (float Time, float Value)[] points) =>
        keys = [.. points.Select(point => new[] { point.Time, point.Value })];

    public static Curve Linear => new((0, 0), (1, 1));

    public static Curve Constant(float value) => new((0, value));

    /// <summary>A curve over 0 to 1 through values at even steps.</summary>
    public static Curve Through(params float[] values) =>
        new([.. values.Select((value, i) => (i / Math.Max(values.Length - 1f, 1), value))]);

    public float Evaluate(float time)
    {
        if (keys.Length == 0)
            return time;
        if (time <= TimeAt(0))
            return ValueAt(0);
        for (var next = 1; next < keys.Length; next++)
        {
            if (time < TimeAt(next))
                return Between(next - 1, next, time);
        }
        return ValueAt(keys.Length - 1);
    }

    float TimeAt(int key) => keys[key][0];

    float ValueAt(int key) => keys[key][1];

    float Between(int a, int b, float time)
    {
        var span = TimeAt(b) - TimeAt(a);
        var t = (time - TimeAt(a)) / span;
        var rest = 1 - t;
        return float.Lerp(ValueAt(a), ValueAt(b), t * t * (3 - 2 * t))
            + span * t * rest * (rest * SlopeAt(a) - t * SlopeAt(b));
    }

    /// <summary>The harmonic mean of the slopes on both sides, and level at a peak or trough.</summary>
    float SlopeAt(int key)
    {
        var before = Rise(Math.Max(key - 1, 0));
        var after = Rise(Math.Min(key, keys.Length - 2));
        return before * after > 0 ? 2 * before * after / (before + after) : 0;
    }

    float Rise(int key) =>
        TimeAt(key + 1) - TimeAt(key) is > 0 and var span ? (ValueAt(key + 1) - ValueAt(key)) / span : 0;
}
