using System.Collections;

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
        var targets = DrawFromFirst(data.除去数_ターン, Blocks(b => b.IsIsolated()));
        FlourishTemplates.SnowqweenBreak.Play(targets);
        Strike(LookUpAgain(targets));
        yield break;
    }
}
