using System;
using System.Collections.Generic;
using System.Numerics;
using Hexfable.Engine.Scenes;

namespace Hexfable.Desktop.Drawing;

/// <summary>What the ordering needs to know of a command: the texture and clip it draws with, and where it can draw.</summary>
/// <param name="Bounds">The pixels that it may touch, within its clip; empty when it touches none.</param>
/// <param name="Coverage">The share of those that it covers, for a piece cut to an octagon.</param>
readonly record struct Placement(object Texture, Rect Clip, Rect Bounds, float Coverage = 1);

/// <summary>
/// Orders a frame's commands so that those of one texture and clip draw together, in fewer batches. Commands are
/// gathered into groups of one texture and clip, which are drawn one after another, each in its own order. A command
/// joins the first group of its texture and clip that is drawn no sooner than every command it overlaps; where there is
/// none, it opens a group at the end. So whatever two commands share a pixel keep their order, and the frame looks as
/// it did.
/// </summary>
sealed class TextureOrder
{
    /// <summary>
    /// The commands of one gathering. Beyond this many, those gathered so far are drawn and the gathering starts
    /// afresh, which bounds the cost of the overlap checks.
    /// </summary>
    const int MaxGathering = 2048;

    /// <summary>In pixels: the side of the squares in which the commands that may overlap a pixel are looked up.</summary>
    const int CellSide = 64;

    /// <summary>The squares are kept to this many across and down; beyond them, the last ones take in the rest.</summary>
    const int MaxCells = 64;

    /// <summary>Each group's texture and clip, and the command that opened it; indices of commands count from the gathering's start.</summary>
    readonly List<(object Texture, Rect Clip, int First)> groups = [];

    /// <summary>For each command of the gathering, the next one of its group; -1 for the last.</summary>
    readonly List<int> next = [];

    /// <summary>For each group, the last of its commands.</summary>
    readonly List<int> last = [];

    /// <summary>The groups of each texture and clip, in their order.</summary>
    readonly List<(object Texture, Rect Clip, List<int> Groups)> kinds = [];
    readonly Stack<List<int>> spareKinds = new();

    /// <summary>
    /// The commands that touch each square, with their groups: each square's first entry, and each entry's next in
    /// the same square, or -1. One array for all squares, so that it soon has room for any frame.
    /// </summary>
    readonly int[] heads = new int[MaxCells * MaxCells];
    (Rect Bounds, int Group, int Next)[] entries = new (Rect, int, int)[1024];
    int entryCount;

    /// <summary>The latest group of the commands that touch each square; -1 for none.</summary>
    readonly int[] latest = new int[MaxCells * MaxCells];

    public TextureOrder()
    {
        Array.Fill(heads, -1);
        Array.Fill(latest, -1);
    }

    /// <summary>Fills <paramref name="order"/> with the indices of the commands in the order to draw them.</summary>
    public void Sort(ReadOnlySpan<Placement> commands, List<int> order)
    {
        order.Clear();
        var start = 0;
        for (var i = 0; i < commands.Length; i++)
        {
            if (i - start == MaxGathering)
            {
                Emit(start, order);
                start = i;
            }
            ref readonly var command = ref commands[i];
            var kind = KindOf(command);
            var group = FirstAtOrAfter(kinds[kind].Groups, LastOverlapped(command.Bounds));
            next.Add(-1);
            if (group < 0)
            {
                group = groups.Count;
                groups.Add((command.Texture, command.Clip, i - start));
                last.Add(i - start);
                kinds[kind].Groups.Add(group);
            }
            else
            {
                next[last[group]] = i - start;
                last[group] = i - start;
            }
            Note(command.Bounds, group);
        }
        Emit(start, order);
    }

    int KindOf(in Placement command)
    {
        for (var i = 0; i < kinds.Count; i++)
            if (kinds[i].Texture == command.Texture && kinds[i].Clip == command.Clip)
                return i;
        var groupsOfKind = spareKinds.TryPop(out var spare) ? spare : [];
        kinds.Add((command.Texture, command.Clip, groupsOfKind));
        return kinds.Count - 1;
    }

    /// <summary>The first of the groups at or after the one given, or -1.</summary>
    static int FirstAtOrAfter(List<int> groupsOfKind, int group)
    {
        var found = -1;
        for (var i = groupsOfKind.Count - 1; i >= 0 && groupsOfKind[i] >= group; i--)
            found = groupsOfKind[i];
        return found;
    }

    /// <summary>The last group that holds a command which shares a pixel with the bounds; -1 if none does.</summary>
    int LastOverlapped(Rect bounds)
    {
        var found = -1;
        if (bounds.IsEmpty)
            return found;
        var (from, to) = CellsOf(bounds);
        for (var y = from.Y; y <= to.Y; y++)
        for (var x = from.X; x <= to.X; x++)
        {
            var cell = y * MaxCells + x;
            if (latest[cell] <= found)
                continue;
            for (var entry = heads[cell]; entry >= 0; entry = entries[entry].Next)
                if (entries[entry].Group > found && !entries[entry].Bounds.Intersect(bounds).IsEmpty)
                    found = entries[entry].Group;
            // None can be later than the last.
            if (found == groups.Count - 1)
                return found;
        }
        return found;
    }

    void Note(Rect bounds, int group)
    {
        if (bounds.IsEmpty)
            return;
        var (from, to) = CellsOf(bounds);
        for (var y = from.Y; y <= to.Y; y++)
        for (var x = from.X; x <= to.X; x++)
        {
            var cell = y * MaxCells + x;
            if (entryCount == entries.Length)
                Array.Resize(ref entries, 2 * entries.Length);
            entries[entryCount] = (bounds, group, heads[cell]);
            heads[cell] = entryCount++;
            latest[cell] = Math.Max(latest[cell], group);
        }
    }

    static ((int X, int Y) From, (int X, int Y) To) CellsOf(Rect bounds)
    {
        if (!float.IsFinite(bounds.Min.X + bounds.Min.Y + bounds.Size.X + bounds.Size.Y))
            return ((0, 0), (MaxCells - 1, MaxCells - 1));
        var from = Vector2.Clamp(bounds.Min / CellSide, Vector2.Zero, new(MaxCells - 1));
        // The last pixel inside, since the far edge itself is not covered.
        var to = Vector2.Clamp((bounds.Max - Vector2.One) / CellSide, Vector2.Zero, new(MaxCells - 1));
        return (((int)from.X, (int)from.Y), ((int)to.X, (int)to.Y));
    }

    /// <summary>Adds the groups gathered so far to the order, each in its own order, and starts afresh.</summary>
    void Emit(int start, List<int> order)
    {
        foreach (var (_, _, first) in groups)
            for (var i = first; i >= 0; i = next[i])
                order.Add(start + i);
        groups.Clear();
        next.Clear();
        last.Clear();
        foreach (var (_, _, groupsOfKind) in kinds)
        {
            groupsOfKind.Clear();
            spareKinds.Push(groupsOfKind);
        }
        kinds.Clear();
        Array.Fill(heads, -1);
        Array.Fill(latest, -1);
        entryCount = 0;
    }
}
