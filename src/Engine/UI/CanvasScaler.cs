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

    internal float UnitsPerPixel(Vector2 viewSize)
    {
        var fit = viewSize / ReferenceResolution;
        return MathF.Pow(fit.X, 1 - MatchWidthOrHeight) * MathF.Pow(fit.Y, MatchWidthOrHeight);
    }
}
