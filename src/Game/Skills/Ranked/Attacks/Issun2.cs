/*
 * Picks its targets once, sends one needle to each, and strikes a block when the needle with the
 * same index arrives. HasTargets and Perform share CanWeaken, so both go by the same rule.
 */
using System.Collections;
using System.Linq;
using Hexfable.Board;
using Hexfable.Engine.Scenes;
using Tamber;

namespace Hexfable.Skills;

/// <summary>The One-Inch Boy's needles fly at the obstacles with the most hit points left.</summary>
public sealed class Issun2 : RankedSkill<Issun2Data>
{
    protected override bool HasTargets => BLOCKS.Exists(CanWeaken);

    public override void Cleanup() => ReleaseFlights();

    protected override IEnumerable Perform()
    {
        // The sort is stable, so shuffling first leaves blocks with equal remaining hit points in
        // random order. Ranks 1, 2 and 3 take up to 3, 5 and 7 targets.
        BlockCtrl[] targets =
        [
            .. BLOCKS
                .Where(CanWeaken)
                .ShuffleTake()
                .OrderByDescending(block => block.GetHp() - block.GetDamege())
                .Take(2 * rank + 1),
        ];
        foreach (var (i, target) in targets.Index())
            AddFlight(data.variableEffect, OriginPosition, Block.m2r(target.addr)).Node.Name = $"StarArrow{i}";
        LaunchAll();
        yield return Arrivals(i => Strike(targets[i]));
    }

    bool CanWeaken(BlockCtrl block) =>
        block is { IsAlive: true, IsAttachMechWeakeningGimmic: true, IsAttachMech: true, canBreak: true }
        && block.addr != origin;
}

public sealed class Issun2Data : SkillData
{
    public int level = 1;
    public ITemplate<SkillEffectManager> variableEffect = null!;
}
