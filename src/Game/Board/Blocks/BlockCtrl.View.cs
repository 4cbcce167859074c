using System;
using System.Diagnostics.CodeAnalysis;
using System.Linq;
using System.Numerics;
using Hexfable.Data;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Scenes;

namespace Hexfable.Board;

public sealed partial class BlockCtrl
{
    /// <summary>The name of the child that draws the block's picture.</summary>
    public const string PictureNodeName = "img_pieace";

    const float NoticeSeconds = 0.6f;
    const float LiftHeight = 0.1f;
    const float LiftScale = 1.15f;

    /// <summary>A block is drawn a little smaller than its frame, to leave what lies under it in sight.</summary>
    const float RestScale = 0.92f;

    public Picture? shinedImage;
    public Picture? alreadyDeadImage;
    public Picture? JointSprite;
    public Picture? MaskSprite;
    public Material DefaultMaterial = Material.Default;
    public Material AddMaterial = Material.Additive;
    public Color maskedColor = Color.White;

    /// <summary>The tint of the shine.</summary>
    public Color shindColor = new(0.24f, 0.24f, 0.24f);

    /// <summary>The tint of the picture under a darkening obstacle.</summary>
    public Color bindMask = Color.White;
    public float deadAnimeDuration;

    /// <summary>Draws the emblem; <see cref="body"/> follows it.</summary>
    public SpriteRenderer baseRender = null!;
    public BlockBody body = null!;

    /// <summary>Draws the overlay of the current phase.</summary>
    public SpriteRenderer jointRender = null!;
    public SpriteRenderer lineRender = null!;
    public SpriteRenderer skillPreviewRender = null!;

    /// <summary>The death animation, which leaves the block to play on its own.</summary>
    public EzAnimeCtrl ezAnime = null!;
    public bool isSkillPreview;

    /// <summary>The phase that the overlay shows.</summary>
    LifePhase prePhase = LifePhase.AlreadyDead;
    BlockCtrl? nextTraceBlock;

    /// <summary>Seconds left of the lift, and of the wait of a dead or fake-dead block.</summary>
    float cursorTimer;
    bool isNoticeMode;

    /// <summary>The picture stays hidden, since the obstacle that hid it has been removed.</summary>
    bool isNoPermitVisible;
    float pictureScale = 1;

    public Color deadColor { get; private set; }

    /// <summary>The factor by which the attached obstacles shrink the block.</summary>
    public float blockScale { get; private set; } = 1;
    public float blockSize => env is { } settings ? settings.numBlockSize * 0.01f : Block.size;

    /// <summary>Shows the block picture of that name; an empty name stands for the character's emblem.</summary>
    public void ChangeImage(string imageName)
    {
        body.Enabled = string.IsNullOrEmpty(imageName);
        var name = body.Enabled ? unitData.blockPicture : imageName;
        baseRender.Picture = DataAssetLoader.Instance?.blockImages.FirstOrDefault(picture => picture.Name == name);
        ChangeSize(blockSize * blockScale);
    }

    /// <summary>Scales the block's parts so that its picture has the given width.</summary>
    public void ChangeSize(float widthWld)
    {
        if (baseRender.Picture is not { } picture)
            return;

        pictureScale = ezAnime.IsAlive ? widthWld / picture.WorldSize.X : 1;
        foreach (var part in (ReadOnlySpan<Component>)[baseRender, jointRender, lineRender, skillPreviewRender])
            part.Node.LocalScale = new(pictureScale);
        if (ezAnime.IsAlive)
            ezAnime.Node.LocalScale = new(pictureScale);
        else
            Log.Write(LogLevel.Error, $"ezAnime is dead {Node.Name}:{addr}:{string.Join(",", damageSources)}", Node);
    }

    public void ChangeSizeJoint(float widthWld)
    {
        if (jointRender.Picture is { } picture)
            jointRender.Node.LocalScale = new(widthWld / picture.WorldSize.X);
    }

    /// <summary>Hides, dims or shows the picture, according to what stands on the block.</summary>
    public void ChangeBaseView(bool isForceInvisible = false) =>
        baseRender.Color =
            isForceInvisible || IsAttachMechBehind || IsAttachUnit ? Color.Clear
            : IsAttachMechDarken ? bindMask
            : Color.White;

    /// <summary>Sizes the block and its unit, shrunk as far as the attached obstacles ask.</summary>
    public void ChangeScale(float scale)
    {
        var unitScale = blockScale = scale;
        foreach (var mech in attachMechs)
        {
            blockScale *= Reduction(mech.reduces, mech);
            unitScale *= Reduction(mech.unitReduces, mech);
        }
        ChangeSize(blockSize * blockScale);
        attachUnit?.ChageScale(unitScale);
    }

    /// <summary>Hides an obstacle that is drawn over the block while another one fills the cell.</summary>
    public void ChangeMechView()
    {
        if (IsAttachMechHideCloselyPacked && FirstMech(MapLayer.Back) is { } mech)
            mech.forceHide = IsAttachMechCloselyPacked;
    }

    public void TransitTrace(BlockCtrl? nextBlock)
    {
        nextTraceBlock = nextBlock;
        phase = isDistMasked ? LifePhase.TraceMasked : LifePhase.Traced;
    }

