using System.Collections;
using System.Collections.Generic;
using System.Linq;
using Hexfable.Board;
using Hexfable.Engine.Scenes;

namespace Hexfable.Skills;

/// <summary>Princess Kaguya draws the nearest units moonward, each to the highest free cell of its column.</summary>
public sealed class Kaguya2 : RankedSkill<Kaguya2Data>
{
    const float LiftSeconds = 0.1f;

    /// <summary>No block lies above the unit.</summary>
    public bool IsHighest(UnitCtrl unit) => ColumnFromTop(unit.mx).FirstOrDefault()?.addr == unit.addr;

    /// <summary>The highest bare block above that one, whatever lies between them.</summary>
    public BlockCtrl? GetHighestBlock(BlockCtrl block) =>
        ColumnFromTop(block.mx).TakeWhile(above => above.my > block.my).FirstOrDefault(SkillTargets.IsBare);

    protected override IEnumerable Perform()
    {
        FlourishTemplates.Kaguya2.Announce();
        foreach (var unit in FreeUnits.Where(unit => !IsHighest(unit)).Take(rank + 3).ToArray())
        {
            if (unit.baseBlock is not { } from || GetHighestBlock(from) is not { } to)
                continue;
            if (CheapestUnit(from.color) is not { } kind)
                continue;
            from.VanishAttachUnit(false);
            PlaceUnit(to, kind, unit.sml, unit.version);
            to.ChangeColor(kind.color);
            FlourishTemplates.Kaguya2.Mark(to.addr, from.addr);
            yield return LiftSeconds;
        }
    }

    IEnumerable<BlockCtrl> ColumnFromTop(int x) =>
        Enumerable.Range(0, Block.fieldH).Reverse().Select(y => stage.SearchBlock(x, y)).OfType<BlockCtrl>();
}

public sealed class Kaguya2Data : SkillData
{
    public int level = 1;
}
