/*
 * Builds lists of player records from the master tables, and applies debug requests to the running
 * player data. Each list is made anew on every call, with one entry per record that passes its
 * filter, or per group for obstacles. The debug fields work as a mailbox: a request is set from
 * outside, and the next UpdateForDebug acts on it and resets it.
 */
using System.Collections.Generic;
using System.Linq;
using System.Threading;
using Hexfable.Engine.Scenes;
using Hexfable.Online;
using Hexfable.Player;
using Tamber;

namespace Hexfable.Data;

public sealed partial class MasterManager
{
    // Requests for UpdateForDebug, to be set from a debugger.
    public bool debugDecStamina;
    /// <summary>
    /// Amount and request in one: any value above 0 triggers it, and it returns to 0 afterwards.
    /// </summary>
    public int debugAddInfinityStamina;
    public bool debugUnlockUnit;
    /// <summary>
    /// Read only when debugUnlockUnit is taken and not cleared after it, so set it before the flag.
    /// The coin and achievement values work the same way.
    /// </summary>
    public SerializableGuid debugUnlockUnitGuid;
    public bool debugAddCoin;
    public int debugAddCoinValue;
    public bool debugIncAchivement;
    public Require.Type debugIncAchivementType;
    public SerializableGuid debugIncAchivementGuid;
    public int debugIncAchivementCount;
    public bool debugRecoverMovie;
    public bool debugRecoverRequestHeart;

    /// <summary>
    /// Announced units are included and carry their flag; units for testing are left out.
    /// </summary>
    public List<UnitInfo> GetDefaultUnitInfos() =>
        [.. unitdbArray.Where(unit => !unit.forDebug).Select(u => new UnitInfo(u.guid, u.comingSoon, u.forDebug))];

    public List<ItemInfo> GetDefaultItemInfos() => [.. itemdbArray.Select(item => new ItemInfo(item.guid))];

    /// <summary>One record for each group of obstacles, in order of first appearance.</summary>
    public List<MechInfo> GetDefaultMechInfos() =>
        [.. mechdbArray.GroupBy(mech => mech.group).Select(g => new MechInfo(g.MinBy(mech => mech.mechId)!.groupStr))];

    public List<RibbonInfo> GetDefaultRibbonInfos() => [.. ribbondbArray.Select(ribbon => new RibbonInfo(ribbon.guid))];

    /// <summary>
    /// Leaves out disabled achievements, in step with GetAchievementId, which does not find them
    /// either.
    /// </summary>
    public List<AchievementInfo> GetDefaultAchievementInfos() =>
        [.. achievementdbArray.Where(it => !it.disabled).Select(it => new AchievementInfo(it.guid))];

    /// <summary>Carries out the debug requests that are set, and clears them.</summary>
    public void UpdateForDebug()
    {
        var player = PlayerDataManager.Instance;
        if (Take(ref debugDecStamina))
        {
            var taken = player.DecStamina(1, false);
            // Comes after DecStamina so that the recovery time is asked for once the point has
            // been taken. Without a notification manager the step is skipped.
            NotificationManager.InstanceOrNull?.Localnotification(player.GetStaminaRecoveryTimeSpan(toFull: true));
            Log.Info($"DecStamina:{taken}");
        }
        if (debugAddInfinityStamina > 0)
        {
            player.AddStaminaInfinity(debugAddInfinityStamina);
            // Cleared only after the call, unlike the flags, which Take clears before their action
            // runs.
            debugAddInfinityStamina = 0;
        }
        if (Take(ref debugUnlockUnit))
            player.UnlockUnit(debugUnlockUnitGuid);
        if (Take(ref debugAddCoin))
            player.AddCoin(debugAddCoinValue);
        if (Take(ref debugIncAchivement))
        {
            var require = new Require { type = debugIncAchivementType, targetGuid = debugIncAchivementGuid };
            AchievementManager.Instance.UpdateRequireInfoDirect(require, debugIncAchivementCount, delay: false);
        }
        if (Take(ref debugRecoverMovie))
            player.AddMovie(1);
        debugRecoverRequestHeart = false;

        // Reads and clears the flag in one atomic step, so one request runs once, and one set just
        // afterwards waits for the next call.
        static bool Take(ref bool request) => Interlocked.Exchange(ref request, false);
    }
}
