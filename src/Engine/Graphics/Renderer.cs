namespace Hexfable.Engine.Graphics;

/// <summary>A component that draws, while it is enabled and its node is active.</summary>
public abstract class Renderer : Sorted
{
    public Color Color { get; set; } = Color.White;
    public Material Material { get; set; } = Material.Default;

    /// <summary>Draws in the node's local space. The list already carries the transform, opacity, clip and material.</summary>
    protected internal abstract void Draw(DrawList list);
}
