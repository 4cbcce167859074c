/*
 * Sends two or three dwarfs at randomly drawn blocks. Prepare settles where the effect is
 * attached, and Perform then creates it, waits for the muster, draws targets, sets the walk's end
 * points and strikes after a fixed pause. DrawTargets yields blocks lazily, by weight, so Take
 * ends the drawing at the number needed.
 */
using System.Collections;
using System.Collections.Generic;
using System.Linq;
using Hexfable.Board;
using Hexfable.Engine.Animation;
using Hexfable.Engine.Scenes;
using Tamber;

namespace Hexfable.Skills;

public sealed class ShirayukiDivisionData : SkillData
{
    public ITemplate<SkillEffectController> dwarfEffect = null!;
    public Ease dwarfEase = Ease.OutSine;
    public float dwarfDuration = 1;

    /// <summary>Aims at the goals: blocks that carry a goal's obstacle are strongly favoured.</summary>
    public bool ノルマを狙う;
}

/// <summary>A shift of the dwarfs digs: two in each move of a mode, three in its last move or outside one.</summary>
public sealed class ShirayukiDivision : DwarfSkill<ShirayukiDivisionData>
{
    const float MusterSeconds = 3;
    const float WalkSeconds = 1;
    const int GoalWeight = 101;

    List<int> dwarfIds = [];
    List<BlockCtrl> targetBlocks = [];

    public override void Prepare()
    {
        // With ユニット別 set, a missing target unit is replaced by the first of targetUnits; one
        // already set keeps its transform.
        if (!data.ユニット別)
            targetTransform = stage.Node;
        else if (targetUnit is null && targetUnits is [var first, ..])
            (targetUnit, targetTransform) = (first, first.Node);
    }

    protected override IEnumerable Perform()
    {
        var count = stage.GetModeSkillFinishCountdown() <= 0 ? 3 : 2;
        dwarfIds = [.. DrawOneByOne([.. Enumerable.Range(0, Dwarfs)]).Take(count)];
        dwarf = data.dwarfEffect.Create(targetTransform.OrNull());
        yield return MusterSeconds;

        targetBlocks = [.. DrawTargets().Take(count)];
        // Zip stops at the shorter list, so with 3 dwarfs and 2 targets the third dwarf gets no
        // end point.
        foreach (var (id, target) in dwarfIds.Zip(targetBlocks))
            dwarf.SetEndPoint(id, target.addr);
        yield return WalkSeconds;

        Strike(LookUpAgain(targetBlocks));
        yield return RestSeconds;
    }

    IEnumerable<BlockCtrl> DrawTargets()
    {
        MechGroup[] goals =
        [
            .. stage
                .GetCheckedNormaVanishes()
                .Where(goal => goal.isEnable)
                .Select(goal => goal.mech)
                .OfType<MechGroup>(),
        ];
        var candidates = Blocks(b => b is { isPlayable: true, IsAttachUnit: false, isVoid: false });
        // Weights share the candidates' indices. One goal block among 100 candidates holds 101 of
        // 200 in weight, about half.
        var weights = candidates.ConvertAll(b =>
            data.ノルマを狙う && b.GetAttachMechs(goals).Length > 0 ? GoalWeight : 1
        );
        for (var left = candidates.Count; left > 0; left--)
        {
            var index = RandomUtil.Gacha(weights);
            // Zeroed, not removed, so the indices still match while the block drops out of later
            // draws.
            weights[index] = 0;
            yield return candidates[index];
        }
    }
}
