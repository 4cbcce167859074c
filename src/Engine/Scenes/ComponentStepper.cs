using System.Collections.Generic;
using System.Runtime.InteropServices;

namespace Hexfable.Engine.Scenes;

/// <summary>Starts and steps the running components of a world, in order.</summary>
sealed class ComponentStepper(List<Node> roots)
{
    readonly List<Component> stepped = [];

    /// <summary>The few that ask for a place in the order, kept apart so that the many need no sorting.</summary>
    readonly List<Component> ranked = [];
    List<Component> waiting = [];
    List<Component> starting = [];
    bool stale;

    /// <summary>A stepped component has begun to run, or has moved in the tree. One that stops is simply passed over.</summary>
    public void Invalidate() => stale = true;

    public void QueueStart(Component component) => waiting.Add(component);

    /// <summary>Runs every pending start, those that the starts themselves cause included.</summary>
    public void RunStarts()
    {
        while (waiting.Count > 0)
        {
            (starting, waiting) = (waiting, starting);
            Component.SortByOrder(starting);
            foreach (var component in starting)
                component.StartOnce();
            starting.Clear();
        }
    }

    public void Run(Callback callback)
    {
        if (stale)
            Rebuild();
        foreach (var component in stepped)
        {
            if ((component.Overridden & callback) != 0 && component.IsRunning && component.HasStarted)
                component.Call(callback);
        }
    }

    void Rebuild()
    {
        stale = false;
        stepped.Clear();
        ranked.Clear();
        Collect(roots);
        Component.SortByOrder(ranked);

        var all = CollectionsMarshal.AsSpan(ranked);
        var early = ranked.FindLastIndex(static component => component.UpdateOrder < 0) + 1;
        stepped.InsertRange(0, all[..early]);
        stepped.AddRange(all[early..]);
    }

    void Collect(List<Node> nodes)
    {
        foreach (var node in CollectionsMarshal.AsSpan(nodes))
        {
            if (!node.IsActive || node.SteppedInTree == 0)
                continue;
            foreach (var component in CollectionsMarshal.AsSpan(node.ComponentList))
            {
                if (component is { Overridden: not 0, IsRunning: true })
                    (component.UpdateOrder == 0 ? stepped : ranked).Add(component);
            }
            Collect(node.ChildList);
        }
    }
}
