using Hexfable.Player;

namespace Hexfable.Menus;

/// <summary>Prices in server coins.</summary>
public static class ServerPrice
{
    /// <summary>The price of what the catalogue lacks: more than a player can normally pay.</summary>
    public const int Unlisted = 99999;

    public static int Of(string? netitemId, int whenUnlisted = Unlisted) =>
        (int?)PlayerDataManager.Instance.GetCatalogInfo(netitemId)?.MirelCoinPrice ?? whenUnlisted;

    public static bool CanPay(int price) => PlayerDataManager.Instance.CheckCoin(price, standalone: false);
}
