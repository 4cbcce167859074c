using Hexfable.Engine.Scenes;

namespace Hexfable.Engine.Graphics;

/// <summary>Something with a place in the drawing order: by layer, then by order, then by its place in the tree.</summary>
public abstract class Sorted : Component
{
    /// <summary>A higher layer is in front. Any number will do; <see cref="SortingLayers"/> names the usual ones.</summary>
    public int SortingLayer { get; set; }

    /// <summary>Within a layer, a higher order is in front.</summary>
    public int SortingOrder { get; set; }

    internal long Rank => ((long)SortingLayer << 32) + SortingOrder;
}

/// <summary>The usual sorting layers, with room between them for a game's own.</summary>
public static class SortingLayers
{
    public const int Background = -100;
    public const int Default = 0;
    public const int Effects = 50;
    public const int UI = 100;
    public const int Overlay = 200;
}
