using System.Collections.Generic;

namespace Hexfable.Board;

/// <summary>A group of connected things, numbered on construction.</summary>
public abstract class Cluster<T>(int id)
{
    public readonly int id = id;
    public readonly List<T> members = [];
    public bool used;

    public int count => members.Count;

    public void Add(T member) => members.Add(member);
}

/// <summary>Connected blocks of one colour, or connected blocks that carry ignited units.</summary>
public sealed class BlockCluster() : Cluster<BlockCtrl>(BlockCulsterId.GetNewID())
{
    public bool tappable;

    public Block.Color color => count > 0 ? members[0].color : Block.Color.Colorless;
}

/// <summary>Connected cells whose partner obstacles are dealt anew when the level loads.</summary>
public sealed class FieldCluster() : Cluster<Block.IVector2>(FieldCulsterId.GetNewID());

/// <summary>Numbers the block clusters.</summary>
public static class BlockCulsterId
{
    static int last = 1;

    public static int GetNewID() => ++last;
}

/// <summary>Numbers the field clusters.</summary>
public static class FieldCulsterId
{
    static int last = 1;

    public static int GetNewID() => ++last;
}
