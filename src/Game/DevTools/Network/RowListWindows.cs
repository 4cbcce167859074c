using System;
using System.Collections.Generic;
using System.Linq;
using Hexfable.Engine.Scenes;
using Hexfable.Menus;
using Hexfable.Player;
using Hexfable.Shell;

namespace Hexfable.DevTools;

/// <summary>A list whose children are a heading and then its rows, which it reuses.</summary>
public abstract class RowListWindow<TRow> : Component
    where TRow : Component
{
    public ITemplate<TRow> rowTemplate = null!;

    protected void ShowRows<TEntry>(IReadOnlyList<TEntry> entries, Action<TRow, TEntry> fill)
    {
        foreach (var (row, entry) in Rows.Prepare(Node, rowTemplate, entries.Count).Zip(entries))
        {
            row.Node.SetActive(true);
            fill(row, entry);
        }
    }
}

/// <summary>The players that this one follows, as the mirror has them.</summary>
public sealed class FriendListWindow : RowListWindow<FriendInfoInject>
{
    public List<string> friendIds = [];

    public void UpdateFriendList()
    {
        if (PlayerDataManager.InstanceOrNull is not { } player)
            return;
        friendIds = player.GetFriendIDs(FriendState.follow) ?? [];
        ShowRows(friendIds, (row, id) => row.UpdateFriendInfo(id));
    }

    protected override void OnStart() => UpdateFriendList();
}

/// <summary>What the backend holds for the player, as the mirror has it.</summary>
public sealed class InventoryWindow : RowListWindow<InventoryInfoInject>
{
    public List<string> inventoryIds = [];

    public void UpdateInventory()
    {
        inventoryIds = PlayerDataManager.InstanceOrNull?.GetInventoryIDs() ?? [];
        ShowRows(inventoryIds, (row, id) => row.UpdateInventoryInfo(id));
    }

    protected override void OnStart() => UpdateInventory();
}
