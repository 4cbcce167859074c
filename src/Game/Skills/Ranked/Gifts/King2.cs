/*
 * Collects a tribute from each bare block of the skill's colour and adds a single score for them
 * all. Perform counts the blocks and fixes the score first, so that the main effect can be given
 * it before it starts. The tributes then launch in turn, and only when they are over is the effect
 * told to finish and the score added.
 */
using System.Collections;
using Hexfable.Board;
using Hexfable.Engine.Scenes;
using static Hexfable.Skills.SkillEffectManager;

namespace Hexfable.Skills;

/// <summary>The king takes tribute from every block of his colour, and turns it into one great score.</summary>
public sealed class King2 : RankedSkill<King2Data>
{
    const float LaunchSeconds = 0.05f;

    protected override bool EffectMayContinue => true;

    protected override IEnumerable Perform()
    {
        var subjects = BareOwnBlocks();
        // Leaves before any effect is made, so the base score is not paid without a subject.
        if (subjects.Count == 0)
            yield break;
        // With the default data, ten blocks at rank 2 give 4000 + 10 * 200 = 6000.
        var score =
            ByRank(data.baseScore1, data.baseScore2, data.baseScore3)
            + subjects.Count * ByRank(data.extraScore1, data.extraScore2, data.extraScore3);
        var main = CreateEffect(data.effect);
        foreach (var block in subjects)
            AddFlight(data.variableEffect, Block.m2r(block.addr), OriginPosition);
        main.SetScore(score);
        main.StartEffect();
        var beforeScore = main.GetValue("timeWaitAddScore");

        yield return UntilHit();
        yield return LaunchInTurn(LaunchSeconds);
        // Nothing happens on landing; the call only holds FINISH back until the last tribute is
        // over.
        yield return Arrivals(static _ => { });
        main.SetTrigger(Trigger.FINISH);
        yield return beforeScore;
        sm.AddScore(score, OriginPosition, isEffect: false);
        yield return UntilEffectEnds();
    }
}

public sealed class King2Data : SkillData
{
    public ITemplate<SkillEffectManager> effect = null!;
    public ITemplate<SkillEffectManager> variableEffect = null!;
    public int level = 1;
    public int baseScore1 = 2000,
        baseScore2 = 4000,
        baseScore3 = 6000;

    /// <summary>The score for each block, by rank.</summary>
    public int extraScore1 = 100,
        extraScore2 = 200,
        extraScore3 = 300;
}
