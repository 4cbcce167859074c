using System;
using System.Linq;
using Hexfable.Board;
using Hexfable.Data;
using Hexfable.Rules;

namespace Hexfable.Skills;

/// <summary>Sends up to three fish: one to an obstacle, one to an isolated block and one to a goal.</summary>
public abstract class FishPassive<TData> : VolleyPassive<TData>
    where TData : VolleyData
{
    protected override BlockCtrl? ChooseTarget(int index, Func<BlockCtrl, bool> isFree) =>
        index switch
        {
            0 => ChooseObstacle(isFree) ?? ChoosePlainBlock(isFree),
            1 => ChoosePlainBlock(isFree),
            2 => ChooseForGoal(0, isFree) ?? ChooseForGoal(1, isFree) ?? ChoosePlainBlock(isFree),
            _ => null,
        };

    protected override Action<BlockCtrl> BeginLandings()
    {
        var id = new DamageID(DamageType.starPower);
        return block => block.Strike(id);
    }

    BlockCtrl? ChooseObstacle(Func<BlockCtrl, bool> isFree) =>
        BLOCKS.Concat(VBLOCKS).Where(isFree).Where(block => block is { IsAttachMech: true, canBreak: true }).PickOne();

    /// <summary>An isolated block, or failing that any.</summary>
    BlockCtrl? ChoosePlainBlock(Func<BlockCtrl, bool> isFree) =>
        BLOCKS.Where(isFree).Where(SkillTargets.IsIsolated).PickOne()
        ?? BLOCKS.Where(isFree).Where(block => !block.IsAttachMechHole).PickOne();

    /// <summary>A block whose damage advances the goal, while that is open.</summary>
    BlockCtrl? ChooseForGoal(int slot, Func<BlockCtrl, bool> isFree) =>
        StatusManager.Instance!.GetNorma(slot) <= 0
            ? null
            : BLOCKS
                .Concat(VBLOCKS)
                .ToHitForGoal(slot)
                .Where(block => isFree(block) && block.addr != OwnCell)
                .PickOne();
}

public sealed class UnitFishData : VolleyData;

/// <summary>The passive of a large unit.</summary>
public sealed class UnitFish : FishPassive<UnitFishData>
{
    public override bool CheckRequirements() => base.CheckRequirements() && targetUnit?.sml == Block.SMLType.L;
}

/// <summary>The pool of fish passives.</summary>
public sealed class UnitFishOP() : PassivePool<UnitFish>(() => DataAssetLoader.Instance?.unitFishData);

public sealed class MechFishData : VolleyData;

/// <summary>The passive of an obstacle that lets fish loose with every hit.</summary>
public sealed class MechFish : FishPassive<MechFishData>;
