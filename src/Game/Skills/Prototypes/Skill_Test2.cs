using System.Collections;
using System.Collections.Generic;
using Hexfable.Board;
using Tamber;

namespace Hexfable.Skills;

/// <summary>For each rank, an arrow puts a companion with a passive on a bare block of the unit's colour.</summary>
public sealed class Skill_Test2 : ArrowSkill
{
    protected override bool HasTargets => BareOwnBlocks().Count > 0;

    protected override IEnumerable Perform()
    {
        List<BlockCtrl> targets = [.. BareOwnBlocks().ShuffleTake(rank)];
        yield return Volley(targets, index => PlaceCompanion(targets[index], version: index + 1));
        yield return UntilFlightsEnd();
    }

    void PlaceCompanion(BlockCtrl block, int version)
    {
        if (block.isVoid)
            block = stage.CreateBlock(color, block.mx, block.my, interType: Block.InterType.Instant);
        var passive = SkillRegistry.Find(data.passivs.className) is null ? null : data.passivs;
        PlaceUnit(block, unitData!, Block.SMLType.S, version, extraPassive: passive);
    }
}
