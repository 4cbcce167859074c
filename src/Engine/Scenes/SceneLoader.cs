using System;
using System.Collections.Generic;
using System.Linq;

namespace Hexfable.Engine.Scenes;

/// <summary>A load that has been asked for. Poll it: it is done at the start of the next frame.</summary>
public sealed class SceneLoad(string name, bool additive)
{
    public string Name => name;
    public bool Additive => additive;
    public bool IsDone { get; internal set; }
    public float Progress => IsDone ? 1 : 0;
}

/// <summary>The scenes of a world: each is a name and a function that builds its root nodes.</summary>
public sealed class SceneLoader(World world)
{
    readonly Dictionary<string, Func<IEnumerable<Node>>> builders = [];
    readonly Queue<SceneLoad> requests = new();

    /// <summary>The scene last loaded singly, to which spawned roots belong.</summary>
    public string Active { get; private set; } = "";

    public void Define(string name, Func<IEnumerable<Node>> build) => builders[name] = build;

    /// <summary>Asks for a scene, beside the loaded ones or in place of them.</summary>
    public SceneLoad Load(string name, bool additive = false)
    {
        if (!builders.ContainsKey(name))
            throw new ArgumentException($"There is no scene '{name}'.", nameof(name));
        var load = new SceneLoad(name, additive);
        requests.Enqueue(load);
        return load;
    }

    internal void Step()
    {
        for (var due = requests.Count; due > 0; due--)
        {
            var load = requests.Dequeue();
            if (!load.Additive)
                Replace(load.Name);
            load.IsDone = true;
            Open(load.Name);
        }
    }

    void Replace(string name)
    {
        // Destroy callbacks may spawn roots of their own, which belong to the old scene too.
        while (world.RootList.Find(root => root.Scene is not null) is { } root)
            root.DestroyNow();
        Active = name;
    }

    /// <summary>All roots enter before any callback runs, so that each can find the others.</summary>
    void Open(string name)
    {
        var arrivals = new List<Component>();
        foreach (var root in builders[name]().ToList())
        {
            root.EnterAsRoot(world, name);
            root.CollectActivityChanges(arrivals);
        }
        Component.Settle(arrivals);
    }
}
