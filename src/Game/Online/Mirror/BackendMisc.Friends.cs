/*
 * Rebuilds the player's friend list and passes leaderboard rows on to the mirror.
 * ReflectFriendsList starts with the player's own entry, adds the friends that ReadFriend
 * converts, then ranks them all by stars. Own stars and their version come from the mirror, so the
 * player's statistics need to be reflected before the friends are. Heart requests arrive by two
 * ways, from friends' statistics and from a leaderboard, and both end in AddHeartRequest.
 */
using System.Collections.Generic;
using System.Linq;
using Hexfable.Backend.Protocol;
using Hexfable.Engine.Scenes;
using Hexfable.Player;

namespace Hexfable.Online;

// Copies friends, heart requests and the league ranking into the mirror.
public static partial class BackendMisc
{
    public static void ReflectFriendsList(IReadOnlyList<Friend>? friends)
    {
        var mirror = Mirror;
        var infos = mirror.friendInfos = [OwnEntry(mirror)];
        infos.AddRange((friends ?? []).Select(friend => ReadFriend(mirror, friend)));

        // Position is one more than the number of rivals with more stars, so equals share a place:
        // 30, 20, 20 and 10 stars give 1, 2, 2 and 4. Entries outside the rivals also get a
        // position, but do not push others down.
        var rivals = infos.FindAll(info => info.Is(FriendState.follow | FriendState.myself));
        foreach (var info in infos)
            info.Position = 1 + rivals.Count(rival => rival.Star > info.Star);
        // Called once the mirror holds the complete list with its positions.
        PlayerDataManager.Instance.GiveFriendHeartsCollectedMeanwhile();
    }

    public static void ReflectLeaderboard(
        string name,
        IEnumerable<LeaderboardEntry> entries,
        int version,
        bool aroundPlayer
    )
    {
        // Rows of a leaderboard with another name are passed over without a word.
        foreach (var entry in entries)
        {
            string? displayName = OrIfEmpty(entry.DisplayName, entry.Profile?.DisplayName);
            string? avatar = entry.Profile?.AvatarUrl;
            if (name == LB_HeartRequest)
                Mirror.AddHeartRequest(entry.PlayerId, displayName, avatar, entry.Value);
            else if (name == LB_LimitedGetStar)
                Mirror.AddLimitedGetStar(
                    entry.PlayerId,
                    displayName,
                    avatar,
                    entry.Value,
                    entry.Position,
                    version,
                    aroundPlayer,
                    StateIfFollowed(entry)
                );
        }
    }

    public static void ReflectFriendLeaderboard(
        string name,
        IEnumerable<LeaderboardEntry> entries,
        int version,
        bool aroundPlayer
    )
    {
        // Rows of players who are not followed are dropped here; the rest take the same way as the
        // general ranking.
        if (name == LB_LimitedGetStar)
            ReflectLeaderboard(name, entries.Where(entry => StateIfFollowed(entry) != 0), version, aroundPlayer);
    }

    /// <summary>
    /// 0 stands both for an unknown player and for a friend who is not followed.
    /// </summary>
    static FriendState StateIfFollowed(LeaderboardEntry entry) =>
        PlayerDataManager.Instance.GetFriendInfo(entry.PlayerId) is { } friend && friend.Is(FriendState.follow)
            ? friend.FriendState
            : 0;

    static FriendInfo OwnEntry(PlayerNetworkData mirror) =>
        new()
        {
            PlayerId = mirror.PlayerId ?? "",
            DisplayName = mirror.DisplayName,
            AvatarUrl = mirror.AvatarUrl,
            LastLogin = Clock.UtcNow,
            FriendState = FriendState.myself,
            Star = mirror.GetStar,
            starVersion = mirror.GetStarVersion,
        };

    static FriendInfo ReadFriend(PlayerNetworkData mirror, Friend friend)
    {
        var info = new FriendInfo
        {
            PlayerId = friend.PlayerId,
            DisplayName = OrIfEmpty(friend.DisplayName, friend.Profile?.DisplayName),
            LastLogin = friend.Profile?.LastLogin,
            AvatarUrl = friend.Profile?.AvatarUrl,
        };
        // Tags on the friend itself win; the profile's are used when there are none. This must
        // come before the heart request below, which depends on the state set here.
        info.SetFriendState(friend.Tags is { Count: > 0 } ? friend.Tags : friend.Profile?.Tags);

        var statistics = friend.Profile?.Statistics ?? [];
        if (statistics.FirstOrDefault(statistic => statistic.Name == LB_HeartRequest) is { } request)
        {
            if (info.Is(FriendState.follow))
                mirror.AddHeartRequest(info.PlayerId, info.DisplayName, info.AvatarUrl, request.Value);
            else
                Log.Warn($"フォロワー{info.DisplayName}からのリクエストは無視");
        }
        // Stars count only if they belong to the same version as the player's own. With version 5
        // in the mirror, a friend's stars from version 4 are not copied, so old totals do not
        // enter the ranking.
        if (statistics.FirstOrDefault(s => s.Name == LB_GetStar && s.Version == mirror.GetStarVersion) is { } stars)
            (info.Star, info.starVersion) = (stars.Value, (int)stars.Version);
        return info;
    }
}
