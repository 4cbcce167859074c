/*
 * Enlarges units by sending a flight to each and resizing it on landing. Perform fixes the targets
 * before anything moves and adds the flights in the same order, so the index of a landing finds
 * its unit. The units are resized while later flights may still be under way, and the effect
 * finishes after the flights end.
 */
using System.Collections;
using System.Collections.Generic;
using System.Linq;
using Hexfable.Board;
using Hexfable.Engine.Scenes;

namespace Hexfable.Skills;

/// <summary>Red Riding Hood hands out cakes that make the nearest units large, the small ones first.</summary>
public sealed class Akazukin2 : RankedSkill<Akazukin2Data>
{
    protected override bool HasTargets => Hungry.Any();
    protected override bool EffectMayContinue => true;

    IEnumerable<UnitCtrl> Hungry => OtherUnits.Where(unit => unit.sml != Block.SMLType.L && !HaveExtraPassive(unit));

    protected override IEnumerable Perform()
    {
        // The sort is stable, so units of one size stay nearest first. Rank 1 takes up to three,
        // rank 3 up to five.
        UnitCtrl[] targets = [.. Hungry.OrderBy(unit => unit.sml).Take(rank + 2)];
        var pause = StartEffect(data.effect).GetValue("timeWaitPerCake");
        foreach (var target in targets)
            AddFlight(data.variableEffect, OriginPosition, Block.m2r(target.addr));

        yield return UntilHit();
        yield return LaunchInTurn(pause);
        Queue<int> served = [];
        foreach (var frame in variableEffects.Landings(served.Enqueue))
        {
            // The landing callback can't wait, but Resize spans a frame, so landed indexes queue
            // up and are drained here.
            while (served.TryDequeue(out var i))
                yield return Resize(targets[i], Block.SMLType.L);
            yield return frame;
        }
        yield return UntilFlightsEnd();
        yield return FinishEffect();
    }
}

public sealed class Akazukin2Data : SkillData
{
    public ITemplate<SkillEffectManager> effect = null!;
    public ITemplate<SkillEffectManager> variableEffect = null!;
    public int level = 1;
}
