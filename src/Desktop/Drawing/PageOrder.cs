using System;
using System.Collections.Generic;
using Hexfable.Engine.Scenes;

namespace Hexfable.Desktop.Drawing;

/// <summary>What the ordering needs to know of a command: the page and clip it draws with, and where it can draw.</summary>
/// <param name="Bounds">The pixels that it may touch, within its clip; empty when it touches none.</param>
/// <param name="Coverage">The share of those that it covers, for a piece cut to an octagon.</param>
readonly record struct Placement(object Page, Rect Clip, Rect Bounds, float Coverage = 1);

/// <summary>
/// Orders a frame's commands so that those of one atlas page and clip draw together, in fewer batches. The list is cut
/// into runs; within a run, commands are drawn by their page and clip in the order these first come up, and a
/// command joins a run only if it overlaps none that it would be drawn before. So whatever two commands share a pixel
/// keep their order, and the frame looks as it did.
/// </summary>
sealed class PageOrder
{
    /// <summary>A run longer than this is cut, which bounds the cost of the overlap checks.</summary>
    const int MaxRun = 256;

    // Sized for the longest run, so that a frame allocates nothing.
    readonly List<(object Page, Rect Clip)> groups = new(MaxRun);
    readonly List<int> groupOf = new(MaxRun);
    readonly List<int> counts = new(MaxRun + 1);

    /// <summary>Fills <paramref name="order"/> with the indices of the commands in the order to draw them.</summary>
    public void Sort(ReadOnlySpan<Placement> commands, List<int> order)
    {
        order.Clear();
        var start = 0;
        for (var i = 0; i < commands.Length; i++)
        {
            var group = GroupOf(commands[i]);
            if (i - start == MaxRun || group >= 0 && OverlapsLater(commands, start, i, group))
            {
                Emit(start, order);
                start = i;
                group = -1;
            }
            if (group < 0)
            {
                group = groups.Count;
                groups.Add((commands[i].Page, commands[i].Clip));
            }
            groupOf.Add(group);
        }
        Emit(start, order);
    }

    int GroupOf(in Placement command)
    {
        for (var i = 0; i < groups.Count; i++)
            if (groups[i].Page == command.Page && groups[i].Clip == command.Clip)
                return i;
        return -1;
    }

    /// <summary>Whether the command overlaps one of the run that belongs to a group drawn after its own.</summary>
    bool OverlapsLater(ReadOnlySpan<Placement> commands, int start, int index, int group)
    {
        var bounds = commands[index].Bounds;
        for (var i = start; i < index; i++)
            if (groupOf[i - start] > group && !commands[i].Bounds.Intersect(bounds).IsEmpty)
                return true;
        return false;
    }

    /// <summary>Adds the run to the order, group by group, each in its own order, and starts afresh.</summary>
    void Emit(int start, List<int> order)
    {
        counts.Clear();
        for (var i = 0; i <= groups.Count; i++)
            counts.Add(0);
        foreach (var group in groupOf)
            counts[group + 1]++;
        for (var i = 1; i < counts.Count; i++)
            counts[i] += counts[i - 1];

        var first = order.Count;
        for (var i = 0; i < groupOf.Count; i++)
            order.Add(0);
        for (var i = 0; i < groupOf.Count; i++)
            order[first + counts[groupOf[i]]++] = start + i;

        groups.Clear();
        groupOf.Clear();
    }
}
