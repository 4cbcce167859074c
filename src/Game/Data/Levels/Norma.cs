using System.Linq;
using Hexfable.Engine.Storage;
using Tamber;

namespace Hexfable.Data;

/// <summary>The fixed sizes of a level's goals ("norma").</summary>
public static class Norma
{
    public const int VanishMax = 2;
    public const int StarScoreNum = 3;
}

/// <summary>The goals of a level: its moves, its score gauge and what is to be cleared.</summary>
public sealed class NormaData : IJsonHooks
{
    /// <summary>The move limit.</summary>
    public int steps;

    /// <summary>Moves taken away at the league's first hard difficulty.</summary>
    public int stepDecH1 = 5;

    /// <summary>Moves taken away at the league's second hard difficulty.</summary>
    public int stepDecH2 = 8;

    /// <summary>The score that fills the gauge; 0 or less means the default.</summary>
    public int gaugeMaxScore;

    /// <summary>The score of each star; any other number of entries means the defaults.</summary>
    public int[] starScores = [];
    public NormaVanish[] vanishs = FillSlots([]);

    public NormaData DeepCopy() => JsonHelper.DeepCopy(this);

    public void OnAfterRead() => vanishs = FillSlots(vanishs);

    static NormaVanish[] FillSlots(NormaVanish?[]? goals) =>
        [.. Enumerable.Range(0, Norma.VanishMax).Select(slot => goals?.ElementAtOrDefault(slot) ?? new())];
}
