/*
 * Checks how shapes are found among cells, which cells their effects hit, and when those hits land
 * on a running board. The catalogue tests build small tables with Row and Part, whose digit
 * strings are steps in keypad directions, and Walk turns such strings into cells. The timing tests
 * set the timings of single rotations with Time, submit casts and run the game until IsHit sees a
 * block struck. Time writes to the master reached through MasterManager, so a board is started
 * first.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Hexfable.Board;
using Hexfable.Data;
using Hexfable.Engine.Scenes;
using Hexfable.Playtest;
using Hexfable.Rules;
using Xunit;
using static Hexfable.Board.Block;

namespace Hexfable.Tests.Rules;

public class ShapeTests
{
    static readonly IVector2 Centre = new(4, 4);

    static ShapeMaster[] ShippedRows() => GameContent.Load(ContentFiles.Shipped).Loader.shapeMasters;

    /// <summary>
    /// Follows the steps from Centre, each rotated by turn, and drops repeated cells, so a path
    /// that crosses itself counts each cell once. "88" gives (4,4), (4,5), (4,6). A step for which
    /// GetNeighborAddr returns null throws at Value, so walks must stay on the board.
    /// </summary>
    static List<IVector2> Walk(string digits, int turn = 0)
    {
        List<IVector2> cells = [Centre];
        foreach (var dir in TenKeyStringToDir6s(digits))
            cells.Add(GetNeighborAddr(RotDir(dir, turn), cells[^1])!.Value);
        return [.. cells.Distinct()];
    }

    static ShapeMaster Row(ShapeType type, string walk, params ShapeParts[] effects) =>
        new()
        {
            type = type,
            dirs = TenKeyStringToDir6s(walk),
            length = Walk(walk).Count,
            effects = effects,
        };

    static ShapeParts Part(string moves, int repeat = 0, int around = 0, bool cont = false) =>
        new()
        {
            moves = TenKeyStringToDir6s(moves),
            repeat = repeat,
            around = around,
            cont = cont,
        };

    static string Hits(int turn, params ShapeParts[] effects)
    {
        var shape = new Shape([Row(ShapeType.Straight1, "", effects)]).GetShapeData(ShapeType.Straight1, turn)!;
        return string.Concat(shape.AdaptEffects(Centre, [Centre]));
    }

    [Fact]
    public void An_effect_hits_its_members_and_then_the_board_cells_of_its_walk()
    {
        // "88" moves two cells before the first hit, so (4,5) is spared; the repeats go on by one
        // cell and end at (4,8), the last on the board. The next part starts from the centre
        // again.
        Assert.Equal("(4,4)(4,6)(4,7)(4,8)(4,3)", Hits(0, Part("88", repeat: 5), Part("2")));
        // cont lets the second part go on from (4,5), where the first ended, rather than from the
        // centre.
        Assert.Equal("(4,4)(4,5)(5,5)(6,6)", Hits(0, Part("8", cont: true), Part("9", repeat: 2)));
        Assert.Equal("(4,4)(3,4)(2,5)", Hits(1, Part("8", repeat: 2)));
        Assert.Equal("(4,4)(4,5)(3,4)(3,3)(4,3)(5,3)(5,4)", Hits(0, Part("", around: 1)));
    }

    [Fact]
    public void Every_shipped_shape_is_the_first_found_on_its_own_cells_in_any_rotation()
    {
        using var game = GameHarness.Empty();
        var rows = ShippedRows();
        var catalogue = new Shape(rows);
        Assert.Equal(
            Enum.GetValues<ShapeType>().Where(type => type != ShapeType.None).Order(),
            rows.Select(r => r.type).Order()
        );
        Assert.Equal(3, catalogue.lenMin);

        foreach (var row in rows)
        {
            Assert.NotNull(DataAssetLoader.GetNormaSprite(row.picture));
            Assert.Equal(row.length, Walk(row.dirStr ?? "").Count);
            for (var turn = 0; turn < 6 && row is { directOnly: false, upgradeOnly: false }; turn++)
            {
                var cells = Walk(row.dirStr ?? "", turn);
                Assert.Equal(row.type, catalogue.CheckShapeInfos(cells, false, row.quendraOnly)[0].type);
                // Without the quendra flag, a quendraOnly row's cells must yield nothing at all,
                // and those of any other row at least one match.
                Assert.Equal(row.quendraOnly, catalogue.CheckShapeInfos(cells, false, false).Count == 0);
            }
        }
    }

    [Fact]
    public void A_shorter_shape_inside_a_longer_is_cast_only_while_it_hits_something_new()
    {
        ShapeMaster line = Row(ShapeType.Straight3, "88", Part("8", repeat: 8), Part("2", repeat: 8));
        IEnumerable<ShapeType> Found(ShapeMaster pair, bool mostOnly = false) =>
            new Shape([pair, line]).CheckShapeInfos(Walk("88"), mostOnly, false).Select(info => info.type);

        // The pair's "88" stays in column 4, which the line already clears, so the pair is dropped
        // although it stands first in the table.
        Assert.Equal([ShapeType.Straight3], Found(Row(ShapeType.Straight2, "8", Part("88"))));
        var wide = Row(ShapeType.Straight2, "8", Part("", around: 1));
        // The ring reaches columns 3 and 5. The pair fits the three cells twice, as (4,4)-(4,5)
        // and (4,5)-(4,6), so it is listed twice, after the longer line.
        Assert.Equal([ShapeType.Straight3, ShapeType.Straight2, ShapeType.Straight2], Found(wide));
        Assert.Equal([ShapeType.Straight3], Found(wide, mostOnly: true));
    }

    [Fact]
    public void A_dividing_shape_casts_nothing_but_swaps_the_type_of_later_matches()
    {
        // Fits only four cells in a row; where it does, matches of divideTypeF come out as
        // divideTypeT.
        var divider = Row(ShapeType.Straight4, "888");
        (divider.divideOnly, divider.divideTypeF, divider.divideTypeT) = (
            true,
            ShapeType.Straight3,
            ShapeType.Straight3b
        );
        var upgrade = Row(ShapeType.Straight3b, "88");
        upgrade.upgradeOnly = true;
        var catalogue = new Shape([divider, upgrade, Row(ShapeType.Straight3, "88")]);

        // Three cells give a single Straight3, as the divider does not fit and the upgradeOnly row
        // is not matched by itself. Four cells hold two overlapping lines of three, and both are
        // swapped.
        Assert.Equal([ShapeType.Straight3], catalogue.CheckShapeInfos(Walk("88"), false, false).Select(i => i.type));
        Assert.Equal(
            [ShapeType.Straight3b, ShapeType.Straight3b],
            catalogue.CheckShapeInfos(Walk("888"), false, false).Select(i => i.type)
        );
    }

    [Theory, InlineData(true), InlineData(false)]
    public void A_third_unit_completes_a_line_that_clears_its_column_and_sets_off_a_unit_in_it(bool pooled)
    {
        // Capitals place units and small letters plain blocks. Three units stand ready, and
        // tapping the red blocks makes the fourth at (4,2), next to those at (4,0) and (4,1);
        // hence the goal of four units.
        var setup = BoardSetup.Quiet.With("G", (4, 0), (4, 7)).With("B", (4, 1)).With("r", (4, 2), (4, 3), (4, 4));
        (NormaTarget, int)[] goals = [(NormaTarget.Shape_Straight3, 1), (NormaTarget.Unit_Colorless, 4)];
        using var board = BoardFixture.Start(setup.RefilledBlue() with { Goals = goals });
        board.Stage.matchAnimePoolTest = pooled;
        var (besideTheLine, besideTheCaughtUnit) = (board[3, 1], board[3, 4]);

        board.Tap(4, 2).Settle();

        Assert.Empty(board.Units);
        Assert.Equal(StatusCheckResult.Sucess, board.Status.CheckStatus());
        Assert.Equal(1, board.Status.GetCombo());
        // The line hits only column 4, so its neighbour lives; the block at (3,4) dies from the
        // blast of the unit caught in the column.
        Assert.Equal((true, false), (besideTheLine.IsAlive, besideTheCaughtUnit.IsAlive));
        Assert.Equal(4, board.Deck.GetAllSizes(Color.Green).Count);
    }

    /// <summary>Gives a rotation of the straight line its timings, and no animation to wait for.</summary>
    static void Time(int turn, float period, float destroyStep = 0.001f)
    {
        var shape = MasterManager.Instance.shape.GetShapeData(ShapeType.Straight1, turn)!;
        (shape.animeState, shape.animePeriodTime, shape.animeDestroyDelayTime, shape.animeDestroyStepTime) = (
            "",
            period,
            0,
            destroyStep
        );
    }

    /// <summary>
    /// A block may already be gone when the test looks, so a dead one counts as hit too.
    /// </summary>
    static bool IsHit(BlockCtrl block) => block.IsKilled || !block.IsAlive;

    /// <summary>Runs the effect phase up to its first frame, which starts the shapes cast so far.</summary>
    static void StartEffects(BoardFixture board)
    {
        board.Stage.TransitBaggageItemSkills();
        board.Game.Until(() => board.Stage.phase == StageManager.Phase.MakeEffect, 0.1f).Step();
    }

    [Fact]
    public void The_shapes_cast_together_play_one_after_another()
    {
        using var board = BoardFixture.Start(BoardSetup.Quiet);
        (int Turn, float Period, IVector2 Start)[] casts =
        [
            (0, 1.0f, new(4, 0)),
            (1, 0.8f, new(0, 8)),
            (2, 0.5f, new(8, 8)),
        ];
        foreach (var (turn, period, start) in casts)
        {
            Time(turn, period);
            board.Stage.SubmitShapeEffects(start, null, ShapeType.Straight1, turn);
        }
        var origins = casts.Select(cast => board[cast.Start.x, cast.Start.y]).ToArray();

        StartEffects(board);
        // The second hit must come between 0.85 and 1.05 after the first, around the first shape's
        // period of 1.0; the next window, 0.65 to 0.85, holds the second's 0.8 in the same way.
        board.Game.Until(() => IsHit(origins[0]), 0.1f).Wait(0.85f);
        Assert.False(IsHit(origins[1]));
        board.Game.Until(() => IsHit(origins[1]), 0.2f).Wait(0.65f);
        Assert.False(IsHit(origins[2]));
        board.Game.Until(() => IsHit(origins[2]), 0.2f);
    }

    [Fact]
    public void Shapes_set_off_while_others_play_follow_at_a_beat_that_restarts_each_frame()
    {
        using var board = BoardFixture.Start(BoardSetup.Quiet);
        // A period of 3 keeps the first shape playing through the whole test, as the last
        // assertion confirms.
        foreach (var turn in Enumerable.Range(0, 4))
            Time(turn, period: 3);
        board.Stage.SubmitShapeEffects(new(4, 0), null, ShapeType.Straight1, 0);
        StartEffects(board);

        (IVector2 Cell, int Turn)[] later = [(new(0, 8), 1), (new(8, 8), 2), (new(0, 0), 3)];
        var origins = later.Select(cast => board[cast.Cell.x, cast.Cell.y]).ToArray();
        void Cast(int i) => board.Stage.SubmitShapeEffects(later[i].Cell, null, ShapeType.Straight1, later[i].Turn);

        // Each waits one beat more than the one before it in the same frame, and the count starts anew each frame.
        var beat = board.Stage.commonEffects.secondaryExplosionWait;
        void HitsAfterABeat(int i)
        {
            // Measured from this call, so the second call times the gap from the first hit to the
            // second, not from the cast.
            var since = Clock.RealSeconds;
            board.Game.Until(() => IsHit(origins[i]), 3 * beat);
            Assert.InRange(Clock.RealSeconds - since, beat - 0.05f, beat + 0.1f);
        }

        Cast(0);
        Cast(1);
        HitsAfterABeat(0);
        HitsAfterABeat(1);
        // Cast in a later frame, so it waits one beat rather than three.
        Cast(2);
        HitsAfterABeat(2);
        Assert.Equal(StageManager.Phase.MakeEffect, board.Stage.phase);
    }

    [Fact]
    public void A_shape_pauses_once_its_hits_have_run_up_enough_pacing_and_shortens_its_end_by_it()
    {
        using var board = BoardFixture.Start(BoardSetup.Quiet);
        Time(0, period: 1, destroyStep: 0.011f);
        List<IVector2> cells = [.. Enumerable.Range(0, 5).Select(y => new IVector2(4, y))];
        var cast = new Shape.Info(ShapeType.Straight1, cells[0], null, 0, [cells[0]], cells);

        var routine = new StageManager.ShapeEffect(cast, 0.5f).GetEnumerator();
        List<float> waits = [];
        // Stepping the routine by hand yields its waits without any time passing in the game.
        while (routine.MoveNext())
            waits.Add(Convert.ToSingle(routine.Current));

        // Each hit adds 0.011. The third brings the sum to 0.033, which is paid as a pause; the
        // last two add 0.022, too little for another. The end wait is 1 - 0.033 = 0.967.
        Assert.Equal([0.5f, 0.033f, 0.967f], waits, (a, b) => Math.Abs(a - b) < 1e-4);
        Assert.All(cells, cell => Assert.True(board[cell.x, cell.y].IsKilled));
        Assert.Equal((1, 0), (board.Status.GetChain(), board.Status.GetFlashCount()));
    }

    [Fact]
    public void A_cast_of_a_disabled_shape_is_logged_and_skipped()
    {
        using var board = BoardFixture.Start(BoardSetup.Quiet);
        MasterManager.Instance.SetAndReloadShape(ShapeType.Straight1, true);

        board.Stage.SubmitShapeEffects(Centre, null, ShapeType.Straight1, 0);

        Assert.Equal(0, board.Stage.GetKilledBlockNum());
        Assert.Contains(board.Game.LogLines, line => line.Contains("Straight1 is disabled"));
    }
}
