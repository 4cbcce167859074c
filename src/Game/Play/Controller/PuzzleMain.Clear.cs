using System;
using Hexfable.Board;
using Hexfable.Data;
using Hexfable.Online;
using Hexfable.Player;
using Hexfable.Rules;
using Tamber;

namespace Hexfable.Play;

// What a clear leaves in the player's record.
public partial class PuzzleMain
{
    const int NoLevel = -1;

    int successNextLevelId;

    /// <summary>The stars of this scene's clear.</summary>
    public int LastStarLevel { get; protected set; }

    /// <summary>The level is a daily or a league one, and so has no place in the story.</summary>
    bool IsDetour => lvlMan.GetLevelDaily(LevelId) || lvlMan.GetLevelLeague(LevelId);

    /// <summary>The level that the result screen offers next; negative when there is none.</summary>
    public int GetSuccessNextLevelId() => successNextLevelId;

    public int CalcSuccessNextLevelId(bool sameChapterOnly, bool isTemporary, bool isLeague) =>
        successNextLevelId =
            isTemporary ? NoLevel
            : isLeague ? NextLeagueLevel()
            : NextLevelInGroup(sameChapterOnly);

    int NextLeagueLevel()
    {
        var number = Player.GetLeagueLevelNumber() + 1;
        return lvlMan.CreateLeagueLevel(Player.GetLeagueLevelBaseGuid(number), number);
    }

    int NextLevelInGroup(bool sameChapterOnly)
    {
        var group = DataAssetLoader.GetChapterGroupData(LevelId);
        var number = lvlMan.GetLevelNumber(LevelId);
        if (group?.GetChapterData(number + 1) is not { disabled: false } chapter)
            return NoLevel;
        if (sameChapterOnly && chapter.guid != group.GetChapterData(number)?.guid)
            return NoLevel;

        var next = lvlMan.GetNextLevelId(LevelId, true);
        if (lvlMan.GetLevelNumber(next) > Player.LimitLevelNumberByNetwork())
            next = NoLevel;
        dbg.Log("now level: {0}, next level: {1}. normal next level", LevelId, next);
        return next;
    }

    /// <summary>The last threshold reached counts, even when an earlier one was missed.</summary>
    int CalcStarLevel() =>
        Array.FindLastIndex(stageManager.GetCheckedNormaStarScores(), needed => status.numScore >= needed) + 1;

    /// <summary>
    /// The clear, its figures, the achievements they complete and the stage's heart are saved once, together, so a game
    /// that ends on the result screen keeps them all.
    /// </summary>
    void RecordClear() =>
        PlayerDataManager.SaveAfter(() =>
        {
            ReturnHeart();
            if (lvlMan.GetLevelDaily(LevelId))
                RecordDailyClear();
            else if (lvlMan.GetLevelLeague(LevelId))
                RecordLeagueClear();
            else
                RecordStoryClear();

            if (!lvlMan.GetLevelSkipStageResult(LevelId))
                RecordFigures();
            if (!IsDetour)
                AnalyticsManager.Instance.UpdateStageInfo(LevelId);
            AnalyticsManager.Instance.UpdateUnitInfo();
        });

    void RecordDailyClear()
    {
        if (Player.DecDailyLevel())
        {
            var cleared = new Require(Require.Type.デイリーレベルをクリアした回数, SerializableGuid.Empty);
            AchievementManager.Instance.UpdateRequireInfoDirect(cleared, 1, delay: true);
        }
        successNextLevelId = NoLevel;
        // The result screen stays locked until this is known, and no report will bring it.
        env.numNewStar = 0;
    }

    void RecordLeagueClear()
    {
        CalcSuccessNextLevelId(sameChapterOnly: true, isTemporary: false, isLeague: true);
        LastStarLevel = CalcStarLevel();
        var number = Player.GetLeagueLevelNumber();
        ReportClear(
            env.leagueBaseGuid,
            number,
            env.leagueHardState,
            won => env.SetStarGetParam(won.NewStar - won.AddStar, 0, won.AddStar, number, won.LevelUp)
        );
        Player.SetLastClearIsLeague();
    }

    void RecordStoryClear()
    {
        var guid = lvlMan.GetLevelGuid(LevelId);
        var bestBefore = Player.GetClearInfo(guid).starLevel;
        var next = CalcSuccessNextLevelId(sameChapterOnly: true, isTemporary: false, isLeague: false);
        LastStarLevel = lvlMan.GetLevelSkipStageResult(LevelId) ? 0 : CalcStarLevel();
        status.AddCoinByGetStar(bestBefore, LastStarLevel);

        var number = lvlMan.IsLevelGroup(LevelId, Level.GroupMain) ? lvlMan.GetLevelNumber(LevelId) : 0;
        Player.SetClearInfo(guid, clear: true, LastStarLevel, status.numScore, number, keepCNLCC: false);
        // The backend counts the world's stages only: a level made in the editor here is no stage of it.
        if (lvlMan.IsLevelGroup(LevelId, Level.GroupDebug))
            env.numNewStar = 0;
        else
            ReportClear(guid, number, null, won => env.SetStarGetParam(won.NewStar, number, 0, 0, won.LevelUp));
        if (next >= 0)
            Player.UnlockLevel(lvlMan.GetLevelGuid(next));
        Player.AddCoin(status.numGetCoin);
    }

    void RecordFigures()
    {
        foreach (var mech in Player.GetMechInfos())
            mech.breakCount += status.GetMechs(new MechGroup(mech.groupStr));
        foreach (var ribbon in Player.GetRibbonInfos())
            ribbon.breakCount += status.GetRibbons(ribbon.guid);
        foreach (var unit in Player.GetUnitInfos())
        {
            unit.useSkillCount += status.GetUnitSkillCount(unit.guid);
            unit.useCount++;
        }
        AchievementManager.Instance.FlushStockRequire(delay: false);
    }
}
