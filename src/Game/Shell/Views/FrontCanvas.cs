/*
 * Switches the puzzle scene between its modes and covers it with a fade plane. ChangeTo stores the
 * mode, finishes a running fade and then goes through the view templates, asking ViewKeeper to
 * show or hide each one. Views of a single mode are removed when the mode ends, while resident
 * ones stay once they are made. Leave lets a mode end itself without disturbing its successor.
 */
using System;
using Hexfable.Data;
using Hexfable.Engine.Animation;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Hosting;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Tamber;

namespace Hexfable.Shell;

/// <summary>The front of the puzzle scene. It is in one mode at a time, and has the views of that mode shown.</summary>
public sealed partial class FrontCanvas : Component
{
    /// <summary>
    /// None and Reset have no view of their own, so changing to either clears the mode's view and
    /// leaves the residents. CreateField has only residents: the popup canvas and the HUD.
    /// </summary>
    public enum Mode
    {
        None,
        Reset,
        Attention,
        Title,
        ModeSelect,
        StageSelect,
        Continue,
        Success,

        /// <summary>The celebration of a cleared level.</summary>
        Quendra,
        GameEvent,
        StageStart,
        Shuffle,
        CreateField,
        ChapterMapUI,
    }

    public CanvasGroup fadePlaneCompo = null!;
    public Image ezAttentionCompo = null!;

    /// <summary>The version label, which on the title doubles as a key of the pad.</summary>
    public Button AppVersion = null!;
    public LocaleTextInject AppVersionLTI = null!;
    public Text UserId = null!;
    /// <summary>
    /// A template may be null; ViewKeeper then skips it and that mode simply has no such view.
    /// </summary>
    public ITemplate<RestartableView>? titleCanvas2Template;
    public ITemplate<RestartableView>? popupCanvas2Template;
    public ITemplate<RestartableView>? modeSelectTemplate;
    public ITemplate<RestartableView>? stageSelectTemplate;
    public ITemplate<RestartableView>? TopMenuTemplate;
    public ITemplate<RestartableView>? hudCanvasTemplate2;
    public ITemplate<RestartableView>? stageStartTemplate;
    public ITemplate<RestartableView>? tutorialEventTemplate;
    public ITemplate<RestartableView>? shuffleTemplate;
    public ITemplate<RestartableView>? continueTemplate;
    public ITemplate<RestartableView>? resultTemplate;
    public ITemplate<RestartableView>? quendraTemplate;
    public ITemplate<RestartableView>? debugCanvasTemplate;

    /// <summary>
    /// The fade in progress or the last one started, null once CompleteFade has run. At most one is
    /// held, since Fade finishes the old one first.
    /// </summary>
    Tween? fadeTween;

    public static FrontCanvas? Instance => Registered<FrontCanvas>.Instance;

    public Mode mode { get; private set; }

    /// <summary>
    /// Looked up on first use and then kept. The picture has to sit on the same node as the canvas
    /// group, which carries the alpha while the picture carries the colour.
    /// </summary>
    public Image fadePlane => field ??= fadePlaneCompo.Node.Require<Image>();

    public bool IsMode(Mode asked) => mode == asked;

    public void ChangeTo(Mode toMode)
    {
        // The mode is stored first because ShowViewsOfMode compares each view with it. Changing to
        // the mode that is already on restarts its view.
        mode = toMode;
        CompleteFade();
        ShowViewsOfMode();
    }

    /// <summary>Goes to no mode, unless another has taken the place of <paramref name="own"/> meanwhile.</summary>
    public void Leave(Mode own)
    {
        // If the title calls this with Title after the mode has become StageSelect, nothing
        // happens and the stage selection stays.
        if (IsMode(own))
            ChangeTo(Mode.None);
    }

    /// <summary>
    /// Starts with the plane fully covering the scene and ends with it clear; FadeOutToFadeColor
    /// runs the other way.
    /// </summary>
    public void FadeInFromFadeColor(Color color, float duration) => Fade(color, from: 1, to: 0, duration);

