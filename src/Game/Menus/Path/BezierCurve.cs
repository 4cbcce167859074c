/*
 * Turns points and their handles into a polyline. SetPoints stores both arrays and derives the
 * degree from their ratio. Evaluate then walks the segments, has GetPartLinePoints gather the
 * control points of each, and samples them through GetPoint, which has direct formulas for degrees
 * 2 and 3 and a Bernstein sum above that. The static methods hold no state and can be used alone.
 */
using System;
using System.Linq;
using System.Numerics;
using Hexfable.Engine.Scenes;

namespace Hexfable.Menus;

/// <summary>A chain of Bézier segments of one degree.</summary>
public sealed class BezierCurve : Component
{
    /// <summary>The last point joins back to the first.</summary>
    public bool closed;
    public Vector2[] points = [];
    public int degree;

    /// <summary>One fewer than the degree for each point.</summary>
    public Vector2[] handles = [];

    public static Vector2 GetPoint(Vector2[] points, float t) =>
        points.Length switch
        {
            < 3 => throw new ArgumentException("点は3つ以上指定する必要があります。"),
            3 => GetPointWithDegree2(points, t),
            4 => GetPointsWithDegree3(points, t),
            _ => points.Select((point, i) => point * Bernstein(points.Length - 1, i, t)).Aggregate(Vector2.Add),
        };

    /// <summary>
    /// The weights u², 2ut and t² add up to 1, so at t = 0.5 the point is a quarter of p0, half of
    /// p1 and a quarter of p2.
    /// </summary>
    public static Vector2 GetPointWithDegree2(Vector2[] points, float t)
    {
        if (points is not [var p0, var p1, var p2])
            throw new ArgumentException("2次の場合は点の数が3つである必要があります。");
        var u = 1 - t;
        return u * u * p0 + 2 * u * t * p1 + t * t * p2;
    }

    public static Vector2 GetPointsWithDegree3(Vector2[] points, float t)
    {
        if (points is not [var p0, var p1, var p2, var p3])
            throw new ArgumentException("3次の場合は点の数が4つである必要があります。");
        var u = 1 - t;
        return u * u * u * p0 + 3 * u * u * t * p1 + 3 * u * t * t * p2 + t * t * t * p3;
    }

    /// <summary>
    /// MathF.Pow(0, 0) is 1, so at t = 0 only the first point counts and at t = 1 only the last:
    /// the curve meets both ends.
    /// </summary>
    public static float Bernstein(int n, int i, float t) => Biominal(n, i) * MathF.Pow(t, i) * MathF.Pow(1 - t, n - i);

    /// <summary>The binomial coefficient.</summary>
    public static float Biominal(int n, int k) => Factorial(n) / (Factorial(k) * Factorial(n - k));

    /// <summary>
    /// Gives 1 for 0 as well, which the ends of a binomial row divide by.
    /// </summary>
    public static float Factorial(int n) => n < 2 ? 1 : Factorial(n - 1) * n;

    /// <summary>Calculates a point of one segment.</summary>
    public Vector2 CalcuratePoint(Vector2[] partLinePoints, float t) => GetPoint(partLinePoints, t);

    /// <summary>
    /// Keeps the caller's arrays without copying them. With 3 points and 6 handles the degree is 6
    /// / 3 + 1 = 3. The test for no points comes first, as the remainder would divide by zero.
    /// </summary>
    public void SetPoints(Vector2[] points, Vector2[] handles)
    {
        if (points.Length == 0 || handles.Length % points.Length != 0)
            throw new ArgumentException("点とハンドルの数が相応しくありません。");
        (this.points, this.handles, degree) = (points, handles, handles.Length / points.Length + 1);
    }

    /// <summary>The control points of one segment.</summary>
    public Vector2[] GetPartLinePoints(int index) =>
        [
            points[index],
            .. Enumerable.Range(index * (degree - 1) + 1, degree - 1).Select(i => handles[i % handles.Length]),
            points[(index + 1) % points.Length],
        ];

    /// <summary>The curve as a polyline of at most so many steps, the same number for each segment and at least one.</summary>
    public Vector2[] Evaluate(int dividedCount)
    {
        if (points.Length < 2)
            throw new InvalidOperationException("必要な数の点が設定されていません。");
        if (handles.Length != points.Length * (degree - 1))
            throw new InvalidOperationException("点の数とハンドルの数が相応しくありません。");
        // An open curve of 4 points has 3 segments; with a dividedCount of 150 that makes 50 steps
        // each and 151 points.
        var segments = closed ? points.Length : points.Length - 1;
        var steps = Math.Max(1, dividedCount / segments);
        // With one step a segment is a straight line between its ends, so the points themselves
        // are the answer.
        if (steps == 1)
            return closed ? [.. points, points[0]] : [.. points];

        var result = new Vector2[segments * steps + 1];
        for (var segment = 0; segment < segments; segment++)
        {
            var controls = GetPartLinePoints(segment);
            for (var i = 0; i < steps; i++)
                result[segment * steps + i] = CalcuratePoint(controls, i * (1f / steps));
        }
        // The loop stops short of t = 1, because a segment's end is the next one's start; only the
        // last end is left to add.
        result[^1] = CalcuratePoint(GetPartLinePoints(segments - 1), 1);
        return result;
    }
}
