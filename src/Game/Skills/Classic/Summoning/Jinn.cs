using System.Collections;
using System.Linq;
using Hexfable.Rules;
using Tamber;

namespace Hexfable.Skills;

public sealed class JinnData : SkillData
{
    /// <summary>The most units replaced by one use.</summary>
    public int 対象数_ターン = 2;
}

/// <summary>The genie trades units that lack hearts for new ones: the more hearts left, the larger the new unit.</summary>
public sealed class Jinn : ClassicSkill<JinnData>
{
    const int FullHearts = 3;

    protected override IEnumerable Perform()
    {
        foreach (var block in Blocks(b => b.GetAttachUnit()?.heart < FullHearts).ShuffleTake(data.対象数_ターン))
        {
            if (
                DeckManager.Instance!.GetAllSizes(block.color).ElementAtOrDefault(block.GetAttachUnit()!.heart) is
                { } kind
            )
                PlaceUnit(block, kind);
        }
        yield break;
    }
}
