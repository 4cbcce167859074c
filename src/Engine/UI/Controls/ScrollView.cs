using System;
using System.Numerics;
using Hexfable.Engine.Scenes;

namespace Hexfable.Engine.UI;

/// <summary>How a scroll view treats the ends of its content.</summary>
public enum ScrollMovement
{
    Unrestricted,

    /// <summary>The content can be pulled past its ends, and springs back.</summary>
    Elastic,
    Clamped,
}

/// <summary>Moves its content behind a viewport, by dragging, by the momentum of a drag and by the wheel.</summary>
public class ScrollView
    : Component,
        IPotentialDragHandler,
        IBeginDragHandler,
        IDragHandler,
        IEndDragHandler,
        IScrollHandler
{
    const float WheelStep = 110;
    const float SpeedKeptAfterASecond = 0.1f;
    const float SpringRate = 14;
    const float RestSpeed = 6;
    const float RestDistance = 0.25f;

    Vector2 pointerAtStart;
    Vector2 contentAtStart;
    Vector2 lastContentPosition;

    /// <summary>What moves. Its parent is the viewport.</summary>
    public RectFrame Content { get; set; } = null!;

    public RectFrame Viewport => Content.Node.Parent!.Frame;

    public bool Horizontal { get; set; }
    public bool Vertical { get; set; } = true;
    public ScrollMovement Movement { get; set; } = ScrollMovement.Elastic;

    /// <summary>The content's speed, in the viewport's units a second.</summary>
    public Vector2 Velocity { get; set; }

    public bool IsDragging { get; private set; }

    /// <summary>Raised with the normalised position in each frame in which the content has moved.</summary>
    public Signal<Vector2> Changed { get; } = new();

    /// <summary>(0, 0) shows the content's lower left corner and (1, 1) its upper right one.</summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            var (view, content) = (Viewport.Rect, ContentBounds);
            var (passed, hidden) = (view.Min - content.Min, content.Size - view.Size);
            return new Vector2(hidden.X > 0 ? passed.X / hidden.X : 0, hidden.Y > 0 ? passed.Y / hidden.Y : 0);
        }
        set
        {
            Layout.Arrange(Node);
            var (view, content) = (Viewport.Rect, ContentBounds);
            Content.AnchoredPosition += (view.Min - (content.Size - view.Size) * value - content.Min) * Axes;
            Velocity = Vector2.Zero;
        }
    }

    /// <summary>The content in the viewport's space, grown around its pivot to at least the viewport's size.</summary>
    public Rect ContentBounds
    {
        get
        {
            var bounds = Content.Rect.Transform(Content.Node.LocalMatrix);
            var lacking = Vector2.Max(Viewport.Size - bounds.Size, Vector2.Zero);
            return new Rect(bounds.Min - lacking * Content.Pivot, bounds.Size + lacking);
        }
    }

    Vector2 Axes => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    /// <summary>The move that would bring the content back within its ends.</summary>
    Vector2 WayBack
    {
        get
        {
            if (Movement == ScrollMovement.Unrestricted)
                return Vector2.Zero;
            var (view, content) = (Viewport.Rect, ContentBounds);
            return (Vector2.Min(view.Min - content.Min, default) + Vector2.Max(view.Max - content.Max, default)) * Axes;
        }
    }

    /// <summary>Shows the start of the content: its top, or its left end.</summary>
    public void ScrollToStart() => NormalizedPosition = Vector2.UnitY;

    /// <summary>Brings a node of the content as near to the middle of the viewport as the ends allow.</summary>
    public void ScrollTo(Node target)
    {
        Layout.Arrange(Node);
        MoveWithinEnds(Viewport.Rect.Center - Viewport.Node.ToLocal(target.Frame.WorldRect.Center));
    }

    public virtual void OnPotentialDrag(PointerEvent pointer)
    {
        if (pointer.IsLeft)
            Velocity = Vector2.Zero;
    }

    public bool WantsDrag(PointerEvent pointer)
    {
        var way = Vector2.Abs(pointer.Position - pointer.PressPosition);
        return way.X > way.Y ? Horizontal : Vertical;
    }

    public virtual void OnBeginDrag(PointerEvent pointer)
    {
        if (!pointer.IsLeft)
            return;
        IsDragging = true;
        pointerAtStart = (pointer with { Position = pointer.Position - pointer.Delta }).PositionIn(Viewport.Node);
        contentAtStart = Content.AnchoredPosition;
    }

    public virtual void OnDrag(PointerEvent pointer)
    {
        if (!pointer.IsLeft || !IsDragging)
            return;
        Content.AnchoredPosition = contentAtStart + (pointer.PositionIn(Viewport.Node) - pointerAtStart) * Axes;
        var back = WayBack;
        Content.AnchoredPosition += Movement == ScrollMovement.Elastic ? back - Stretched(back) : back;
    }

    public virtual void OnEndDrag(PointerEvent pointer) => IsDragging &= !pointer.IsLeft;

    public virtual void OnScroll(PointerEvent pointer)
    {
        var wheel = pointer.Wheel;
        MoveWithinEnds(new Vector2(Vertical ? -wheel.X : wheel.Y - wheel.X, -wheel.Y) * WheelStep);
    }

    protected override void OnAttach()
    {
        _ = Node.Frame;
        Node.GetOrAdd<HitArea>();
    }

    protected override void OnDisable() => (IsDragging, Velocity) = (false, Vector2.Zero);

    protected override void OnLateUpdate()
    {
        var seconds = Clock.UnscaledDelta;
        if (!IsDragging)
            Coast(seconds);
        var moved = Content.AnchoredPosition - lastContentPosition;
        lastContentPosition = Content.AnchoredPosition;
        if (IsDragging && seconds > 0)
            Velocity = Vector2.Lerp(Velocity, moved / seconds, Math.Min(seconds * 10, 1));
        if (moved != Vector2.Zero)
            Changed.Invoke(NormalizedPosition);
    }

    void MoveWithinEnds(Vector2 step)
    {
        Velocity = Vector2.Zero;
        Content.AnchoredPosition += step * Axes;
        Content.AnchoredPosition += WayBack;
    }

    /// <summary>How far the content follows a pull past its end: ever less, and never a whole viewport.</summary>
    Vector2 Stretched(Vector2 pull)
    {
        const float Give = 0.55f;
        var view = Vector2.Max(Viewport.Size, Vector2.One);
        return pull * Give / (Vector2.Abs(pull) * Give / view + Vector2.One);
    }

    void Coast(float seconds)
    {
        Content.AnchoredPosition += Velocity * Axes * seconds;
        Velocity = Velocity.Length() < RestSpeed ? Vector2.Zero : Velocity * MathF.Pow(SpeedKeptAfterASecond, seconds);
        var back = WayBack;
        if (back.Length() < 0.01f)
            return;
        var remaining =
            Movement == ScrollMovement.Elastic && back.Length() > RestDistance ? MathF.Exp(-SpringRate * seconds) : 0;
        Content.AnchoredPosition += back * (1 - remaining);
        Velocity *= remaining * remaining;
    }
}
