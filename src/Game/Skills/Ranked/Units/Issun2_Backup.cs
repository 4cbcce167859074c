using System.Collections;
using System.Collections.Generic;
using Hexfable.Board;
using Hexfable.Engine.Scenes;

namespace Hexfable.Skills;

/// <summary>Two small copies of the unit for each rank appear on blocks of its colour, on lone ones first.</summary>
public sealed class Issun2_Backup : RankedSkill<SkillData>
{
    const float PlaceSeconds = 0.1f;

    protected override bool HasTargets => Candidates().Count > 0;

    protected override IEnumerable Perform()
    {
        var blocks = Candidates().FindAll(block => block.sameColorCluster?.count > 0);
        foreach (var block in DrawPreferring(blocks, block => block.sameColorCluster!.count == 1, 2 * rank))
        {
            PlaceUnit(block, unitData!, Block.SMLType.S);
            yield return PlaceSeconds;
        }
    }

    List<BlockCtrl> Candidates() => BareOwnBlocks().FindAll(block => !block.IsAttachMechRestrain);
}
