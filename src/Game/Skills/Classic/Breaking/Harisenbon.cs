/*
 * Strikes the blocks that help the level's open goals most, after a pufferfish effect aimed at the
 * first of them. ChooseTargets asks OpenGoals what is still wanted, then tries hidden obstacles,
 * things that must reach the bottom, and finally goal blocks or bare ones. Perform plays the
 * effect held in hari, waits until it is over and strikes; Cleanup and CancelPreview discard it.
 */
using System.Collections;
using System.Collections.Generic;
using System.Linq;
using Hexfable.Board;
using Hexfable.Data;
using Hexfable.Engine.Scenes;
using Hexfable.Rules;
using Hexfable.Shell;
using Tamber;

namespace Hexfable.Skills;

public sealed class HarisenbonData : SkillData
{
    public ITemplate<SkillEffectController> skill = null!;

    /// <summary>Blocks hit by one use.</summary>
    public int 破壊数_ターン = 1;
}

/// <summary>The mermaid's pufferfish pricks the blocks that bring the goals nearest.</summary>
public sealed class Harisenbon : ClassicSkill<HarisenbonData>
{
    SkillEffectController? hari;

    public override void CancelPreview() => Discard(ref hari);

    protected override IEnumerable Perform()
    {
        var targets = ChooseTargets(data.破壊数_ターン);
        if (targets.Count == 0)
            yield break;

        hari = CreateOnStage(data.skill);
        Sounds?.スキル_人魚姫_水中.PlayOneShot();
        hari.FadeOutAfterFirstObject();
        hari.SetEndPoint(0, targets[0].addr);
        while (!hari.IsOver)
        {
            // CheckNull(0) is asked first, and a true answer skips CheckBom(0) for that frame.
            if (!hari.CheckNull(0) && hari.CheckBom(0))
            {
                Sounds?.スキル_人魚姫_ポーズ.PlayOneShot();
                hari.ResetRotation(0);
            }
            yield return null;
        }
        Strike(targets);
    }

    public override void Cleanup() => Discard(ref hari);

    List<BlockCtrl> ChooseTargets(int count)
    {
        var goals = OpenGoals();
        var hidden = DrawFromFirst(
            count,
            BlocksAndVoids(b =>
                b is { IsAttachMechBackLayer: true, IsAttachMechRestrain: false, IsAttachMechObstacle: false }
                && HasGoalMech(b)
            ),
            Blocks(b =>
                b is { IsAttachMechRestrain: true, IsAttachMechHideCloselyPacked: true, IsAttachMechDieTerm: false }
            )
        );
        // Any find here ends the search, even a short one: one hidden block with a count of 3
        // gives one target.
        if (hidden.Count > 0)
            return hidden;
        if (Blocks(b => b is { IsAttachMechRestrain: true, IsAttachMechDieTerm: true }) is [_, ..] cargo)
            return ClearWayFor(cargo, count);
        return DrawFromFirst(count, Blocks(HasGoalMech), Blocks(HasGoalColor), Blocks(b => b.IsBare()));

        bool HasGoalMech(BlockCtrl block) =>
            goals.Exists(goal => goal.mech is { } group && block.IsAttachMechGroup(group));

        bool HasGoalColor(BlockCtrl block) =>
            goals.Exists(goal =>
                goal.block == block.color || (goal.unit is { } wanted && block.GetAttachUnit()?.color == wanted)
            );
    }

    /// <summary>
    /// The index is taken before filtering, so slot still matches the goal's place in vanishs.
    /// Without a norma for the level the list is empty and StatusManager is not touched.
    /// </summary>
    List<NormaVanish> OpenGoals() =>
        [
            .. (stage.GetCheckedNorma(env.numLevelId)?.vanishs ?? []).Where(
                (_, slot) => StatusManager.Instance!.GetNorma(slot) > 0
            ),
        ];

    /// <summary>Frees things that must reach the bottom: those held in the air, or else the way below them.</summary>
    List<BlockCtrl> ClearWayFor(List<BlockCtrl> cargo, int count) =>
        cargo.FindAll(b => b.IsAttachMechLevitateWith) is [_, ..] held
            ? [.. held.ShuffleTake(count)]
            : [.. cargo.ShuffleTake(count).Select(FirstInTheWay).OfType<BlockCtrl>()];

    /// <summary>
    /// Walks down the drop route past other cargo: with cargo A above cargo B above a plain block,
    /// the first step skips B and the second returns the block. Reaching the end of the route gives
    /// null, which ClearWayFor drops.
    /// </summary>
    BlockCtrl? FirstInTheWay(BlockCtrl? block)
    {
        for (var step = 0; step < Block.fieldH && block is not null; step++)
        {
            block = stage.GetPrevAddrFromDropRoute(block.addr) is { } below ? stage.SearchBlock(below) : null;
            if (block is { IsAttachMechDieTerm: false })
                return block;
        }
        return null;
    }
}
