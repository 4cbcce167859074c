using System;
using Hexfable.Board;

namespace Hexfable.Data;

public enum LevelMapObjectType
{
    None,
    Block,
    Unit,
    Mech,
}

/// <summary>One row of the map letter table. Rows are told apart by their letter alone.</summary>
/// <param name="layer">Where a bare letter puts the object.</param>
/// <param name="enumStr">A colour, a colour with a digit for size and turn, or an obstacle type.</param>
public readonly record struct LevelMapObjectAttribute(
    string letter,
    MapLayer layer,
    LevelMapObjectType type,
    string enumStr
)
{
    public bool Equals(LevelMapObjectAttribute other) => letter == other.letter;

    public override int GetHashCode() => letter?.GetHashCode() ?? 0;

    public override string ToString() => $"<{letter},{layer},{type},{enumStr}>";
}

/// <summary>What a map object is, without its letter.</summary>
public readonly record struct LevelMapObjectPair(LevelMapObjectType type, string enumStr, MapLayer layer)
{
    /// <summary>The colour of a block or a unit; other objects have none to ask for.</summary>
    public Block.Color color => EnumName.Parse<Block.Color>(enumStr.AsSpan().TrimEnd("0123456789").ToString());

    public string mechTypeStr => enumStr;

    public bool IsNone() => type == LevelMapObjectType.None;

    public override string ToString() => $"<{type}, {enumStr}, {layer}>";
}

/// <summary>Questions about map objects.</summary>
public static class LevelMapObjectAnalyze
{
    public static LevelMapObjectPair GetPair(LevelMapObject obj) => (LevelMapObjectPair)obj;

    public static char GetFirstLetter(LevelMapObject obj) => obj.ToLetter()[0];

    public static LevelMapObject GetObjectFromLetter(char ch) => ch;

    public static MapLayer GetLayer(LevelMapObject obj) => obj.layer;
}
