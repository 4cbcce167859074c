/*
 * Looks up entries in playerNetworkData's inventory and catalogue, and carries the server's state
 * into the local item, unit and level records. Item counts and unit experience are overwritten
 * with the server's figures, while level results are only raised. The lookups give null both when
 * the data is absent and when no entry matches.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Hexfable.Data;
using Hexfable.Engine.Scenes;
using Tamber;

namespace Hexfable.Player;

// What the server holds for the player, and how it is carried into the record.
public sealed partial class PlayerDataManager
{
    public InventoryInfo? GetInventoryInfo(string? netitemId) =>
        playerNetworkData?.inventoryInfos?.Find(entry => entry.NetitemId == netitemId);

    public InventoryInfo? GetInventoryInfo(SerializableGuid guid) =>
        playerNetworkData?.inventoryInfos?.Find(entry => entry.guid == guid);

    /// <summary>
    /// An entry without a use count is held for good, so null passes; 0 uses or no entry at all
    /// does not.
    /// </summary>
    public bool HasItem(string? netitemId) => GetInventoryInfo(netitemId) is { RemainingUses: null or > 0 };

    public List<string>? GetInventoryIDs() => playerNetworkData?.inventoryInfos?.ConvertAll(entry => entry.NetitemId);

    public string? GetItemInstanceId(string? netitemId) => GetInventoryInfo(netitemId)?.ItemInstanceId;

    public CatalogInfo? GetCatalogInfo(string? netitemId) =>
        playerNetworkData?.catalogInfos?.Find(entry => entry.NetitemId == netitemId);

    /// <summary>Brings the record's items, units and experience in line with the server's inventory.</summary>
    public void UpdateOfflineInfosFromNetworkInventoryData()
    {
        // A missing entry or one without a use count gives 0, and a negative count is lifted to 0.
        foreach (var item in itemInfoList)
            item.remain = Math.Max(0, GetInventoryInfo(item.guid)?.RemainingUses ?? 0);
        foreach (var unit in unitInfoList)
        {
            SyncOwnership(unit);
            SyncExperience(unit);
        }
    }

    /// <summary>Raises the record's level results to the server's. It never lowers one.</summary>
    public void UpdateOfflineInfosFromNetworkUserData()
    {
        foreach (var level in DataAssetLoader.GetLevelMasters()?.Where(level => level.release) ?? [])
        {
            // Levels for which the server has no entry, or 0 stars, are skipped and keep their
            // local result.
            if (playerNetworkData?.levelClearDic?.GetValueOrDefault(level.sid) is not (> 0 and var stars))
                continue;
            var info = GetClearInfo(level.guid);
            if (stars > info.starLevel)
                Log.Warn($"クリア情報書き戻し:{level.levelName}:{info.starLevel}=>{stars}");
            info.starLevel = Math.Max(info.starLevel, stars);
            info.selectable = true;
            // Stars on the server imply a clear, so at least one is recorded. SetClearInfo then no
            // longer takes the next win on this level for a first clear.
            info.clear = Math.Max(info.clear, 1);
        }
    }

    void SyncOwnership(UnitInfo unit)
    {
        if (GetInventoryInfo(unit.guid) is not null)
            GetUnit(unit.guid, buyByCoin: false, buyByMirelCoin: false, getByInventory: true, byNetwork: true);
        else if (unit.CameFromServer)
            ReleaseUnit(unit.guid);
    }

    void SyncExperience(UnitInfo unit)
    {
        if (DataAssetLoader.GetUnitMaster(unit.guid) is not { } master)
            return;
        var total =
            ExperienceIn(master.ExpNetItemId)
            + ExperienceIn(master.Exp100NetItemId)
            + ExperienceIn(master.Exp30NetItemId);
        // The sum is 64-bit and is capped at the limits of int, where a plain cast could wrap
        // round to a negative value.
        unit.exp = int.CreateSaturating(total);
        Unit.ReflectUnitInfoByExp(unit, master);
    }

    /// <summary>
    /// Uses left times the experience per use: 3 uses of an entry with unit 100 give 300. If the
    /// inventory entry, its count or the catalogue entry is missing, the product is null and
    /// becomes 0. The cast comes first so that the multiplication is done in 64 bits.
    /// </summary>
    long ExperienceIn(string? netitemId) =>
        (long?)GetInventoryInfo(netitemId)?.RemainingUses * GetCatalogInfo(netitemId)?.unit ?? 0;
}
