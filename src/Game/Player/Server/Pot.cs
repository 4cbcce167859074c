using System;
using System.Linq;
using Hexfable.Engine.Scenes;
using Hexfable.Online;

namespace Hexfable.Player;

/// <summary>
/// The filling of the home screen's three pots. Each calculation gives the filling before the latest gain and the
/// target, and answers whether that gain has just filled the pot.
/// </summary>
public static class Pot
{
    static PlayerNetworkData Mirror => PlayerDataManager.Instance.GetPlayerNetworkData();

    /// <summary>In absolute stars. <paramref name="complete"/>: every pot there is has been claimed.</summary>
    public static bool CalcFriendPotValue(int get, out int now, out int max, out bool complete)
    {
        var steps = Thresholds.OrEndless(Mirror.FriendPotStarArray);
        var settled = SnapDown(Mirror.SettledFriendStar, steps);
        var next = Math.Min(steps.Count(step => step < settled) + 1, steps.Length - 1);
        max = steps[next];
        now = Mirror.FriendStar - get;
        complete = next == steps.Length - 1;
        var active = Fills(now, get, max);
        Log.Info($"CalcFriendPotValue:now:{now}, max:{max}, active:{active}, complete:{complete}");
        return active;
    }

    /// <summary>In stars since the last claim.</summary>
    public static bool CalcStarPotValue(int get, out int now, out int max)
    {
        var (star, settled) = (Mirror.TotalGetStar - get, Mirror.SettledTotalGetStar);
        max = BackendMisc.StarPotPrizeInterval;
        now = star - settled;
        var active = Fills(now, get, max);
        Log.Info(
            $"CalcStarPotValue:now:{now}, max:{max}, get:{get}, star:{star}, settled:{settled}, remain:{now}, active:{active}"
        );
        return active;
    }

    /// <summary>The stamp card, in clears since the last claim.</summary>
    public static bool CalcVellaStampValue(bool levelUp, out int now, out int max, out int newStamp)
    {
        var gain = levelUp ? 1 : 0;
        max = BackendMisc.TidemarkPrizeInterval;
        newStamp = Mirror.TotalClearLevelCount - Mirror.SettledTidemark;
        now = newStamp - gain;
        var active = Fills(now, gain, max);
        Log.Info($"CalcVellaStampValue:now:{now}, max:{max},new:{newStamp}, active:{active}");
        return active;
    }

    static bool Fills(int now, int gain, int max) => now < max && now + gain >= max;

    static int SnapDown(int settled, int[] steps)
    {
        var snapped = steps.LastOrDefault(step => step <= settled, settled);
        if (snapped != settled)
            Log.Warn($"SettledFriendStar is invalid.auto fix {settled} => {snapped}");
        return snapped;
    }
}
