using System;
using System.Collections.Generic;

namespace Hexfable.Player;

/// <summary>How another player stands to this one. The backend carries the flags as tags of the same names.</summary>
[Flags]
public enum FriendState
{
    follow = 1,
    follower = 2,
    myself = 4,

    /// <summary>They sent the player a heart.</summary>
    heart = 8,
}

/// <summary>One entry of the friend list, which includes the player.</summary>
public sealed class FriendInfo
{
    public string PlayerId = "";
    public string? DisplayName;
    public DateTime? LastLogin;
    public FriendState FriendState;
    public int Star;
    public int? starVersion;
    public string? AvatarUrl;

    /// <summary>Rank among the friends by <see cref="Star"/>, counted from 1.</summary>
    public int Position;

    /// <summary>Whether the entry has any of these flags.</summary>
    public bool Is(FriendState anyOf) => (FriendState & anyOf) != 0;

    /// <summary>Adds the flags that the tags name. No flag is ever removed.</summary>
    public void SetFriendState(IEnumerable<string?>? tags)
    {
        foreach (var tag in tags ?? [])
        {
            FriendState |= tag switch
            {
                nameof(FriendState.follow) => FriendState.follow,
                nameof(FriendState.follower) => FriendState.follower,
                nameof(FriendState.heart) => FriendState.heart,
                _ => 0,
            };
        }
    }
}
