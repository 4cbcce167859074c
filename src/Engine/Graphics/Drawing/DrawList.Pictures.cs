/*
 * Draws pictures as quads in several ways: whole, remapped, nine-sliced or partly filled. Each
 * method returns early if Shows rejects the rectangle and colour, then adds its vertices and
 * closes them with one Finish, which is given the picture and its scale. Places in the picture run
 * from 0 to 1, and the same fractions often place the corners in the rectangle.
 */
using System;
using System.Numerics;
using Hexfable.Engine.Scenes;

namespace Hexfable.Engine.Graphics;

public sealed partial class DrawList
{
    /// <summary>Stretches the whole picture over the rectangle.</summary>
    public void Stretch(Picture picture, Rect rect, Color color, bool flipX = false, bool flipY = false)
    {
        if (!Shows(rect, color))
            return;
        // A flip swaps the picture's edges, not the rectangle's: with flipX the quad reads from
        // (1, 0) to (0, 1).
        var from = new Vector2(flipX ? 1 : 0, flipY ? 1 : 0);
        AddQuad(rect.Min, rect.Max, from, Vector2.One - from, color);
        Finish(picture, rect.Size / picture.Size);
    }

    /// <summary>Stretches any four points of the picture over the corners, clockwise from the lower left one.</summary>
    public void Mapped(Picture picture, Rect rect, Color color, ReadOnlySpan<Vector2> sources)
    {
        if (!Shows(rect, color))
            return;
        // The same order as the sources, of which there must be at least four.
        ReadOnlySpan<Vector2> corners = [Vector2.Zero, Vector2.UnitY, Vector2.One, Vector2.UnitX];
        for (var i = 0; i < corners.Length; i++)
            AddVertex(rect.Min + corners[i] * rect.Size, sources[i], color);
        Finish(picture, rect.Size / picture.Size);
    }

    /// <summary>Draws a nine-slice. Its borders keep their size, or shrink together where the rectangle is too small.</summary>
    public void Sliced(Picture picture, Rect rect, Color color, float unitsPerPixel = 1)
    {
        if (!picture.IsSliced)
        {
            Stretch(picture, rect, color);
            return;
        }
        if (!Shows(rect, color))
            return;

        Vector2 low = new(picture.Border.Left, picture.Border.Bottom),
            high = new(picture.Border.Right, picture.Border.Top);
        // The largest scale at which both borders fit on each axis: 10 + 10 pixels in 12 units
        // allow 0.6. An axis without borders gives infinity, and so never limits the scale.
        var room = rect.Size / (low + high);
        var scale = MathF.Min(unitsPerPixel, MathF.Min(room.X, room.Y));
        // Four cuts per axis, with X and Y packed together; At picks the column from one and the
        // row from another.
        ReadOnlySpan<Vector2> cuts = [rect.Min, rect.Min + low * scale, rect.Max - high * scale, rect.Max];
        ReadOnlySpan<Vector2> sources =
        [
            Vector2.Zero,
            low / picture.Size,
            Vector2.One - high / picture.Size,
            Vector2.One,
        ];
        for (var y = 0; y < 3; y++)
        for (var x = 0; x < 3; x++)
            AddQuad(At(cuts, x, y), At(cuts, x + 1, y + 1), At(sources, x, y), At(sources, x + 1, y + 1), color);

        // An axis without borders is simply stretched, and needs the pixels for that.
        var stretch = rect.Size / picture.Size;
        Finish(picture, new(float.IsFinite(room.X) ? scale : stretch.X, float.IsFinite(room.Y) ? scale : stretch.Y));

        static Vector2 At(ReadOnlySpan<Vector2> lines, int x, int y) => new(lines[x].X, lines[y].Y);
    }

    /// <summary>Draws a share of the stretched picture.</summary>
    public void Filled(Picture picture, Rect rect, Color color, Fill fill)
    {
        var amount = MathF.Min(fill.Amount, 1);
        // Written as a negation so that NaN is turned away too.
        if (!(amount > 0) || !Shows(rect, color))
            return;
        // In reverse the sector ends at StartDegrees instead of beginning there: a quarter from 90
        // covers 0 to 90.
        if (fill.Method == FillMethod.Radial)
            AddSector(rect, color, fill.StartDegrees - (fill.Reverse ? amount * 360 : 0), amount * 360);
        else
        {
            // Place and source are cut alike, so the picture is uncovered rather than squeezed. At
            // 0.3, horizontal shows x from 0 to 0.3, or from 0.7 to 1 in reverse.
            var hidden = (fill.Method == FillMethod.Horizontal ? Vector2.UnitX : Vector2.UnitY) * (1 - amount);
            var (from, to) = fill.Reverse ? (hidden, Vector2.One) : (Vector2.Zero, Vector2.One - hidden);
            AddQuad(rect.Min + from * rect.Size, rect.Min + to * rect.Size, from, to, color);
        }
        Finish(picture, rect.Size / picture.Size);
    }

    /// <summary>A fan about the centre, cut at each corner of the rectangle that it sweeps past.</summary>
    void AddSector(Rect rect, Color color, float startDegrees, float sweepDegrees)
    {
        var centre = new Vector2(0.5f);
        var (from, end) = (startDegrees, startDegrees + sweepDegrees);
        // Starts at the first corner beyond the start, as corners lie at 45 degrees plus multiples
        // of 90. From 0 to 90 it makes two pieces, meeting at 45; starting on 45 it goes to 135.
        for (var corner = MathF.Floor((from + 45) / 90) * 90 + 45; from < end; corner += 90)
        {
            var to = MathF.Min(corner, end);
            // The centre comes twice because vertices are drawn in fours; the quad collapses to a
            // triangle.
            foreach (var point in (ReadOnlySpan<Vector2>)[centre, OnEdge(from), OnEdge(to), centre])
                AddVertex(rect.Min + point * rect.Size, point, color);
            from = to;
        }

        Vector2 OnEdge(float degrees)
        {
            // Sine is taken as x, so 0 degrees points up and angles grow clockwise.
            var (x, y) = MathF.SinCos(float.DegreesToRadians(degrees));
            // Dividing by the longer part pushes the point out to the unit square's edge: 45
            // degrees gives (1, 1), and 0 gives (0.5, 1).
            return centre + new Vector2(x, y) / (2 * MathF.Max(MathF.Abs(x), MathF.Abs(y)));
        }
    }
}
