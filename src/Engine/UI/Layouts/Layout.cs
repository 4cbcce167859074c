using System.Collections.Generic;
using Hexfable.Engine.Scenes;

namespace Hexfable.Engine.UI;

/// <summary>Content that knows how much room it would like.</summary>
public interface IMeasurable
{
    float MeasureWidth();

    float MeasureHeight(float width);
}

/// <summary>A component that places its own node or those below it, once its parent has been placed.</summary>
public interface IArranger
{
    void Arrange();
}

/// <summary>A measure of content whose changes the layout pass cannot see: a width if the box is not a number.</summary>
readonly record struct Measured(IMeasurable Content, float Box, float Length)
{
    public bool IsCurrent => Layout.MeasureNow(Content, Box).Equals(Length);
}

/// <summary>The pass that sizes and places UI nodes, parents first. It runs at the end of every frame.</summary>
/// <remarks>
/// The engine's own fitters and groups read only what tells the world of its changes: frames, positions, switches,
/// children, components, texts and their own settings, and the measures of other content, which are noted. So once a
/// whole pass has changed nothing, and nothing has changed since, they would change nothing again while those measures
/// stay the same, and are passed over. Canvases and all other arrangers run in every pass.
/// </remarks>
public static class Layout
{
    static World? settledWorld;
    static long settledAt;

    /// <summary>The node whose engine arrangers are running, which notes what they measure.</summary>
    static Node? measuring;

    /// <summary>Lays everything out now, for code that needs sizes before the frame ends.</summary>
    public static void ArrangeAll()
    {
        var world = World.Current;
        var before = world.LayoutChanges;
        var roots = world.RootList;
        for (var i = 0; i < roots.Count; i++)
            Arrange(roots[i]);
        if (world.LayoutChanges == before)
            (settledWorld, settledAt) = (world, before);
    }

    public static void Arrange(Node node)
    {
        if (!node.IsActive || node.ArrangersInTree == 0 || (node.AlwaysArrangedInTree == 0 && IsSettled(node.World)))
            return;
        if (node is { HasArranger: true, HasFrame: true } && HasWork(node))
            ArrangeOwn(node);
        for (var i = 0; i < node.ChildList.Count; i++)
            Arrange(node.ChildList[i]);
    }

    internal static bool IsArranger(Component component) => component is IArranger or Canvas or SizeFitter;

    /// <summary>A canvas, or an arranger other than the engine's fitters and groups.</summary>
    internal static bool ArrangesAlways(Component component) =>
        component is Canvas || component is IArranger and not (LineLayout or GridLayout);

    static bool HasWork(Node node) => node.ArrangesAlways || !IsSettled(node.World);

    /// <summary>
    /// Whether the last whole pass over this world changed nothing, and nothing has changed since. A new text measurer
    /// counts as a change.
    /// </summary>
    internal static bool IsSettled(World? world) =>
        world is not null && world == settledWorld && world.LayoutChanges == settledAt;

    /// <summary>Measures content for a fitter; <paramref name="box"/> is the width to measure the height at, or NaN.</summary>
    internal static float Measure(IMeasurable content, float box)
    {
        var length = MeasureNow(content, box);
        if (content is not (Text or LineLayout or GridLayout) && measuring is { } node)
        {
            (node.MeasuredUnseen ??= []).Add(new Measured(content, box, length));
            node.ArrangeAlways();
        }
        return length;
    }

    internal static float MeasureNow(IMeasurable content, float box) =>
        float.IsNaN(box) ? content.MeasureWidth() : content.MeasureHeight(box);

    /// <remarks>The canvas and the fitter are sealed classes, found in one pass without the costlier generic checks.</remarks>
    static void ArrangeOwn(Node node)
    {
        var (canvas, fitter) = ((Canvas?)null, (SizeFitter?)null);
        foreach (var component in node.ComponentList)
        {
            if (!component.IsRunning)
                continue;
            canvas ??= component as Canvas;
            fitter ??= component as SizeFitter;
        }
        canvas?.FitView();
        var outer = measuring;
        measuring = node;
        var idle = (bool?)null;
        if (fitter is not null && !IsIdle(node, ref idle))
            fitter.Fit();
        for (var i = 0; i < node.ComponentList.Count; i++)
        {
            if (node.ComponentList[i] is not { IsRunning: true, Arranger: { } arranger })
                continue;
            if (arranger is not (LineLayout or GridLayout) || !IsIdle(node, ref idle))
                arranger.Arrange();
        }
        measuring = outer;
    }

    /// <summary>
    /// Whether the engine's arrangers on this node have nothing to do. The first asking decides for all of them on the
    /// node and, if they are to run, forgets what they measured before; a change after it sets the rest running too.
    /// </summary>
    static bool IsIdle(Node node, ref bool? idle)
    {
        if (idle is null)
        {
            idle = IsSettled(node.World) && IsCurrent(node.MeasuredUnseen);
            if (idle == false)
                node.MeasuredUnseen?.Clear();
        }
        else if (idle == true && !IsSettled(node.World))
        {
            idle = false;
        }
        return idle.Value;
    }

    static bool IsCurrent(List<Measured>? measures)
    {
        for (var i = 0; i < measures?.Count; i++)
        {
            if (!measures[i].IsCurrent)
                return false;
        }
        return true;
    }
}
