using Tamber;

namespace Hexfable.Player;

/// <summary>The totals over one chapter's released levels. Derived from the level results and never saved.</summary>
public sealed class ChapterClearInfo(SerializableGuid guid)
{
    public SerializableGuid guid = guid;
    public int starCount;
    public int starCountMax;
    public int star3Count;

    /// <summary>Counts the levels that are not released yet too.</summary>
    public int star3CountMax;
    public bool star3Completed;

    /// <summary>Every released level has been cleared.</summary>
    public bool star1Completed;

    /// <summary>Some released level can be chosen.</summary>
    public bool unlock;
}
