using System;
using System.Linq;
using Hexfable.Board;
using Hexfable.Playtest;
using Xunit;

namespace Hexfable.Tests;

/// <summary>Short ways to lay out a quiet board and to strike it.</summary>
static class Boards
{
    public static readonly Block.IVector2 Centre = new(4, 4);

    /// <summary>A board with the given map letters or obstacle types piled up on its centre.</summary>
    public static BoardSetup Pile(string things) =>
        things
            .Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Aggregate(BoardSetup.Quiet, (setup, thing) => setup.With(thing, Centre));

    /// <summary>A quiet board with so many red blocks in the middle column, from the bottom up.</summary>
    public static BoardSetup RedColumn(int blocks) => BoardSetup.Quiet.With("r", Column(4, 0, blocks));

    public static Block.IVector2[] Column(int x, int fromY, int count) =>
        [.. Enumerable.Range(fromY, count).Select(y => new Block.IVector2(x, y))];

    /// <summary>Refills in one colour, so that no chance cluster or unit gets in the way of a count.</summary>
    public static BoardSetup RefilledBlue(this BoardSetup setup) => setup with { Colors = [0, 0, 1, 0, 0, 0] };

    public static BoardSetup Traced(this BoardSetup setup) => setup with { TraceRule = true };

    public static BoardFixture Start(this BoardSetup setup) => BoardFixture.Start(setup);

    /// <summary>Adds a red cluster in the top left corner, for <see cref="MoveElsewhere"/>.</summary>
    public static BoardSetup WithSpareMove(this BoardSetup setup) => setup.With("r", (0, 6), (0, 7), (0, 8));

    public static BoardFixture MoveElsewhere(this BoardFixture board) => board.Tap(0, 6).Settle();

    /// <summary>Hits a cell as a skill would, and lets the board settle.</summary>
    public static BoardFixture Strike(this BoardFixture board, int x = 4, int y = 4)
    {
        board[x, y].Damage(new DamageID(DamageType.skill));
        return board.Resolve();
    }

    /// <summary>Runs an effect phase and all that follows it, without spending a move.</summary>
    public static BoardFixture Resolve(this BoardFixture board)
    {
        board.Stage.TransitBaggageItemSkills();
        return board.Settle();
    }

    public static MechCtrl Mech(this BoardFixture board, string group) => Assert.Single(board.Mechs(group));

    public static int Counted(this BoardFixture board, string group) => board.Status.GetMechs(new MechGroup(group));

    public static string Showing(this MechCtrl mech) => mech.ezAnime.render.Picture?.Name ?? "nothing";
}
