/*
 * Turns the player's record into values that achievements can be measured against.
 * UpdateRequireInfos refreshes the derived counters, and CheckAllAchievements then takes a value
 * for each open achievement through ValueOf and hands it to the controller, which stores it and
 * grants the reward. The check does not refresh the counters itself, so it sees them as they last
 * stood.
 */
using System.Linq;
using static Hexfable.Player.Require.Type;

namespace Hexfable.Player;

public sealed partial class AchievementManager
{
    /// <summary>Recomputes the counters that follow from the player's record.</summary>
    public void UpdateRequireInfos()
    {
        var (units, items) = (Player.GetUnitInfos(), Player.GetItemInfos());
        Set(星3獲得レベル個数, Player.GetStar3TotalCount);
        Set(累計星獲得数, Player.GetStarTotalCount);
        Set(累計スキル使用回数, units.Sum(unit => unit.useSkillCount));
        Set(マジカルアイテム使用数, items.Sum(item => item.useCount));
        Set(マジカルアイテム使用種類数, items.Count(item => item.useCount > 0));
        Set(ユニットをコインで購入した数, units.Count(unit => unit.buyByCoin));
        // A run that is now shorter must not lower the longest one, so this counter is raised
        // where the others are overwritten.
        Player.GetRequireInfo(連続ノーミスクリアレベル数).RaiseTo(Player.GetContinuousNewLevelClearCount());
        Set(累計レベルクリア数, Player.GetClearLevelTotalCount);

        static void Set(Require.Type type, int value) => Player.GetRequireInfo(type).current = value;
    }

    /// <summary>Evaluates every open achievement, except those that only a play feeds, and saves.</summary>
    public void CheckAllAchievements() =>
        PlayerDataManager.SaveAfter(() =>
        {
            if (AchievementController.Instance is not { } controller)
                return;
            foreach (var (index, achievement) in controller.achievements.Index())
            {
                // The index must mean the same entry here and in the controller, so nothing may
                // sort or rebuild the list during the loop. A null value counts as 0.
                if (!achievement.isCompleted && achievement.require is { } require && !require.IsInstant())
                    controller.UpdateAchievementsDirect(index, require, ValueOf(require) ?? 0, GrantNow);
            }
        });

    /// <summary>Null when the requirement's target, or the player's record of it, is missing.</summary>
    static int? ValueOf(Require require) =>
        require.type switch
        {
            特定レベルクリア回数 => require.targetGuid ? Player.GetClearInfo(require.targetGuid).clear : null,
            特定エピソードを全て星３にする => ChapterTotals(require) is { star3Completed: true } ? 1 : 0,
            特定エピソードの星の数 => ChapterTotals(require)?.starCount,
            特定エピソードを全て１度はクリア => IsClearedWithMoreToCome(require) ? 1 : 0,
            累計特定ギミック破壊数 => MechCounters(require)?.breakCount,
            特定ギミックを一度に破壊した数 => MechCounters(require)?.breakAtOnceMax,
            累計特定リボン取得数 => require.GetTargetRibbon() is { } ribbon
                ? Player.GetRibbonInfo(ribbon.guid)?.breakCount
                : null,
            _ => Player.GetRequireInfo(require.type).current,
        };

    static ChapterClearInfo? ChapterTotals(Require require) => Player.GetChapterClearInfo(require.targetGuid);

    /// <summary>
    /// The counters are kept by group, so obstacles that share a groupStr share their counts.
    /// </summary>
    static MechInfo? MechCounters(Require require) =>
        require.GetTargetMech() is { groupStr: { } group } ? Player.GetMechInfo(group) : null;

    /// <summary>
    /// The comparison is strict: a chapter ending at level 40 fails while the limit is 40 and
    /// passes from 41.
    /// </summary>
    static bool IsClearedWithMoreToCome(Require require) =>
        require.GetTargetChapter() is { numbers.Length: > 0 } chapter
        && Player.IsStar1Completed(chapter)
        && chapter.endLevel < Player.LimitLevelNumberByNetwork();
}
