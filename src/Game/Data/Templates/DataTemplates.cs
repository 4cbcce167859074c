/*
 * Pairs each manager's name with a factory that builds the manager and puts it on a new node.
 * Holding supplies the shared steps, while each field says only how its component is made from the
 * loaded content. The factory returns the node, not the component, so a caller reaches the manager
 * through it.
 */
using System;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Scenes;
using Hexfable.Shell;

namespace Hexfable.Data;

/// <summary>The managers through which a scene reaches the loaded content.</summary>
public static class DataTemplates
{
    public static readonly Template<MasterManager> Masters = Holding(
        "MasterManager",
        content => new MasterManager
        {
            generalSettings = content.GeneralSettings,
            scoreData = content.ScoreData,
            dataAssetLoader = content.Loader,
        }
    );

    /// <summary>
    /// Needs nothing from the content, yet its factory still reads GameContent.Current like the
    /// others.
    /// </summary>
    public static readonly Template<GameEnv> Env = Holding("GameEnv", _ => new GameEnv());

    public static readonly Template<LevelDesignManager> Levels = Holding(
        "LevelDesignManager",
        _ => new LevelDesignManager()
    );

    public static readonly Template<ImageManager> Images = Holding(
        "ImageManager",
        content => SharedImages(content.Loader)
    );

    /// <summary>
    /// Five icons come from Pictures by literal name and the rest from the loader, so renaming one
    /// of those pictures means changing its string here.
    /// </summary>
    static ImageManager SharedImages(DataAssetLoader loader) =>
        new()
        {
            mechImages = loader.mechImages,
            mechAnimes = loader.mechAnimes,
            enemyImages = loader.enemyImages,
            enemyAnimes = loader.enemyAnimes,
            unitImages = loader.unitImages,
            heart_on = loader.heart_on,
            heart_off = loader.heart_off,
            blockImages = loader.blockImages,
            normaImages = loader.normaImages,
            rewardCoin = Pictures.Get("icon_coin_silver"),
            randomUnitIcon = loader.randomUnitIcon,
            rewardInfinityStamina = Pictures.Get("icon_heart_endless"),
            requireStar = Pictures.Get("icon_star"),
            requireCommon = Pictures.Get("icon_trophy"),
            requireMovie = Pictures.Get("icon_video"),
        };

    /// <summary>
    /// GameContent.Current is read inside the factory, not when the static fields are set, so each
    /// run uses the content current at that moment.
    /// </summary>
    static Template<T> Holding<T>(string name, Func<GameContent, T> make)
        where T : Component => new(name, () => new Node().Add(make(GameContent.Current)).Node);
}
