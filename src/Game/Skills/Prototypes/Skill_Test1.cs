/*
 * Draws target blocks up front, flies one arrow to each through the inherited Volley, and lets Hit
 * decide the outcome from what the block carries at the moment of landing.
 */
using System.Collections;
using System.Collections.Generic;
using System.Linq;
using Hexfable.Board;
using Hexfable.Engine.Scenes;
using Tamber;

namespace Hexfable.Skills;

/// <summary>Twenty arrows at random cells: they make units, enlarge those that are there, and hit obstacles.</summary>
public sealed class Skill_Test1 : ArrowSkill
{
    const int Arrows = 20;

    protected override bool HasTargets => Candidates.Any();

    IEnumerable<BlockCtrl> Candidates =>
        BLOCKS.Where(b => b is { IsAlive: true, IsNotAttackGimmic: false } && b.addr != origin);

    protected override IEnumerable Perform()
    {
        // Each draw runs the query anew, so a block can be drawn twice: the first arrow may place
        // a small unit that the second enlarges.
        List<BlockCtrl> targets = [.. Enumerable.Range(0, Arrows).SelectMany(_ => Candidates.ShuffleTake(1))];
        yield return Volley(targets, index => Hit(targets[index]));
        yield return UntilFlightsEnd();
    }

    void Hit(BlockCtrl block)
    {
        if (block.GetAttachUnit() is { } unit)
        {
            // The upper bound is exclusive, so a small unit becomes size 1 or 2.
            var size = block.unitData.sml == Block.SMLType.S ? (Block.SMLType)Dice.Range(1, 3) : Block.SMLType.L;
            PlaceUnit(block, block.unitData, size, unit.version);
        }
        else if (block.IsAttachSomeNotMana)
            Strike(block);
        else
            PlaceUnit(block, unitData!, Block.SMLType.S);
    }
}
