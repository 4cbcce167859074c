using System.Collections;
using System.Linq;
using Hexfable.Board;
using Hexfable.Data;
using Hexfable.Engine.Input;
using Hexfable.Engine.Scenes;
using Hexfable.Playtest;
using Hexfable.Rules;
using static Hexfable.Desktop.Tests.Scenes.Newcomer;

namespace Hexfable.Desktop.Tests.Scenes;

/// <summary>
/// Leads a newcomer from the title onto a quiet board with three reds at its right edge, prints a slide from the reds
/// off the board to the right, and what the slide cost once the finger has been lifted there.
/// </summary>
sealed class Slid : Component
{
    static readonly Block.IVector2[] Reds = [(8, 5), (8, 4), (8, 3)];

    static readonly BoardSetup Edge = BoardSetup.Quiet.With("r", Reds) with
    {
        Goals = [(NormaTarget.Block_Red, 9)],
        Moves = 18,
    };

    public static Node Build(World world, GameOptions options)
    {
        HexfableGame.Start(world, options);
        return new Node(nameof(Slid)).Add<Slid>().Node;
    }

    protected override void OnCreate()
    {
        Node.SurviveSceneLoads();
        StartRoutine(Lead());
    }

    static IEnumerator Lead()
    {
        for (var road = OntoBoard(Edge, seed: 1); road.MoveNext(); )
            yield return road.Current;
        var stage = StageManager.Instance!;
        var status = StatusManager.Instance!;
        var (moves, board) = (status.numMoves, Colours(stage));

        // Down on the middle red, up along the group, over the frame beside it and on past the edge of the window.
        Block.IVector2[] path = [Reds[1], Reds[0], (9, 5), (10, 5), (12, 5)];
        Say($"slide {string.Join(' ', path.Select(cell => Screened(BoardFixture.PointOf(cell))))}");
        yield return () => Pointer.WentUp;
        yield return 0.5f;
        yield return () => IsIdle();

        var units = stage.BLOCKS.Count(block => block.IsAttachUnit);
        Say(
            $"slid: moves {moves} then {status.numMoves}, {units} units, board {(Colours(stage) == board ? "as it was" : "changed")}"
        );
    }

    static string Colours(StageManager stage) =>
        string.Concat(stage.BLOCKS.OrderBy(block => (block.my, block.mx)).Select(block => (int)block.color));
}
