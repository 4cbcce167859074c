using System.Collections.Generic;
using System.Linq;
using Hexfable.Engine.Scenes;

namespace Tamber;

/// <summary>Shuffles and weighted draws.</summary>
public static class RandomUtil
{
    public static void Shuffle<T>(IList<T> items)
    {
        for (var i = 0; i < items.Count; i++)
        {
            var j = Dice.Range(i, items.Count);
            (items[i], items[j]) = (items[j], items[i]);
        }
    }

    /// <summary><paramref name="r"/> different numbers below <paramref name="n"/>, or all when there are fewer.</summary>
    public static int[] ShuffleIndex(int n, int r)
    {
        var indices = Enumerable.Range(0, n).ToArray();
        Shuffle(indices);
        return [.. indices.Take(r)];
    }

    /// <summary>Draws an index by its weight. When nothing has weight, every index is as likely as any other.</summary>
    public static int Gacha(IReadOnlyList<int> rateArray)
    {
        var total = rateArray.Sum();
        if (total <= 0)
            return Dice.Range(0, rateArray.Count);
        var draw = Dice.Range(0, total);
        var index = 0;
        while ((draw -= rateArray[index]) >= 0)
            index++;
        return index;
    }

    /// <summary>A draw whose chance grows with every miss. <paramref name="notDrowCount"/> counts the lots lost since a win.</summary>
    public static bool DrawLotsDyDenominator(int lotCount, int baseDenominator, ref int notDrowCount)
    {
        if (lotCount <= 0)
            return false;
        var denominator = baseDenominator - notDrowCount;
        var wins = denominator <= 0 || Dice.Range(0, denominator) < lotCount;
        notDrowCount = wins ? 0 : notDrowCount + lotCount;
        return wins;
    }
}
