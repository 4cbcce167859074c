using System;
using System.Linq;
using Hexfable.Data;
using Hexfable.Menus;
using Hexfable.Player;

namespace Hexfable.Playtest;

/// <summary>What a player has, in figures that no errand lowers.</summary>
/// <param name="Hearts">Full when the player holds a heart refill, which turns into hearts and is no item then.</param>
/// <param name="Silver">The record's coins, and the price of the characters bought with them.</param>
/// <param name="Worth">The server's coins, and the price of the characters bought with them.</param>
/// <param name="Claimed">The stars that the star pot has paid for.</param>
public sealed record Ledger(
    string? Account,
    int Stars,
    int Hearts,
    int Silver,
    long Worth,
    int Characters,
    int Items,
    int Claimed
)
{
    public const string HeartRefill = "itemHeartFillup";

    /// <summary>What the running game shows now.</summary>
    public static Ledger Read()
    {
        var player = PlayerDataManager.Instance;
        var hearts = player.GetStaminaNow();
        if (player.HasItem(HeartRefill))
            hearts = Math.Max(hearts, player.GetStaminaMax());
        var mirror = player.GetPlayerNetworkData();
        var owned = player.GetUnitInfos().Where(unit => unit.have).ToArray();
        // From the inventory, which is read together with the coins.
        var spent = owned
            .Select(unit => player.GetInventoryInfo(unit.guid))
            .OfType<InventoryInfo>()
            .Sum(unit => ServerPrice.Of(unit.NetitemId));
        return new(
            mirror.PlayerId,
            player.GetStarTotalCount,
            hearts,
            player.GetCoinNum(standalone: true)
                + owned.Where(unit => unit.buyByCoin).Sum(unit => DataAssetLoader.GetUnitMaster(unit.guid)!.coinPrice),
            player.GetCoinNum(standalone: false) + spent,
            owned.Length,
            player
                .GetItemInfos()
                .Where(item => player.GetInventoryInfo(item.guid)?.NetitemId != HeartRefill)
                .Sum(item => item.remain),
            mirror.SettledTotalGetStar
        );
    }

    public bool Covers(Ledger earlier) =>
        Account == earlier.Account
        && Stars >= earlier.Stars
        && Hearts >= earlier.Hearts
        && Silver >= earlier.Silver
        && Worth >= earlier.Worth
        && Characters >= earlier.Characters
        && Items >= earlier.Items
        && Claimed >= earlier.Claimed;
}
