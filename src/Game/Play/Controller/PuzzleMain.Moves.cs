/*
 * Drives a stage during play through routines that hand over by state. GameMove reads the finger
 * while the board rests, and gives way to BlockMove when blocks must settle or to Shuffle when one
 * is due. BlockMove waits for the board, judges the play, and leads to an event, the result check
 * or back to GameMove. Shuffle and GameEvent both end in BlockMove, so the board is settled and
 * judged again after them.
 */
using System.Collections;
using Hexfable.Board;
using Hexfable.Data;
using Hexfable.Rules;
using Hexfable.Shell;
using Tamber;
using Tamber.State;

namespace Hexfable.Play;

// The loop of play: the finger drives the board, the board resolves, the play is judged.
public partial class PuzzleMain
{
    /// <summary>The cell reported for a touch that is on no block.</summary>
    public static readonly Block.IVector2 OffBoard = new(-15, -15);

    /// <summary>
    /// Idle until a touch begins a gesture; BlockMove sets it back once the board has settled and
    /// play goes on.
    /// </summary>
    GameMoveState gameMoveState;

    /// <summary>The block under the finger, as the blocks report it.</summary>
    public static BlockCtrl? touchBlock => TouchedBlock.Current.Held;

    /// <summary>The gesture that a new touch on a block, or on none, begins.</summary>
    public static GameMoveState GestureFor(BlockCtrl? block, bool isSkillOn, bool isItemOn) =>
        block switch
        {
            _ when isSkillOn => GameMoveState.UnitSkillSelect,
            _ when isItemOn => GameMoveState.HUDItemTouch,
            not null when block.GetAttachUnit() is not null => GameMoveState.UnitTouch,
            { isFringe: false } => GameMoveState.BlockTouch,
            _ => GameMoveState.Idle,
        };

    static BlockCtrl? GetTouchBlockAndClear(bool clear)
    {
        // Read before the clear, so the caller still gets the block that is being let go.
        var block = touchBlock;
        if (clear)
            TouchedBlock.Current.Clear();
        return block;
    }

    IEnumerator GameMove()
    {
        GameEnv.ChangeFps(GameEnv.RestingFps);
        if (stageManager.WaitForBlockFix())
        {
            // Stays off until BlockMove finds the board at rest with no event or verdict pending.
            SetEnableConfigButton(false);
            return AtOnce(GameState.BlockMove);
        }
        if (master.CheckShuffle(isReset: true))
            return NextFrame(GameState.Shuffle);

        if (Touch.IsTouching)
        {
            ReportTouch(TouchedBlock.Current.Under(isReleased: Touch.IsTouchExit));
        }
        else
        {
            GetTouchBlockAndClear(true);
            stageManager.NotTouch();
        }
        return Done;
    }

    void ReportTouch(BlockCtrl? block)
    {
        var isSkillOn = HUDSkillGaugeView.Instance?.IsSkillModeOn() ?? false;
        var isItemOn = HUDCanvas.Instance?.IsLastItemSkillOn() ?? false;
        var before = gameMoveState;
        // Chosen only from Idle, so a gesture keeps its kind as the finger moves on: a touch begun
        // on a unit stays UnitTouch over a plain block. A touch that yields Idle is tried again at
        // the next report. The edge flag below is true only in the call that leaves Idle.
        if (before == GameMoveState.Idle)
            gameMoveState = GestureFor(block, isSkillOn, isItemOn);

        stageManager.TransitSameTouch(
            block,
            block?.GetAttachUnit(),
            block?.addr ?? OffBoard,
            Touch.IsTouchEnter,
            Touch.IsTouchExit,
            isStateEdge: gameMoveState != before,
            gameMoveState
        );
        if (Touch.IsTouchExit)
            Touch.Instance.DebugDumpLastState();
    }

    IEnumerator BlockMove()
    {
        GameEnv.ChangeFps(GameEnv.MovingFps);
        if (!stageManager.IsBlockFixed())
            return Done;

        // Judged before the events are checked, because a success can itself set off an event. If
        // one is due, this verdict is dropped and taken afresh when GameEvent returns here.
        var verdict = status.CheckStatus();
        if (verdict == StatusCheckResult.Sucess)
            status.UpdateGameEvent(GameEventTrigger.Type.ノルマを満たした, 1);
        if (status.CheckGameEvents())
            return AtOnce(GameState.GameEvent);
        if (verdict != StatusCheckResult.None)
        {
            dbg.Log("StatusCheckResult is not None. effectStatus:{0}", status.DumpAnimePlayingStatus());
            return NextFrame(GameState.GameResultCheckBeforeWait);
        }

        if (!stageManager.IsActivatedModeSkill())
            PlayGameMusic();
        // Without this reset the next touch would carry on the old gesture, since a new one is
        // chosen only from Idle.
        gameMoveState = GameMoveState.Idle;
        SetEnableConfigButton(true);
        return NextFrame(GameState.GameMove);
    }

    IEnumerator Shuffle()
    {
        // From the start: this routine's end would overwrite a way out chosen in the pause popup.
        SetEnableConfigButton(false);
        status.IncContinuousShuffleCount();
        GameEnv.ChangeFps(GameEnv.MovingFps);
        yield return stageManager.commonEffects.beforeShuffleWait;

        stageManager.TransitShuffleBlocks();
        front.ChangeTo(FrontCanvas.Mode.Shuffle);
        audioManager.シャッフル時音声.GetRandom().PlayOneShotVoice();
        audioManager.シャッフル音.PlayOneShot();
        // Nothing here ends the shuffle mode; the routine waits until the front canvas has left
        // it.
        while (front.IsMode(FrontCanvas.Mode.Shuffle))
            yield return null;
        State = GameState.BlockMove;
    }

    IEnumerator GameEvent()
    {
        GameEnv.ChangeFps(GameEnv.DefaultFps);
        front.ChangeTo(FrontCanvas.Mode.GameEvent);
        SetEnableConfigButton(false);
        var told = new WaitWithCondition(PollSeconds, () => front.GetGameEventResult is not null);
        do yield return told;
        while (!isWaitSkip);
        // BlockMove checks the events again, so another one that is due plays before any verdict
        // counts.
        State = GameState.BlockMove;
    }

    void PlayGameMusic()
    {
        audioManager.ChangeBGM_Game();
        audioManager.PlayBGM();
    }

    static void SetEnableConfigButton(bool enable) => HUDCanvas.Instance?.SetEnableConfigButton(enable);
}
