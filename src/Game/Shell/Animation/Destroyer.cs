using Hexfable.Engine.Scenes;

namespace Hexfable.Shell;

/// <summary>Lets an animation event or a control destroy its own node.</summary>
public sealed class Destroyer : Component
{
    public void DestroySelf(float delay) => Node.Destroy(delay);
}
