/*
 * Runs the items that act on the board by themselves and checks what they leave behind: moves,
 * gauge or units. Each test starts a board, fetches an item by name, runs it, and lets the board
 * settle before it looks, because the effect comes some time after the start.
 */
using System;
using System.Linq;
using Hexfable.Board;
using Hexfable.Playtest;
using Hexfable.Shell;
using Hexfable.Skills;
using Hexfable.Tests.Board;
using QuendraStates;
using Xunit;

namespace Hexfable.Tests.Skills;

public class AutomaticItemTests
{
    /// <summary>
    /// An item that takes moves away depends on the difficulty: ItemMoveDec2 takes 8 of the 30 at
    /// its own level, and none without a hard mode.
    /// </summary>
    [Theory]
    [InlineData("ItemMove", LeagueHard.State.ハードなし, 33)]
    [InlineData("ItemMoveDec1", LeagueHard.State.ハード１段階, 25)]
    [InlineData("ItemMoveDec2", LeagueHard.State.ハード２段階, 22)]
    [InlineData("ItemMoveDec2", LeagueHard.State.ハードなし, 30)]
    public void The_moves_change_when_the_item_arrives(string item, LeagueHard.State difficulty, int moves)
    {
        using var board = BoardSetup.Quiet.Start();
        GameEnv.Instance.SetLeagueDifficulty(difficulty);
        board.Run(board.Items.Get(item)).Game.Wait(0.5f);
        // Half a second in, the count is still untouched; it changes later, by the time the board
        // has settled.
        Assert.Equal(30, board.Status.GetMoves());

        Assert.Equal(moves, board.Settle().Status.GetMoves());
        board.AssertNoEffectIsLeft();
    }

    [Theory, InlineData("ItemFillhalf", 50), InlineData("ItemFillup", 100)]
    public void A_potion_fills_its_share_of_the_gauge(string item, int percent)
    {
        using var board = BoardSetup.Quiet.Start();
        board.Run(board.Items.Get(item)).Settle();
        // Multiplied first, because percent / 100 alone is an integer division and would give 0
        // for 50.
        Assert.Equal(board.Gauge.gaugeMax * percent / 100, board.Gauge.gauge);
    }

    [Theory, InlineData("ItemLine", typeof(UnitLine)), InlineData("ItemArrow", typeof(UnitFish))]
    public void A_book_puts_one_unit_on_the_isolated_block_and_one_beside_it(string item, Type passive)
    {
        using var board = BoardSetup.Filled('r').With("g", (2, 6)).Start();
        var units = board.Run(board.Items.Get(item)).Settle().Units;

        // The green block at (2, 6) is the one isolated block in a red field. Sorting the
        // distances makes the order of the two units irrelevant.
        Assert.Equal([0, 1], units.Select(unit => Block.GetDist(unit.addr, (2, 6))).Order());
        Assert.All(units, unit => Assert.IsType(passive, unit.skillPassive));
        board.AssertNoEffectIsLeft();
    }

    [Theory, InlineData(0), InlineData(1), InlineData(2)]
    public void A_book_makes_do_with_the_blocks_that_can_take_a_unit(int usable)
    {
        using var board = BoardSetup.Quiet.Start();
        BlockCtrl[] spared = [.. new[] { board[0, 0], board[8, 8] }.Take(usable)];
        // Colourless blocks cannot take a unit, so the spared corners are the candidates. With
        // none spared, the item must end without placing a unit.
        foreach (var block in board.Stage.BLOCKS.Except(spared))
            block.color = Block.Color.Colorless;

        board.Run(board.Items.Get("ItemLine")).Settle();
        Assert.Equal(spared.Select(block => block.addr).ToHashSet(), board.Units.Select(unit => unit.addr).ToHashSet());
    }
}
