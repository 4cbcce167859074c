/*
 * Plays one effect to its end and adds a fixed score at its hit moment, leaving the blocks alone.
 */
using System.Collections;
using System.Numerics;
using Hexfable.Engine.Scenes;
using Hexfable.Rules;

namespace Hexfable.Skills;

public sealed class KingData : SkillData
{
    public ITemplate<SkillEffectController> effect = null!;
    public int score = 1000;
}

/// <summary>The king's parade earns a fixed score.</summary>
public sealed class King : ClassicSkill<KingData>
{
    SkillEffectController? king;

    protected override IEnumerable Perform()
    {
        king = CreateOnStage(data.effect);
        king.CompleteWithFirstObject();
        king.AttackEffect(0);
        yield return king.UntilSound(0, Sounds?.スキル_王様);
        yield return king.UntilHit(0);
        // If the effect is already over when the wait for the hit returns, no score is given.
        if (!king.IsOver)
            StatusManager.Instance!.AddScore(data.score, Vector2.Zero);
        yield return king.UntilOver();
    }

    public override void Cleanup() => Discard(ref king);
}
