/*
 * Keeps a ribbon count under its master's guid; Orphan only sets error, so the count stays in the
 * record while GetRibbonInfos passes over it.
 */
using Tamber;

namespace Hexfable.Player;

/// <summary>How many ribbons of one kind the player has collected.</summary>
public sealed class RibbonInfo(SerializableGuid guid) : IMasterInfo<SerializableGuid>
{
    public SerializableGuid guid = guid;
    public int breakCount;
    public bool error;

    public RibbonInfo()
        : this(SerializableGuid.Empty) { }

    SerializableGuid IMasterInfo<SerializableGuid>.Key => guid;
    bool IMasterInfo<SerializableGuid>.IsOrphan => error;

    void IMasterInfo<SerializableGuid>.Orphan() => error = true;
}
