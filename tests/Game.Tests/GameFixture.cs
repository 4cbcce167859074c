using System.Linq;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Hexfable.Online;
using Hexfable.Player;
using Hexfable.Shell;

namespace Hexfable.Tests;

/// <summary>Short names for what the tests of any running game look at.</summary>
public abstract class GameFixture
{
    protected static PlayerDataManager Player => PlayerDataManager.Instance;

    /// <summary>The game's copy of what the backend knows of the player.</summary>
    protected static PlayerNetworkData Mirror => Player.GetPlayerNetworkData();

    protected static bool IsOpen<T>()
        where T : Component => World.Find<T>()!.Node.Require<ModalMachine>().IsOpen;

    /// <summary>The texts that are showing on a node and below.</summary>
    protected static string[] TextsOn(Node node) =>
        [
            .. node.GetAllInChildren<Text>()
                .Where(text => text.Node.IsActive && text.Content != "")
                .Select(text => text.Content),
        ];
}
