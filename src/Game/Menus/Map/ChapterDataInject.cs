/*
 * Fills one cell of the chapter list from a chapter's guid, an optional bonus and a completion
 * flag. SetChapter stores these first; while the state machine has not started it stops there, and
 * OnUpdate calls it again on later frames until it gets through. ShowProgress then writes the
 * player's progress into the machine's variables and sends SetParameter to apply them, as
 * TakeBonus does after a claim. A cell that was given no chapter before OnStart falls back to
 * startLevel.
 */
using Hexfable.Data;
using Hexfable.Engine.Animation;
using Hexfable.Engine.Machines;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Hexfable.Player;
using Hexfable.Shell;
using Tamber;

namespace Hexfable.Menus;

/// <summary>One chapter's cell in the episode list.</summary>
public sealed class ChapterDataInject : Component
{
    /// <summary>
    /// Set hands each name to the machine as text, so a member renamed here no longer reaches the
    /// variable it stood for.
    /// </summary>
    public enum Variables
    {
        Input_episodeNumber,
        Input_StarMax,
        Input_StarNow,
        Switch_LockIsOn,
        Switch_PlayerIsOn,
        Switch_CompleteIsOn,
        Switch_EpisodeBonusIsOn,
        Switch_LeagueIsOn,
    }

    public enum Events
    {
        SetParameter,
    }

    public StateMachine? fsm;
    public LevelMaster? startLevel;
    public Number? starCount;
    public Number? starMax;
    public Number? chapterNo;
    public Text? levelName;
    public LocaleTextInject? levelNameLTI;
    public Image chapterIcon = null!;
    public Animator? playerPosition;
    public ButtonDependencies? button;
    public Button buttonEx = null!;
    public Button btnGetBonus = null!;
    public ItemGetByBoxWindow? getWindow;
    public Node? wd_Star;

    /// <summary>
    /// True from the first SetChapter call, even one that only waits for the machine, so that
    /// OnStart does not overwrite the given chapter with startLevel.
    /// </summary>
    bool startSetupBlock;

    // What the cell is to show once its machine has started.
    bool waitFsm;
    SerializableGuid guid;
    ReceiveRewardInfo? episodeBonus;
    bool complete;

    public void SetChapter(SerializableGuid guid, ReceiveRewardInfo? episodeBonus, bool complete)
    {
        (this.guid, this.episodeBonus, this.complete) = (guid, episodeBonus, complete);
        startSetupBlock = true;
        // A missing machine does not match the pattern, so a cell without one is filled at once,
        // with just its name and icon.
        waitFsm = fsm is { Started: false };
        if (waitFsm)
            return;
        var cm = DataAssetLoader.GetChapterMaster(guid);
        Debug.Instance.Log(
            "ChapterDataInject:guid:{0}:episodeBonus:{1}:complete{2}:{3}",
            guid,
            episodeBonus,
            complete,
            cm
        );
        if (cm is null or { disabled: true })
        {
            Node.SetActive(false);
            return;
        }
        if (fsm is not null)
        {
            ShowProgress(cm);
            buttonEx.Clicked.Replace(() =>
                ChapterMapUICanvas.Instance?.JumpChapter(cm, ChapterMapUICanvas.JumpChapterType.LastClear)
            );
            btnGetBonus.Clicked.Replace(TakeBonus);
        }
        if (levelNameLTI is not null)
            levelNameLTI.SetText(cm.GetChapterName());
        else
            levelName?.Content = cm.GetChapterName().mainText;
        chapterIcon.Picture = cm.image;
    }

    protected override void OnStart()
    {
        if (!startSetupBlock && startLevel is not null)
            SetChapter(startLevel.guid, null, false);
    }

    protected override void OnUpdate()
    {
        if (waitFsm)
            SetChapter(guid, episodeBonus, complete);
    }

    void ShowProgress(ChapterMaster cm)
    {
        var player = PlayerDataManager.Instance;
        var info = player.GetChapterClearInfo(cm.guid)!;
        var isLeague = DataAssetLoader.GetChapterGroupData(cm.guid) is { league: true };
        // A league chapter opens by the player's eligibility and not by its own unlock flag;
        // isUnlockAllLevels lifts the lock in both cases.
        var unlocked = isLeague ? player.IsEligibleToParticipateInLeague() : info.unlock;
        Set(Variables.Input_StarNow, info.starCount);
        Set(Variables.Input_StarMax, info.starCountMax);
        Set(Variables.Input_episodeNumber, cm.chapterNumber);
        Set(Variables.Switch_LockIsOn, !unlocked && !player.isUnlockAllLevels);
        Set(Variables.Switch_EpisodeBonusIsOn, episodeBonus is not null);
        Set(Variables.Switch_CompleteIsOn, complete);
        ShowPlayer();
        Set(Variables.Switch_LeagueIsOn, isLeague);
        // The map runs ShowPlayer when it settles on a chapter, so the player switch follows a
        // jump without the whole cell being filled again.
        ChapterMapUICanvas.Instance?.AddChapterChangeListener(ShowPlayer);
        fsm?.Send(nameof(Events.SetParameter));

        void ShowPlayer() => Set(Variables.Switch_PlayerIsOn, ChapterMapUICanvas.Instance?.IsNowChapter(cm) == true);
    }

    void TakeBonus()
    {
        getWindow?.coin = true;
        episodeBonus?.ReceiveReward();
        Set(Variables.Switch_EpisodeBonusIsOn, false);
        Set(Variables.Switch_CompleteIsOn, true);
        fsm?.Send(nameof(Events.SetParameter));
    }

    void Set<T>(Variables variable, T value) => fsm?.Set(variable.ToString(), value);
}
