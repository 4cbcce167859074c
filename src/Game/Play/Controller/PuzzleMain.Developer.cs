/*
 * Runs the mode select and stage select screens as state routines. Each shows its canvas, polls
 * until the canvas has a result, and sets State to choose what follows. An edit choice first goes
 * through EnterEditMode, which fixes the level and the edit flag before the cover rises and setup
 * begins.
 */
using System.Collections;
using Hexfable.Shell;
using Tamber.State;
using static Hexfable.DevTools.ModeSelectCanvas;
using static Hexfable.DevTools.StageSelectCanvas;

namespace Hexfable.Play;

// The developers' ways into a stage.
public partial class PuzzleMain
{
    const int DefaultEditLevelId = 100;

    IEnumerator ModeSelect()
    {
        GameEnv.ChangeFps(GameEnv.DefaultFps);
        front.ChangeTo(FrontCanvas.Mode.ModeSelect);
        var decision = new WaitWithCondition(PollSeconds, () => front.GetModeSelectResult is not null);
        // A single wait may end without a result, so it is repeated until isWaitSkip is set.
        do yield return decision;
        while (!isWaitSkip);

        var result = front.GetModeSelectResult;
        if (result is ModeSelectResult.GoStageEditNew or ModeSelectResult.GoStageEditLast)
        {
            EnterEditMode(isNewLevel: result is ModeSelectResult.GoStageEditNew);
            yield return RaiseCover();
        }
        // Neither edit result has an arm here: both reach GameSetup through the default.
        State = result switch
        {
            ModeSelectResult.GoStageSelect => GameState.StageSelect,
            ModeSelectResult.GoChapterMap => GameState.ChapterMapInspectAchievement,
            ModeSelectResult.Cancel => GameState.Title,
            _ => GameState.GameSetup,
        };
    }

    void EnterEditMode(bool isNewLevel)
    {
        front.ChangeTo(FrontCanvas.Mode.None);
        // With LevelId 0 the last-level choice edits level 100; with LevelId 37 it edits 37.
        env.SetLevelId(isNewLevel ? lvlMan.CreateNewLevelData() : LevelToEdit());
        env.isEditMode = true;
        dbg.Log("{0}:{1}", LevelId, lvlMan.GetLevelName(LevelId));
    }

    /// <summary>The current level, which is made first when there is none.</summary>
    int LevelToEdit() => lvlMan.CreateLevelData(LevelId == 0 ? DefaultEditLevelId : LevelId, ignoreOwner: true);

    IEnumerator StageSelect()
    {
        GameEnv.ChangeFps(GameEnv.DefaultFps);
        front.ChangeTo(FrontCanvas.Mode.StageSelect);
        var decision = new WaitWithCondition(PollSeconds, () => front.GetStageSelectResult is not null);
        do yield return decision;
        while (!isWaitSkip);

        if (front.GetStageSelectResult is StageSelectResult.Canceled)
        {
            State = GameState.ModeSelect;
            yield break;
        }
        // Undoes the flag that EnterEditMode sets; a cancel returns earlier and leaves it as it
        // was.
        env.isEditMode = false;
        yield return RaiseCover();
        State = GameState.GameSetup;
    }
}
