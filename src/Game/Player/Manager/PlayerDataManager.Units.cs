using System.Collections.Generic;
using System.Linq;
using Hexfable.Data;
using Hexfable.Engine.Scenes;
using Hexfable.Skills;
using Tamber;
using static Hexfable.Player.Inventory;

namespace Hexfable.Player;

public sealed partial class PlayerDataManager
{
    /// <summary>An owned unit doubles the coins won. Whoever counts or shows coins applies it.</summary>
    public bool 常時ポットコインアップ { get; private set; }

    /// <summary>An owned unit raises the heart maximum by one.</summary>
    public bool 常時スタミナハートアップ { get; private set; }

    IEnumerable<UnitInfo> EquippedUnits => unitInfoList.Where(info => info.state == UnitState.A_Equip);

    public UnitInfo[] GetUnitInfos() => [.. unitInfoList.Where(info => info.state != UnitState.Error)];

    // The lists of ids are made by plain loops, since many screens ask for them: query code that yields value types
    // is compiled at its first use, in the frame of whichever screen asks first.

    /// <summary>The ids of the owned units.</summary>
    public int[] GetUnitIdsFromInventory()
    {
        List<int> ids = [];
        foreach (var info in unitInfoList)
            if (info.have)
                ids.Add(info.guid.ToUnitId());
        return [.. ids];
    }

    public int GetHasUnitNum() => unitInfoList.Count(info => info.have);

    public int[] GetEquipUnitIds()
    {
        var guids = GetEquipUnitGuids();
        var ids = new int[guids.Length];
        for (var i = 0; i < guids.Length; i++)
            ids[i] = guids[i].ToUnitId();
        return ids;
    }

    public SerializableGuid[] GetEquipUnitGuids()
    {
        List<SerializableGuid> guids = [];
        foreach (var info in unitInfoList)
            if (info.state == UnitState.A_Equip)
                guids.Add(info.guid);
        return [.. guids];
    }

    /// <summary>The masters of the deck's units, or of every unit that has a record, owned or not.</summary>
    public UnitMaster[] GetUnitMastersFromInventory(bool equipOnly) =>
        [.. Masters.GetUnitMasters(equipOnly ? GetEquipUnitGuids() : [.. unitInfoList.Select(info => info.guid)])];

    public bool ChangeUnitState(SerializableGuid guid, UnitState state)
    {
        if (GetUnitInfo(guid) is not { } info)
            return false;
        info.state = state;
        Log.Info($"ChangeUnitState:{guid}:{state}");
        return true;
    }

    /// <summary>Puts a unit into the deck or takes it out, whatever size the deck then has.</summary>
    public bool EquipUnit(int unitId, bool equip, bool forceEquip = false)
    {
        if (GetUnitInfo(Masters.GetUnitGuid(unitId)) is not { } info)
            return false;
        var allowed = equip ? forceEquip || info.state == UnitState.B_Have : info.state == UnitState.A_Equip;
        if (allowed)
            info.state = equip ? UnitState.A_Equip : UnitState.B_Have;
        return allowed;
    }

    /// <summary>Makes the deck of those listed units that the player owns.</summary>
    public void ForceSetUnitEquip(IEnumerable<SerializableGuid> equipUnitGuids)
    {
        var deck = equipUnitGuids.ToHashSet();
        foreach (var info in unitInfoList.Where(info => info.have))
            info.state = deck.Contains(info.guid) ? UnitState.A_Equip : UnitState.B_Have;
    }

    /// <summary>Makes the deck of the initial units, owned or not.</summary>
    public void SetDefaultUnitEquip()
    {
        var initial = Settings.InitialUnits.Select(unit => unit.guid).ToHashSet();
        foreach (var info in GetUnitInfos().Where(info => initial.Contains(info.guid)))
            info.state = UnitState.A_Equip;
        ForceSetUnitEquip(initial);
        Log.Info("SetDefaultUnitEquip");
    }

    /// <summary>Puts a locked unit on offer.</summary>
    public bool UnlockUnit(SerializableGuid guid)
    {
        if (GetUnitInfo(guid) is not { } info)
            return false;
        if (info.state != UnitState.D_Obsolete)
        {
            Log.Info($"UnlockUnit:{guid} state is not D");
            return false;
        }
        info.state = UnitState.C_NotHave;
        Log.Info($"UnlockUnit:{guid}");
        return true;
    }

    /// <summary>Obtains a unit that is on offer. At least one of the first three flags must say how.</summary>
    public bool GetUnit(
        SerializableGuid guid,
        bool buyByCoin,
        bool buyByMirelCoin,
        bool getByInventory,
        bool byNetwork
    ) =>
        (buyByCoin || buyByMirelCoin || getByInventory)
        && Obtain(guid, (buyByCoin, buyByMirelCoin, getByInventory), quietly: byNetwork);

    /// <summary>Obtains a unit as a present: it counts as no purchase, and the server can't take it back.</summary>
    public bool GetUnitAsReward(SerializableGuid guid) => Obtain(guid, source: default, quietly: false);

    /// <summary>Gives up an owned unit, unless it is in the deck.</summary>
    public bool ReleaseUnit(SerializableGuid guid)
    {
        if (GetUnitInfo(guid) is not { state: UnitState.B_Have } info)
            return false;
        info.state = UnitState.C_NotHave;
        Log.Info($"ReleaseUnit:{guid}");
        return true;
    }

    /// <summary>Switches on what owning the unit brings. It stays on until the record is next read.</summary>
    public void UpdateUnitEffectWhenOwned(UnitMaster? unit)
    {
        if (unit is null || GetUnitInfo(unit.guid) is not { have: true })
            return;
        var effect = unit.GetEffectWhenOwned();
        常時スタミナハートアップ |= effect == SkillH.UnitEffectWhenOwned.スタミナハート増加;
        常時ポットコインアップ |= effect == SkillH.UnitEffectWhenOwned.取得コイン常時二倍;
    }

    bool Obtain(SerializableGuid guid, (bool coin, bool mirelCoin, bool inventory) source, bool quietly)
    {
        if (GetUnitInfo(guid) is not { } info)
            return false;
        if (info.state != UnitState.C_NotHave)
        {
            if (!quietly)
                Log.Warn($"GetUnit:{guid} state is not C");
            return false;
        }
        info.state = UnitState.B_Have;
        (info.buyByCoin, info.buyByMirelCoin, info.getByInventory) = source;
        UpdateUnitEffectWhenOwned(Masters.GetUnitMaster(guid));
        Log.Info($"GetUnit:{guid}");
        return true;
    }
}
