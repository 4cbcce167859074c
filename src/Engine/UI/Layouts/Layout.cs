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

/// <summary>The pass that sizes and places UI nodes, parents first. It runs at the end of every frame.</summary>
public static class Layout
{
    /// <summary>Lays everything out now, for code that needs sizes before the frame ends.</summary>
    public static void ArrangeAll()
    {
        var roots = World.Current.RootList;
        for (var i = 0; i < roots.Count; i++)
            Arrange(roots[i]);
    }

    public static void Arrange(Node node)
    {
        if (!node.IsActive || node.ArrangersInTree == 0)
            return;
        if (node is { HasArranger: true, HasFrame: true })
            ArrangeOwn(node);
        for (var i = 0; i < node.ChildList.Count; i++)
            Arrange(node.ChildList[i]);
    }

    internal static bool IsArranger(Component component) => component is IArranger or Canvas or SizeFitter;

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
        fitter?.Fit();
        for (var i = 0; i < node.ComponentList.Count; i++)
        {
            if (node.ComponentList[i] is { IsRunning: true } and IArranger arranger)
                arranger.Arrange();
        }
    }
}
