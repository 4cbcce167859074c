using System;
using System.Collections;
using System.Collections.Generic;
using Hexfable.Board;
using Hexfable.Engine.Scenes;
using Hexfable.Rules;
using Hexfable.Shell;

namespace Hexfable.Skills;

/// <summary>The settings of a passive that sends things flying to other cells.</summary>
public abstract class VolleyData : SkillData
{
    /// <summary>One of the things that fly.</summary>
    public ITemplate<SkillEffectManager> effect = null!;
    public int count = 3;
}

/// <summary>
/// A passive that sends one effect to each of its targets. A firing keeps its state to itself, since it may outlive
/// its obstacle or overlap with the next firing.
/// </summary>
public abstract class VolleyPassive<TData> : CellPassive<TData>
    where TData : VolleyData
{
    /// <summary>The effects of the firings that are over.</summary>
    readonly List<SkillEffectManager> effects = [];

    public override void CreateForUnitCtrl(UnitCtrl uc, bool isAvailable)
    {
        uc.icon_FishSkill01.Node.SetActive(true);
        base.CreateForUnitCtrl(uc, isAvailable);
    }

    public override IEnumerator MakeEffect()
    {
        var targets = ChooseTargets();
        var flights = Launch(targets);
        AudioManager.PlayUnitMatch(StatusManager.Instance!.GetChain());
        var land = BeginLandings();

        foreach (var frame in flights.Landings(i => LandIfThere(targets[i])))
            yield return frame;
        while (!flights.TrueForAll(SkillEffects.IsSpent))
            yield return null;
        effects.AddRange(flights);

        void LandIfThere(BlockCtrl target)
        {
            if (target.IsAlive)
                land(target);
        }
    }

    public override void Cleanup()
    {
        effects.DestroyAll();
        base.Cleanup();
    }

    /// <summary>The target of the flight with that index, out of the blocks that are still free; null for none.</summary>
    protected abstract BlockCtrl? ChooseTarget(int index, Func<BlockCtrl, bool> isFree);

    /// <summary>Gives what the flights of one firing do to their targets.</summary>
    protected abstract Action<BlockCtrl> BeginLandings();

    List<BlockCtrl> ChooseTargets()
    {
        List<BlockCtrl> targets = [];
        for (var i = 0; i < data.count; i++)
        {
            if (
                ChooseTarget(i, block => block.IsAlive && block.addr != Origin && !targets.Contains(block)) is
                { } target
            )
                targets.Add(target);
        }
        return targets;
    }

    List<SkillEffectManager> Launch(List<BlockCtrl> targets)
    {
        targetTransform = stage.Node;
        List<SkillEffectManager> flights = [];
        foreach (var target in targets)
        {
            var flight = data.effect.Prepare(targetTransform);
            flight.Node.Name = $"StarArrow{flights.Count}";
            flight.SetFlight(Block.m2r(Origin), Block.m2r(target.addr));
            flight.StartEffect();
            flights.Add(flight);
        }
        return flights;
    }
}
