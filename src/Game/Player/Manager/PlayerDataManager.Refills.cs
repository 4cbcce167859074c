using Hexfable.Engine.Storage;
using Tamber;

namespace Hexfable.Player;

// The server uses a heart refill up before its hearts are given here, and the game may end in between, or the answer
// may be lost. So the refill is noted first, in the file that holds the hearts, and a read of the inventory that finds
// it used gives them.
public sealed partial class PlayerDataManager
{
    const string strRefillInUse = "RefillInUse";

    /// <summary>Notes and saves that this refill is about to be used, unless it is noted already.</summary>
    /// <returns>Whether it was noted now, and not by an earlier use whose answer never came.</returns>
    public bool NoteRefillInUse(string instanceId, int usesHeld)
    {
        if (NotedRefill() is { } noted && noted.instanceId == instanceId)
            return false;
        var account = playerNetworkData?.PlayerId ?? "";
        Preferences.SetString(
            strRefillInUse,
            Json.Write(
                new RefillInUse
                {
                    account = account,
                    instanceId = instanceId,
                    usesHeld = usesHeld,
                }
            )
        );
        Preferences.Save();
        return true;
    }

    /// <summary>Fills the hearts for the noted refill, forgets it and saves.</summary>
    /// <returns>False when no refill is noted: its hearts were given already.</returns>
    public bool GiveRefillInUse()
    {
        if (NotedRefill() is null)
            return false;
        AddStamina(GetStaminaMax());
        ForgetRefillInUse();
        return true;
    }

    /// <summary>The server refused the use, so the refill is as it was.</summary>
    public void ForgetRefillInUse()
    {
        Preferences.SetString(strRefillInUse, "");
        SaveCore();
    }

    /// <summary>After a read of the inventory: a noted refill of which the server now holds fewer uses was used.</summary>
    public bool GiveRefillUsedMeanwhile()
    {
        if (NotedRefill() is not { } noted || playerNetworkData?.inventoryInfos is not { } inventory)
            return false;
        if (noted.account != playerNetworkData.PlayerId)
            return false;
        var left = inventory.Find(entry => entry.ItemInstanceId == noted.instanceId)?.RemainingUses ?? 0;
        return left < noted.usesHeld && GiveRefillInUse();
    }

    static RefillInUse? NotedRefill() => Parse<RefillInUse>(Preferences.GetString(strRefillInUse));
}
