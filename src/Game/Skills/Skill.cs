using System.Collections;
using System.Linq;
using Hexfable.Board;
using Hexfable.Data;
using Hexfable.Engine.Scenes;
using Hexfable.Rules;
using Hexfable.Shell;
using Tamber;
using Tamber.State;

namespace Hexfable.Skills;

/// <summary>
/// The base of every skill of a unit, an item or an obstacle. The board drives each through one sequence: prepare,
/// preview, lock, begin, poll <see cref="Proc"/> until it decides, run <see cref="MakeEffect"/> as a task, clean up.
/// </summary>
public partial class Skill : Component, IEzTask
{
    public enum Status
    {
        NotHave,
        Available,
        Locked,
        Decided,
        Used,
    }

    /// <summary>The answer of <see cref="Proc"/>.</summary>
    public enum Result
    {
        /// <summary>Still aiming: ask again next frame.</summary>
        Progress,
        Decided,
        Cancel,
        Used,
    }

    /// <summary>Shared with every skill made from the same master row; never written.</summary>
    public SkillData? skillData;
    public string className = "";

    /// <summary>May outlive the unit: see <see cref="GetTargetUnit"/>.</summary>
    protected UnitCtrl? targetUnit;
    protected MechCtrl? targetMech;

    /// <summary>The units that <see cref="CheckRequirements"/> looks at.</summary>
    protected UnitCtrl[]? targetUnits;
    protected UnitData? unitData;
    protected ItemMaster? itemMaster;
    protected MechMaster? mechMaster;

    /// <summary>The block that the skill aims at.</summary>
    protected BlockCtrl? targetBlock;

    /// <summary>The parent of the skill's effect objects.</summary>
    protected Node? targetTransform;
    protected StageManager stage = null!;
    protected Debug? dbg;
    protected GameEnv env = null!;

    /// <summary>Set only for a skill that is bound to a unit.</summary>
    protected StatusManager sm = null!;
    protected ImageManager? imageManager;

    public Status skillStatus { get; private set; }
    public bool isAvailable => skillStatus == Status.Available;
    public bool isLocked => skillStatus == Status.Locked;
    public bool isDecided => skillStatus == Status.Decided;

    /// <summary>Adds the skill of that class name to a node, ready to be bound by one of the CreateFor methods.</summary>
    public static Skill Attach(Node host, string className, SkillData? skillData)
    {
        var skill = host.Add(SkillRegistry.Create(className));
        skill.Init(className, skillData);
        return skill;
    }

    public virtual void Init(string className, SkillData? skillData)
    {
        this.className = className;
        this.skillData = skillData;
    }

    public virtual void CreateForUnitCtrl(UnitCtrl uc, bool isAvailable)
    {
        FetchServices();
        sm = StatusManager.Instance!;
        targetUnit = uc;
        targetUnits = [uc];
        targetTransform = uc.Node;
        unitData = uc.unitData;
        itemMaster = null;
        Offer(isAvailable);
    }

    public virtual void CreateForItem(UnitData? ud, ItemMaster? im)
    {
        FetchServices();
        unitData = ud;
        itemMaster = im;
        targetUnit = null;
        targetTransform = null;
    }

    public virtual void CreateForMech(MechCtrl mech)
    {
        FetchServices();
        unitData = null;
        targetMech = mech;
        mechMaster = mech.mechData?.mechMaster;
        targetUnit = null;
        targetTransform = null;
    }

    /// <summary>Takes new targets and makes the skill available if it can be, whatever its status was.</summary>
    public virtual bool PrepareNecessary(bool isAvailable, UnitCtrl? tgtUnit)
    {
        targetUnit = tgtUnit.OrNull();
        targetUnits = targetUnit is null ? GetFieldUnits() : [targetUnit];
        var usable = isAvailable && CheckRequirements();
        Offer(usable);
        return usable;
    }

    public virtual bool CheckRequirements() =>
        skillData is not { 盤面にユニット必須: true }
        || targetUnits?.Any(unit => unit.IsAlive && unit.baseBlock is not { IsAttachMechNotTap: true }) == true;

    /// <summary>Whether a unit's passive has done its work and may be retired.</summary>
    public virtual bool IsLameDuck() => false;

    /// <summary>Runs whenever binding or <see cref="PrepareNecessary"/> makes the skill available.</summary>
    public virtual void Prepare() { }

    /// <summary>Runs when the skill is offered to the player or is about to start.</summary>
    public virtual void Preview() { }

    public virtual void CancelPreview() { }

    /// <summary>Runs once the skill is locked, before the first <see cref="Proc"/>.</summary>
    public virtual void Begin() { }

    public virtual Result Proc() => Result.Cancel;

    public virtual IEnumerator GetEnumerator() => MakeEffect();

    /// <summary>The effect, as a task's routine. A routine yielded from it takes its place and never returns.</summary>
    public virtual IEnumerator MakeEffect()
    {
        yield break;
    }

    /// <summary>The effect of a mode skill that is cut short.</summary>
    public virtual IEnumerator MakeEndEffect()
    {
        yield break;
    }

    /// <summary>Runs after each effect task of the skill has ended.</summary>
    public virtual void Cleanup() { }

    public void LockSkill()
    {
        if (isAvailable)
            skillStatus = Status.Locked;
    }

    public void UnlockSkill()
    {
        if (isLocked)
            skillStatus = Status.Available;
    }

    public void DecideSkill(bool force = false)
    {
        if (!isLocked && !(force && isAvailable))
            return;
        skillStatus = Status.Decided;
        if (skillData?.ユニット別 ?? true)
            GetTargetUnit()?.OpenEyes(UnitCtrl.OpenEyeType.Skill);
    }

    public void TermSkill()
    {
        if (isDecided)
            skillStatus = 繰り返し発動できる ? Status.Available : Status.Used;
    }

    /// <summary>The opening of a skill that starts by itself, without the player's aim.</summary>
    public void PreviewAndBegin()
    {
        Preview();
        LockSkill();
        Begin();
    }

    /// <summary>Polls the skill once and decides it when it is ready. The caller then queues it.</summary>
    public bool TryDecide()
    {
        if (Proc() != Result.Decided)
            return false;
        DecideSkill();
        return true;
    }

    void Offer(bool usable)
    {
        skillStatus = usable ? Status.Available : Status.NotHave;
        if (usable)
            Prepare();
    }

    void FetchServices()
    {
        stage = StageManager.Instance!;
        dbg = Debug.Instance;
        env = GameEnv.Instance;
        imageManager = ImageManager.Instance;
    }
}
