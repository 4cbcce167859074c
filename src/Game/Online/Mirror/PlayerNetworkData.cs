using System;
using System.Collections.Generic;
using System.Linq;
using Hexfable.Player;
using Tamber;

namespace Hexfable.Online;

/// <summary>
/// The client's mirror of the player's state on the backend. Only the online layer writes it; it is never saved,
/// and its lists are null until their first answer arrives.
/// </summary>
public sealed partial class PlayerNetworkData
{
    public string? PlayerId;

    /// <summary>Also shown to the player as their friend code.</summary>
    public string? DisplayName;

    /// <summary>The login credential. A property, so that JSON dumps of the mirror leave it out.</summary>
    public string? CustomId { get; set; }
    public DateTime? Created;

    /// <summary>The login before the current one.</summary>
    public DateTime? LastLogin;
    public string? AvatarUrl;

    public int GetStar;
    public int? GetStarVersion;
    public int TotalGetStar;

    /// <summary>How far the player has come; the league opens once this reaches the release limit.</summary>
    public int Tidemark;
    public int TotalClearLevelCount;

    // How far the friend pot, the star pot and the stamp card have been paid out.
    public int SettledFriendStar;
    public int SettledTotalGetStar;
    public int SettledTidemark;

    /// <summary>Counted from 0.</summary>
    public int LeagueLevel;
    public int? LeagueLevelVersion;

    /// <summary>The player's own entry first, then the friends.</summary>
    public List<FriendInfo>? friendInfos;
    public List<InventoryInfo>? inventoryInfos;
    public int MirelCoin;

    /// <summary>The paid part of <see cref="MirelCoin"/>.</summary>
    public int MirelValue;
    public List<CatalogInfo>? catalogInfos;

    /// <summary>Stars by the level's short id.</summary>
    public Dictionary<string, int>? levelClearDic;

    /// <summary>By the id of the player who asks.</summary>
    public OrderedDictionary<string, HeartRequestInfo>? HeartRequests;
    public bool hasHeartRequest;

    public int[]? FriendPotCoinArray;

    /// <summary>Ascending thresholds, between a leading 0 and a trailing <see cref="int.MaxValue"/>.</summary>
    public int[]? FriendPotStarArray;
    public LevelUnlockCondition[]? levelUnlockConditions;
    public LeagueSeason[]? LeagueSeasonArray;

    // Entry i is the experience at which unit level i + 1 begins.
    public int[]? ChrExpArrayEarly;
    public int[]? ChrExpArrayNormal;
    public int[]? ChrExpArrayLate;

    /// <summary>When the daily video comes back.</summary>
    public DateTime? DailyBonus;

    public List<PrizeInfo>? limitedGetStarPrizeInfos;
    public OrderedDictionary<PlayerVer, RankingInfo>? LimitedGetStarDic;

    /// <summary>The player's own position in the league ranking, counted from 0.</summary>
    public int? LimitedGetStarPorision;
    public int? LimitedGetStarVersion;

    /// <summary>A ranking newer than <see cref="LimitedGetStarVersion"/> has begun.</summary>
    public bool isNewRanking;

    /// <summary>Real seconds since the start of the run.</summary>
    public float LastUpdateTitleDataTime;
    public TimeTerm? MaintenanceTime;

    /// <summary>The ranking's change-over windows of the previous, the current and the next week.</summary>
    public TimeTerm?[]? LeaderboardIntervalTimeArray;
    public TimeTerm? ChallengeTime;
    public SerializableGuid ChallengeRibbonId;

    // When set, these replace the general settings of the same names.
    public int? StaminaRecoverySeconds;
    public int? RequestHeartRecoverySeconds;

    /// <summary>The stars of the player and of everyone they follow.</summary>
    public int FriendStar =>
        friendInfos?.Where(f => f.Is(FriendState.follow | FriendState.myself)).Sum(f => f.Star) ?? 0;

    /// <summary>One player in one version of a leaderboard.</summary>
    public readonly record struct PlayerVer(string PlayerId, int Version);

    /// <summary>The highest level number released from a version of the star statistic on.</summary>
    public record struct LevelUnlockCondition(int GetStarVersion, int LimitLevelNumber);

    /// <summary>The league season played from a version of the league statistic on.</summary>
    public record struct LeagueSeason(int LeagueLevelVersion, SerializableGuid Guid);
}
