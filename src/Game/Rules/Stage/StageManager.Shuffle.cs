using System.Collections;
using System.Collections.Generic;
using System.Linq;
using Hexfable.Board;
using Hexfable.Engine.Scenes;
using Tamber;

namespace Hexfable.Rules;

public partial class StageManager
{
    /// <summary>The running move is a forced shuffle, in which nothing grows.</summary>
    bool isShuffleBlocks;

    public void TransitShuffleBlocks()
    {
        isBlockMoving = isShuffleBlocks = true;
        phase = Phase.ShuffleBlocks;
    }

    /// <summary>Gathers the free blocks in the centre and deals them back to the same cells in a new order.</summary>
    public IEnumerable<float> GatherAndDeal()
    {
        var blocks = BLOCKS.FindAll(block => !block.IsAttachUnit && !block.IsAttachMechRestrain);
        var cells = blocks.ConvertAll(block => block.addr);
        RandomUtil.Shuffle(blocks);

        var centre = new Block.IVector2(Block.fieldW / 2, Block.fieldH / 2);
        foreach (var block in blocks)
            block.TransitMove(centre, Block.InterType.ShuffleIn);
        yield return commonEffects.shuffleInDuration + commonEffects.shuffleStayDuration;

        foreach (var (block, cell) in blocks.Zip(cells))
            block.TransitMove(cell, Block.InterType.ShuffleOut);
    }

    IEnumerator ShuffleBlocks()
    {
        foreach (var wait in GatherAndDeal())
            yield return wait;
        Log.Info("start shuffle");
        isBlockMoving = true;
        phase = Phase.PseudoPhysicsSupplyDrop;
    }
}
