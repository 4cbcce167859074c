using System;
using System.Linq;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Scenes;
using Tamber;

namespace Hexfable.Data;

/// <summary>One chapter, called an episode on screen.</summary>
public sealed class ChapterMaster : DataAsset
{
    internal static readonly Color DefaultHudBgColor = new(16 / 255f, 35 / 255f, 79 / 255f, 98 / 255f);

    public SerializableGuid guid;
    public bool disabled;

    /// <summary>The folder of its levels: four digits for a chapter of the main story.</summary>
    public string dir = "";
    public string chapterName = "";
    public LocaleTextID chapterNameL = new();
    public int chapterNumber;
    public Picture? image;
    public Picture? bgImage;
    public Color hudBgColor = DefaultHudBgColor;
    public int levelNumberNum = 45;
    public LevelMaster[] levels = [];

    /// <summary>The number of each of <see cref="levels"/> within the group; a file that leaves them out gets their ranks.</summary>
    public int[] numbers = [];

    public int startLevel => numbers[0];
    public int endLevel => numbers[^1];
    public bool IsMainChapter => dir.Length == 4 && dir.All(char.IsAsciiDigit);

    public LocaleTextText GetChapterName() => M17N.TextOr(chapterNameL, chapterName);

    public override string ToString() => GetChapterName().mainText;
}

/// <summary>A chapter's place in its group. An entry without a chapter stands in for one, and holds every level.</summary>
public sealed class ChapterData(ChapterMaster? chapterMaster)
{
    public ChapterMaster? chapterMaster = chapterMaster;

    public ChapterData()
        : this(null) { }

    /// <summary>Set, like <see cref="parent"/>, by the lookup that returns the entry.</summary>
    public int chaptersIndex { get; set; }
    public ChapterGroupData? parent { get; set; }

    public SerializableGuid? guid => chapterMaster?.guid;
    public Picture? bgImage => chapterMaster?.bgImage;
    public Color hudBgColor => chapterMaster?.hudBgColor ?? ChapterMaster.DefaultHudBgColor;
    public bool disabled => chapterMaster?.disabled ?? false;
    public int levelNumberNum => chapterMaster?.levelNumberNum ?? 1;
    public string chapterName => chapterMaster?.chapterName ?? "debug";
    public LocaleTextID chapterNameL => chapterMaster?.chapterNameL ?? new();
    public int chapterNumber => chapterMaster?.chapterNumber ?? 0;
    public Picture? image => chapterMaster?.image;

    public LocaleTextText GetChapterName() => M17N.TextOr(chapterNameL, chapterName);

    public int[] GetLevelNumbers() => chapterMaster?.numbers ?? [1];

    public bool ContainLevelNumber(int n) => chapterMaster?.numbers.Contains(n) ?? true;

    public override string ToString() => GetChapterName().mainText;
}

/// <summary>The chapters that share one group of levels, such as the main story or the league.</summary>
public sealed class ChapterGroupData : DataAsset
{
    public string levelGroupName = Level.GroupMain;
    public int groupId;
    public bool league;
    public ChapterData[] chapters = [];

    /// <summary>The first enabled chapter that holds the number.</summary>
    /// <param name="force">Answer with a stand-in, and a warning, when there is none.</param>
    public ChapterData? GetChapterData(int levelNumber, bool force = false)
    {
        var found = Array.Find(GetChapterDatas(), entry => entry.ContainLevelNumber(levelNumber) && !entry.disabled);
        if (found is not null || !force)
            return found;
        Log.Warn("Chapter Data Error!!. Force Set Dummy Chapter");
        return new ChapterData { parent = this };
    }

    public ChapterData[] GetChapterDatas()
    {
        for (var i = 0; i < chapters.Length; i++)
        {
            chapters[i].chaptersIndex = i;
            chapters[i].parent = this;
        }
        return chapters;
    }
}

/// <summary>One season of the league.</summary>
public sealed class LeagueMaster : DataAsset
{
    /// <summary>The backend names the current season by it.</summary>
    public SerializableGuid guid;

    /// <summary>Played in turn, by league level number.</summary>
    public LevelMaster[] leagueLevelMasters = [];
    public int leagueLimit;
}
