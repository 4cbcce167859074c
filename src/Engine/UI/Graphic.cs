using Hexfable.Engine.Graphics;

namespace Hexfable.Engine.UI;

/// <summary>Something that is drawn into its node's frame.</summary>
public abstract class Graphic : Renderer
{
    protected override void OnAttach()
    {
        base.OnAttach();
        _ = Node.Frame;
    }
}
