using Hexfable.Backend.Service;

namespace Hexfable.Backend.Functions;

/// <summary>The coins for the day's rewarded video.</summary>
static class DailyVideo
{
    const int Coins = 20;
    const int WaitSeconds = 72_000;

    public static object Claim(Call call)
    {
        if (call.Inventory.Coins >= Inventory.MostCoins)
            return new Answer(Granted: false, LimitC: true);
        if (Statistics.FromTime(call.UnixNow) < call.Statistics[Statistics.DailyBonus])
            return new Answer(Granted: false);

        int coins = call.Inventory.WithCoinUp(Coins);
        call.Inventory.AddCoins(coins);
        call.Statistics[Statistics.DailyBonus] = Statistics.FromTime(call.UnixNow + WaitSeconds);
        return new Answer(Granted: true, coins);
    }

    /// <param name="LimitC">The purse is full.</param>
    sealed record Answer(bool Granted, int GetCoin = 0, bool LimitC = false);
}
