using System.Diagnostics.CodeAnalysis;
using Hexfable.Board;
using Hexfable.Engine.Scenes;
using static Hexfable.Board.Block.Dir6;

namespace Hexfable.Skills;

/// <summary>The tests and walks by which skills choose their cells. A block that is gone passes no test.</summary>
public static class SkillTargets
{
    /// <summary>The six directions, clockwise from the top.</summary>
    public static IReadOnlyList<Block.Dir6> Clockwise { get; } =
    [Up, UpperRight, LowerRight, Down, LowerLeft, UpperLeft];

    public static bool IsNoHole([NotNullWhen(true)] this BlockCtrl? block) => block.Exists() && !block.IsAttachMechHole;

    /// <summary>It carries neither a unit nor an obstacle that stands in the way.</summary>
    public static bool IsBare([NotNullWhen(true)] this BlockCtrl? block) =>
        block.Exists() && !block.IsAttachSomeNotMana;

    /// <summary>Bare and free to move, with no neighbour of its own colour.</summary>
    public static bool IsIsolated([NotNullWhen(true)] this BlockCtrl? block) =>
        block.IsBare() && block is { IsAttachMechRestrain: false, IsAttachMechHole: false, sameColorCluster.count: 1 };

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
