/*
 * Drives the level tools through the game's own screens, from an empty level to a saved, reloaded
 * and won one. Design builds the sample level and AssertPlayable checks it on the board, so the
 * numbers in the two must agree. Other tests turn a saved level into a content file, use the tools
 * without any progress, and check how the tools are kept from or opened to a player.
 */
using System;
using System.Text.Json.Nodes;
using Hexfable.Data;
using Hexfable.DevTools;
using Hexfable.Engine.Input;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.Storage;
using Hexfable.Engine.UI;
using Hexfable.Playtest;
using Hexfable.Rules;
using Hexfable.Shell;
using Xunit;
using static Hexfable.Play.PuzzleMain;
using static Hexfable.Tests.DevTools.DevFixture;

namespace Hexfable.Tests.DevTools;

/// <summary>A level's whole road: made in the game, tried, saved, found again and shipped.</summary>
public class DesignerTests
{
    /// <summary>
    /// The comma and the quotes have to survive saving, the lookup by name and the search.
    /// </summary>
    const string Name = "Frost, \"hard\"";

    /// <summary>
    /// Each way of saving is paired with the button that loads what it stored.
    /// </summary>
    [Theory]
    [InlineData("Save changed", "Load and merge")]
    [InlineData("Save all", "Load and replace")]
    [InlineData("Save each level", "Load that level")]
    [InlineData("Save as one", "Load as one")]
    public void A_new_level_is_made_tried_and_saved_and_can_be_played_after_a_restart(string save, string load)
    {
        using var game = AtHub();
        Design(game).Paused("TestPlay").EnterBoard();
        AssertPlayable(game);
        game.Board.Tap(game.Board.PlayableBlocks[0].addr).Settle();
        // One tap costs one of the 25 moves that Design set.
        Assert.Equal(24, StatusManager.Instance!.numMoves);

        game.Paused("TestPlay").EnterBoard();
        // The second TestPlay leads back to editing, with an empty undo history.
        Assert.Equal((GameState.EditMove, 0), (game.State, Stage.doStack.Count));
        // Taken before saving, to be compared after the restart as text, which covers all written
        // members at once.
        var record = Json.Write(Current.master);
        game.RebootToHub().Click(save).Until(() => Hub.PanelText.Content is "セーブしました" or "セーブ成功");

        game.Relaunch().TitleToHub();
        // The level must be absent here, or its later presence would not prove that the load
        // button worked.
        Assert.DoesNotContain(MasterManager.Instance.leveldbArray, level => level.levelName == Name);
        game.Write(World.FindNamed("TableName")!.Require<TextField>(), Name).Click(load);
        game.Until(() => Hub.PanelText.Content.StartsWith("ロード成功", StringComparison.Ordinal)).TitleToHub();
        // The search takes a pattern and ignores case; the pattern also allows a star before the
        // name.
        game.Click(Hub.ssBtn).Step(4).Write(StageSelectCanvas.Instance!.search, @"^\*?frost, ");
        game.Click(Assert.Single(World.FindAll<StageSelectButtonCtrl>())).EnterBoard();
        Assert.Equal(record, Json.Write(Current.master));
        AssertPlayable(game);
        Assert.True(game.PlayOut().HasWon);
        game.ResultToMap();
    }

    [Fact]
    public void A_saved_level_is_a_content_file_once_it_has_an_id_of_the_shipped_range()
    {
        using var game = AtHub();
        Design(game).RebootToHub().Click(Hub.LocalSavePart);
        var saved = JsonNode.Parse(Preferences.GetString("localSave"))!["LevelDB"]![0]!;
        saved["levelId"] = 99001;
        // The save stores a guid as an object with the member v, while a content file has the bare
        // text. The clone is needed because a JSON node cannot have two parents.
        foreach (var guid in (string[])["guid", "baseGuid", "creator"])
            saved[guid] = saved[guid]!["v"]!.DeepClone();

        var content = GameContent.Load(ContentFiles.Shipped.With("levels/drafts/frost.json", saved.ToJsonString()));
        Assert.DoesNotContain(ContentRule.CheckAll(content), problem => problem.File.Contains("frost"));
        // The file's map must equal the one still open in the game, line by line.
        Assert.Equal(Current.map.mapLines, content.Get<LevelMaster>("frost").map.mapLines);
    }

