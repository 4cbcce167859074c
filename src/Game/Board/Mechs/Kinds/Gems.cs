using System.Collections.Generic;

namespace Hexfable.Board;

/// <summary>A gem that is won by bringing it down to the end of its drop route.</summary>
public class BlueGem : MechCtrl
{
    public override bool HasSearchDamageBlocks() => true;

    /// <summary>Whatever keeps the gem from falling: what holds its own block, or the next block down the route.</summary>
    public override List<BlockCtrl> SearchDamageBlocksForNorma(int take)
    {
        if (baseBlock is not { } block)
            return [];
        if (block.IsAttachMechLevitateWith)
            return [block];

        for (var step = 0; step < Block.fieldH; step++)
        {
            if (stage.GetPrevAddrFromDropRoute(block.addr) is not { } cell || stage.SearchBlock(cell) is not { } below)
                break;
            if (!below.IsAttachMechDieTerm && !below.IsAttachMechHole)
                return [below];
            block = below;
        }
        return [];
    }
}

/// <summary>A second gem, for a goal of its own.</summary>
public sealed class PinkGem : BlueGem;
