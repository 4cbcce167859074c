/*
 * Pays out rewards by comparing a statistic of what was earned with one of what was already
 * settled. Each claim checks that a prize is due, moves the settled statistic forward and then
 * pays through Pay, which makes two draws. A claim that is not due changes nothing.
 */
using System.Linq;
using Hexfable.Backend.Protocol;
using Hexfable.Backend.Service;

namespace Hexfable.Backend.Functions;

/// <summary>The three rewards of the home screen. A claim pays one prize: the pot's coins and two draws.</summary>
static class Pots
{
    const int StarsPerPrize = 20;
    const int ClearsPerPrize = 15;
    const int MostHeld = 99;

    static readonly PotAnswer NotDue = new(Granted: false);

    public static PotAnswer ClaimStarPot(Call call) =>
        ClaimEvery(call, StarsPerPrize, Statistics.TotalGetStar, Statistics.SettledTotalGetStar);

    public static PotAnswer ClaimStampCard(Call call) =>
        ClaimEvery(call, ClearsPerPrize, Statistics.TotalClearLevelCount, Statistics.SettledTidemark);

    public static PotAnswer ClaimFriendPot(Call call)
    {
        int settled = call.Statistics[Statistics.SettledFriendStar];
        // Takes the first step above the settled stars, so the steps must ascend. With steps at 10
        // and 30 and a sum of 35, one claim settles 10 and the next 30. Past the last step, needed
        // is 0.
        var (needed, coins) = call.Content.FriendPotSteps.FirstOrDefault(step => step.Stars > settled);
        if (needed == 0 || Leaderboards.FriendRows(call, Statistics.GetStar).Sum(row => (long)row.Value) < needed)
            return NotDue;
        call.Statistics[Statistics.SettledFriendStar] = needed;
        return Pay(call, coins);
    }

    static PotAnswer ClaimEvery(Call call, int interval, string earned, string settled)
    {
        if (call.Statistics[earned] - call.Statistics[settled] < interval)
            return NotDue;
        // Adds one interval, not the whole difference, so a surplus still counts: with 47 earned
        // and 20 settled, 40 are settled and 7 carry over.
        call.Statistics[settled] += interval;
        return Pay(call, call.Content.Economy.PotCoins);
    }

    static PotAnswer Pay(Call call, int potCoins)
    {
        int coins = call.Inventory.WithCoinUp(potCoins);
        call.Inventory.AddCoins(coins);
        var first = GrantOneDraw(call);
        var second = GrantOneDraw(call);
        return new(Granted: true)
        {
            GetCoin = coins,
            GetItemId1 = first.Id,
            GetItemId2 = second.Id,
            Limit1 = first.AtLimit,
            Limit2 = second.AtLimit,
            GetCoin1 = first.Coins,
            GetCoin2 = second.Coins,
            GetCoinTotal = coins + first.Coins + second.Coins,
        };
    }

    static (string Id, int Coins, bool AtLimit) GrantOneDraw(Call call)
    {
        var prizes = call.Content.Economy.PotPrizes;
        int lot = call.Options.Random.Next(prizes.Values.Sum());
        // Subtracts weights until the lot falls below zero: with weights 5, 3 and 2, a lot of 6
        // goes to 1, then -2, which picks the second.
        string id = prizes.First(prize => (lot -= prize.Value) < 0).Key;

        bool atLimit = call.Inventory.Count(id) >= MostHeld;
        if (!atLimit)
            call.Inventory.Grant(id);
        return (id, call.Catalog.CoinsOf(id) ?? 0, atLimit);
    }
}
