/*
 * Throws up to one shard for each rank and lets each splinter where it lands. Perform first picks
 * distinct targets through BestCandidates, then adds one flight for each in the same order. That
 * order matters, because Arrivals reports only an index, which Shatter's target is looked up by.
 */
using System.Collections;
using System.Collections.Generic;
using System.Linq;
using Hexfable.Board;
using Hexfable.Engine.Scenes;
using Hexfable.Shell;
using Tamber;

namespace Hexfable.Skills;

/// <summary>The Snow Queen throws a shard for each rank, at the goals first. Each splinters onto three neighbours.</summary>
public sealed class Snowqween2 : RankedSkill<Snowqween2Data>
{
    const int Splinters = 3;

    protected override IEnumerable Perform()
    {
        List<BlockCtrl> targets = [];
        // An empty candidate list adds nothing, so there may be fewer targets than ranks.
        for (var shard = 0; shard < rank; shard++)
            targets.AddRange(BestCandidates(targets).ShuffleTake(1));
        if (targets.Count == 0)
            yield break;

        foreach (var target in targets)
            AddFlight(data.variableEffect, OriginPosition, Block.m2r(target.addr));
        LaunchAll();
        AudioManager.PlayOneShot(nameof(AudioManager.スキル_王様_BOM));
        yield return Arrivals(i => Shatter(targets[i]));
    }

    /// <summary>
    /// The pools are tried in order: each goal slot, isolated blocks, then whatever is no hole.
    /// Taken blocks and the origin are removed before a pool is judged empty, so if the only goal
    /// pool holds two blocks, a third shard falls through to the isolated ones.
    /// </summary>
    BlockCtrl[] BestCandidates(List<BlockCtrl> taken) =>
        Enumerable
            .Range(0, GoalSlots)
            .Select(GoalCandidates)
            .Concat([BLOCKS.Where(SkillTargets.IsIsolated), BLOCKS.Where(SkillTargets.IsNoHole)])
            .Select(blocks => blocks.Except(taken).Where(block => block.addr != origin).ToArray())
            .FirstOrDefault(blocks => blocks.Length > 0, []);

    void Shatter(BlockCtrl target)
    {
        var around = stage.SearchAroundBlocks(target, isIncludeVoid: true).Where(SkillTargets.IsNoHole);
        // One id covers the up to four hits of a shard, the target last; another shard gets its
        // own.
        var id = new DamageID(DamageType.skill);
        foreach (var block in around.ShuffleTake(Splinters).Append(target))
        {
            AddHitMark(data.hitEffect, block);
            Strike(block, id);
        }
    }
}

public sealed class Snowqween2Data : SkillData
{
    public ITemplate<SkillEffectManager> variableEffect = null!;
    public ITemplate<EffectWithArg> hitEffect = null!;
}
