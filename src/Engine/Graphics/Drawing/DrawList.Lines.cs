using System;
using System.Numerics;

namespace Hexfable.Engine.Graphics;

public sealed partial class DrawList
{
    const float ArcStep = MathF.PI / 8;

    /// <summary>The cosine of the sharpest bend that is mitred; a sharper one is rounded.</summary>
    const float MitreLimit = 0.8f;

    /// <summary>Draws a polyline with soft edges and round ends, shading from one colour to the other.</summary>
    public void Line(ReadOnlySpan<Vector2> points, float width, Color color, Color endColor)
    {
        var pixel = 1 / MathF.Max(Zoom.X, Zoom.Y);
        if (points.Length < 2 || width <= 0 || !float.IsFinite(pixel))
            return;

        var pen = new Pen(MathF.Max(0, width - pixel) / 2, (width + pixel) / 2);
        Rib last = default;
        var heading = Vector2.Zero;
        for (var i = 0; i < points.Length - 1; i++)
        {
            var next = Vector2.Normalize(points[i + 1] - points[i]);
            if (!float.IsFinite(next.X + next.Y))
                continue;
            var rib = new Rib(points[i], Left(next), Color.Lerp(color, endColor, i / (points.Length - 1f)));
            if (heading == Vector2.Zero)
                AddArc(pen, rib, MathF.PI);
            else
                rib = AddBend(pen, last, rib, heading, next);
            (last, heading) = (rib, next);
        }
        if (heading == Vector2.Zero)
            return;

        var end = new Rib(points[^1], Left(heading), endColor);
        AddStretch(pen, last, end);
        AddArc(pen, end, -MathF.PI);
        Finish(new() { Picture = Picture.White, Scale = Vector2.One });
    }

    /// <summary>Draws up to a bend, and gives the rib that the line goes on from.</summary>
    Rib AddBend(Pen pen, Rib last, Rib bend, Vector2 before, Vector2 after)
    {
        var cosine = Vector2.Dot(before, after);
        if (cosine > MitreLimit)
        {
            var mitre = bend with { Side = Left(before + after) / (1 + cosine) };
            AddStretch(pen, last, mitre);
            return mitre;
        }
        var turn = MathF.Atan2(Vector2.Dot(Left(before), after), cosine);
        AddStretch(pen, last, bend with { Side = Left(before) });
        AddArc(pen, bend with { Side = Left(before) * (turn > 0 ? -1 : 1) }, turn);
        return bend;
    }

    void AddStretch(Pen pen, Rib start, Rib end)
    {
        AddHalf(pen, start, end);
        AddHalf(pen, start with { Side = -start.Side }, end with { Side = -end.Side });
    }

    void AddArc(Pen pen, Rib start, float radians)
    {
        var steps = (int)MathF.Ceiling(MathF.Abs(radians) / ArcStep);
        var step = Matrix3x2.CreateRotation(radians / steps);
        for (var i = 0; i < steps; i++)
        {
            var end = start with { Side = Vector2.Transform(start.Side, step) };
            AddHalf(pen, start, end);
            start = end;
        }
    }

    /// <summary>One side of the line between two ribs: a solid core, and a rim one pixel wide that fades out.</summary>
    void AddHalf(Pen pen, Rib start, Rib end)
    {
        Add(start, 0, 1);
        Add(end, 0, 1);
        Add(end, pen.Core, 1);
        Add(start, pen.Core, 1);

        Add(start, pen.Core, 1);
        Add(end, pen.Core, 1);
        Add(end, pen.Rim, 0);
        Add(start, pen.Rim, 0);

        void Add(Rib rib, float reach, float alpha) =>
            AddVertex(rib.Centre + rib.Side * reach, new(0.5f), rib.Color with { A = rib.Color.A * alpha });
    }

    static Vector2 Left(Vector2 direction) => new(-direction.Y, direction.X);

    readonly record struct Pen(float Core, float Rim);

    /// <summary>A cross-section of a line.</summary>
    readonly record struct Rib(Vector2 Centre, Vector2 Side, Color Color);
}
