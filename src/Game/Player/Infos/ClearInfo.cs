using Tamber;

namespace Hexfable.Player;

/// <summary>The saved results of one level.</summary>
public sealed class ClearInfo(SerializableGuid guid)
{
    public SerializableGuid guid = guid;

    /// <summary>The most stars reached, 0 to 3.</summary>
    public int starLevel;
    public int highscore;
    public int clear;
    public int giveup;

    /// <summary>Plays that ran out of moves.</summary>
    public int deadlock;

    // Clears by the number of stars they earned.
    public int clear0;
    public int clear1;
    public int clear2;
    public int clear3;

    public int useHammer;
    public int useWand;

    /// <summary>Uses of the shuffle item.</summary>
    public int useRefresh;
    public int useContinue;

    /// <summary>The level is unlocked and can be chosen on the map.</summary>
    public bool selectable;

    // How often this level led the player to each of these.
    public int causeOfBuyInfinityStamina;
    public int causeOfBuyStamina;
    public int causeOfAddStaminaByMovie;
    public int causeOfBuyUnit;

    public ClearInfo()
        : this(SerializableGuid.Empty) { }

    public bool solved => clear > 0;
}
