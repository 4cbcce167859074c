/*
 * Answers lookups of units, items, ribbons, achievements, obstacles and shapes by scanning the
 * master tables from the front, so the first match wins if two records share a key. The four
 * private tables load through Cached when first read, as the obstacle and shape tables do. Lookups
 * by GUID or unit id give null for an unknown key, and the id getters turn that null into NoId.
 * The Check methods build on the id getters and accept only ids above 0. Lookups by skill class,
 * catalogue id or shape type throw instead.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Hexfable.Skills;
using Tamber;

namespace Hexfable.Data;

public sealed partial class MasterManager
{
    /// <summary>What a lookup of an id answers when there is no such record.</summary>
    public const int NoId = -1;

    UnitMaster[] unitdbArray
    {
        // Cached keeps only a table that has records. A null or empty result reads as an empty
        // array, and the loader is asked again at the next access.
        get => Cached(ref field, DataAssetLoader.GetUnitMasters);
    } = [];
    ItemMaster[] itemdbArray
    {
        get => Cached(ref field, DataAssetLoader.GetItemMasters);
    } = [];
    RibbonMaster[] ribbondbArray
    {
        get => Cached(ref field, DataAssetLoader.GetRibbonMasters);
    } = [];
    AchievementMaster[] achievementdbArray
    {
        get => Cached(ref field, DataAssetLoader.GetAchievementMasters);
    } = [];

    /// <summary>
    /// Rarities are compared as bits: a unit counts if it shares at least one with the argument, so
    /// combined flags widen the result and a value without bits gives an empty array.
    /// </summary>
    public int[] GetUnitIds(SkillH.UnitRarity rarity) =>
        [.. unitdbArray.Where(unit => (unit.rarity & rarity) != 0).Select(unit => unit.unitId)];

    public UnitMaster? GetUnitMaster(int unitId) => Array.Find(unitdbArray, unit => unit.unitId == unitId);

    public UnitMaster? GetUnitMaster(SerializableGuid guid) => Array.Find(unitdbArray, unit => unit.guid == guid);

    /// <summary>
    /// The result follows the order of the table, not of the ids: asking for 7, 3, 7 gives each
    /// unit once, and unknown ids are dropped. The sequence is searched again for every unit, so it
    /// must bear repeated enumeration.
    /// </summary>
    public UnitMaster[] GetUnitMasters(IEnumerable<int> unitIds) =>
        Array.FindAll(unitdbArray, unit => unitIds.Contains(unit.unitId));

    public UnitMaster[] GetUnitMasters(IEnumerable<SerializableGuid> guids) =>
        Array.FindAll(unitdbArray, unit => guids.Contains(unit.guid));

    /// <param name="excludeComingSoon">Leave out announced units, and those for testing.</param>
    public UnitMaster[] GetUnitMasters(bool excludeComingSoon) =>
        Array.FindAll(unitdbArray, unit => !excludeComingSoon || !(unit.comingSoon || unit.forDebug));

    public int GetUnitId(SerializableGuid guid) => GetUnitMaster(guid)?.unitId ?? NoId;

    public SerializableGuid GetUnitGuid(int unitId) => GetUnitMaster(unitId)?.guid ?? SerializableGuid.Empty;

    /// <summary>
    /// Stricter than a search for the record: NoId fails, but so would a record whose id is 0.
    /// </summary>
    public bool CheckUnitMaster(SerializableGuid guid) => GetUnitId(guid) > 0;

    /// <exception cref="KeyNotFoundException">No item has that skill class.</exception>
    public ItemMaster GetItemMaster(string className) =>
        Array.Find(itemdbArray, item => item.className == className) ?? throw Missing("item of class", className);

    public ItemMaster? GetItemMaster(SerializableGuid guid) => Array.Find(itemdbArray, item => item.guid == guid);

    /// <exception cref="KeyNotFoundException">No item has that catalogue id.</exception>
    public ItemMaster GetItemMasterByNetitemId(string netitemId) =>
        Array.Find(itemdbArray, item => item.NetitemId == netitemId) ?? throw Missing("catalogue item", netitemId);

    public int GetItemId(SerializableGuid guid) => GetItemMaster(guid)?.itemId ?? NoId;

    public ItemMaster[] GetItemMasters(IEnumerable<SerializableGuid> guids) =>
        Array.FindAll(itemdbArray, item => guids.Contains(item.guid));

    public bool CheckItemMaster(SerializableGuid guid) => GetItemId(guid) > 0;

    /// <summary>
    /// Several obstacles can share a group; this gives the id of the first in table order, which
    /// need not be the lowest.
    /// </summary>
    public int GetMechId(string? groupStr) =>
        Array.Find(mechdbArray, mech => mech.groupStr == groupStr)?.mechId ?? NoId;

    public bool CheckMechMaster(string? groupStr) => GetMechId(groupStr) > 0;

    public MechMaster? GetMechMaster(SerializableGuid guid) => Array.Find(mechdbArray, mech => mech.guid == guid);

    public int GetRibbonId(SerializableGuid guid) => Array.Find(ribbondbArray, it => it.guid == guid)?.ribbonId ?? NoId;

    public bool CheckRibbonMaster(SerializableGuid guid) => GetRibbonId(guid) > 0;

    /// <summary>
    /// A disabled achievement is treated as unknown, so it gives NoId and fails
    /// CheckAchievementMaster too.
    /// </summary>
    public int GetAchievementId(SerializableGuid guid) =>
        Array.Find(achievementdbArray, it => !it.disabled && it.guid == guid)?.achievementId ?? NoId;

    public bool CheckAchievementMaster(SerializableGuid guid) => GetAchievementId(guid) > 0;

    /// <summary>
    /// Only a missing name becomes an empty string; a type without a record throws from
    /// GetShapeMaster.
    /// </summary>
    public string GetShapeName(ShapeType type) => GetShapeMaster(type).shapeName ?? "";

    public string GetShapePicture(ShapeType type) => GetShapeMaster(type).picture ?? "";

    static KeyNotFoundException Missing(string what, object key) => new($"There is no {what} {key}.");

    ShapeMaster GetShapeMaster(ShapeType type) =>
        Array.Find(shapedbArray, record => record.type == type) ?? throw Missing("shape", type);
}
