using System;
using System.Collections;
using System.Collections.Generic;
using System.Numerics;
using Hexfable.Board;
using Hexfable.Engine.Scenes;
using Hexfable.Shell;
using static Hexfable.Skills.SkillEffectManager;

namespace Hexfable.Skills;

public abstract partial class RankedSkill<TData>
{
    /// <summary>The main effect, while the skill runs.</summary>
    protected SkillEffectManager? effect;

    /// <summary>One effect for each target, in the order of the targets.</summary>
    protected readonly List<SkillEffectManager> variableEffects = [];
    protected readonly List<Node> hitEffects = [];

    /// <summary>The main effect may end with CONTINUE, and is then left to remove itself.</summary>
    protected virtual bool EffectMayContinue => false;

    public override void Cleanup()
    {
        variableEffects.DestroyAll();
        if (!EffectMayContinue || effect.IsSpent())
        {
            effect?.Node.Destroy();
            effect = null;
        }
        hitEffects.DestroyAll();
        base.Cleanup();
    }

    /// <summary>Makes the main effect, ready for its parameters. It knows where the unit stands.</summary>
    protected SkillEffectManager CreateEffect(ITemplate<SkillEffectManager> template)
    {
        effect = template.Prepare(targetTransform);
        effect.SetOwnPosition(OriginPosition);
        return effect;
    }

    /// <summary>Makes and starts a main effect that needs no parameter but its level.</summary>
    protected SkillEffectManager StartEffect(ITemplate<SkillEffectManager> template, int level = 1)
    {
        var main = CreateEffect(template);
        main.SetLevel(level);
        main.StartEffect();
        return main;
    }

    /// <summary>Adds a variable effect, which waits to be started.</summary>
    protected SkillEffectManager AddFlight(ITemplate<SkillEffectManager> template, Vector2 start, Vector2 end = default)
    {
        var flight = template.Prepare(targetTransform);
        flight.SetFlight(start, end);
        variableEffects.Add(flight);
        return flight;
    }

    protected void AddHitMark(ITemplate<EffectWithArg> template, BlockCtrl block) =>
        hitEffects.Add(template.CreateOn(block.addr, stage.Node));

    /// <summary>Waits for the main effect's BOM.</summary>
    protected IEnumerable UntilHit() => Until(() => effect.HasLanded());

    /// <summary>Waits for the main effect's DESTROY; or for its CONTINUE, where it may continue.</summary>
    protected IEnumerable UntilEffectEnds() => Until(() => EffectMayContinue ? effect.HasEnded() : effect.IsSpent());

    /// <summary>Asks the main effect to wrap up, and waits until it has.</summary>
    protected IEnumerable FinishEffect()
    {
        effect?.SetTrigger(Trigger.FINISH);
        yield return UntilEffectEnds();
    }

    /// <summary>Waits for BOM, deals hits that share one id, and re-arms the main effect for the next group.</summary>
    protected IEnumerable HitGroup(Func<DamageID, IEnumerable> hits)
    {
        yield return UntilHit();
        yield return hits(new(DamageType.skill));
        effect?.SetBoolBom(false);
    }

    /// <summary>A hit group that falls in a single frame.</summary>
    protected IEnumerable HitGroup(IEnumerable<BlockCtrl> blocks) =>
        HitGroup(id =>
        {
            foreach (var block in blocks)
                Strike(block, id);
            return Array.Empty<object>();
        });

    /// <summary>Lets go of variable effects whose nodes remove themselves.</summary>
    protected void ReleaseFlights()
    {
        variableEffects.ForEach(flight => flight.RemoveFromNode());
        variableEffects.Clear();
    }

    protected void LaunchAll() => variableEffects.ForEach(flight => flight.StartEffect());

    /// <summary>Starts the variable effects in order, with a pause after each.</summary>
    protected IEnumerable LaunchInTurn(float secondsApart)
    {
        foreach (var flight in variableEffects)
        {
            flight.StartEffect();
            yield return secondsApart;
        }
    }

    /// <summary>Reports the index of each variable effect as it lands, then waits until all are over.</summary>
    protected IEnumerable Arrivals(Action<int> arrive)
    {
        yield return variableEffects.Landings(arrive);
        yield return UntilFlightsEnd();
    }

    /// <summary>Scores for each variable effect that lands. The counter starts with the first, and shows the total.</summary>
    protected IEnumerable CountArrivals(SkillEffectManager counter, Vector2 position, int scoreEach)
    {
        var (number, counted) = (NumberOn(counter, "AnmGroup/NumberU"), 0);
        return Arrivals(_ =>
        {
            if (counted++ == 0)
            {
                counter.SetFlight(position, default);
                counter.StartEffect();
            }
            number.SetValue(counted * scoreEach);
            sm.AddScore(scoreEach, OriginPosition, isEffect: false);
        });
    }

    protected static Number NumberOn(SkillEffectManager shown, string path) => shown.Node.Find(path)!.Require<Number>();

    protected IEnumerable UntilFlightsEnd() => Until(() => variableEffects.TrueForAll(SkillEffects.IsSpent));
}
