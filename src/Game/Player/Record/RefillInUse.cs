namespace Hexfable.Player;

/// <summary>A heart refill whose use has been sent to the server, and whose hearts have not been given yet.</summary>
public sealed class RefillInUse : HeartsOwed
{
    public string instanceId = "";

    /// <summary>The uses that the server held before; fewer afterwards means that the use went through.</summary>
    public int usesHeld;
}
