using System;
using System.Collections.Generic;
using System.Linq;

namespace Tamber;

/// <summary>Random and extreme picks from a sequence.</summary>
public static class IEnumerableExtensions
{
    /// <summary>The first <paramref name="take"/> items of a shuffled copy; all of them for 0 or less.</summary>
    public static IEnumerable<T> ShuffleTake<T>(this IEnumerable<T> sequence, int take = 0)
    {
        var items = sequence.ToArray();
        RandomUtil.Shuffle(items);
        return take <= 0 ? items : items.Take(take);
    }

    public static T RandomTakeOne<T>(this IEnumerable<T> sequence) => sequence.ShuffleTake(1).First();

    /// <summary>The earliest item with the smallest key.</summary>
    public static T FindMin<T, TKey>(this IEnumerable<T> sequence, Func<T, TKey> selector) =>
        sequence.OrderBy(selector).First();

    /// <summary>The earliest item with the largest key.</summary>
    public static T FindMax<T, TKey>(this IEnumerable<T> sequence, Func<T, TKey> selector) =>
        sequence.OrderByDescending(selector).First();
}
