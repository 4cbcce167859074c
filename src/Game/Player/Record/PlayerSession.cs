using Hexfable.Online;

namespace Hexfable.Player;

/// <summary>What is known of the player for the whole run. Never saved; like the sign-in, it outlives scene loads.</summary>
sealed class PlayerSession
{
    public PlayerNetworkData? playerNetworkData;
    public string? targetVersionFromStore;
    public string? targetVersionUrlFromStore;
    public string? targetVersionFromBackend;
    public string? targetVersionUrlFromBackend;
    public int alreadyReadEventLevelId;

    public void Clear()
    {
        playerNetworkData = null;
        targetVersionFromStore = targetVersionUrlFromStore = null;
        targetVersionFromBackend = targetVersionUrlFromBackend = null;
        alreadyReadEventLevelId = 0;
    }
}
