/*
 * Visits a few units in turn with a flight each, then sets off a burst on their blocks together.
 * Perform chooses the units, and Visit keeps flights and blocks in the same order so that they can
 * be paired for the burst. Cleanup destroys only the variable effects, so the main one can outlast
 * the skill.
 */
using System;
using System.Collections;
using System.Linq;
using Hexfable.Board;
using Hexfable.Data;
using Hexfable.Engine.Scenes;
using Hexfable.Rules;
using static Hexfable.Skills.SkillEffectManager;

namespace Hexfable.Skills;

/// <summary>Peter Pan's fairy visits the nearest units. The small ones grow, and then all of them burst together.</summary>
public sealed class Peter2 : RankedSkill<Peter2Data>
{
    /// <summary>The main effect always continues, and removes itself.</summary>
    public override void Cleanup() => variableEffects.DestroyAll();

    protected override IEnumerable Perform()
    {
        // Distance decides who is taken, mx only the order of visits, highest first. FreeUnits can
        // include the skill's own unit, so rank 1 visits that and one other.
        UnitCtrl[] units = [.. FreeUnits.Take(rank + 1).OrderByDescending(unit => unit.mx)];
        if (units.Length > 0)
            yield return Visit(units);
        yield return CloseModeIfDue();
    }

    IEnumerable Visit(UnitCtrl[] units)
    {
        // Taken before Resize replaces any unit, because the burst needs the blocks and not the
        // old units. FreeUnits admits only units with a block, so none is null here.
        var blocks = Array.ConvertAll(units, unit => unit.baseBlock!);
        var main = StartEffect(data.effect);
        var (opening, perUnit) = (main.GetValue("timeWait"), main.GetValue("timeWaitPerUnit"));
        var beforeGrowth = main.GetValue("timeWaitGiveLinePerUnit");
        yield return opening;

        foreach (var unit in units)
        {
            AddFlight(data.variableEffect, Block.m2r(unit.addr)).StartEffect();
            yield return beforeGrowth;
            if (unit.sml == Block.SMLType.S)
                yield return Resize(unit, Block.SMLType.M);
            yield return perUnit;
        }
        yield return UntilHit();
        foreach (var (dust, block) in variableEffects.Zip(blocks))
        {
            dust.SetTrigger(Trigger.BOM);
            // The dust still bursts where the block has gone, but no shape effect is submitted.
            if (!block.IsAlive)
                continue;
            stage.SubmitShapeEffects(block.addr, null, ShapeType.Remainder, 0);
            block.SubmitShapeEffectOrigin();
        }
        yield return UntilFlightsEnd();
        main.SetTrigger(Trigger.FINISH);
        // Checking IsAlive as well keeps the wait from hanging if the effect goes before it
        // signals CONTINUE.
        yield return Until(() => !main.IsAlive || main.CheckTrigger(Trigger.CONTINUE));
    }
}

public sealed class Peter2Data : SkillData
{
    public ITemplate<SkillEffectManager> effect = null!;
    public ITemplate<SkillEffectManager> variableEffect = null!;
    public int level = 1;
}
