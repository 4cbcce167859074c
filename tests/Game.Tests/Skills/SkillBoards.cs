using System;
using System.Linq;
using Hexfable.Board;
using Hexfable.Engine.Scenes;
using Hexfable.Playtest;
using Hexfable.Rules;
using Hexfable.Skills;
using Xunit;

namespace Hexfable.Tests.Skills;

static class SkillBoards
{
    /// <summary>Does something, lets the board settle, and gives the cells whose blocks died of it, sorted.</summary>
    public static (int X, int Y)[] CellsClearedBy(this BoardFixture board, Action<BoardFixture> act)
    {
        var before = board.Stage.BLOCKS.ConvertAll(block => (block, block.mx, block.my));
        act(board);
        board.Settle();
        return [.. before.Where(it => !board.Stage.BLOCKS.Contains(it.block)).Select(it => (it.mx, it.my)).Order()];
    }

    /// <summary>Puts a charged unit on a cell, in the colour of its block.</summary>
    public static UnitCtrl Place(
        this BoardFixture board,
        Block.IVector2 cell,
        Block.SMLType size,
        int dir60 = 0,
        Skill? passive = null
    )
    {
        var block = board[cell.x, cell.y];
        var kind = board.Deck.GetAllSizes(block.color)[0];
        var unit = board.Stage.CreateUnit(kind, cell.x, cell.y, Block.InterType.Instant, 0, size, dir60, passive);
        unit.Charge(unit.cost, false);
        block.SetAttachUnit(unit);
        return unit;
    }

    /// <summary>Hits a cell and starts the effect phase, without waiting for its end.</summary>
    public static void SetOff(this BoardFixture board, int x = 4, int y = 4)
    {
        board[x, y].Strike(new DamageID(DamageType.skill));
        board.Stage.TransitBaggageItemSkills();
    }

    public static void AssertNoEffectIsLeft(this BoardFixture board)
    {
        board.Game.Step();
        Assert.Empty(World.FindAll<SkillEffectManager>());
        Assert.Empty(World.FindAll<SkillEffectController>());
        Assert.Empty(board.Stage.traceBlocks);
        Assert.NotEqual(StageManager.Phase.MakeEffect, board.Stage.phase);
    }
}
