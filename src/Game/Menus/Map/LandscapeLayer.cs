using System;
using System.Numerics;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;

namespace Hexfable.Menus;

/// <summary>
/// One layer of a chapter's landscape, repeated across its frame at the frame's height. Its picture is named after the
/// chapter's background, with an ending of its own.
/// </summary>
public sealed class LandscapeLayer(Image background, string ending) : Graphic
{
    /// <summary>Tiles overlap this much, so that no seam shows between them.</summary>
    const float Overlap = 1;

    Picture? land;
    Picture? picture;

    /// <summary>How far the layer has slid to the right.</summary>
    public Func<float> Slide { get; init; } = () => 0;

    protected override void Draw(DrawList list)
    {
        if (land != background.Picture)
        {
            land = background.Picture;
            picture = land is null ? null : Pictures.Get(land.Name + ending);
        }
        var frame = Node.Frame.Rect;
        if (picture is null || frame.IsEmpty)
            return;
        var size = picture.Size * (frame.Height / picture.Size.Y);
        var step = size.X - Overlap;
        var middleTile = frame.Center.X - size.X / 2 + Slide();
        for (var x = middleTile - step * MathF.Ceiling((middleTile - frame.Min.X) / step); x < frame.Max.X; x += step)
            list.Stretch(picture, new Rect(new Vector2(x, frame.Min.Y), size), Color, false, false);
    }
}
