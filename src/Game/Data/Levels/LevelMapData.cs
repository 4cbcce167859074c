using System;
using System.Linq;
using Hexfable.Board;

namespace Hexfable.Data;

/// <summary>The stored map of a level ("for master"): its outline and nine lines, highest row first.</summary>
public sealed class LevelMapDataForMaser
{
    /// <summary>A <see cref="LevelMapTemplate.Type"/> member name; empty means the normal outline.</summary>
    public string typeStr = "";
    public string?[] mapLines = new string?[Block.fieldH];

    public bool HasKnownOutline => typeStr == "" || Enum.IsDefined(typeof(LevelMapTemplate.Type), typeStr);
}

/// <summary>
/// The map of a level at run time. Its lines are parsed on first use; from then on the rows are the truth, and the
/// lines follow only through <see cref="MapObjsToMapLines"/>.
/// </summary>
public sealed class LevelMapData
{
    LevelMapTemplate.Type? _type;
    MapPileLine[] _mapObjs = [];
    bool mapObjsSerialized;

    /// <param name="initMasterMode">The level has no stored map: its lines are written from the outline.</param>
    public LevelMapData(LevelData parent, bool initMasterMode)
    {
        this.parent = parent;
        if (!initMasterMode)
            return;
        InitMapWithTemplate();
        WriteLines();
    }

    public LevelData parent { get; }

    public LevelMapDataForMaser master => parent.master.map;

    public string?[] mapLines
    {
        get => master.mapLines;
        set => master.mapLines = value;
    }

    public string typeStr
    {
        get => master.typeStr;
        set => master.typeStr = value;
    }

    public LevelMapTemplate.Type type
    {
        get
        {
            if (_type is null && !string.IsNullOrEmpty(typeStr))
                _type = EnumName.Parse<LevelMapTemplate.Type>(typeStr);
            return _type ?? LevelMapTemplate.Type.Normal;
        }
        set
        {
            _type = value;
            typeStr = value.ToString();
        }
    }

    /// <summary>The rows, bottom row first.</summary>
    public MapPileLine[] GetMapObjs()
    {
        MapLinesToMapObjs();
        return _mapObjs;
    }

    public MapPile GetMapPile(int x, int y) => GetMapObjs()[y][x];

    public LevelMapObject GetMapObj(int x, int y, MapLayer layer) => GetMapPile(x, y).Get(layer);

    /// <returns>The object that was there.</returns>
    public LevelMapObject SetMapObj(int x, int y, MapLayer layer, LevelMapObject obj) =>
        GetMapPile(x, y).Set(layer, obj);

    /// <summary>Parses the lines, once. Rows that the text lacks are random.</summary>
    public void MapLinesToMapObjs()
    {
        if (mapObjsSerialized)
            return;
        var missing = Math.Max(0, Block.fieldH - mapLines.Length);
        var bottomFirst = Enumerable.Reverse(mapLines).Concat(new string?[missing]);
        _mapObjs = [.. bottomFirst.Select(MapPileLine.FromString)];
        mapObjsSerialized = true;
    }

    public void MapObjsToMapLines()
    {
        // A map that nobody has looked at yet must not lose its stored lines.
        MapLinesToMapObjs();
        WriteLines();
    }

    public void InitMapWithTemplate()
    {
        _mapObjs = [.. new string?[Block.fieldH].Select(MapPileLine.FromString)];
        LevelMapTemplate.OverwriteWithTemplate(_mapObjs, type);
    }

    void WriteLines() => mapLines = [.. Enumerable.Reverse(_mapObjs).Select(row => row.ToString())];
}
