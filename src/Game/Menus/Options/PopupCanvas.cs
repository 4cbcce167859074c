/*
 * Opens and closes the settings popup and chooses the controls that fit the current screen.
 * Restart has to run first: it fetches the managers, finds the panels and buttons, and only then
 * adds the click actions that use them. From then on OnConfigButton handles opening and closing
 * alike: it lays the controls out, switches the body, fires the animator and informs the managers.
 * A manager that was missing at Restart stays null, and its calls are skipped.
 */
using Hexfable.Data;
using Hexfable.Engine.Animation;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Hexfable.Player;
using Hexfable.Shell;
using Tamber;

namespace Hexfable.Menus;

/// <summary>
/// The popup of settings: the options on the title and the map, the pause menu anywhere else. It also holds the
/// window in which the terms are accepted.
/// </summary>
public sealed partial class PopupCanvas : RestartableView, IDebugMenuChange
{
    /// <summary>The background, which closes the popup.</summary>
    public Node configPanel = null!;
    public Button configPanelButton = null!;

    /// <summary>The body. The popup is open exactly while it is active.</summary>
    public Node configCopy = null!;
    /// <summary>
    /// The same trigger is sent for opening and for closing.
    /// </summary>
    public string OpenCloseTrigger = "TrgPopup";
    public Node txtOption = null!;
    public Node txtPause = null!;

    public ButtonDependencies? cfgNotify;
    public ButtonDependencies cfgLanguage = null!;
    public ButtonDependencies cfgCredit = null!;
    public ButtonDependencies cfgPpPrivacyPolicy = null!;
    public ButtonDependencies cfgPpTermofService = null!;
    public ButtonDependencies cfgPpExit = null!;
    public ButtonDependencies? cfgPpRestart;
    public ButtonDependencies cfgFacebook = null!;
    public ButtonDependencies OpenBetaMenu = null!;

    public ButtonDependencies cfgPpRetire = null!;
    public ButtonDependencies cfgPpBack2Play = null!;
    public LevelNumberInject cfgLevelNumber = null!;
    public ToggleDependencies cfgSkillCheck = null!;
    public CharaCheckWindow charaCheckWindow = null!;
    public OneShotAnimator? heartBreakAnime;

    public Node? devPopup;
    public Text? DebugInfo;
    public Button? cfgPpDevelop;
    public Button? cfgPpEdit;
    public Button? cfgPpPrev;
    public Button? cfgPpNext;
    public Button? cfgPpShuffle;
    public Button? cfgPpTestPlay;
    public Button? cfgPpShare;

    public OneShotAnimator PrivacyPolicyAndTermofService = null!;
    public Button TermofServiceAccept = null!;
    public Button? TermofServiceClose;
    public Toggle TermofServiceCheck = null!;
    public Button TermofServiceLangChange = null!;
    public LocaleTextInject eulaLTI = null!;

    GameEnv? env;
    MasterManager? master;
    LevelDesignManager? lvlMan;
    AspectManager? aspectMan;
    Animator? anime;
    Canvas? canvas;

    public static PopupCanvas? Instance => Registered<PopupCanvas>.Instance;

    /// <summary>Adds its click actions each time it runs, so its view is a resident one.</summary>
    public override void Restart()
    {
        SetWorldCamera();
        (env, master) = (GameEnv.InstanceOrNull, MasterManager.InstanceOrNull);
        (lvlMan, anime) = (LevelDesignManager.InstanceOrNull, Node.Get<Animator>());
        // Kept once it is found, while the managers above are looked up anew at each run.
        aspectMan ??= AspectManager.Instance;
        FindPanels();
        FindDeveloperButtons();
        SubscribeClicks();
        // Replaces the action instead of adding one, so a repeated Restart does not make a click
        // toggle twice.
        TermofServiceLangChange.Clicked.Replace(eulaLTI.ToggleForceJapanese);
        // The tag none stands for Japanese, so the switch that forces Japanese terms is disabled
        // for a player who has that language anyway.
        TermofServiceLangChange.Interactable = PlayerDataManager.Instance.GetUserLangTag() != FileTagKind.none;
        OpenBetaMenu.RemoveAllAndAddOnClickListener(ToggleBetaMenu);
        env?.AddDebugMenuListener(this);
    }

    /// <summary>Opens the popup, or closes it when it is open. Every close saves the player's record.</summary>
    /// <param name="off">Close it, whatever its state.</param>
    /// <param name="noTrigger">Leave the animator alone.</param>
    public void OnConfigButton(bool off, bool noTrigger)
    {
        // Worked out before the body is switched, since it depends on the old state. With off set,
        // an already closed popup still goes through the whole closing path, including the save.
        var opening = !off && !configCopy.ActiveSelf;
        // Runs on closing too, so the controls and the polling of the character cards follow the
        // screen of that moment.
        LayOut();
        if (opening)
            configPanelButton.Interactable = true;
        configCopy.SetActive(opening);
        if (!noTrigger)
            anime?.SetTrigger(OpenCloseTrigger);
        // The login state can change between two calls, so the button is brought up to date at
        // each.
        ShowSocialLogin();
        master?.MenuChange(MenuOpenFlag.ConfigPopup, opening);
        if (opening)
            return;
        env?.OnButton_Setting(off: true);
        lvlMan?.OnButton_Setting(off: true);
        PlayerDataManager.Save();
    }

    public void SetWorldCamera()
    {
        canvas ??= Node.Get<Canvas>();
        // Sets the main camera only if the canvas has none yet; a camera that is already assigned
        // is kept.
        canvas?.WorldCamera ??= Camera.Main;
    }

    protected override void OnCreate() => Registered<PopupCanvas>.Instance = this;

    void FindPanels()
    {
        // Nodes that are set beforehand are kept. The panel has to be found before its button,
        // which is fetched from it.
        configPanel ??= Node.Find("ConfigPanel")!;
        configPanelButton ??= configPanel.Require<Button>();
        configCopy ??= Node.Find("ConfigCopy")!;
    }

    void LayOut()
    {
        // Without a FrontCanvas both mode checks give false, and the pause layout is shown.
        var onMap = FrontCanvas.Instance?.IsMode(FrontCanvas.Mode.ChapterMapUI) is true;
        var option = onMap || FrontCanvas.Instance?.IsMode(FrontCanvas.Mode.Title) is true;
        txtOption.SetActive(option);
        // Shown on the map alone: the title has the other options but no way back to itself.
        cfgPpExit.SetActive(onMap);
        cfgLanguage.SetActive(option);
        cfgCredit.SetActive(option);
        cfgPpPrivacyPolicy.SetActive(option);
        cfgPpTermofService.SetActive(option);

        txtPause.SetActive(!option);
        cfgPpRetire.SetActive(!option);
        cfgLevelNumber.SetActive(!option);
        cfgSkillCheck.SetActive(!option);
        // The pause layout starts the wait for the level's deck, and the options layout stops it.
        charaCheckWindow.StartPolling(!option);

        // Hidden in both layouts.
        cfgPpRestart?.SetActive(false);
        cfgNotify?.SetActive(false);
    }
}
