/*
 * Lifts playerData from an older data version to nowDataVersion by a chain of steps, each of which
 * applies only to the version it starts from. A step writes the version that the next one looks
 * for, so a release.1 record passes through all three in one call of Migrate. The later steps
 * condense the old clearInfos and the owned units into handoverInfo.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Hexfable.Data;
using Hexfable.Engine.Scenes;
using Tamber;

namespace Hexfable.Player;

public sealed partial class PlayerDataManager
{
    public const string logDataVersion1 = "release.1";
    public const string logDataVersion2 = "release.2";
    public const string logDataVersionV2_0 = "release.2.0";
    public const string logDataVersionV2_1 = "release.2.1";
    public const string nowDataVersion = logDataVersionV2_1;

    /// <summary>
    /// This reads the older clearInfos array, not the clearInfosV2 that loading uses. A new list is
    /// built on every access, so callers keep it in a local.
    /// </summary>
    List<ClearInfo> OldClears => [.. playerData.clearInfos.Where(info => info is not null && info.guid)];

    /// <summary>Brings a record of an older data version up to date. One of an unknown version stays as it is.</summary>
    void Migrate()
    {
        // The order must follow the versions, oldest first; with two steps swapped, a record would
        // stop halfway. A new version needs its step at the end and nowDataVersion moved on.
        MigrateStep(logDataVersion1, logDataVersion2, AddSettings);
        MigrateStep(logDataVersion2, logDataVersionV2_0, HandOverOldProgress);
        MigrateStep(logDataVersionV2_0, logDataVersionV2_1, CountOldBestStars);
    }

    void MigrateStep(string from, string to, Action change)
    {
        if (playerData.dataVersion != from)
            return;
        Log.Info($"found data version:{from}");
        change();
        // Written only after the change has run, so if that throws, the record still carries its
        // old version.
        playerData.dataVersion = to;
    }

    void AddSettings()
    {
        playerData.SetDefaultSoundParameter();
        playerData.SetDefaultNotificationParameter();
    }

    /// <summary>The levels were made anew after this version: old progress survives only as a snapshot for the backend.</summary>
    void HandOverOldProgress()
    {
        var clears = OldClears;
        // The star counts go by clears made with exactly those stars, so a level can appear in
        // several: clear1 = 2 and clear3 = 1 adds to both star1Count and star3Count.
        playerData.handoverInfo = new HandoverInfo
        {
            star3Count = clears.Count(info => info.clear3 > 0),
            star2Count = clears.Count(info => info.clear2 > 0),
            star1Count = clears.Count(info => info.clear1 > 0),
            unitList = [.. OwnedCatalogIds()],
            coin = playerData.numCoin,
            dailyMovie = playerData.movieBalloon,
            clearMovie = playerData.movieCoin,
            dailyLevel = GetRequireInfo(Require.Type.デイリーレベルをクリアした回数).current,
            userId = MasterManager.GetDeviceLabel().ToString(),
        };
        playerData.lastClearLevel = playerData.lastUnlockLevel = SerializableGuid.Empty;
        playerData.staminaRecoveryTimeStr = playerData.staminaInfinityLimitTimeStr = TickString.From(Now);
    }

    IEnumerable<string> OwnedCatalogIds()
    {
        foreach (var info in playerData.unitInfos.Where(info => info.have))
        {
            // An owned unit without a master has no catalogue id to report and is left out.
            if (DataAssetLoader.GetUnitMaster(info.guid) is not { } unit)
                continue;
            Log.Info($"{unit.unitName}:{unit.NetitemId}:{info.guid}");
            yield return unit.NetitemId;
        }
    }

    void CountOldBestStars()
    {
        playerData.requireReviewDone = false;
        var (clears, handover) = (OldClears, playerData.handoverInfo);
        // Here a level counts once, by its best result, unlike the counts in HandOverOldProgress.
        // Best stars of 0 count nowhere, and anything above 3 counts as 3.
        handover.star1CountTrue = clears.Count(info => info.starLevel == 1);
        handover.star2CountTrue = clears.Count(info => info.starLevel == 2);
        handover.star3CountTrue = clears.Count(info => info.starLevel >= 3);
    }
}
