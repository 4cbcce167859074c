/*
 * Runs when the supplied blocks have come to rest and decides whether the chain goes on. It clears
 * out finished units, collects gems at the route ends, then asks the possible sources of a new
 * link in turn and sets the next phase from the answer.
 */
using System.Linq;
using Hexfable.Board;
using Hexfable.Data;
using Hexfable.Engine.Scenes;
using Hexfable.Shell;

namespace Hexfable.Rules;

public partial class StageManager
{
    /// <summary>Waits for the blocks to land, then looks for the next link of the chain.</summary>
    void PseudoPhysicsSupplyDropWait()
    {
        // Returning leaves phase as it is, so the wait goes on.
        if (!isInPlay || BLOCKS.Exists(static block => block.IsMove))
            return;

        UNITS.RemoveAll(unit => !unit.IsAlive || unit.IsVanished);
        foreach (var unit in UNITS.Where(unit => unit.heart > 0 && unit.baseBlock is null))
            Log.Warn($"unit ({unit.Node.Name}) base block not found");
        UpdateBlockClusterInfo();
        CollectAtRouteEnds();

        // The order matters: the first source that answers true stops the search, and the later
        // ones are not run in this pass.
        var chains =
            GetKilledBlockNum() > 0
            || QueueLockedUnitSkills()
            || CastJoinedUnits()
            || QueueModeSkillStep()
            || RunMechDropActions();
        phase = chains ? Phase.MakeEffect : Phase.BlockChainCheck;
    }

    /// <summary>A gem that has reached the bottom of its route leaves the board.</summary>
    void CollectAtRouteEnds()
    {
        foreach (var route in DROP_ROUTE_MAP)
        {
            if (SearchBlock(route[0].addr) is not { IsAttachMechDieTerm: true } block || !block.CheckDrop(false))
                continue;
            block.Damage(new DamageID(0), 1, deadly: MapLayer.Mid);
            AudioManager.InstanceOrNull?.ダイヤモンドが落ちる音.PlayOneShot();
        }
    }

    bool QueueLockedUnitSkills()
    {
        var queued = false;
        // The loop does not stop at the first hit, so all skills that decide now are queued
        // together.
        foreach (var unit in UNITS.ToArray())
        {
            if (unit.skill is not { isLocked: true } skill || !skill.TryDecide())
                continue;
            EnqueueSkill(skill);
            queued = true;
        }
        return queued;
    }

    bool CastJoinedUnits()
    {
        RetireFinishedPassives();
        CheckMatchUnit(false);
        // CheckMatchUnit returns nothing, so success is read from the kill count, which was not
        // above 0 when the chain test began.
        return GetKilledBlockNum() > 0;
    }

    bool RunMechDropActions()
    {
        Prune(MECHS);
        if (!MECHS.Exists(mech => mech.IsCustomActionAfterDrop()))
            return false;
        var acted = false;
        // The |= operator does not short-circuit, so each mech in the snapshot acts even after one
        // has returned true.
        foreach (var mech in MECHS.ToArray())
            acted |= mech.CustomActionAfterDrop();
        return acted;
    }
}
