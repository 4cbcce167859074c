using System;
using System.Collections;
using Hexfable.Online;
using Hexfable.Player;
using Hexfable.Shell;

namespace Hexfable.Play;

// The ways out of a stage. Its heart was spent when the board was built, and comes back only after a clear.
public partial class PuzzleMain
{
    bool heartReturned;

    /// <summary>Goes back to the current level's preview.</summary>
    /// <param name="heartBreak">The player gave up, and the heart stays spent.</param>
    public void TransitRestart(bool heartBreak)
    {
        if (heartBreak)
            RecordGiveUp(isDeadlock: false);
        else
            ReturnHeart();
        State = GameState.Restart;
    }

    /// <param name="levelId">The level whose preview opens.</param>
    /// <param name="backup">The level is a detour: the map stays where it is.</param>
    public void TransitRestartTo(int levelId, bool backup)
    {
        env.SetLevelId(levelId, fromUI: false, backup);
        TransitRestart(heartBreak: false);
    }

    public void TransitHeartBreakAndRetry() => State = GameState.HeartBreakAndRetry;

    public void TransitReturnMap()
    {
        ReturnHeart();
        State = GameState.ReturnMap;
    }

    /// <summary>Leaves from any state, without letting its routine finish.</summary>
    public void TransitReturnTitle()
    {
        updateEnumrator = null;
        State = GameState.ReturnTitle;
    }

    IEnumerator HeartBreakAndRetry()
    {
        front.ChangeTo(FrontCanvas.Mode.None);
        audioManager.コンティニューしなかった音声.GetRandom().PlayOneShotVoice();
        RecordGiveUp(status.IsFailureCauseShuffle);
        return Reload(() => env.OnRestartButton(retry: true));
    }

    IEnumerator Reload(Action reload)
    {
        yield return RaiseCover();
        // The request queue goes with the scene. Every request ends, if only by timing out.
        while (sendLevelClearInfoRequest is not null && BackendManager.Instance.IsBusy)
            yield return null;
        reload();
        State = GameState.GameResultWait;
    }

    void RecordGiveUp(bool isDeadlock)
    {
        Player.AddClearInfoParam(LevelId, giveup: true, deadlock: isDeadlock);
        Player.UpdateContinuousNewLevelClearCount(inc: false, keepCNLCC: false);
        PlayerDataManager.Save();
        AnalyticsManager.Instance.UpdateStageInfo(LevelId);
        AnalyticsManager.Instance.UpdateUnitInfo();
    }

    /// <summary>Once: a clear gives it back as it is recorded, so leaving afterwards gives nothing more.</summary>
    void ReturnHeart()
    {
        if (heartReturned)
            return;
        heartReturned = true;
        Player.AddStamina(1);
        SaveHearts();
    }

    static void SaveHearts()
    {
        NotificationManager.Instance.Localnotification(Player.GetStaminaRecoveryTimeSpan(toFull: true));
        PlayerDataManager.Save();
    }
}
