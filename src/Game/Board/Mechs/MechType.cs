using System;
using System.Globalization;

namespace Hexfable.Board;

/// <summary>The name of one obstacle kind; several may share a <see cref="MechGroup"/>.</summary>
public readonly record struct MechType(string? typeStr)
{
    public static MechType None => new("");

    /// <summary>The obstacle whose hits pay coins.</summary>
    public static MechType Coin => new("Coin");

    public bool IsNone => string.IsNullOrEmpty(typeStr);

    /// <summary>The number that the name ends in, or 1. It pairs an exit with its portal.</summary>
    public int SuffixNum
    {
        get
        {
            var name = ToString();
            var digits = name.AsSpan(name.AsSpan().LastIndexOfAnyExceptInRange('0', '9') + 1);
            return digits.IsEmpty ? 1 : int.Parse(digits, CultureInfo.InvariantCulture);
        }
    }

    public bool Equals(MechType other) => ToString() == other.ToString();

    public override int GetHashCode() => ToString().GetHashCode();

    public override string ToString() => typeStr ?? "";
}
