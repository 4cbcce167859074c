/*
 * Changes single settings of a level by its id and records in isModified that something changed.
 * The methods named EditSet get the level from Editable and do nothing when it gives null; those
 * that touch norma also skip a level without one. Many pass the setting by reference to Change,
 * which compares before it writes. SetLevelMapObjXY looks the level up with GetLevelData instead,
 * so an unknown id gives null there.
 */
using System.Collections.Generic;
using Hexfable.Board;

namespace Hexfable.Data;

public sealed partial class LevelDesignManager
{
    public void EditSetColorRate(int id, Block.Color color, int rate)
    {
        if (Editable(id) is not { } level)
            return;
        // The weight is kept in three places that must agree, so the array, the dictionary and the
        // record are all updated here.
        Change(level, ref level.colorRateArray[(int)color], rate);
        level.colorRate[color] = rate;
        level.master.ColorWeights = level.colorRateArray;
    }

    public void EditSetMoves(int id, int num)
    {
        if (Editable(id) is { norma: { } norma } level)
            Change(level, ref norma.steps, num);
    }

    public void EditSetGaugeMaxScore(int id, int num)
    {
        if (Editable(id) is { norma: { } norma } level)
            Change(level, ref norma.gaugeMaxScore, num);
    }

    public void EditSetMapType(int id, LevelMapTemplate.Type mapType)
    {
        if (Editable(id) is not { } level)
            return;
        // Compared before the assignment below, while the map still has its old type.
        level.isModified |= level.map.typeStr != mapType.ToString();
        level.map.type = mapType;
    }

    public void EditSetLevelName(int id, string name)
    {
        // The record's field is passed because C# does not allow a property as a ref argument.
        if (Editable(id) is { } level)
            Change(level, ref level.master.levelName, name);
    }

    public void EditSetLevelDescription(int id, string desc)
    {
        if (Editable(id) is { } level)
            Change(level, ref level.master.description, desc);
    }

    public void EditSetLevelGroup(int id, string levelGroup)
    {
        if (Editable(id) is { } level)
            Change(level, ref level.master.levelGroup, levelGroup);
    }

    public void EditSetNormaTarget(int id, int idx, NormaTarget normaTarget)
    {
        if (Editable(id) is not { norma: { } norma } level)
            return;
        // Nothing checks idx here, so it must be a valid position in vanishs.
        var goal = norma.vanishs[idx];
        level.isModified |= goal.target != normaTarget.ToString();
        goal.SetTarget(normaTarget.ToString(), normaTarget);
        goal.picture = "";
    }

    public void EditSetNormaTargetNum(int id, int idx, int num)
    {
        if (Editable(id) is { norma: { } norma } level)
            Change(level, ref norma.vanishs[idx].num, num);
    }

    public void EditSetGaugeStarScore(int id, int idx, int num)
    {
        // The index is checked before anything is touched, so one out of range leaves the level
        // unmodified.
        if (idx is < 0 or >= Norma.StarScoreNum || Editable(id) is not { norma: { } norma } level)
            return;
        level.isModified = true;
        // The scores that GetLevelGaugeStarScores gives become the level's own before one is
        // replaced, so the other entries keep those values.
        norma.starScores = GetLevelGaugeStarScores(id);
        norma.starScores[idx] = num;
    }

    /// <returns>The object that was there; null for an unknown level.</returns>
    public LevelMapObject? SetLevelMapObjXY(int id, int x, int y, MapLayer layer, LevelMapObject obj)
    {
        if (GetLevelData(id) is not { } level)
            return null;
        level.isModified = true;
        return level.map.SetMapObj(x, y, layer, obj);
    }

    static void Change<T>(LevelData level, ref T setting, T value)
    {
        // The flag is only ever raised here: moves going from 20 to 25 and back to 20 leave the
        // level modified.
        level.isModified |= !EqualityComparer<T>.Default.Equals(setting, value);
        setting = value;
    }

    /// <summary>Id 0 means that no level is chosen; any other must be in the database.</summary>
    LevelData? Editable(int id) => id == 0 || !isInit ? null : levelDb[id];
}
