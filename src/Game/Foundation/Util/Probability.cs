/*
 * Draws against a percentage or among weighted keys, using the engine's Dice.
 */
using System.Collections.Generic;
using System.Linq;
using Hexfable.Engine.Scenes;

namespace Tamber;

/// <summary>Draws with fractional chances.</summary>
public static class Probability
{
    public static bool IsProbability(float fPercent) => Dice.Value * 100 < fPercent;

    /// <summary>Determines a key by its weight.</summary>
    public static T DelermineFromDict<T>(IReadOnlyDictionary<T, float> targetDict)
    {
        var draw = Dice.Range(0f, targetDict.Values.Sum());
        // With weights 1 and 3, a draw of 2.5 falls to 1.5, then -1.5, choosing the second key.
        foreach (var (key, weight) in targetDict)
            if ((draw -= weight) <= 0)
                return key;
        Log.Error("確率メソッドError");
        return targetDict.Keys.First();
    }
}
