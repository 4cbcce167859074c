using System;
using System.Collections.Generic;
using System.Linq;

namespace Hexfable.Engine.Scenes;

public sealed partial class Node
{
    readonly List<Component> components = [];
    bool isStepped;

    public IReadOnlyList<Component> Components => components;

    /// <summary>The same as a plain list, which the engine's walks of every frame read several times faster.</summary>
    internal List<Component> ComponentList => components;

    /// <summary>The layout pass may have work on this node.</summary>
    internal bool HasArranger { get; private set; }

    /// <summary>
    /// The layout pass visits this node even when nothing has changed: it has, or had, an arranger that runs in every
    /// frame, or its arrangers have measured content whose changes the pass cannot see.
    /// </summary>
    internal bool ArrangesAlways { get; private set; }

    /// <summary>How many nodes of this tree, this one included, the layout pass visits even when nothing has changed.</summary>
    internal int AlwaysArrangedInTree { get; private set; }

    /// <summary>How many nodes of this tree, this one included, have an arranger; the layout pass skips the others.</summary>
    internal int ArrangersInTree { get; private set; }

    /// <summary>How many nodes of this tree have a component that is stepped in every frame; rebuilding the order of
    /// steps passes over the others. A node once counted stays counted.</summary>
    internal int SteppedInTree { get; private set; }

    /// <summary>What the last layout of this node measured of content whose changes the pass cannot see.</summary>
    internal List<UI.Measured>? MeasuredUnseen { get; set; }

    /// <summary>Adds a component. On an active node its create and enable callbacks run at once.</summary>
    public T Add<T>(T component)
        where T : Component
    {
        component.AttachTo(this);
        components.Add(component);
        NoteLayoutChange();
        if (!HasArranger && UI.Layout.IsArranger(component))
        {
            HasArranger = true;
            CountInTree(1, 0, 0);
        }
        if (UI.Layout.ArrangesAlways(component))
            ArrangeAlways();
        if (!isStepped && component.Overridden != 0)
        {
            isStepped = true;
            CountInTree(0, 1, 0);
        }
        if (IsActive)
            Component.Settle([component]);
        return component;
    }

    public T Add<T>()
        where T : Component, new() => Add(new T());

    public T GetOrAdd<T>()
        where T : Component, new() => Get<T>() ?? Add<T>();

    /// <summary>The first component of a class or interface on this node.</summary>
    public T? Get<T>()
        where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
                return match;
        }
        return null;
    }

    /// <summary>A component that the node's template is known to give it.</summary>
    public T Require<T>()
        where T : class => Get<T>() ?? throw new InvalidOperationException($"'{this}' has no {typeof(T).Name}.");

    public List<T> GetAll<T>()
        where T : class => [.. components.OfType<T>()];

    /// <summary>The first match on this node or below, depth first. Switched-off branches below are passed over.</summary>
    public T? GetInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (Get<T>() is { } own)
            return own;
        foreach (var child in children)
        {
            if ((includeInactive || child.activeSelf) && child.GetInChildren<T>(includeInactive) is { } found)
                return found;
        }
        return null;
    }

    public List<T> GetAllInChildren<T>(bool includeInactive = false)
        where T : class => [.. Tree(includeInactive).SelectMany(node => node.components.OfType<T>())];

    /// <summary>The nearest match on this node or above.</summary>
    public T? GetInParents<T>()
        where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    /// <summary>The child of that name, active or not; "a/b" goes down two levels.</summary>
    public Node? Find(ReadOnlySpan<char> path)
    {
        var slash = path.IndexOf('/');
        var head = slash < 0 ? path : path[..slash];
        foreach (var child in children)
        {
            if (head.SequenceEqual(child.Name) && (slash < 0 ? child : child.Find(path[(slash + 1)..])) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>This node and all below it, parents before children.</summary>
    public IEnumerable<Node> Tree(bool includeInactive = false)
    {
        var pending = new Stack<Node>([this]);
        while (pending.TryPop(out var node))
        {
            yield return node;
            for (var i = node.children.Count - 1; i >= 0; i--)
            {
                if (includeInactive || node.children[i].activeSelf)
                    pending.Push(node.children[i]);
            }
        }
    }

    internal void Remove(Component component)
    {
        components.Remove(component);
        NoteLayoutChange();
    }

    internal void ArrangeAlways()
    {
        if (ArrangesAlways)
            return;
        ArrangesAlways = true;
        CountInTree(0, 0, 1);
    }

    /// <summary>Passes a change in the numbers of arranged, stepped and always arranged nodes up to the root.</summary>
    void CountInTree(int arrangers, int stepped, int always)
    {
        for (var node = this; node is not null && (arrangers, stepped, always) != (0, 0, 0); node = node.Parent)
        {
            node.ArrangersInTree += arrangers;
            node.SteppedInTree += stepped;
            node.AlwaysArrangedInTree += always;
        }
    }
}
