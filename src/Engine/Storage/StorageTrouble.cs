namespace Hexfable.Engine.Storage;

/// <summary>Something that befell the saved data, of which the player must hear.</summary>
public enum StorageTrouble
{
    /// <summary>The disk refused a save. The file before it is still there.</summary>
    NotSaved,

    /// <summary>Unreadable data was moved to another name, and the game went on without it.</summary>
    SetAside,
}
