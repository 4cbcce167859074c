using System.Numerics;
using Hexfable.Engine.Scenes;

namespace Hexfable.Engine.UI;

/// <summary>What a node asks of the layout group that it is in.</summary>
public sealed class LayoutElement : Component
{
    /// <summary>The group neither places the node nor keeps room for it.</summary>
    public bool IgnoreLayout
    {
        get;
        set => SetLaidOut(ref field, value);
    }

    /// <summary>Along the group, the node's share of the room left over. Across it, above 0 fills the group.</summary>
    public Vector2 Flex
    {
        get;
        set => SetLaidOut(ref field, value);
    }
}
