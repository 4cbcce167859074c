using System.Numerics;
using Hexfable.Engine.Scenes;

namespace Hexfable.Engine.Graphics;

/// <summary>Confines what its node and the nodes below it draw to a rectangle that stays upright on screen.</summary>
public abstract class Clipper : Component
{
    public abstract Rect LocalRect { get; }

    /// <summary>Whether a world point survives every clip that applies to the node.</summary>
    public static bool Admits(Node node, Vector2 worldPoint)
    {
        for (var at = node; at is not null; at = at.Parent)
        {
            if (
                at.FirstEnabled<Clipper>() is { } clipper
                && !clipper.LocalRect.Transform(at.WorldMatrix).Contains(worldPoint)
            )
                return false;
            if (at.FirstEnabled<SortingGroup>() is { OverrideSorting: true })
                break;
        }
        return true;
    }
}
