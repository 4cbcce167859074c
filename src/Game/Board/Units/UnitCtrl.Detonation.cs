/*
 * Carries a unit from a hit to its end or back to readiness. TransitDetonate sets Detonate, the
 * next update calls GoOff, and WaitOutDetonation then holds the unit in Detonation until both the
 * timer and PermitVanish release it. A unit without a block then vanishes; one that still has its
 * block returns to Ignition.
 */
using System.Collections.Generic;
using Hexfable.Data;
using Hexfable.Engine.Scenes;

namespace Hexfable.Board;

public sealed partial class UnitCtrl
{
    const float DetonationSeconds = 0.5f;
    const int PhaseLogLength = 5;

    readonly Queue<LifePhase> phaseLog = [];
    /// <summary>
    /// The phase at the last LogPhaseChange; changes between two updates merge into one.
    /// </summary>
    LifePhase prePhase;
    float detonateTimer;
    bool isNoPermitVanish;

    /// <summary>Sets off an ignited unit, or any unit with a hit aimed at its layer.</summary>
    /// <returns>Whether the hit is new to the unit and finds it detonating.</returns>
    public bool TransitDetonate(DamageID damageSourceId, MapLayer? deadly = null, bool misfire = false)
    {
        if (IsNoPermitMultiDamage(damageSourceId))
            return false;
        SetNoPermitMultiDamage(damageSourceId);
        // A detonating unit no longer has the Ignition bit, so a further ordinary hit ends here
        // and returns true without costing a heart.
        if (!IsIgnition && deadly != MapLayer.Mid)
            return IsDetonate;

        if (deadly == MapLayer.Mid)
            heart = 0;
        else if (phase != LifePhase.Detonate && heart > 0)
            heart--;
        // Plain assignment drops the Move, Drag and Ignition bits; OnUpdate compares for equality,
        // so a leftover bit would keep GoOff from running.
        phase = LifePhase.Detonate;
        ChangeHeart(heart);
        if (!isShapeEffectOrigin && !misfire)
            stage.SubmitDetonateUnit(this);
        isNoPermitVanish = true;
        return true;
    }

    public void TransitReturnIgnition()
    {
        phase = LifePhase.Ignition;
        CloseEyes(OpenEyeType.Flash);
    }

    public void PermitVanish() => isNoPermitVanish = false;

    void GoOff()
    {
        detonateTimer = DetonationSeconds;
        // The local copy matters: HitOwnBlock may detach the unit and so clear baseBlock.
        if (baseBlock is { } block)
        {
            HitOwnBlock(block);
            CountForGoals();
        }
        phase = LifePhase.Detonation;
    }

    void HitOwnBlock(BlockCtrl block)
    {
        var shapeHit = isShapeEffectOrigin ? damageSources.Find(hit => hit.Has(DamageType.shape)) : null;
        var id = shapeHit is null ? new DamageID(DamageType.unitVanish) : new(shapeHit, DamageType.unitVanish);
        if (heart <= 0)
        {
            // Detached first, so the damage meets the block alone and WaitOutDetonation later
            // finds no block and lets the unit vanish.
            block.SetAttachUnit(null);
            block.Damage(id, withoutUnit: true);
        }
        else if (env is { isBreakUnitMech: true })
        {
            block.Damage(id, keepAttachUnit: true, withoutUnit: true);
        }
    }

    void WaitOutDetonation()
    {
        if (detonateTimer > 0)
            detonateTimer -= Clock.Delta;
        if (detonateTimer > 0 || isNoPermitVanish)
            return;

        if (baseBlock is null)
        {
            // GoOff has already counted this unit for the goals.
            Vanish(isNormaCount: false);
            return;
        }
        // Cleared so that the next detonation is submitted to the stage again.
        isShapeEffectOrigin = false;
        TransitReturnIgnition();
    }

    /// <summary>Reports a detonation that something has broken off.</summary>
    void LogPhaseChange()
    {
        if (phase == prePhase)
            return;
        phaseLog.Enqueue(phase);
        if (phaseLog.Count > PhaseLogLength)
            phaseLog.Dequeue();
        if (prePhase == LifePhase.Detonate && phase != LifePhase.Detonation)
            Log.Info($"{Clock.Frame}: detonate change:{string.Join(",", phaseLog)}");
        prePhase = phase;
    }
}
