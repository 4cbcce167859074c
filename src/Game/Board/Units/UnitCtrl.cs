/*
 * Holds a unit's state and drives it from creation to removal. Create fills in the data and
 * skills, and InitFieldUnit puts the unit on the board. Charge then gathers mana until the
 * Ignition bit is set, after which TransitDetonate can set the unit off with an ordinary hit.
 * OnUpdate reads the phase in each step and chooses between dragging, going off and waiting; the
 * view methods and the detonation steps share that same phase, so a stray bit in it changes which
 * branch runs.
 */
using System;
using System.Numerics;
using Hexfable.Data;
using Hexfable.Engine.Animation;
using Hexfable.Engine.Scenes;
using Hexfable.Player;
using Hexfable.Skills;

namespace Hexfable.Board;

/// <summary>
/// A character that stands on a block. The blocks that it absorbs ignite it, and the next hit sets it off.
/// </summary>
public sealed partial class UnitCtrl : Attachment, IAttachmentProperty, ICursorEvent
{
    /// <summary>A set of bits. Most combinations never occur, and have names only to be recognised in a log.</summary>
    [Flags]
    public enum LifePhase
    {
        /// <summary>
        /// Each combined name is the sum of its bits, as MoveIgnition is 1 + 4 = 5.
        /// </summary>
        Idle = 0,
        Move = 1,
        Drag = 2,
        MoveDrag_Error = 3,

        /// <summary>Fully charged.</summary>
        Ignition = 4,
        MoveIgnition = 5,
        DragIgnition_Warning = 6,
        MoveDragIgnition_Error = 7,

        /// <summary>Set off; it leaves its block in its next step.</summary>
        Detonate = 8,
        MoveDetonate_Error = 9,
        DragDetonate_Error = 10,
        MoveDragDetonate_Error = 11,
        IgnitionDetonate_Error = 12,
        MoveIgnitionDetonate_Error = 13,
        DragIgnitionDetonate_Error = 14,
        MoveDragIgnitionDetonate_Error = 15,

        /// <summary>Has gone off, and waits for the end of the effect phase.</summary>
        Detonation = 16,
        MoveDetonation_Error = 17,
        DragDetonation_Error = 18,
        MoveDragDetonation_Error = 19,
        IgnitionDetonation_Error = 20,
    }

    /// <summary>
    /// Create has to set this before color, sml or cost is read, since all three fall back on it or
    /// add to it.
    /// </summary>
    public UnitData unitData = null!;
    public Skill? skill;
    public Skill? skillPassive;

    /// <summary>
    /// Null means not yet decided: the first read copies the value from unitData and keeps it, so a
    /// later change to the data no longer shows.
    /// </summary>
    Block.Color? _color;
    Block.SMLType? _sml;
    int unitCost;
    /// <summary>
    /// Has no upper limit, and is not reset when the unit goes off.
    /// </summary>
    int charge;
    bool isCounted;

    public LifePhase phase { get; set; }

    /// <summary>The axis of its line, from 1 to 3; 0 leaves it to chance.</summary>
    public int unitDir60 { get; set; }

    /// <summary>Which of the character's pictures it shows.</summary>
    public int version { get; set; }

    /// <summary>False for a unit that waits below the board.</summary>
    public bool isFieldUnit { get; set; }

    public Block.Color color
    {
        get => _color ??= unitData.color;
        set => _color = value;
    }

    public Block.SMLType sml
    {
        get => _sml ??= unitData.sml;
        set => _sml = value;
    }

    /// <summary>The mana that ignites it.</summary>
    public int cost => Math.Max(1, unitCost + unitData.costDiff);
    /// <summary>
    /// Tests the bit, so a unit that ignites while moving counts too. IsDetonate below compares
    /// whole values, and there a combination with another bit does not count.
    /// </summary>
    public bool IsIgnition => (phase & LifePhase.Ignition) != 0;
    public bool IsDetonate => phase is LifePhase.Detonate or LifePhase.Detonation;
    public bool IsVanished => isVanished;

    public bool obstacle => false;
    /// <summary>
    /// The one answer in this group that depends on the settings; without them the unit does not
    /// levitate.
    /// </summary>
    public bool levitate => env is { isLevitateUnit: true };
    public bool bind => true;
    public bool unify => true;
    public bool puyo => false;
    public bool dieterm => false;
    public bool emitter => false;
    public bool terminator => false;
    public bool portal => false;
    public bool exit => false;
    public bool increase => false;
    public bool antiIncrease => true;
    public bool darken => false;
    public bool cover => false;
    public bool noSlip => true;
    public bool countEach => true;

    protected override (Node Node, float Scale) Squashed => (Node, rootScale);

    bool IsMove => (phase & LifePhase.Move) != 0;

