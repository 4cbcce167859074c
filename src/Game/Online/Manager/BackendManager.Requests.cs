/*
 * Holds the requests that take no error handler, and the helper Finish that the handled ones use
 * too. Plain opens a chain with StartLogin, drops any retry left for the error dialog and appends
 * the task. Finish makes the callback that stores the result, logs the success and then calls the
 * caller back, so that a callback can already read the stored result. GetLeaderboardCustom chains
 * several reads by hand and reports only the last.
 */
using System;
using System.Linq;
using System.Runtime.CompilerServices;
using Hexfable.Backend.Protocol;
using Hexfable.Engine.Scenes;
using Hexfable.Player;
using Tamber.State;

namespace Hexfable.Online;

// The pattern of all requests, and the plain ones: those whose errors go to whatever handler is in the slot.
public sealed partial class BackendManager
{
    const int LastWeeksTop = 3;
    const int RanksAroundPlayer = 10;

    public EzTaskChain AddOrUpdateContactEmail(string email) =>
        Plain(new AddOrUpdateContactEmail(email, TimeoutFrames), result => AddOrUpdateContactEmailResult = result);

    public EzTaskChain AddUsernamePassword(string email, string password, string username) =>
        Plain(
            new AddUsernamePassword(email, password, username, TimeoutFrames),
            result => AddUsernamePasswordResult = result
        );

    public EzTaskChain UpdateAvatarUrl(Avatar avatar, Action? success = null) =>
        Plain(new UpdateAvatarUrl(avatar.ToString(), TimeoutFrames), result => UpdateAvatarUrlResult = result, success);

    public EzTaskChain GetAccountInfo() =>
        Plain(new GetAccountInfo(TimeoutFrames), result => GetAccountInfoResult = result);

    public EzTaskChain GetPlayerProfile() =>
        Plain(new GetPlayerProfile(TimeoutFrames), result => GetPlayerProfileResult = result);

    public EzTaskChain GetPlayerStatistics(Action? success = null) =>
        Plain(new GetPlayerStatistics(TimeoutFrames), result => GetPlayerStatisticsResult = result, success);

    public EzTaskChain GetPlayerStatisticVersions(string statisticName, Action? success = null) =>
        Plain(
            new GetPlayerStatisticVersions(statisticName, TimeoutFrames),
            result => GetPlayerStatisticVersionsResult = result,
            success
        );

    public EzTaskChain GetPlayerCombinedInfo() =>
        Plain(new GetPlayerCombinedInfo(TimeoutFrames), result => GetPlayerCombinedInfoResult = result);

    public EzTaskChain AddFriend(string displayName) =>
        Plain(new AddFriend(displayName, TimeoutFrames), result => AddFriendResult = result);

    public EzTaskChain GetFriendsList(Action? success = null) =>
        Plain(new GetFriendsList(TimeoutFrames), result => GetFriendsListResult = result, success);

    public EzTaskChain GetUserInventory(Action? success = null) =>
        Plain(new GetUserInventory(TimeoutFrames), result => GetUserInventoryResult = result, success);

    public EzTaskChain GetCatalogItems() =>
        Plain(new GetCatalogItems(TimeoutFrames), result => GetCatalogItemsResult = result);

    public EzTaskChain SendHeartRequest(Action? success = null) =>
        Plain(new SendHeartRequest(TimeoutFrames), result => SendHeartRequestResult = result, success);

    /// <summary>
    /// The count follows the room left in the friend list but never falls below 1, so a full list
    /// still asks for one entry. It is worked out at the call, before the chain is built. The store
    /// does nothing, so no property keeps this result.
    /// </summary>
    public EzTaskChain GetHeartRequests(Action? success = null) =>
        Plain(HeartRequestBoard(GetHeartRequestMaxResultsCount()), store: _ => { }, success);

    /// <summary>Reads a ranking: last week's winners, the stretch around the player, and the ranks that win a prize.</summary>
    public void GetLeaderboardCustom(string statisticName, Action? success = null)
    {
        var chain = StartLogin();
        PopupRetryAction = null;
        // Only the limited ranking has a past week to read. At version 5 the pattern binds
        // lastWeek to 4; at version 0 the subtraction gives -1, the pattern fails and the read is
        // left out.
        if (statisticName == BackendMisc.LB_LimitedGetStar && Mirror.LimitedGetStarVersion - 1 is >= 0 and int lastWeek)
            chain.Concat(
                new GetLeaderboard(statisticName, 0, LastWeeksTop, lastWeek, TimeoutFrames),
                _ => LogRanking(lastWeek)
            );
        // Has no callback, so nothing is stored or reported here when it succeeds.
        chain.Concat(new GetLeaderboardAroundPlayer(statisticName, RanksAroundPlayer, TimeoutFrames));

        // The prize limit is taken from the mirror while the chain is being built, not after the
        // title-data refresh at its head.
        var top = new GetLeaderboard(statisticName, 0, Mirror.LimitedGetStarPrizeRankMax(), null, TimeoutFrames);
        // The success callback hangs on the last task of the chain, so it comes after the reads
        // placed before it.
        chain.Concat(
            top,
            Finish(top, store: _ => { }, $"GetLeaderboardCustom:{statisticName}", _ => success?.Invoke())
        );
    }

    /// <summary>Writes the stored ranking of a past week to the log.</summary>
    public static void LogRanking(int version)
    {
        // Index counts from 0, so the first entry is logged as 1.
        foreach (var (index, entry) in Mirror.GetLimitedGetStarRanking(version).Index())
            Log.Info($"GetLastWeekRanking:{index + 1}:{entry.DisplayName}:{entry.PlayerId}");
    }

    EzTaskChain Plain<TResult>(
        RequestTask<TResult> task,
        Action<TResult> store,
        Action? success = null,
        [CallerMemberName] string method = ""
    )
        where TResult : BackendResult
    {
        var chain = StartLogin(caller: method);
        // The retry is shared by the whole manager; one left by an earlier request would otherwise
        // be offered when this one fails.
        PopupRetryAction = null;
        return chain.Concat(task, Finish(task, store, method, _ => success?.Invoke()));
    }

    /// <summary>
    /// Returns a callback and does no work at once: task.result is read only when the callback
    /// runs, and must be set by then.
    /// </summary>
    static Action<IEzTask> Finish<TResult>(
        RequestTask<TResult> task,
        Action<TResult> store,
        string method,
        Action<TResult>? then = null
    )
        where TResult : BackendResult =>
        _ =>
        {
            // The store comes first and outside the guard, which covers only the caller's
            // callback.
            store(task.result!);
            Log.Info($"{method}:成功");
            Log.Guard(() => then?.Invoke(task.result!), method);
        };
}
