/*
 * Drives the stage map through phases and reports the player's choice as a result for another
 * object to read. Restart sets Init when the map must be built; OnUpdate then builds it over two
 * frames, settles in Select and keeps the daily offers fresh. A choice goes through Conclude,
 * which stores the result and turns the phase to Idle. The result stays until it is replaced,
 * reset or dropped by the next Init. Chapter cells follow the map through registered listeners,
 * while the parts of the stage preview are found as children of stagePreviewGw.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Hexfable.Data;
using Hexfable.Engine.Machines;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Hexfable.Player;
using Hexfable.Shell;
using Tamber;

namespace Hexfable.Menus;

/// <summary>
/// The screen between plays, on which the player picks a stage. It never changes the game's state itself: each choice
/// sets the current level and leaves a result for the puzzle controller.
/// </summary>
public sealed partial class ChapterMapUICanvas : RestartableView, IDebugMenuChange, IDeckDataRefresh
{
    /// <summary>
    /// OnUpdate treats Select and Idle alike; Idle tells a reader of cmphase that a choice was made
    /// or that something else, such as a video, has taken over.
    /// </summary>
    public enum ChapterMapPhase
    {
        Init,
        InitStep2,
        Select,
        Idle,
    }

    public enum ChapterMapUIResult
    {
        StageSelected,
        GoDevelop,
        GoStage,
        Canceled,
        Reload,
        InspectAchievement,
    }

    /// <summary>Where in a chapter a jump lands.</summary>
    public enum JumpChapterType
    {
        Start,
        LastClear,
    }

    public enum Events
    {
        Open,
    }

    const float PreviewDelay = 0.12f;

    public StateMachine? fsm;
    public ChapterMapManager chapterMapManager = null!;
    public ChangeChapterSystem? prevPortal;
    public ChangeChapterSystem? nextPortal;
    public Button? nextLockPortal;
    public ChangeChapterSystem? nextLeaguePortal;
    public Button? nextLeagueLockPortal;
    public SelectStageButton? btnLeague;
    public Button? dbgGoDevelop;
    public Button? dbgPreviewButton;
    public Number? heartNumber;
    public Text? heart_time;
    public FsmGateway? stagePreviewGw;
    public ButtonDependencies? balloon;
    public Text? balloonCoin;
    public Text? balloonLockTime;
    public Node? balloonTimeArea;
    public ButtonDependencies? dailyLevel;
    public Text? dailyLevelLockTime;
    public ITemplate<OneShotAnimator>? playerPositionTemplate;

    /// <summary>Raised by a window after which an achievement may be due.</summary>
    public bool TrgChildCloseToInspectAchievement;

    readonly List<Action> chapterChangeListeners = [];
    readonly List<IEpisodeRefresh> episodeRefreshs = [];
    bool isCmInit;
    bool isPreviewWanted;
    int previewLevelId;
    int initLevelId;
    bool initialized;

    public static ChapterMapUICanvas? Instance => Registered<ChapterMapUICanvas>.Instance;

    /// <summary>
    /// Null while there is nothing to act on. InspectAchievement can appear without a choice by the
    /// player.
    /// </summary>
    public ChapterMapUIResult? GetChapterMapUIResult { get; set; }

    public ChapterMapPhase cmphase { get; private set; }

    public bool previewIsBackSurface { get; private set; }

    public ChapterMaster? chapterNow { get; private set; }

    static PlayerDataManager Player => PlayerDataManager.Instance;

    static LevelDesignManager Levels => LevelDesignManager.Instance;

    /// <summary>Builds the map again, unless it is built for the same level already.</summary>
    public override void Restart()
    {
        // The first call builds even for id 0, the field's starting value, because initialized
        // starts out false. Later calls with an unchanged id return early and leave the path as it
        // is.
        var id = GameEnv.Instance.GetLevelIdForChapter();
        if (initLevelId != id)
        {
            Debug.Instance.Log("ChapterMapUICanvas.Restart: levelId {0}=>{1}", initLevelId, id);
            initialized = false;
        }
        if (initialized)
            return;
        Debug.Instance.Log("ChapterMapUI: Restart()");
        (cmphase, isCmInit, initLevelId) = (ChapterMapPhase.Init, false, id);
        GameEnv.Instance.AddDebugMenuListener(this);
        initialized = true;
    }

    public void ChangeDebugMenu(bool isDebugMenu)
    {
        dbgGoDevelop?.Node.SetActive(isDebugMenu);
        // Hidden in both modes; just the develop button follows the flag.
        dbgPreviewButton?.Node.SetActive(false);
    }

    public void DeckDataRefresh()
    {
        foreach (var view in PreviewParts<IDeckDataRefresh>())
            view.DeckDataRefresh();
    }

    public void SetResult(ChapterMapUIResult result) => GetChapterMapUIResult = result;

    public void ResetResult() => GetChapterMapUIResult = null;

    public void RequireEpisodeRefresh(IEpisodeRefresh er) => episodeRefreshs.Add(er);

    public void AddChapterChangeListener(Action action) => chapterChangeListeners.Add(action);

    public void SetTriggerOpenStagePreview() => stagePreviewGw?.SendEvent(FsmEvents.Open);

    /// <summary>
    /// The controller may be waiting for another window. A preview that opened before it was set up would cover that
    /// window with the last stage's picture and spent buttons.
    /// </summary>
    public void OpenPreviewOnceSetUp() => isPreviewWanted = true;

    /// <summary>The window itself is opened by the menu's machine.</summary>
    public void SetTriggerOpenCharacterSelectWindow()
    {
        cmphase = ChapterMapPhase.Idle;
        // The event carries the class's name, so renaming CharacterSelectWindow also changes what
        // the menu's machine must listen for.
        fsm?.Send(nameof(CharacterSelectWindow));
    }

    /// <param name="levelId">0 or less for the level that was previewed last.</param>
    public void SetupStagePreviewWindow(int levelId)
    {
        if (stagePreviewGw is null)
            return;
        if (levelId > 0)
            previewLevelId = levelId;
        previewIsBackSurface = false;
        foreach (var view in PreviewParts<ILevelDataInject>())
        {
            view.LevelDataInject(previewLevelId, false);
            view.LevelDataInject(previewLevelId, true);
        }
        // The request is spent by this call even when levelId is 0 or less and nothing opens, so
        // it cannot open a preview at some later set-up. The parts have their level before the
        // delay begins.
        if (isPreviewWanted && levelId > 0)
            this.After(PreviewDelay, SetTriggerOpenStagePreview);
        isPreviewWanted = false;
    }

    public bool IsNowChapter(ChapterMaster cm) => chapterNow is not null && chapterNow.guid == cm.guid;

    /// <summary>Whether every level of the chapter that the backend has released is cleared.</summary>
    public bool IsClearEndLevel(ChapterMaster? cm, int networkLimit) =>
        cm is not null && cm.levels.Zip(cm.numbers).All(it => it.Second > networkLimit || IsCleared(it.First));

    /// <summary>
    /// With levels 1, 2 and 4 cleared, LastClear lands on 4, whatever gaps lie before it. With none
    /// cleared, or for Start, it is the first level, so the chapter must have at least one.
    /// </summary>
    public int GetLevelIdInChapter(ChapterMaster newChapter, JumpChapterType type)
    {
        var cleared = type == JumpChapterType.LastClear ? newChapter.levels.LastOrDefault(IsCleared) : null;
        return (cleared ?? newChapter.levels[0]).levelId;
    }

    public void JumpChapter(ChapterMaster cm, JumpChapterType type)
    {
        // The level is set before the result is left, so whoever acts on Reload finds the new
        // level in place.
        GameEnv.Instance.SetLevelId(GetLevelIdInChapter(cm, type));
        Conclude(ChapterMapUIResult.Reload);
    }

    protected override void OnCreate()
    {
        Registered<ChapterMapUICanvas>.Instance = this;
        fsm = Node.Get<StateMachine>();
    }

    protected override void OnUpdate()
    {
        switch (cmphase)
        {
            case ChapterMapPhase.Init:
                // Drops the result that led to this build, such as Reload, so that it is not acted
                // on twice.
                ResetResult();
                // The phase moves on before the set-up runs, so a set-up that throws is not
                // repeated on every frame, and a phase set by a listener is not overwritten.
                cmphase = isCmInit ? ChapterMapPhase.Select : ChapterMapPhase.InitStep2;
                if (!isCmInit)
                    SetUpChapter();
                break;
            case ChapterMapPhase.InitStep2:
                cmphase = ChapterMapPhase.Select;
                if (!isCmInit)
                    SetUpStages();
                isCmInit = true;
                break;
            // Comes after the two build phases, so a flag raised during a build waits until the
            // map stands; Init would otherwise wipe its result. Clearing the flag makes it report
            // once.
            case var _ when TrgChildCloseToInspectAchievement:
                TrgChildCloseToInspectAchievement = false;
                SetResult(ChapterMapUIResult.InspectAchievement);
                break;
            default:
                UpdateBalloon();
                UpdateDailyLevel();
                break;
        }
    }

    static bool IsCleared(LevelMaster level) => Player.GetClearInfo(level.guid).solved;

    /// <summary>
    /// Inactive children are included, so a closed preview gets its level and deck before it opens.
    /// Without a gateway the sequence is empty and callers do nothing.
    /// </summary>
    IEnumerable<T> PreviewParts<T>()
        where T : class => stagePreviewGw?.Node.GetAllInChildren<T>(includeInactive: true) ?? [];

    /// <summary>
    /// SetResult alone leaves the phase as it was; a choice that ends the player's turn on the map
    /// comes through here to leave Select as well.
    /// </summary>
    void Conclude(ChapterMapUIResult result)
    {
        SetResult(result);
        cmphase = ChapterMapPhase.Idle;
    }
}
