/*
 * Builds the board outlines once as shared grids and stamps them onto parsed map rows. Rows run
 * bottom first, matching the rows of LevelMapData, so y means the same in both.
 */
using System.Linq;

namespace Hexfable.Data;

/// <summary>The three outlines that a board can have.</summary>
public static class LevelMapTemplate
{
    /// <summary>
    /// LevelMapData stores these member names as text and parses them back, so renaming one breaks
    /// stored maps.
    /// </summary>
    public enum Type
    {
        Full,
        Normal,
        Corners,
    }

    const string Open = "_________";

    static readonly LevelMapObject[][] mapObjsNormal = Grid(top: "==_=_=_==", bottom: "=_______=");
    static readonly LevelMapObject[][] mapObjsCorners = Grid(top: "_=_=_=_=_", bottom: Open);
    static readonly LevelMapObject[][] mapObjsFull = Grid(top: Open, bottom: Open);

    /// <summary>The outline as rows of random and outside cells, bottom row first.</summary>
    public static LevelMapObject[][] GetMapObjs(Type type)
    {
        var grid = type switch
        {
            Type.Full => mapObjsFull,
            Type.Corners => mapObjsCorners,
            _ => mapObjsNormal,
        };
        // Copies each row, because the grids are static and their middle rows are all one array.
        return [.. grid.Select(row => row.ToArray())];
    }

    /// <summary>Cuts the outline out of a map.</summary>
    public static void OverwriteWithTemplate(MapPileLine[] mapObjs, Type type)
    {
        foreach (var (y, row) in GetMapObjs(type).Index())
        foreach (var (x, obj) in row.Index())
        {
            // Only outside cells are written; random ones leave the map's own objects standing.
            if (obj != LevelMapObject.__BlockRandom)
                mapObjs[y][x] = new MapPile(obj);
        }
    }

    /// <summary>
    /// One bottom row, fieldH - 2 open rows and one top row make fieldH in total.
    /// </summary>
    static LevelMapObject[][] Grid(string top, string bottom) =>
        [Row(bottom), .. Enumerable.Repeat(Row(Open), Board.Block.fieldH - 2), Row(top)];

    static LevelMapObject[] Row(string cells) =>
        [.. cells.Select(cell => cell == '=' ? LevelMapObject.__BlockFringe : LevelMapObject.__BlockRandom)];
}
