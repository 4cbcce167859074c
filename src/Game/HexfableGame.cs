using System.Collections.Generic;
using Hexfable.Data;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Scenes;
using Hexfable.Online;
using Hexfable.Shell;

namespace Hexfable;

/// <summary>The game's entry point, the same for the window and for headless runs.</summary>
public static class HexfableGame
{
    /// <summary>Readies a world whose host has provided its services, without loading a scene.</summary>
    public static void Install(World world, GameOptions options)
    {
        world.Provide(options);
        var content =
            options.Loading?.GetAwaiter().GetResult() ?? GameContent.Load(options.Content ?? ContentFiles.Shipped);
        content.Install();
        BackendLine.Install(world, options);
        GameScenes.Define(world.Scenes);
    }

    /// <summary>The pictures of the title, which a host may parse while the game loads.</summary>
    public static IReadOnlyList<string> TitlePictures => TitleScenery.Pictures;

    /// <summary>The pictures of the cover that the first frame shows, but for its tip.</summary>
    public static IReadOnlyList<string> CoverPictures => LoadScreenTemplates.Pictures;

    /// <summary>The pictures that the cover's tip may show.</summary>
    public static IEnumerable<Picture> TipPictures(GameContent content) => LoadScreen.TipPictures(content);

    /// <summary>
    /// The pictures that the title pops in on an upright screen, each with the side of its box in reference pixels,
    /// which a host may rasterise before the title shows them.
    /// </summary>
    public static IReadOnlyList<(string Picture, float Side)> TitleIcons => TitleScenery.UprightIcons;

    /// <summary>Readies the world and asks for the first scene.</summary>
    public static void Start(World world, GameOptions options)
    {
        Install(world, options);
        world.Scenes.Load(GameScenes.BootScene);
    }
}
