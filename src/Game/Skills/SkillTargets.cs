using Hexfable.Board;
using Tamber;

namespace Hexfable.Skills;

/// <summary>The ways in which skills choose and hit blocks.</summary>
public static class SkillTargets
{
    /// <summary>One point of colourless damage.</summary>
    public static void Strike(this BlockCtrl block, DamageID id) => block.Damage(id, damageColor: Block.Color.Colorless);

    /// <summary>It carries no unit, no hole, and nothing that restrains it or takes its mana.</summary>
    public static bool IsVacant(this BlockCtrl block) =>
        block is { IsAttachMechRestrain: false, IsAttachMechHole: false, IsAttachSomeNotMana: false };

    /// <summary>A vacant block without a neighbour of its colour.</summary>
    public static bool IsIsolated(this BlockCtrl block) => block.IsVacant() && block.sameColorCluster?.count == 1;

    /// <summary>One of the blocks at random, or null when there are none.</summary>
    public static BlockCtrl? PickOne(this IEnumerable<BlockCtrl> blocks) => blocks.ShuffleTake(1).FirstOrDefault();
}
