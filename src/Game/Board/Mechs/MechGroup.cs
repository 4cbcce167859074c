using System;
using System.Collections.Generic;
using System.Linq;
using System.Threading;

namespace Hexfable.Board;

/// <summary>
/// The family of an obstacle kind, which goals count and templates are named after. Names are interned, so that a
/// group also serves as a small number. Content is read on several threads, so the names are shared under a lock.
/// </summary>
public sealed class MechGroup : IEquatable<MechGroup>
{
    const int noneIndex = 0;
    const int exitIndex = 1;

    static readonly List<string> groups = ["None", "Exit"];
    static readonly Lock names = new();

    public MechGroup(string? str)
    {
        groupStr = string.IsNullOrEmpty(str) ? NameAt(noneIndex)! : str;
        lock (names)
            if (!groups.Contains(groupStr))
                groups.Add(groupStr);
    }

    /// <summary>The number of names seen so far.</summary>
    public static int COUNTNUM
    {
        get
        {
            lock (names)
                return groups.Count;
        }
    }

    public static MechGroup None => new(NameAt(noneIndex));
    public static MechGroup Exit => new(NameAt(exitIndex));

    public string groupStr { get; set; }

    /// <summary>Whether the name was emptied. This is false for <see cref="None"/>, which has a name.</summary>
    public bool IsNone => string.IsNullOrEmpty(groupStr);

    public static explicit operator int(MechGroup group)
    {
        lock (names)
            return Math.Max(noneIndex, groups.IndexOf(group.groupStr));
    }

    public static explicit operator MechGroup(int index) => new(NameAt(index));

    static string? NameAt(int index)
    {
        lock (names)
            return groups.ElementAtOrDefault(index);
    }

    public static bool operator ==(MechGroup? lhs, MechGroup? rhs) =>
        lhs is null || rhs is null ? ReferenceEquals(lhs, rhs) : lhs.Equals(rhs) || (lhs.IsNone && rhs.IsNone);

    public static bool operator !=(MechGroup? lhs, MechGroup? rhs) => !(lhs == rhs);

    public bool Equals(MechGroup? p) => p is not null && groupStr == p.groupStr;

    public override bool Equals(object? o) => Equals(o as MechGroup);

    public override int GetHashCode() => groupStr.GetHashCode();

    public override string ToString() => groupStr;
}
