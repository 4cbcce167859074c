using System;
using System.Collections.Generic;
using System.Numerics;
using Hexfable.Engine.Scenes;

namespace Hexfable.Engine.UI;

/// <summary>Places the active children of its node inside its frame.</summary>
public abstract class LayoutGroup : Component, IArranger, IMeasurable
{
    readonly List<Node> members = [];

    public Padding Padding
    {
        get;
        set => SetLaidOut(ref field, value);
    }

    public float Spacing
    {
        get;
        set => SetLaidOut(ref field, value);
    }

    public Anchor ChildAlignment
    {
        get;
        set => SetLaidOut(ref field, value);
    } = Anchor.Center;

    /// <summary>The frame less its padding.</summary>
    protected Rect Inner
    {
        get
        {
            var rect = Node.Frame.Rect;
            return new Rect(rect.Min + new Vector2(Padding.Left, Padding.Bottom), rect.Size - Padding.Total);
        }
    }

    public abstract float MeasureWidth();

    public abstract float MeasureHeight(float width);

    public abstract void Arrange();

    internal static bool TakesPart(Node child) =>
        child is { ActiveSelf: true, Doomed: false, HasFrame: true } && ElementOf(child) is not { IgnoreLayout: true };

    // These find what Node.Get would, by a check of a sealed class in place of the slower generic one; the layout
    // pass asks them for every member in every frame.

    protected static LayoutElement? ElementOf(Node node)
    {
        foreach (var component in node.ComponentList)
        {
            if (component is LayoutElement element)
                return element;
        }
        return null;
    }

    protected static SizeFitter? FitterOf(Node node)
    {
        foreach (var component in node.ComponentList)
        {
            if (component is SizeFitter fitter)
                return fitter;
        }
        return null;
    }

    /// <summary>The children that are laid out, in order. The list is reused by the next call.</summary>
    protected List<Node> GatherMembers()
    {
        members.Clear();
        for (var i = 0; i < Node.Children.Count; i++)
        {
            if (TakesPart(Node.Children[i]))
                members.Add(Node.Children[i]);
        }
        return members;
    }

    /// <summary>The length of the gaps in a run of <paramref name="count"/> children.</summary>
    protected float Gaps(int count) => Math.Max(count - 1, 0) * Spacing;

    protected static void Place(Node child, Vector2 lowerLeft, Vector2 size)
    {
        child.Frame.Size = size;
        child.LocalPosition = lowerLeft + size * child.Frame.Pivot;
    }

    protected override void OnAttach() => _ = Node.Frame;
}
