using Hexfable.Online;

namespace Hexfable.Player;

/// <summary>What is known of the player for the whole run. Never saved; like the sign-in, it outlives scene loads.</summary>
sealed class PlayerSession
{
    public PlayerNetworkData? playerNetworkData;
    public KnownVersion? storeVersion;
    public KnownVersion? backendVersion;
    public int alreadyReadEventLevelId;

    public void Clear()
    {
        playerNetworkData = null;
        storeVersion = backendVersion = null;
        alreadyReadEventLevelId = 0;
    }
}

/// <summary>A version of the game that was heard of. A newer one lacks an address when the game has no store page.</summary>
sealed record KnownVersion(string Version, bool IsNewer, string Url);
