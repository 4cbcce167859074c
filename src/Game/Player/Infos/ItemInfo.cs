using Tamber;

namespace Hexfable.Player;

/// <summary>The saved state of one magical item.</summary>
public sealed class ItemInfo(SerializableGuid guid) : IMasterInfo<SerializableGuid>
{
    public SerializableGuid guid = guid;

    /// <summary>The count held in standalone mode.</summary>
    public int num;

    /// <summary>The count held on the server, as last read.</summary>
    public int remain;
    public int useCount;
    public bool unlock;
    public bool error;
    public bool forDebug;

    public ItemInfo()
        : this(SerializableGuid.Empty) { }

    public int GetNum(bool standalone) => standalone ? num : remain;

    SerializableGuid IMasterInfo<SerializableGuid>.Key => guid;
    bool IMasterInfo<SerializableGuid>.IsOrphan => error;

    void IMasterInfo<SerializableGuid>.Orphan() => error = true;
}
