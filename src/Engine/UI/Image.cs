using System;
using System.Numerics;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Scenes;

namespace Hexfable.Engine.UI;

/// <summary>A picture in a frame. One with a border is nine-sliced; one with side borders only keeps its round ends.</summary>
public class Image : Graphic
{
    /// <summary>Plain white to begin with, for a flat colour. Without one nothing is drawn.</summary>
    public Picture? Picture { get; set; } = Picture.White;

    public bool PreserveAspect { get; set; }

    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>How much of the picture shows, from 0 to 1. A sliced picture gets shorter instead of being cut.</summary>
    public float FillAmount
    {
        get;
        set => field = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
    } = 1;

    public void SetNativeSize()
    {
        if (Picture is not null)
            Node.Frame.Size = Picture.Size;
    }

    protected internal override void Draw(DrawList list)
    {
        var rect = Node.Frame.Rect;
        if (Picture is not { } picture || rect.IsEmpty || FillAmount == 0)
            return;
        if (picture.IsSliced)
            DrawSliced(list, picture, rect);
        else if (FillAmount < 1)
            list.Filled(picture, Fitted(picture, rect), Color, new Fill(FillMethod, FillAmount));
        else
            list.Stretch(picture, Fitted(picture, rect), Color);
    }

    void DrawSliced(DrawList list, Picture picture, Rect rect)
    {
        var isPill = picture.Border.Top + picture.Border.Bottom == 0;
        var shortest = Math.Min(rect.Height, rect.Width);
        var width = FillAmount < 1 ? float.Lerp(shortest, rect.Width, FillAmount) : rect.Width;
        list.Sliced(
            picture,
            rect with
            {
                Size = new Vector2(width, rect.Height),
            },
            Color,
            isPill ? rect.Height / picture.Size.Y : 1
        );
    }

    Rect Fitted(Picture picture, Rect rect)
    {
        if (!PreserveAspect)
            return rect;
        var fit = rect.Size / picture.Size;
        return Rect.Around(rect.Center, picture.Size * Math.Min(fit.X, fit.Y));
    }
}
