using Hexfable.Data;
using Hexfable.Engine.Scenes;
using Hexfable.Shell;

namespace Hexfable.Play;

/// <summary>What the screens of a play ask about its level.</summary>
static class CurrentLevel
{
    public static bool IsDaily => Levels.GetLevelDaily(Id);
    public static bool IsLeague => Levels.GetLevelLeague(Id);
    public static bool IsHard => Levels.GetLevelHard(Id);

    static int Id => GameEnv.Instance.numLevelId;
    static LevelDesignManager Levels => LevelDesignManager.Instance;

    /// <summary>Makes the first label of a node name the level: "Stage 12", "League 3" or "Daily".</summary>
    public static Node NamingTheLevel(this Node node) => node.Set<LocaleTextInject>(label => label.Node.Add<Title>());

    sealed class Title : Component
    {
        protected override void OnEnable() =>
            Node.Require<LocaleTextInject>()
                .SetTextIdFormat(
                    IsDaily ? "play.Daily"
                        : IsLeague ? "play.League"
                        : "play.Stage",
                    Levels.GetLevelNumber(Id)
                );
    }
}
