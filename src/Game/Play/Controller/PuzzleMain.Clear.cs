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

    bool clearRecorded;

    /// <summary>The level's best stars before this clear.</summary>
    int starsBeforeClear;

    /// <summary>The coins of this play that the record holds already.</summary>
    int coinsKept;

    /// <summary>
    /// Records the clear as it stands when it is announced: the stage cleared with the stars reached so far, its heart
    /// back and its coins kept. Nothing is saved when the game closes, so a close or a kill during the celebration or
    /// the bonus keeps all of that.
    /// </summary>
    void RecordAnnouncedClear()
    {
        if (clearRecorded)
            return;
        clearRecorded = true;
        PlayerDataManager.SaveAfter(() =>
        {
            ReturnHeart();
            if (lvlMan.GetLevelDaily(LevelId))
                RecordDailyClear();
            else if (lvlMan.GetLevelLeague(LevelId))
                RecordLeagueClear();
            else
                RecordStoryClear();
        });
    }

    /// <summary>
    /// Completes the clear once the bonus is over, whose stars and coins can only have grown, with the play's figures
    /// and the achievements they complete, and reports it. All of it is saved once, together.
    /// </summary>
    void RecordClear() =>
        PlayerDataManager.SaveAfter(() =>
        {
            RecordAnnouncedClear();
            if (lvlMan.GetLevelLeague(LevelId))
                ReportLeagueClear();
            else if (!lvlMan.GetLevelDaily(LevelId))
                CompleteStoryClear();

            if (!lvlMan.GetLevelSkipStageResult(LevelId))
                RecordFigures();
            if (!IsDetour)
                AnalyticsManager.Instance.UpdateStageInfo(LevelId);
            AnalyticsManager.Instance.UpdateUnitInfo();
        });

    /// <summary>A level without a result screen shows no stars, and so gives none.</summary>
    int StarsSoFar() => lvlMan.GetLevelSkipStageResult(LevelId) ? 0 : CalcStarLevel();

    int MainLevelNumber() => lvlMan.IsLevelGroup(LevelId, Level.GroupMain) ? lvlMan.GetLevelNumber(LevelId) : 0;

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

    /// <summary>The league keeps its clears on the server alone.</summary>
    void RecordLeagueClear()
    {
        CalcSuccessNextLevelId(sameChapterOnly: true, isTemporary: false, isLeague: true);
        LastStarLevel = CalcStarLevel();
        Player.SetLastClearIsLeague();
        NoteAnnouncedReport(env.leagueBaseGuid, LeagueOfThePlay.number, env.leagueHardState);
    }

    void ReportLeagueClear()
    {
        LastStarLevel = Math.Max(LastStarLevel, CalcStarLevel());
        var number = announcedReport!.number;
        ReportClear(won => env.SetStarGetParam(won.NewStar - won.AddStar, 0, won.AddStar, number, won.LevelUp));
    }

    void RecordStoryClear()
    {
        var guid = lvlMan.GetLevelGuid(LevelId);
        starsBeforeClear = Player.GetClearInfo(guid).starLevel;
        var next = CalcSuccessNextLevelId(sameChapterOnly: true, isTemporary: false, isLeague: false);
        LastStarLevel = StarsSoFar();
        status.AddCoinByGetStar(starsBeforeClear, LastStarLevel);
        Player.SetClearInfo(guid, clear: true, LastStarLevel, status.numScore, MainLevelNumber(), keepCNLCC: false);
        if (next >= 0)
            Player.UnlockLevel(lvlMan.GetLevelGuid(next));
        KeepCoins();
        // The backend counts the world's stages only: a level made in the editor here is no stage of it.
        if (!lvlMan.IsLevelGroup(LevelId, Level.GroupDebug))
            NoteAnnouncedReport(guid, MainLevelNumber(), null);
    }

    /// <summary>Raises the clear to the stars and score that the bonus brought, and adds the coins it won.</summary>
    void CompleteStoryClear()
    {
        var guid = lvlMan.GetLevelGuid(LevelId);
        var stars = Math.Max(LastStarLevel, StarsSoFar());
        if (stars > LastStarLevel)
        {
            status.AddCoinByGetStar(Math.Max(starsBeforeClear, LastStarLevel), stars);
            // The result screen tells the stars that are new to the level, not to this announcement.
            status.numPreStar = starsBeforeClear;
        }
        Player.RaiseClearInfo(guid, LastStarLevel, stars, status.numScore);
        LastStarLevel = stars;

        if (announcedReport is { number: var number })
            ReportClear(won => env.SetStarGetParam(won.NewStar, number, 0, 0, won.LevelUp));
        else
            env.numNewStar = 0;
        KeepCoins();
    }

    void KeepCoins()
    {
        Player.AddCoin(status.numGetCoin - coinsKept);
        coinsKept = status.numGetCoin;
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
