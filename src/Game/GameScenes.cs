/*
 * Maps each scene name to a recipe that turns templates into root nodes. HexfableGame.Install
 * calls Define after the content and the backend line are in place, and Start then asks for the
 * boot scene, so its name has to be registered by that time. Define hands over functions only and
 * builds no node itself.
 */
using System.Collections.Generic;
using System.Linq;
using Hexfable.Data;
using Hexfable.Engine.Scenes;
using Hexfable.Online;
using Hexfable.Play;
using Hexfable.Player;
using Hexfable.Rules;
using Hexfable.Shell;

namespace Hexfable;

/// <summary>What each scene is made of. Roots are created in the order listed.</summary>
public static class GameScenes
{
    public const string BootScene = "boot";

    public static void Define(SceneLoader scenes)
    {
        scenes.Define(BootScene, () => Build(LoadScreenTemplates.Cover, ShellTemplates.Boot));
        scenes.Define(GameEnv.PuzzleScene, Puzzle);
        scenes.Define(StageTemplates.SceneName, StageTemplates.Scene);
    }

    /// <summary>The whole game but the board. Managers that outlive a reload remove their second copies themselves.</summary>
    public static IEnumerable<Node> Puzzle() =>
        Build(
            DataTemplates.Masters,
            DataTemplates.Env,
            DataTemplates.Levels,
            DataTemplates.Images,
            PlayerTemplates.Manager,
            AchievementTemplates.Achievements,
            AudioTemplates.Manager,
            OnlineTemplates.Services,
            OnlineTemplates.RemoteSettings,
            DialogTemplates.NetworkError,
            DialogTemplates.Notice,
            DialogTemplates.Connecting,
            DialogTemplates.Storage,
            ShellTemplates.Touch,
            WidgetTemplates.Camera,
            StageTemplates.Play,
            StageTemplates.Stage,
            ShellTemplates.Keeper,
            ShellTemplates.Front,
            ControllerTemplates.Main
        );

    /// <summary>
    /// Select defers the work, so a root is built only when the caller reaches it. Walking the same
    /// sequence twice would build a second set of nodes.
    /// </summary>
    static IEnumerable<Node> Build(params Template[] roots) => roots.Select(root => root.Build());
}
