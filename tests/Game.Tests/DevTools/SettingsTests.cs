/*
 * Checks the windows opened from the options screen and the pause menu: level settings, develop
 * settings and the beta menu, along with the frame-rate display. Each test starts a new developer
 * game on the map, and Open goes from there through the options tab to one tool. Values are set
 * through sliders, fields and toggles and then read from the level, the player's data or the
 * environment. Some tests go the other way and change the state in code to see whether the window
 * follows.
 */
using System;
using System.Globalization;
using System.Linq;
using Hexfable.Data;
using Hexfable.DevTools;
using Hexfable.Engine.Input;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.Storage;
using Hexfable.Engine.UI;
using Hexfable.Player;
using Hexfable.Playtest;
using Hexfable.Shell;
using Tamber;
using Xunit;
using static Hexfable.Tests.DevTools.DevFixture;

namespace Hexfable.Tests.DevTools;

public sealed class SettingsTests : IDisposable
{
    readonly GameHarness game = GameHarness.AtMap(Dev());

    static PlayerDataManager Player => PlayerDataManager.Instance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Showing_a_level_never_changes_it_however_large_its_values()
    {
        Current.master.Red = 500;
        Current.InitColorRate();
        // Taken as text after the 500 is set, because the level objects are changed in place and a
        // list of references would always match itself.
        var before = Array.ConvertAll(MasterManager.Instance.leveldbArray, level => Json.Write(level.master));
        GameEnv.Instance.OnGoMapButton();
        game.Step(10).ReachMap();
        // The slider must show the large value as it is; cutting it down to its usual range could
        // write the smaller number back.
        Assert.Equal(500, Rate("Red").Value);

        // Showing each level moves the window's controls, and their change events must not be
        // taken for edits. The comparison after the loop would reveal one.
        foreach (var id in Levels.GetLevelIds())
        {
            GameEnv.Instance.SetLevelId(id);
            Assert.Equal($" Id:{id}", Settings.txtLevelId.Content);
            Assert.Equal(Current.norma!.steps, Settings.sldMoves.Value);
            Assert.Equal(Current.norma.vanishs[0].num, Settings.sldNormaTargetNums[0].Value);
        }
        Assert.Equal(before, MasterManager.Instance.leveldbArray.Select(level => Json.Write(level.master)));
    }

    [Fact]
    public void Edits_reach_the_level_but_not_its_last_colour_or_a_score_that_is_no_integer()
    {
        Open("Edit");
        Assert.True(MasterManager.Instance.isMenuOpen(MenuOpenFlag.Edit));
        game.Slide(Rate("Red"), 4);
        Assert.Equal("現在の赤比率", Settings.txtDescription.Content);
        game.Wait(3.1f);
        Assert.False(Settings.panelDescription.Node.IsActive);
        foreach (var color in (string[])["Green", "Blue", "Yellow", "Purple", "Orange"])
            game.Slide(Rate(color), 0);
        // Red is now the only colour with a rate. It may go down to 2, but 0 is turned down, as
        // the level would have no colour left.
        game.Slide(Rate("Red"), 2).Slide(Rate("Red"), 0);
        Assert.Equal(Settings.numRateRed, Rate("Red").Value);
        Assert.True(Current.colorRateArray is [> 0, 0, 0, 0, 0, 0]);

        // Characters that are not digits are dropped, so "1x2.00" becomes 1200.
        game.Write(Settings.ifMaxScore, "1x2.00").Write(Settings.ifStarScores[1], "777");
        // The first number is too large for an int and the second has no digits; both leave the
        // 777 in place.
        game.Write(Settings.ifStarScores[1], "99999999999").Write(Settings.ifStarScores[1], "-");
        Assert.Equal((1200, 777), (Current.norma!.gaugeMaxScore, Current.norma.starScores[1]));
        // A target of 0 has its own wording, whereas 5 is shown as a number.
        game.Slide(Settings.sldNormaTargetNums[1], 5).Slide(Settings.sldNormaTargetNums[0], 0);
        Assert.Equal(["全滅", "指定数:5"], Settings.txtNormaTargetNums.Select(text => text.Content));
        game.Choose(Settings.drpMapType, "Corners").Write(Settings.levelDesc, "d").Write(Settings.levelGroup, "g");
        Assert.Equal(("Corners", "d", "g"), (Current.map.typeStr, Current.description, Current.levelGroup));
    }

    [Fact]
    public void Duplicate_goes_on_with_the_copy_and_Delete_only_renames()
    {
        Open("Edit").Click(Settings.FindInSettingOperations("Duplicate")!).EnterBoard();
        var copy = Current;
        Assert.Equal(("main001 (1)", Level.GroupDebug), (copy.levelName, copy.levelGroup));
        // The level can still be found by its id afterwards; only its name has changed.
        game.Paused("Edit").Click(Settings.FindInSettingOperations("Delete")!).TitleToHub();
        Assert.Equal("deleted", Levels.GetLevelName(copy.levelId));
    }

    [Fact]
    public void Prev_and_Next_go_round_the_levels()
    {
        var first = Current.levelId;
        Open("Next").Until(() => game.State is Hexfable.Play.PuzzleMain.GameState.GameSetup).ReachMap().StartStage();
        Assert.Equal(2, Current.levelNumber);
        game.Paused("Prev").Step();
        // The level id has changed back at once, while one step later the popup's text still
        // begins with the level that was on the board.
        Assert.Equal(first, Current.levelId);
        Assert.StartsWith("STAGE:name=main002:desc=", Hexfable.Menus.PopupCanvas.Instance!.DebugInfo!.Content);
    }

