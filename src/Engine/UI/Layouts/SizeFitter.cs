/*
 * Computes a frame size from the node's measurable content: the width first, then the height at
 * that width, both held within MinSize and MaxSize. An axis whose flag is off keeps the frame's
 * present length.
 */
using System;
using System.Numerics;
using Hexfable.Engine.Scenes;

namespace Hexfable.Engine.UI;

/// <summary>Sizes its node to the text or layout group on it.</summary>
public sealed class SizeFitter : Component
{
    public bool FitsWidth
    {
        get;
        set => SetLaidOut(ref field, value);
    } = true;

    public bool FitsHeight
    {
        get;
        set => SetLaidOut(ref field, value);
    } = true;

    public Vector2 MinSize
    {
        get;
        set => SetLaidOut(ref field, value);
    }

    public Vector2 MaxSize
    {
        get;
        set => SetLaidOut(ref field, value);
    } = new(float.PositiveInfinity);

    internal float Width => Limited(Content is { } content ? Layout.Measure(content, float.NaN) : 0, axis: 0);

    IMeasurable? Content => Node.Get<IMeasurable>();

    internal float HeightAt(float width) =>
        Limited(Content is { } content ? Layout.Measure(content, width) : 0, axis: 1);

    internal void Fit()
    {
        if (Dispatch.Running<LayoutGroup>(Node.Parent) is not null && LayoutGroup.TakesPart(Node))
            return;
        var size = Node.Frame.Size;
        var width = FitsWidth ? Width : size.X;
        // The height is measured at the width just chosen, as wrapped text gets taller when it is
        // narrower.
        Node.Frame.Size = new Vector2(width, FitsHeight ? HeightAt(width) : size.Y);
    }

    /// <summary>
    /// The minimum is applied last and wins over a smaller maximum: 40 between 50 and 30 gives 50.
    /// </summary>
    float Limited(float length, int axis) => Math.Max(MinSize[axis], Math.Min(length, MaxSize[axis]));
}
