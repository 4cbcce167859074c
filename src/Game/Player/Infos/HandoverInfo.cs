namespace Hexfable.Player;

/// <summary>The progress made under data version "release.2", kept for the backend to honour when the account is made.</summary>
public sealed class HandoverInfo
{
    // Levels cleared at least once with that many stars.
    public int star3Count;
    public int star2Count;
    public int star1Count;

    // Levels by their best result.
    public int star3CountTrue;
    public int star2CountTrue;
    public int star1CountTrue;

    public int coin;
    public int dailyMovie;
    public int clearMovie;
    public int dailyLevel;

    /// <summary>Catalog ids of the units owned.</summary>
    public string[] unitList = [];

    /// <summary>Names the device.</summary>
    public string userId = "";
}