    /// <summary>The trace rule masks what is out of reach; the tap rule lights what is within it.</summary>
    public void TransitMaskShine(bool isTraceMode) =>
        phase = (isTraceMode, isDistMasked) switch
        {
            (true, true) => LifePhase.Masked,
            (false, false) => LifePhase.Shined,
            _ => LifePhase.Idle,
        };

    /// <summary>Hops twice as a hint.</summary>
    public void SetClusterNotice()
    {
        if (!IsIdle)
            return;
        cursorTimer = NoticeSeconds;
        isNoticeMode = true;
    }

    public void UpdateSkillPreview() => skillPreviewRender.Enabled = isSkillPreview;

    /// <summary>Brings the overlay and the trace line up to date with the phase.</summary>
    /// <param name="dir">Makes no difference: the direction comes from the next traced block.</param>
    [SuppressMessage(
        "Style",
        "IDE0060",
        Justification = "Callers name a direction, but it comes from the next traced block."
    )]
    public void UpdateSubCompoView(Block.Dir6 dir)
    {
        var isEdge = phase != prePhase;
        prePhase = phase;
        if (phase is LifePhase.Traced or LifePhase.TraceMasked)
            ShowTrace();
        else if (isEdge)
            ShowPhase();
    }

    public void SetDeadColor(Block.Color damageColor) =>
        deadColor = damageColor switch
        {
            Block.Color.Red => Color.Red,
            Block.Color.Green => Color.Green,
            Block.Color.Blue => Color.Blue,
            Block.Color.Yellow => new(1, 0.92156863f, 0.015686275f),
            Block.Color.Purple => new(1, 0, 1),
            Block.Color.Orange => new(1, 165 / 255f, 0),
            Block.Color.Colorless => Color.White,
            _ => deadColor,
        };

    void ShowTrace()
    {
        ShowOverlay(phase == LifePhase.Traced ? JointSprite : MaskSprite, maskedColor, DefaultMaterial);
        lineRender.Enabled = nextTraceBlock.Exists();
        if (!nextTraceBlock.Exists())
            return;
        var toNext = Block.CheckNeighborDir(addr, nextTraceBlock.addr);
        var degrees = Block.IsValidDir(toNext) ? 30 + 60 * (int)toNext : 0;
        jointRender.Node.LocalRotation = lineRender.Node.LocalRotation = degrees;
    }

    void ShowPhase()
    {
        lineRender.Enabled = false;
        switch (phase)
        {
            case LifePhase.Masked:
                ShowOverlay(MaskSprite, maskedColor, DefaultMaterial);
                break;
            case LifePhase.Shined:
                ShowOverlay(shinedImage, shindColor, AddMaterial);
                ChangeSizeJoint(blockSize);
                break;
            case LifePhase.AlreadyDead or LifePhase.FakeDead:
                ShowOverlay(alreadyDeadImage, deadColor, AddMaterial);
                if (!isNoPermitVanish && isPlayableCache)
                    ReleaseDeathAnimation();
                break;
            default:
                jointRender.Enabled = false;
                break;
        }
    }

    void ShowOverlay(Picture? picture, Color tint, Material material)
    {
        (jointRender.Picture, jointRender.Color, jointRender.Material) = (picture, tint, material);
        jointRender.Node.LocalRotation = 0;
        jointRender.Enabled = true;
    }

    void ReleaseDeathAnimation()
    {
        if (!ezAnime.IsAlive || ezAnime.Node.ActiveSelf)
            return;
        foreach (var renderer in ezAnime.Node.GetAllInChildren<Renderer>(includeInactive: true))
            renderer.Color = BoardLook.LightOf(color);
        ezAnime.Node.SetParent(Node.Parent, keepWorldPose: true);
        ezAnime.Node.SetActive(true);
        ezAnime.Node.Destroy(deadAnimeDuration);
    }

    /// <summary>The lift enlarges the drawing and not the node, so it multiplies whatever scale the block has.</summary>
    void UpdateLift()
    {
        var lifted = cursorTimer > 0;
        if (lifted)
            cursorTimer -= Clock.Delta;
        if (isNoticeMode && cursorTimer is > NoticeSeconds / 3 and < NoticeSeconds * 2 / 3)
            lifted = false;
        baseRender.Node.LocalPosition = new Vector2(0, lifted ? LiftHeight : 0);
        baseRender.PixelsPerUnit = Screen.PixelsPerUnit / RestScale / (lifted ? LiftScale : 1);
    }

    void FindRenderers()
    {
        baseRender ??= (Node.Find("Base") ?? Node.Find(PictureNodeName))!.Require<SpriteRenderer>();
        jointRender ??= Node.Find("Joint")!.Require<SpriteRenderer>();
        lineRender ??= Node.Find("Line")!.Require<SpriteRenderer>();
        skillPreviewRender ??= Node.Find("SkillPreview")!.Require<SpriteRenderer>();
    }

    /// <summary>The entry of a table of percentages for the hit points left, or the nearest entry that it has.</summary>
    static float Reduction(int[] percents, MechCtrl mech) =>
        percents.Length == 0 ? 1 : percents[Math.Clamp((int)(mech.hp - mech.damage), 1, percents.Length) - 1] / 100f;
}
