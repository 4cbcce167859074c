using System;
using System.Linq;
using Hexfable.Data;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Hexfable.Player;

namespace Hexfable.DevTools;

/// <summary>One level in the developers' list.</summary>
public sealed class StageSelectButtonCtrl : Component
{
    /// <summary>A league level can also be found by its number in so many later rounds of the league.</summary>
    const int LaterRounds = 4;

    public LevelDesignManager lvlMan = null!;
    public Text nameCompo = null!;
    public Text descCompo = null!;

    /// <summary>The levels of the current season; none until the backend has named one.</summary>
    public static LevelMaster[] LeagueLevels =>
        PlayerDataManager.InstanceOrNull?.GetLeagueMasterByNetwork()?.leagueLevelMasters ?? [];

    /// <summary>What the search looks through.</summary>
    public string searchWord { get; private set; } = "";

    public void InitComponent()
    {
        lvlMan ??= LevelDesignManager.Instance;
        nameCompo ??= Node.Find("Face/Name")!.Require<Text>();
        descCompo ??= Node.Find("Face/Desc")!.Require<Text>();
    }

    public void Create(int levelId)
    {
        InitComponent();
        var league = LeagueLevels;
        var position = Array.FindIndex(league, level => level.levelId == levelId) + 1;
        var mark = lvlMan.isLevelModified(levelId) ? "*" : "";
        nameCompo.Content = $"{mark}{lvlMan.GetLevelName(levelId)}:{lvlMan.GetLevelChapterData(levelId)}";
        descCompo.Content = $"{lvlMan.GetLevelDescription(levelId)}(ﾘ{position})";
        var laterNumbers = Enumerable.Range(1, LaterRounds).Select(round => position + round * league.Length);
        searchWord = $"{nameCompo.Content} {descCompo.Content} {string.Join(' ', laterNumbers)}";
    }

    protected override void OnStart() => InitComponent();
}
