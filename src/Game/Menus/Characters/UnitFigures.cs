using Hexfable.Player;
using Hexfable.Shell;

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

/// <summary>What the machine of a level gauge is told.</summary>
public static class LevelGauge
{
    public static void ShowLevel(this FsmGateway gauge, UnitInfo unit) =>
        gauge.ShowLevel(unit.level, unit.levelExpNow, unit.levelExpMax);

    public static void ShowLevel(this FsmGateway gauge, int level, int expNow, int expMax)
    {
        gauge.SetIntValue(FsmVars.Input_ChrEXPMax, expMax);
        gauge.SetIntValue(FsmVars.Input_ChrEXPNow, expNow);
        gauge.SetIntValue(FsmVars.Input_ChrLevelNow, level);
        gauge.SendEvent(FsmEvents.SetParameter);
    }
}
