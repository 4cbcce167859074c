/*
 * Checks the level editor's palette on a new level: choosing entries, painting, erasing, undo and
 * redo. Pick selects an entry, and each tap by Paint puts its next form on a cell and, if the cell
 * changes, leaves records on Stage.doStack. Undo takes them off again, and redoStack holds what
 * can be redone. Results are read from the level's text through Cell and from the live board,
 * since an edit has to reach both.
 */
using System;
using System.Linq;
using Hexfable.Board;
using Hexfable.Data;
using Hexfable.DevTools;
using Hexfable.Engine.Input;
using Hexfable.Engine.Scenes;
using Hexfable.Play;
using Hexfable.Playtest;
using Hexfable.Shell;
using Xunit;
using static Hexfable.Tests.DevTools.DevFixture;

namespace Hexfable.Tests.DevTools;

public sealed class PaletteTests : IDisposable
{
    readonly GameHarness game = AtHub().NewLevel();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Taps_walk_through_an_entry_and_another_entry_starts_at_its_first()
    {
        game.Pick("r").Paint(4, 4);
        Assert.Equal((Block.Color.Red, "(4,4):rBlockRed"), (game.Board[4, 4].color, Palette.txtEditInfo!.Content));
        // With the first tap this makes four, which brings the entry to its L form, written with a
        // full-width letter.
        game.Paint(4, 4, taps: 3);
        Assert.Equal(Block.SMLType.L, Assert.Single(game.Board.Units).sml);
        Assert.Contains("[__Ｒ_]", Current.map.mapLines[4]);

        // The eighth tap in all lands on the entry's empty form, which takes the block's fixed
        // colour and the unit away.
        game.Paint(4, 4, taps: 4);
        Assert.Equal(("[____]", "block_rnd"), (Cell(4, 4), game.Board[4, 4].baseRender.Picture!.Name));
        Assert.Empty(game.Board.Units);
        // Red stops at its second form, yet blue must begin at its first; the position within an
        // entry is not carried over.
        game.Paint(4, 4, taps: 2).Pick("b").Paint(4, 4);
        Assert.Equal(("[__b_]", Block.Color.Blue), (Cell(4, 4), game.Board[4, 4].color));
    }

    [Fact]
    public void Every_obstacle_can_be_painted_and_painted_away()
    {
        var entries = Palette
            .paletteLand.Concat(Palette.paletteBack)
            .Concat(Palette.paletteMid.Skip(7))
            .Concat(Palette.paletteFront)
            .ToList();
        // One form in each entry is the empty __BlockRandom, hence the minus one: an entry of four
        // accounts for three obstacles. The sum shows that the palette leaves no obstacle out.
        Assert.Equal(MasterManager.Instance.mechDb.All.Count, entries.Sum(entry => entry.Length - 1));
        foreach (var entry in entries)
        {
            game.Pick(entry[0].ToLetter());
            foreach (var obj in entry)
            {
                // One tap per form keeps the cell in step with the loop, as taps go through the
                // entry in order.
                game.Paint(4, 4);
                string[] expected = obj == LevelMapObject.__BlockRandom ? [] : [obj.ToLetter()];
                Assert.Equal(expected, Stage.SearchMechs((4, 4)).Select(mech => mech.mechData.letter));
            }
        }
    }

    [Fact]
    public void An_erase_is_four_records_and_a_new_edit_forgets_what_was_undone()
    {
        game.Pick("r").Paint(4, 4, taps: 2).Pick("c").Paint(4, 4).Click(Palette.EraseToggle).Paint(4, 4);
        // Two taps of red, one of "c" and four for the erase, one per layer, make seven.
        Assert.Equal(("[____]", 7), (Cell(4, 4), Stage.doStack.Count));
        game.Press(Key.Escape);
        Assert.Equal("[___c]", Cell(4, 4));
        game.Click("Undo").Step();
        Assert.Equal(("[__Rc]", 1), (Cell(4, 4), game.Board.Units.Length));

        // Here Escape closes the pause menu and must not undo as well, so the five records left
        // after two undos remain.
        game.Click(HUDCanvas.Instance!.configButton!).Wait(1).Press(Key.Escape).Step(2);
        Assert.Equal(5, Stage.doStack.Count);
        // The new edit empties the redo stack, so Redo finds nothing and the cell keeps its
        // content.
        game.Paint(1, 1).Click("Redo").Step();
        Assert.Equal(("[__Rc]", 0), (Cell(4, 4), Stage.redoStack.Count));
    }

