/*
 * Turns the damage of an obstacle into what the player sees: a picture, a sorting layer, particles
 * and a hit animation. Create and Damage call ChangeComponent, which works out the points left and
 * passes them to the helpers below. InitComponents must have found the child nodes first, so
 * ChangeComponent runs it when needed.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Hexfable.Data;
using Hexfable.Engine.Animation;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Scenes;

namespace Hexfable.Board;

public partial class MechCtrl
{
    /// <summary>The name of the child that shows the picture.</summary>
    public const string PictureNodeName = "EzAnime";

    /// <summary>The animator's trigger for each number of hit points left, from none upward.</summary>
    public string[]? TrgBreakAnimes;

    List<ParticleSystem> particleCompos = [];
    Animator? animCompo;
    /// <summary>
    /// Also marks whether InitComponents has run.
    /// </summary>
    Node? ezAnimeCompo;
    int sortingOrder;
    int sortingLayerID;

    /// <summary>
    /// Null until InitComponents has run; UpdateSortingOrder and forceHide don't check.
    /// </summary>
    public EzAnimeCtrl ezAnime { get; private set; } = null!;

    public bool forceHide
    {
        set => ezAnime.render.Enabled = !value;
    }

    /// <summary>Finds the parts of the view, and switches the particles off.</summary>
    public void InitComponents()
    {
        particleCompos = [.. Node.Children.Select(child => child.Get<ParticleSystem>()).OfType<ParticleSystem>()];
        particleCompos.ForEach(particles => particles.Node.SetActive(false));
        animCompo = Node.Get<Animator>();
        ezAnimeCompo ??= Node.Find(PictureNodeName);
        ezAnime = ezAnimeCompo!.Require<EzAnimeCtrl>();
    }

    /// <summary>Redraws the obstacle for a total damage of <paramref name="dmg"/>.</summary>
    public void ChangeComponent(float dmg)
    {
        if (ezAnimeCompo is null)
            InitComponents();

        // With 3 hit points and 1 lost, 2 are left. Infinite hit points give 1 until the damage is
        // infinite too, which the first case must catch.
        var pointsLeft =
            dmg >= hp ? 0
            : canBreak ? (int)MathF.Ceiling(hp - dmg)
            : 1;
        ShowPicture(PictureName(pointsLeft));
        sortingLayerID = SortingLayerOf(viewLayer);
        ezAnime.SetSortingOrder(sortingLayerID, sortingOrder);
        if (env is { isEditMode: true } && mechData is not null)
            ezAnime.SetColor(editColor);
        foreach (var particles in particleCompos)
            particles.Node.SetActive(particles.Node.Name == particle);

        // Healing back to zero damage animates only with regenerationAnimation, which also
        // triggers on creation. Unbreakable kinds use index 0 plus the offset.
        if (dmg > 0 || regenerationAnimation)
            PlayHitAnimation((canBreak ? pointsLeft : 0) + breakAnimeIndexAdd);
    }

    protected override void UpdateSortingOrder()
    {
        // The old order serves as the base, yet repeated calls don't drift, because only its
        // hundreds survive: from 0, cell (3, 4) gives 58, and then (2, 4) gives 59.
        sortingOrder = Block.GetSortingOrder(sortingOrder, addr);
        ezAnime.SetSortingOrder(sortingOrder);
    }

    /// <summary>
    /// The list starts at one point left, so 2 points read index 1; a missing entry gives null.
    /// </summary>
    string? PictureName(int pointsLeft) =>
        pointsLeft > 0 && (!editOnly || env is { isEditMode: true })
            ? pictures.ElementAtOrDefault(pointsLeft - 1)
            : null;

    void ShowPicture(string? name)
    {
        var assets = DataAssetLoader.Instance;
        ezAnime.Node.SetActive(true);
        // An animation wins over a still picture of the same name, and the last match wins within
        // each list.
        if (assets?.mechAnimes.LastOrDefault(anime => anime.Name == name) is { } anime)
            ezAnime.SetSprites(anime);
        else if (assets is not null)
            ezAnime.SetSprite(assets.mechImages.LastOrDefault(picture => picture.Name == name));
    }

    /// <summary>
    /// Hide and Land keep the layer set before.
    /// </summary>
    int SortingLayerOf(MapViewLayer view) =>
        view switch
        {
            MapViewLayer.Back => commonEffects.BackSortingLayerID,
            MapViewLayer.Mid => commonEffects.MidSortingLayerID,
            MapViewLayer.MidFront => commonEffects.MidFrontSortingLayerID,
            MapViewLayer.Front => commonEffects.FrontSortingLayerID,
            MapViewLayer.Surface => commonEffects.SurfaceSortingLayerID,
            _ => sortingLayerID,
        };

    void PlayHitAnimation(int index)
    {
        // An index outside the list or an empty name plays nothing.
        if (TrgBreakAnimes?.ElementAtOrDefault(index) is { Length: > 0 } trigger)
            animCompo?.SetTrigger(trigger);
    }
}
