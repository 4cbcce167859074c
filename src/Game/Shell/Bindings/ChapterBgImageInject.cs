using Hexfable.Data;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Hexfable.Menus;
using Tamber;

namespace Hexfable.Shell;

/// <summary>Is told whenever the chapter map is built anew.</summary>
public interface IEpisodeRefresh
{
    void EpisodeRefresh();
}

/// <summary>Shows the landscape of a level's chapter, behind the map or the board.</summary>
public sealed class ChapterBgImageInject : Component, IEpisodeRefresh
{
    public Image bg = null!;

    /// <summary>Takes the chapter's colour.</summary>
    public Image? backPlane;

    int lastLevelId;

    public static ChapterBgImageInject? Instance => Registered<ChapterBgImageInject>.Instance;

    public void EpisodeRefresh() => EpisodeRefreshCore(0);

    /// <param name="designationLevelId">0 or less for the level that the map shows.</param>
    public void EpisodeRefreshCore(int designationLevelId)
    {
        var levelId = designationLevelId > 0 ? designationLevelId : GameEnv.InstanceOrNull?.GetLevelIdForChapter() ?? 0;
        if (levelId <= 0 || levelId == lastLevelId)
            return;
        var chapter = LevelDesignManager.Instance.GetLevelChapterData(levelId)?.chapterMaster;
        bg.Picture = chapter is null ? DataAssetLoader.Instance?.leageBgImage : chapter.bgImage;
        backPlane?.Color = chapter?.hudBgColor ?? ChapterMaster.DefaultHudBgColor;
        lastLevelId = levelId;
    }

    protected override void OnCreate()
    {
        Registered<ChapterBgImageInject>.Instance = this;
        bg ??= Node.Require<Image>();
    }

    protected override void OnStart() => ChapterMapUICanvas.Instance?.RequireEpisodeRefresh(this);
}
