using System;
using System.Collections.Generic;
using System.Linq;
using Hexfable.Board;
using Hexfable.Data;

namespace Hexfable.Player;

/// <summary>How a character grows: experience gives its level, and the level its skill rank.</summary>
public static class Unit
{
    public enum GrowthType
    {
        Early,
        Normal,
        Late,
    }

    public const int LevelMax = 20;
    public const int LevelMin = 1;
    const int LowestSkillRank = 1;

    /// <summary>The levels at which the skill ranks 1, 2 and 3 begin.</summary>
    public static readonly IReadOnlyList<int> SkillRankUpLevelArray = [1, 8, 16];

    /// <summary>Derives the record's level fields and skill rank from its experience.</summary>
    public static void ReflectUnitInfoByExp(UnitInfo info, UnitMaster unitMaster)
    {
        var table = ExpTable(unitMaster.growthType);
        // The last entry only closes the span of the level before it.
        info.level = table.SkipLast(1).Count(threshold => threshold <= info.exp);
        var levelStart = table[Math.Max(0, info.level - 1)];
        info.levelExpMax = table[info.level] - levelStart;
        info.levelExpNow = info.exp - levelStart;

        var ranksReached = SkillRankUpLevelArray.Count(level => level <= info.level);
        var hasNextRank = ranksReached > 0 && ranksReached < SkillRankUpLevelArray.Count;
        info.skillRank = Math.Max(LowestSkillRank, ranksReached);
        info.toNextSkillRank = hasNextRank ? SkillRankUpLevelArray[ranksReached] - info.level : 0;
    }

    /// <summary>The rank that the unit's skill has on the board.</summary>
    public static int GetSkillRank(UnitData unitData)
    {
        if (PlayerDataManager.InstanceOrNull is not { } player)
            return LowestSkillRank;
        if (player.numUnitSkillRank > 0)
            return player.numUnitSkillRank;
        return player.GetUnitInfo(unitData.guid)?.skillRank ?? LowestSkillRank;
    }

    static int[] ExpTable(GrowthType growth)
    {
        var mirror = PlayerDataManager.Instance.GetPlayerNetworkData();
        return Thresholds.OrEndless(
            growth switch
            {
                GrowthType.Early => mirror.ChrExpArrayEarly,
                GrowthType.Late => mirror.ChrExpArrayLate,
                _ => mirror.ChrExpArrayNormal,
            }
        );
    }
}
