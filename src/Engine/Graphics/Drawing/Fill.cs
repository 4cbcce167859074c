namespace Hexfable.Engine.Graphics;

/// <summary>The share of a picture to show, from 0 to 1, as in a gauge.</summary>
/// <param name="Reverse">Fill from the right, from the top or anticlockwise.</param>
/// <param name="StartDegrees">Where a radial fill starts, clockwise from the top.</param>
public readonly record struct Fill(FillMethod Method, float Amount, bool Reverse = false, float StartDegrees = 0);

public enum FillMethod
{
    /// <summary>From left to right.</summary>
    Horizontal,

    /// <summary>From bottom to top.</summary>
    Vertical,

    /// <summary>Clockwise about the centre.</summary>
    Radial,
}
