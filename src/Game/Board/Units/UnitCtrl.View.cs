using System;
using System.Collections.Generic;
using System.Diagnostics.CodeAnalysis;
using System.Linq;
using System.Numerics;
using Hexfable.Data;
using Hexfable.Engine.Animation;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Scenes;
using Hexfable.Player;
using Tamber;

namespace Hexfable.Board;

public sealed partial class UnitCtrl
{
    /// <summary>The reasons for a unit to be awake.</summary>
    [Flags]
    public enum OpenEyeType
    {
        Touch = 1,
        Skill = 2,

        /// <summary>A match animation has lifted it.</summary>
        Flash = 4,
    }

    public const string AbsorbTrigger = "TrgAbsorb";

    /// <summary>Indexed by <see cref="Block.Color"/>.</summary>
    public Color[] gaugeColors = [];

    /// <inheritdoc cref="gaugeColors"/>
    public Color[] effectColors = [];
    public SpriteRenderer pictureRenderer = null!;
    public SpriteRenderer[] heartCompos = [];

    /// <summary>The marks of the passives, which switch their nodes on: lines rising, falling and upright, and the fish.</summary>
    public SpriteRenderer icon_LineSkill01 = null!,
        icon_LineSkill02 = null!,
        icon_LineSkill03 = null!,
        icon_FishSkill01 = null!;

    /// <summary>The anchors of the match animations that the unit is part of.</summary>
    readonly List<Node> matchAnimeTranses = [];
    SortingGroup? sortingGroup;
    Animator? animCompo;
    OpenEyeType openEyes;
    Vector2 dragStartPos;
    int orgSortingLayerID;
    int orgSortingOrder;
    float rootScale = 1;

    /// <summary>How many detonations the unit has left in it. Units have no hearts unless the option gives them.</summary>
    public int heart { get; set; }
    public bool isOpenEyes => openEyes != 0;
    public float unitSize => env is { } settings ? settings.numUnitSSize * 0.01f : Block.unitSize;

    public string picture => unitData.picture;
    public string picture2 => unitData.picture2;
    public string picture3 => unitData.picture3;
    public string picture4 => unitData.picture4;
    public string blockPicture => unitData.blockPicture;

    int FullHearts => PlayerDataManager.InstanceOrNull is { isUnitLifeOn: true } ? (int)sml + 1 : 0;
    Sorted Sorting => sortingGroup ?? (Sorted)pictureRenderer;

    public void InitHeart() => heart = FullHearts;

    public void ChangeHeart(int heart) => ShowHearts(heartCompos, FullHearts, heart);

    /// <summary>Shows the first so many of a row of heart marks, and lights some of those.</summary>
    public static void ShowHearts(SpriteRenderer[] marks, int shown, int lit)
    {
        for (var i = 0; i < marks.Length; i++)
        {
            marks[i].Node.SetActive(i < shown);
            marks[i].Picture = i < lit ? DataAssetLoader.Instance?.heart_on : DataAssetLoader.Instance?.heart_off;
        }
    }

    public void OpenEyes(OpenEyeType type) => SetEyes(openEyes | type);

    public void CloseEyes(OpenEyeType type) => SetEyes(openEyes & ~type);

    public void ChangeImage()
    {
        var name = (isOpenEyes, version) switch
        {
            (true, 0) => picture2,
            (true, _) => picture4,
            (false, 0) => picture,
            (false, _) => picture3,
        };
        pictureRenderer.Picture =
            unitData.unitMaster?.GetSprite(isOpenEyes, version)
            ?? DataAssetLoader.Instance?.unitImages.LastOrDefault(image => image.Name == name);
        ChangeSize(1);
    }

    /// <summary>Makes the picture <paramref name="s"/> times as wide as a unit.</summary>
    public void ChangeSize(float s)
    {
        if (pictureRenderer.Picture is not { } shown)
            return;
        pictureRenderer.Node.LocalScale = new(unitSize * s / shown.WorldSize.X);
        if (env is { } settings)
            pictureRenderer.Node.LocalPosition = new(0, settings.numUnitSPosY * 0.01f);
    }