    [Fact]
    public void The_tools_work_for_a_designer_who_has_never_played()
    {
        // Starts without a prepared player, so the list of stages shows no league levels.
        using var game = GameHarness.Launch(Dev(new HarnessOptions())).TitleToHub();
        game.Click(Hub.ssBtn).Step(4);
        Assert.Equal("StageSelect\nリーグ数:(0)", StageSelectCanvas.Instance!.subject.Content);
        game.Press(Key.Escape).ReachHub().Click(Hub.GoChapterMap).ReachMap().Click("DEV").ReachHub();
        game.Click(Hub.StageLast).EnterBoard().Pick("r").Paint(4, 4);
        Assert.Equal("[__r_]", Cell(4, 4));
        game.Paused("TestPlay").EnterBoard();
    }

    [Fact]
    public void Without_the_switch_no_screen_leads_to_the_tools()
    {
        using var game = GameHarness.Launch(PreparedPlayer.Returning);
        // The arrow keys must have no effect on a title without sequences.
        game.Until(() => game.State is GameState.Title).Wait(3).Press(Key.Up).Press(Key.Down);
        AssertNoTools();
        game.PassTitle().ReachMap();
        AssertNoTools();
        game.Click("map.Tab_Options").Click("options.Title").Wait(1);
        AssertNoTools();
        game.Press(Key.Escape).Wait(1).JumpInto(GameHarness.MainLevelId(3)).Click("icon_pause").Wait(1);
        AssertNoTools();

        // Looks for the windows themselves and for the labels and buttons leading to them, so a
        // hidden path fails as well.
        static void AssertNoTools()
        {
            Assert.Null(World.Find<DebugCanvas>());
            Assert.Null(World.Find<DevPopupWindow>());
            Assert.DoesNotContain(World.FindAll<Text>(), text => text.Content is "DEV");
            Assert.DoesNotContain(World.FindAll<Button>(), it => it.Node.Name is "title.Develop" or "options.Beta");
        }
    }

    [Fact]
    public void Sequences_that_are_set_open_the_menus_from_the_title()
    {
        using var game = GameHarness.Launch(PreparedPlayer.Returning);
        // Provided before the title is reached. Left and right then complete LR, which opens the
        // beta menu and leaves the debug menu shut.
        game.World.Provide(new TitleSequences { devCommand = "UUD", betaCommand = "LR" });
        game.Until(() => game.State is GameState.Title).Wait(1).Press(Key.Left).Press(Key.Right).Step(3);
        Assert.Equal((true, false), (GameEnv.Instance.isBetaMenu, GameEnv.Instance.isDebugMenu));
        game.Click("icon_gear").Click("options.Beta").Step();
        Assert.True(BetaMenuWindow.Instance!.betaMenuWindow.IsActive);

        // The two Escapes close the beta window and the options; up, up, down then completes UUD
        // and opens the way to the hub.
        game.Press(Key.Escape).Press(Key.Escape).Press(Key.Up).Press(Key.Up).Press(Key.Down).TitleToHub();
    }

    /// <summary>Something on every layer, one slip undone, and a goal.</summary>
    static GameHarness Design(GameHarness game)
    {
        // Three taps with r are meant to give the one unit of size M that AssertPlayable expects.
        game.NewLevel().Pick("g").Paint(2, 2).Pick("r").Paint(4, 0, taps: 3);
        game.Pick("1").Paint(4, 4).Paint(5, 4).Pick("c").Paint(3, 3).Pick("x").Paint(7, 5).Paint(1, 1);
        // The x at (1, 1) is the slip. Two undos remove both holes and the redo brings back the
        // first, which leaves one.
        game.Click("Undo").Click("Undo").Click("Redo").Step();

        game.Paused("Edit").Write(Settings.levelName, Name).Slide(Rate("Purple"), 0).Slide(Rate("Yellow"), 0);
        game.Choose(Settings.drpNormaTargets[0], "1:Block_Red").Slide(Settings.sldNormaTargetNums[0], 20);
        return game.Slide(Settings.sldMoves, 25).Write(Settings.ifMaxScore, "5000").Press(Key.Escape).Resume();
    }

    /// <summary>
    /// Runs on the fresh level and again after the restart, so it must be called before a move is
    /// spent.
    /// </summary>
    static void AssertPlayable(GameHarness game)
    {
        var board = game.Board;
        Assert.Equal((GameState.GameMove, 25), (game.State, board.Status.numMoves));
        Assert.Equal((2, 1, 1), (board.Mechs("Ice").Length, board.Mechs("Chain").Length, board.Mechs("Hole").Length));
        Assert.Equal(Hexfable.Board.Block.SMLType.M, Assert.Single(board.Units).sml);
        Assert.Equal(
            (NormaTarget.Block_Red, 20),
            (Current.norma!.vanishs[0].normaTarget, Current.norma.vanishs[0].num)
        );
    }
}
