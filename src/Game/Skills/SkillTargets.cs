using System;
using System.Collections.Generic;
using System.Diagnostics.CodeAnalysis;
using System.Linq;
using Hexfable.Board;
using Hexfable.Engine.Scenes;
using Tamber;
using static Hexfable.Board.Block.Dir6;

namespace Hexfable.Skills;

/// <summary>The ways in which skills choose and hit blocks. A block that is gone passes no test.</summary>
public static class SkillTargets
{
    /// <summary>The six directions, clockwise from the top.</summary>
    public static IReadOnlyList<Block.Dir6> Clockwise { get; } =
    [Up, UpperRight, LowerRight, Down, LowerLeft, UpperLeft];

    public static bool IsNoHole([NotNullWhen(true)] this BlockCtrl? block) => block.Exists() && !block.IsAttachMechHole;

    /// <summary>It carries neither a unit nor an obstacle that stands in the way.</summary>
    public static bool IsBare([NotNullWhen(true)] this BlockCtrl? block) =>
        block.Exists() && !block.IsAttachSomeNotMana;

    /// <summary>It carries no unit, no hole, and nothing that restrains it or takes its mana.</summary>
    public static bool IsVacant(this BlockCtrl block) =>
        block.IsBare() && block.IsNoHole() && !block.IsAttachMechRestrain;

    /// <summary>A vacant block without a neighbour of its colour.</summary>
    public static bool IsIsolated(this BlockCtrl block) => block.IsVacant() && block.sameColorCluster?.count == 1;

    /// <summary>For each of the blocks that counts for an open goal, the first block to hit for it.</summary>
    public static IEnumerable<BlockCtrl> ToHitForGoal(this IEnumerable<BlockCtrl> blocks, int slot) =>
        blocks
            .Where(block => block.IsAlive && block.IsContainNorma(slot))
            .SelectMany(block => block.SearchDamageBlocksForNorma(1))
            .Distinct();

    /// <summary>One of the blocks at random, or null when there are none.</summary>
    public static BlockCtrl? PickOne(this IEnumerable<BlockCtrl> blocks) => blocks.ShuffleTake(1).FirstOrDefault();

    /// <summary>One point of colourless damage.</summary>
    public static void Strike(this BlockCtrl block, DamageID id) =>
        block.Damage(id, damageColor: Block.Color.Colorless);

    /// <summary>The cell that these steps lead to, on the board or off it.</summary>
    public static Block.IVector2 Step(this Block.IVector2 cell, params ReadOnlySpan<Block.Dir6> steps)
    {
        foreach (var dir in steps)
            cell = Block.GetNeighborAddr(dir, cell)!.Value;
        return cell;
    }

    /// <summary>The cells in one direction, nearest first, for the width of the board.</summary>
    public static IEnumerable<Block.IVector2> Ray(this Block.IVector2 cell, Block.Dir6 dir)
    {
        for (var i = 0; i < Block.fieldW; i++)
            yield return cell = cell.Step(dir);
    }

    /// <summary>The six cells around one, clockwise from the top.</summary>
    public static IEnumerable<Block.IVector2> Ring(this Block.IVector2 cell) => Clockwise.Select(dir => cell.Step(dir));
}
