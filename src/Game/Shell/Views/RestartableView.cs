using Hexfable.Engine.Scenes;

namespace Hexfable.Shell;

/// <summary>A part of a view that pulls fresh data whenever the view is shown.</summary>
public abstract class RestartableView : Component
{
    public abstract void Restart();
}
