/*
 * Prepares the chosen stage behind the map's preview and then builds it for play. GameSetup
 * readies the deck and goals and gives control back to the map; CreateField loads the stage scene
 * under the load screen, CreateFieldWait resets the counters once the goals are checked, and
 * GameStart opens the play. The order matters because each step reads what the one before it left
 * in stageManager and status.
 */
using System.Collections;
using Hexfable.Board;
using Hexfable.Data;
using Hexfable.Engine.Scenes;
using Hexfable.Player;
using Hexfable.Rules;
using Hexfable.Shell;

namespace Hexfable.Play;

// From the choice of a stage to its first move.
public partial class PuzzleMain
{
    /// <summary>The player tapped a stage, so the map opens the preview itself.</summary>
    bool stagePreviewFromUI;

    IEnumerator GameSetup()
    {
        var levelId = LevelId;
        // When the map did not open the preview itself, it has to be on screen and uncovered
        // before the trigger is sent.
        if (!stagePreviewFromUI)
        {
            if (!front.IsMode(FrontCanvas.Mode.ChapterMapUI))
            {
                front.ChangeTo(FrontCanvas.Mode.ChapterMapUI);
                FadeIn();
                yield return LowerCover();
                dbg.Log("LoadFinish");
            }
            front.SetTriggerOpenStagePreview();
        }
        // Cleared after use, so that the next setup has to be marked again to skip the steps
        // above.
        stagePreviewFromUI = false;
        GameSetup_Core();
        front.SetupStagePreviewWindow(levelId);
        State = GameState.ChapterMapUIMove;
    }

    /// <summary>Deals the deck and has the board check the goals: the preview shows both.</summary>
    void GameSetup_Core()
    {
        var deck = DeckManager.Instance!;
        stageManager.SetLevelId(LevelId);
        deck.PrepareDeck();
        deck.InitDeck(lvlMan.GetLevelColorRateArray(LevelId)!, LevelId);
        StageObjectPools.Instance!.SetRibbonTemplate(Player.GetNowRibbonMaster()?.ribbonTemplate);
        stageManager.SubmitNorma(lvlMan.GetLevelNorma(LevelId)!, LevelId);
        stageManager.TransitPrepareField();
    }

    IEnumerator CreateField()
    {
        yield return RaiseCover();
        var load = World.Current.Scenes.Load(StageTemplates.SceneName, additive: true);
        while (!load.IsDone)
            yield return null;
        // The heart is taken and saved only after the scene has loaded, so a load that never
        // completes costs nothing.
        Player.DecStamina(1);
        SaveHearts();
        NoteLeagueAtStart();
        front.ChangeTo(FrontCanvas.Mode.CreateField);
        yield return null;

        stageManager.PrepareMatchAnime();
        PlayGameMusic();
        stageManager.TransitCreateField();
        State = GameState.CreateFieldWait;
    }

    IEnumerator CreateFieldWait()
    {
        // ResetPlay reads the checked goals, so it has to wait for this check.
        while (!stageManager.IsCheckedNorma(0))
            yield return null;
        ResetPlay();
        yield return LowerCover();
        // Test play inside the editor starts like a normal play: only isEditMode without
        // isTestPlayMode leads to EditStart.
        State = env is { isEditMode: true, isTestPlayMode: false } ? GameState.EditStart : GameState.GameStart;
    }

    void ResetPlay()
    {
        // Fetches the status manager again if the reference held since OnStart no longer yields an
        // object.
        status = status.OrNull() ?? StatusManager.Instance!;
        status.SetLevelNorma(stageManager.GetCheckedNorma(LevelId));
        status.SetScore(0);
        HUDCanvas.Instance?.obsoleteResetLSkills();
        HUDCanvas.Instance?.ResetISkills(standalone: false);
        HUDSkillGaugeView.Instance?.ResetSkillGauge();
        BaggageManager.Instance!.ResetItemSkills(standalone: false);
        status.InitGameEvent(LevelId, tutorial: false);
    }

    IEnumerator GameStart()
    {
        if (!lvlMan.GetLevelSkipStageStart(LevelId))
        {
            GameEnv.ChangeFps(GameEnv.DefaultFps);
            front.ChangeTo(FrontCanvas.Mode.StageStart);
            // Nothing in this routine ends the StageStart mode; it waits until the screen is
            // changed from elsewhere.
            while (front.IsMode(FrontCanvas.Mode.StageStart))
                yield return null;
        }
        front.ChangeTo(FrontCanvas.Mode.None);
        AchievementManager.Instance.StartStockRequire();
        stageManager.InPlay();
        status.UpdateGameEvent(GameEventTrigger.Type.レベルがスタートした, 1);
        // OnStart turned landing sounds off, so blocks that fall while the field is built stay
        // silent.
        AudioManager.SetEnablePlayLanding(true);
        SetEnableConfigButton(false);
        // Both roads end in BlockMove, so the board resolves before the player gets a move.
        State = BaggageManager.Instance!.IsBuggageSkills() ? GameState.BaggageItems : GameState.BlockMove;
    }

    IEnumerator BaggageItems()
    {
        GameEnv.ChangeFps(GameEnv.MovingFps);
        stageManager.TransitBaggageItemSkills();
        return NextFrame(GameState.BlockMove);
    }
}
