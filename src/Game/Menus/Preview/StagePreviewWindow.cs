/*
 * Prepares one face of the preview for a level and carries the player's choice to the map.
 * LevelDataInject must come first: it stores the level, binds the buttons and fills the deck and
 * the boosters. From then on OnUpdate polls the hearts, the booster counts and the greyed buttons,
 * since these can change while the window is open. Decide hands the chosen boosters and the league
 * difficulty over before it sets the map's result, and Back asks the map for level 0 instead.
 */
using System;
using System.Linq;
using Hexfable.Data;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Hexfable.Play;
using Hexfable.Player;
using Hexfable.Rules;
using Hexfable.Shell;
using QuendraStates;

namespace Hexfable.Menus;

/// <summary>One face of the window before a play: the deck, the boosters to take along, and the button that starts it.</summary>
public sealed class StagePreviewWindow : Component, ILevelDataInject, IDeckDataRefresh
{
    public bool backSurface;
    public Button decide = null!;

    /// <summary>Takes the place of <see cref="decide"/> while the player has no heart.</summary>
    public Button recover = null!;
    public Button back = null!;
    public Button unitChange = null!;

    /// <summary>One for each block colour.</summary>
    public Image[] deckUnits = [];
    public Image? leaderUnit;
    public BoosterButtonCtrl[] baggageButtons = [];

    /// <summary>The item of each of <see cref="baggageButtons"/>.</summary>
    public ItemMaster[] items = [];

    // The items that take moves away at the league's two hard difficulties.
    public ItemMaster? moveDec1;
    public ItemMaster? moveDec2;
    public ChapterMapUICanvas parent = null!;
    public Node difficult = null!;
    public Node DailyLevelArea = null!;
    public FsmGateway? gwLeagueDifficult;

    /// <summary>
    /// True while the recover button stands in for decide; it is the opposite of
    /// Player.IsPlayable().
    /// </summary>
    bool isRecover;
    int levelId;
    /// <summary>
    /// The count last shown on each booster button, so that only a change is written again.
    /// </summary>
    int[] numISkills = [];
    ItemInfo?[]? itemInfos;

    static PlayerDataManager Player => PlayerDataManager.Instance;

    static LevelDesignManager Levels => LevelDesignManager.Instance;

    public void LevelDataInject(int levelId, bool backSurface)
    {
        // The call names the face it is meant for, and the other face ignores it.
        if (backSurface != this.backSurface)
            return;
        // Stored before DeckDataRefresh runs, which reads it and does nothing for a level of 0 or
        // less.
        this.levelId = levelId;
        isRecover = !Player.IsPlayable();
        ChangePlayButton();
        BindButtons();
        DeckDataRefresh();
        difficult.SetActive(Levels.GetLevelHard(levelId) && !GameEnv.Instance.IsLeagueMode);
        DailyLevelArea.SetActive(Levels.GetLevelDaily(levelId));
        BindBoosters();
    }

    public void DeckDataRefresh()
    {
        if (levelId <= 0 || DeckManager.Instance is not { } decks)
            return;
        var colors = Levels.GetLevelColorRateArray(levelId)!;
        // Deals a deck only for a level that the manager hasn't dealt last, so a refresh of the
        // same level shows the deck as it stands.
        if (decks.lastInitedLevelId != levelId)
            decks.InitDeck(colors, levelId);
        var equipped = Player.GetEquipUnitGuids();
        var deck = decks.GetDeterminedDeckUnitMasters();
        foreach (var (i, slot) in deckUnits.Index())
        {
            // A slot beyond the deck's end keeps its picture. A unit that isn't equipped shows the
            // random icon.
            if (i < deck.Length)
                slot.Picture = equipped.Contains(deck[i].guid)
                    ? DataAssetLoader.GetNormaSprite(deck[i])
                    : DataAssetLoader.Instance?.randomUnitIcon;
            // A colour with a rate of 0 doesn't occur in the level, so its slot is hidden. The
            // rates need an entry for each slot.
            slot.Node.SetActive(colors[i] > 0);
        }
    }

    public void Decide()
    {
        // Matches items to buttons by index, so there must be a button for each item. A face
        // without booster buttons leaves the list of used items untouched.
        if (baggageButtons.Length > 0)
            BaggageManager.Instance?.SetUseItems([
                .. items.Where((_, i) => baggageButtons[i].IsUseOn()).Select(item => item.guid),
            ]);
        // Runs after the boosters are set, because TakeOn inserts its handicap item among them.
        // Without a gateway or a State value no difficulty is taken on.
        if (gwLeagueDifficult?.GetEnumValueDirect(FsmVars.State_Hard) is LeagueHard.State difficulty)
            TakeOn(difficulty);
        parent.SetResult(ChapterMapUICanvas.ChapterMapUIResult.GoStage);
        GameEnv.Instance.isRetry = false;
    }

