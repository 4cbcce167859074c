/*
 * Sends the requests whose caller may bring an error handler. Nearly all go through Handled, which
 * opens a chain with StartLogin, hands the caller's handler to RouteErrorsTo and appends the task
 * with a callback from Finish. That callback stores the result in its property before it calls the
 * caller back. FollowFriend takes the same steps by hand, because it can refuse before anything is
 * appended, and SendLevelClearInfo adds a retry for the error dialog. The retry belongs to the
 * manager and not to the request, so the last one set is the one that counts.
 */
using System;
using System.Runtime.CompilerServices;
using Hexfable.Backend.Protocol;
using Hexfable.Player;
using QuendraStates;
using Tamber.State;

namespace Hexfable.Online;

// The requests that bring their own error handler.
public sealed partial class BackendManager
{
    /// <summary>Refused at once while the friend list is unread or full.</summary>
    public EzTaskChain FollowFriend(
        string displayName,
        Action<FollowFriendResult>? resultCallback = null,
        NetworkErrorCallback? error = null
    )
    {
        var chain = StartLogin();
        // Comes after StartLogin, which makes its own RouteErrorsTo call with a null handler when
        // it has to sign in, and before the check below, whose InvokeError needs the handler in
        // place.
        RouteErrorsTo(error);
        int? followed = PlayerDataManager.Instance.GetFriendCount(FriendState.follow);
        // A null count means that the friend list is unread and is reported as
        // NetworkDisconnected. A count at or above the limit is reported as FriendLimit; one below
        // the limit still goes out.
        if (followed is null or >= BackendMisc.FriendLimit)
        {
            InvokeError(
                new(followed is null ? NetworkError.ErrorType.NetworkDisconnected : NetworkError.ErrorType.FriendLimit)
            );
            // The caller gets a chain without the follow request, while the task that StartLogin
            // has already added stays where it is.
            return EmptyChain();
        }
        // Held in a variable because Finish must read the result from the same object that the
        // chain runs.
        var task = new FollowFriend(displayName, TimeoutFrames);
        return chain.Concat(
            task,
            Finish(task, result => FollowFriendResult = result, nameof(FollowFriend), resultCallback)
        );
    }

    /// <summary>
    /// Takes no success callback, so a caller finds the outcome in UpdateUserTitleDisplayNameResult
    /// or appends to the returned chain.
    /// </summary>
    public EzTaskChain UpdateUserTitleDisplayName(string name, NetworkErrorCallback? error = null) =>
        Handled(
            new UpdateUserTitleDisplayName(name, TimeoutFrames),
            result => UpdateUserTitleDisplayNameResult = result,
            null,
            error
        );

    /// <summary>
    /// The success callback gets no argument, but it runs after the store, so it can read the new
    /// list from GetFriendsListResult.
    /// </summary>
    public EzTaskChain GetFriendsList(Action success, NetworkErrorCallback error) =>
        Handled(new GetFriendsList(TimeoutFrames), result => GetFriendsListResult = result, _ => success(), error);

    public EzTaskChain UnfollowFriend(
        string friendBackendId,
        Action<UnfollowFriendResult>? resultCallback = null,
        NetworkErrorCallback? error = null
    ) =>
        Handled(
            new UnfollowFriend(friendBackendId, TimeoutFrames),
            result => UnfollowFriendResult = result,
            resultCallback,
            error
        );

    /// <summary>
    /// Both parameters are required here, so a call without arguments, such as the one that follows
    /// a purchase, binds to the plain overload instead.
    /// </summary>
    public EzTaskChain GetUserInventory(Action success, NetworkErrorCallback error) =>
        Handled(new GetUserInventory(TimeoutFrames), result => GetUserInventoryResult = result, _ => success(), error);

    /// <summary>Buys with server coins, then reads the inventory again.</summary>
    public EzTaskChain PurchaseItem(
        string netitemId,
        int price,
        string currency,
        Action<PurchaseItemResult>? resultCallback = null,
        NetworkErrorCallback? error = null
    ) =>
        Handled(
            new PurchaseItem(netitemId, price, currency, TimeoutFrames),
            result => PurchaseItemResult = result,
            resultCallback + (_ => GetUserInventory()),
            error
        );

    /// <summary>
    /// Unlike PurchaseItem, this does not read the inventory again, so GetUserInventoryResult keeps
    /// its earlier value until the caller asks for a new one.
    /// </summary>
    public EzTaskChain ConsumeItem(
        string itemInstanceId,
        int count,
        Action<ConsumeItemResult>? resultCallback = null,
        NetworkErrorCallback? error = null
    ) =>
        Handled(
            new ConsumeItem(itemInstanceId, count, TimeoutFrames),
            result => ConsumeItemResult = result,
            resultCallback,
            error
        );

