/*
 * Displays the mirrored player data and offers methods that each start a backend request.
 * UpdateData fills the texts and both lists; it runs at the start and again after a login made
 * here. Most requests go through BackendManager, often chained behind StartLogin with Concat,
 * while CloudFunctionDebug talks to the client directly. Answers that are not displayed go to the
 * log or are dropped.
 */
using Hexfable.Backend.Client;
using Hexfable.Backend.Protocol;
using Hexfable.Data;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Hexfable.Online;
using Hexfable.Player;
using Tamber;

namespace Hexfable.DevTools;

/// <summary>Shows what the backend knows of the player, and sends single requests by hand.</summary>
public sealed class NetworkDebugMenuWindow : DevWindow
{
    const int TimeoutFrames = BackendMisc.DEFAULT_TIMEOUT_FRAME;
    const int LastWeeksTop = 3;

    /// <summary>
    /// UpdateData writes to these texts and windows without a null check, so they must be assigned
    /// before a player's data is ready.
    /// </summary>
    public Text playerId = null!;
    public Text displayName = null!;

    /// <summary>Shows the digest of the device's identifier: the identifier itself is the account's credential.</summary>
    public Text customId = null!;
    public Text coins = null!;
    public Text? tmpFriendsList;
    public FriendListWindow friendListWindow = null!;
    public InventoryWindow inventoryWindow = null!;
    public bool updateStart;

    /// <summary>
    /// Filled by the CopyTo methods below and sent as they stand by the contact and account
    /// requests.
    /// </summary>
    string email = "";
    string password = "";
    string username = "";

    public static NetworkDebugMenuWindow? Instance => Registered<NetworkDebugMenuWindow>.Instance;

    static BackendManager Requests => BackendManager.Instance;

    public void UpdateData()
    {
        // Leaves the old contents in place until the player is logged in and the network data has
        // been initialised. InstanceOrNull lets the window open without either manager.
        if (
            BackendManager.InstanceOrNull is not { IsLogin: true }
            || PlayerDataManager.InstanceOrNull is not { IsPlayerNetworkDataInitialized: true } player
        )
            return;
        var data = player.GetPlayerNetworkData();
        playerId.Content = data.PlayerId ?? "";
        displayName.Content = data.DisplayName ?? "";
        customId.Content = data.CustomId is { Length: > 0 } id
            ? $"{MasterManager.Digest(new SerializableGuid(id))}"
            : "";
        coins.Content = $"{data.MirelCoin}({data.MirelValue})";
        friendListWindow.UpdateFriendList();
        inventoryWindow.UpdateInventory();
    }

    /// <summary>
    /// Logs in afresh even when a session exists, but creates no account. Only success refreshes
    /// the display and runs the test function.
    /// </summary>
    public void Login() =>
        Requests.StartLogin(
            createAccount: false,
            forceReLogin: true,
            success: () =>
            {
                UpdateData();
                CloudFunctionDebug();
            }
        );

    public void GetCatalogItems() => Requests.GetCatalogItems();

    public void GetPlayerStatisticsVersions() =>
        Requests.StartLogin().Concat(VersionsOf(BackendMisc.LB_GetStar, BackendMisc.LB_LeagueLevel));

    public void GetPlayerStatisticVersions() => Requests.GetPlayerStatisticVersions(BackendMisc.LB_DailyBonus);

    /// <summary>Writes last week's winners to the log.</summary>
    public void GetLastWeekRanking()
    {
        var data = PlayerDataManager.Instance.GetPlayerNetworkData();
        // The callback reads the version, so this happens after the version request and not while
        // the chain is being built.
        Requests.StartLogin().Concat(VersionsOf(BackendMisc.LB_LimitedGetStar), _ => ReadLastWeek());

        void ReadLastWeek()
        {
            // Last week is the version before the current one: version 7 asks for 6. Version 0
            // gives -1, which fails the pattern, and no leaderboard is requested.
            if (data.LimitedGetStarVersion - 1 is not (>= 0 and int lastWeek))
                return;
            // Starts at position 0 and takes LastWeeksTop entries of that older version.
            var top = new GetLeaderboard(BackendMisc.LB_LimitedGetStar, 0, LastWeeksTop, lastWeek, TimeoutFrames);
            Requests.StartLogin().Concat(top, _ => BackendManager.LogRanking(lastWeek));
        }
    }

    public void ValidateDailyMovie() => Requests.ValidateDailyMovie(_ => { }, _ => { });

    public void OnHandoverTest() => Requests.Handover(PlayerDataManager.Instance.GetHandoverInfo(), _ => { }, _ => { });

    public void CopyToEmail(TextField input) => email = input.Value;

    public void CopyToPassword(TextField input) => password = input.Value;

    public void CopyToUsername(TextField input) => username = input.Value;

    public void AddOrUpdateContactEmail() => Requests.AddOrUpdateContactEmail(email);

    public void AddUsernamePassword() => Requests.AddUsernamePassword(email, password, username);

    /// <summary>Calls the backend's test function, past the request queue.</summary>
    public void CloudFunctionDebug()
    {
        // Failure arrives in two ways: Send throws when nobody is signed in, and later errors come
        // through the error callback. Both end as warnings in the log.
        try
        {
            BackendLine.Current.Client.Send(
                RunFunctionRequest.Of("helloWorld", new HelloWorldArgument("YOUR NAME")),
                result =>
                {
                    Log.Info($"{result.Value?.ToJsonString()}");
                    // An answer without a value is not parsed, and both log lines then come out
                    // blank.
                    var answer = result.Value is { } value ? AnswerReading.Read<HelloWorldAnswer>(value) : null;
                    Log.Info($"{answer?.messageValue}");
                },
                error => Log.Warn(error.Report)
            );
        }
        catch (NotSignedInException refused)
        {
            Log.Warn(refused.Message);
        }
    }

    protected override void OnCreate() => Registered<NetworkDebugMenuWindow>.Instance = this;

    protected override void OnStart() => UpdateData();

    /// <summary>
    /// Packs several statistics into one request with the common timeout.
    /// </summary>
    static GetPlayerStatisticsVersions VersionsOf(params string[] statistics) => new(statistics, TimeoutFrames);
}
