namespace Hexfable.Player;

/// <summary>Hearts that the server has been asked to hand over, and that have not been given yet.</summary>
public abstract class HeartsOwed
{
    /// <summary>The player they are owed to.</summary>
    public string account = "";

    public int hearts;
}