    /// <summary>Changes the scale of the whole unit.</summary>
    public void ChageScale(float scale)
    {
        rootScale = scale;
        Node.LocalScale = new(scale);
    }

    /// <summary>Sorts the unit by its cell, within the hundred of <paramref name="baseOrder"/>.</summary>
    public int SetSortingOrder(int baseOrder)
    {
        var order = Sorting.SortingOrder = Block.GetSortingOrder(baseOrder, addr);
        if (sortingGroup is null)
        {
            SpriteRenderer[] marks =
            [
                .. heartCompos,
                icon_LineSkill01,
                icon_LineSkill02,
                icon_LineSkill03,
                icon_FishSkill01,
            ];
            Array.ForEach(marks, mark => mark.SortingOrder = order + 1);
        }
        return order;
    }

    public void SetSortingOrderAndLayer(int baseOrder, int layerID)
    {
        SetSortingOrder(baseOrder);
        Sorting.SortingLayer = layerID;
    }

    public int GetSortingLayerID() => Sorting.SortingLayer;

    public int GetSortingOrder() => Sorting.SortingOrder;

    public Color GetEffectColor(Block.Color c) => Pick(effectColors, c);

    public Color GetGaugeColor(Block.Color c) => Pick(gaugeColors, c);

    /// <summary>From now on the unit grows with that anchor of a match animation.</summary>
    public void AdaptMatchInfo(Node anchor) => matchAnimeTranses.Add(anchor);

    public void DragStart()
    {
        phase |= LifePhase.Drag;
        dragStartPos = Node.LocalPosition;
    }

    /// <param name="isCancel">Makes no difference: no drag leaves a unit in a new place.</param>
    [SuppressMessage(
        "Style",
        "IDE0060",
        Justification = "No drag leaves a unit in a new place, so a cancelled one ends the same way."
    )]
    public void DragFinish(bool isCancel)
    {
        if (isFieldUnit)
            Node.LocalPosition = dragStartPos;
        else
            CloseEyes(OpenEyeType.Touch);
        phase &= ~LifePhase.Drag;
    }

    protected override void UpdateSortingOrder() => SetSortingOrder(orgSortingOrder);

    void InitView()
    {
        animCompo = Node.Get<Animator>();
        sortingGroup = Node.Get<SortingGroup>();
        orgSortingLayerID = GetSortingLayerID();
        orgSortingOrder = GetSortingOrder();
    }

    void SetEyes(OpenEyeType reasons)
    {
        var wasOpen = isOpenEyes;
        openEyes = reasons;
        if (isOpenEyes != wasOpen)
            ChangeImage();
    }

    void FollowFinger() => Node.Position = Camera.View.ScreenToWorld(Touch.PointRaw.Direct.XY);

    void FollowMatchAnimation()
    {
        if (matchAnimeTranses.Count == 0 || !(phase == LifePhase.Ignition || IsDetonate))
            return;

        // An animation that has gone back to its pool will play for other units next.
        matchAnimeTranses.RemoveAll(static anchor => !anchor.IsActive);
        var largest = matchAnimeTranses.MaxBy(static anchor => anchor.LocalScale.X);
        if (largest is { LocalScale.X: > 1 })
        {
            Node.LocalScale = largest.LocalScale * rootScale;
            if (largest.Get<Sorted>() is { } sorted)
                SetSortingOrderAndLayer(sorted.SortingOrder, sorted.SortingLayer);
            OpenEyes(OpenEyeType.Flash);
        }
        else
        {
            Node.LocalScale = new(rootScale);
            SetSortingOrderAndLayer(orgSortingOrder, orgSortingLayerID);
            CloseEyes(OpenEyeType.Flash);
        }
    }

    static Color Pick(Color[] colors, Block.Color c) => (uint)c < colors.Length ? colors[(int)c] : Color.White;
}
