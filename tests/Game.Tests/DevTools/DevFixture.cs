/*
 * Drives the developer tools the way a designer would, as extension methods that each return the
 * harness so that steps chain. A run goes from the title or the map to the hub, from there onto a
 * board, and then through the palette or the pause menu's windows. The accessors look up the
 * current singleton at each use, so they stay valid after a reboot has rebuilt the screens. Most
 * steps need the screen that the step before them leaves open.
 */
using System;
using System.Linq;
using System.Numerics;
using Hexfable.Data;
using Hexfable.DevTools;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Input;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Hexfable.Play;
using Hexfable.Playtest;
using Hexfable.Rules;
using Hexfable.Shell;
using static Hexfable.Play.PuzzleMain;

namespace Hexfable.Tests.DevTools;

/// <summary>A designer's steps through the developer tools, all by pointer and keys.</summary>
static class DevFixture
{
    public static ModeSelectCanvas Hub => ModeSelectCanvas.Instance!;
    public static SM_LevelEditUIWindow Palette => SM_LevelEditUIWindow.Instance!;
    public static LDM_LevelSettingWindow Settings => LDM_LevelSettingWindow.Instance!;
    public static StageManager Stage => StageManager.Instance!;
    public static LevelDesignManager Levels => LevelDesignManager.Instance;
    public static LevelData Current => Levels.GetLevelData(GameEnv.Instance.numLevelId)!;

    /// <summary>
    /// The copy's whole Game value is replaced, so game options passed in by a caller are lost; its
    /// other settings are kept.
    /// </summary>
    public static HarnessOptions Dev(HarnessOptions? options = null) =>
        (options ?? PreparedPlayer.Returning) with
        {
            Game = new GameOptions { Dev = true },
        };

    /// <summary>At the hub, by way of the map, so that the player has an account.</summary>
    public static GameHarness AtHub(HarnessOptions? options = null) =>
        GameHarness.AtMap(Dev(options)).Click("DEV").ReachHub();

    /// <summary>
    /// The state alone isn't enough: the offer must be up as well before its button can be pressed.
    /// </summary>
    public static GameHarness TitleToHub(this GameHarness game) =>
        game.Until(() => game.State is GameState.Title && GameHarness.TitleOffer is not null, what: "the title")
            .Click("title.Develop")
            .ReachHub();

    public static GameHarness ReachHub(this GameHarness game) =>
        game.Until(() => ModeSelectCanvas.Instance is { msphase: ModeSelectCanvas.ModeSelectPhase.SelectWait });

    public static GameHarness NewLevel(this GameHarness game) => game.Click(Hub.StageNew).EnterBoard();

    /// <summary>Waits for the preview that opens by itself, and starts its level.</summary>
    public static GameHarness EnterBoard(this GameHarness game) =>
        game.Until(() => game.State is GameState.GameSetup, what: "the set-up").ReachMap().StartStage().Wait(1);

    /// <summary>Presses one of the developers' buttons in the pause menu.</summary>
    public static GameHarness Paused(this GameHarness game, string button) =>
        game.Click(HUDCanvas.Instance!.configButton!).Click(button);

    public static GameHarness Resume(this GameHarness game) => game.Click("options.Resume").Step(2);

    /// <summary>Leaves a board for the hub.</summary>
    public static GameHarness RebootToHub(this GameHarness game) => game.Paused("Develop").Click("Reboot").TitleToHub();

    /// <summary>Presses a layer's toggle until it shows the entry that starts with a letter.</summary>
    public static GameHarness Pick(this GameHarness game, string letter)
    {
        var toggle = Palette.ToggleOf(((LevelMapObject)letter).layer);
        for (var presses = 0; presses < 60; presses++)
        {
            // The test comes before the press, so an entry already chosen costs no click. The
            // colon keeps a letter from matching a longer one, and IsOn is needed because a layer
            // shows its entry even while another layer is active.
            if (Shown(toggle).StartsWith(letter + ":", StringComparison.Ordinal) && toggle.IsOn)
                return game;
            game.Click(toggle);
        }
        throw game.Failure($"No entry starts with '{letter}'.");
    }

    public static string Shown(Toggle layer) => layer.Node.Find("Text")!.Require<Text>().Content;

    public static GameHarness Paint(this GameHarness game, int x, int y, int taps = 1)
    {
        for (var tap = 0; tap < taps; tap++)
            game.ClickAt(SceneBoard.PointOf((x, y))).Wait(0.6f);
        return game;
    }

    /// <summary>
    /// Reads the level's data, not the board. Each layer has one character, so red in the Mid layer
    /// gives "[__r_]".
    /// </summary>
    public static string Cell(int x, int y) => Current.map.GetMapPile(x, y).ToString();

    public static GameHarness Write(this GameHarness game, TextField input, string text)
    {
        // The caret must be at the end, or Backspace could not empty the field and the loop would
        // not finish. Return then commits the text.
        game.Click(input).Press(Key.End);
        while (input.Value != "")
            game.Press(Key.Backspace);
        return game.Type(text).Press(Key.Return);
    }

    /// <summary>Clicks a slider's track where it stands for a value.</summary>
    public static GameHarness Slide(this GameHarness game, Slider slider, float value)
    {
        game.Click(slider);
        var track = slider.Handle!.Node.Parent!;
        // The value's share of the range becomes the same share of the track: 5 on a slider from 0
        // to 10 gives 0.5, the middle. Min and Max must differ.
        var x = float.Lerp(
            track.Frame.Rect.Min.X,
            track.Frame.Rect.Max.X,
            (value - slider.Min) / (slider.Max - slider.Min)
        );
        return game.ClickAt(Camera.View.WorldToScreen(track.ToWorld(new Vector2(x, 0))));
    }

    /// <summary>
    /// The rows are looked up only after the click and one step, and exactly one must bear the
    /// option's name.
    /// </summary>
    public static GameHarness Choose(this GameHarness game, Dropdown dropdown, string option) =>
        game.Click(dropdown)
            .Step()
            .Click(dropdown.Node.GetAllInChildren<Button>().Single(row => row.Node.Name == option));

    public static Slider Rate(string color) => Settings.FindInSettingLevels($"Rate{color}")!.Require<Slider>();
}
