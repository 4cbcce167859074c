/*
 * Keeps an achievement's value and completion count under its guid, the key by which the record
 * finds it; orphaning only sets the error flag and keeps the progress.
 */
using Tamber;

namespace Hexfable.Player;

/// <summary>The saved progress of one achievement.</summary>
public sealed class AchievementInfo(SerializableGuid guid) : IMasterInfo<SerializableGuid>
{
    public SerializableGuid guid = guid;
    public int current;
    public int completeCount;
    public bool error;

    public AchievementInfo()
        : this(SerializableGuid.Empty) { }

    SerializableGuid IMasterInfo<SerializableGuid>.Key => guid;
    bool IMasterInfo<SerializableGuid>.IsOrphan => error;

    void IMasterInfo<SerializableGuid>.Orphan() => error = true;
}
