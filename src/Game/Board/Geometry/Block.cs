using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;

namespace Hexfable.Board;

/// <summary>
/// The geometry of the hexagonal board: upright columns, the odd ones half a cell higher, inside a ring of fringe
/// cells. Positions are local to the board's root.
/// </summary>
public static partial class Block
{
    public const int fieldW = 9;
    public const int fieldH = 9;

    /// <summary>The number of playable colours.</summary>
    public const int colorNum = 6;

    public const float xStep = 0.76f;
    public const float yStep = 0.88f;
    public const float centerX = 0;
    public const float centerY = 0;

    /// <summary>The width of a block when the environment gives none.</summary>
    public const float size = 1;

    /// <summary>The width of a unit's picture when the environment gives none.</summary>
    public const float unitSize = 1.12f;

    /// <summary>Where the first waiting unit stands below the board; the others follow one unit apart.</summary>
    public const float summonListX = -2.86f;
    public const float summonListY = centerY - 4.74f + 0.18f;

    /// <summary>The trace distance of a block before any trace was estimated.</summary>
    public const int distDefault = -128;
    public const int distFar = -2;
    public const int distNeighbor = -1;
    public const int distTraced = 0;

    /// <summary>The position of a cell's centre.</summary>
    public static Vector2 m2r(int mx, int my) =>
        new(
            centerX + xStep * (mx - (fieldW - 1) / 2),
            centerY + yStep * (my - (fieldH - 1) / 2) + yStep * 0.5f * (mx & 1)
        );

    /// <inheritdoc cref="m2r(int, int)"/>
    public static Vector2 m2r(IVector2 addr) => m2r(addr.x, addr.y);

    /// <summary>The cell nearest to a position.</summary>
    public static IVector2 r2m(float x, float y)
    {
        var column = (int)MathF.Round((fieldW - 1) * 0.5f - (centerX - x) / xStep);
        var row = (int)MathF.Round((fieldH - 1 - (column & 1)) * 0.5f - (centerY - y) / yStep);
        return new(column, row);
    }

    public static bool IsValidAddr(IVector2 addr) => addr is { x: >= 0 and < fieldW, y: >= 0 and < fieldH };

    /// <summary>Whether a cell lies on the board or within two cells of it.</summary>
    public static bool IsValidAddrEx(IVector2 addr) =>
        addr is { x: >= -2 and <= fieldW + 1, y: >= -2 and <= fieldH + 1 };

    public static bool IsValidDir(Dir6 dir) => dir is not (Dir6.None or Dir6.Dir6_Num);

    /// <summary>Turns a direction counter-clockwise by steps of 60 degrees.</summary>
    public static Dir6 RotDir(Dir6 src, int dial60) =>
        src == Dir6.None ? Dir6.None : (Dir6)((((int)src + dial60) % 6 + 6) % 6);

    /// <summary>The neighbouring cell, on the board or not; none for an invalid direction.</summary>
    public static IVector2? GetNeighborAddr(Dir6 dir, int x, int y)
    {
        var upperRow = y + (x & 1);
        return dir switch
        {
            Dir6.Up => new(x, y + 1),
            Dir6.Down => new(x, y - 1),
            Dir6.UpperRight => new(x + 1, upperRow),
            Dir6.LowerRight => new(x + 1, upperRow - 1),
            Dir6.UpperLeft => new(x - 1, upperRow),
            Dir6.LowerLeft => new(x - 1, upperRow - 1),
            _ => null,
        };
    }

    public static IVector2? GetNeighborAddr(Dir6 dir, IVector2 addr) => GetNeighborAddr(dir, addr.x, addr.y);

    public static void GetNeighborAddr(Dir6 dir, int x, int y, out int? ox, out int? oy)
    {
        var neighbor = GetNeighborAddr(dir, x, y);
        (ox, oy) = (neighbor?.x, neighbor?.y);
    }

    /// <summary>The six neighbours. Every search that stops at its first match depends on this order.</summary>
    public static IVector2[] GetAroundBlockAddressArray(IVector2 addr)
    {
        var (x, y) = addr;
        var otherRow = (x & 1) == 1 ? y + 1 : y - 1;
        return [new(x - 1, y), new(x - 1, otherRow), new(x, y - 1), new(x, y + 1), new(x + 1, otherRow), new(x + 1, y)];
    }

    /// <summary>The direction from a cell to its neighbour; <see cref="Dir6.None"/> when they are not adjacent.</summary>
    public static Dir6 CheckNeighborDir(IVector2 from, IVector2 to)
    {
        for (var dir = Dir6.UpperRight; dir < Dir6.Dir6_Num; dir++)
        {
            if (GetNeighborAddr(dir, from) == to)
                return dir;
        }
        return Dir6.None;
    }

    public static Dir6 CheckNeighborDir(int x, int y, int nx, int ny) => CheckNeighborDir(new(x, y), new(nx, ny));

    /// <summary>The number of steps between two cells; with <paramref name="deep"/>, -1 across columns.</summary>
    public static int GetDist(IVector2 from, IVector2 to, bool deep = false)
    {
        if (from.x == to.x)
            return Math.Abs(from.y - to.y);
        if (deep)
            return -1;

        var across = Math.Abs(from.IncDisit.x - to.IncDisit.x);
        var along = Math.Abs(from.IncDisit.y - to.IncDisit.y);
        return (across + Math.Max(0, along - across / 2)) / 10;
    }

    /// <summary>The distance found by flooding the box that two cells span; -1 when the flood doesn't arrive.</summary>
    public static int GetDist(ref Dictionary<IVector2, int>? map, IVector2 from, IVector2 to)
    {
        map ??= [];
        GetDistRecursive(map, from, to, from, 0);
        return map.GetValueOrDefault(to, -1);
    }

    static void GetDistRecursive(Dictionary<IVector2, int> map, IVector2 from, IVector2 to, IVector2 cell, int dist)
    {
        if (!cell.ContainsBetween(from, to) || !IsValidAddrEx(cell))
            return;
        if (map.TryGetValue(cell, out var known) && known <= dist)
            return;

        map[cell] = dist;
        foreach (var neighbor in GetAroundBlockAddressArray(cell))
            GetDistRecursive(map, from, to, neighbor, dist + 1);
    }

    public static float GetSqrDirectDistance(IVector2 from, IVector2 to) => (m2r(to) - m2r(from)).LengthSquared();

    /// <summary>The cells of a shortest path after its start, up to its target. It may leave the board.</summary>
    public static IVector2[] CalcRoute(IVector2 from, IVector2 to)
    {
        if (from == to)
            return [to];

        var route = new IVector2[GetDist(from, to)];
        var cell = from;
        for (var step = 0; step < route.Length; step++)
        {
            var left = route.Length - step - 1;
            route[step] = cell = GetAroundBlockAddressArray(cell).First(next => GetDist(next, to) == left);
        }
        return route;
    }

    /// <summary>
    /// The drawing order of a piece on a cell. It keeps the hundreds of <paramref name="baseOrder"/>; lower rows come
    /// in front, and within a row the even columns.
    /// </summary>
    public static int GetSortingOrder(int baseOrder, IVector2 addr) =>
        baseOrder - baseOrder % 100 + 99 - Math.Clamp(10 * addr.y + (addr.x & 1), 0, 99);
}
