using Hexfable.Board;
using Hexfable.Playtest;

namespace Hexfable.Tests.Rules;

static class Boards
{
    /// <summary>A quiet board with so many red blocks in the middle column, from the bottom up.</summary>
    public static BoardSetup RedColumn(int blocks) => BoardSetup.Quiet.With("r", Column(4, 0, blocks));

    public static Block.IVector2[] Column(int x, int fromY, int count) =>
        [.. Enumerable.Range(fromY, count).Select(y => new Block.IVector2(x, y))];

    /// <summary>Refills in one colour, so that no chance cluster or unit gets in the way of a count.</summary>
    public static BoardSetup RefilledBlue(this BoardSetup setup) => setup with { Colors = [0, 0, 1, 0, 0, 0] };

    public static BoardSetup Traced(this BoardSetup setup) => setup with { TraceRule = true };
}
