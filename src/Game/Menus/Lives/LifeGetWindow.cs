using Hexfable.Engine.Scenes;
using Tamber;

namespace Hexfable.Menus;

/// <summary>Hands over the hearts that friends have sent.</summary>
public sealed partial class LifeGetWindow : Component
{
    public static LifeGetWindow? Instance => Registered<LifeGetWindow>.Instance;

    // TODO: the window
    public void OpenWindow(Action? finish) { }

    protected override void OnCreate() => Registered<LifeGetWindow>.Instance = this;
}
