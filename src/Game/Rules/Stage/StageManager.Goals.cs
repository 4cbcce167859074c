using System.Collections.Generic;
using System.Linq;
using Hexfable.Board;
using Hexfable.Data;
using Hexfable.Engine.Scenes;
using FieldMap = System.Collections.Generic.Dictionary<Hexfable.Board.Block.IVector2, Hexfable.Board.FieldData>;

namespace Hexfable.Rules;

public partial class StageManager
{
    /// <summary>A private copy of a level's goals ("norma"), completed against its map and its deck.</summary>
    public class CheckedNorma(int levelId, NormaData norma)
    {
        public readonly int levelId = levelId;
        public NormaData norma = norma.DeepCopy();
        public bool checkDone;
    }

    readonly Dictionary<int, CheckedNorma> checkedNormas = [];

    public void SubmitNorma(NormaData norma, int levelId) => checkedNormas[levelId] = new(levelId, norma);

    /// <param name="levelId">0 or less means the board's level.</param>
    public bool IsCheckedNorma(int levelId) =>
        checkedNormas.GetValueOrDefault(levelId > 0 ? levelId : this.levelId) is { checkDone: true };

    /// <summary>The goals of any level, checked first if need be.</summary>
    public NormaData? GetCheckedNorma(int levelId)
    {
        if (!IsCheckedNorma(levelId))
            CheckStoredNorma(levelId);
        return checkedNormas.GetValueOrDefault(levelId)?.norma;
    }

    public void ClearCheckedNorma() => checkedNormas.Clear();

    public NormaVanish[] GetCheckedNormaVanishes() => checkedNormas[levelId].norma.vanishs;

    public int[] GetCheckedNormaStarScores() => checkedNormas[levelId].norma.starScores;

    /// <summary>Fills in what a level leaves open: the counts of wipe-out goals, the pictures and the score marks.</summary>
    public void CheckNorma(CheckedNorma record, FieldMap field)
    {
        foreach (var goal in record.norma.vanishs)
        {
            if (goal.mech is not { } group)
                continue;
            goal.isWipeOut = goal.num == 0;
            if (goal.isWipeOut)
                goal.num = CountMechGroup2(group, field);
        }

        deckManager.AdaptNorma(ref record.norma);
        var norma = record.norma;
        if (norma.gaugeMaxScore <= 0)
            norma.gaugeMaxScore = lvlMan.GetDefaultGaugeMaxScore();
        if (norma.starScores.Length != Norma.StarScoreNum)
            norma.starScores = lvlMan.GetDefaultGaugeStarScores(norma.gaugeMaxScore);
        record.checkDone = true;
    }

    /// <summary>What the obstacles of a group in a level's map are worth to a goal.</summary>
    public int CountMechGroup2(MechGroup target, FieldMap field) =>
        field
            .Values.SelectMany(cell => cell.mechs)
            .OfType<MechData>()
            .Where(mech => mech.group == target)
            .Sum(mech => GoalWorth(mech.hp));

    /// <summary>What the obstacles of a group on the board are worth to a goal.</summary>
    public int CountMechGroup(MechGroup target) =>
        MECHS.Where(mech => mech.IsAlive && mech.group == target).Sum(mech => GoalWorth(mech.hp));

    int GoalWorth(float hp) => env.isCountEachMech && float.IsFinite(hp) ? (int)hp : 1;

    void CheckStoredNorma(int levelId)
    {
        if (levelId != deckManager.lastInitedLevelId && lvlMan.GetLevelColorRateArray(levelId) is { } colorRates)
            deckManager.InitDeck(colorRates, levelId);

        if (lvlMan.GetLevelNorma(levelId) is not { } norma)
        {
            Log.Warn($"GetCheckedNorma:Error!:{levelId}");
            return;
        }
        SubmitNorma(norma, levelId);
        CheckNorma(checkedNormas[levelId], CreateFieldData(levelId));
    }
}
