using System.Collections;
using System.Collections.Generic;
using System.Linq;
using Hexfable.Board;
using Hexfable.Engine.Scenes;
using Tamber;

namespace Hexfable.Skills;

public sealed class TestIkkyu2Data : SkillData
{
    public ITemplate<SkillEffectManager> effect = null!;
    public ITemplate<SkillEffectManager> variableEffect = null!;
    public ITemplate<SkillEffectManager> scoreEffect = null!;

    /// <summary>The score for each target, by rank.</summary>
    public int score1 = 100,
        score2 = 200,
        score3 = 300;
}

/// <summary>A prototype that scores for every block that stands for an open goal.</summary>
public sealed class TestIkkyu2 : RankedSkill<TestIkkyu2Data>
{
    /// <summary>Outlives the skill, and removes itself.</summary>
    SkillEffectManager? scoreEffect;

    protected override bool EffectMayContinue => true;

    /// <summary>Unlike those of its family, the main effect of the first use hangs on the unit.</summary>
    public override IEnumerator MakeEffect() => Routine(Perform());

    protected override IEnumerable Perform()
    {
        var candidates = Enumerable.Range(0, GoalSlots).SelectMany(GoalCandidates);
        List<BlockCtrl> targets = [.. candidates.Where(block => block.addr != origin).ShuffleTake()];
        var scoreEach = ByRank(data.score1, data.score2, data.score3);
        var main = StartEffect(data.effect);
        var targeting = main.GetValue("timeWaitTargeting");
        var scorePosition = MarkerPosition("ScorePositionNull");

        targetTransform = stage.Node;
        foreach (var arrow in targets.ConvertAll(block => AddFlight(data.variableEffect, Block.m2r(block.addr))))
        {
            arrow.StartEffect();
            NumberOn(arrow, "CatHand/VariableScore/AnmGroup/NumberU").SetValue(scoreEach);
            yield return targeting / targets.Count;
        }

        scoreEffect = data.scoreEffect.Create(targetTransform);
        var delay = main.GetValue("delayConvert");
        yield return main.GetValue("timeWait");
        yield return UntilHit();
        variableEffects.ForEach(arrow => arrow.SetTrigger(SkillEffectManager.Trigger.BOM));
        yield return delay;

        yield return CountArrivals(scoreEffect, scorePosition, scoreEach);
        yield return FinishEffect();
    }
}
