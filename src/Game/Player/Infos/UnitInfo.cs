using Tamber;
using static Hexfable.Player.Inventory;

namespace Hexfable.Player;

/// <summary>The saved state of one character.</summary>
public sealed class UnitInfo : IMasterInfo<SerializableGuid>
{
    public SerializableGuid guid;
    public UnitState state;
    public int useCount;
    public int useSkillCount;

    /// <summary>Taken from the server's inventory; the five fields after it follow from it.</summary>
    public int exp;
    public int skillRank;

    /// <summary>In levels.</summary>
    public int toNextSkillRank;
    public int level;
    public int levelExpNow;
    public int levelExpMax;

    /// <summary>Bought with the coins of the player's record.</summary>
    public bool buyByCoin;

    /// <summary>Bought with the coins kept on the server.</summary>
    public bool buyByMirelCoin;
    public bool getByInventory;
    public bool forDebug;

    public UnitInfo() { }

    public UnitInfo(SerializableGuid guid, bool comingSoon, bool forDebug)
    {
        this.guid = guid;
        this.forDebug = forDebug;
        state = comingSoon ? UnitState.E_ComingSoon : UnitState.C_NotHave;
    }

    public bool have => state is UnitState.A_Equip or UnitState.B_Have;
    public bool isLevelMax => level >= Unit.LevelMax;

    /// <summary>Only what the server gave may the server take away again.</summary>
    public bool CameFromServer => buyByMirelCoin || getByInventory;

    SerializableGuid IMasterInfo<SerializableGuid>.Key => guid;
    bool IMasterInfo<SerializableGuid>.IsOrphan => state == UnitState.Error;

    void IMasterInfo<SerializableGuid>.Orphan() => state = UnitState.Error;
}
