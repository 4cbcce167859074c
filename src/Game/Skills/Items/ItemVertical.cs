/*
 * Submits a Straight1 shape at the tapped block's cell to the stage when the item's effect lands.
 */
using System.Collections.Generic;
using Hexfable.Board;
using Hexfable.Data;
using Hexfable.Rules;
using Hexfable.Shell;

namespace Hexfable.Skills;

public sealed class ItemVerticalData : ItemEffectData;

/// <summary>Casts an upright line through the tapped cell.</summary>
public sealed class ItemVertical : StrikingItem<ItemVerticalData>
{
    /// <summary>
    /// Leaves out VBLOCKS, which the base marks too; isStartBlock still decides which block takes
    /// the tap.
    /// </summary>
    protected override IEnumerable<BlockCtrl> MarkedBlocks => BLOCKS;

    protected override void OnEffectStarted() => AudioManager.Instance.アイテム_マジックステッキ.PlayOneShot();

    protected override void Land(BlockCtrl block) => stage.SubmitShapeEffects(block.addr, null, ShapeType.Straight1, 0);
}
