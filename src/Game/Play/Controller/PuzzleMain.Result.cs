/*
 * Carries a play from its last settled move to its end, as a chain of state routines.
 * GameResultCheckBeforeWait lets effects run out, GameResultCheck asks the status for a verdict,
 * QuendraWait repeats bonus rounds, and GameResult shows the success or offers to continue. A
 * routine that returns Done without setting State is run again on the next step, which is how the
 * waits here poll. TransitExtraMove leads from the offer through ExtraMove back into BlockMove.
 */
using System.Collections;
using Hexfable.Rules;
using Hexfable.Shell;

namespace Hexfable.Play;

// From the verdict to the result screen or the offer to continue.
public partial class PuzzleMain
{
    const int ContinueMoves = 5;

    /// <summary>The HUD has the continue offer in it; the older one leaves that to a screen of its own.</summary>
    static bool HasContinuePanel => HUDCanvas.Instance is { ui_2_0: true };

    /// <summary>Plays on with more moves, which have been paid for.</summary>
    public void TransitExtraMove() => State = GameState.ExtraMove;

    IEnumerator GameResultCheckBeforeWait()
    {
        if (status.IsEffectsPlaying)
            return Done;
        dbg.Log("GameResultCheckBeforeWait is not None. effectStatus:{0}", status.DumpAnimePlayingStatus());
        return NextFrame(GameState.GameResultCheck);
    }

    IEnumerator GameResultCheck()
    {
        GameEnv.ChangeFps(GameEnv.MovingFps);
        if (status.CheckStatus() == StatusCheckResult.Sucess)
        {
            RecordAnnouncedClear();
            front.ChangeTo(FrontCanvas.Mode.Quendra);
            audioManager.PlayJingle(success: true, failure: false, clearBonus: false);
            audioManager.レベルクリア音声.PlayOneShotVoice();
            // A missing canvas gives null, which is not false, so the wait ends at once instead of
            // holding up the result.
            while (QuendraCanvas.Instance?.IsTrgClearIdle() is false)
                yield return null;

            if (HasBonus())
            {
                QuendraCanvas.Instance?.ToBonus();
                audioManager.ボーナスタイム音声.PlayOneShotVoice();
                stageManager.TransitQuendra(isFirst: true);
                State = GameState.QuendraWait;
                yield break;
            }
        }
        // Reached after a failure as well as after a success without a bonus.
        QuendraCanvas.Instance?.ToClearOut();
        yield return HandOverTo(GameState.GameResult);
    }

    /// <summary>
    /// With 3 moves left there is a bonus; with 0 moves it takes IsUnitFixedForQuendra being false.
    /// The level's skip setting overrules both.
    /// </summary>
    bool HasBonus() =>
        (status.numMoves > 0 || !stageManager.IsUnitFixedForQuendra()) && !lvlMan.GetLevelSkipBonusPhase(LevelId);

    IEnumerator QuendraWait()
    {
        // Each pass does one thing: wait while blocks move, leave once the bonus has finished, or
        // start the next round on the settled board.
        if (!stageManager.IsBlockFixed())
            return Done;
        if (stageManager.IsQuendraFinished())
            return NextFrame(GameState.GameResult);
        stageManager.TransitQuendra(isFirst: false);
        return Done;
    }

    IEnumerator GameResult()
    {
        GameEnv.ChangeFps(GameEnv.DefaultFps);
        // The verdict is asked for afresh. None returns the player to the board at once and so
        // passes by the TransitNone and CancelShuffle below.
        switch (status.CheckStatus())
        {
            case StatusCheckResult.None:
                dbg.Warn("Shuffle 3回からの復帰");
                return AtOnce(GameState.GameMove);
            case StatusCheckResult.Sucess:
                RecordClear();
                if (!IsDetour && lvlMan.GetLevelSkipStageResult(LevelId))
                    return LeaveWithoutResult();
                front.ChangeTo(FrontCanvas.Mode.Success);
                audioManager.PlayJingle(success: false, failure: false, clearBonus: true);
                break;
            default:
                OfferContinue();
                break;
        }
        stageManager.TransitNone();
        master.CancelShuffle();
        return NextFrame(GameState.GameResultWait);
    }

    IEnumerator LeaveWithoutResult()
    {
        // A negative id means that there is no next level; 0 still counts as one.
        if (successNextLevelId < 0)
            TransitReturnMap();
        else
            TransitRestartTo(successNextLevelId, backup: false);
        return Done;
    }

    void OfferContinue()
    {
        if (HasContinuePanel)
            HUDContinueCtrl.Instance?.Open();
        else
            front.ChangeTo(FrontCanvas.Mode.Continue);
        audioManager.PlayJingle(success: false, failure: true, clearBonus: false);
        audioManager.手数がなくなった音声.GetRandom().PlayOneShotVoice();
    }

    IEnumerator ExtraMove()
    {
        // Must use the same test as OfferContinue, so that the offer that was opened is the one
        // that closes.
        if (HasContinuePanel)
            HUDContinueCtrl.Instance?.Close();
        else
            front.ChangeTo(FrontCanvas.Mode.None);
        status.ExtraMoves(ContinueMoves);
        Player.AddClearInfoParam(LevelId, useContinue: true);
        return NextFrame(GameState.BlockMove);
    }
}
