/*
 * Fills two kinds of row in the developers' lists from the records that PlayerDataManager holds.
 * An update method notes the id it is given, looks the record up, keeps it and copies its fields
 * into the row's texts. The rows do not refresh themselves, so a changed record shows only after
 * another update call.
 */
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Hexfable.Player;

namespace Hexfable.Shell;

/// <summary>A row of the developers' list of friends.</summary>
public sealed class FriendInfoInject : Component
{
    public string PlayerId = "";
    public Text displayName = null!;
    public Text follow = null!;
    public Text etc = null!;
    public FriendInfo? friendInfo;

    public void UpdateFriendInfo(string playerId)
    {
        PlayerId = playerId;
        // Without a manager or a matching record, friendInfo and the texts stay as they were.
        if (PlayerDataManager.InstanceOrNull?.GetFriendInfo(playerId) is not { } friend)
            return;
        friendInfo = friend;
        displayName.Content = friend.DisplayName ?? "";
        follow.Content = friend.FriendState.ToString();
        etc.Content = friend.PlayerId;
    }
}

/// <summary>A row of the developers' list of what the backend holds for the player.</summary>
public sealed class InventoryInfoInject : Component
{
    public string NetitemId = "";
    public Text displayName = null!;
    public Text etc = null!;
    public InventoryInfo? inventoryInfo;

    public void UpdateInventoryInfo(string netitemId)
    {
        NetitemId = netitemId;
        if (PlayerDataManager.InstanceOrNull?.GetInventoryInfo(netitemId) is not { } entry)
            return;
        inventoryInfo = entry;
        displayName.Content = entry.DisplayName ?? "";
        // An entry "a" with 3 uses left reads "a:3".
        etc.Content = $"{entry.NetitemId}:{entry.RemainingUses}";
    }
}
