namespace Hexfable.Board;

/// <summary>The layer on which an obstacle is drawn, which need not be the layer that it occupies.</summary>
public enum MapViewLayer
{
    Hide,
    Land,
    Back,
    Mid,
    Front,
    Surface,
    MidFront,
}
