using System.Numerics;

namespace Hexfable.Engine.Scenes;

/// <summary>
/// The rectangle of a UI node, hung between two anchors on its parent's rectangle. Anchors and pivot are fractions,
/// (0, 0) being the lower left corner; lengths are in the parent's units, which under a canvas are reference pixels.
/// </summary>
public sealed class RectFrame
{
    static readonly Vector2 Middle = new(0.5f);

    internal RectFrame(Node node) => Node = node;

    public Node Node { get; }

    public Vector2 AnchorMin
    {
        get;
        set => Change(ref field, value);
    } = Middle;

    public Vector2 AnchorMax
    {
        get;
        set => Change(ref field, value);
    } = Middle;

    public Vector2 Pivot
    {
        get;
        set => Change(ref field, value);
    } = Middle;

    /// <summary>How much larger the rectangle is than the span between its anchors.</summary>
    public Vector2 SizeDelta
    {
        get;
        set => Change(ref field, value);
    } = new(100);

    /// <summary>Where the pivot lies, seen from the anchors.</summary>
    public Vector2 AnchoredPosition
    {
        get => Node.Offset;
        set => Node.Offset = value;
    }

    public Vector2 Size
    {
        get => SizeDelta + AnchorSpan;
        set => SizeDelta = value - AnchorSpan;
    }

    /// <summary>The rectangle in the node's own space, where the pivot is the origin.</summary>
    public Rect Rect
    {
        get
        {
            var size = Size;
            return new Rect(-size * Pivot, size);
        }
    }

    public Rect WorldRect => Rect.Transform(Node.WorldMatrix);

    /// <summary>The point in the parent's space from which <see cref="AnchoredPosition"/> counts.</summary>
    internal Vector2 Origin
    {
        get
        {
            var parent = ParentRect;
            return parent.Min + parent.Size * (AnchorMin + (AnchorMax - AnchorMin) * Pivot);
        }
    }

    Rect ParentRect => Node.Parent is { HasFrame: true } parent ? parent.Frame.Rect : default;

    Vector2 AnchorSpan => AnchorMin == AnchorMax ? Vector2.Zero : (AnchorMax - AnchorMin) * ParentRect.Size;

    void Change(ref Vector2 field, Vector2 value)
    {
        if (field == value)
            return;
        field = value;
        Node.NoteLayoutChange();
    }

    /// <summary>Places the lower left and the upper right corner, each seen from its own anchor.</summary>
    public void SetOffsets(Vector2 min, Vector2 max)
    {
        SizeDelta = max - min;
        AnchoredPosition = min + SizeDelta * Pivot;
    }

    /// <summary>Fills the parent's rectangle, less <paramref name="margin"/> on every side.</summary>
    public void Stretch(float margin = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SetOffsets(new Vector2(margin), new Vector2(-margin));
    }
}
