/*
 * Summons the deck's cheapest unit of the tapped block's colour, fully charged, when the item's
 * effect lands.
 */
using System.Collections.Generic;
using Hexfable.Board;
using Hexfable.Shell;

namespace Hexfable.Skills;

public sealed class ItemWandData : ItemEffectData;

/// <summary>Summons a unit onto the tapped block.</summary>
public sealed class ItemWand : StrikingItem<ItemWandData>
{
    protected override IEnumerable<BlockCtrl> MarkedBlocks => BLOCKS;

    /// <summary>
    /// Replaces the base test, so canDamage is not asked. A colour without a unit in the deck is
    /// refused here, because Summon takes the result of CheapestUnitFor as not null.
    /// </summary>
    public override bool isStartBlock(BlockCtrl block) =>
        block
            is {
                isPlayable: true,
                isVoid: false,
                isFringe: false,
                IsAttachSomeNotMana: false,
                IsAttachMechNotTap: false
            }
        && CheapestUnitFor(block) is not null;

    protected override void Land(BlockCtrl block)
    {
        stage.CreateEffectAppear(Summon(block));
        AudioManager.Instance.アイテム_マジックステッキ.PlayOneShot();
    }
}
