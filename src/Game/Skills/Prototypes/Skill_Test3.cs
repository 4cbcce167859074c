using System.Collections;
using System.Collections.Generic;
using System.Linq;
using Hexfable.Board;
using Tamber;

namespace Hexfable.Skills;

/// <summary>
/// For each rank, a unit of the skill's kind has the blocks around it recoloured and leaves; then everything that a
/// trace could reach from where it stood is hit.
/// </summary>
public sealed class Skill_Test3 : ArrowSkill
{
    protected override IEnumerable Perform()
    {
        var kin = UNITS.Where(unit =>
            unit is { IsAlive: true, baseBlock: not null } && unit.unitData.unitId == targetUnit!.unitData.unitId
        );
        List<UnitCtrl> picked = [.. kin.ShuffleTake(rank)];
        var starts = picked.ConvertAll(unit => unit.baseBlock!);
        var around = picked.SelectMany(unit => unit.addr.Ring()).Distinct().Where(cell => cell != origin);
        List<BlockCtrl> targets =
        [
            .. around.Select(cell => stage.SearchBlock(cell)).OfType<BlockCtrl>().Where(b => b.IsBare()),
        ];
        yield return Volley(targets, index => targets[index].Change(unitData));

        picked.ForEach(unit => unit.baseBlock?.VanishAttachUnit(true));
        var chains = starts.ConvertAll(ChainFrom);
        yield return UntilFlightsEnd();

        foreach (var block in chains.SelectMany(chain => chain))
            Strike(block, new DamageID(DamageType.skill | DamageType.nazori));
    }

    List<BlockCtrl> ChainFrom(BlockCtrl start)
    {
        stage.EstimateTraceBlock(
            start,
            start.color,
            isBlockOnly: env.isNoInvolveUnit,
            isConnectUnit: env.isConnectUnit,
            canSomeEnterIfAttachIgnUnit: env.isChainGem
        );
        return [.. BLOCKS.Where(block => block.canDistTrace), start];
    }
}
