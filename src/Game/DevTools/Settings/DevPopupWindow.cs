/*
 * Wires the developers' buttons of the options popup to the environment, the level manager and the
 * running puzzle. OnEnable refreshes the line about the current level each time the window is
 * shown, while OnStart looks up the managers and adds the listeners. Restarting and moving to a
 * neighbouring level both need a running puzzle, and close the popup once the transition has been
 * asked for.
 */
using System;
using Hexfable.Data;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Hexfable.Menus;
using Hexfable.Play;
using Hexfable.Shell;

namespace Hexfable.DevTools;

/// <summary>The developers' buttons under the options popup.</summary>
public sealed class DevPopupWindow : Component
{
    public Text? DebugInfo;
    public Button cfgPpDevelop = null!;
    public Button cfgPpEdit = null!;
    public Button cfgPpPrev = null!;
    public Button cfgPpNext = null!;
    public Button cfgPpTestPlay = null!;
    public Button cfgPpRestart2 = null!;

    // These two are left to the popup.
    public Button? cfgPpShuffle;
    public Button? cfgPpShare;

    /// <summary>
    /// Both are looked up once, in OnStart. If one is missing then, the buttons that depend on it
    /// do nothing later either.
    /// </summary>
    GameEnv? env;
    LevelDesignManager? lvlMan;

    /// <summary>Starts the current level afresh, without counting it as given up.</summary>
    public static void RestartLevel()
    {
        // Without a puzzle the popup stays open and the music plays on.
        if (PuzzleMain.Instance is not { } puzzle)
            return;
        puzzle.TransitRestart(heartBreak: false);
        ClosePopup();
        AudioManager.InstanceOrNull?.StopBGM();
    }

    protected override void OnEnable()
    {
        if (GameEnv.InstanceOrNull?.numLevelId is not { } id || LevelDesignManager.InstanceOrNull is not { } levels)
            return;
        // With no DebugInfo assigned, the text is not even built.
        DebugInfo?.Content =
            $"STAGE:name={levels.GetLevelName(id)}:desc={levels.GetLevelDescription(id)}:num={levels.GetLevelNumber(id)}";
    }

    protected override void OnStart()
    {
        (env, lvlMan) = (GameEnv.InstanceOrNull, LevelDesignManager.InstanceOrNull);
        cfgPpDevelop.Clicked.Add(() => env?.OnButton_Setting(off: false));
        cfgPpEdit.Clicked.Add(() => lvlMan?.OnButton_Setting(off: false));
        cfgPpPrev.Clicked.Add(() => GoToNeighbour(cfgPpPrev, id => lvlMan?.GetPrevLevelIdLoop(id)));
        cfgPpNext.Clicked.Add(() => GoToNeighbour(cfgPpNext, id => lvlMan?.GetNextLevelIdLoop(id)));
        cfgPpTestPlay.Clicked.Add(SwitchTestPlay);
        cfgPpRestart2.Clicked.Add(RestartLevel);
    }

    static void ClosePopup() => PopupCanvas.Instance?.OnConfigButton(off: true, noTrigger: false);

    /// <summary>
    /// Finds the target from the level current at the press. A null from neighbourOf, as when there
    /// is no level manager, leaves everything as it was.
    /// </summary>
    void GoToNeighbour(Button pressed, Func<int, int?> neighbourOf)
    {
        if (env is null || PuzzleMain.Instance is not { } puzzle || neighbourOf(env.numLevelId) is not { } id)
            return;
        puzzle.TransitRestartTo(id, backup: false);
        ClosePopup();
        // Comes after the checks, so a press that led nowhere leaves the button usable, while one
        // that worked cannot be repeated during the transition.
        pressed.Interactable = false;
    }

    void SwitchTestPlay()
    {
        if (env is null)
            return;
        LoadScreen.ToLoading();
        env.OnTestPlayButton();
        cfgPpTestPlay.Interactable = false;
    }
}
