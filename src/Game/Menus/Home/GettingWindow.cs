using Hexfable.Engine.Scenes;
using Hexfable.Player;
using Tamber;

namespace Hexfable.Menus;

/// <summary>Hands over a waiting reward.</summary>
public sealed partial class GettingWindow : Component
{
    public static GettingWindow? Instance => Registered<GettingWindow>.Instance;

    // TODO: the window
    public bool OpenGettingWindow(ReceiveRewardInfo rri, Action<Reward.Result> getAction) => false;

    protected override void OnCreate() => Registered<GettingWindow>.Instance = this;
}
