namespace Hexfable.Player;

/// <summary>Names the states of ownership.</summary>
public static class Inventory
{
    public enum UnitState
    {
        /// <summary>The unit's master is gone; every lookup passes over the record.</summary>
        Error = 0,

        /// <summary>Owned and in the deck.</summary>
        A_Equip = 1,
        B_Have = 2,
        C_NotHave = 3,

        /// <summary>Must be unlocked before it can be obtained.</summary>
        D_Obsolete = 4,
        E_ComingSoon = 5,
    }
}
