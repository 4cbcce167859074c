using System.Collections;

namespace Hexfable.Skills;

public sealed class IssunData : SkillData
{
    public int unitNum = 2;
}

/// <summary>The One-Inch Boy pops up on isolated blocks or, without any, on free ones.</summary>
public sealed class Issun : ClassicSkill<IssunData>
{
    protected override IEnumerable Perform()
    {
        var targets = DrawFromFirst(data.unitNum, Blocks(b => b.IsIsolated()), Blocks(b => b.IsVacant()));
        FlourishTemplates.Issun.Play(targets);
        foreach (var block in LookUpAgain(targets))
            PlaceUnit(block, unitData!);
        yield break;
    }
}
