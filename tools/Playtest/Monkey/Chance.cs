using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Hexfable.Engine.Scenes;

namespace Hexfable.Playtest;

static class Chance
{
    public static bool OneIn(this Random chance, int times) => chance.Next(times) == 0;

    public static T Pick<T>(this Random chance, IReadOnlyList<T> choices) => choices[chance.Next(choices.Count)];

    /// <summary>One of the choices, each as likely as its weight makes it.</summary>
    public static T Pick<T>(this Random chance, IReadOnlyList<T> choices, Func<T, double> weight)
    {
        var left = chance.NextDouble() * choices.Sum(weight);
        return choices.FirstOrDefault(choice => (left -= weight(choice)) < 0, choices[^1]);
    }

    /// <summary>Mostly on the screen, now and then just beyond its edge.</summary>
    public static Vector2 Point(this Random chance) =>
        Screen.Size * (new Vector2(chance.NextSingle(), chance.NextSingle()) * 1.1f - new Vector2(0.05f));
}
