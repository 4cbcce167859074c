/*
 * Runs the title through three phases and holds the player's decision for others to poll. Restart
 * puts it into Init; the next update clears the old decision, sets the canvas up if that has not
 * been done, and moves on to Select. There the inputs are recorded and checked in each frame until
 * Decide stores a result and puts the canvas into Idle. Only another Restart leads out of Idle.
 */
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Hexfable.Player;
using Tamber;

namespace Hexfable.Shell;

/// <summary>The title: it refreshes the player's server data, offers the start that fits, and reports the player's touch.</summary>
public sealed partial class TitleCanvas : RestartableView, IDebugMenuChange
{
    public enum TitlePhase
    {
        Init,
        Select,
        Idle,
    }

    public enum TitleResult
    {
        TouchScreen,
        GoDevelop,
    }

    public Button EnterButton = null!;
    public Button? GoDevelopButton;
    public Button ConfigButton = null!;
    public Button? HelpButton;
    public LocaleTextInject? connect;
    public string targetName = "";

    FsmGateway? gwManager;
    FsmGateway? gwState;
    /// <summary>
    /// Keeps a later Restart of the same canvas from adding the develop handler twice and from
    /// requesting the player's data again.
    /// </summary>
    bool isTitleInit;

    public static TitleCanvas? Instance => Registered<TitleCanvas>.Instance;

    public TitlePhase titlephase { get; private set; }

    /// <summary>Null until the player has decided.</summary>
    public TitleResult? GetTitleResult { get; private set; }

    public override void Restart()
    {
        // The rest of the setup waits for OnUpdate.
        titlephase = TitlePhase.Init;
        GameEnv.InstanceOrNull?.AddDebugMenuListener(this);
        InitCommand();
    }

    public void ChangeDebugMenu(bool isDebugMenu) => GoDevelopButton?.Node.SetActive(isDebugMenu);

    /// <summary>Starts the game. This also accepts the terms, so they must have been shown before.</summary>
    public void GoTopMenu()
    {
        Decide(TitleResult.TouchScreen);
        AudioManager.InstanceOrNull?.タイトルコール音.PlayOneShot();
        AudioManager.InstanceOrNull?.タイトルコール音声.PlayOneShotVoice();
        // Terms accepted earlier need no second save, and without player data there is nothing to
        // mark.
        if (PlayerDataManager.InstanceOrNull is not { } player || player.IsAccept())
            return;
        player.SetAccept();
        PlayerDataManager.Save();
    }

    protected override void OnCreate() => Registered<TitleCanvas>.Instance = this;

    protected override void OnUpdate()
    {
        if (titlephase is TitlePhase.Init)
        {
            GetTitleResult = null;
            if (!isTitleInit)
                InitTitle();
            titlephase = TitlePhase.Select;
        }
        else if (titlephase is TitlePhase.Select)
        {
            Debug.Instance.Dlog("TITLE_LOGO:{0}", targetName);
            RecordPad();
            OpenHiddenMenus();
        }
    }

    void InitTitle()
    {
        GoDevelopButton?.Clicked.Add(() => Decide(TitleResult.GoDevelop));
        ConfigButton.Clicked.Replace(() => AddCommand(Ctrl.Trg.TrgCancel));
        HelpButton?.Clicked.Replace(() => AddCommand(Ctrl.Trg.TrgEnter));
        // Both gateways are looked up before the request starts, because AfterUpdateUserDatas
        // reports through gwManager and would silently do nothing if it were still null.
        gwManager = FsmGateway.GetGateway(this, FsmNames.FSM_Manager);
        gwState = FsmGateway.GetGateway(this, FsmNames.FSM_State);
        if (gwManager is not null)
        {
            gwManager.SendEvent(FsmEvents.kick);
            ShowProgress(0);
            PlayerDataManager.InstanceOrNull?.ResetNewRanking();
            ExecUpdateUserDatas();
        }
        EnterButton.Clicked.Replace(() =>
        {
            // The click starts the game directly only when neither state machine was found. If
            // either exists, the click does nothing here.
            if (gwManager is null && gwState is null)
                GoTopMenu();
        });
        isTitleInit = true;
    }

    /// <summary>
    /// Result and phase change together, so a decided title stops reading inputs from the next
    /// update on.
    /// </summary>
    void Decide(TitleResult result) => (GetTitleResult, titlephase) = (result, TitlePhase.Idle);
}
