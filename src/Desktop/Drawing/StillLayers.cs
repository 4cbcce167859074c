using System;
using System.Collections.Generic;
using System.Numerics;
using System.Runtime.InteropServices;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Scenes;

namespace Hexfable.Desktop.Drawing;

/// <summary>How a command is drawn: from which tile, in which clip and blend, with which of the frame's vertices.</summary>
readonly record struct Stroke(object Tile, Rect Clip, bool IsAdditive, int FirstVertex, int VertexCount);

/// <summary>
/// Finds the commands at the start of a frame that have been drawn exactly so for the last frames, such as a
/// background and a board at rest under what moves on them. Drawn once into a texture of the window's size, they can
/// be drawn again as that texture, pixel for pixel, at the cost of one screen rather than all their layers.
/// </summary>
/// <remarks>
/// A stroke matches the last frame's only if its tile is the same one and its clip, blend and every vertex are equal
/// to the bit. A tile's pixels never change while it lives, so matching strokes paint the same pixels.
/// </remarks>
sealed class StillLayers
{
    /// <summary>The screens' worth of pixels that a still start must paint before a texture is worth drawing it in.</summary>
    const float WorthScreens = 1;

    /// <summary>The screens' worth that more still commands must add before the texture is drawn again to hold them too.</summary>
    const float GrowthScreens = 0.25f;

    /// <summary>The frames that commands must have stood still for to be drawn into a texture that is being drawn again.</summary>
    const int SettledFrames = 30;

    readonly List<Stroke> strokes = [];
    readonly List<Vertex> vertices = [];
    Vector2 size;
    Color clearColor;
    int lastSame;

    /// <summary>How many strokes at the start matched the frame before, in each of the last frames.</summary>
    readonly int[] sames = new int[SettledFrames];
    int next;

    /// <summary>The number of commands at the start of the frame that the texture holds; none when there is no texture.</summary>
    public int Kept { get; private set; }

    /// <summary>Forgets the texture and the frames before, as when the texture's pixels have been lost.</summary>
    public void Forget()
    {
        Kept = 0;
        lastSame = 0;
        Array.Clear(sames);
        strokes.Clear();
        vertices.Clear();
    }

    /// <summary>
    /// Decides what the texture holds in this frame, which is drawn from <see cref="Kept"/> commands at the start and
    /// then the rest. A texture that would hold a stroke that has changed holds less or goes.
    /// </summary>
    /// <param name="bounds">The pixels that each command may touch.</param>
    /// <returns>Whether the texture must be drawn again, from the commands of this frame.</returns>
    public bool Plan(
        Vector2 windowSize,
        Color clear,
        ReadOnlySpan<Stroke> frame,
        ReadOnlySpan<Vertex> frameVertices,
        ReadOnlySpan<Placement> bounds
    )
    {
        var same = windowSize == size && clear == clearColor ? SameStart(frame, frameVertices) : 0;
        // Still for three frames, so that what changes every other frame never makes a texture.
        var still = Math.Min(same, lastSame);
        lastSame = same;
        sames[next] = same;
        next = (next + 1) % SettledFrames;
        var settled = Math.Min(still, MinimumOf(sames));
        Remember(windowSize, clear, frame, frameVertices);

        var screen = windowSize.X * windowSize.Y;
        var grows = settled > Kept && Fill(bounds, Kept, settled) >= GrowthScreens * screen;
        if (Kept > 0 && same >= Kept && !grows)
            return false;
        // Drawn again, the texture holds only what has long stood still if that is worth it, so that a piece that
        // moves now and then, such as a block that falls, does not have it drawn again each time.
        Kept =
            Fill(bounds, 0, settled) >= WorthScreens * screen ? settled
            : Fill(bounds, 0, still) >= WorthScreens * screen ? still
            : 0;
        return Kept > 0;
    }

    static int MinimumOf(ReadOnlySpan<int> values)
    {
        var minimum = int.MaxValue;
        foreach (var value in values)
            minimum = Math.Min(minimum, value);
        return minimum;
    }

    /// <summary>How many strokes at the start are drawn as in the last frame.</summary>
    int SameStart(ReadOnlySpan<Stroke> frame, ReadOnlySpan<Vertex> frameVertices)
    {
        var last = CollectionsMarshal.AsSpan(strokes);
        var lastVertices = CollectionsMarshal.AsSpan(vertices);
        var count = Math.Min(frame.Length, last.Length);
        for (var i = 0; i < count; i++)
        {
            Stroke now = frame[i],
                then = last[i];
            if (
                !ReferenceEquals(now.Tile, then.Tile)
                || now.Clip != then.Clip
                || now.IsAdditive != then.IsAdditive
                || now.VertexCount != then.VertexCount
                || !BitwiseEqual(
                    frameVertices.Slice(now.FirstVertex, now.VertexCount),
                    lastVertices.Slice(then.FirstVertex, then.VertexCount)
                )
            )
                return i;
        }
        return count;
    }

    static bool BitwiseEqual(ReadOnlySpan<Vertex> a, ReadOnlySpan<Vertex> b) =>
        MemoryMarshal.AsBytes(a).SequenceEqual(MemoryMarshal.AsBytes(b));

    void Remember(Vector2 windowSize, Color clear, ReadOnlySpan<Stroke> frame, ReadOnlySpan<Vertex> frameVertices)
    {
        (size, clearColor) = (windowSize, clear);
        strokes.Clear();
        strokes.AddRange(frame);
        vertices.Clear();
        vertices.AddRange(frameVertices);
    }

    static float Fill(ReadOnlySpan<Placement> bounds, int start, int end)
    {
        var fill = 0f;
        foreach (var command in bounds[start..end])
            fill += command.Bounds.Width * command.Bounds.Height;
        return fill;
    }
}
