using Hexfable.Engine.Scenes;

namespace Hexfable.Engine.Graphics;

/// <summary>Tells which of two nodes is in front, by the rules that fill the draw list but without filling it.</summary>
public static class DrawOrder
{
    /// <summary>
    /// Positive when <paramref name="a"/> is in front. A node stands for its first renderer, and one without a
    /// renderer for something of layer and order 0.
    /// </summary>
    public static int Compare(Node a, Node b)
    {
        Place first = Place.Of(a),
            second = Place.Of(b);
        int firstDepth = first.Depth,
            secondDepth = second.Depth;
        while (first.Group != second.Group)
        {
            if (firstDepth >= secondDepth)
                (first, firstDepth) = (first.Outer, firstDepth - 1);
            else
                (second, secondDepth) = (second.Outer, secondDepth - 1);
        }
        return first.Rank != second.Rank ? first.Rank.CompareTo(second.Rank) : CompareInTree(first.Node, second.Node);
    }

    internal static T? FirstEnabled<T>(this Node node)
        where T : Component
    {
        var components = node.ComponentList;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is T { Enabled: true } found)
                return found;
        return null;
    }

    static SortingGroup? GroupAround(Node? node)
    {
        for (; node is not null; node = node.Parent)
            if (node.FirstEnabled<SortingGroup>() is { } group)
                return group;
        return null;
    }

    static int CompareInTree(Node a, Node b)
    {
        int depthA = DepthOf(a),
            depthB = DepthOf(b);
        for (var depth = depthA; depth > depthB; depth--)
            a = a.Parent!;
        for (var depth = depthB; depth > depthA; depth--)
            b = b.Parent!;
        if (a == b)
            return depthA.CompareTo(depthB);
        while (a.Parent != b.Parent)
            (a, b) = (a.Parent!, b.Parent!);
        return a.SiblingIndex.CompareTo(b.SiblingIndex);
    }

    static int DepthOf(Node node) => node.Parent is { } parent ? DepthOf(parent) + 1 : 0;

    /// <summary>A member of a sorting group, or of the top level when there is no group.</summary>
    readonly record struct Place(Node Node, Sorted? Member, SortingGroup? Group)
    {
        public long Rank => Group?.RankOf(Member) ?? Member?.Rank ?? 0;
        public int Depth => Group is null ? 0 : Outer.Depth + 1;
        public Place Outer => new(Group!.Node, Group, Group.OverrideSorting ? null : GroupAround(Group.Node.Parent));

        public static Place Of(Node node) => new(node, node.FirstEnabled<Renderer>(), GroupAround(node));
    }
}
