using System;
using System.Collections.Generic;
using System.Linq;
using Hexfable.Board;
using Hexfable.Data;
using Hexfable.Engine.Scenes;
using Hexfable.Playtest;
using Hexfable.Rules;
using Xunit;
using Xunit.Abstractions;

namespace Hexfable.Tests.Rules;

/// <summary>Seeded play on cluttered boards. The fixture checks the board's invariants whenever it settles.</summary>
public class RandomPlayTests(ITestOutputHelper output)
{
    const int Boards = 30,
        MovesPerBoard = 40;

    /// <summary>Coarse frames keep thousands of moves quick.</summary>
    const int FrameRate = 10;

    /// <summary>The map letters of every obstacle but the exits and portals, then the empty and the outside cell.</summary>
    const string Letters = "dD123uUjJ%wW#cClL456eEaAzZnNqQMVTtfFsS8HKk*!m$Xxv-^+~=";

    [Theory, InlineData(false), InlineData(true)]
    public void Random_moves_among_all_obstacles_always_settle_soundly(bool traced)
    {
        var moves = Enumerable.Range(traced ? 101 : 1, Boards).Sum(seed => Play(seed, traced).Count);
        output.WriteLine($"{moves} moves on {Boards} boards");
        Assert.True(moves > 1000, $"Only {moves} moves were possible.");
    }

    [Fact]
    public void One_seed_gives_one_game()
    {
        Assert.Equal(Play(7, traced: false), Play(7, traced: false));
        Assert.NotEqual(Play(7, traced: false), Play(8, traced: false));
    }

    /// <summary>Plays a board and its bonus phase, and returns how it looked after each move.</summary>
    static List<string> Play(int seed, bool traced)
    {
        var random = new Random(seed);
        using var board = BoardFixture.Start(Cluttered(seed, random) with { TraceRule = traced });
        Log.Enabled = false;
        List<string> history = [];
        while (history.Count < MovesPerBoard && !board.Status.IsFailureCauseShuffle)
        {
            board.Game.Step();
            if (board.Stage.phase == StageManager.Phase.IdleShuffleReserve)
            {
                board.Shuffle();
                continue;
            }
            MakeAnyMove(board, random, traced);
            history.Add($"{board.Settle()} {board.Status.numScore}");
        }
        board.Status.SetMoves(5);
        board.PlayBonus();
        return history;
    }

    static void MakeAnyMove(BoardFixture board, Random random, bool traced)
    {
        var playable = board.Stage.blockClusters.Where(cluster => cluster is { tappable: true, count: >= 3 });
        BlockCtrl[] starts = [.. playable.SelectMany(cluster => cluster.members).Where(b => !b.IsAttachMechNotTap)];
        var start = starts[random.Next(starts.Length)];
        board.Press(start.mx, start.my);
        for (var leg = 0; traced && leg < 3; leg++)
            board.MoveTo(board.Stage.BLOCKS.MaxBy(block => block.dist)!.addr);
        board.Release();
    }

    static BoardSetup Cluttered(int seed, Random random)
    {
        // The portal lies above its exit: one that leads uphill can send a block round and round.
        Block.IVector2 exit = new(random.Next(9), random.Next(4));
        Block.IVector2 portal = new(random.Next(9), random.Next(5, 9));
        var setup = BoardSetup.Random.Seeded(seed).With("Exit1", exit).With("Portal1", portal);
        var cells = Enumerable
            .Range(0, 81)
            .Select(i => new Block.IVector2(i % 9, i / 9))
            .Except([exit, portal])
            .ToArray();
        random.Shuffle(cells);

        // Each board takes the next stretch of the list, so that a few boards between them hold every kind.
        for (var i = 0; i < 14; i++)
            setup = setup.With(Letters.Substring((14 * seed + i) % Letters.Length, 1), cells[i]);
        return setup with
        {
            Colors = [1, 1, 1, 1, 0, 0],
            Goals = [(NormaTarget.Mech_BlueGem, 8), (NormaTarget.Mech_Wolf, 0)],
            Moves = 0,
            FrameRate = FrameRate,
            Rules = env =>
            {
                env.isNoSlipDown = seed % 7 == 0;
                env.isConnectUnit = env.isChainGem = seed % 5 == 0;
                env.isNoInvolveUnit = !env.isConnectUnit;
            },
        };
    }
}
