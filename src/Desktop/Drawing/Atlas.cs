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

    readonly List<Page> shared = [];
    readonly List<Page> single = [];

    /// <summary>The pixels of all textures.</summary>
    public long Area => shared.Concat(single).Sum(page => (long)page.Area);

    public int PagesMade { get; private set; }
    public int PagesDropped { get; private set; }

    public (Page Page, Vector2 Corner) Add(Raster raster)
    {
        var isLarge = raster.Width * raster.Height > LargeArea || Math.Max(raster.Width, raster.Height) > PageSide;
        if (!isLarge && shared is [.., var newest] && newest.TryAdd(raster) is { } corner)
            return (newest, corner);

        var (width, height) = isLarge ? (raster.Width, raster.Height) : (PageSide, PageSide);
        var page = new Page(createTexture(width, height), width, height);
        (isLarge ? single : shared).Add(page);
        PagesMade++;
        return (page, page.TryAdd(raster)!.Value);
    }

    /// <summary>Drops pages beyond the bound, which grows with the window, and tells whether any went.</summary>
    public bool Trim(Vector2 windowSize, int frame)
    {
        var windowArea = (long)(windowSize.X * windowSize.Y);

        // A shared page goes even while in use, or a few lasting icons would pin every page that changing text fills.
        var count = shared.Count + single.Count;
        Trim(shared, Math.Max(5 * PageArea, 10 * windowArea), keepUsedSince: int.MaxValue);
        Trim(single, Math.Max(4 * PageArea, 8 * windowArea), keepUsedSince: frame - 1);
        PagesDropped += count - shared.Count - single.Count;
        return shared.Count + single.Count < count;
    }

    public void Dispose()
    {
        foreach (var page in shared.Concat(single))
            page.Drop();
    }

    static void Trim(List<Page> pages, long maxArea, int keepUsedSince)
    {
        var area = 0L;
        foreach (var page in pages)
            area += page.Area;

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
    int bottom;

    public ITexture Texture => texture;
    public Vector2 Size => new(width, height);
    public int Area => width * height;
    public int LastUsed { get; set; }
    public bool IsDropped { get; private set; }

    /// <summary>Uploads the raster and gives its upper left corner, or none when there is no room.</summary>
    public Vector2? TryAdd(Raster raster)
    {
        var index = shelves.FindIndex(shelf =>
            shelf.Used + raster.Width <= width && raster.Height <= shelf.Height && raster.Height * 3 >= shelf.Height * 2
        );
        if (index < 0)
        {
            if (bottom + raster.Height > height)
                return null;
            index = shelves.Count;
            shelves.Add((bottom, raster.Height, 0));
            bottom += raster.Height;
        }

        var (top, shelfHeight, used) = shelves[index];
        shelves[index] = (top, shelfHeight, used + raster.Width);
        texture.Upload(raster, used, top);
        return new(used, top);
    }

    public void Drop()
    {
        IsDropped = true;
        texture.Dispose();
    }
}
