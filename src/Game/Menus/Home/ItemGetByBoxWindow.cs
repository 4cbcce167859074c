using Hexfable.Engine.Scenes;

namespace Hexfable.Menus;

/// <summary>Shows what a claim has granted.</summary>
public sealed partial class ItemGetByBoxWindow : Component
{
    /// <summary>Set when an episode's bonus is taken.</summary>
    public bool coin;

    // TODO: the window
}
