using System;
using System.Numerics;

namespace Hexfable.Engine.Scenes;

/// <summary>A named recipe for a tree of nodes. There is one shared object for each, so it can serve as a key.</summary>
public class Template(string name, Func<Node> build) : IAsset
{
    public string Name => name;

    /// <summary>Builds the tree without putting it into the world, as a part of a larger template or a scene.</summary>
    public Node Build()
    {
        var root = build();
        root.Name = name;
        root.Template = this;
        return root;
    }

    /// <summary>Builds the tree and spawns it.</summary>
    public Node CreateNode(Node? parent = null) => Build().Spawn(parent);

    /// <summary>Builds the tree and spawns it with its root at a world position.</summary>
    public Node CreateNode(Vector2 position, Node? parent = null)
    {
        var root = Build();
        var local = parent?.ToLocal(position) ?? position;
        root.LocalPosition = local;
        root.Spawn(parent);
        if (root.HasFrame)
            root.LocalPosition = local; // Anchors only have a place once there is a parent.
        return root;
    }

    public override string ToString() => name;
}

/// <summary>A template seen by a component on its root. One of a subclass serves as one of its base class.</summary>
public interface ITemplate<out T> : IAsset
    where T : Component
{
    Node Build();

    T Create(Node? parent = null);

    T Create(Vector2 position, Node? parent = null);
}

/// <summary>A template whose root carries a <typeparamref name="T"/>.</summary>
public sealed class Template<T>(string name, Func<Node> build) : Template(name, build), ITemplate<T>
    where T : Component
{
    public T Create(Node? parent = null) => CreateNode(parent).Require<T>();

    public T Create(Vector2 position, Node? parent = null) => CreateNode(position, parent).Require<T>();
}
