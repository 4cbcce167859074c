using System;
using System.Collections;
using Hexfable.Data;
using Hexfable.Engine.Scenes;
using Hexfable.Menus;
using Hexfable.Online;
using Hexfable.Player;
using Hexfable.Shell;
using QuendraStates;
using Tamber;
using Tamber.State;
using MapResult = Hexfable.Menus.ChapterMapUICanvas.ChapterMapUIResult;

namespace Hexfable.Play;

// On the chapter map: first whatever waits for the player, one window at a time, then the player's own choice.
public partial class PuzzleMain
{
    const float MapPollSeconds = 0.2f;

    /// <summary>The scene was reloaded to play again, so the current level's preview opens by itself.</summary>
    bool autoPreviewWindowOpen;

    /// <summary>The level whose clear asks for a review.</summary>
    SerializableGuid level10guid;

    /// <summary>The reward whose window has answered; null until it has.</summary>
    ReceiveRewardInfo? getWinResultRRI;
    Reward.Result getWinResultGetResult;
    bool commonGetWindowFinish;

    /// <summary>Whether the window waited for can still call back.</summary>
    Func<bool> commonGetWindowAnswers = static () => true;

    IEnumerator ChapterMapInspectAchievement()
    {
        GameEnv.ChangeFps(GameEnv.DefaultFps);
        env.IsLeagueMode = DataAssetLoader.GetChapterGroupData(env.GetLevelIdForChapter()) is { league: true };
        audioManager.ChangeBGM_Menu();
        audioManager.PlayBGM();
        var isArriving = !front.IsMode(FrontCanvas.Mode.ChapterMapUI);
        front.ChangeTo(FrontCanvas.Mode.ChapterMapUI);
        if (isArriving)
            FadeIn();
        yield return LowerCover();
        dbg.Log("LoadFinish");
        RefreshProgress();
        SendKeptClearReports();

        if (env.NeedStarGetAction())
        {
            while (!AreaHomeWindow.Instance!.IsStartIdle)
                yield return null;
            State = ShowWonStars();
        }
        else
        {
            State =
                ShowServiceNotice() ?? ShowNews() ?? ShowReward() ?? ShowHearts() ?? AskForReview() ?? HandOverMap();
        }
    }

    /// <summary>Sends the reports kept from earlier clears, and shows the totals that they move once they are counted.</summary>
    void SendKeptClearReports()
    {
        LetGoOfReport();
        var backend = BackendManager.Instance;
        backend.KeptClearReportsCounted -= ShowServerTotals;
        backend.KeptClearReportsCounted += ShowServerTotals;
        backend.SendUnsentClearReports();
    }

    /// <summary>The pots and the friend list read the server's totals again.</summary>
    static void ShowServerTotals()
    {
        AreaHomeWindow.Instance?.HomeRefresh();
        if (UIContentsWindow.Instance?.IsTopMenuState(TopMenuState.State.フレンド) == true)
            AreaFriendWindow.Instance?.FriendDataRefresh();
    }

    static void RefreshProgress()
    {
        Player.UpdateChapterClearInfo();
        AchievementManager.Instance.UpdateRequireInfos();
        AchievementManager.Instance.CheckAllAchievements();
        AchievementController.Instance?.SortAchivements();
        AnalyticsManager.Instance.UpdatePlayerInfo();
    }

    GameState ShowWonStars()
    {
        var home = AreaHomeWindow.Instance!;
        if (home.IsPotActiveNow)
        {
            autoPreviewWindowOpen = false;
            dbg.Log("autoPreviewWindowOpen:false:ポットが開く");
        }
        home.TakeOutStarGetParam(
            out var star,
            out var mainLevel,
            out var addStar,
            out var leagueLevel,
            out var newStamp
        );
        var stars = StarGetWindow.Instance!;
        return AwaitWindow(
            finish =>
                stars.OpenStarGetWindow(
                    mainLevel,
                    leagueLevel,
                    star,
                    addStar,
                    newStamp,
                    finish + env.ClearStarGetParam
                ),
            () => stars.IsAnnouncing
        );
    }

    /// <summary>These dialogs never finish: they lead only back to the title, unless something else closes them.</summary>
    GameState? ShowServiceNotice() =>
        ServiceNotice.ShowIfDue() ? AwaitWindow(_ => { }, () => IsShowing(NetworkErrorWindow.Instance)) : null;

    GameState? ShowNews() =>
        Player.IsNewNews() && NewsAndNoticeWindow.Instance is { } news
            ? AwaitWindow(news.OpenWindow, () => IsShowing(news))
            : null;

    /// <summary>
    /// The hearts are given once the server has answered. Should that answer go to another request's error handler,
    /// the window can no longer call back once nothing is left on the line.
    /// </summary>
    GameState? ShowHearts() =>
        Player.GetFriendIDs(FriendState.heart) is { Count: > 0 } && LifeGetWindow.Instance is { } hearts
            ? AwaitWindow(hearts.OpenWindow, () => IsShowing(hearts) || BackendManager.Instance.IsBusy)
            : null;

