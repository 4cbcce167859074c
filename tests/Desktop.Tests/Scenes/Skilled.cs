using System;
using System.Collections;
using System.Collections.Generic;
using System.Linq;
using Hexfable.Board;
using Hexfable.Data;
using Hexfable.Engine.Input;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Hexfable.Play;
using Hexfable.Playtest;
using Hexfable.Rules;
using static Hexfable.Desktop.Tests.Scenes.Newcomer;

namespace Hexfable.Desktop.Tests.Scenes;

/// <summary>
/// Leads a newcomer from the title onto a board where Cinderella in her rags stands among random blocks, prints
/// where to click until the gauge is full and switched on, then prints a path from her cell, and at last what her
/// run did. It only looks and prints: the clicks and the path come from outside.
/// </summary>
sealed class Skilled : Component
{
    const string Cinderella = "cinderella_rags";
    const int PathCells = 3,
        BoardSeed = 7;

    static readonly BoardSetup Lane = BoardSetup.Random.With("R", (4, 4)) with
    {
        Deck = [Cinderella],
        Colors = [0, 1, 1, 1, 1, 0],
        Goals = [(NormaTarget.Block_Green, 99)],
        // A random board may take many taps to fill the gauge and leave a path beside her; the stage must not end first.
        Moves = 99,
        Change = level => level.norma!.gaugeMaxScore = 150,
    };

    readonly Bot bot = new();
    UnitCtrl? her;

    static StageManager Stage => StageManager.Instance!;

    static HUDSkillGaugeView Gauge => HUDSkillGaugeView.Instance!;

    public static Node Build(World world, GameOptions options)
    {
        HexfableGame.Start(world, options);
        return new Node(nameof(Skilled)).Add<Skilled>().Node;
    }

    protected override void OnCreate()
    {
        Node.SurviveSceneLoads();
        StartRoutine(Lead());
    }

    /// <summary>The cell of the character that the board started with, wherever she has fallen to.</summary>
    IEnumerable<BlockCtrl> Hers() => Stage.BLOCKS.Where(block => block.attachUnit is { } unit && unit == her);

    bool IsReady() => Gauge.IsSkillOk() && Hers().Any(block => Path(block.addr) is not null);

    IEnumerator Lead()
    {
        for (var road = Newcomer.OntoBoard(Lane, BoardSeed); road.MoveNext(); )
            yield return road.Current;
        her = Stage.SearchBlock(4, 4, isIncludeVoid: false)!.attachUnit;
        Say($"board: {her?.unitData.unitName} at 4,4");

        // The gauge fills as the player bursts blocks of the other colours, until there is a path beside her too.
        while (!IsReady())
        {
            yield return (Func<bool>)IsIdle;
            yield return 0.3f;
            if (IsReady() || !IsIdle())
                continue;
            // Far from her, so that no burst wakes the characters around her into going off with her.
            var where = Hers().Select(block => block.addr).FirstOrDefault();
            var taps = BoardFixture
                .PlayableBlocksOf(Stage)
                .Where(block => !block.IsAttachUnit)
                .OrderByDescending(block => Math.Abs(block.addr.x - where.x) + Math.Abs(block.addr.y - where.y))
                .ToArray();
            var cell = taps.Length > 0 ? taps[0].addr : bot.ChooseTap(Stage, StatusManager.Instance!);
            Say($"click {Screened(SceneBoard.PointOf(cell))}");
            yield return () => Pointer.WentUp;
        }
        yield return (Func<bool>)IsIdle;
        yield return 0.5f;
        var (start, path) = Hers().Select(block => (block.addr, Path(block.addr)!)).First();
        Say($"click {Screened(Reach.Of(SceneBoard.SkillSwitch).Point)}");
        yield return () => Gauge.IsSkillModeOn();

        var moves = StatusManager.Instance!.numMoves;
        Say($"trace {string.Join(' ', path.Select(cell => Screened(SceneBoard.PointOf(cell))))}");
        // The broken path refills after her, so she may fall on from where it ended.
        var reached = false;
        bool Watch(bool done)
        {
            reached |= Hers().Any(block => block.addr.Equals(path[^1]));
            return done;
        }
        yield return () => Watch(Pointer.WentUp);
        yield return () => Watch(!Gauge.IsSkillModeOn());
        yield return () => Watch(IsIdle());
        yield return 1f;

        Say(
            $"skill: moves {moves} then {StatusManager.Instance.numMoves}, gauge {(Gauge.IsSkillOk() ? "full" : "spent")}, "
                + $"she ran from {start.x},{start.y} {(reached ? "to the path's end" : "elsewhere")}"
        );
    }

    /// <summary>A run of plain blocks of one colour that starts beside her cell.</summary>
    static Block.IVector2[]? Path(Block.IVector2 from)
    {
        return Block
            .GetAroundBlockAddressArray(from)
            .Select(next => Extend([from, next]))
            .FirstOrDefault(path => path is not null);

        static Block.IVector2[]? Extend(Block.IVector2[] path)
        {
            if (Plain(path[^1]) is not { } last || (path.Length > 2 && Plain(path[1])!.color != last.color))
                return null;
            if (path.Length == PathCells)
                return path;
            return Block
                .GetAroundBlockAddressArray(path[^1])
                .Where(next => !path.Contains(next))
                .Select(next => Extend([.. path, next]))
                .FirstOrDefault(longer => longer is not null);
        }

        static BlockCtrl? Plain(Block.IVector2 cell) =>
            Stage.SearchBlock(cell.x, cell.y, isIncludeVoid: false) is { IsAttachUnit: false } block ? block : null;
    }
}
