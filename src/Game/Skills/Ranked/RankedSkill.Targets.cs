using System;
using System.Collections.Generic;
using System.Linq;
using Hexfable.Board;
using Tamber;

namespace Hexfable.Skills;

public abstract partial class RankedSkill<TData>
{
    protected const int GoalSlots = 2;
    const int SoughtTargets = 3;
    const int MostTargetsPerGoal = 2;

    /// <summary>The bare blocks of the skill's colour.</summary>
    protected List<BlockCtrl> BareOwnBlocks() => BLOCKS.FindAll(block => block.IsBare() && block.color == color);

    /// <summary>The blocks to hit for a goal that is still open.</summary>
    protected IEnumerable<BlockCtrl> GoalCandidates(int slot) => BLOCKS.Concat(VBLOCKS).ToHitForGoal(slot);

    /// <summary>Up to three of the allowed blocks: for the goals first, then isolated ones, then any.</summary>
    protected List<BlockCtrl> SeekTargets(Func<BlockCtrl, bool> isAllowed)
    {
        List<BlockCtrl> targets = [];
        bool IsOpen(BlockCtrl block) => isAllowed(block) && !targets.Contains(block);

        for (var slot = 0; slot < GoalSlots; slot++)
            targets.AddRange(DrawForGoal(slot, [.. GoalCandidates(slot).Where(IsOpen)], SoughtTargets - targets.Count));
        var rest = BLOCKS.FindAll(block => block.IsNoHole() && IsOpen(block));
        return [.. targets, .. DrawPreferring(rest, SkillTargets.IsIsolated, SoughtTargets - targets.Count)];
    }

    /// <summary>Draws at random among the preferred blocks, and among the others as far as those run short.</summary>
    protected static List<BlockCtrl> DrawPreferring(
        List<BlockCtrl> blocks,
        Func<BlockCtrl, bool> isPreferred,
        int count
    )
    {
        if (count <= 0)
            return [];
        List<BlockCtrl> preferred = [.. blocks.Where(isPreferred)];
        return preferred.Count >= count
            ? [.. preferred.ShuffleTake(count)]
            : [.. preferred, .. blocks.Except(preferred).ShuffleTake(count - preferred.Count)];
    }

    IEnumerable<BlockCtrl> DrawForGoal(int slot, List<BlockCtrl> candidates, int wanted)
    {
        var count = Math.Min(candidates.Count, Math.Min(wanted, MostTargetsPerGoal));
        if (count == 0)
            return [];
        if (sm.GetNorma(slot) < count)
            return candidates.ShuffleTake(1);
        if (candidates.Exists(block => block is { IsAttachMechCountEach: true, IsAttachMechAntiIncrease: true }))
            return candidates.Where(block => block.IsAttachMechCountEach && !block.IsAttachMechDieTerm).ShuffleTake(1);
        return candidates.ShuffleTake(count);
    }
}
