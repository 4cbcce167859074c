using System;
using System.Collections.Generic;
using System.Numerics;
using Hexfable.Engine.Scenes;

namespace Hexfable.Engine.UI;

/// <summary>
/// A row from the left or a column from the top. A child keeps its own size unless it is fitted to its content or
/// flexible; fitted children give way when the line is too narrow for them.
/// </summary>
public class LineLayout : LayoutGroup
{
    const int X = 0;
    const int Y = 1;

    record struct Slot(Node Node, SizeFitter? Fitter, Vector2 Flex, Vector2 Size);

    readonly List<Slot> slots = [];

    public bool IsVertical
    {
        get;
        set => SetLaidOut(ref field, value);
    }

    /// <summary>Every child is flexible in width: equal shares of a row, or the whole width of a column.</summary>
    public bool ChildControlWidth
    {
        get;
        set => SetLaidOut(ref field, value);
    }

    public bool ChildControlHeight
    {
        get;
        set => SetLaidOut(ref field, value);
    }

    int Along => IsVertical ? Y : X;

    public sealed override float MeasureWidth()
    {
        MeasureWidths();
        return Extent(X) + Padding.Total.X;
    }

    public sealed override float MeasureHeight(float width)
    {
        MeasureHeights(width - Padding.Total.X);
        return Extent(Y) + Padding.Total.Y;
    }

    public sealed override void Arrange()
    {
        var inner = Inner;
        MeasureHeights(inner.Width);
        Distribute(Y, inner.Height);

        var alignment = ChildAlignment.Fraction();
        var length = Extent(Along);
        var start = inner.Min[Along] + (inner.Size[Along] - length) * alignment[Along];
        var travelled = 0f;
        foreach (var (node, _, _, size) in slots)
        {
            var corner = inner.Min + (inner.Size - size) * alignment;
            corner[Along] = start + (IsVertical ? length - travelled - size.Y : travelled);
            Place(node, corner, size);
            travelled += size[Along] + Spacing;
        }
    }

    void MeasureWidths()
    {
        slots.Clear();
        var everyFlex = new Vector2(ChildControlWidth ? 1 : 0, ChildControlHeight ? 1 : 0);
        foreach (var node in GatherMembers())
        {
            var fitter = FitterOf(node);
            var flex = Vector2.Max(ElementOf(node)?.Flex ?? default, everyFlex);
            var width = fitter is { FitsWidth: true } ? fitter.Width : OwnLength(node, flex, X);
            slots.Add(new Slot(node, fitter, flex, new Vector2(width, 0)));
        }
    }

    void MeasureHeights(float innerWidth)
    {
        MeasureWidths();
        Distribute(X, innerWidth);
        Squeeze(innerWidth);
        for (var i = 0; i < slots.Count; i++)
        {
            var (node, fitter, flex, size) = slots[i];
            Resize(i, Y, fitter is { FitsHeight: true } ? fitter.HeightAt(size.X) : OwnLength(node, flex, Y));
        }
    }

    /// <summary>A flexible child's length is the group's own doing, so it must not count as a wish.</summary>
    static float OwnLength(Node node, Vector2 flex, int axis) => flex[axis] > 0 ? 0 : node.Frame.Size[axis];

    /// <summary>Gives the flexible children their share of <paramref name="room"/>.</summary>
    void Distribute(int axis, float room)
    {
        var (free, shares) = (room - Gaps(slots.Count), 0f);
        foreach (var slot in slots)
        {
            shares += slot.Flex[axis];
            free -= slot.Flex[axis] > 0 ? 0 : slot.Size[axis];
        }
        for (var i = 0; i < slots.Count; i++)
        {
            if (slots[i].Flex[axis] is > 0 and var flex)
                Resize(i, axis, Math.Max(axis == Along ? free * flex / shares : room, 0));
        }
    }

    /// <summary>Narrows the fitted children until the line is no wider than <paramref name="room"/>.</summary>
    void Squeeze(float room)
    {
        var excess = Extent(X) - room;
        if (excess <= 0)
            return;
        var yielding = 0f;
        foreach (var slot in slots)
            yielding += slot.Fitter is { FitsWidth: true } ? slot.Size.X : 0;
        for (var i = 0; i < slots.Count; i++)
        {
            if (slots[i] is { Fitter.FitsWidth: true, Size.X: > 0 and var width })
                Resize(i, X, Math.Max(IsVertical ? Math.Min(width, room) : width * (1 - excess / yielding), 0));
        }
    }

    float Extent(int axis)
    {
        var extent = axis == Along ? Gaps(slots.Count) : 0;
        foreach (var slot in slots)
            extent = axis == Along ? extent + slot.Size[axis] : Math.Max(extent, slot.Size[axis]);
        return extent;
    }

    void Resize(int index, int axis, float length) =>
        slots[index] = slots[index] with { Size = slots[index].Size.WithElement(axis, length) };
}
