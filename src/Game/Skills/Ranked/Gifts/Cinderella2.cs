using System.Collections;
using Hexfable.Board;
using Hexfable.Engine.Scenes;

namespace Hexfable.Skills;

/// <summary>Cinderella turns back the clock by some moves, and by more when midnight is near.</summary>
public sealed class Cinderella2 : RankedSkill<Cinderella2Data>
{
    protected override bool EffectMayContinue => true;

    protected override IEnumerable Perform()
    {
        var moves = sm.GetMoves() > ByRank(data.border1, data.border2, data.border3) ? data.defaultNum : data.extraNum;
        var pause = StartEffect(data.effect).GetValue("timeWaitPerAddMove");
        yield return UntilHit();
        for (var i = 0; i < moves; i++)
        {
            sm.IncMoves(1);
            yield return pause;
        }
        yield return UntilEffectEnds();
    }
}

public sealed class Cinderella2Data : SkillData
{
    public ITemplate<SkillEffectManager> effect = null!;
    public int level = 1;

    /// <summary>The moves given while more than the border are left.</summary>
    public int defaultNum = 3;

    /// <summary>The moves given at or below the border.</summary>
    public int extraNum = 5;

    /// <summary>The border of moves left, by rank.</summary>
    public int border1 = 5,
        border2 = 7,
        border3 = 9;
}
