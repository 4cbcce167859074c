using System;
using System.Numerics;
using Hexfable.Engine.Scenes;

namespace Hexfable.Engine.UI;

/// <summary>Says how many reference pixels a root canvas measures across or from top to bottom.</summary>
public sealed class CanvasScaler : Component
{
    public Vector2 ReferenceResolution { get; set; } = Screen.ReferenceSize;

    /// <summary>0 keeps the reference width, 1 the reference height; values between blend the two.</summary>
    public float MatchWidthOrHeight { get; set; } = 1;

    /// <summary>The last answer, which holds while the view and the settings stay.</summary>
    (Vector2 View, Vector2 Reference, float Match, float Units) last = (new(float.NaN), default, 0, 0);

    internal float UnitsPerPixel(Vector2 viewSize)
    {
        if ((last.View, last.Reference, last.Match) == (viewSize, ReferenceResolution, MatchWidthOrHeight))
            return last.Units;
        var fit = viewSize / ReferenceResolution;
        var units = MathF.Pow(fit.X, 1 - MatchWidthOrHeight) * MathF.Pow(fit.Y, MatchWidthOrHeight);
        last = (viewSize, ReferenceResolution, MatchWidthOrHeight, units);
        return units;
    }
}
