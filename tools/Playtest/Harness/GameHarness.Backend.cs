using Hexfable.Backend.Content;
using Hexfable.Data;
using Hexfable.Online;

namespace Hexfable.Playtest;

public sealed partial class GameHarness
{
    public TestNetwork Network { get; } = new();

    /// <summary>The embedded backend's title data and economy, which a test may change until the next launch.</summary>
    public BackendContent BackendContent => BackendLine.Current.Embedded!.Options.Content;

    /// <summary>Another player of the same backend. The same name gives the same account.</summary>
    public BarePlayer OtherPlayer(string name) => new(Network.Backend, $"the device of player {name}", name);

    /// <summary>The game's own account, created when missing, for changing it behind the game's back.</summary>
    public BarePlayer OwnAccount() => new(Network.Backend, MasterManager.GetOrCreateUUID().ToString(), "Tester");
}
