using System.Collections;
using Hexfable.Board;

namespace Hexfable.Skills;

/// <summary>A passive that a character's skill gives to a unit: it scores when the unit goes off.</summary>
public sealed class ExtraScore : Passive<SkillData>
{
    const int Points = 1000;

    public override IEnumerator MakeEffect()
    {
        sm.AddScore(Points, Block.m2r(targetUnit!.addr), isEffect: false);
        yield break;
    }
}
