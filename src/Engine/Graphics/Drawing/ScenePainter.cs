/*
 * Turns the world's node tree into one frame's draw commands, back to front. Paint resets the
 * lists, then Collect walks down the tree, recording entries for renderers and sorting groups with
 * the transform, opacity and clip they inherit. SortEntries brings each group's entries together
 * by rank, and DrawGroup draws them, descending into a nested group where its own entry falls.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using System.Runtime.InteropServices;
using Hexfable.Engine.Scenes;

namespace Hexfable.Engine.Graphics;

/// <summary>Walks the world's tree, sorts its renderers and has them fill a draw list. Allocates only to grow.</summary>
public sealed class ScenePainter
{
    const int TopLevel = 0;

    /// <summary>
    /// The sort is unstable, so equal ranks fall back on the sequence, the order of the tree walk:
    /// a parent is drawn before its children.
    /// </summary>
    static readonly Comparison<Entry> ByPlace = static (a, b) =>
        a.Group != b.Group ? a.Group.CompareTo(b.Group)
        : a.Rank != b.Rank ? a.Rank.CompareTo(b.Rank)
        : a.Sequence.CompareTo(b.Sequence);

    readonly DrawList list = new();
    readonly List<Entry> entries = [];
    readonly List<Context> contexts = [];
    readonly List<int> groupStarts = [];
    Rect viewClip;

    /// <summary>What the main camera sees now. The list is reused by the next call.</summary>
    public DrawList Paint()
    {
        var view = Camera.View;
        list.Begin(view);
        Camera.PaintBackgrounds(list);
        viewClip = list.ToWindow(view.PixelRect);

        entries.Clear();
        contexts.Clear();
        groupStarts.Clear();
        groupStarts.Add(0);
        Collect(World.Current.RootList, new Context(list.WorldToWindow, 1, viewClip, null, TopLevel));
        SortEntries();
        DrawGroup(TopLevel);
        return list;
    }

    void Collect(List<Node> nodes, in Context outer)
    {
        for (var i = 0; i < nodes.Count; i++)
            if (nodes[i] is { ActiveSelf: true, Opacity: > 0 } node)
                Collect(node, outer);
    }

    /// <summary>
    /// The context is a copy, so a node's changes reach its descendants but not its siblings.
    /// </summary>
    void Collect(Node node, Context context)
    {
        context.Transform = node.LocalMatrix * context.Transform;
        context.Opacity *= node.Opacity;
        if (node.FirstEnabled<SortingGroup>() is { } group)
            Enter(group, ref context);
        // Must follow Enter, which may reset the clip to the view and would discard the node's own
        // clipper.
        if (node.FirstEnabled<Clipper>() is { } clipper)
            context.Clip = context.Clip.Intersect(clipper.LocalRect.Transform(context.Transform));

        var components = node.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Renderer { Enabled: true } renderer)
                continue;
            // The count is the index that the context gets on the next line.
            Add(renderer, context, contexts.Count);
            contexts.Add(context);
        }
        Collect(node.ChildList, context);
    }

    void Enter(SortingGroup group, ref Context context)
    {
        if (group.OverrideSorting)
            context = context with { Clip = viewClip, Group = null, GroupIndex = TopLevel };
        // The group's own entry is ranked in the group outside it, so this comes before the
        // context switches to the new one.
        Add(group, context, groupStarts.Count);
        context = context with { Group = group, GroupIndex = groupStarts.Count };
        groupStarts.Add(0);
    }

    void Add(Sorted member, in Context context, int index) =>
        entries.Add(
            new(member, context.GroupIndex, context.Group?.RankOf(member) ?? member.Rank, entries.Count, index)
        );

    void SortEntries()
    {
        CollectionsMarshal.AsSpan(entries).Sort(ByPlace);
        // Going backwards leaves each group's lowest index: groups 0, 0, 0, 1, 1 give starts 0 and
        // 3. A group without members keeps 0, where a top-level entry lies, so DrawGroup ends at
        // once.
        for (var i = entries.Count - 1; i >= 0; i--)
            groupStarts[entries[i].Group] = i;
    }

    void DrawGroup(int group)
    {
        for (var i = groupStarts[group]; i < entries.Count && entries[i].Group == group; i++)
        {
            if (entries[i].Member is Renderer renderer)
                Draw(renderer, contexts[entries[i].Index]);
            else
                DrawGroup(entries[i].Index);
        }
    }

    void Draw(Renderer renderer, in Context context)
    {
        list.Prepare(context.Transform, context.Opacity, context.Clip, renderer.Material);
        // A renderer that throws is logged, and the ones after it still draw.
        try
        {
            renderer.Draw(list);
        }
        catch (Exception error)
        {
            Log.Fault(error, $"the drawing of {renderer.Node}");
        }
    }

    /// <summary>What a node inherits from the nodes above it.</summary>
    record struct Context(Matrix3x2 Transform, float Opacity, Rect Clip, SortingGroup? Group, int GroupIndex);

    /// <summary>A member of a group. The index is a renderer's context, or a nested group's own number.</summary>
    readonly record struct Entry(Sorted Member, int Group, long Rank, int Sequence, int Index);
}
