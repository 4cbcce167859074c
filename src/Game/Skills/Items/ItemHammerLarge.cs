/*
 * Strikes the tapped block and its neighbours under one shared damage id when the effect lands,
 * with a hit effect on each cell that stays until cleanup.
 */
using System.Collections.Generic;
using System.Linq;
using Hexfable.Board;
using Hexfable.Engine.Scenes;
using Hexfable.Shell;

namespace Hexfable.Skills;

public sealed class ItemHammerLargeData : ItemEffectData
{
    public ITemplate<EffectWithArg> hitEffect = null!;
}

/// <summary>Hits the tapped block and its neighbours.</summary>
public sealed class ItemHammerLarge : StrikingItem<ItemHammerLargeData>
{
    readonly List<Node> hitEffects = [];

    public override void Cleanup()
    {
        // The base destroys the main effect only once it is spent; the hit effects go regardless.
        base.Cleanup();
        hitEffects.DestroyAll();
    }

    protected override void Land(BlockCtrl block)
    {
        // Void neighbours are kept and those with a hole dropped; the tapped block is appended
        // last, without that test.
        var around = stage.SearchAroundBlocks(block, isIncludeVoid: true).FindAll(other => !other.IsAttachMechHole);
        var id = new DamageID(DamageType.itemSkill);
        foreach (var target in around.Append(block))
        {
            hitEffects.Add(data.hitEffect.CreateOn(target.addr, stage.Node));
            target.Strike(id);
        }
        AudioManager.Instance.アイテム_マジックハンマー.PlayOneShot();
    }
}
