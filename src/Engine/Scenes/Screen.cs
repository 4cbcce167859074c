using System.Numerics;

namespace Hexfable.Engine.Scenes;

/// <summary>The surface that the game is drawn on, in real pixels with the origin at the lower left.</summary>
public static class Screen
{
    /// <summary>Reference pixels in one world unit.</summary>
    public const float PixelsPerUnit = 100;

    /// <summary>The screen that pictures and layouts are designed for.</summary>
    public static Vector2 ReferenceSize => new(720, 1280);

    /// <summary>Set by the host. It can be zero while the window is minimised.</summary>
    public static Vector2 Size { get; set; } = ReferenceSize;

    public static float Dpi { get; set; } = 96;

    public static int Width => (int)Size.X;
    public static int Height => (int)Size.Y;

    /// <summary>The part that nothing covers: on a desktop, all of it.</summary>
    public static Rect SafeArea => new(Vector2.Zero, Size);
}
