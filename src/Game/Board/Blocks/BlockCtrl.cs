using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Hexfable.Data;
using Hexfable.Engine.Animation;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Tamber;

namespace Hexfable.Board;

/// <summary>The coloured block of one cell. It carries the unit and the obstacles that stand on the cell.</summary>
public sealed partial class BlockCtrl : Piece, ICursorEvent
{
    public enum LifePhase
    {
        Move,
        Idle,
        AlreadyDead,

        /// <summary>Shows a hit that it survived.</summary>
        FakeDead,
        Traced,
        TraceMasked,
        Masked,
        Shined,
    }

    /// <summary>What a trace may enter whatever its colour.</summary>
    public enum AllowEnterAttachType
    {
        None,
        IgnUnit,
    }

    /// <summary>Where a block waits between being built and being created: out of every search.</summary>
    static readonly Block.IVector2 ParkingCell = new(0, 10);

    public Block.Color color;

    /// <summary>The character whose colour and emblem the block shows.</summary>
    public UnitData unitData = new();

    /// <summary>Steps from the trace's tail, or one of the marks from <see cref="Block.distTraced"/> down.</summary>
    public int dist = Block.distDefault;

    /// <summary>Steps from the block under the finger.</summary>
    public int distCursor;
    public bool distTappable;
    public BlockCluster? sameColorCluster;
    public BlockCluster? unitCluster;
    public bool isFringe;

    /// <summary>The block only holds the place of a hole or an empty cell.</summary>
    public bool isVoid;

    /// <summary>A dead or fake-dead block waits for the end of the effect phase.</summary>
    bool isNoPermitVanish;
    bool isNoPermitDamageThisTurn;

    /// <summary>No hole has ever been attached.</summary>
    bool isPlayableCache;
    RibbonCtrl? ribbonCtrl;

    public LifePhase phase { get; set; }
    public bool IsKilled => phase == LifePhase.AlreadyDead;
    public bool IsMove => phase == LifePhase.Move;
    public bool IsIdle => phase == LifePhase.Idle;

    public bool isRibbon
    {
        get => ribbonCtrl.Exists();
        set
        {
            if (value && !isRibbon)
            {
                ribbonCtrl = StageObjectPools.Instance!.ribbonCtrlOP.Rent();
                ribbonCtrl.Node.SetParent(Node);
                ribbonCtrl.Node.LocalPosition = Vector2.Zero;
            }
            else if (!value && ribbonCtrl.Exists())
            {
                ribbonCtrl.Node.SetParent(null, keepWorldPose: true);
                ribbonCtrl.Vanish();
                ribbonCtrl = null;
            }
        }
    }

    public SerializableGuid ribbonGuid => ribbonCtrl.OrNull()?.master?.guid ?? SerializableGuid.Empty;

    /// <summary>Sends a new block to its cell. Unless told otherwise a playable one falls in at the next flush.</summary>
    public void Create(
        UnitData? unitData,
        int x,
        int y,
        bool isfringe = false,
        bool isvoid = false,
        bool isRibbon = false,
        Block.InterType? interType = null,
        bool isNoPermitDamageThisTurn = false
    )
    {
        Change(unitData ?? new UnitData { color = Block.Color.Colorless });
        isPlayableCache = true;
        isFringe = isfringe;
        isVoid = isvoid;
        this.isRibbon = isRibbon;
        this.isNoPermitDamageThisTurn = isNoPermitDamageThisTurn;
        TransitMove(x, y + commonEffects.gravitySupplyHeight, Block.InterType.Instant);
        TransitMove(x, y, interType ?? (isfringe || isvoid ? Block.InterType.Instant : Block.InterType.Gravity));
        firstMove = true;
    }

    /// <summary>Takes on the colour and emblem of another character.</summary>
    public void Change(UnitData? unitData)
    {
        if (unitData is null)
            return;
        this.unitData = unitData;
        ChangeColor(unitData.color);
        ChangeImage("");
    }

    public void ChangeColor(Block.Color color, bool isOnValidate = false)
    {
        this.color = color;
        Node.Name = isOnValidate ? "Block" : color.ToString();
    }

    /// <summary>Takes the block off the board.</summary>
    /// <param name="count">Makes no difference: blocks are counted when they are hit.</param>
    [SuppressMessage(
        "Style",
        "IDE0060",
        Justification = "Callers may ask for a count, but blocks are counted when they are hit."
    )]
    public void Vanish(bool count = false)
    {
        if (isVanished)
            return;
        stage.SubmitDestroyBlock(this);
        if (isPlayableCache && !isVoid && !isFringe)
            ReleaseDeathAnimation();
        Node.FadeTo(0, VanishSeconds);
        Node.Destroy(VanishSeconds);
        isVanished = true;
    }

    public void PermitVanish() => isNoPermitVanish = false;

    public override void PermitMultiDamage()
    {
        base.PermitMultiDamage();
        isNoPermitDamageThisTurn = false;
    }

    public override bool IsNoPermitMultiDamage(DamageID did) =>
        isNoPermitDamageThisTurn || base.IsNoPermitMultiDamage(did);

    public override void OnPointerDown(PointerEvent e) => ReportTouch("Down:", isOn: true);

    [SuppressMessage(
        "Style",
        "IDE0060",
        Justification = "A block does not listen for releases; this keeps the form of its pointer handlers."
    )]
    public void OnPointerUp(PointerEvent e) => ReportTouch("Up:", isOn: true);

    public override void OnPointerEnter(PointerEvent e) => ReportDrag("TouchEnter:", isOn: true);

    public override void OnPointerExit(PointerEvent e) => ReportDrag("TouchExit:", isOn: false);

    public void OnCursorEdge(Vector2? offset) { }

    public void OnCursorDirect(Vector2? offset) { }

    public void OnCursorFree(Vector2? offset) { }

    protected override void OnCreate()
    {
        ezAnime.Node.SetActive(false);
        FindRenderers();
        ChangeColor(Block.Color.Red);
        UpdateSubCompoView(Block.Dir6.None);
        TransitMove(ParkingCell, Block.InterType.Instant);
        UpdateSkillPreview();
    }

    protected override void OnUpdate()
    {
        UpdateSubCompoView(Block.Dir6.None);
        UpdateSkillPreview();
        UpdateLift();
        if (cursorTimer > 0 || isNoPermitVanish)
            return;

        if (IsKilled)
            Vanish();
        else if (phase == LifePhase.FakeDead)
            TransitMoveFix();
    }

    void ReportDrag(string what, bool isOn)
    {
        if (Touch.IsTouching)
            ReportTouch(what, isOn);
    }

    void ReportTouch(string what, bool isOn)
    {
        if (isOn)
            TouchedBlock.Current.Enter(this);
        else
            TouchedBlock.Current.Leave(this);
        Log.Info($"{what}{Node.Name}");
    }
}
