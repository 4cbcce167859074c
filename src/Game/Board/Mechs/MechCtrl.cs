using System.Collections.Generic;
using Hexfable.Data;
using Hexfable.Engine.Scenes;
using Hexfable.Skills;

namespace Hexfable.Board;

/// <summary>
/// One obstacle on one cell. The flags of its kind decide most of what it does; subclasses add the rest through
/// <see cref="Damage"/> and the hooks that the board calls.
/// </summary>
public partial class MechCtrl : Attachment, IAttachmentProperty
{
    public enum LifePhase
    {
        Idle,
        Move,
        Killed,
    }

    /// <summary>Seconds from death until the obstacle vanishes.</summary>
    public float destroyDelay = 0.35f;

    /// <summary>Hit points lost so far; infinite after a deadly hit.</summary>
    public float damage;
    public Skill? skillPassive;

    /// <summary>Vanishing leaves the node to the obstacle that is rebuilt on it.</summary>
    public bool isKeepObject;

    float killTimer;

    public MechData mechData { get; private set; } = null!;
    public LifePhase phase { get; set; }
    public bool isFieldMech { get; private set; }
    public bool IsKilled => phase == LifePhase.Killed;

    /// <summary>It stops a block that falls through its cell.</summary>
    public bool IsCatchAndBind => bind && !IsKilled;

    protected static List<BlockCtrl> BLOCKS => stage.BLOCKS;
    protected static List<BlockCtrl> VBLOCKS => stage.VBLOCKS;
    protected static List<UnitCtrl> UNITS => stage.UNITS;

    protected override (Node Node, float Scale) Squashed => (Node, 1);

    /// <param name="commonTemplate">The template knows no kind, so the hit animations come from the data.</param>
    public void Create(MechData? data, bool commonTemplate)
    {
        mechData = data ?? mechData;
        if (commonTemplate)
            TrgBreakAnimes = breakAnimes;
        damage = 0;
        damageSources.Clear();
        ChangeComponent(0);
        InitSkill();
    }

    public void InitSkill()
    {
        if (mechData?.className is not { Length: > 0 } className)
            return;
        skillPassive = Skill.Attach(Node, className, mechData.skillData);
        skillPassive.CreateForMech(this);
    }

    public void InitFieldMech(int x, int y, Block.InterType inter)
    {
        isFieldMech = true;
        EnterField(x, y, inter);
    }

    /// <summary>For the block to call, which keeps both sides of the link.</summary>
    public void SetBaseBlock(BlockCtrl? block, bool together)
    {
        baseBlock = block;
        if (block is not null && together)
            TravelWith(block);
    }

    /// <returns>Whether the hit counted.</returns>
    public virtual bool Damage(DamageID damageSourceId, int dmg, MapLayer? deadly, DamageType damageType)
    {
        if ((damageType.HasFlag(DamageType.puyo) && !puyo) || IsNoPermitMultiDamage(damageSourceId))
            return false;
        SetNoPermitMultiDamage(damageSourceId);

        var counted = canDamage ? TakePoints(dmg) : TakeDeadlyHit(deadly);
        ChangeComponent(damage);
        if (damage >= hp)
            Die();

        if (increase)
            stage.SubmitDestroyZombie();
        else if (yubaku && countEach && !isShapeEffectOrigin)
            CastOwnShape();
        return counted;
    }

    public override void PermitMultiDamage()
    {
        base.PermitMultiDamage();
        isShapeEffectOrigin = false;
    }

    /// <summary>Removes the obstacle, whatever its phase.</summary>
    public void Vanish()
    {
        if (isVanished)
            return;
        if (isKeepObject)
            this.After(VanishSeconds, RemoveFromNode);
        else
            Node.Destroy(VanishSeconds);
        isVanished = true;
    }

    /// <summary>The blocks to hit for a goal of this obstacle's group.</summary>
    /// <param name="take">How many are wanted at most; 0 for all.</param>
    public virtual List<BlockCtrl> SearchDamageBlocksForNorma(int take) => baseBlock is { } block ? [block] : [];

    /// <summary>Whether it is cleared by hitting blocks other than its own.</summary>
    public virtual bool HasSearchDamageBlocks() => false;

    public virtual bool IsCustomActionAfterDrop() => false;

    /// <summary>Runs once the board has settled, and tells whether it needs another effect phase.</summary>
    public virtual bool CustomActionAfterDrop() => false;

    public virtual bool IsCustomActionEndEffect() => false;

    /// <summary>Runs at the end of every effect phase.</summary>
    public virtual void CustomActionEndEffect() { }

    /// <summary>Whether it spreads at the end of a move.</summary>
    public virtual bool IsZombieAction() => false;

    /// <summary>The blocks that its group could spread to from the given cells.</summary>
    public virtual List<BlockCtrl> GetZombieActionTargets(IReadOnlyList<Block.IVector2> zombieAddrs) => [];

    /// <summary>Spreads to one of <paramref name="blocks"/>, and tells whether it did.</summary>
    public virtual bool ZombieAction(IReadOnlyList<Block.IVector2> zombieAddrs, List<BlockCtrl> blocks) => false;

    protected override void OnCreate() => InitComponents();

    protected override void OnUpdate()
    {
        if (!IsKilled)
            return;
        if (killTimer > 0)
            killTimer -= Clock.Delta;
        else
            Vanish();
    }

    protected override void OnDestroy() => Vanish();

    protected override void SetMoving(bool moving, bool fake) => phase = moving ? LifePhase.Move : LifePhase.Idle;

    protected override string NameAtRest() => $"{mechData?.type}_{mx}_{my}";

    protected override void OnLanded() => FinishMove(expected: !IsKilled);

    protected override void OnAbsorbed() => FinishMove(expected: phase == LifePhase.Move);

    bool TakePoints(int points)
    {
        var countsEachPoint = countEach || env is { isCountEachMech: true };
        for (var point = 0; point < points; point++)
        {
            if (++damage <= hp && countsEachPoint)
                status.IncMechs(group, Node);
        }
        return points > 0;
    }

    bool TakeDeadlyHit(MapLayer? deadly)
    {
        if (deadly != layer || !unify)
            return false;
        damage = float.PositiveInfinity;
        return true;
    }

    void Die()
    {
        if (!countEach && (!canBreak || env is { isCountEachMech: false }))
            status.IncMechs(group, Node);
        phase = LifePhase.Killed;
        killTimer = destroyDelay;
    }

    void CastOwnShape()
    {
        stage.SubmitShapeEffects(addr, this, mechData.mechMaster.yubakuShapeType, Dice.Range(0, 6));
        isShapeEffectOrigin = true;
    }
}
