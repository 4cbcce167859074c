using System;
using System.Collections.Generic;
using System.Linq;
using Hexfable.Board;
using Hexfable.Engine.Scenes;
using Tamber;

namespace Hexfable.Data;

/// <summary>Something that can stand on one layer of a map cell: a row of the letter table.</summary>
public sealed class LevelMapObject(int enumIndex) : IEquatable<LevelMapObject>
{
    /// <summary>The unit letters, a run of six colours for each size and turn, with the digit that names it.</summary>
    static readonly (string letters, string digit)[] UnitRuns =
    [
        ("RGBYPO", ""),
        ("ｒｇｂｙｐｏ", "2"),
        ("ＲＧＢＹＰＯ", "3"),
        ("赤緑青黄紫橙", "4"),
        ("紅碧蒼櫨紺柑", "5"),
        ("浦湘浜柏広潟", "6"),
    ];

    /// <summary>The rows that every letter table starts with; obstacles add theirs behind them.</summary>
    public static readonly IReadOnlyList<LevelMapObjectAttribute> FixedRows =
    [
        new("_", MapLayer.Land, LevelMapObjectType.None, "Random"),
        new("=", MapLayer.Land, LevelMapObjectType.None, "Fringe"),
        new("~", MapLayer.Mid, LevelMapObjectType.None, "Empty"),
        .. ColorRun("rgbypo", LevelMapObjectType.Block, ""),
        .. UnitRuns.SelectMany(run => ColorRun(run.letters, LevelMapObjectType.Unit, run.digit)),
    ];

    readonly int enumIndex = enumIndex;

    public LevelMapObject()
        : this(0) { }

    /// <summary>The object with that row's letter. A new letter is added to the table; a known one keeps its row.</summary>
    public LevelMapObject(LevelMapObjectAttribute attribute)
        : this(Register(attribute)) { }

    public static int Count => lmoas.Count;

    /// <summary>Nothing fixed: the board chooses.</summary>
    public static LevelMapObject __BlockRandom { get; } = new(0);

    /// <summary>Outside the board.</summary>
    public static LevelMapObject __BlockFringe { get; } = new(1);

    /// <summary>A cell without a block.</summary>
    public static LevelMapObject __BlockEmpty { get; } = new(2);

    public MapLayer layer => Row.layer;

    /// <summary>The letter table of this run. It only grows, so an index stays valid.</summary>
    static List<LevelMapObjectAttribute> lmoas => World.Shared<LetterTable>().Rows;

    LevelMapObjectAttribute Row => lmoas[enumIndex];

    public static LevelMapObject[] GetValues() => [.. Enumerable.Range(0, Count).Select(i => new LevelMapObject(i))];

    public static void Dump()
    {
        foreach (var obj in GetValues())
            Debug.Instance.Log("{0}", obj);
    }

    /// <summary>The object with that letter, or null when the table has no such letter.</summary>
    public static LevelMapObject? Find(string letter) =>
        lmoas.FindIndex(row => row.letter == letter) is >= 0 and var index ? new LevelMapObject(index) : null;

    public static implicit operator LevelMapObject(string letter) =>
        Find(letter) ?? throw new ArgumentOutOfRangeException(nameof(letter), letter, "Not a map letter.");

    public static implicit operator LevelMapObject(char letter) => letter.ToString();

    public static explicit operator LevelMapObject(int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, Count);
        return new LevelMapObject(index);
    }

    public static explicit operator int(LevelMapObject obj) => obj.enumIndex;

    public static explicit operator LevelMapObjectAttribute(LevelMapObject obj) => obj.Row;

    public static explicit operator LevelMapObjectPair(LevelMapObject obj) =>
        new(obj.Row.type, obj.Row.enumStr, obj.Row.layer);

    public static bool operator ==(LevelMapObject? a, LevelMapObject? b) => a?.enumIndex == b?.enumIndex;

    public static bool operator !=(LevelMapObject? a, LevelMapObject? b) => !(a == b);

    public bool Equals(LevelMapObject? other) => this == other;

    public override bool Equals(object? obj) => Equals(obj as LevelMapObject);

    public override int GetHashCode() => enumIndex.GetHashCode();

    public int ToInt() => enumIndex;

    public string ToLetter() => Row.letter;

    public string ToName() => $"{Row.letter}{Row.type}{Row.enumStr}";

    public override string ToString() => $"<LevelMapObject:[{enumIndex}]:{Row}>";

    static int Register(LevelMapObjectAttribute attribute)
    {
        if (!lmoas.Contains(attribute))
            lmoas.Add(attribute);
        return lmoas.IndexOf(attribute);
    }

    static IEnumerable<LevelMapObjectAttribute> ColorRun(string letters, LevelMapObjectType type, string digit) =>
        letters.Select(
            (letter, i) => new LevelMapObjectAttribute($"{letter}", MapLayer.Mid, type, $"{(Block.Color)i}{digit}")
        );

    sealed class LetterTable
    {
        public List<LevelMapObjectAttribute> Rows { get; } = [.. FixedRows];
    }
}
