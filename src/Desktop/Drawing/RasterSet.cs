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
sealed record Tile(Page Page, Vector2 Corner, Vector2 Size, Vector2 Origin, Vector2 Level, Rect Ink)
{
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

    /// <summary>Cuts the blank margins off an upright piece of this tile: a software renderer pays for them in full.</summary>
    public void Crop(Span<Vertex> quad)
    {
        Vector2 across = quad[1].Source - quad[0].Source,
            along = quad[3].Source - quad[0].Source;
        if (
            across is not { X: not 0, Y: 0 }
            || along is not { X: 0, Y: not 0 }
            || quad[2].Source != new Vector2(quad[1].Source.X, quad[3].Source.Y)
        )
            return;

        Vector2 perX = (quad[1].Position - quad[0].Position) / across.X,
            perY = (quad[3].Position - quad[0].Position) / along.Y;
        foreach (ref var corner in quad)
        {
            var source = Vector2.Clamp(corner.Source, Ink.Min, Ink.Max);
            var cut = source - corner.Source;
            corner = new(corner.Position + cut.X * perX + cut.Y * perY, source, corner.Color);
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