    /// <summary>On the screen, or asked to open and about to be.</summary>
    static bool IsShowing(Component window) =>
        window.Node.Get<ModalMachine>()?.IsShowing == true
        || window.Node.GetAll<FsmGateway>().Exists(gateway => gateway.HasRequests);

    GameState? ShowReward()
    {
        if (!Player.IsReceiveRewardOnMap() || Player.DequeueReceiveReward() is not { } reward)
            return null;
        getWinResultRRI = null;
        var isOpen = GettingWindow.Instance?.OpenGettingWindow(
            reward,
            result => (getWinResultRRI, getWinResultGetResult) = (reward, result)
        );
        return isOpen is true ? GameState.GettingWindowWait : GameState.ChapterMapUIMove;
    }

    GameState? AskForReview()
    {
        if (Player.IsRequireReviewDone())
            return null;
        if (!level10guid)
        {
            var number = master.generalSettings.RequestReviewLevel;
            level10guid = lvlMan.GetLevelGuid(lvlMan.GetLevelNumber2LevelIdInGroup(number, Level.GroupMain));
        }
        if (!level10guid || Player.GetClearInfo(level10guid).clear <= 0)
            return null;

        RatePleaseWindow.Instance?.OpenRatePlease();
        Player.SetRequireReviewDone();
        PlayerDataManager.Save();
        return GameState.ChapterMapUIMove;
    }

    GameState HandOverMap()
    {
        if (!autoPreviewWindowOpen)
            return GameState.ChapterMapUIMove;
        autoPreviewWindowOpen = false;
        var selectable = ChapterMapUICanvas.Instance?.IsSelectable(LevelId) ?? false;
        dbg.Log("autoPreviewWindowOpen:levelId:{0}, selectable:{1}", LevelId, selectable);
        return selectable || env.isDebugMenu ? GameState.GameSetup : GameState.ChapterMapUIMove;
    }

    /// <param name="open">Opens a window, which calls the action it is given when it has finished.</param>
    /// <param name="answers">Whether the window can still call that action. Once it can't, the map looks again at what
    /// waits, as after the window has finished.</param>
    GameState AwaitWindow(Action<Action> open, Func<bool> answers)
    {
        commonGetWindowFinish = false;
        commonGetWindowAnswers = answers;
        open(() => commonGetWindowFinish = true);
        return GameState.CommonGetWindowWait;
    }

    IEnumerator CommonGetWindowWait() =>
        commonGetWindowFinish || !commonGetWindowAnswers() ? NextFrame(GameState.ChapterMapInspectAchievement) : Done;

    IEnumerator GettingWindowWait()
    {
        if (getWinResultRRI is null)
            return Done;
        var isNew = getWinResultGetResult is { received: true, newGet: true };
        switch (getWinResultRRI.reward.type)
        {
            case Reward.Type.エピソードをアンロック when isNew:
                env.SetLevelId(lvlMan.GetLevelId(Player.GetLastUnlockLevel()));
                return RebuildMap();
            case Reward.Type.ユニットをアンロック when isNew:
                front.SetTriggerOpenCharacterSelectWindow();
                return NextFrame(GameState.ChapterMapUIMove);
            default:
                return NextFrame(GameState.ChapterMapInspectAchievement);
        }
    }

    IEnumerator RebuildMap()
    {
        stageManager.ClearCheckedNorma();
        yield return RaiseCover();
        State = GameState.ChapterMapInspectAchievement;
    }

    IEnumerator ChapterMapUIMove()
    {
        var decision = new WaitWithCondition(MapPollSeconds, () => front.GetChapterMapUIResult is not null);
        do
        {
            yield return decision;
            if (State != GameState.ChapterMapUIMove)
                yield break;
        } while (!isWaitSkip);

        var result = front.GetChapterMapUIResult;
        // When the map is left, it clears its result itself at its next showing.
        if (result is not (MapResult.GoDevelop or MapResult.Canceled))
            front.ResetChapterMapUIResult();
        for (var rest = Follow(result); rest.MoveNext(); )
            yield return rest.Current;
    }

    IEnumerator Follow(MapResult? result)
    {
        switch (result)
        {
            case MapResult.StageSelected:
                stagePreviewFromUI = true;
                env.isEditMode = false;
                return NextFrame(GameState.GameSetup);
            case MapResult.GoStage:
                GameSetup_Core();
                return NextFrame(GameState.CreateField);
            case MapResult.GoDevelop:
                return NextFrame(GameState.ModeSelect);
            case MapResult.Canceled:
                return NextFrame(GameState.Title);
            case MapResult.Reload:
                return RebuildMap();
            case MapResult.InspectAchievement:
                return NextFrame(GameState.ChapterMapInspectAchievement);
            default:
                return Done;
        }
    }
}
