using System;
using System.Collections.Generic;
using System.Linq;
using Hexfable.Board;
using Hexfable.Playtest;
using Hexfable.Skills;

namespace Hexfable.Tests.Skills;

static class ClassicBoards
{
    public static readonly Block.IVector2[] AllCells =
    [
        .. Enumerable.Range(0, 81).Select(i => new Block.IVector2(i % 9, i / 9)),
    ];

    /// <summary>One great green cluster, in which any other block is isolated.</summary>
    public static readonly BoardSetup Meadow = new(string.Join('\n', Enumerable.Repeat("ggggggggg", 9)));

    public static Skill Skill(this BoardFixture board) => board[4, 4].attachUnit!.skill!;

    /// <summary>Changes the settings of the centre unit's skill.</summary>
    public static BoardFixture Tuned<TData>(this BoardFixture board, Action<TData> change)
        where TData : SkillData
    {
        change((TData)board.Skill().skillData!);
        return board;
    }

    public static BlockCtrl[] Dead(this BoardFixture board) => [.. board.Stage.BLOCKS.Where(block => block.IsKilled)];

    /// <summary>The cells of the obstacles that have been hit and are still there.</summary>
    public static string Dented(this BoardFixture board) =>
        board.Cells(block => block.IsAttachMech && block.GetDamege() > 0);

    public static bool IsStraight(this IEnumerable<Block.IVector2> cells)
    {
        var line = cells.OrderBy(cell => cell.x).ThenBy(cell => cell.y).ToArray();
        return line.Zip(line.Skip(1), Block.CheckNeighborDir).Distinct().ToArray() is [not Block.Dir6.None];
    }
}
