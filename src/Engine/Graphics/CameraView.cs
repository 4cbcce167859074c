using System.Numerics;
using Hexfable.Engine.Scenes;

namespace Hexfable.Engine.Graphics;

/// <summary>How the world maps to the screen at one moment. Screen points are pixels from the lower left.</summary>
/// <param name="Centre">The world point in the middle of the view.</param>
/// <param name="OrthographicSize">Half the height of the view in world units.</param>
/// <param name="PixelRect">The part of the screen that the view fills.</param>
public readonly record struct CameraView(Vector2 Centre, float OrthographicSize, Rect PixelRect)
{
    /// <summary>Screen pixels to a world unit.</summary>
    public float PixelsPerUnit => PixelRect.Height / (2 * OrthographicSize);

    /// <summary>Width over height.</summary>
    public float Aspect => PixelRect.Width / PixelRect.Height;

    /// <summary>The part of the world that is in view.</summary>
    public Rect WorldRect => Rect.Between(ScreenToWorld(PixelRect.Min), ScreenToWorld(PixelRect.Max));

    internal Matrix3x2 WorldToScreenMatrix =>
        Matrix3x2.CreateTranslation(-Centre)
        * Matrix3x2.CreateScale(PixelsPerUnit)
        * Matrix3x2.CreateTranslation(PixelRect.Center);

    public Vector2 ScreenToWorld(Vector2 point) => Centre + (point - PixelRect.Center) / PixelsPerUnit;

    public Vector2 WorldToScreen(Vector2 point) => PixelRect.Center + (point - Centre) * PixelsPerUnit;

    /// <summary>The world point at a place in the view, from (0, 0) at its lower left to (1, 1).</summary>
    public Vector2 ViewportToWorld(Vector2 point) => ScreenToWorld(PixelRect.Min + point * PixelRect.Size);
}
