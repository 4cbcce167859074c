/*
 * Builds the live lists, dictionary and timers that the rest of the manager works on, either from
 * defaults (StartFresh) or from the stored playerData (Normalise). Stored records are merged with
 * the default ones by key in WithNewcomers, and those whose master no longer exists are marked as
 * orphans but stay in their list. Timers are held as text in playerData and parsed here into
 * DateTime fields. Both ways end with ValidateRequireInfoList, once the lists are in place.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Hexfable.Data;
using Hexfable.Engine.Hosting;
using Hexfable.Engine.Scenes;
using Tamber;
using static Hexfable.Player.Inventory;

namespace Hexfable.Player;

public sealed partial class PlayerDataManager
{
    /// <summary>A daily level further away than this was used under a wrong clock.</summary>
    static readonly TimeSpan LongestDailyLevelWait = TimeSpan.FromDays(7);

    DateTime lastLoginTime;
    DateTime firstLoginTime;

    void StartFresh()
    {
        // The record is replaced first, because the settings and timers below are written to it
        // and read from it.
        playerData = new PlayerData { dataVersion = nowDataVersion, userLang = Platform.Language };
        AddSettings();
        ReadTimers();
        unitInfoList = [.. Masters.GetDefaultUnitInfos()];
        SetDefaultUnitEquip();
        itemInfoList = [.. Masters.GetDefaultItemInfos()];
        mechInfoList = [.. Masters.GetDefaultMechInfos()];
        ribbonInfoList = [.. Masters.GetDefaultRibbonInfos()];
        achInfoList = [.. Masters.GetDefaultAchievementInfos()];
        ValidateRequireInfoList();
    }

    /// <summary>Builds the live state from a stored record, and reconciles it with today's master data.</summary>
    void Normalise()
    {
        // Each list is rebuilt from its own array in playerData, so a migration of that record has
        // to be finished before this runs.
        ReadClearInfos();
        ReadTimers();
        ReadUnits();
        itemInfoList = Reconcile(
            "item",
            playerData.itemInfosV2,
            Masters.GetDefaultItemInfos(),
            Masters.GetItemId,
            Masters.CheckItemMaster
        );
        ReadMechs();
        ribbonInfoList = Reconcile(
            "ribbon",
            playerData.ribbonInfos,
            Masters.GetDefaultRibbonInfos(),
            Masters.GetRibbonId,
            Masters.CheckRibbonMaster
        );
        achInfoList = Reconcile(
            "achievement",
            playerData.achInfosV2,
            Masters.GetDefaultAchievementInfos(),
            Masters.GetAchievementId,
            Masters.CheckAchievementMaster
        );
        ValidateRequireInfoList();
    }

    void ReadClearInfos()
    {
        // Entries without a guid are left out before numbering, so the logged position counts only
        // the remaining ones. Of two entries with the same guid the first is kept, and the later
        // one is only logged.
        foreach (var (position, info) in playerData.clearInfosV2.Where(info => info.guid).Index())
        {
            if (clearInfoDic.TryAdd(info.guid, info))
                continue;
            Log.Info($"{position}:{info.guid.v}");
            Log.Warn($"key dup!: {info.guid.v}");
        }
    }

    /// <summary>A timer that is missing or unreadable is due now.</summary>
    void ReadTimers()
    {
        var now = Now;
        // The two heart timers count as a pair: if either can't be read, both become now, even
        // when the other was fine.
        var hearts = TickString.Parse(playerData.staminaRecoveryTimeStr);
        var endless = TickString.Parse(playerData.staminaInfinityLimitTimeStr);
        (staminaRecoveryTime, staminaInfinityLimitTime) = (hearts, endless) is ({ } full, { } end)
            ? (full, end)
            : (now, now);
        movieRecoveryTime = TickString.Parse(playerData.movieRecoveryTimeStr) ?? now;
        loginBonusRecoveryTime = TickString.Parse(playerData.loginBonusRecoveryTimeStr) ?? now;
        requestHeartRecoveryTime = TickString.Parse(playerData.requestHeartRecoveryTimeStr) ?? now;
        dailyLevelRecoveryTime = TickString.Parse(playerData.dailyLevelRecoveryTimeStr) ?? now;
        // A moment 8 days ahead becomes now, while one exactly 7 days ahead is kept.
        if (dailyLevelRecoveryTime - now > LongestDailyLevelWait)
            dailyLevelRecoveryTime = now;
        KeepRefillsWithinReach();

        lastLoginTime = GetNowSafety(force: true);
        // Zero ticks count as missing, just like unreadable text. The fallback is lastLoginTime,
        // which must therefore be set first.
        firstLoginTime = TickString.Parse(playerData.firstLoginTimeStr) is { Ticks: > 0 } first ? first : lastLoginTime;
    }

    /// <summary>
    /// Brings each stock's moment of being full within its longest wait of now, as every reading of it does: a clock
    /// that has gone back since the last sitting leaves them further ahead than they can be.
    /// </summary>
    void KeepRefillsWithinReach()
    {
        // These properties are read for what reading does to the stored moments; the values
        // themselves are not needed.
        _ = StaminaFullAt;
        _ = MovieFullAt;
        _ = RequestHeartDueAt;
        _ = LoginBonusDueAt;
    }

    void ReadUnits()
    {
        unitInfoList = WithNewcomers(
            playerData.unitInfos,
            Masters.GetDefaultUnitInfos(),
            (SerializableGuid guid) => $"unit:{Masters.GetUnitId(guid)}:{guid}"
        );
        foreach (var info in unitInfoList)
        {
            if (Masters.GetUnitMaster(info.guid) is { } unit)
            {
                // The state is settled before the effect is updated, so the latter sees the unit
                // as released or withdrawn by today's master.
                FollowRelease(info, unit);
                UpdateUnitEffectWhenOwned(unit);
            }
            else
                Orphan(info, $"unit {info.guid.v}");
        }
        // Any count other than Settings.UnitFixNum, too few or too many, brings back the default
        // equipment.
        if (EquippedUnits.Count() != Settings.UnitFixNum)
            SetDefaultUnitEquip();
    }

    static void FollowRelease(UnitInfo info, UnitMaster unit)
    {
        // The first matching arm wins. A unit in D_Obsolete whose master is coming soon is caught
        // by the second arm and becomes E_ComingSoon; only with comingSoon false does it reach the
        // third and become C_NotHave. Other states pass through unchanged and without a warning.
        var (state, warning) = (info.state, unit.comingSoon) switch
        {
            (UnitState.E_ComingSoon, false) => (UnitState.C_NotHave, " is release"),
            (not UnitState.E_ComingSoon, true) => (UnitState.E_ComingSoon, " is become comingSoon"),
            (UnitState.D_Obsolete, _) => (UnitState.C_NotHave, ": D=>C"),
            _ => (info.state, null),
        };
        info.state = state;
        if (warning is not null)
            Log.Warn($"unit {unit.unitName}{warning}");
    }

    void ReadMechs()
    {
        // The group string is the key for merging, so entries without one are dropped first. If
        // none remain, the defaults are used.
        var stored = playerData.mechInfosV2.Where(info => !string.IsNullOrEmpty(info.groupStr)).ToArray();
        mechInfoList = WithNewcomers(stored, Masters.GetDefaultMechInfos(), (string group) => $"mech:{group}");
        foreach (var info in mechInfoList.Where(info => !Masters.CheckMechMaster(info.groupStr)))
            Orphan(info, $"mech {info.groupStr}");
    }

    static List<T> Reconcile<T>(
        string kind,
        T[] stored,
        IEnumerable<T> defaults,
        Func<SerializableGuid, int> idOf,
        Func<SerializableGuid, bool> hasMaster
    )
        where T : class, IMasterInfo<SerializableGuid>
    {
        var records = WithNewcomers(stored, defaults, (SerializableGuid guid) => $"{kind}:{idOf(guid)}:{guid}");
        // An orphan stays in the returned list, so callers can still meet records that have no
        // master.
        foreach (var record in records.Where(record => !hasMaster(record.Key)))
            Orphan(record, $"{kind} {record.Key.v}");
        return records;
    }

    /// <summary>The stored records, followed by a fresh one for each master that they don't cover.</summary>
    static List<T> WithNewcomers<T, TKey>(T[] stored, IEnumerable<T> defaults, Func<TKey, string> describe)
        where T : class, IMasterInfo<TKey>
    {
        // With nothing stored the defaults are taken whole, without a log line for each as new.
        if (stored.Length == 0)
            return [.. defaults];
        List<T> records = [.. stored];
        // Stored A and B with defaults B and C give A, B, C: the stored B keeps its progress, and
        // the order of stored records stays. The search runs over the growing list, so a key that
        // occurs twice among the defaults is added once.
        foreach (var fresh in defaults.Where(fresh => Find(records, fresh.Key) is null))
        {
            records.Add(fresh);
            Log.Info($"new {describe(fresh.Key)}");
        }
        return records;
    }

    static void Orphan<TKey>(IMasterInfo<TKey> record, string name)
    {
        record.Orphan();
        Log.Warn($"{name} is error");
    }
}
