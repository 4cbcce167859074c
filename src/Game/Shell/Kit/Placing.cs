using System;
using System.Numerics;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;

namespace Hexfable.Shell;

/// <summary>Says where a node lies and how large it is. Each call gives the node back for the next. Y is up.</summary>
public static class Placing
{
    /// <summary>Puts the node's own <paramref name="anchor"/> on the same place of its parent, moved by x and y.</summary>
    public static Node At(this Node node, Anchor anchor, float x = 0, float y = 0)
    {
        var frame = node.Frame;
        frame.AnchorMin = frame.AnchorMax = frame.Pivot = anchor.Fraction();
        frame.AnchoredPosition = new Vector2(x, y);
        return node;
    }

    /// <summary>Puts the node's middle so far from its parent's middle.</summary>
    public static Node At(this Node node, float x, float y) => node.At(Anchor.Center, x, y);

    /// <summary>Puts the node's middle on a place of its parent, outside any layout: for badges and ornaments.</summary>
    public static Node Pinned(this Node node, Anchor anchor, float x = 0, float y = 0) =>
        node.At(anchor, x, y).Pivoted(Anchor.Center).Loose();

    public static Node Pivoted(this Node node, Anchor pivot) => node.Also(it => it.Frame.Pivot = pivot.Fraction());

    public static Node Size(this Node node, float width, float height) => node.Width(width).Height(height);

    public static Node Size(this Node node, float side) => node.Size(side, side);

    public static Node Width(this Node node, float width)
    {
        node.Get<SizeFitter>()?.FitsWidth = false;
        node.Frame.SizeDelta = node.Frame.SizeDelta with { X = width };
        return node;
    }

    public static Node Height(this Node node, float height)
    {
        node.Get<SizeFitter>()?.FitsHeight = false;
        node.Frame.SizeDelta = node.Frame.SizeDelta with { Y = height };
        return node;
    }

    /// <summary>Lets a node that fits its content grow no wider than this.</summary>
    public static Node MaxWidth(this Node node, float width) =>
        node.Set<SizeFitter>(fitter => fitter.MaxSize = fitter.MaxSize with { X = width });

    /// <summary>Fills the parent, less a margin, outside any layout.</summary>
    public static Node Stretch(this Node node, float margin = 0) => node.Stretch(margin, margin, margin, margin);

    public static Node Stretch(this Node node, float left, float top, float right, float bottom)
    {
        node.Size(0).Frame.Stretch();
        node.Frame.SetOffsets(new Vector2(left, bottom), new Vector2(-right, -top));
        return node.Loose();
    }

    /// <summary>Spans the parent's width, less a margin, at its top, centre or bottom.</summary>
    public static Node Across(this Node node, Anchor anchor, float y = 0, float margin = 0)
    {
        var frame = node.At(anchor, 0, y).Width(-2 * margin).Frame;
        (frame.AnchorMin, frame.AnchorMax) = (frame.AnchorMin with { X = 0 }, frame.AnchorMax with { X = 1 });
        return node;
    }

    /// <summary>In a row, takes a share of the width left over; in a column, all of its width.</summary>
    public static Node Wide(this Node node, float share = 1) => node.Flexing(new Vector2(share, 0));

    /// <summary>In a column, takes a share of the height left over; in a row, all of its height.</summary>
    public static Node Tall(this Node node, float share = 1) => node.Flexing(new Vector2(0, share));

    /// <summary>Keeps a row or column from placing the node.</summary>
    public static Node Loose(this Node node) => node.Also(it => it.GetOrAdd<LayoutElement>().IgnoreLayout = true);

    public static Node Scaled(this Node node, float scale) => node.Also(it => it.LocalScale = new Vector2(scale));

    public static Node Turned(this Node node, float degrees) => node.Also(it => it.LocalRotation = degrees);

    public static Node Gap(this Node node, float spacing) => node.Set<LayoutGroup>(group => group.Spacing = spacing);

    public static Node Padded(this Node node, int all) => node.Padded(all, all);

    public static Node Padded(this Node node, int horizontal, int vertical) =>
        node.Padded(horizontal, vertical, horizontal, vertical);

    public static Node Padded(this Node node, int left, int top, int right, int bottom) =>
        node.Set<LayoutGroup>(group => group.Padding = new Padding(left, right, top, bottom));

    /// <summary>Where a row, column or grid gathers its children, or a label its lines.</summary>
    public static Node Aligned(this Node node, Anchor anchor)
    {
        if (node.Get<Text>() is { } text)
            text.Style = text.Style with { Align = (Engine.Graphics.TextAlign)anchor };
        else if (node.Get<DigitBox>() is { } digits)
            digits.Alignment = anchor;
        else
            node.Require<LayoutGroup>().ChildAlignment = anchor;
        return node;
    }

    /// <summary>Makes a <see cref="Kit.Flow"/> a column, or a row again.</summary>
    public static Node Vertical(this Node node, bool vertical = true) =>
        node.Set<LineLayout>(line => line.IsVertical = vertical);

    /// <summary>Gives the node another place, size, scale or line direction on sideways screens.</summary>
    public static Node Sideways(this Node node, Action<Node> place) =>
        node.InLayouts(place, AspectType.iPadL, AspectType.iPhoneL);

    /// <summary>Gives the node another placing in some of the four layout sets. Later calls build on earlier ones.</summary>
    public static Node InLayouts(this Node node, Action<Node> place, params AspectType[] sets) =>
        node.Also(it => it.GetOrAdd<LayoutVariants>().Placings.Add((sets, place)));

    static Node Flexing(this Node node, Vector2 flex)
    {
        var element = node.GetOrAdd<LayoutElement>();
        element.Flex = Vector2.Max(element.Flex, flex);
        return node;
    }
}
