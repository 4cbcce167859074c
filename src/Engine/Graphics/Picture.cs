using System;
using System.IO;
using System.Numerics;
using System.Text;
using Hexfable.Engine.Scenes;

namespace Hexfable.Engine.Graphics;

/// <summary>A vector picture. The engine reads only its header; the host rasterises it for the size it is drawn at.</summary>
public sealed class Picture : IAsset
{
    readonly Func<Stream> open;
    SvgHeader? header;

    internal Picture(string name, Func<Stream> open)
    {
        Name = name;
        this.open = open;
    }

    /// <summary>A plain white square of 4 × 4 pixels, to be tinted and stretched.</summary>
    public static Picture White { get; } =
        FromSvg(
            "white",
            """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 4 4"><rect width="4" height="4" fill="#fff"/></svg>"""
        );

    public string Name { get; }

    /// <summary>The folder directly under "art" that holds its file; empty for a generated picture.</summary>
    public string Topic { get; internal init; } = "";

    /// <summary>The natural size in reference pixels.</summary>
    public Vector2 Size => Header.Size;

    /// <summary>The natural size in world units.</summary>
    public Vector2 WorldSize => Size / Screen.PixelsPerUnit;

    /// <summary>The point that lies on a sprite's position, from (0, 0) at the lower left to (1, 1).</summary>
    public Vector2 Pivot => Header.Pivot;

    /// <summary>The margins that keep their size when the picture is nine-sliced.</summary>
    public Border Border => Header.Border;

    public bool IsSliced => Border != default;

    SvgHeader Header => header ??= SvgHeader.Read(this);

    /// <summary>Makes a picture that is not in the catalogue, such as the outline of one level's board.</summary>
    public static Picture FromSvg(string name, string svg) =>
        new(name, () => new MemoryStream(Encoding.UTF8.GetBytes(svg)));

    /// <summary>Opens the SVG document. Safe on any thread.</summary>
    public Stream Open() => open();

    public override string ToString() => Name;
}

/// <summary>The margins of a nine-slice, in reference pixels.</summary>
public readonly record struct Border(float Top, float Right, float Bottom, float Left);
