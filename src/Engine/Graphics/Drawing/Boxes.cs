/*
 * Works out the upright rectangles that bound or overlap others, building each from its lowest and
 * highest corners.
 */
using System.Numerics;
using Hexfable.Engine.Scenes;

namespace Hexfable.Engine.Graphics;

/// <summary>Upright bounding boxes.</summary>
static class Boxes
{
    public static Rect Around(Rect rect, Matrix3x2 transform)
    {
        var centre = Vector2.Transform(rect.Center, transform);
        // Each side adds its reach along an axis, whatever its sign: a 2 by 2 square turned 45
        // degrees needs 2.83 each way.
        var size = new Vector2(
            MathF.Abs(transform.M11 * rect.Width) + MathF.Abs(transform.M21 * rect.Height),
            MathF.Abs(transform.M12 * rect.Width) + MathF.Abs(transform.M22 * rect.Height)
        );
        return Between(centre - size / 2, centre + size / 2);
    }

    public static Rect Common(Rect a, Rect b)
    {
        var min = Vector2.Max(a.Min, b.Min);
        // Rectangles that don't meet give an empty one, never a negative size: 0 to 1 and 3 to 4
        // give width 0 at 3, which HasArea rejects.
        return Between(min, Vector2.Max(min, Vector2.Min(a.Max, b.Max)));
    }

    public static bool HasArea(Rect rect) => rect is { Width: > 0, Height: > 0 };

    public static Rect Between(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);
}
