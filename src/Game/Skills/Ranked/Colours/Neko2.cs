using System.Collections;
using System.Collections.Generic;
using System.Linq;
using Hexfable.Board;
using Hexfable.Engine.Scenes;
using Tamber;
using static Hexfable.Skills.SkillEffectManager;

namespace Hexfable.Skills;

/// <summary>The cat disguises the small clusters of its colour as the largest cluster next to them.</summary>
public sealed class Neko2 : RankedSkill<Neko2Data>
{
    /// <summary>One planned change of colour.</summary>
    public sealed class NekoTarget(BlockCtrl block, UnitData targetUnitData)
    {
        public readonly BlockCtrl block = block;
        public readonly UnitData targetUnitData = targetUnitData;

        /// <summary>The neighbours of other colours; none for a block that follows one of its own cluster.</summary>
        public readonly List<BlockCtrl>? neighbors;

        /// <summary>The neighbour with the largest cluster.</summary>
        public readonly BlockCtrl? maxBlock;

        public NekoTarget(BlockCtrl block, List<BlockCtrl> neighbors)
            : this(block, Largest(neighbors).unitData) => (this.neighbors, maxBlock) = (neighbors, Largest(neighbors));

        public void Change() => block.Change(targetUnitData);

        static BlockCtrl Largest(List<BlockCtrl> blocks) => blocks.MaxBy(block => block.sameColorCluster!.count)!;
    }

    protected override bool HasTargets => Strays().Count > 0;
    protected override bool EffectMayContinue => true;

    /// <summary>Whether the block's cluster touches a bare block of another colour.</summary>
    public bool CheckDifferentColor(BlockCtrl target) =>
        target.sameColorCluster?.members.Exists(member => BareAround(member).Any(block => block.color != color))
        == true;

    protected override IEnumerable Perform()
    {
        var pool = Strays();
        var main = StartEffect(data.effect);
        var (delay, opening) = (main.GetValue("delayConvert"), main.GetValue("timeWait"));
        var perTarget = main.GetValue("timeWaitPerEff");
        yield return opening;

        List<NekoTarget> targets = [];
        yield return Collect(pool, targets, perTarget);
        yield return UntilHit();
        variableEffects.ForEach(paw => paw.SetTrigger(Trigger.BOM));
        yield return delay;
        targets.ForEach(target => target.Change());
        yield return UntilFlightsEnd();
        yield return FinishEffect();
    }

    /// <summary>
    /// Draws a block in each frame. One inside its cluster goes back until a neighbour has a colour to pass on; where
    /// the clusters are out of date that may never happen, and it keeps its own.
    /// </summary>
    IEnumerable Collect(List<BlockCtrl> pool, List<NekoTarget> targets, float pause)
    {
        while (pool.Exists(block => PlansFor(block, targets).Count > 0))
        {
            var block = pool.RandomTakeOne();
            var plans = PlansFor(block, targets);
            if (plans.Count > 0 || !CheckDifferentColor(block))
                pool.Remove(block);
            foreach (var plan in plans)
            {
                targets.Add(plan);
                AddFlight(data.variableEffect, Block.m2r(block.addr)).StartEffect();
                yield return pause;
            }
            yield return null;
        }
    }

    List<NekoTarget> PlansFor(BlockCtrl block, List<NekoTarget> planned)
    {
        if (!CheckDifferentColor(block))
            return [];
        var around = BareAround(block);
        if (around.FindAll(other => other.color != color && other.sameColorCluster?.count > 0) is [_, ..] others)
            return [new(block, others)];
        return
        [
            .. around
                .Select(mate => planned.Find(target => target.block == mate))
                .OfType<NekoTarget>()
                .Select(target => new NekoTarget(block, target.targetUnitData)),
        ];
    }

    List<BlockCtrl> Strays() => BareOwnBlocks().FindAll(block => block.sameColorCluster?.count <= rank);

    List<BlockCtrl> BareAround(BlockCtrl block) => stage.SearchAroundBlocks(block).FindAll(SkillTargets.IsBare);
}

public sealed class Neko2Data : SkillData
{
    public ITemplate<SkillEffectManager> effect = null!;
    public ITemplate<SkillEffectManager> variableEffect = null!;
    public int level = 1;
}
