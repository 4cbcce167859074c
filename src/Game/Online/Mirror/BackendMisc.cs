using System;
using Hexfable.Data;

namespace Hexfable.Online;

/// <summary>The vocabulary that the game shares with its backend: names, keys, codes and limits.</summary>
public static partial class BackendMisc
{
    /// <summary>Frames a request waits for its answer.</summary>
    public const int DEFAULT_TIMEOUT_FRAME = 180;
    public const int SessionTimeoutSec = 21600;

    /// <summary>Cool-down of the full refresh and of the title-data refresh.</summary>
    public const int UpdateIntervalSec = 60;
    public const int StarPotPrizeInterval = 20;

    /// <summary>Level clears to a stamp card.</summary>
    public const int TidemarkPrizeInterval = 15;

    /// <summary>The most friends a player may follow, and the most open heart requests listed.</summary>
    public const int FriendLimit = 16;

    /// <summary>Percentage paid for the daily video while an owned unit raises pot coins.</summary>
    public const int KingBonus = 125;
    public const int DailyMovieCoin = 20;
    public const int CoinLimit = 9999;

    /// <summary>The highest released level number when the backend gives no unlock condition: the last stage.</summary>
    public static int RenewalReleaseLimitLevelNumber => Campaign.LastStage;

    // Virtual currencies.
    public const string MirelCoinCode = "CG";
    public const string MirelValueCode = "VG";

    // Statistics, each with a leaderboard of the same name.
    public const string LB_HeartRequest = "HeartRequest";
    public const string LB_GetStar = "GetStar";
    public const string LB_Tidemark = "Tidemark";
    public const string LB_TotalClearLevelCount = "TotalClearLevelCount";
    public const string LB_TotalGetStar = "TotalGetStar";
    public const string LB_SettledFriendStar = "SettledFriendStar";
    public const string LB_SettledTotalGetStar = "SettledTotalGetStar";
    public const string LB_SettledTidemark = "SettledTidemark";
    public const string LB_LeagueLevel = "LeagueLevel";
    public const string LB_DailyBonus = "DailyBonus";
    public const string LB_LimitedGetStar = "LimitedGetStar";

    // Title-data keys.
    public const string TD_FriendPotCoinArray = "FriendPotCoinArray";
    public const string TD_FriendPotStarArray = "FriendPotStarArray";
    public const string TD_LevelUnlockCondition = "LevelUnlockCondition";
    public const string TD_LeagueSeasonArray = "LeagueSeasonArray";
    public const string TD_ChrExpArrayEarly = "ChrExpArrayEarly";
    public const string TD_ChrExpArrayNormal = "ChrExpArrayNormal";
    public const string TD_ChrExpArrayLate = "ChrExpArrayLate";
    public const string TD_MaintenanceStart = "MaintenanceStart";
    public const string TD_MaintenanceEnd = "MaintenanceEnd";
    public const string TD_LeaderboardIntervalTimeStart = "LeaderboardIntervalTimeStart";
    public const string TD_LeaderboardIntervalTimeTermMin = "LeaderboardIntervalTimeTermMin";
    public const string TD_ChallengeStart = "ChallengeStart";
    public const string TD_ChallengeEnd = "ChallengeEnd";
    public const string TD_ChallengeRibbonId = "ChallengeRibbonId";
    public const string TD_VersionLimit = "VersionLimit";
    public const string TD_StaminaRecoverySeconds = "StaminaRecoverySeconds";
    public const string TD_RequestHeartRecoverySeconds = "RequestHeartRecoverySeconds";

    /// <summary>Catalog tag of the entries that the mirror keeps.</summary>
    public const string CI_TagNetworkSavedItem = "item";

    /// <summary>Catalog tag of the entries that the mirror keeps and that are never used up.</summary>
    public const string CI_TagUniq = "uniq";

    /// <summary>Prefix of the catalog ids of the league ranking's prizes.</summary>
    public const string CI_NamePrizeLimitedGetStar = "prize.limited_get_star.";

    const long SecondsPerStatisticTick = 10;

    /// <summary>Whether the catalog entry stands for coins rather than for an item.</summary>
    public static bool IsCoinItem(string netItemId) => netItemId.StartsWith("currency", StringComparison.Ordinal);

    /// <summary>The moment held by a statistic that counts tens of seconds since 1970.</summary>
    public static DateTime StatisticToTime(int value) => DateTime.UnixEpoch.AddSeconds(value * SecondsPerStatisticTick);
}

/// <summary>The JSON object in a catalog item's custom data.</summary>
public sealed class NetitemCustomData
{
    public int salesUnit;
    public int unit;
}
