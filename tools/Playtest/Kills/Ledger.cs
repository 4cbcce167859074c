using Hexfable.Menus;
using Hexfable.Player;

namespace Hexfable.Playtest;

/// <summary>What a player has, in figures that no errand lowers.</summary>
/// <param name="Worth">The server's coins, and the price of the characters bought with them.</param>
/// <param name="Claimed">The stars that the star pot has paid for.</param>
sealed record Ledger(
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
    /// <summary>What the running game shows now.</summary>
    public static Ledger Read()
    {
        var player = PlayerDataManager.Instance;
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
            player.GetStaminaNow(),
            player.GetCoinNum(standalone: true),
            player.GetCoinNum(standalone: false) + spent,
            owned.Length,
            player.GetItemInfos().Sum(item => item.remain),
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
