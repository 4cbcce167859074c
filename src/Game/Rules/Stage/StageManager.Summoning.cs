using System;
using System.Collections.Generic;
using System.Linq;
using Hexfable.Board;

namespace Hexfable.Rules;

public partial class StageManager
{
    /// <summary>Previews of the units that the trace pays for; hidden under the tap rule.</summary>
    readonly List<UnitCtrl> canSummonUnits = [];

    /// <summary>The preview chosen when the finger was lifted.</summary>
    UnitCtrl? summonUnit;

    /// <summary>The mana of the trace, or 0 when it pays for nothing.</summary>
    int summonCost;

    /// <summary>The place in the trace where the unit will stand.</summary>
    int summonIndex;

    /// <summary>Lines up, below the board, the units that the trace's first run of one colour pays for.</summary>
    public void UpdateCanSummonUnits()
    {
        Prune(canSummonUnits);
        var color = traceBlocks[0].color;
        var run = traceBlocks.TakeWhile(block => block.color == color).ToList();
        var mana = run.Count(block => !block.IsAttachSomeNotMana);
        summonIndex = run.Count - 1;
        summonCost = mana >= deckManager.GetCostDiffMin() + env.numUniUnitCost ? mana : 0;

        var payable = deckManager.GetSummonUnits(color, summonCost, env.numUniUnitCost);
        foreach (var data in payable)
        {
            if (!canSummonUnits.Exists(preview => preview.unitData == data))
                canSummonUnits.Add(CreateUnit(data, isHide: env.isTapBlock));
        }

        DismissPreviews(preview => !payable.Contains(preview.unitData));
        foreach (var (slot, preview) in canSummonUnits.Where(preview => payable.Contains(preview.unitData)).Index())
            preview.SetPos(Block.summonListX + slot, Block.summonListY);
        Overlay?.Dputs(string.Join(",", canSummonUnits.Select(preview => preview.Node.Name)));
    }

    public void CanSummonUnitsClear(UnitCtrl? except) => DismissPreviews(preview => preview != except);

    void DismissPreviews(Func<UnitCtrl, bool> isUnwanted)
    {
        foreach (var preview in canSummonUnits.Where(isUnwanted))
        {
            if (preview is { IsAlive: true, isFieldUnit: false })
                preview.Vanish(false);
        }
        canSummonUnits.RemoveAll(preview => !preview.IsAlive || preview.IsVanished);
    }

    void ChooseSummonUnit()
    {
        summonUnit = canSummonUnits.MaxBy(preview => preview.cost);
        CanSummonUnitsClear(summonUnit);
        canSummonUnits.Clear();
    }
}
