using System;
using System.Numerics;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;

namespace Hexfable.Shell;

/// <summary>A scroll view of pages, which settles on one after a drag and can limit how far it is pulled past its ends.</summary>
public sealed class SnapScrollRect : ScrollView
{
    const float LandingDistance = 0.0009f;

    public int hIndex;
    public int vIndex;

    /// <summary>How fast the view approaches its page, as a factor a second.</summary>
    public float smoothness = 5;
    public bool snap;

    /// <summary>Pages across: 2 or more, or 0 for an axis without pages.</summary>
    public int hNodeNum;
    public int vNodeNum;

    /// <summary>The fraction of a page that a drag must cover to turn it.</summary>
    public float scrollWeight = 0.1f;

    /// <summary>Takes the view back once it is pulled <see cref="threshold"/> past an end.</summary>
    public bool restriction;
    public float threshold = 300;
    public float horizontalOffset;
    public float verticalOffset;

    Vector2 snappedPosition;
    bool dragging;
    bool forcePositionUpdate;
    bool isCorrecting;

    float hPerNode => 1f / Math.Max(hNodeNum - 1, 1);
    float vPerNode => 1f / Math.Max(vNodeNum - 1, 1);
    bool PagesAcross => Horizontal && hNodeNum > 0;
    bool PagesDown => Vertical && vNodeNum > 0;

    /// <summary>Turns to a page over the next frames.</summary>
    public void ScrollTo(int x, int y) => (hIndex, vIndex, forcePositionUpdate) = (x, y, true);

    public Vector2 GetSnapPosition() =>
        new(
            PagesAcross ? hPerNode * hIndex : NormalizedPosition.X,
            PagesDown ? vPerNode * vIndex : NormalizedPosition.Y
        );

    /// <summary>Turns at most one page on each axis, towards where the view has been dragged.</summary>
    public void UpdateIndex()
    {
        if (PagesAcross)
            hIndex = Turned(hIndex, NormalizedPosition.X / hPerNode, hNodeNum);
        if (PagesDown)
            vIndex = Turned(vIndex, NormalizedPosition.Y / vPerNode, vNodeNum);
    }

    /// <summary>How far the view would be past the content's ends after the content moved by <paramref name="delta"/>.</summary>
    public Vector2 CalculateOffset(Vector2 delta)
    {
        if (Movement == ScrollMovement.Unrestricted)
            return Vector2.Zero;
        var inset = new Vector2(horizontalOffset, verticalOffset);
        var place = Content.Node.LocalPosition + delta;
        var beforeMin = Vector2.Min(Viewport.Rect.Min - (place + Content.Rect.Min + inset), Vector2.Zero);
        var afterMax = Vector2.Max(Viewport.Rect.Max - (place + Content.Rect.Max - inset), Vector2.Zero);
        return new Vector2(beforeMin.X < 0 ? beforeMin.X : afterMax.X, afterMax.Y > 0 ? afterMax.Y : beforeMin.Y);
    }

    public override void OnBeginDrag(PointerEvent pointer)
    {
        base.OnBeginDrag(pointer);
        (dragging, isCorrecting) = (true, false);
    }

    public override void OnDrag(PointerEvent pointer)
    {
        if (!(restriction && isCorrecting))
            base.OnDrag(pointer);
    }

    public override void OnEndDrag(PointerEvent pointer)
    {
        base.OnEndDrag(pointer);
        UpdateIndex();
        snappedPosition = GetSnapPosition();
        (dragging, isCorrecting) = (false, false);
    }

    protected override void OnStart() => snappedPosition = GetSnapPosition();

    protected override void OnDisable()
    {
        base.OnDisable();
        dragging = false;
    }

    protected override void OnUpdate()
    {
        if (snap)
            Settle();
        if (restriction)
            Restrict();
    }

    int Turned(int index, float page, int pages)
    {
        var way = page - index;
        var turn = Math.Abs(way) >= scrollWeight ? Math.Sign(way) : 0;
        return Math.Clamp(index + turn, 0, pages - 1);
    }

    void Settle()
    {
        if (!dragging && !NormalizedPosition.IsAbout(snappedPosition))
            SnapStep();
        if (forcePositionUpdate)
            (forcePositionUpdate, snappedPosition) = (false, GetSnapPosition());
    }

    void Restrict()
    {
        var offset = CalculateOffset(Vector2.Zero);
        for (var axis = 0; axis < 2; axis++)
        {
            if (!isCorrecting && Math.Abs(offset[axis]) >= threshold && Movement == ScrollMovement.Elastic)
                BeginCorrection(end: offset[axis] < 0 ? 0 : 1);
            if (isCorrecting)
                SnapStep();
        }
    }

    void BeginCorrection(float end)
    {
        isCorrecting = true;
        if (Horizontal)
            snappedPosition = NormalizedPosition with { X = end };
        if (Vertical)
            snappedPosition = NormalizedPosition with { Y = end };
    }

    void SnapStep()
    {
        var next = Vector2.Lerp(NormalizedPosition, snappedPosition, Math.Min(smoothness * Clock.Delta, 1));
        NormalizedPosition = Vector2.Distance(next, snappedPosition) < LandingDistance ? snappedPosition : next;
    }
}
