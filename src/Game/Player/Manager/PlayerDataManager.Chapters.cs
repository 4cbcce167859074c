/*
 * Adds up stars and clears, per chapter and overall, from the saved level results.
 * UpdateChapterClearInfo gets the release limit from LimitLevelNumberByNetwork, looks up the
 * released levels of each enabled chapter and hands their results to Tally, which fills that
 * chapter's cached totals and adds to the four overall counters. The getters and IsStar1Completed
 * read what the last run left, so the update must run again after results or the limit change.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Hexfable.Data;
using Hexfable.Engine.Scenes;
using Hexfable.Online;
using Tamber;

namespace Hexfable.Player;

public sealed partial class PlayerDataManager
{
    const int StarsPerLevel = 3;

    readonly Dictionary<SerializableGuid, ChapterClearInfo> chapterClearInfoDic = [];
    int starTotalCount;
    int starTotalMax;
    int star3TotalCount;
    int clearLevelTotalCount;

    // As of the last UpdateChapterClearInfo.
    public int GetStarTotalCount => starTotalCount;
    public int GetStarTotalMax => starTotalMax;
    public int GetStar3TotalCount => star3TotalCount;
    public int GetClearLevelTotalCount => clearLevelTotalCount;

    /// <summary>Recomputes the totals of every chapter outside the league, and the overall totals.</summary>
    public void UpdateChapterClearInfo()
    {
        var limit = LimitLevelNumberByNetwork();
        // Tally adds to these four, so without the reset a second run would count each level
        // twice; the chapter totals are overwritten instead.
        starTotalCount = starTotalMax = star3TotalCount = clearLevelTotalCount = 0;
        foreach (var group in DataAssetLoader.GetChapterGroupDatas()?.Where(group => !group.league) ?? [])
        {
            foreach (var (index, chapter) in group.chapters.Index())
            {
                if (chapter.disabled || GetChapterClearInfo(chapter) is not { } totals)
                    continue;
                var released = LevelDesignManager.Instance.GetLevelGuidsInChapterGroup(group, index, limit);
                Tally(totals, [.. released.Select(GetClearInfo)], chapter.levelNumberNum);
            }
        }
    }

    /// <summary>The chapter's totals, created when missing; null for the empty identifier.</summary>
    public ChapterClearInfo? GetChapterClearInfo(SerializableGuid guid)
    {
        if (guid == SerializableGuid.Empty)
            return null;
        // A chapter that no update has tallied yet gets a record of zeros, and later updates
        // refill that same object.
        if (!chapterClearInfoDic.TryGetValue(guid, out var totals))
            chapterClearInfoDic[guid] = totals = new ChapterClearInfo(guid);
        return totals;
    }

    public ChapterClearInfo? GetChapterClearInfo(ChapterData? chapterData) =>
        chapterData?.chapterMaster is { } chapter ? GetChapterClearInfo(chapter.guid) : null;

    public bool IsStar1Completed(ChapterMaster? chapterMaster) =>
        chapterMaster is not null && GetChapterClearInfo(chapterMaster.guid) is { star1Completed: true };

    /// <summary>The highest level number that is released to this player.</summary>
    public int LimitLevelNumberByNetwork()
    {
        if (playerNetworkData is not { levelUnlockConditions: { Length: > 0 } conditions } mirror)
            return BackendMisc.RenewalReleaseLimitLevelNumber;
        if (mirror.GetStarVersion is null)
            Log.Warn("先にGetStarVersionが必要");
        // With limits 100 for version 1 and 200 for version 2, a player at version 1 gets 100. A
        // null version fails the comparison for each condition, and Max over no int? values gives
        // null instead of throwing, so the fallback applies.
        return conditions.Where(c => c.GetStarVersion <= mirror.GetStarVersion).Max(c => (int?)c.LimitLevelNumber)
            ?? BackendMisc.RenewalReleaseLimitLevelNumber;
    }

    void Tally(ChapterClearInfo totals, ClearInfo[] levels, int plannedLevels)
    {
        var cleared = levels.Count(level => level.solved);
        totals.starCount = levels.Sum(level => level.starLevel);
        totals.starCountMax = StarsPerLevel * levels.Length;
        totals.star3Count = levels.Count(level => level.starLevel >= StarsPerLevel);
        // With 10 levels released of 20 planned this is 20, so three stars on all 10 do not yet
        // complete the chapter.
        totals.star3CountMax = Math.Max(levels.Length, plannedLevels);
        totals.star3Completed = totals.star3Count >= totals.star3CountMax;
        // Without the first test, a chapter with no released level would count as cleared, since 0
        // == 0.
        totals.star1Completed = cleared > 0 && cleared == levels.Length;
        totals.unlock = levels.Any(level => level.selectable);

        starTotalCount += totals.starCount;
        starTotalMax += totals.starCountMax;
        star3TotalCount += totals.star3Count;
        clearLevelTotalCount += cleared;
    }
}
