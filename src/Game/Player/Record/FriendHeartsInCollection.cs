namespace Hexfable.Player;

/// <summary>Hearts from friends whose clear has been sent to the server, and which have not been given yet.</summary>
public sealed class FriendHeartsInCollection : HeartsOwed
{
    /// <summary>The friends whose hearts are cleared, one heart each.</summary>
    public string[] friendIds = [];
}
