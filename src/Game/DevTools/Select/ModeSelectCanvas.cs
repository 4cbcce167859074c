/*
 * Offers the developer's choices as buttons and holds the chosen one until it is read from
 * GetModeSelectResult. The phase drives it: in Init the next update clears the old result, binds
 * the buttons if needed and moves to SelectWait, and Decide stores a result and moves to Idle.
 * Restart returns to Init for another round. Saving and loading leave the phase alone and report
 * in PanelText.
 */
using System;
using Hexfable.Data;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Hexfable.Shell;
using Tamber;

namespace Hexfable.DevTools;

/// <summary>The developers' hub: the ways into a level and the editor, and the local slot for edited levels.</summary>
public sealed class ModeSelectCanvas : RestartableView
{
    public enum ModeSelectResult
    {
        GoStageSelect,
        GoStageEditNew,
        GoStageEditLast,
        GoChapterMap,
        Cancel,
    }

    public enum ModeSelectPhase
    {
        /// <summary>
        /// The first member is the default value, so a new canvas begins here without a call to
        /// Restart.
        /// </summary>
        Init,
        SelectWait,
        Idle,
    }

    const float RebootSeconds = 1;

    /// <summary>Leads to the stage list.</summary>
    public Button ssBtn = null!;
    public Button BackendMenu = null!;
    public Button GoChapterMap = null!;
    public Button Cancel = null!;
    public Button OnlineSave = null!;
    public Button OnlineLoad = null!;
    public Button LocalSaveAll = null!;
    public Button LocalLoadAll = null!;
    public Button LocalSavePart = null!;
    public Button LocalLoadPart = null!;
    public Button StageNew = null!;
    public Button StageLast = null!;
    public Text PanelText = null!;
    public CanvasGroup? mainCanvasGroup;

    /// <summary>
    /// Stays true across restarts. Handlers are added to the buttons, so binding again would make
    /// one press act twice.
    /// </summary>
    bool isMsInit;

    public static ModeSelectCanvas? Instance => Registered<ModeSelectCanvas>.Instance;

    /// <summary>Null until the developer has chosen.</summary>
    public ModeSelectResult? GetModeSelectResult { get; private set; }

    public ModeSelectPhase msphase { get; private set; }

    MasterManager master => field ??= MasterManager.Instance;

    /// <summary>
    /// The earlier result stays readable until the next update clears it.
    /// </summary>
    public override void Restart() => msphase = ModeSelectPhase.Init;

    protected override void OnCreate() => Registered<ModeSelectCanvas>.Instance = this;

    protected override void OnUpdate()
    {
        if (msphase is not ModeSelectPhase.Init)
            return;
        GetModeSelectResult = null;
        if (!isMsInit)
            BindButtons();
        (isMsInit, msphase) = (true, ModeSelectPhase.SelectWait);
    }

    /// <summary>
    /// The click sounds before the action runs. Buttons bound without this helper get no sound from
    /// here.
    /// </summary>
    static void BindWithClick(Button button, Action action) =>
        button.Clicked.Add(() =>
        {
            AudioManager.PlayClick();
            action();
        });

    void BindButtons()
    {
        // Drops handlers that the button already carries, so that the one added next stands alone.
        ssBtn.Clicked.RemoveAll();
        BindWithClick(ssBtn, () => Decide(ModeSelectResult.GoStageSelect));
        BackendMenu.Clicked.Add(() => NetworkDebugMenuWindow.Instance?.SetActive(true));
        BindWithClick(GoChapterMap, () => Decide(ModeSelectResult.GoChapterMap));
        Cancel.Clicked.Add(() => Decide(ModeSelectResult.Cancel));
        BindWithClick(StageNew, () => Decide(ModeSelectResult.GoStageEditNew));
        BindWithClick(StageLast, () => Decide(ModeSelectResult.GoStageEditLast));
        // The All buttons save everything or load without merging; the Part buttons save the
        // modified levels or merge what they load.
        BindWithClick(LocalSaveAll, () => Save(isModOnly: false));
        BindWithClick(LocalSavePart, () => Save(isModOnly: true));
        BindWithClick(LocalLoadAll, () => Load(isMerge: false));
        BindWithClick(LocalLoadPart, () => Load(isMerge: true));
        BindWithClick(
            OnlineSave,
            () =>
            {
                Log.Info("SaveButton - Start");
                Log.Info("SaveButton - Done");
            }
        );
        BindWithClick(OnlineLoad, () => Log.Info("Click Load Btn"));
    }

    /// <summary>
    /// Result and phase change together, so whoever sees Idle after a choice also finds its result.
    /// </summary>
    void Decide(ModeSelectResult result) => (GetModeSelectResult, msphase) = (result, ModeSelectPhase.Idle);

    void Save(bool isModOnly)
    {
        var error = master.SaveMasterDataToLocal(isModOnly);
        PanelText.Content = error == "" ? "セーブしました" : $"エラー\n{error}";
    }

    void Load(bool isMerge)
    {
        // A failed load only changes the panel's text. After a successful one the message stays up
        // for RebootSeconds before the reboot.
        var isLoaded = master.LoadMasterDataFromLocal(isMerge);
        PanelText.Content = isLoaded ? "ロード成功\n再起動します" : "ロード失敗";
        // The timer is the environment's, so that leaving this screen cannot call the reboot off.
        if (isLoaded)
            GameEnv.Instance.After(RebootSeconds, GameEnv.Instance.OnRebootButton);
    }
}
