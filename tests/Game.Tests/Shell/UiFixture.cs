using Hexfable.Data;
using Hexfable.Engine.Hosting;
using Hexfable.Engine.Scenes;
using Hexfable.Player;
using Hexfable.Playtest;
using Hexfable.Shell;
using Tamber;

namespace Hexfable.Tests.Shell;

/// <summary>The shipped content with the managers that screens lean on, and no screen.</summary>
static class UiFixture
{
    public static GameHarness Start(
        SystemLanguage language = SystemLanguage.English,
        int width = 720,
        int height = 1280
    )
    {
        HarnessOptions options = PreparedPlayer.Returning.Speaking(language);
        var game = GameHarness.Empty(options with { ScreenSize = new(width, height) });
        DataTemplates.Masters.Create();
        DataTemplates.Levels.Create();
        DataTemplates.Env.Create();
        PlayerTemplates.Manager.Create();
        new Node("Touch").Having(new Touch()).Spawn();
        WidgetTemplates.Camera.Create();
        return game.Step();
    }

    /// <summary>Puts nodes on a screen and lets them settle.</summary>
    public static GameHarness Show(this GameHarness game, params Node[] nodes)
    {
        Kit.ScreenCanvas(Layer.Screen, nodes).Spawn();
        return game.Step(4);
    }
}
