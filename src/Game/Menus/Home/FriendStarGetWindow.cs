using Hexfable.Engine.Scenes;
using Hexfable.Shell;

namespace Hexfable.Menus;

/// <summary>A window for the stars that friends have won. Nothing opens it.</summary>
public sealed class FriendStarGetWindow : Component
{
    public FsmGateway? gateway;
}
