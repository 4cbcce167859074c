using System;
using System.Linq;
using Tamber;

namespace Hexfable.Data;

/// <summary>
/// What follows from the stages themselves: how far the main story goes, and which numbers each chapter holds. A stage's
/// number is its rank, so these are worked out from the levels, and neither code nor content keeps a copy.
/// </summary>
public static class Campaign
{
    /// <summary>The number of the last stage of the main story in the running game's content; 0 before it loads.</summary>
    public static int LastStage => DataAssetLoader.Instance is { } loader ? LastStageOf(loader) : 0;

    public static int LastStageOf(DataAssetLoader loader) =>
        loader.levelMasters.Count(level => level.levelGroup == Level.GroupMain);

    /// <summary>The number of a level within its group in the loader's content; 0 for a level that it has not.</summary>
    public static int NumberOf(DataAssetLoader loader, SerializableGuid guid) =>
        Array.Find(loader.levelMasters, level => level.guid == guid) is { } found
            ? loader
                .levelMasters.Where(level => level.levelGroup == found.levelGroup)
                .InEditorOrder(level => level)
                .TakeWhile(level => level != found)
                .Count() + 1
            : 0;

    /// <summary>Gives each chapter that leaves its numbers out the ranks of its levels within their group.</summary>
    internal static void NumberChapters(DataAssetLoader loader)
    {
        foreach (var group in loader.chapterGroupDatas)
        {
            var ranked = loader
                .levelMasters.Where(level => level.levelGroup == group.levelGroupName)
                .InEditorOrder(level => level)
                .ToList();
            foreach (var chapter in group.chapters.Select(entry => entry.chapterMaster).OfType<ChapterMaster>())
                if (chapter.numbers.Length == 0)
                    chapter.numbers = [.. chapter.levels.Select(level => ranked.IndexOf(level) + 1)];
        }
    }
}
