namespace Hexfable.Engine.Storage;

public enum StorageTrouble
{
    /// <summary>Something saved was damaged. It is kept under another name, and the game goes on without it.</summary>
    SetAside,

    /// <summary>The disk refused a save. The one before is whole.</summary>
    NotSaved,
}

/// <summary>What the player has yet to hear about their files. A trouble that lasts is told once.</summary>
public sealed class StorageTroubles
{
    readonly HashSet<StorageTrouble> lasting = [];
    readonly Queue<StorageTrouble> untold = new();

    public void Raise(StorageTrouble trouble)
    {
        if (lasting.Add(trouble))
            untold.Enqueue(trouble);
    }

    public bool TryTake(out StorageTrouble trouble) => untold.TryDequeue(out trouble);

    internal void End(StorageTrouble trouble) => lasting.Remove(trouble);
}
