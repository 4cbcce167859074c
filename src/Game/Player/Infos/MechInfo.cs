/*
 * Keeps the break counters of one obstacle group under its group string; Orphan only sets error,
 * after which GetMechInfos leaves the record out.
 */
namespace Hexfable.Player;

/// <summary>The saved counters of one group of obstacles.</summary>
public sealed class MechInfo(string groupStr) : IMasterInfo<string>
{
    public string groupStr = groupStr;
    public int breakCount;
    public int breakAtOnceMax;
    public bool error;

    public MechInfo()
        : this("") { }

    string IMasterInfo<string>.Key => groupStr;
    bool IMasterInfo<string>.IsOrphan => error;

    void IMasterInfo<string>.Orphan() => error = true;
}
