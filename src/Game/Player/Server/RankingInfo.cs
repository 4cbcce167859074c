namespace Hexfable.Player;

/// <summary>One entry of a leaderboard.</summary>
public sealed class RankingInfo
{
    const int Unranked = 99999999;

    public string PlayerId = "";
    public string? DisplayName;
    public FriendState FriendState;
    public int Star;
    public string? AvatarUrl;

    /// <summary>From a read of the whole board; counted from 0.</summary>
    public int? Position;

    /// <summary>From a read around the player; counted from 0.</summary>
    public int? AroundPlayerPosition;
    public int Version;

    /// <summary>The rank as shown, counted from 1.</summary>
    public int GetRankingNumber() => (Position ?? AroundPlayerPosition) + 1 ?? Unranked;
}
