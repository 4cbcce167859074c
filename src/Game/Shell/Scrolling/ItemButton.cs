using System;
using System.Numerics;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;

namespace Hexfable.Shell;

/// <summary>An entry of an <see cref="ItemList"/>. Dragging it scrolls the list or, after a long hold, moves the entry.</summary>
public sealed class ItemButton : Button, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>Seconds of holding that start sorting.</summary>
    const float Threshold = 1;

    public ScrollView ScrollRectOfScrollView = null!;
    public ItemList Itemlist = null!;

    float _beginHoldtime;
    bool _isSorting;
    Vector2 diff;
    int baseIndex;

    bool IsHeldToSort => Itemlist.canSort && Clock.Seconds - _beginHoldtime >= Threshold;

    public override void OnPointerDown(PointerEvent pointer)
    {
        ScrollRectOfScrollView.OnBeginDrag(pointer);
        _beginHoldtime = Clock.Seconds;
    }

    public override void OnPointerUp(PointerEvent pointer)
    {
        // The press took hold of the list, and no drag may follow to let go of it.
        ScrollRectOfScrollView.OnEndDrag(pointer);
        if (!IsHeldToSort)
            base.OnPointerUp(pointer);
    }

    public void OnBeginDrag(PointerEvent pointer)
    {
        _isSorting = IsHeldToSort;
        if (_isSorting)
            (diff, baseIndex) = (Vector2.Zero, Node.SiblingIndex);
        else
            ScrollRectOfScrollView.OnBeginDrag(pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (!_isSorting)
        {
            ScrollRectOfScrollView.OnDrag(pointer);
            return;
        }
        diff += pointer.Delta;
        var widthOnScreen = Node.Frame.WorldRect.Width * Camera.View.PixelsPerUnit;
        Node.SiblingIndex = Math.Max(0, baseIndex + (int)(diff.X / widthOnScreen));
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        if (!_isSorting)
            ScrollRectOfScrollView.OnEndDrag(pointer);
    }
}
