/*
 * Strikes the tapped block once, under a new damage id, when the effect that the base class plays
 * over it lands.
 */
using Hexfable.Board;
using Hexfable.Shell;

namespace Hexfable.Skills;

public sealed class ItemHammerData : ItemEffectData;

/// <summary>Hits the tapped block.</summary>
public sealed class ItemHammer : StrikingItem<ItemHammerData>
{
    protected override void Land(BlockCtrl block)
    {
        block.Strike(new DamageID(DamageType.itemSkill));
        AudioManager.Instance.アイテム_マジックハンマー.PlayOneShot();
    }
}
