using System.Collections;
using System.Collections.Generic;
using System.Linq;
using Hexfable.Board;
using Hexfable.Engine.Scenes;

namespace Hexfable.Skills;

/// <summary>The Match Girl burns the blocks of her colour one after another, and each flame flies to the score.</summary>
public sealed class Matchgirl2 : RankedSkill<Matchgirl2Data>
{
    /// <summary>Shows the running total, and removes itself.</summary>
    SkillEffectManager? scoreEffect;

    protected override bool HasTargets => BareOwnBlocks().Count > 0;
    protected override bool EffectMayContinue => true;

    /// <summary>Burns the blocks beside the skill's task. One that survives its hit stays in sight.</summary>
    public IEnumerator StartTrail(List<BlockCtrl> myBlocks)
    {
        var pause = effect!.GetValue("timeWaitPerEffect");
        var id = new DamageID(DamageType.skill | DamageType.nazori);
        foreach (var (block, flame) in myBlocks.Zip(variableEffects).ToArray())
        {
            Strike(block, id);
            if (block is { IsAlive: true, IsKilled: true })
                block.baseRender.Color = block.baseRender.Color.WithAlpha(0);
            flame.StartEffect();
            yield return pause;
        }
    }

    protected override IEnumerable Perform()
    {
        if (BareOwnBlocks() is [_, ..] myBlocks)
            yield return Burn(myBlocks);
        yield return CloseModeIfDue();
    }

    IEnumerable Burn(List<BlockCtrl> myBlocks)
    {
        var score = ByRank(data.score1, data.score2, data.score3);
        var tally = MarkerPosition("ScorePositionNull");
        foreach (var block in myBlocks)
            AddFlight(data.variableEffect, Block.m2r(block.addr), tally);
        StartEffect(data.effect);
        scoreEffect = data.scoreEffect.Create(targetTransform);

        yield return UntilHit();
        StartRoutine(StartTrail(myBlocks));
        yield return CountArrivals(scoreEffect, tally, score);
        yield return FinishEffect();
    }
}

public sealed class Matchgirl2Data : SkillData
{
    public ITemplate<SkillEffectManager> effect = null!;
    public ITemplate<SkillEffectManager> variableEffect = null!;
    public ITemplate<SkillEffectManager> scoreEffect = null!;
    public int level = 1;

    /// <summary>The score for each block, by rank.</summary>
    public int score1 = 100,
        score2 = 200,
        score3 = 300;
}
