/*
 * Takes a picture's size, pivot and nine-slice border from the attributes of its root element,
 * without reading the drawing below it. Read opens the stream and moves to the root; three readers
 * then turn attributes into number lists through Numbers and choose by how many numbers came back.
 * A FormatException from any of them ends in Read, which logs a fault and returns a fallback
 * header.
 */
using System;
using System.Globalization;
using System.IO;
using System.Numerics;
using System.Xml;
using Hexfable.Engine.Scenes;

namespace Hexfable.Engine.Graphics;

/// <summary>What the root element of an SVG document says: its size, <c>data-pivot</c> and <c>data-slice</c>.</summary>
sealed record SvgHeader(Vector2 Size, Vector2 Pivot, Border Border)
{
    static readonly Vector2 Centre = new(0.5f);

    public static SvgHeader Read(Picture picture)
    {
        try
        {
            using var stream = picture.Open();
            // The default setting throws on a DOCTYPE, which SVG files may carry; Ignore skips it.
            using var root = XmlReader.Create(stream, new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore });
            root.MoveToContent();
            return new(ReadSize(root), ReadPivot(root), ReadBorder(root));
        }
        catch (Exception error) when (error is XmlException or FormatException or IOException)
        {
            Log.Fault($"The picture \"{picture.Name}\" is unreadable: {error.Message}");
            return new(new(Screen.PixelsPerUnit), Centre, default);
        }
    }

    /// <summary>
    /// All three attributes are parsed before the match, so a malformed one fails even when another
    /// would do. A "viewBox" of "0 0 64 32" gives 64 by 32 when width or height is missing or not
    /// positive.
    /// </summary>
    static Vector2 ReadSize(XmlReader root) =>
        (Numbers(root, "width"), Numbers(root, "height"), Numbers(root, "viewBox")) switch
        {
            ([> 0 and var width], [> 0 and var height], _) => new(width, height),
            (_, _, [_, _, > 0 and var width, > 0 and var height]) => new(width, height),
            _ => throw new FormatException("it has no size"),
        };

    static Vector2 ReadPivot(XmlReader root) =>
        Numbers(root, "data-pivot") switch
        {
            [] => Centre,
            [var x, var y] => new(x, y),
            _ => throw new FormatException("data-pivot takes two numbers"),
        };

    static Border ReadBorder(XmlReader root) =>
        Numbers(root, "data-slice") switch
        {
            [] => default,
            [var all] => new(all, all, all, all),
            [var vertical, var horizontal] => new(vertical, horizontal, vertical, horizontal),
            [var top, var right, var bottom, var left] => new(top, right, bottom, left),
            _ => throw new FormatException("data-slice takes one, two or four numbers"),
        };

    /// <summary>
    /// A missing attribute gives an empty array, and "12px, 4" gives 12 and 4. Other units, such as
    /// "50%", throw FormatException.
    /// </summary>
    static float[] Numbers(XmlReader root, string attribute) =>
        Array.ConvertAll(
            (root.GetAttribute(attribute) ?? "").Split([" ", ",", "px"], StringSplitOptions.RemoveEmptyEntries),
            number => float.Parse(number, CultureInfo.InvariantCulture)
        );
}
