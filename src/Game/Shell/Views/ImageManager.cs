/*
 * Holds the shared pictures and animations of a scene in one component that other code reaches
 * through Instance. It registers itself on creation and, on start, parses the names of normaImages
 * into tags.
 */
using System.Collections.Generic;
using System.Linq;
using Hexfable.Data;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Scenes;
using Tamber;

namespace Hexfable.Shell;

/// <summary>The pictures that several screens of a scene share.</summary>
public sealed class ImageManager : Component
{
    public Picture[] mechImages = [];
    public AnimeData[] mechAnimes = [];
    public Picture[] enemyImages = [];
    public AnimeData[] enemyAnimes = [];
    public Picture[] unitImages = [];
    public Picture? heart_on;
    public Picture? heart_off;
    public Picture[] blockImages = [];
    public Picture[] normaImages = [];

    /// <summary>The parsed name of each of <see cref="normaImages"/>.</summary>
    public List<FileTag> normaImagesTag = [];
    public Picture? rewardCoin;
    public Picture? rewardInfinityStamina;
    public Picture? requireStar;
    public Picture? requireCommon;
    public Picture? requireMovie;
    public Picture? randomUnitIcon;

    public static ImageManager? Instance => Registered<ImageManager>.Instance;

    protected override void OnCreate() => Registered<ImageManager>.Instance = this;

    /// <summary>
    /// Tag i belongs to picture i. The list is empty until the start and does not follow later
    /// changes, so normaImages has to be filled before then.
    /// </summary>
    protected override void OnStart() => normaImagesTag = [.. normaImages.Select(image => new FileTag(image.Name))];
}
