using System;
using Hexfable.Backend.Protocol;
using Hexfable.Data;
using Hexfable.Engine.UI;
using Hexfable.Online;
using static Hexfable.Online.NetworkError;

namespace Hexfable.Shell;

/// <summary>
/// Says why an online operation failed. Its button retries, acknowledges or leads back to the title. Where the owner of
/// the retry can also carry on without it, a second button puts it off.
/// </summary>
public sealed class NetworkErrorWindow : SystemDialog<NetworkErrorWindow>
{
    public LocaleTextInject errorMessageLTI = null!;
    public Button btnRetry = null!;
    public Button btnLater = null!;
    public LocaleTextID retry = new("net.Retry");
    public LocaleTextID ok = new("ui.Kit_Ok");
    public LocaleTextID title = new("net.ToTitle");
    public LocaleTextInject btnRetryLTI = null!;

    public LocaleTextID errNetworkDisconnected = new("net.Error_Disconnected");
    public LocaleTextID errTimeout = new("net.Error_Timeout");
    public LocaleTextID errNotLoggedin = new("net.Error_NotLoggedIn");
    public LocaleTextID errFriendLimit = new("net.Error_FriendLimit");
    public LocaleTextID errCoinLimit = new("net.Error_CoinLimit");
    public LocaleTextID errCantSendLevelClear = new("net.Error_CantSendLevelClear");
    public LocaleTextID errMaintenanceNow = new("net.Error_Maintenance");
    public LocaleTextID errNewVersion = new("net.Error_NewVersion");
    public LocaleTextID errNewRanking = new("net.Error_NewRanking");
    public LocaleTextID errServiceUnavailable = new("net.Error_Unavailable");
    public LocaleTextID errWizardNotFound = new("net.Error_PlayerNotFound");
    public LocaleTextID errLeaderboardVersionNotAvailable = new("net.Error_RankingGone");

    // Refusals that a player meets in play, worded for the player.
    public LocaleTextID errFollowersFull = new("net.Error_FollowersFull");
    public LocaleTextID errRequestClosed = new("net.Error_RequestClosed");
    public LocaleTextID errNoHandover = new("net.Error_NoHandover");
    public LocaleTextID errFollowSelf = new("net.Error_FollowSelf");
    public LocaleTextID errNameLikeCode = new("net.Error_NameLikeCode");

    // These two have a hole: for the backend's error code, and for the error's message.
    public LocaleTextID errUnknownByBackend = new("net.Error_Refused");
    public LocaleTextID errUnknown = new("net.Error_Unknown");

    /// <summary>The game waits for the way to the title to be taken, so no later error may replace it.</summary>
    bool isLastWord;

    /// <summary>Its owner waits for it too, so a later error that brings no retry of its own offers this one.</summary>
    Action? unansweredRetry;

    /// <summary>How the owner of the unanswered retry carries on without it.</summary>
    Action? offeredLater;

    /// <summary>The one button only acknowledges: it says "OK", and closes the dialog.</summary>
    bool acknowledges;

    /// <param name="retryAction">Never run for an error that only the title screen can mend.</param>
    public void OpenErrorWindow(NetworkError error, Action? retryAction = null)
    {
        if (isLastWord && !LeadsToTitle(error.type))
            return;
        // A retry of its own brings its own way on, if it has one; one carried over keeps the way on that it had.
        if (retryAction is not null)
            offeredLater = null;
        unansweredRetry = retryAction ??= unansweredRetry;
        if (MessageOf(error) is { } message)
            errorMessageLTI.SetTextId(message);
        else if (error.type == ErrorType.ByBackend)
            errorMessageLTI.SetTextIdFormat(errUnknownByBackend, error.BackendError?.Code);
        else
            errorMessageLTI.SetTextIdFormat(errUnknown, error.ErrorMessage);

        bool toTitle = isLastWord = LeadsToTitle(error.type);
        btnRetryLTI.SetTextId(
            toTitle ? title
            : retryAction is null ? ok
            : retry
        );
        btnRetry.Clicked.Replace(() => OnButton(toTitle, retryAction));
        acknowledges = !toTitle && retryAction is null;
        ShowLater(!toTitle && offeredLater is not null);
        gateway.SendEvent(FsmEvents.Open);
    }

    /// <summary>
    /// Offers, beside the retry that the dialog shows, a way on without it; Escape takes that way too. A retry that
    /// fails again brings the offer back with it.
    /// </summary>
    public void OfferLater(Action later)
    {
        if (isLastWord || unansweredRetry is null)
            return;
        offeredLater = later;
        ShowLater(true);
    }

    /// <summary>Escape takes the way on without the retry, or acknowledges an error that offers nothing else.</summary>
    void ShowLater(bool shown)
    {
        btnLater.Node.SetActive(shown);
        btnLater.Clicked.Replace(OnLater);
        gateway.Node.Get<ModalMachine>()!.CloseButton =
            shown ? btnLater
            : acknowledges ? btnRetry
            : null;
    }

    void OnLater()
    {
        var later = offeredLater;
        (isLastWord, unansweredRetry, offeredLater) = (false, null, null);
        later?.Invoke();
        gateway.SendEvent(FsmEvents.Close);
    }

    static bool LeadsToTitle(ErrorType type) =>
        type
            is ErrorType.CantSendLevelClear
                or ErrorType.MaintenanceNow
                or ErrorType.NewVersion
                or ErrorType.NewRanking
                or ErrorType.LeaderboardVersionNotAvailable;

    LocaleTextID? MessageOf(NetworkError error) =>
        error.type switch
        {
            ErrorType.ByBackend => RefusalMessageOf(error.BackendError?.Code),
            ErrorType.NetworkDisconnected => errNetworkDisconnected,
            ErrorType.Timeout => errTimeout,
            ErrorType.FriendLimit => errFriendLimit,
            ErrorType.CantSendLevelClear => errCantSendLevelClear,
            ErrorType.MaintenanceNow => errMaintenanceNow,
            ErrorType.NewVersion => errNewVersion,
            ErrorType.NewRanking => errNewRanking,
            ErrorType.CoinLimit => errCoinLimit,
            ErrorType.ServiceUnavailable => errServiceUnavailable,
            ErrorType.WizardNotFound => errWizardNotFound,
            ErrorType.LeaderboardVersionNotAvailable => errLeaderboardVersionNotAvailable,
            ErrorType.NotLogin => errNotLoggedin,
            _ => null,
        };

    LocaleTextID? RefusalMessageOf(BackendErrorCode? code) =>
        code switch
        {
            BackendErrorCode.TooManyFriends => errFriendLimit,
            BackendErrorCode.TooManyFollowers => errFollowersFull,
            BackendErrorCode.HeartRequestClosed => errRequestClosed,
            BackendErrorCode.HandoverClosed => errNoHandover,
            BackendErrorCode.FollowSelf => errFollowSelf,
            BackendErrorCode.NameLikeCode => errNameLikeCode,
            _ => null,
        };

    void OnButton(bool toTitle, Action? retryAction)
    {
        if (toTitle && GameEnv.InstanceOrNull is { } env)
        {
            env.OnRebootButton();
            return;
        }
        (isLastWord, unansweredRetry, offeredLater) = (false, null, null);
        ShowLater(false);
        retryAction?.Invoke();
        gateway.SendEvent(FsmEvents.Close);
    }
}