    public void Create(
        UnitData data,
        bool isHide,
        bool isSkillAvailable,
        int version,
        Block.SMLType? sml,
        int unitDir60
    )
    {
        unitData = data;
        this.version = version;
        _sml = sml;
        this.unitDir60 = unitDir60;
        // The settings must be present by now, or this line throws.
        unitCost = env!.numUniUnitCost;
        Node.SetActive(!isHide);
        ChangeImage();
        // Comes after _sml is set, because the number of hearts follows from the size: with the
        // option on, a size numbered 1 gives 2 hearts, and with it off there are none.
        InitHeart();
        ChangeHeart(heart);
        InitSkill(isSkillAvailable);
    }

    public void InitFieldUnit(int x, int y, Block.InterType inter)
    {
        isFieldUnit = true;
        // Shows a unit that Create was told to hide.
        Node.SetActive(true);
        EnterField(x, y, inter);
    }

    public void InitSkill(bool available)
    {
        if (PlayerDataManager.InstanceOrNull is { isUnitHeartSkill: true })
            skillPassive = AddSkill("HeartSkill", DataAssetLoader.Instance?.hertSkillData, available);
        // An empty class name leaves skill null, so a unit may have no skill of its own.
        if (unitData.className.Length > 0)
            skill = AddSkill(unitData.className, unitData.skillData, available);
    }

    /// <summary>For the block to call, which keeps both sides of the link.</summary>
    public void SetBaseBlock(BlockCtrl? block)
    {
        // Null only cuts the link and leaves the unit where it stands.
        baseBlock = block;
        if (block is not null)
            TravelWith(block);
    }

    public void SetPos(float x, float y) => Node.LocalPosition = new(x, y);

    public int GetChargedPower() => charge;

    /// <summary>
    /// Falls below zero on a surplus: a cost of 10 with a charge of 12 gives -2.
    /// </summary>
    public int GetNeedPower() => cost - charge;

    public void Charge(int mana, bool anime)
    {
        charge += mana;
        // A detonating unit still gathers mana but doesn't get the bit, which would turn Detonate
        // (8) into 12 and hide it from the equality tests in OnUpdate.
        if (charge >= cost && !IsDetonate)
            phase |= LifePhase.Ignition;
        if (anime)
            animCompo?.SetTrigger(AbsorbTrigger);
    }

    /// <param name="isNormaCount">Counts the unit for the goals, unless its detonation already has.</param>
    public void Vanish(bool isNormaCount)
    {
        // A second call would otherwise start another fade and schedule another removal.
        if (isVanished)
            return;
        // isCounted is set when the unit goes off on its block, so a unit that has already scored
        // isn't counted again here.
        if (isFieldUnit && isNormaCount && !isCounted)
            CountForGoals();
        Node.FadeTo(0, VanishSeconds);
        Node.Destroy(VanishSeconds);
        // Set at once, so IsVanished is already true while the node is still fading.
        isVanished = true;
    }

    public override void SetNoPermitMultiDamage(DamageID did)
    {
        base.SetNoPermitMultiDamage(did);
        // The block records the hit as well, so one source is remembered on both sides of the
        // link.
        baseBlock?.SetNoPermitMultiDamage(did);
    }

    public void OnCursorEdge(Vector2? offset) { }

    public void OnCursorDirect(Vector2? offset) { }

    public void OnCursorFree(Vector2? offset) { }

    protected override void OnCreate()
    {
        InitView();
        TransitMoveFix();
    }

    protected override void OnUpdate()
    {
        // Runs before the phase is handled, so it sees what hits and moves have set since the last
        // update.
        LogPhaseChange();
        // Dragging takes precedence, and one branch runs per update: a unit that goes off now
        // starts its wait in the next one.
        if ((phase & LifePhase.Drag) != 0)
            FollowFinger();
        else if (phase == LifePhase.Detonate)
            GoOff();
        else if (phase == LifePhase.Detonation)
            WaitOutDetonation();
        // Runs last, so it works with the phase that the branch above has just set.
        FollowMatchAnimation();
    }

    protected override void SetMoving(bool moving, bool fake) =>
        phase = moving ? phase | LifePhase.Move : phase & ~LifePhase.Move;

    /// <summary>
    /// unitData may still be null if the name is asked for before Create.
    /// </summary>
    protected override string NameAtRest() => $"{unitData?.unitName}_{mx}_{my}";

    protected override void OnLanded() => TransitMoveFix();

    protected override void OnAbsorbed() => FinishMove(expected: IsMove);

    Skill AddSkill(string className, SkillData? skillData, bool available)
    {
        var added = Skill.Attach(Node, className, skillData);
        added.CreateForUnitCtrl(this, available);
        return added;
    }

    void CountForGoals()
    {
        // Does not check isCounted itself; Vanish does that before it calls.
        status.IncUnits(color, Node);
        isCounted = true;
    }
}
