using System;
using System.Linq;
using Hexfable.Board;
using Hexfable.Data;
using Hexfable.Engine.Scenes;

namespace Hexfable.Skills;

public sealed class SoapBubbleData : VolleyData
{
    /// <summary>The obstacle that is left where a bubble lands.</summary>
    public MechMaster bubble = null!;
}

/// <summary>The passive of the bubble pot: when it breaks, bubbles drift off and settle under other blocks.</summary>
public sealed class SoapBubble : VolleyPassive<SoapBubbleData>
{
    public override bool CheckRequirements() =>
        base.CheckRequirements() && targetMech.Exists() && targetMech.hp - targetMech.damage <= 0;

    protected override BlockCtrl? ChooseTarget(int index, Func<BlockCtrl, bool> isFree) =>
        BLOCKS.Where(isFree).Where(TakesBubble).PickOne();

    protected override Action<BlockCtrl> BeginLandings() => Settle;

    static bool TakesBubble(BlockCtrl block) =>
        (block.canBreak || block.IsSpawn)
        && block is { IsAttachMechBackLayer: false, IsKilled: false }
        && block is { IsToaster: false, IsWitchHelper: false, IsSoapBubble: false };

    void Settle(BlockCtrl block)
    {
        // A block that has just died or been replaced does not carry what lies on its cell.
        if (block.IsAttachMechBackLayer || stage.CheckLayer(MapLayer.Back, block.addr))
        {
            Log.Warn("バブル置けない");
            return;
        }
        var kind = MasterManager.Instance.mechDb.GetMechData(data.bubble)!;
        block.AddAttachMech(stage.CreateMech(kind, block.mx, block.my));
        stage.SubmitProducts(data.bubble.group);
    }
}
