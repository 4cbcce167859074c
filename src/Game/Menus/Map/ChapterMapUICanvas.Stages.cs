/*
 * Builds the map for the chapter that holds initLevelId. SetUpChapter finds the group and chapter,
 * tells the listeners, picks the level numbers and lays the path; a frame later SetUpStages fills
 * the stage buttons and portals, or the single button of a league. The second step reads the
 * fields that the first one leaves, such as levelGroup, chapterLevelNumbers and chapterClear, so
 * the two must run in that order. A click on a stage makes its level the current one and concludes
 * with StageSelected.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Hexfable.Data;
using Hexfable.Engine.Scenes;
using Hexfable.Shell;
using Tamber;

namespace Hexfable.Menus;

// The map is built over two frames, so that the old path has gone before the new one's buttons are set.
public sealed partial class ChapterMapUICanvas
{
    readonly Dictionary<int, bool> chapterLevelSelectableDic = [];
    ChapterGroupData levelGroup = null!;
    int[] chapterLevelNumbers = [];
    OneShotAnimator? playerPosition;
    bool prevChapterOn;
    bool nextChapterOn;
    bool chapterClear;

    public bool IsSelectable(int levelId) => chapterLevelSelectableDic.GetValueOrDefault(levelId);

    void SetUpChapter()
    {
        LiftMarker();
        // The loop runs over a copy, because a listener that registers another one would change
        // the list and make the enumeration throw.
        foreach (var listener in episodeRefreshs.ToArray())
            listener.EpisodeRefresh();

        levelGroup = DataAssetLoader.GetChapterGroupData(initLevelId) ?? DataAssetLoader.GetChapterGroupData("")!;
        var chapter =
            Levels.GetLevelChapterDataForChapterMap(initLevelId, levelGroup)
            ?? Levels.GetLevelChapterDataForChapterMap(initLevelId, levelGroup, force: true)!;
        // Set before the listeners run, because a chapter cell's listener reads it through
        // IsNowChapter.
        chapterNow = chapter.chapterMaster;
        foreach (var listener in chapterChangeListeners.ToArray())
            listener();

        var limit = Player.LimitLevelNumberByNetwork();
        // Levels past the backend's limit get no place on the path unless all levels are unlocked.
        chapterLevelNumbers = [.. chapter.GetLevelNumbers().Where(n => Player.isUnlockAllLevels || n <= limit)];
        // The first enabled chapter has index 0 and a chapter outside the list has -1; either way
        // there is no way back.
        prevChapterOn =
            DataAssetLoader.GetChapterMasters()!.Where(it => !it.disabled).ToList().IndexOf(chapterNow!) > 0;
        nextChapterOn = true;
        chapterClear = IsClearEndLevel(chapterNow, limit);

        SetUpBalloon();
        SetUpDailyLevel();
        dbgGoDevelop?.Clicked.Replace(() => Conclude(ChapterMapUIResult.GoDevelop));
        if (!levelGroup.league)
            LayPath();
    }

    /// <summary>Takes the marker off its stage, which is about to be destroyed.</summary>
    void LiftMarker()
    {
        playerPosition?.Node.SetActive(false);
        playerPosition?.Node.SetParent(Node);
    }

    void LayPath()
    {
        // The border is the 1-based place of the next level to clear, held to the chapter's last
        // one. With levels 21 to 40 and 25 cleared, next is 26 and the border 6; with 60 cleared,
        // next is 40 and the border 20; with 5 cleared, next is 6, which is not on the path, and
        // the border is 0.
        var next = Math.Min(
            Player.GetMaxClearMainLevelNumber() + 1,
            chapterLevelNumbers.DefaultIfEmpty(int.MaxValue).Max()
        );
        var path = chapterMapManager;
        path.levelNum = Math.Max(1, chapterLevelNumbers.Length);
        path.borderNum = Array.IndexOf(chapterLevelNumbers, next) + 1;
        (path.setStart, path.setEnd) = (prevChapterOn, nextChapterOn);
        path.Init(path.levelNum, path.borderNum, path.setStart, path.setEnd, chapterClear);
    }

    void SetUpStages()
    {
        stagePreviewGw?.SetBoolValue(FsmVars.Switch_LeagueIsOn, levelGroup.league);
        if (levelGroup.league)
        {
            SetUpLeagueStage();
            return;
        }
        var limit = Player.LimitLevelNumberByNetwork();
        var position = SetUpStageButtons(limit);
        SetUpPortals(limit);
        this.NextFrame(() => AreaHomeWindow.Instance?.ChangeScrollPosition(position, prevChapterOn ? 1 : 0));
    }

    void SetUpLeagueStage()
    {
        var number = Player.GetLeagueLevelNumber();
        var baseGuid = Player.GetLeagueLevelBaseGuid(number);
        Debug.Instance.Log("League:number:{0}:guid:{1}", number, baseGuid);
        var hasSeason = baseGuid != SerializableGuid.Empty;
        // An empty guid means that there is no season, and the button is hidden. Otherwise the
        // click handler below keeps the id made here, so it opens the very level that was
        // prepared.
        btnLeague?.SetActive(hasSeason);
        if (btnLeague is null || !hasSeason)
            return;
        btnLeague.SetLevelNumber(number);
        var newId = Levels.CreateLeagueLevel(baseGuid, number);
        // A season comes round, and a copy made on an earlier round still has that round's number.
        Levels.GetLevelData(newId)!.SetLevelNumber(number);
        GameEnv.Instance.SetLeagueData(newId, baseGuid);
        chapterLevelSelectableDic[newId] = true;
        Debug.Instance.Log("League:levelId:{0}", newId);
        btnLeague.SetButtonAction(() =>
        {
            GameEnv.Instance.SetLevelId(newId, backup: true);
            var name = Levels.GetLevelName(newId);
            Debug.Instance.Log("league:levelId:{0}:{1}:number:{2}:guid:{3}", newId, name, number, baseGuid);
            Conclude(ChapterMapUIResult.StageSelected);
        });
    }

    /// <returns>The place on the path of the stage that has the marker.</returns>
    int SetUpStageButtons(int limit)
    {
        // Drops the previous chapter's entries, which IsSelectable would otherwise go on
        // reporting.
        chapterLevelSelectableDic.Clear();
        // The marker goes no further than the backend's limit: for level 45 and a limit of 40 it
        // stands on 40.
        var marked = Math.Min(Levels.GetLevelNumber(initLevelId), Player.isUnlockAllLevels ? int.MaxValue : limit);
        // clearedUpTo is the end of the unbroken run of solved stages, which starts at the first
        // solved one. With 21, 22 and 24 solved, the run ends at 22; 23 follows it and gets force
        // if its record is not selectable, while 24 does not extend it. The first stage gets force
        // in every case.
        var (position, clearedUpTo) = (0, 0);
        foreach (var (i, button) in chapterMapManager.GetLevelObjs().Index())
        {
            // The id is looked up on the click and not here, since a spare button's index lies
            // beyond the end of chapterLevelNumbers.
            button.SetButtonAction(() => SelectLevel(LevelIdAt(i), backup: false));
            if (i >= chapterLevelNumbers.Length)
            {
                // LayPath asks for at least one stage, so a chapter without playable levels still
                // has a button to hide.
                button.SetActive(false);
                continue;
            }
            var (number, levelId) = (chapterLevelNumbers[i], LevelIdAt(i));
            var record = Player.GetClearInfoByLevelId(levelId);
            var followsClears = number == clearedUpTo + 1;
            var force = i == 0 || (followsClears && !record.selectable);
            button.SetActive(levelId > 0);
            button.SetLevelNumber(number);
            chapterLevelSelectableDic[levelId] = button.SetClearInfo(record, limit, force);
            button.SetHardStage(Levels.GetLevelHard(levelId));
            if (number == marked && playerPositionTemplate is not null)
            {
                // One marker serves every build, which is why LiftMarker must take it off the old
                // path first.
                playerPosition ??= playerPositionTemplate.Create(Node);
                button.AttachPlayerPosition(playerPosition);
                playerPosition.Node.SetActive(true);
                position = i;
            }
            if (record.solved && (clearedUpTo == 0 || followsClears))
                clearedUpTo = number;
        }
        // Still 0, the start of the path, when no stage took the marker.
        return position;
    }

    void SetUpPortals(int limit)
    {
        var chapters = DataAssetLoader.GetChapterMasters()!;
        var index = Array.IndexOf(chapters, chapterNow);
        if (prevChapterOn)
            prevPortal?.toChapter = chapters[index - 1];
        if (nextPortal is null)
            return;
        if (nextChapterOn)
        {
            // Past the last chapter this is null, and the portal then ignores clicks.
            nextPortal.toChapter = chapters.ElementAtOrDefault(index + 1);
            nextLeaguePortal?.toChapter = DataAssetLoader
                .GetLeagueChapterGroupData()
                ?.chapters.FirstOrDefault()
                ?.chapterMaster;
        }
        // Of the four portals below just one is switched on. With a limit of 60 and a chapter
        // ending at 40, the way leads to the next chapter, open once this one is clear; with a
        // limit of 40 it leads to the league, which also asks for the player's eligibility.
        var atLimit = chapterNow?.endLevel >= limit;
        var leagueIsOpen = chapterClear && Player.IsEligibleToParticipateInLeague();
        nextPortal.Node.SetActive(!atLimit && chapterClear);
        nextLockPortal?.Node.SetActive(!atLimit && !chapterClear);
        nextLeaguePortal?.Node.SetActive(atLimit && leagueIsOpen);
        nextLeagueLockPortal?.Node.SetActive(atLimit && !leagueIsOpen);
    }

    int LevelIdAt(int position) =>
        Levels.GetLevelNumber2LevelIdInGroup(chapterLevelNumbers[position], levelGroup.levelGroupName);

    /// <param name="backup">The level is not on the path, so the map is to come back to the one it shows now.</param>
    void SelectLevel(int levelId, bool backup)
    {
        GameEnv.Instance.SetLevelId(levelId, backup: backup);
        Debug.Instance.Log("{0}:{1}", levelId, Levels.GetLevelName(levelId));
        Conclude(ChapterMapUIResult.StageSelected);
    }
}
