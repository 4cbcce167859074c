using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Hexfable.Desktop.Rasters;

namespace Hexfable.Desktop.Drawing;

/// <summary>Pixels in the graphics card's memory.</summary>
interface ITexture : IDisposable
{
    void Upload(Raster raster, int x, int y);
}

/// <summary>
/// Gives rasters a place in textures, within a bound. Small ones share pages so that they draw in one batch; a large
/// one has a page to itself. Room is won back a page at a time, the longest unused first.
/// </summary>
sealed class Atlas(Func<int, int, ITexture> createTexture) : IDisposable
{
    public const int PageSide = 1024;

    /// <summary>A raster of more pixels than this is large.</summary>
    public const int LargeArea = 512 * 512;

    const int PageArea = PageSide * PageSide;

    /// <summary>A raster drawn within this many frames counts as in use.</summary>
    const int RecentFrames = 120;

    readonly List<Page> shared = [];
    readonly List<Page> single = [];

    /// <summary>The pixels of all textures.</summary>
    public long Area => shared.Concat(single).Sum(page => (long)page.Area);

    public int PagesMade { get; private set; }
    public int PagesDropped { get; private set; }

    /// <summary>Puts a small raster on its home page if there is room, or else on the newest page, or a new one.</summary>
    public (Page Page, Vector2 Corner) Add(Raster raster, Page? home = null)
    {
        var isLarge = raster.Width * raster.Height > LargeArea || Math.Max(raster.Width, raster.Height) > PageSide;
        if (!isLarge && home is { IsShared: true, IsDropped: false } && home.TryAdd(raster) is { } atHome)
            return (home, atHome);
        if (!isLarge && shared is [.., var newest] && newest != home && newest.TryAdd(raster) is { } corner)
            return (newest, corner);

        var (width, height) = isLarge ? (raster.Width, raster.Height) : (PageSide, PageSide);
        var page = new Page(createTexture(width, height), width, height) { IsShared = !isLarge };
        (isLarge ? single : shared).Add(page);
        PagesMade++;
        return (page, page.TryAdd(raster)!.Value);
    }

    /// <summary>Drops pages beyond the bound, which grows with the window, and tells whether any went.</summary>
    public bool Trim(Vector2 windowSize, int frame)
    {
        var windowArea = (long)(windowSize.X * windowSize.Y);

        var count = shared.Count + single.Count;
        TrimShared(Math.Max(5 * PageArea, 10 * windowArea), frame);
        Trim(single, Math.Max(4 * PageArea, 8 * windowArea), keepUsedSince: frame - 1);
        PagesDropped += count - shared.Count - single.Count;
        return shared.Count + single.Count < count;
    }

    public void Dispose()
    {
        foreach (var page in shared.Concat(single))
            page.Drop();
    }

    static long AreaOf(List<Page> pages)
    {
        var area = 0L;
        foreach (var page in pages)
            area += page.Area;
        return area;
    }

    /// <summary>
    /// Drops the shared pages that hold the least of what was lately drawn, but never the newest, which is being
    /// filled. A page goes even while in use, or a few lasting icons would pin every page that changing text fills;
    /// those icons are made again on the newest page.
    /// </summary>
    void TrimShared(long maxArea, int frame)
    {
        var area = AreaOf(shared);
        while (area > maxArea && shared.Count > 1)
        {
            var emptiest = shared[0];
            foreach (var page in shared[1..^1])
                if (Lately(page).CompareTo(Lately(emptiest)) < 0)
                    emptiest = page;
            area -= emptiest.Area;
            emptiest.Drop();
            shared.Remove(emptiest);
        }

        (long Area, int Frame) Lately(Page page) => (page.AreaUsedSince(frame - RecentFrames), page.LastUsed);
    }

    static void Trim(List<Page> pages, long maxArea, int keepUsedSince)
    {
        var area = AreaOf(pages);

        while (area > maxArea && pages.MinBy(page => page.LastUsed) is { } oldest && oldest.LastUsed < keepUsedSince)
        {
            area -= oldest.Area;
            oldest.Drop();
            pages.Remove(oldest);
        }
    }
}

/// <summary>One texture, filled in shelves of rasters of like height.</summary>
sealed class Page(ITexture texture, int width, int height)
{
    readonly List<(int Top, int Height, int Used)> shelves = [];
    readonly List<Tile> tiles = [];
    int bottom;

    public ITexture Texture => texture;
    public Vector2 Size => new(width, height);
    public int Area => width * height;
    public int LastUsed { get; set; }

    /// <summary>Holds many small rasters, rather than one large one.</summary>
    public bool IsShared { get; init; }
    public bool IsDropped { get; private set; }

    /// <summary>
    /// Uploads the raster and gives its upper left corner, or none when there is no room. It goes on a shelf of about
    /// its height, or a new one; once the page has no height left for that, on the lowest shelf that it fits under.
    /// </summary>
    public Vector2? TryAdd(Raster raster)
    {
        var index = shelves.FindIndex(shelf => Fits(shelf) && raster.Height * 3 >= shelf.Height * 2);
        if (index < 0 && bottom + raster.Height <= height)
        {
            index = shelves.Count;
            shelves.Add((bottom, raster.Height, 0));
            bottom += raster.Height;
        }
        if (index < 0)
            index = LowestFitting();
        if (index < 0)
            return null;

        var (top, shelfHeight, used) = shelves[index];
        shelves[index] = (top, shelfHeight, used + raster.Width);
        texture.Upload(raster, used, top);
        return new(used, top);

        bool Fits((int Top, int Height, int Used) shelf) =>
            shelf.Used + raster.Width <= width && raster.Height <= shelf.Height;

        int LowestFitting()
        {
            var lowest = -1;
            for (var i = 0; i < shelves.Count; i++)
                if (Fits(shelves[i]) && (lowest < 0 || shelves[i].Height < shelves[lowest].Height))
                    lowest = i;
            return lowest;
        }
    }

    public void Hold(Tile tile) => tiles.Add(tile);

    /// <summary>The pixels of its rasters that have been drawn since the frame.</summary>
    public long AreaUsedSince(int frame)
    {
        var area = 0L;
        foreach (var tile in tiles)
            if (tile.LastUsed >= frame)
                area += (long)(tile.Size.X * tile.Size.Y);
        return area;
    }

    public void Drop()
    {
        IsDropped = true;
        texture.Dispose();
    }
}
