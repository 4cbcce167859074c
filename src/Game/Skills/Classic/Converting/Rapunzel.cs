using System;
using System.Collections;
using System.Collections.Generic;
using System.Linq;
using Hexfable.Board;
using Hexfable.Engine.Scenes;

namespace Hexfable.Skills;

public sealed class RapunzelData : SkillData
{
    /// <summary>Seconds of pause after each cell.</summary>
    public float waitTime = 0.02f;

    /// <summary>The length of the line, its first block included.</summary>
    public int convNum = 3;
}

/// <summary>Rapunzel lets an isolated block down into a straight line of its own kind.</summary>
public sealed class Rapunzel : ClassicSkill<RapunzelData>
{
    Block.IVector2 targetAddr;

    /// <summary>The complete lines that start at <see cref="targetAddr"/>.</summary>
    List<List<BlockCtrl>> targetList = [];

    protected override IEnumerable Perform()
    {
        targetList = [];
        FlourishTemplates.Rapunzel.Announce();
        if (DrawOneByOne(Blocks(b => b.IsIsolated())).FirstOrDefault(CollectLines) is not { } root)
            yield break;

        var kind = root.unitData;
        foreach (var block in targetList[Dice.Range(0, targetList.Count)])
        {
            block.Change(kind);
            FlourishTemplates.Rapunzel.Mark(block.addr);
            yield return data.waitTime;
        }
    }

    bool CollectLines(BlockCtrl root)
    {
        targetAddr = root.addr;
        foreach (var dir in SkillTargets.Clockwise)
            AddToTargetList(GetDirList(dir, data.convNum), data.convNum);
        return targetList.Count > 0;
    }

    /// <summary>The bare blocks among so many cells in a direction.</summary>
    List<BlockCtrl> GetDirList(Block.Dir6 dir, int count) =>
        [.. BlocksOn(targetAddr.Ray(dir).Prepend(targetAddr).Take(Math.Max(1, count))).Where(b => b.IsBare())];

    void AddToTargetList(List<BlockCtrl> list, int count)
    {
        if (list.Count == count)
            targetList.Add(list);
    }
}
