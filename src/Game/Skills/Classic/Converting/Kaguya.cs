using System.Collections;
using System.Collections.Generic;
using Hexfable.Board;
using Tamber;

namespace Hexfable.Skills;

public sealed class KaguyaData : SkillData
{
    /// <summary>Neighbours added by one use.</summary>
    public int 追加数_ターン = 2;
}

/// <summary>Princess Kaguya lets a small cluster of her colour grow.</summary>
public sealed class Kaguya : ConvertingSkill<KaguyaData>
{
    /// <summary>The candidates that have not been tried.</summary>
    List<BlockCtrl> myBlocks = [];

    protected override IEnumerable Perform()
    {
        myBlocks = Blocks(b => b.IsVacant() && b.color == color && b.sameColorCluster?.count is >= 1 and <= 5);
        List<BlockCtrl> targets = [.. DrawSeed(myBlocks)?.Neighbors.ShuffleTake(data.追加数_ターン) ?? []];
        FlourishTemplates.Kaguya.Play(targets);
        targets.ForEach(block => block.Change(unitData));
        yield break;
    }
}