    public void FadeOutToFadeColor(Color color, float duration) => Fade(color, from: 0, to: 1, duration);

    /// <summary>
    /// The debug flags are otherwise read only when the mode changes, so this makes the canvas
    /// appear at once when a flag is set in the middle of a mode.
    /// </summary>
    public void LoadDebugCanvas() => ShowResident(debugCanvasTemplate, true);

    protected override void OnCreate() => Registered<FrontCanvas>.Instance = this;

    protected override void OnStart()
    {
        // The scene starts out covered in black and stays so until a fade clears it.
        fadePlane.Color = Color.Black;
        fadePlaneCompo.Alpha = 1;
        mode = Mode.None;
        ShowViewsOfMode();
        AppVersionLTI.SetTextIdFormat("ui.Version_now", Platform.Version);
        // The identifier itself would log its reader in to the player's account.
        UserId.Content = $"User:{MasterManager.GetDeviceLabel()}\n{Environment.Version}";
    }

    void ShowViewsOfMode()
    {
        ShowResident(debugCanvasTemplate, GameEnv.InstanceOrNull is { isDebugMenu: true } or { isBetaMenu: true });
        ezAttentionCompo.Node.SetActive(mode is Mode.Attention);
        ShowIn(Mode.Title, titleCanvas2Template);
        // A false here does not hide a resident view. It only means that the mode does not cause
        // the view to be made, so the popup canvas first made on the title is still there in
        // StageSelect.
        ShowResident(popupCanvas2Template, mode is Mode.Title or Mode.CreateField or Mode.ChapterMapUI);
        ShowIn(Mode.ModeSelect, modeSelectTemplate);
        ShowIn(Mode.StageSelect, stageSelectTemplate);
        ShowIn(Mode.ChapterMapUI, TopMenuTemplate);
        ShowResident(hudCanvasTemplate2, mode is Mode.CreateField);
        ShowIn(Mode.StageStart, stageStartTemplate);
        // A talk that is on its way out is past restarting: the next one gets a canvas of its own.
        if (GameEventCanvas.Instance is { phase: GameEventCanvas.Phase.FinishIdle })
            ViewKeeper.SetActive(tutorialEventTemplate, false);
        // If a finished talk was removed just above, this makes a new canvas. Otherwise an
        // existing one would be restarted.
        ShowIn(Mode.GameEvent, tutorialEventTemplate);
        ShowIn(Mode.Shuffle, shuffleTemplate);
        ShowIn(Mode.Continue, continueTemplate);
        ShowIn(Mode.Success, resultTemplate);
        ShowIn(Mode.Quendra, quendraTemplate);

        AppVersion.Node.SetActive(mode is Mode.Title or Mode.ModeSelect or Mode.StageSelect);
        UserId.Node.SetActive(false);
        // Replace keeps a single handler however often the title is entered. The handler looks the
        // title up when clicked, because the title view is made anew after each removal.
        if (mode is Mode.Title)
            AppVersion.Clicked.Replace(() => TitleCanvas.Instance?.AddCommand(Ctrl.Trg.TrgEnter));
    }

    void ShowIn(Mode own, ITemplate<RestartableView>? template) => ViewKeeper.SetActive(template, mode == own);

    static void ShowResident(ITemplate<RestartableView>? template, bool needed) =>
        ViewKeeper.SetActive(template, needed, resident: true);

    void Fade(Color color, float from, float to, float seconds)
    {
        // An old fade left running would go on writing the alpha and fight with the new one.
        CompleteFade();
        fadePlane.Color = color;
        fadePlaneCompo.Alpha = from;
        fadeTween = fadePlaneCompo.Node.FadeTo(to, seconds);
    }

    void CompleteFade()
    {
        // Completing takes the plane to the fade's final alpha, so a mode change in the middle of
        // a fade does not leave it half transparent.
        fadeTween?.Kill(complete: true);
        fadeTween = null;
    }
}
