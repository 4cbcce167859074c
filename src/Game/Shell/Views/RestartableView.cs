using Hexfable.Engine.Scenes;

namespace Hexfable.Shell;

/// <summary>A part of a view that pulls fresh data whenever the view is shown.</summary>
public class RestartableView : Component
{
    public virtual void Restart() { }
}
