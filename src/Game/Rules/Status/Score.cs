using System;
using System.Diagnostics.CodeAnalysis;
using Hexfable.Engine.Scenes;

namespace Hexfable.Rules;

/// <summary>The score formulas of a trace and of a match.</summary>
public static class Score
{
    [SuppressMessage(
        "Style",
        "IDE0060",
        Justification = "Blocks score by their number alone, whatever the smallest cluster."
    )]
    public static int CalcBlockScore(int blockNum, int sgMin, int baseScore)
    {
        var score = blockNum * baseScore;
        Log.Info($"CalcBlockScore: {baseScore}*{blockNum}={score}");
        return score;
    }

    /// <summary>Any combo raises the score by <paramref name="comboAdd"/>; a longer one raises it no further.</summary>
    public static int CalcUnitMatchScore(int blockNum, int unitNum, int blockBaseScore, int combo, decimal comboAdd)
    {
        var factor = combo >= 1 ? 1 + (float)comboAdd : 1;
        var score = (int)MathF.Floor(unitNum * (blockNum * blockBaseScore) * factor);
        Log.Info(
            $"CalcUnitMatchScore: (ベース:{blockBaseScore}*{blockNum}ブロック)*({unitNum}ユニット)*({factor}コンボ係数)={score} : combo={combo}"
        );
        return score;
    }
}
