using System.Linq;
using System.Numerics;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Scenes;

namespace Hexfable.Engine.UI;

/// <summary>
/// Makes its node something that the pointer can hit, and that hides whatever is drawn behind it from the pointer.
/// The area is a circle, a box, a convex outline, or by default the node's frame, in the node's own units.
/// </summary>
public sealed class HitArea : Component
{
    public float Radius { get; set; }
    public Vector2 Size { get; set; }
    public Vector2 Offset { get; set; }

    /// <summary>The corners of a convex area, anticlockwise.</summary>
    public Vector2[]? Outline { get; set; }

    /// <summary>Widens the area of a small frame, so that it is still easy to hit.</summary>
    public Vector2 MinSize { get; set; }

    public Rect LocalBounds
    {
        get
        {
            if (Outline is not null)
                return Rect.Between(Outline.Aggregate(Vector2.Min) + Offset, Outline.Aggregate(Vector2.Max) + Offset);
            if (Radius > 0)
                return Rect.Around(Offset, new Vector2(2 * Radius));
            if (Size != Vector2.Zero || !Node.HasFrame)
                return Rect.Around(Offset, Size);
            var frame = Node.Frame.Rect;
            return Rect.Around(frame.Center + Offset, Vector2.Max(frame.Size, MinSize));
        }
    }

    public bool Contains(Vector2 worldPoint) => Contains(worldPoint, Node.WorldMatrix);

    internal bool Contains(Vector2 worldPoint, Matrix3x2 world)
    {
        if (!Matrix3x2.Invert(world, out var toLocal))
            return false;
        var point = Vector2.Transform(worldPoint, toLocal);
        var inside =
            Outline is not null ? Encloses(Outline, point - Offset)
            : Radius > 0 ? Vector2.Distance(point, Offset) <= Radius
            : LocalBounds.Contains(point);
        return inside && Clipper.Admits(Node, worldPoint) && CanvasGroup.AllowsPointer(Node);
    }

    protected override void OnEnable() => EventSystem.Current.Areas.Add(this);

    protected override void OnDisable() => EventSystem.Current.Areas.Remove(this);

    /// <remarks>Walks the edges from each corner to the next without a division per edge: every frame tests the pointer against every outline.</remarks>
    static bool Encloses(Vector2[] corners, Vector2 point)
    {
        for (var i = 0; i < corners.Length; i++)
        {
            var next = i + 1 < corners.Length ? corners[i + 1] : corners[0];
            if (Vector2.Cross(next - corners[i], point - corners[i]) < 0)
                return false;
        }
        return true;
    }
}
