using System.Numerics;
using Hexfable.Engine.Scenes;

namespace Hexfable.Engine.Graphics;

/// <summary>A corner of a quad: its place in window pixels and in its picture (0 to 1), both from the upper left.</summary>
public readonly record struct Vertex(Vector2 Position, Vector2 Source, Color Color);

/// <summary>
/// Quads that share a picture, or one line of text. A text has a single vertex, the start of its baseline, since
/// only the host knows how far its ink reaches.
/// </summary>
public readonly record struct DrawCommand
{
    /// <summary>The picture to draw; none for a text.</summary>
    public Picture? Picture { get; init; }

    public TextRun Text { get; init; }

    /// <summary>Takes a text's own space (Y up, origin at the start of its baseline) to window pixels.</summary>
    public Matrix3x2 Transform { get; init; }

    /// <summary>Window pixels to a pixel of the picture or a unit of the text: the scale to rasterise at.</summary>
    public Vector2 Scale { get; init; }

    /// <summary>In window pixels from the upper left.</summary>
    public Rect Clip { get; init; }

    public bool IsAdditive { get; init; }
    public int FirstVertex { get; init; }
    public int VertexCount { get; init; }
}
