using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Hexfable.Board;

namespace Hexfable.Skills;

/// <summary>Breaks blocks along a line or over a fixed pattern.</summary>
public abstract class LineSkill<TData> : ClassicSkill<TData>
    where TData : SkillData
{
    protected const int RightEdge = Block.fieldW - 1;

    /// <summary>The cells of a line from an edge: one in each column, and a last one outside the board.</summary>
    protected static IEnumerable<Block.IVector2> Crossing(Block.IVector2 origin, Block.Dir6 dir) =>
        origin.Ray(dir).Prepend(origin);

    /// <summary>The ways into the board from an edge cell: up from its lower third, down from its upper, else both.</summary>
    protected static Block.Dir6[] Slopes(Block.IVector2 edge)
    {
        var (up, down) =
            edge.x == RightEdge
                ? (Block.Dir6.UpperLeft, Block.Dir6.LowerLeft)
                : (Block.Dir6.UpperRight, Block.Dir6.LowerRight);
        return (edge.y / 3) switch
        {
            0 => [up],
            1 => [up, down],
            _ => [down],
        };
    }

    /// <summary>The board position half a column outside an edge cell.</summary>
    protected static Vector2 Outside(Block.IVector2 edge) =>
        Block.m2r(edge) + new Vector2((edge.x == RightEdge ? 0.5f : -0.5f) * Block.xStep, 0);

    /// <summary>Hits the blocks in turn, and yields the pause after each.</summary>
    protected static IEnumerable<float> Sweep(List<BlockCtrl> line, float seconds)
    {
        var id = new DamageID(DamageType.skill);
        foreach (var block in line)
        {
            block.Strike(id);
            yield return seconds / line.Count + 0.01f;
        }
    }

    /// <summary>The lowest or the highest block of each column that has one.</summary>
    protected List<BlockCtrl> ColumnEnds(bool top) =>
        [
            .. Enumerable
                .Range(0, Block.fieldW)
                .Select(x => new Block.IVector2(x, top ? Block.fieldH : -1))
                .SelectMany(outside => BlocksOn(outside.Ray(top ? Block.Dir6.Down : Block.Dir6.Up)).Take(1)),
        ];
}
