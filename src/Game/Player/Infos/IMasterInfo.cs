namespace Hexfable.Player;

/// <summary>A saved record that belongs to a master record, and stays in its list when that master disappears.</summary>
interface IMasterInfo<out TKey>
{
    TKey Key { get; }

    /// <summary>The master is gone, so lookups pass over this record.</summary>
    bool IsOrphan { get; }

    void Orphan();
}
