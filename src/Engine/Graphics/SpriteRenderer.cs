using System.Numerics;
using Hexfable.Engine.Scenes;

namespace Hexfable.Engine.Graphics;

/// <summary>Draws a picture with its pivot on the node.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Picture? Picture { get; set; }
    public bool FlipX { get; set; }
    public bool FlipY { get; set; }

    /// <summary>Picture pixels to a local unit: 100 in the world, 1 under a canvas.</summary>
    public float PixelsPerUnit { get; set; } = Screen.PixelsPerUnit;

    /// <summary>The size in local units, or none for the natural one. A picture with a border is nine-sliced to it.</summary>
    public Vector2? Size { get; set; }

    /// <summary>The share of the picture to show, or none for all of it.</summary>
    public Fill? Fill { get; set; }

    /// <summary>Where the picture lies in the node's space; empty without a picture.</summary>
    public Rect LocalRect => UnflippedRect.Transform(Matrix3x2.CreateScale(Flip));

    /// <summary>The upright box around the picture in world space.</summary>
    public Rect WorldRect => LocalRect.Transform(Node.WorldMatrix);

    Vector2 Flip => new(FlipX ? -1 : 1, FlipY ? -1 : 1);

    Rect UnflippedRect
    {
        get
        {
            if (Picture is null)
                return default;
            var size = Size ?? Picture.Size / PixelsPerUnit;
            return new(-Picture.Pivot * size, size);
        }
    }

    protected internal override void Draw(DrawList list)
    {
        if (Picture is null)
            return;
        list.Transform = Matrix3x2.CreateScale(Flip) * list.Transform;
        if (Fill is { } fill)
            list.Filled(Picture, UnflippedRect, Color, fill);
        else
            list.Sliced(Picture, UnflippedRect, Color, 1 / PixelsPerUnit);
    }
}
