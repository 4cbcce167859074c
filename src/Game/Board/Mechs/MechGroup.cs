using System;
using System.Linq;
using System.Threading;

namespace Hexfable.Board;

/// <summary>
/// The family of an obstacle kind, which goals count and templates are named after. Names are interned, so that a
/// group also serves as a small number.
/// </summary>
public sealed class MechGroup : IEquatable<MechGroup>
{
    const int noneIndex = 0;
    const int exitIndex = 1;

    /// <summary>The names in the order first met. Content is read on several threads, so a name is added by replacing
    /// the whole list under a lock, and reading needs none.</summary>
    static volatile string[] groups = ["None", "Exit"];
    static readonly Lock adding = new();

    public MechGroup(string? str)
    {
        groupStr = string.IsNullOrEmpty(str) ? groups[noneIndex] : str;
        if (Array.IndexOf(groups, groupStr) < 0)
            Add(groupStr);
    }

    /// <summary>The number of names seen so far.</summary>
    public static int COUNTNUM => groups.Length;

    public static MechGroup None => new(groups[noneIndex]);
    public static MechGroup Exit => new(groups[exitIndex]);

    public string groupStr { get; set; }

    /// <summary>Whether the name was emptied. This is false for <see cref="None"/>, which has a name.</summary>
    public bool IsNone => string.IsNullOrEmpty(groupStr);

    public static explicit operator int(MechGroup group) => Math.Max(noneIndex, Array.IndexOf(groups, group.groupStr));

    public static explicit operator MechGroup(int index) => new(groups.ElementAtOrDefault(index));

    static void Add(string name)
    {
        lock (adding)
            if (Array.IndexOf(groups, name) < 0)
                groups = [.. groups, name];
    }

    public static bool operator ==(MechGroup? lhs, MechGroup? rhs) =>
        lhs is null || rhs is null ? ReferenceEquals(lhs, rhs) : lhs.Equals(rhs) || (lhs.IsNone && rhs.IsNone);

    public static bool operator !=(MechGroup? lhs, MechGroup? rhs) => !(lhs == rhs);

    public bool Equals(MechGroup? p) => p is not null && groupStr == p.groupStr;

    public override bool Equals(object? o) => Equals(o as MechGroup);

    public override int GetHashCode() => groupStr.GetHashCode();

    public override string ToString() => groupStr;
}
