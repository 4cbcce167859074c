/*
 * Deals the isolated blocks out again over the cells they already hold, so no cell is left empty
 * or taken twice.
 */
using System.Collections;
using System.Linq;
using Hexfable.Board;
using Tamber;

namespace Hexfable.Skills;

public sealed class AliceData : SkillData;

/// <summary>Alice has the isolated blocks change places.</summary>
public sealed class Alice : ClassicSkill<AliceData>
{
    protected override IEnumerable Perform()
    {
        var blocks = Blocks(b => b.IsIsolated());
        // Taken before the shuffle, so that the zip pairs shuffled blocks with cells in board
        // order. A block may draw its own cell.
        var cells = blocks.ConvertAll(block => block.addr);
        RandomUtil.Shuffle(blocks);
        FlourishTemplates.Alice.Announce();
        foreach (var (block, cell) in blocks.Zip(cells))
        {
            FlourishTemplates.Alice.Mark(cell, from: block.addr);
            block.TransitMove(cell, Block.InterType.Shuffle);
        }
        yield break;
    }
}
