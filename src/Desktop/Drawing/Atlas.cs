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

    /// <summary>Copies all its pixels, row by row from the top, into the start of the buffer.</summary>
    void Download(byte[] pixels);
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

    /// <summary>
    /// A raster drawn within this many frames counts as in use: ten seconds, so that what a play draws outlasts the
    /// result and the map on the way to the next.
    /// </summary>
    const int RecentFrames = 600;

    readonly List<Page> shared = [];
    readonly List<Page> single = [];

    /// <summary>The pixels of all textures.</summary>
    public long Area => shared.Concat(single).Sum(page => (long)page.Area);

    public int PagesMade { get; private set; }
    public int PagesDropped { get; private set; }

    /// <summary>
    /// Puts a small raster on its home page if there is room, or else on the newest page, or a new one. One that is
    /// soon to be dropped, or large, gets a page of its own.
    /// </summary>
    public (Page Page, Vector2 Corner) Add(Raster raster, Page? home = null, bool alone = false)
    {
        var isLarge =
            alone || raster.Width * raster.Height > LargeArea || Math.Max(raster.Width, raster.Height) > PageSide;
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
        TrimShared(Math.Max(6 * PageArea, 10 * windowArea), frame);
        Trim(single, Math.Max(4 * PageArea, 8 * windowArea), keepUsedSince: frame - 1);
        PagesDropped += count - shared.Count - single.Count;
        return shared.Count + single.Count < count;
    }

    /// <summary>Drops a page of its own, which <see cref="Add"/> gave a raster.</summary>
    public void Drop(Page page)
    {
        if (!single.Remove(page))
            return;
        page.Drop();
        PagesDropped++;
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
    /// what was lately drawn from it moves to the newest page while that has room, and the rest is made again.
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
            shared.Remove(emptiest);
            Rehouse(emptiest, shared[^1], frame - RecentFrames);
            emptiest.Drop();
        }

        (long Area, int Frame) Lately(Page page) => (page.AreaUsedSince(frame - RecentFrames), page.LastUsed);
    }

    /// <summary>
    /// Copies the tiles of a page that were drawn since the frame onto another page, as far as it has room, so that
    /// what is still shown need not be rasterised again once the page has gone.
    /// </summary>
    static void Rehouse(Page from, Page into, int since)
    {
        // Reading a page back waits for all that is drawn so far, so a page with nothing lately drawn is not read.
        if (!from.Tiles.Any(tile => tile.LastUsed >= since))
            return;
        // From the rasters' pool, which is let go at rest; the shared pool would keep them for a minute or more.
        var pixels = Raster.RentBuffer(from.Area * sizeof(uint));
        var scratch = Raster.RentBuffer(LargeArea * sizeof(uint));
        from.Texture.Download(pixels);
        foreach (var tile in from.Tiles)
        {
            if (tile.LastUsed < since)
                continue;
            var (corner, size) = (tile.Corner - new Vector2(Raster.Gutter), tile.Size + new Vector2(2 * Raster.Gutter));
            var raster = new Raster((int)size.X, (int)size.Y, scratch);
            for (var row = 0; row < raster.Height; row++)
                pixels
                    .AsSpan(
                        ((int)corner.Y + row) * (int)from.Size.X * sizeof(uint) + (int)corner.X * sizeof(uint),
                        raster.Width * sizeof(uint)
                    )
                    .CopyTo(raster.Pixels[(row * raster.Width * sizeof(uint))..]);
            if (into.TryAdd(raster) is { } moved)
                into.Hold(tile.MoveTo(into, moved + new Vector2(Raster.Gutter)));
        }
        Raster.ReturnBuffer(scratch);
        Raster.ReturnBuffer(pixels);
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

/// <summary>
/// One texture, filled from the top along its skyline: the lowest edge of what is placed, in runs of one height
/// across the page. A raster goes where its bottom lies highest, and leaves the least room below it unfilled.
/// </summary>
sealed class Page(ITexture texture, int width, int height)
{
    readonly List<(int Left, int Top)> skyline = [(0, 0)];
    readonly List<Tile> tiles = [];

    public ITexture Texture => texture;
    public Vector2 Size => new(width, height);
    public int Area => width * height;
    public int LastUsed { get; set; }

    /// <summary>Holds many small rasters, rather than one large one.</summary>
    public bool IsShared { get; init; }
    public bool IsDropped { get; private set; }

    /// <summary>
    /// Uploads the raster and gives its upper left corner, or none when there is no room. It may start at the left end
    /// of a run of the skyline or end at its right end.
    /// </summary>
    public Vector2? TryAdd(Raster raster)
    {
        var (w, h) = (raster.Width, raster.Height);
        (int Left, int Top, long Waste) best = (-1, int.MaxValue, long.MaxValue);
        for (var i = 0; i < skyline.Count; i++)
        {
            Consider(skyline[i].Left);
            Consider(RightOf(i) - w);
        }
        if (best.Left < 0)
            return null;

        Raise(best.Left, best.Left + w, best.Top + h);
        texture.Upload(raster, best.Left, best.Top);
        return new(best.Left, best.Top);

        void Consider(int left)
        {
            if (left < 0 || left + w > width)
                return;
            var (top, waste) = TopAt(left, left + w);
            if (top + h <= height && (top, waste).CompareTo((best.Top, best.Waste)) < 0)
                best = (left, top, waste);
        }
    }

    /// <summary>How high a raster between two edges can lie, and the area that it would leave unfilled below.</summary>
    (int Top, long Waste) TopAt(int left, int right)
    {
        var first = RunAt(left);
        var top = 0;
        for (var i = first; i < skyline.Count && skyline[i].Left < right; i++)
            top = Math.Max(top, skyline[i].Top);
        var waste = 0L;
        for (var i = first; i < skyline.Count && skyline[i].Left < right; i++)
            waste += (long)(top - skyline[i].Top) * (Math.Min(right, RightOf(i)) - Math.Max(left, skyline[i].Left));
        return (top, waste);
    }

    /// <summary>The run that holds the column.</summary>
    int RunAt(int x)
    {
        var index = 0;
        while (index + 1 < skyline.Count && skyline[index + 1].Left <= x)
            index++;
        return index;
    }

    int RightOf(int index) => index + 1 < skyline.Count ? skyline[index + 1].Left : width;

    /// <summary>Lifts the skyline between two edges to a height, joining runs of the same height.</summary>
    void Raise(int left, int right, int top)
    {
        var index = RunAt(left);
        // A run that the raster starts within keeps its height to the left of it.
        if (skyline[index].Left < left)
            skyline.Insert(++index, (left, skyline[index - 1].Top));
        var next = index;
        while (next < skyline.Count && RightOf(next) <= right)
            next++;
        // The run that the raster ends within keeps its height to the right of it.
        if (next < skyline.Count && skyline[next].Left < right)
            skyline[next] = (right, skyline[next].Top);
        skyline.RemoveRange(index, next - index);
        skyline.Insert(index, (left, top));
        if (index + 1 < skyline.Count && skyline[index + 1].Top == top)
            skyline.RemoveAt(index + 1);
        if (index > 0 && skyline[index - 1].Top == top)
            skyline.RemoveAt(index);
    }

    public void Hold(Tile tile) => tiles.Add(tile);

    public IReadOnlyList<Tile> Tiles => tiles;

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