    public EzTaskChain AnswerHeartRequest(
        string friendBackendId,
        Action<AnswerHeartRequestResult>? resultCallback = null,
        NetworkErrorCallback? error = null
    ) =>
        Handled(
            new AnswerHeartRequest(friendBackendId, TimeoutFrames),
            result => AnswerHeartRequestResult = result,
            resultCallback,
            error
        );

    /// <summary>
    /// All the ids travel in one request, so one result and one callback cover the whole array.
    /// </summary>
    public EzTaskChain ClearHeartAnswers(
        string[] friendBackendIds,
        Action<ClearHeartAnswersResult>? resultCallback = null,
        NetworkErrorCallback? error = null
    ) =>
        Handled(
            new ClearHeartAnswers(friendBackendIds, TimeoutFrames),
            result => ClearHeartAnswersResult = result,
            resultCallback,
            error
        );

    /// <param name="retry">Offered by the error dialog when the report fails.</param>
    /// <param name="reportId">The same at every sending of one clear.</param>
    /// <param name="leagueVersion">The week of the clear; without it, the week in the mirror when the report goes.</param>
    public EzTaskChain SendLevelClearInfo(
        string sid,
        int starLevel,
        int levelNumber,
        string[] unitList,
        Action<SendLevelClearInfoResult>? resultCallback = null,
        NetworkErrorCallback? error = null,
        Action? retry = null,
        LeagueHard.State? leagueDifficulty = null,
        string reportId = "",
        int? leagueVersion = null
    )
    {
        // The task takes leagueDifficulty before unitList, the reverse of this method's own order.
        var report = new SendLevelClearInfo(
            sid,
            starLevel,
            levelNumber,
            leagueDifficulty,
            unitList,
            TimeoutFrames,
            reportId,
            leagueVersion
        );
        // Adding delegates works with a null callback too. The retry is cleared after the caller's
        // callback has returned, so the callback still sees it.
        var chain = Handled(
            report,
            result => SendLevelClearInfoResult = result,
            resultCallback + (_ => PopupRetryAction = null),
            error
        );
        // A null retry is assigned as well, so that one left by an earlier request is not offered
        // for this report.
        PopupRetryAction = retry;
        return chain;
    }

    /// <summary>
    /// This and the other Validate requests send no claim of their own, only a timeout, so the
    /// caller learns the outcome from the result.
    /// </summary>
    public EzTaskChain ValidateStarPot(
        Action<ValidateStarPotResult>? resultCallback = null,
        NetworkErrorCallback? error = null
    ) => Handled(new ValidateStarPot(TimeoutFrames), result => ValidateStarPotResult = result, resultCallback, error);

    public EzTaskChain ValidateFriendPot(
        Action<ValidateFriendPotResult>? resultCallback = null,
        NetworkErrorCallback? error = null
    ) =>
        Handled(
            new ValidateFriendPot(TimeoutFrames),
            result => ValidateFriendPotResult = result,
            resultCallback,
            error
        );

    public EzTaskChain ValidateTidemark(
        Action<ValidateTidemarkResult>? resultCallback = null,
        NetworkErrorCallback? error = null
    ) => Handled(new ValidateTidemark(TimeoutFrames), result => ValidateTidemarkResult = result, resultCallback, error);

    public EzTaskChain ValidateDailyMovie(
        Action<ValidateDailyMovieResult>? resultCallback = null,
        NetworkErrorCallback? error = null
    ) =>
        Handled(
            new ValidateDailyMovie(TimeoutFrames),
            result => ValidateDailyMovieResult = result,
            resultCallback,
            error
        );

    /// <summary>
    /// In an expression, Handover alone would mean this method, so the static RequestOf is reached
    /// through the namespace. After "new" only types are looked up, and the short name works.
    /// </summary>
    public EzTaskChain Handover(
        HandoverInfo info,
        Action<HandoverResult>? resultCallback = null,
        NetworkErrorCallback? error = null
    ) =>
        Handled(
            new Handover(Online.Handover.RequestOf(info), TimeoutFrames),
            result => HandoverResult = result,
            resultCallback,
            error
        );

    /// <summary>
    /// The public methods leave out the last argument, so the compiler fills in their own name. It
    /// labels both the login and the success line: a call from ConsumeItem logs "ConsumeItem:成功".
    /// </summary>
    EzTaskChain Handled<TResult>(
        RequestTask<TResult> task,
        Action<TResult> store,
        Action<TResult>? resultCallback,
        NetworkErrorCallback? error,
        [CallerMemberName] string method = ""
    )
        where TResult : BackendResult
    {
        // The chain begins with a login or, for a player already signed in, a title-data refresh,
        // and the request is placed behind it.
        var chain = StartLogin(caller: method);
        RouteErrorsTo(error);
        return chain.Concat(task, Finish(task, store, method, resultCallback));
    }
}
