/*
 * Derives the play order of the levels in levelDb, along with the numbers, chapters and neighbours
 * that follow from it. NumberingLevelNumber runs once levelDb is filled and stores a number and a
 * chapter on each level it covers; lookups by number read those stored values, so they lag behind
 * a changed order until it runs again. Id lists and neighbour steps sort afresh on each call
 * instead. InGroup only filters and keeps database order, so callers that need editor order pass
 * its result through InOrder.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Hexfable.Player;
using Tamber;

namespace Hexfable.Data;

public sealed partial class LevelDesignManager
{
    /// <summary>Gives each level its rank within its group, and the chapter that holds that number.</summary>
    public void NumberingLevelNumber()
    {
        // With no chapter groups the list is empty, so levels still get numbers but a null
        // chapter.
        var chapters = (DataAssetLoader.GetChapterGroupDatas() ?? []).SelectMany(g => g.GetChapterDatas()).ToArray();
        var numbered = InOrder(levelDb.Values).Where(level => !level.IsTemporaryCopy);
        // GroupBy keeps the order of its source within each group, so the index below is the rank
        // in editor order.
        foreach (var group in numbered.GroupBy(level => level.levelGroup))
        foreach (var (index, level) in group.Index())
        {
            level.SetLevelNumber(index + 1);
            level.SetChapterData(
                Array.Find(chapters, c => c.parent?.levelGroupName == group.Key && c.ContainLevelNumber(index + 1))
            );
        }
    }

    public int GetLevelId(SerializableGuid guid) => levelDb.Values.FirstOrDefault(l => l.guid == guid)?.levelId ?? 0;

    public int GetLevelNumber2LevelIdInGroup(int levelNumber, string? groupName) =>
        InGroup(groupName).FirstOrDefault(level => level.levelNumber == levelNumber)?.levelId ?? 0;

    /// <summary>
    /// Sorted here because InGroup yields database order, which need not follow the numbers.
    /// </summary>
    public int[] GetLevelNumbersInGroup(string? groupName) =>
        [.. InGroup(groupName).Select(l => l.levelNumber).Order()];

    /// <summary>The levels of one chapter of the group, up to a level number.</summary>
    public SerializableGuid[] GetLevelGuidsInChapterGroup(ChapterGroupData cgd, int index, int levelLimit) =>
        [
            .. InGroup(cgd.levelGroupName)
                .Where(l => l.levelNumber <= levelLimit && cgd.chapters[index].ContainLevelNumber(l.levelNumber))
                .Select(level => level.guid),
        ];

    public SerializableGuid[] GetLevelGuidsInChapterGroup(ChapterGroupData cgd) =>
        GetLevelGuidsInChapterGroup(cgd.levelGroupName);

    /// <summary>
    /// The guids come in database order, not editor order.
    /// </summary>
    public SerializableGuid[] GetLevelGuidsInChapterGroup(string? groupName) =>
        [.. InGroup(groupName).Select(level => level.guid)];

    /// <param name="cgd">The group to look in; null for the level's own.</param>
    public ChapterData? GetLevelChapterDataForChapterMap(int levelId, ChapterGroupData? cgd, bool force = false) =>
        (cgd ?? DataAssetLoader.GetChapterGroupData(levelId))?.GetChapterData(GetLevelNumber(levelId), force);

    /// <summary>The furthest cleared level outside disabled chapters, else the group's first, else 0.</summary>
    public int GetLastClearLevelIdInGroup(string? groupName)
    {
        // Editor order makes the last match the furthest one. For ids 7, 3, 9 with 7 and 9 cleared
        // but 9 in a disabled chapter, the answer is 7.
        var ids = GetLevelIds(isGroupFilter: true, groupName);
        return ids.LastOrDefault(IsClearedAndEnabled, ids.FirstOrDefault());

        // Without a player data manager no level counts as cleared; a level without a chapter
        // counts as enabled.
        bool IsClearedAndEnabled(int id) =>
            PlayerDataManager.InstanceOrNull?.GetClearInfoByLevelId(id) is { clear: > 0 }
            && GetLevelChapterData(id) is not { disabled: true };
    }

    /// <summary>The ids of all levels, or of one group's, in editor order.</summary>
    public int[] GetLevelIds(bool isGroupFilter = false, string? groupName = Level.GroupMain) =>
        [.. InOrder(isGroupFilter ? InGroup(groupName) : levelDb.Values).Select(level => level.levelId)];

    public int GetFirstLevelId(bool isGroupFilter = false, string? groupName = Level.GroupMain) =>
        GetLevelIds(isGroupFilter, groupName).FirstOrDefault();

    public int GetLastLevelId(bool isGroupFilter = false, string? groupName = Level.GroupMain) =>
        GetLevelIds(isGroupFilter, groupName).LastOrDefault();

    public int GetFirstLevelIdInGroup(string? groupName) => GetFirstLevelId(isGroupFilter: true, groupName);

    /// <returns>-1 after the last level.</returns>
    public int GetNextLevelId(int levelId, bool sameGroupOnly = false) => Neighbour(levelId, sameGroupOnly, +1) ?? -1;

    /// <returns>-1 before the first level.</returns>
    public int GetPrevLevelId(int levelId, bool sameGroupOnly = false) => Neighbour(levelId, sameGroupOnly, -1) ?? -1;

    /// <summary>
    /// Past the end this wraps to the first level. An unknown id has no neighbour and a null group,
    /// so it also lands on the first level, or on 0 when sameGroupOnly is set.
    /// </summary>
    public int GetNextLevelIdLoop(int levelId, bool sameGroupOnly = false) =>
        Neighbour(levelId, sameGroupOnly, +1) ?? GetFirstLevelId(sameGroupOnly, GetLevelGroup(levelId));

    public int GetPrevLevelIdLoop(int levelId, bool sameGroupOnly = false) =>
        Neighbour(levelId, sameGroupOnly, -1) ?? GetLastLevelId(sameGroupOnly, GetLevelGroup(levelId));

    static IEnumerable<LevelData> InOrder(IEnumerable<LevelData> levels) => levels.InEditorOrder(level => level.master);

    IEnumerable<LevelData> InGroup(string? groupName) => levelDb.Values.Where(level => level.levelGroup == groupName);

    /// <summary>
    /// Null means either an unknown id or a step off the end. For ids 5, 8, 2, a step of +1 from 8
    /// gives 2, while from 2 it reaches index 3, the length, and gives null.
    /// </summary>
    int? Neighbour(int levelId, bool sameGroupOnly, int step)
    {
        var ids = GetLevelIds(sameGroupOnly, GetLevelGroup(levelId));
        var at = Array.IndexOf(ids, levelId);
        return at >= 0 && at + step >= 0 && at + step < ids.Length ? ids[at + step] : null;
    }
}
