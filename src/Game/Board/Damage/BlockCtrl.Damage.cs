using System.Collections.Generic;
using System.Linq;
using Hexfable.Data;
using Hexfable.Engine.Scenes;
using Hexfable.Play;
using Hexfable.Skills;
using Tamber;

namespace Hexfable.Board;

public sealed partial class BlockCtrl
{
    const float AbsorbSeconds = 0.5f;
    const float FlinchSeconds = 0.1f;

    /// <summary>One hit on this cell. It goes through the layers from the front until one of them stops it.</summary>
    /// <param name="damage">The points that each obstacle reached loses.</param>
    /// <param name="chargeUnit">The unit that absorbs the block if it dies.</param>
    /// <param name="damageColor">The colour in which the block flashes, whether it dies or not.</param>
    /// <param name="deadly">The layer aimed at: the hit passes those before it, and kills even the unbreakable.</param>
    /// <param name="keepAttachUnit">The hit passes a unit by, and goes on to the layer under it.</param>
    /// <param name="withoutUnit">The hit stops at a unit and leaves it alone.</param>
    /// <param name="misfire">A unit that is set off casts no effect.</param>
    public DamageResult Damage(
        DamageID damageSourceId,
        int damage = 1,
        UnitCtrl? chargeUnit = null,
        Block.Color? damageColor = null,
        MapLayer? deadly = null,
        bool keepAttachUnit = false,
        bool withoutUnit = false,
        bool misfire = false
    )
    {
        if (IsNoPermitMultiDamage(damageSourceId) && !damageSourceId.Has(DamageType.unitVanish))
            return OnDamage(default, [], []);
        SetNoPermitMultiDamage(damageSourceId);

        var hit = new CellHit(this, damageSourceId, damage, deadly, keepAttachUnit, withoutUnit, misfire);
        hit.Walk(isBreakVoidMech: env?.isBreakVoidMech ?? true);
        var dies = hit.KillsBlock && !IsKilled;
        if (dies)
            Die(chargeUnit, damageColor, hit.IsUnify);
        else if (!IsKilled)
            Survive(chargeUnit, damageColor);

        foreach (var mech in hit.RemovedMechs.Where(mech => mech.IsAlive && mech.IsKilled))
            CreateSacrifice(mech);
        return OnDamage(
            new(dies, hit.UnitDetonates, hit.IsUnify, [.. hit.Records]),
            hit.ReattachMechs,
            hit.RemovedMechs
        );
    }

    /// <summary>Closes a hit: queues the passives that it set off, and scores it.</summary>
    /// <param name="reattachMechs">Survivors that wait on the dead block for the one that takes its cell.</param>
    public DamageResult OnDamage(DamageResult result, List<MechCtrl> reattachMechs, List<MechCtrl> removedMechs)
    {
        if (result.unit == true && attachUnit?.skillPassive.OrNull() is { } unitPassive)
            EnqueuePassiveSkill(unitPassive, forceAvailable: false);

        var records = result.mechs ?? [];
        foreach (var mech in attachMechs.Union(removedMechs).ToArray())
        {
            if (mech.skillPassive.Exists() && records.Any(record => record.type == mech.type))
                EnqueuePassiveSkill(mech.skillPassive, forceAvailable: true);
        }

        foreach (var mech in reattachMechs)
            AddAttachMech(mech);

        var scores = result is { block: true, unify: false } && IsKilled && !isVoid;
        status.AddDamageScore(records, scores, color, Block.m2r(addr), "");
        return result;
    }

    /// <summary>Kills the block, or only shows it hit. A moving block refuses both.</summary>
    public void TransitKill(UnitCtrl? chargeUnit, Block.Color? damageColor, bool isFake)
    {
        if (IsMove)
            Log.Error($"illegal Block Kill: {phase}");
        else if (!isFake)
            Kill(chargeUnit, damageColor);
        else if (phase != LifePhase.FakeDead)
            FakeDeath(damageColor);
    }

    /// <summary>Starts a passive skill and, when it decides at once, queues it for the effect phase.</summary>
    public void EnqueuePassiveSkill(Skill skill, bool forceAvailable)
    {
        if (!skill.CheckRequirements() || !(skill.isAvailable || forceAvailable))
            return;
        skill.PrepareNecessary(true, skill.GetTargetUnit());
        skill.PreviewAndBegin();
        if (skill.TryDecide())
            stage.EnqueueSkill(skill, null);
    }

    void Die(UnitCtrl? chargeUnit, Block.Color? damageColor, bool isUnify)
    {
        TransitKill(chargeUnit, damageColor, isFake: false);
        if (!IsKilled || isUnify || isVoid)
            return;
        status.IncBlocks(color, ribbonGuid, Node);
        isRibbon = false;
        HUDSkillGaugeView.Instance?.AddSkillGauge(1, color);
    }

    void Survive(UnitCtrl? chargeUnit, Block.Color? damageColor)
    {
        if (damageColor is null)
            TransitMoveFix();
        else
            TransitKill(chargeUnit, damageColor, isFake: true);
    }

    void FakeDeath(Block.Color? damageColor)
    {
        if (damageColor is null)
            cursorTimer = FlinchSeconds;
        else
            FlashUntilPermitted(damageColor);
        phase = LifePhase.FakeDead;
    }

    void Kill(UnitCtrl? chargeUnit, Block.Color? damageColor)
    {
        if (chargeUnit.Exists())
        {
            chargeUnit.Charge(1, anime: true);
            TransitMove(chargeUnit.mx, chargeUnit.my, Block.InterType.Achilles, fake: true);
            cursorTimer = AbsorbSeconds;
        }
        else
        {
            FlashUntilPermitted(damageColor);
            if (damageColor is not null)
                ChangeScale(1);
        }
        phase = LifePhase.AlreadyDead;

        if (attachUnit is { } unit)
            Debug.Instance.Err(Node, "Block Kill Error:attachUnit {0}", unit.Node.Name);
        if (IsAttachMechExceptFront)
            Debug.Instance.Err(Node, "Block Kill Error:attachMech {0}", attachMechs.ToObjNameDump());
    }

    void FlashUntilPermitted(Block.Color? damageColor)
    {
        cursorTimer = 0;
        isNoPermitVanish = true;
        if (damageColor is { } flash)
            SetDeadColor(flash);
    }

    /// <summary>Makes the obstacle that takes the place of a killed one, out of reach of the same hit.</summary>
    void CreateSacrifice(MechCtrl killed)
    {
        if (ChooseSacrifice(killed.mechData.mechMaster) is not { } kind)
            return;

        var mech = stage.CreateMech(kind, mx, my, killed);
        mech.SetNoPermitMultiDamage(killed.damageSources);
        if (!kind.unify || !IsKilled)
            return;

        var block = stage.CreateBlock(color, mx, my, false, false, null, false, isNoPermitDamageThisTurn: true);
        block.AddAttachMech(mech);
        block.SetNoPermitMultiDamage(killed.damageSources);
    }

    MechData? ChooseSacrifice(MechMaster killed)
    {
        var catalogue = MasterManager.Instance.mechDb;
        if (killed.sacrificeFor is not { } first || catalogue.GetMechData(first) is not { } kind)
            return null;
        if (!stage.CheckLayer(kind.layer, addr))
        {
            Log.Warn($"{addr}の{first.mechName}のレイヤーは空いてたので、生成");
            return kind;
        }

        if (killed.sacrificeForUnable is not { } second)
            return null;
        Log.Warn($"{addr}の{first.mechName}のレイヤーが空いてないので、{second.mechName}を生成");
        return catalogue.GetMechData(second);
    }
}
