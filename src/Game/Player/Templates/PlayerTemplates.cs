using Hexfable.Engine.Scenes;

namespace Hexfable.Player;

/// <summary>The managers of the player's progress. The master manager must exist before them.</summary>
public static class PlayerTemplates
{
    public static readonly Template<PlayerDataManager> Manager = new(
        "PlayerDataManager",
        () =>
        {
            var node = new Node();
            node.Add<PlayerDataManager>();
            node.Add<AchievementManager>();
            return node;
        }
    );
}
