using System.Numerics;
using System.Runtime.InteropServices;
using Hexfable.Desktop.Rasters;

namespace Hexfable.Desktop.Drawing;

/// <summary>A raster's content in the atlas. Its level is the scale it was made for, in octaves.</summary>
sealed record Tile(Page Page, Vector2 Corner, Vector2 Size, Vector2 Origin, Vector2 Level);

/// <summary>The rasters of one picture or one line of text, and the levels it has lately been wanted at.</summary>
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

    public void Add(Tile tile) => tiles.Add(tile);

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
        return tiles.Count > 0;
    }
}
