/*
 * Fills a list node with one cell for each enabled chapter, in the reverse of the order in which
 * the chapter groups give them. Setup first collects the cells that already stand under MapList,
 * then hands each chapter and its index to AddEpisode, which refills the cell at that index or
 * creates one when the cells have run out.
 */
using System.Collections.Generic;
using System.Linq;
using Hexfable.Data;
using Hexfable.Engine.Scenes;
using Hexfable.Player;
using Tamber;

namespace Hexfable.Menus;

/// <summary>The list of all chapters, newest first.</summary>
public sealed class EpisodeSelectWindow : Component
{
    /// <param name="complete">Every level of the chapter has three stars.</param>
    public sealed record EpisodeInfo(ChapterData cd, ReceiveRewardInfo? episodeBonus, bool complete);

    public Node MapList = null!;
    public ITemplate<ChapterDataInject> episodeTemplate = null!;
    public List<ChapterDataInject> cdis = [];

    /// <summary>Only active cells are reused, so the list has to be showing.</summary>
    public void SetupEpisodeSelectWindow() => Setup();

    public void AddEpisode(EpisodeInfo ei, int n)
    {
        // Expects n to be at most one past the last cell, as the rising index in Setup ensures.
        // With 2 cells, n = 2 adds the third; n = 3 would add just one and then index out of
        // range.
        if (n >= cdis.Count)
            cdis.Add(episodeTemplate.Create(MapList));
        cdis[n].SetChapter(ei.cd.guid ?? SerializableGuid.Empty, ei.episodeBonus, ei.complete);
    }

    void Setup()
    {
        cdis = MapList.GetAllInChildren<ChapterDataInject>();
        var chapters = DataAssetLoader
            .GetChapterGroupDatas()!
            .SelectMany(group => group.GetChapterDatas())
            .Where(chapter => !chapter.disabled)
            .Reverse();
        foreach (var (n, chapter) in chapters.Index())
        {
            var complete = PlayerDataManager.Instance.GetChapterClearInfo(chapter) is { star3Completed: true };
            AddEpisode(new EpisodeInfo(chapter, null, complete), n);
        }
    }
}
