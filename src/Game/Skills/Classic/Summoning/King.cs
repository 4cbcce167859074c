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

    public override IEnumerator MakeEffect()
    {
        king = CreateOnStage(data.effect);
        king.CompleteWithFirstObject();
        king.AttackEffect(0);
        while (!king.IsPast(king.CheckSE(0), Sounds?.スキル_王様))
            yield return null;
        while (!king.IsPast(king.CheckBom(0)))
            yield return null;
        if (!king.IsOver)
            StatusManager.Instance!.AddScore(data.score, Vector2.Zero);
        while (!king.IsOver)
            yield return null;
    }

    public override void Cleanup() => Discard(ref king);
}