    [Fact]
    public void The_develop_settings_switch_shapes_the_print_and_edit_mode()
    {
        var window = GE_DevelopSettingWindow.Instance!;
        var editMode = window.FindInSettingDebugs("EditMode")!.Require<Toggle>();
        var (shape, wasOff) = MasterManager.Instance.GetShapeDisableStatus().Last();
        Open("Develop").Click(editMode).Click(window.tglDebugPrint).Click(window.FindInSetting($"Shapes/{shape}")!);
        Assert.Equal((true, window.tglDebugPrint.IsOn), (GameEnv.Instance.isEditMode, Debug.Instance.isDebugPrint));
        Assert.NotEqual(wasOff, MasterManager.Instance.GetShapeDisableStatus()[shape]);

        // Changed behind the window's back: its toggles have to pick up the new state within one
        // step.
        GameEnv.Instance.isEditMode = false;
        GameEnv.Instance.ToggleDebugPrint();
        game.Step();
        Assert.Equal((false, Debug.Instance.isDebugPrint), (editMode.IsOn, window.tglDebugPrint.IsOn));
        // One press closes the tool and the other the options beneath it, after which no menu flag
        // may be left set.
        game.Press(Key.Escape).Press(Key.Escape);
        Assert.False(MasterManager.Instance.isMenuOpen(MenuOpenFlag.All));
    }

    [Fact]
    public void The_beta_menu_clears_stages_up_to_a_number_and_saves_as_it_closes()
    {
        var menu = BetaMenuWindow.Instance!;
        Open("options.Beta").Slide(World.FindNamed("ClearUpTo")!.Require<Slider>(), 10).Click("2 stars up to there");
        Assert.Equal((2, 0), (StarsOf(10), StarsOf(11)));
        game.Click(menu.getStar3Clear).Click(menu.tglUnlockAllLevels).Click(menu.btnRestoreDefaultBetaOption);
        // The three-star button touches only the current level, so level 2 keeps its two stars;
        // restoring the defaults switches the unlock toggle off again.
        Assert.Equal((3, 2, false), (StarsOf(1), StarsOf(2), menu.tglUnlockAllLevels.IsOn));

        // Kept to show that the unlock is not written while the window is open. Closing it saves,
        // so level 31 is still selectable after the relaunch.
        var stored = Preferences.GetString("PlayerData");
        GameEnv.Instance.SetLevelId(GameHarness.MainLevelId(30));
        game.Click(World.FindNamed("Unlock the next")!);
        Assert.Equal(stored, Preferences.GetString("PlayerData"));
        game.Click(menu.btnAddOneHourLife).Click(menu.closeWindow).Relaunch().PassTitle();
        Assert.True(Player.GetClearInfoByLevelId(GameHarness.MainLevelId(31))!.selectable);
        Assert.False(Player.DecStamina(1));

        static int StarsOf(int number) => Player.GetClearInfoByLevelId(GameHarness.MainLevelId(number))!.starLevel;
    }

    [Fact]
    public void The_beta_menu_restarts_without_a_give_up_and_its_other_buttons_reach_the_player()
    {
        var menu = BetaMenuWindow.Instance!;
        var achievement = AchievementController.Instance!.achievements[0];
        // Set to a value other than 0, or the reset could not be told from no effect.
        achievement.currentValue = 1;
        Open("options.Beta").Click(menu.resetAchievements).Press(Key.Escape).Press(Key.Escape);
        Assert.Equal(0, achievement.currentValue);

        game.Click("map.Tab_Home").OpenStage(1).StartStage().Paused("options.Beta");
        game.Click(BetaMenuWindow.Instance!.levelRestart).ReachMap();
        // Leaving a board through this button must not count against the player as giving up.
        Assert.Equal(0, Player.GetClearInfo(Current.guid).giveup);

        // Fetched again, because the restart may have replaced the window held until now.
        menu = BetaMenuWindow.Instance!;
        game.StartStage().Paused("options.Beta").Click(menu.allStar3Clear).Click(menu.btnNewVersionDebug);
        Assert.True(Player.hasNewVersion);
        Assert.All(
            Levels.GetLevelGuidsInChapterGroup(Level.GroupMain),
            guid => Assert.Equal(3, Player.GetClearInfo(guid).starLevel)
        );
    }

    [Fact]
    public void The_frame_rate_is_read_anew_twice_a_second()
    {
        var (frame, seconds) = (Clock.Frame, Clock.RealSeconds);
        game.Wait(2);

        var shown = World.Find<FpsText>()!.Node.Require<Text>().Content;
        // The average over the wait: 120 frames in 2 seconds give 60, and a display from 50 to 70
        // passes.
        var rate = (Clock.Frame - frame) / (Clock.RealSeconds - seconds);
        Assert.Equal(rate, float.Parse(shown[..^"fps".Length], CultureInfo.InvariantCulture), tolerance: 10);
    }

    /// <summary>
    /// A version without a third number gets 0 there, not 1.
    /// </summary>
    [Fact]
    public void The_faked_version_is_one_higher_in_its_third_number() =>
        Assert.Equal(("1.4.3", "1.4.0"), (BetaMenuWindow.NextVersion("1.4.2"), BetaMenuWindow.NextVersion("1.4")));

    /// <summary>
    /// Works only from the map, where the options tab can be reached.
    /// </summary>
    GameHarness Open(string tool) => game.Click("map.Tab_Options").Click("options.Title").Click(tool);
}
