using System;
using System.Collections.Generic;
using System.Runtime.InteropServices;

namespace Hexfable.Engine.Scenes;

/// <summary>Starts and steps the running components of a world, in order.</summary>
sealed class ComponentStepper(List<Node> roots)
{
    /// <summary>The many stepped components that keep the usual order, in tree order.</summary>
    readonly List<Component> unranked = [];

    /// <summary>
    /// The steps of each frame callback: the stepped components that override it, those with a negative order first,
    /// then the rest in tree order, then those with a positive order. Most override only one callback.
    /// </summary>
    readonly List<Component> updated = [];
    readonly List<Component> animated = [];
    readonly List<Component> lateUpdated = [];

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
        var those = callback switch
        {
            Callback.Update => updated,
            Callback.Animate => animated,
            Callback.LateUpdate => lateUpdated,
            _ => throw new ArgumentOutOfRangeException(nameof(callback), callback, "Only frame callbacks are stepped."),
        };
        foreach (var component in CollectionsMarshal.AsSpan(those))
        {
            if (component.IsRunning && component.HasStarted)
                component.Call(callback);
        }
    }

    void Rebuild()
    {
        stale = false;
        unranked.Clear();
        ranked.Clear();
        Collect(roots);
        Component.SortByOrder(ranked);

        updated.Clear();
        animated.Clear();
        lateUpdated.Clear();
        var all = CollectionsMarshal.AsSpan(ranked);
        var early = ranked.FindLastIndex(static component => component.UpdateOrder < 0) + 1;
        Deal(all[..early]);
        Deal(CollectionsMarshal.AsSpan(unranked));
        Deal(all[early..]);
    }

    /// <summary>Adds each component, in order, to the steps of the callbacks that it overrides.</summary>
    void Deal(ReadOnlySpan<Component> components)
    {
        foreach (var component in components)
        {
            var overridden = component.Overridden;
            if ((overridden & Callback.Update) != 0)
                updated.Add(component);
            if ((overridden & Callback.Animate) != 0)
                animated.Add(component);
            if ((overridden & Callback.LateUpdate) != 0)
                lateUpdated.Add(component);
        }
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
                    (component.UpdateOrder == 0 ? unranked : ranked).Add(component);
            }
            Collect(node.ChildList);
        }
    }
}
