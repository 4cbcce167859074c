using System;

namespace Hexfable.Engine.Scenes;

/// <summary>The game's one source of chance. The same seed and input give the same game.</summary>
public static class Dice
{
    const int FloatSteps = 1 << 24;

    static Random source = new(0);

    /// <summary>A number from 0 to 1, both included.</summary>
    public static float Value => source.Next(FloatSteps + 1) / (float)FloatSteps;

    public static void Seed(int seed) => source = new Random(seed);

    /// <summary>An integer from <paramref name="min"/> up to but without <paramref name="max"/>; min if there is none.</summary>
    public static int Range(int min, int max) => max > min ? source.Next(min, max) : min;

    /// <summary>A number between the two, both included.</summary>
    public static float Range(float min, float max) => float.Lerp(min, max, Value);
}