    [Fact]
    public void Undo_reaches_empty_cells_and_those_outside_the_outline()
    {
        game.Pick("~").Paint(4, 4).Paused("Restart").EnterBoard().Pick("g").Paint(4, 4).Paint(0, 0);
        Assert.Equal(("[__g_]", "[====]"), (Cell(4, 4), Cell(0, 0)));
        game.Click(Palette.EraseToggle).Paint(0, 0);
        Stage.TapMapObject([Stage.FBLOCKS[0].Node], MapLayer.Mid, [LevelMapObject.__BlockRandom], ignoreFringe: true);
        // One record comes from painting (4,4) and four from erasing (0,0). Painting outside the
        // outline and the direct call on a fringe block add none.
        Assert.Equal(("[____]", 5), (Cell(0, 0), Stage.doStack.Count));

        while (Stage.doStack.Count > 0)
            Assert.True(Stage.UndoEdit());
        // The cell returns to the "~" it had when the board was restarted, not to blank, and a
        // further undo answers false.
        Assert.Equal(("[__~_]", "[====]", false), (Cell(4, 4), Cell(0, 0), Stage.UndoEdit()));
    }

    [Fact]
    public void A_toggle_steps_only_its_own_active_layer_and_the_wheel_steps_both_ways()
    {
        var (mid, back) = (Palette.ToggleOf(MapLayer.Mid), Palette.ToggleOf(MapLayer.Back));
        Assert.Equal("~:エンプティ", Shown(mid));
        // The Mid layer is active already, so its click steps to index 1; the Back layer's click
        // only makes it active and leaves it at 0.
        game.Click(mid).Click(back);
        Assert.Equal(
            (1, 0, MapLayer.Back),
            (Palette.paletteIndexMid, Palette.paletteIndexBack, Palette.GetNowEditPaletteLayer())
        );
        // Two notches lead from 1 to 0 and then round to the last entry, and also make Mid the
        // active layer again.
        game.Wheel(GameHarness.PointOf(mid.Node), 1).Wheel(GameHarness.PointOf(mid.Node), 1);
        Assert.Equal(
            (Palette.paletteMid.Count - 1, MapLayer.Mid),
            (Palette.paletteIndexMid, Palette.GetNowEditPaletteLayer())
        );

        // With no entries in the active layer, a tap must neither throw nor leave a record.
        Palette.paletteBack.Clear();
        game.Click(back).Paint(4, 4);
        Assert.Empty(Stage.doStack);
    }

    [Fact]
    public void A_colour_without_a_rate_cannot_be_painted_and_its_units_are_left_out()
    {
        game.Pick("o").Paint(4, 4);
        Assert.Equal("o:出現しない", Shown(Palette.ToggleOf(MapLayer.Mid)));
        game.Click(Palette.EraseToggle).Paint(4, 4);
        Assert.Empty(Stage.doStack);

        // Two taps paint a unit while purple still has a rate. Once the rate is 0, the restarted
        // board drops the unit and logs it.
        game.Pick("p")
            .Paint(4, 4, taps: 2)
            .Paused("Edit")
            .Slide(Rate("Purple"), 0)
            .Press(Key.Escape)
            .Click("Restart")
            .EnterBoard();
        Assert.Empty(game.Board.Units);
        Assert.Contains(game.LogLines, line => line.Contains("The unit Purple is left out"));
    }

    [Fact]
    public void The_editor_starts_even_when_the_debug_menu_has_been_switched_off()
    {
        game.Paused("Develop").Click("DebugMenu").Press(Key.Escape).Step();
        Assert.Null(World.Find<DevPopupWindow>());
        GameEnv.Instance.isBetaMenu = false;
        GameEnv.Instance.OnRestartButton(retry: false);
        game.Until(() => World.Find<DebugCanvas>() is null)
            .ReachMap()
            .JumpInto(Current.levelId)
            .Wait(1)
            .Pick("r")
            .Paint(4, 4);
        Assert.Equal("[__r_]", Cell(4, 4));
    }
}
