/*
 * Leads from the opening notice over the title to the chapter map, with a shorter road for a
 * reloaded scene. Attention passes to Title, and TitleTouchBranch asks for the terms if needed,
 * refreshes the player's data and picks the level at which the map opens. RestartBranch skips the
 * title and joins the same road at ChapterMapInspectAchievement. Waits for the player use
 * WaitWithCondition, after which isWaitSkip tells whether the condition or the time ended them.
 * Code after a yielded HandOverTo is meant for the other case only.
 */
using System;
using System.Collections;
using Hexfable.Data;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Scenes;
using Hexfable.Menus;
using Hexfable.Online;
using Hexfable.Player;
using Hexfable.Shell;
using Tamber;
using Tamber.State;

namespace Hexfable.Play;

// From the start of the scene to the chapter map.
public partial class PuzzleMain
{
    const int ErrorDialogFrames = 10;

    IEnumerator Attention()
    {
        var tapOrFade = new WaitWithCondition(FadeSeconds, () => Touch.IsTouchExit);
        front.ChangeTo(FrontCanvas.Mode.Attention);
        FadeIn();
        yield return tapOrFade;
        if (isWaitSkip)
            yield return HandOverTo(GameState.Title);

        // The frame between the two waits is checked by hand, so that a tap in it is not lost.
        yield return null;
        if (Touch.IsTouchExit)
            yield return HandOverTo(GameState.Title);

        front.FadeOutToFadeColor(Color.White, FadeSeconds);
        yield return tapOrFade;
        if (isWaitSkip)
            yield return HandOverTo(GameState.Title);
        State = GameState.Title;
    }

    IEnumerator Title()
    {
        dbg.Warn("Title:realTime:{0}", Clock.RealSeconds);
        GameEnv.ChangeFps(GameEnv.RestingFps);
        front.ChangeTo(FrontCanvas.Mode.Title);
        FadeIn();
        audioManager.ChangeBGM_Title();
        audioManager.PlayBGM();
        LoadScreen.FromLoading();

        var decision = new WaitWithCondition(PollSeconds, () => front.GetTitleResult is not null);
        // The wait runs out every PollSeconds without a decision, so it is renewed until the
        // condition itself ends it.
        do yield return decision;
        while (!isWaitSkip);
        var isDeveloper = front.GetTitleResult is TitleCanvas.TitleResult.GoDevelop;
        State = isDeveloper ? GameState.ModeSelect : GameState.TitleTouchBranch;
    }

    IEnumerator TitleTouchBranch()
    {
        // Accept comes back to this state after saving the consent, and this test then lets the
        // player through.
        if (!Player.IsAccept())
            yield return HandOverTo(GameState.Accept);
        yield return RaiseCover();

        var retry = false;
        var refresh = new Refresh(createAccount: true, retry: () => retry = true);
        while (!refresh.IsOver && !retry)
            yield return null;
        // State is unchanged, so this routine starts over and makes a new Refresh. Late answers to
        // the old one reach only the old object.
        if (retry)
            yield break;

        refresh.Report(dbg);
        env.SetLevelId(ChooseLevelForMap());
        State = GameState.ChapterMapInspectAchievement;
        Player.UpdateChapterClearInfo();
    }

    /// <summary>
    /// Tries three sources in order: the first level of the first league chapter if the last clear
    /// was in the league and the player may take part, then the remembered level, then the last
    /// cleared level of the main group.
    /// </summary>
    int ChooseLevelForMap()
    {
        if (Player.IsLastClearLeague() && Player.IsEligibleToParticipateInLeague())
            return DataAssetLoader.GetLeagueChapterGroupData()!.GetChapterDatas()[0].chapterMaster!.levels[0].levelId;
        if (RememberedLevel() is { } remembered)
            return remembered;

        dbg.Log("last unlock/clear level not found");
        var levelId = lvlMan.GetLastClearLevelIdInGroup(Level.GroupMain);
        // The fallback level is unlocked too, so that the next start has a last unlocked level to
        // remember.
        Player.UnlockLevel(lvlMan.GetLevelGuid(levelId));
        return levelId;
    }

