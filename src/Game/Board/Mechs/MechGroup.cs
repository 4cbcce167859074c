using System;
using System.Collections.Generic;
using System.Linq;

namespace Hexfable.Board;

/// <summary>
/// The family of an obstacle kind, which goals count and templates are named after. Names are interned, so that a
/// group also serves as a small number.
/// </summary>
public sealed class MechGroup : IEquatable<MechGroup>
{
    const int noneIndex = 0;
    const int exitIndex = 1;

    static readonly List<string> groups = ["None", "Exit"];

    public MechGroup(string? str)
    {
        groupStr = string.IsNullOrEmpty(str) ? groups[noneIndex] : str;
        if (!groups.Contains(groupStr))
            groups.Add(groupStr);
    }

    /// <summary>The number of names seen so far.</summary>
    public static int COUNTNUM => groups.Count;

    public static MechGroup None => new(groups[noneIndex]);
    public static MechGroup Exit => new(groups[exitIndex]);

    public string groupStr { get; set; }

    /// <summary>Whether the name was emptied. This is false for <see cref="None"/>, which has a name.</summary>
    public bool IsNone => string.IsNullOrEmpty(groupStr);

    public static explicit operator int(MechGroup group) => Math.Max(noneIndex, groups.IndexOf(group.groupStr));

    public static explicit operator MechGroup(int index) => new(groups.ElementAtOrDefault(index));

    public static bool operator ==(MechGroup? lhs, MechGroup? rhs) =>
        lhs is null || rhs is null ? ReferenceEquals(lhs, rhs) : lhs.Equals(rhs) || (lhs.IsNone && rhs.IsNone);

    public static bool operator !=(MechGroup? lhs, MechGroup? rhs) => !(lhs == rhs);

    public bool Equals(MechGroup? p) => p is not null && groupStr == p.groupStr;

    public override bool Equals(object? o) => Equals(o as MechGroup);

    public override int GetHashCode() => groupStr.GetHashCode();

    public override string ToString() => groupStr;
}
