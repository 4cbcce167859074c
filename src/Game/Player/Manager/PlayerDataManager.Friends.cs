using System;
using System.Collections.Generic;
using System.Linq;
using Hexfable.Online;

namespace Hexfable.Player;

// A null answer means that the friend list has not arrived yet.
public sealed partial class PlayerDataManager
{
    public string GetPlayerId() => playerNetworkData?.PlayerId ?? "";

    public FriendInfo? GetFriendInfo(string? playerId) =>
        playerNetworkData?.friendInfos?.Find(friend => friend.PlayerId == playerId);

    /// <summary>The friends that have any of these flags.</summary>
    public List<string>? GetFriendIDs(FriendState filter) =>
        playerNetworkData?.friendInfos?.Where(friend => friend.Is(filter)).Select(friend => friend.PlayerId).ToList();

    public int? GetFriendCount(FriendState filter) =>
        playerNetworkData?.friendInfos?.Count(friend => friend.Is(filter));

    /// <summary>How many more players may be followed.</summary>
    public int GetFriendRemain() => Math.Max(0, BackendMisc.FriendLimit - GetFriendCount(FriendState.follow) ?? 0);

    public List<string> GetHeartRequestIDs() => playerNetworkData?.GetHeartRequestIDs() ?? [];

    public bool HasHeartRequest() => playerNetworkData is { HeartRequests: not null, hasHeartRequest: true };

    public void ClearHeartsFromFriend()
    {
        foreach (var friend in playerNetworkData?.friendInfos ?? [])
            friend.FriendState &= ~FriendState.heart;
    }
}
