using System.Diagnostics.CodeAnalysis;
using System.Linq;
using Hexfable.Data;
using Hexfable.Engine.Scenes;
using Hexfable.Online;
using Tamber;

namespace Hexfable.Player;

// Coins and items exist twice: in the record (standalone) and on the server. The caller says which it means.
public sealed partial class PlayerDataManager
{
    public enum MirelCoinType
    {
        Total,

        /// <summary>The part that was not paid for.</summary>
        Bonus,
        Value,
    }

    public int GetCoinNum(bool standalone) => standalone ? playerData.numCoin : GetMirelCoin(MirelCoinType.Total);

    /// <summary>Adds to the record's coins, or pays with them, and saves at once.</summary>
    public void AddCoin(int coin)
    {
        playerData.numCoin += coin;
        SaveCore();
    }

    public bool CheckCoin(int coin, bool standalone) => GetCoinNum(standalone) >= coin;

    /// <summary>Whether the server's purse is full.</summary>
    public bool CheckCoinLimit() => GetCoinNum(standalone: false) >= BackendMisc.CoinLimit;

    /// <summary>The coins kept on the server.</summary>
    public int GetMirelCoin(MirelCoinType type) =>
        (playerNetworkData, type) switch
        {
            (null, _) => 0,
            (var mirror, MirelCoinType.Bonus) => mirror.MirelCoin - mirror.MirelValue,
            (var mirror, MirelCoinType.Value) => mirror.MirelValue,
            (var mirror, _) => mirror.MirelCoin,
        };

    public ItemInfo[] GetItemInfos() => [.. itemInfoList.Where(info => !info.error)];

    public MechInfo[] GetMechInfos() => [.. mechInfoList.Where(info => !info.error)];

    public RibbonInfo[] GetRibbonInfos() => [.. ribbonInfoList.Where(info => !info.error)];

    /// <summary>The masters of every item that has a record, held or not.</summary>
    public ItemMaster[] GetItemMastersFromInventory() =>
        [.. Masters.GetItemMasters(GetItemInfos().Select(info => info.guid).ToArray())];

    /// <summary>A negative amount counts as use. The server's own count is not changed here.</summary>
    public bool AddItem(SerializableGuid guid, int num, bool standalone)
    {
        if (GetItemInfo(guid) is not { } info)
            return false;
        if (standalone)
        {
            info.num += num;
            Log.Info($"AddItem:{guid}:{num}=>{info.num}");
        }
        if (num < 0)
            info.useCount -= num;
        return true;
    }

    public bool UnlockItem(SerializableGuid guid)
    {
        if (GetItemInfo(guid) is not { } info)
            return false;
        info.unlock = true;
        Log.Info($"UnlockItem:{guid}");
        return true;
    }

    /// <summary>Deals one of each initial item, in standalone mode only.</summary>
    public void SetDefaultItemDeal(bool standalone)
    {
        if (!standalone)
            return;
        foreach (var item in Settings.InitialItems)
            AddItem(item.guid, 1, standalone: true);
        Log.Info("SetDefaultItemDeal");
    }

    [SuppressMessage("Style", "IDE0060", Justification = "The record keeps no card skins, so none can be unlocked.")]
    public bool UnlockCardIcon(SerializableGuid guid) => RefuseCardSkin(nameof(UnlockCardIcon));

    [SuppressMessage("Style", "IDE0060", Justification = "The record keeps no card skins, so none can be unlocked.")]
    public bool UnlockCardBase(SerializableGuid guid) => RefuseCardSkin(nameof(UnlockCardBase));

    [SuppressMessage("Style", "IDE0060", Justification = "The record keeps no card skins, so none can be unlocked.")]
    public bool UnlockCardFrame(SerializableGuid guid) => RefuseCardSkin(nameof(UnlockCardFrame));

    /// <summary>The record keeps no card skins, so none can be unlocked.</summary>
    static bool RefuseCardSkin(string operation)
    {
        Log.Warn($"{operation}:未実装");
        return false;
    }
}
