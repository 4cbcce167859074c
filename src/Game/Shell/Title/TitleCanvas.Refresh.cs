/*
 * Fetches the player's data from the backend and turns the outcome into a start state for the
 * title's state machine. ExecUpdateUserDatas sends the request; success and a missing account both
 * lead to AfterUpdateUserDatas, which chooses the state and passes it to gwManager. Other errors
 * set no state here. During the request, ShowProgress keeps the connecting text up to date.
 */
using System.Globalization;
using Hexfable.Backend.Protocol;
using Hexfable.Engine.Scenes;
using Hexfable.Online;
using Hexfable.Player;
using Tamber;
using StartState = QuendraStates.TitleStartState.State;

namespace Hexfable.Shell;

// What the backend says decides which start the title offers.
public sealed partial class TitleCanvas
{
    public void ExecUpdateUserDatas()
    {
        // Taken afresh by each retry, so the logged time covers the latest attempt alone.
        var start = Clock.RealSeconds;
        BackendManager.Instance.UpdateUserDatas(
            createAccount: false,
            forceReLogin: true,
            success: () =>
            {
                Debug.Instance.Log("UpdateUserDatas:success, time={0}", Clock.RealSeconds - start);
                AfterUpdateUserDatas();
            },
            error: error =>
            {
                Debug.Instance.Warn(
                    "UpdateUserDatas:error={0}, time={1}",
                    error.ErrorMessage,
                    Clock.RealSeconds - start
                );
                Debug.Instance.Warn("{0}", error);
            },
            ignore: SkipMissingAccount,
            retry: ExecUpdateUserDatas,
            progress: ShowProgress
        );
    }

    public void AfterUpdateUserDatas()
    {
        // The value goes in before the event, so that whatever reacts to SetParameter finds the
        // new state.
        gwManager?.SetEnumValue(FsmVars.State_PushToStart, ChooseStartState(PlayerDataManager.Instance));
        gwManager?.SendEvent(FsmEvents.SetParameter);
    }

    static StartState ChooseStartState(PlayerDataManager player)
    {
        // The first case that holds wins. A player who has accepted the terms and has a new
        // version waiting gets the update state even during maintenance.
        if (!player.IsAccept())
            return StartState.初回起動;
        if (player.hasNewVersion)
            return StartState.アップデート;
        if (player.IsTempMaintenanceNow())
        {
            Debug.Instance.Log("Temp Maintenance");
            return StartState.臨時メンテナンス;
        }
        if (player.IsRegularMaintenanceNow())
        {
            Debug.Instance.Log("Regular Maintenance");
            return StartState.メンテナンス;
        }
        return StartState.スタート;
    }

    /// <summary>A new player has no account until the title has been passed.</summary>
    bool SkipMissingAccount(NetworkError error)
    {
        if (
            error is not { type: NetworkError.ErrorType.ByBackend, BackendError.Code: BackendErrorCode.AccountNotFound }
        )
            return false;
        // Without an account there is no data to wait for, so the title goes on with what
        // PlayerDataManager holds already.
        Debug.Instance.Warn("Account Not Found, skip...");
        AfterUpdateUserDatas();
        return true;
    }

    void ShowProgress(float fraction)
    {
        // The fraction runs from 0 to 1, so 0.25 is written as 25 percent. The invariant culture
        // stands in while there is no player data.
        var culture = PlayerDataManager.InstanceOrNull?.GetUserCultureInfo() ?? CultureInfo.InvariantCulture;
        connect?.SetTextIdFormat("ui.ConnectingText", fraction.ToString("P0", culture));
    }
}
