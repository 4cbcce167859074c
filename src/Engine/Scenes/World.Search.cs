using System;
using System.Collections.Generic;

namespace Hexfable.Engine.Scenes;

// Searches see active nodes only, and pass over what is about to be destroyed.
public sealed partial class World
{
    /// <summary>The first component of a class or interface, in tree order.</summary>
    public static T? Find<T>()
        where T : class =>
        FirstActive(static (node, _) => Living<T>(node) is not null, "") is { } found ? Living<T>(found) : null;

    /// <summary>Every component of a class or interface, in tree order.</summary>
    public static List<T> FindAll<T>()
        where T : class
    {
        List<T> found = [];
        for (var i = 0; i < current?.RootList.Count; i++)
            CollectLiving(current.RootList[i], found);
        return found;
    }

    public static Node? FindNamed(string name) => FirstActive(static (node, name) => node.Name == name, name);

    public static Node? FindTagged(string tag) => FirstActive(static (node, tag) => node.Tag == tag, tag);

    static T? Living<T>(Node node)
        where T : class
    {
        for (var i = 0; i < node.ComponentList.Count; i++)
        {
            if (node.ComponentList[i] is { Doomed: false } and T match)
                return match;
        }
        return null;
    }

    /// <remarks>Below an inactive or doomed node, every node is inactive or doomed too.</remarks>
    static void CollectLiving<T>(Node node, List<T> found)
        where T : class
    {
        if (!node.IsActive || node.Doomed)
            return;
        for (var i = 0; i < node.ComponentList.Count; i++)
        {
            if (node.ComponentList[i] is { Doomed: false } and T match)
                found.Add(match);
        }
        for (var i = 0; i < node.ChildList.Count; i++)
            CollectLiving(node.ChildList[i], found);
    }

    static Node? FirstActive(Func<Node, string, bool> matches, string key) =>
        current is null ? null : FirstActive(current.RootList, matches, key);

    static Node? FirstActive(List<Node> nodes, Func<Node, string, bool> matches, string key)
    {
        for (var i = 0; i < nodes.Count; i++)
        {
            var node = nodes[i];
            if (!node.IsActive || node.Doomed)
                continue;
            if ((matches(node, key) ? node : FirstActive(node.ChildList, matches, key)) is { } found)
                return found;
        }
        return null;
    }
}
