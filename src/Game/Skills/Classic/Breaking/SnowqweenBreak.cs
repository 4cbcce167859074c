using System.Collections;
using Tamber;

namespace Hexfable.Skills;

public sealed class SnowqweenBreakData : SkillData
{
    /// <summary>Blocks removed by one use.</summary>
    public int 除去数_ターン = 7;
}

/// <summary>The Snow Queen shatters isolated blocks.</summary>
public sealed class SnowqweenBreak : ClassicSkill<SnowqweenBreakData>
{
    protected override IEnumerable Perform()
    {
        Strike(LookUpAgain(Blocks(b => b.IsIsolated()).ShuffleTake(data.除去数_ターン)));
        yield break;
    }
}
