using System;
using System.Collections.Generic;
using System.Numerics;
using System.Runtime.InteropServices;
using System.Threading.Tasks;
using Hexfable.Desktop.Rasters;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Scenes;

namespace Hexfable.Desktop.Drawing;

/// <summary>A raster's content in the atlas. Its level is the scale it was made for, in octaves.</summary>
/// <param name="BlankCorners">How far in from each corner of the ink a cut across it takes only blank pixels, in pixels.</param>
sealed record Tile(
    Page Page,
    Vector2 Corner,
    Vector2 Size,
    Vector2 Origin,
    Vector2 Level,
    Rect Ink,
    Vector4 BlankCorners = default
)
{
    /// <summary>The share of a piece's pixels that cutting its corners must save to be worth the vertices.</summary>
    const float WorthCutting = 0.1f;

    /// <summary>The vertices that a piece cut to an octagon takes: three quads.</summary>
    public const int OutlineVertices = 12;

    public Page Page { get; private set; } = Page;
    public Vector2 Corner { get; private set; } = Corner;

    /// <summary>Notes that its pixels have been copied to another place in the atlas.</summary>
    public Tile MoveTo(Page page, Vector2 corner)
    {
        (Page, Corner) = (page, corner);
        return this;
    }

    /// <summary>The last frame that drew it.</summary>
    public int LastUsed { get; set; }

    /// <summary>
    /// Cuts the blank margins off an upright piece of this tile: a software renderer pays for them in full. Where its
    /// corners are blank far enough in, as round pictures' are, the piece becomes an octagon in
    /// <paramref name="outline"/>, which paints the same pixels.
    /// </summary>
    /// <returns>The vertices of the piece now in <paramref name="outline"/>: those of the quad, or an octagon's.</returns>
    public int Crop(Span<Vertex> quad, Span<Vertex> outline)
    {
        quad.CopyTo(outline);
        Vector2 across = quad[1].Source - quad[0].Source,
            along = quad[3].Source - quad[0].Source;
        if (
            across is not { X: not 0, Y: 0 }
            || along is not { X: 0, Y: not 0 }
            || quad[2].Source != new Vector2(quad[1].Source.X, quad[3].Source.Y)
        )
            return quad.Length;

        Vector2 perX = (quad[1].Position - quad[0].Position) / across.X,
            perY = (quad[3].Position - quad[0].Position) / along.Y;
        var (origin, start) = (quad[0].Position, quad[0].Source);
        foreach (ref var corner in quad)
            corner = At(Vector2.Clamp(corner.Source, Ink.Min, Ink.Max), corner.Color);
        quad.CopyTo(outline);

        var (min, max) = (Vector2.Min(quad[0].Source, quad[2].Source), Vector2.Max(quad[0].Source, quad[2].Source));
        // Only where the piece shows the whole ink are the corners known to be blank.
        var color = quad[0].Color;
        if (
            min != Ink.Min
            || max != Ink.Max
            || quad[1].Color != color
            || quad[2].Color != color
            || quad[3].Color != color
        )
            return quad.Length;
        var pixels = Size * Ink.Size;
        var cuts = BlankCorners;
        var cutOff = (cuts.X * cuts.X + cuts.Y * cuts.Y + cuts.Z * cuts.Z + cuts.W * cuts.W) / 2;
        if (cutOff < WorthCutting * pixels.X * pixels.Y)
            return quad.Length;

        // Around the ink from the top edge's left end, then split into three quads along two of its diagonals.
        var share = Vector2.One / Size;
        Span<Vector2> around =
        [
            new(min.X + cuts.X * share.X, min.Y),
            new(max.X - cuts.Y * share.X, min.Y),
            new(max.X, min.Y + cuts.Y * share.Y),
            new(max.X, max.Y - cuts.Z * share.Y),
            new(max.X - cuts.Z * share.X, max.Y),
            new(min.X + cuts.W * share.X, max.Y),
            new(min.X, max.Y - cuts.W * share.Y),
            new(min.X, min.Y + cuts.X * share.Y),
        ];
        ReadOnlySpan<int> quads = [0, 1, 2, 3, 0, 3, 4, 7, 4, 5, 6, 7];
        for (var i = 0; i < OutlineVertices; i++)
            outline[i] = At(around[quads[i]], color);
        return OutlineVertices;

        Vertex At(Vector2 source, Color shade)
        {
            var cut = source - start;
            return new(origin + cut.X * perX + cut.Y * perY, source, shade);
        }
    }
}

/// <summary>
/// The rasters of one picture or one line of text, and the levels it has lately been wanted at. Its small rasters go
/// on one page while that has room, so that it draws in the same batch at any size.
/// </summary>
sealed class RasterSet
{
    /// <summary>In octaves: a raster stretched further looks soft, and one shrunk further looks jagged.</summary>
    const float MaxStretch = 0.25f,
        MaxShrink = 1;

    readonly List<Tile> tiles = [];
    readonly List<(Vector2 Level, int Since, int Until)> wishes = [];

    /// <summary>A large raster that is being made beside the frame loop.</summary>
    public (Task<Raster> Work, Vector2 Level)? Pending { get; set; }

    /// <summary>How badly a tile suits a level: 0 is exact, and above 1 it shows.</summary>
    public static float Misfit(Tile tile, Vector2 level)
    {
        var surplus = tile.Level - level;
        var misfit = Vector2.Max(surplus / MaxShrink, -surplus / MaxStretch);
        return MathF.Max(misfit.X, misfit.Y);
    }

    /// <summary>The shared page of its small rasters, if it has any.</summary>
    public Page? Home { get; private set; }

    /// <summary>A small raster that is shown while the large one is made, on a page of its own.</summary>
    public Tile? Draft { get; set; }

    public void Add(Tile tile) => tiles.Add(tile);

    public void Remove(Tile tile) => tiles.Remove(tile);

    public Tile? Find(Vector2 level)
    {
        foreach (var tile in tiles)
            if (tile.Level == level)
                return tile;
        return null;
    }

    /// <summary>Takes the page of its newest small raster as home, for those that it lacks yet.</summary>
    public void MoveTo(Page page)
    {
        if (page.IsShared)
            Home = page;
    }

    public Tile? Nearest(Vector2 level)
    {
        (Tile? Tile, float Misfit) best = (null, float.PositiveInfinity);
        foreach (var tile in tiles)
            if (Misfit(tile, level) is var misfit && misfit < best.Misfit)
                best = (tile, misfit);
        return best.Tile;
    }

    /// <summary>Notes that a level is wanted in this frame, and gives for how many frames on end it has been.</summary>
    public int Wish(Vector2 level, int frame)
    {
        for (var i = wishes.Count - 1; i >= 0; i--)
        {
            ref var wish = ref CollectionsMarshal.AsSpan(wishes)[i];
            if (wish.Until < frame - 1)
                wishes.RemoveAt(i);
            else if (wish.Level == level)
                return (wish.Until = frame) - wish.Since + 1;
        }
        wishes.Add((level, frame, frame));
        return 1;
    }

    /// <summary>Forgets the tiles of dropped pages, and tells whether any are left.</summary>
    public bool Prune()
    {
        tiles.RemoveAll(tile => tile.Page.IsDropped);
        if (Home is { IsDropped: true })
            Home = null;
        if (Draft is { Page.IsDropped: true })
            Draft = null;
        return tiles.Count > 0;
    }
}
