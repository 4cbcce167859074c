namespace Hexfable.Engine.Graphics;

/// <summary>Makes its node and everything below it sort as one thing; the members sort only among themselves.</summary>
public class SortingGroup : Sorted
{
    /// <summary>Members draw in tree order, whatever their layers and orders.</summary>
    public bool InTreeOrder { get; set; }

    /// <summary>Leaves any enclosing group and clip, and sorts at the top level.</summary>
    public bool OverrideSorting { get; set; }

    internal long RankOf(Sorted? member) => InTreeOrder ? 0 : member?.Rank ?? 0;
}
