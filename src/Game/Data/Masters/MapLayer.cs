namespace Hexfable.Data;

/// <summary>The layers of a cell, from the ground up. Blocks and units stand on <see cref="Mid"/>.</summary>
public enum MapLayer
{
    Land,
    Back,
    Mid,
    Front,
}
