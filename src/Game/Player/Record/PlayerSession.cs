using System.Collections.Generic;
using Hexfable.Online;

namespace Hexfable.Player;

/// <summary>What is known of the player for the whole run. Never saved; like the sign-in, it outlives scene loads.</summary>
sealed class PlayerSession
{
    public PlayerNetworkData? playerNetworkData;
    public KnownVersion? storeVersion;
    public KnownVersion? backendVersion;
    public int alreadyReadEventLevelId;

    /// <summary>Hearts that reads gave in place of lost answers, until the player has been told of them.</summary>
    public List<HeartsOwed> heartsGivenLater = [];

    public void Clear()
    {
        playerNetworkData = null;
        storeVersion = backendVersion = null;
        alreadyReadEventLevelId = 0;
        heartsGivenLater.Clear();
    }
}

/// <summary>A version of the game that was heard of. A newer one lacks an address when the game has no store page.</summary>
sealed record KnownVersion(string Version, bool IsNewer, string Url);
