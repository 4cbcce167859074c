using System;
using System.Collections.Generic;

namespace Tamber;

/// <summary>
/// A stable sort by insertion, for the short lists that screens show. A query sort keyed by a value type is compiled
/// at its first use, which falls in the frame of the screen that first sorts; this is compiled with the game.
/// </summary>
public static class StableOrder
{
    /// <summary>The items in the order of <paramref name="compare"/>; those that compare equal keep their order.</summary>
    public static List<T> Sorted<T>(IEnumerable<T> items, Comparison<T> compare)
    {
        List<T> sorted = [];
        foreach (var item in items)
        {
            var at = sorted.Count;
            while (at > 0 && compare(sorted[at - 1], item) > 0)
                at--;
            sorted.Insert(at, item);
        }
        return sorted;
    }
}
