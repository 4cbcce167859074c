using System.Numerics;

namespace Hexfable.Engine.UI;

/// <summary>Room kept free inside the edges of a frame.</summary>
public readonly record struct Padding(int Left, int Right, int Top, int Bottom)
{
    public Padding(int horizontal, int vertical)
        : this(horizontal, horizontal, vertical, vertical) { }

    public Vector2 Total => new(Left + Right, Top + Bottom);
}
