/*
 * Pays coins for a video and stores, in the DailyBonus statistic, the time from which the next
 * claim may pay. A refused claim changes neither coins nor statistic.
 */
using Hexfable.Backend.Protocol;
using Hexfable.Backend.Service;

namespace Hexfable.Backend.Functions;

/// <summary>The coins for the day's rewarded video.</summary>
static class DailyVideo
{
    const int Coins = 20;
    /// <summary>
    /// 20 hours, counted from the last paid claim and not from midnight.
    /// </summary>
    const int WaitSeconds = 72_000;

    public static ValidateDailyMovieAnswer Claim(Call call)
    {
        if (call.Inventory.Coins >= Inventory.MostCoins)
            return new ValidateDailyMovieAnswer(Granted: false, LimitC: true);
        if (Statistics.FromTime(call.UnixNow) < call.Statistics[Statistics.DailyBonus])
            return new ValidateDailyMovieAnswer(Granted: false);

        int coins = call.Inventory.WithCoinUp(Coins);
        call.Inventory.AddCoins(coins);
        call.Statistics[Statistics.DailyBonus] = Statistics.FromTime(call.UnixNow + WaitSeconds);
        return new ValidateDailyMovieAnswer(Granted: true, coins);
    }
}
