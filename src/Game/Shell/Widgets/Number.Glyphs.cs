/*
 * Lays characters out as a row of pictures, one child node for each. Draw picks the characters and
 * tint and hands them to DrawRow, directly or through DrawDigits. DrawRow places each glyph, with
 * AsImage on a canvas or AsSprite in the world, and sums the row's width in totalWidth. Align
 * reads that sum to shift a canvas row, so it must follow the loop.
 */
using System;
using System.Numerics;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;

namespace Hexfable.Shell;

// Each child is the slot of one glyph. Slots are made as they are needed, and hidden when they are not.
public sealed partial class Number
{
    /// <summary>Gives every glyph the current colour and aspect setting.</summary>
    public void AdaptOptionValues()
    {
        foreach (var slot in Node.Children)
        {
            slot.Get<Renderer>()?.Color = color;
            slot.Get<Image>()?.PreserveAspect = preserveAspect;
        }
    }

    void DrawRow(ReadOnlySpan<char> characters, Color tint)
    {
        // An empty set leaves the earlier row standing; otherwise the zero's height sets one scale
        // for all glyphs.
        if ((isSmall ? numbers_s : numbers) is not [var zero, ..])
            return;
        while (Node.Children.Count < characters.Length)
            Node.AddChild("num");

        var scale = heightWorld / (zero.WorldSize.Y * pixelsParUnit);
        var (x, lastWidth) = (0f, 0f);
        totalWidth = 0;
        for (var i = 0; i < characters.Length; i++)
        {
            var glyph = GetFontSprite(characters[i], isSmall);
            var width = glyph.WorldSize.X * (isUIImage ? pixelsParUnit : 1);
            var gap = i > 0 ? spacing : 0;
            // x is a glyph's centre. On a canvas at scale 1, widths 20 and 30 with spacing 2 give
            // 10 and 37, and a total of 52; in the world the first glyph is centred on 0.
            x += i > 0 || isUIImage ? gap + scale * (lastWidth + width) / 2 : 0;
            totalWidth += gap + width;
            lastWidth = width;

            var slot = Node.Children[reverse ? characters.Length - 1 - i : i];
            var place = new Vector2(x, -heightWorld / 2);
            slot.LocalScale = new Vector2(scale);
            Renderer renderer = isUIImage ? AsImage(slot, glyph, place) : AsSprite(slot, glyph, place);
            renderer.Color = tint;
        }
        if (isUIImage)
            Align(characters.Length);
        for (var i = Node.Children.Count - 1; i >= 0; i--)
            Node.Children[i].SetActive(i < characters.Length);
    }

    Image AsImage(Node slot, Picture glyph, Vector2 place)
    {
        var image = slot.GetOrAdd<Image>();
        (image.Picture, image.PreserveAspect) = (glyph, preserveAspect);
        slot.Frame.AnchorMin = slot.Frame.AnchorMax = Vector2.UnitY;
        slot.Frame.AnchoredPosition = place;
        image.SetNativeSize();
        return image;
    }

    SpriteRenderer AsSprite(Node slot, Picture glyph, Vector2 place)
    {
        var sprite = slot.GetOrAdd<SpriteRenderer>();
        sprite.Picture = glyph;
        slot.LocalPosition = place;
        // Unless both are non-zero, the renderer keeps the sorting it has.
        if (sortingLayerID != 0 && orderInLayer != 0)
            (sprite.SortingLayer, sprite.SortingOrder) = (sortingLayerID, orderInLayer);
        return sprite;
    }

    void Align(int count)
    {
        // DrawRow has just reset the positions, so offsets do not add up over redraws. A window of
        // 100 and a row of 52 give a shift of 24 for Middle and 48 for Right.
        var spare = GetWindowWidth(Node.Frame) - totalWidth;
        var offset = textAlign switch
        {
            TextAlign.Right => spare,
            TextAlign.Middle => spare / 2,
            _ => 0,
        };
        for (var i = 0; i < count; i++)
            Node.Children[i].Frame.AnchoredPosition += new Vector2(offset, 0);
    }
}
