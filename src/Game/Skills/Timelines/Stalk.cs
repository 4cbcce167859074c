using System;
using System.Numerics;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Scenes;

namespace Hexfable.Skills;

/// <summary>Draws links end to end along its x axis, with a tip at the far end.</summary>
sealed class Stalk(Picture link, Picture? tip, float width) : Renderer
{
    /// <summary>Links overlap by this much, so that no seam shows.</summary>
    const float Overlap = 0.01f;

    public float Length { get; set; }

    protected override void Draw(DrawList list)
    {
        var step = width * link.Size.X / link.Size.Y;
        for (var end = Length; end > 0; end -= step)
        {
            var length = Math.Min(step, end);
            list.Stretch(link, Rect.Around(new(end - length / 2, 0), new(length + Overlap, width)), Color);
        }
        if (tip is not null)
            list.Stretch(tip, Rect.Around(new Vector2(Length, 0), tip.Size * width / link.Size.Y), Color);
    }
}