    public void Back()
    {
        parent.SetupStagePreviewWindow(0);
        GameEnv.Instance.isRetry = false;
    }

    public void OnCancelButton()
    {
        Back();
        foreach (var button in baggageButtons)
            button.RevertToggle();
    }

    public void ChangePlayButton()
    {
        decide.Node.SetActive(!isRecover);
        recover.Node.SetActive(isRecover);
    }

    protected override void OnCreate() => numISkills = new int[items.Length];

    protected override void OnUpdate()
    {
        if (PlayerDataManager.InstanceOrNull is null)
            return;
        // Equal values mean that the flag is out of date. When a heart arrives, isRecover is still
        // true and IsPlayable() turns true, so the flag flips to false and decide returns.
        if (isRecover == Player.IsPlayable())
        {
            isRecover = !isRecover;
            ChangePlayButton();
        }
        FollowBoosterCounts();
        GiveBackUnansweredButtons();
    }

    /// <summary>
    /// Play and close each grey themselves out when pressed, and their press takes the preview away. When the preview
    /// is still in front, nothing covers it and the map still waits for the player's choice, the press led nowhere:
    /// a notice, a failure or a window came in its way. Its button comes back, so the preview can always be closed.
    /// </summary>
    void GiveBackUnansweredButtons()
    {
        if (decide.Interactable && back.Interactable)
            return;
        if (
            parent.GetChapterMapUIResult is not null
            || PuzzleMain.Instance?.State != PuzzleMain.GameState.ChapterMapUIMove
        )
            return;
        foreach (var button in (Button[])[decide, back])
        {
            if (!button.Interactable && Reach.Of(button.Node).IsReachable)
                button.Interactable = true;
        }
    }

    static int CountOf(ItemInfo? record) => record?.GetNum(standalone: false) ?? 0;

    void BindButtons()
    {
        decide.Interactable = back.Interactable = unitChange.Interactable = true;
        // Greys the button out before anything else, so a second press can't start the play twice.
        // When a notice is shown, Decide isn't called, and GiveBackUnansweredButtons enables the
        // button again later.
        decide.Clicked.Replace(() =>
        {
            decide.Interactable = false;
            if (!ServiceNotice.ShowIfDue())
                Decide();
        });
        back.Clicked.Replace(() => back.Interactable = false);
        recover.Clicked.Replace(() => AudioManager.InstanceOrNull?.ライフがなくなった音声.PlayOneShotVoice());
        unitChange.Clicked.RemoveAll();
    }

    void BindBoosters()
    {
        foreach (var (i, button) in baggageButtons.Index())
        {
            var item = items[i];
            var record = Player.GetItemInfo(item.guid);
            // Stores the count as it shows it, which gives FollowBoosterCounts its starting value.
            button.SetNumber(numISkills[i] = CountOf(record));
            button.Restart(
                item,
                numISkills[i],
                BoosterButtonCtrl.IsUnlocked(item, record),
                isItemNorma: false,
                onClickUse: () => { },
                onClickBuy: () => BuyConfirmWindow.Instance?.SetupAttentionWindow(item, BuyConfirmWindow.Purchase)
            );
        }
    }

    void FollowBoosterCounts()
    {
        // The two arrays must match in length before they are compared index by index; until
        // OnCreate has sized the counts for the items there is nothing to follow.
        if (numISkills.Length != items.Length)
            return;
        // The records are looked up once and kept, and looked up again only when the number of
        // items differs. Their counts are read afresh at each update.
        if (itemInfos?.Length != items.Length)
            itemInfos = Array.ConvertAll(items, item => Player.GetItemInfo(item.guid));
        for (var i = 0; i < items.Length; i++)
        {
            if (numISkills[i] != CountOf(itemInfos[i]))
                baggageButtons[i].SetNumber(numISkills[i] = CountOf(itemInfos[i]));
        }
    }

    void TakeOn(LeagueHard.State difficulty)
    {
        GameEnv.Instance.SetLeagueDifficulty(difficulty);
        // Only the two hard difficulties bring an item that takes moves away; any other sets the
        // difficulty alone.
        var handicap = difficulty switch
        {
            LeagueHard.State.ハード１段階 => moveDec1,
            LeagueHard.State.ハード２段階 => moveDec2,
            _ => null,
        };
        if (handicap is not null)
            BaggageManager.Instance?.InsertUseItem(handicap.guid);
    }
}