    /// <summary>Where the player stood last, unless that chapter is gone.</summary>
    int? RememberedLevel()
    {
        var guid = Player.GetLastUnlockLevel();
        if (!guid)
        {
            dbg.Log("last unlock level not found, use last clear level");
            guid = Player.GetLastClearLevel();
        }
        if (!guid)
            return null;

        var levelId = lvlMan.GetLevelId(guid);
        var chapter = lvlMan.GetLevelChapterData(levelId);
        // An unknown chapter is null and fails this pattern just as a disabled one does. The last
        // cleared level is not tried after that; the caller falls back to the main group.
        if (chapter is { disabled: false })
            return levelId;
        dbg.Warn("start level force 1. cd:{0}, disable:{1} ", chapter?.ToString() ?? "null", chapter?.disabled);
        return null;
    }

    IEnumerator Accept()
    {
        var popup = PopupCanvas.Instance!;
        var (ok, close) = (false, false);
        popup.PrivacyPolicyAndTermofService.SetTrigger(AnimeTrigger.TrgWindow);
        popup.TermofServiceAccept.Clicked.Add(() => ok = true);
        popup.TermofServiceClose?.Clicked.Add(() => close = true);
        ShowFootnotes(false);

        // Accepting counts only with the box ticked, while closing needs no tick. If both have
        // happened, closing wins below.
        var decision = new WaitWithCondition(PollSeconds, () => close || (ok && popup.TermofServiceCheck.IsOn));
        do yield return decision;
        while (!isWaitSkip);
        if (close)
            yield return HandOverTo(GameState.Title);

        Player.SetAccept();
        PlayerDataManager.Save();
        ShowFootnotes(true);
        State = GameState.TitleTouchBranch;
    }

    void ShowFootnotes(bool show)
    {
        front.AppVersion.Node.SetActive(show);
        front.UserId.Node.SetActive(show);
    }

    IEnumerator RestartBranch()
    {
        if (!env.isRestart)
            yield break;
        // Used up here, since OnStart reads it to choose this state.
        env.isRestart = false;

        if (env.isEditMode)
        {
            env.SetLevelId(LevelToEdit());
        }
        else
        {
            // Gives the error window time to appear but does not insist on it. Counting from 10
            // down to 0 allows up to eleven frames.
            for (var timeout = ErrorDialogFrames; NetworkErrorWindow.InstanceOrNull is null && timeout >= 0; timeout--)
                yield return null;
            // Retry does nothing here, so only success or an error ends the wait.
            var refresh = new Refresh(createAccount: false, retry: () => { });
            while (!refresh.IsOver)
                yield return null;
            refresh.Report(dbg);
        }

        // A restart that is not bound for the map asks for the stage preview to open by itself.
        if (!env.isGoMap)
            autoPreviewWindowOpen = true;
        yield return HandOverTo(GameState.ChapterMapInspectAchievement);
    }

    /// <summary>One refresh of the player's server data. The road goes on to the map whether or not it succeeds.</summary>
    sealed class Refresh
    {
        /// <summary>
        /// Field initialisers run before the constructor body, so the reported time covers the
        /// whole request.
        /// </summary>
        readonly double startTime = Clock.RealSeconds;
        bool result;
        NetworkError? err;

        public Refresh(bool createAccount, Action retry) =>
            BackendManager.Instance.UpdateUserDatas(
                createAccount,
                forceReLogin: false,
                success: () => result = true,
                error: error => err = error,
                retry: retry
            );

        /// <summary>
        /// The callbacks only fill the two fields; the routines poll this each frame. A failure
        /// counts as over too.
        /// </summary>
        public bool IsOver => result || err is not null;

        public void Report(Debug dbg) =>
            dbg.Log(
                "UpdateUserDatas:result={0}, err={1}, time={2}",
                result,
                err?.ErrorMessage,
                Clock.RealSeconds - startTime
            );
    }
}
