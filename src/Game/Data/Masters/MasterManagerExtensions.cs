using Tamber;

namespace Hexfable.Data;

/// <summary>The numeric id behind a GUID or group name; -1 without such a record or without a master manager.</summary>
public static class MasterManagerExtensions
{
    static MasterManager? Masters => MasterManager.InstanceOrNull;

    public static int ToUnitId(this SerializableGuid guid) => Masters?.GetUnitId(guid) ?? MasterManager.NoId;

    public static int ToItemId(this SerializableGuid guid) => Masters?.GetItemId(guid) ?? MasterManager.NoId;

    public static int ToMechId(this string groupStr) => Masters?.GetMechId(groupStr) ?? MasterManager.NoId;

    public static int ToRibbonId(this SerializableGuid guid) => Masters?.GetRibbonId(guid) ?? MasterManager.NoId;

    public static int ToAchievementId(this SerializableGuid guid) =>
        Masters?.GetAchievementId(guid) ?? MasterManager.NoId;
}
