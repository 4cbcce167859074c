using System;
using System.IO;
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;
using Hexfable.Backend.Protocol;
using Hexfable.Data;
using Hexfable.Engine.Scenes;
using Hexfable.Player;
using Tamber;
using Tamber.State;

namespace Hexfable.Online;

// Signing in, and the full refresh of the player's server-side data.
public sealed partial class BackendManager
{
    /// <summary>A first guess, replaced once the friends list says how many strangers there is room for.</summary>
    const int HeartRequestsBeforeFriendsAreKnown = 20;

    DateTime lastLoginTime;

    /// <summary>The real time at which this manager last completed a full refresh.</summary>
    float? preUpdateUserDatasTime;

    public LoginResult? LoginResult { get; set; }

    /// <summary>Whether the player is signed in, and not since too long ago.</summary>
    public bool IsLogin
    {
        get
        {
            long seconds = (long)(Clock.UtcNow - lastLoginTime).TotalSeconds;
            if (lastLoginTime == default || seconds <= BackendMisc.SessionTimeoutSec)
                return Client.IsSignedIn;
            Log.Warn($"Session timeout:last login time:{lastLoginTime}");
            return false;
        }
    }

    /// <summary>The head of every request's chain: a login when one is needed, else a title-data refresh.</summary>
    /// <param name="success">Runs only when a login ran.</param>
    public EzTaskChain StartLogin(
        bool createAccount = false,
        bool forceReLogin = false,
        Action? success = null,
        NetworkErrorCallback? error = null,
        [CallerMemberName] string caller = "",
        [CallerFilePath] string file = "",
        [CallerLineNumber] int line = 0
    )
    {
        if (!forceReLogin && IsLogin)
        {
            Log.Info("StartLogin:ログイン済み");
            return AddTask(new GetTitleData(TimeoutFrames));
        }

        RouteErrorsTo(error);
        var login = new BackendLogin(createAccount || HasAcceptedTheTerms, TimeoutFrames);
        return AddTask(
            login,
            _ =>
            {
                CompleteLogin(login.result!, $"{caller}:{Path.GetFileName(file)}:{line}");
                Log.Guard(success, "a login's callback");
            }
        );
    }

    /// <summary>
    /// Once the player has accepted the terms, any sign-in may make the account. Otherwise a first start whose sign-in
    /// failed would reach the map with no account, and every later request would be refused until a relaunch.
    /// </summary>
    static bool HasAcceptedTheTerms => PlayerDataManager.InstanceOrNull?.IsAccept() == true;

    public void Logout() => Client.ForgetCredentials();

    /// <summary>Reads everything that the menus show, unless this manager did so within the last minute.</summary>
    /// <param name="retry">Offered by the error dialog; without it an error opens no dialog.</param>
    /// <param name="progress">Hears values up to 1.</param>
    public void UpdateUserDatas(
        bool createAccount,
        bool forceReLogin,
        Action? success = null,
        NetworkErrorCallback? error = null,
        IgnoreNetworkErrorCallback? ignore = null,
        Action? retry = null,
        Action<float>? progress = null
    )
    {
        var chain = StartLogin(createAccount, forceReLogin, () => progress?.Invoke(0.2f));
        ErrorAction = error ?? ErrorAction;
        (IgnoreErrorFunc, NoErrorPopup, PopupRetryAction) = (ignore, retry is null, retry);

        if (!forceReLogin && IsLogin && Clock.RealSeconds - preUpdateUserDatasTime < BackendMisc.UpdateIntervalSec)
        {
            Log.Info($"UpdateUserDatas:連続で呼ばれたのでスルー:{Clock.RealSeconds}:{preUpdateUserDatasTime}");
            success?.Invoke();
            PopupRetryAction = null;
            return;
        }
        AppendRefresh(chain, success, value => Log.Guard(() => progress?.Invoke(value), "a refresh's progress"));
    }

    /// <summary>How many strangers' heart requests to read: fewer the fuller the friend list is.</summary>
    public int GetHeartRequestMaxResultsCount() =>
        Math.Max(
            1,
            Math.Min(
                PlayerDataManager.Instance.GetFriendRemain(),
                MasterManager.Instance.generalSettings.NoraRequestHeartLimitNum
            )
        );

    [GeneratedRegex("[^A-Za-z]+")]
    private static partial Regex NotLetters { get; }

    void AppendRefresh(EzTaskChain chain, Action? success, Action<float> progress)
    {
        string[] versioned = [BackendMisc.LB_GetStar, BackendMisc.LB_LeagueLevel, BackendMisc.LB_LimitedGetStar];
        var heartRequests = HeartRequestBoard(HeartRequestsBeforeFriendsAreKnown);
        chain
            .Concat(new GetCatalogItems(TimeoutFrames), _ => progress(0.4f))
            .Concat(new GetUserInventory(TimeoutFrames), _ => progress(0.6f))
            .Concat(new GetPlayerStatisticsVersions(versioned, TimeoutFrames), _ => progress(0.7f))
            .Concat(
                new GetLeaderboardAroundPlayer(BackendMisc.LB_LimitedGetStar, 1, TimeoutFrames),
                _ => progress(0.8f)
            )
            .Concat(new GetFriendsList(TimeoutFrames), OnFriends)
            .Concat(heartRequests, OnRefreshed);

        void OnFriends(IEzTask _)
        {
            progress(0.9f);
            heartRequests.MaxResultsCount = GetHeartRequestMaxResultsCount();
            Log.Info($"Rewrite Leaderboard MaxResultsCount:{heartRequests.MaxResultsCount}");
        }

        void OnRefreshed(IEzTask _)
        {
            progress(1);
            Log.Guard(success, "a refresh's callback");
            PopupRetryAction = null;
            preUpdateUserDatasTime = Clock.RealSeconds;
        }
    }

    static GetLeaderboard HeartRequestBoard(int count) =>
        new(BackendMisc.LB_HeartRequest, 0, count, null, TimeoutFrames);

    void CompleteLogin(LoginResult result, string from)
    {
        LoginResult = result;
        lastLoginTime = Clock.UtcNow;
        Log.Info($"StartLogin:ログイン成功:<{Mirror.DisplayName}>:result={result}:from={from}");
        if (result.NewlyCreated || string.IsNullOrEmpty(Mirror.DisplayName))
            SetUpNewAccount();
        PlayerDataManager.Instance.ClaimUnsentClearReports();
        SendUnsentClearReports();
    }

    /// <summary>Names the player after a starting character, and hands the older progress over.</summary>
    void SetUpNewAccount()
    {
        var player = PlayerDataManager.Instance;
        var unit = MasterManager.Instance.generalSettings.InitialUnits.RandomTakeOne();
        string? english = player.GetLocaleTextText(unit.unitNameL, FileTagKind.enus)?.mainText;

        var rename = new UpdateUserTitleDisplayName(NotLetters.Replace(english ?? "Taro", ""), TimeoutFrames);
        AddTask(
            rename,
            Finish(rename, result => UpdateUserTitleDisplayNameResult = result, nameof(UpdateUserTitleDisplayName))
        );
        AddTask(
            new UpdateAvatarUrl(new Avatar(unit.picture).ToString(), TimeoutFrames),
            _ => Log.Info("UpdateAvatarUrl:成功")
        );
        AddTask(
            new Handover(Online.Handover.RequestOf(player.GetHandoverInfo()), TimeoutFrames),
            _ => Log.Info("Handover:Success")
        );
    }
}
