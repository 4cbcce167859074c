using System.Collections.Generic;
using System.Linq;
using Hexfable.Player;

namespace Hexfable.Online;

public sealed partial class PlayerNetworkData
{
    /// <summary>
    /// Stores one entry of the league ranking. A known entry of another player keeps its name and avatar; the player's
    /// own entries show the player's name and card as they are now.
    /// </summary>
    public void AddLimitedGetStar(
        string PlayerId,
        string? DisplayName,
        string? AvatarUrl,
        int Star,
        int Position,
        int Version,
        bool aroundPlayer,
        FriendState FriendState
    )
    {
        LimitedGetStarDic ??= [];
        var key = new PlayerVer(PlayerId, Version);
        if (!LimitedGetStarDic.TryGetValue(key, out var entry))
        {
            entry = new RankingInfo
            {
                PlayerId = PlayerId,
                DisplayName = DisplayName,
                AvatarUrl = AvatarUrl,
            };
            LimitedGetStarDic[key] = entry;
        }

        entry.Star = Star;
        entry.Version = Version;
        if (aroundPlayer)
            entry.AroundPlayerPosition = Position;
        else
            entry.Position = Position;
        if (FriendState != 0)
            entry.FriendState = FriendState;
        if (PlayerId != this.PlayerId)
            return;
        (entry.DisplayName, entry.AvatarUrl) = (this.DisplayName ?? DisplayName, this.AvatarUrl ?? AvatarUrl);
        LimitedGetStarPorision = entry.Position ?? Position;
    }

    /// <summary>One version's entries from the top down; the newest stored version when none is given.</summary>
    public List<RankingInfo> GetLimitedGetStarRanking(int? Version = null)
    {
        var entries = (LimitedGetStarDic ??= []).Values;
        Version ??= entries.Max(entry => (int?)entry.Version);
        return
        [
            .. entries
                .Where(entry => entry.Version == Version)
                .OrderBy(entry => entry.GetRankingNumber())
                .ThenBy(entry => entry.Position.HasValue),
        ];
    }

    /// <summary>The newest entry of that player.</summary>
    public RankingInfo? GetLimitedGetStarRankingInfo(string? PlayerId) =>
        LimitedGetStarDic?.Values.Where(entry => entry.PlayerId == PlayerId).MaxBy(entry => entry.Version);

    /// <summary>The lowest rank that still wins a prize.</summary>
    public int LimitedGetStarPrizeRankMax() => limitedGetStarPrizeInfos?.Max(prize => (int?)prize.rankEnd) ?? 1;
}
