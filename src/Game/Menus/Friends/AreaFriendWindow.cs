/*
 * Fills one list with two kinds of row, heart requests and friends, and keeps the button for
 * asking hearts locked or free. Opening the tab starts Reload, whose two backend reads run one
 * after the other and end in FriendDataRefresh. Later frames only update the button and its text.
 * Rows are matched to ids by position, so the id lists and the row arrays have to be renewed
 * together.
 */
using System.Collections.Generic;
using System.Linq;
using Hexfable.Engine.Machines;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Hexfable.Online;
using Hexfable.Player;
using Hexfable.Shell;
using QuendraStates;
using Tamber;

namespace Hexfable.Menus;

/// <summary>The friend tab: those who ask for a heart, then the player and those they follow, by their stars.</summary>
public sealed class AreaFriendWindow() : AreaWindow(TopMenuState.State.フレンド)
{
    /// <summary>
    /// The names of these members and of the events below are sent to heartRequestFsm as strings,
    /// so renaming one changes what the machine is told.
    /// </summary>
    public enum Vars
    {
        LockIsOn,
    }

    public enum Events
    {
        SwitchState,
    }

    /// <summary>Asks everyone for hearts.</summary>
    public Button? request;
    public StateMachine heartRequestFsm = null!;
    public Text heartRequestLockTime = null!;
    public Node contentsTop = null!;
    public ITemplate<FriendData> friendDataTemplate = null!;
    public ITemplate<HeartRequest> heartRequestTemplate = null!;
    public ConfirmFriendMessage? confirmFriendMessage;

    /// <summary>The hint for a player who follows nobody.</summary>
    public Node? PlzAddFriendText;

    readonly Countdown countdown = new();
    List<string> friendIds = [];
    List<string> heartReqIds = [];
    /// <summary>
    /// The answer last sent to the machine. Null before the first check, so that the first one is
    /// sent whichever it is.
    /// </summary>
    bool? preHrOk;

    public static AreaFriendWindow? Instance => Registered<AreaFriendWindow>.Instance;

    /// <summary>The friend rows of the last refresh.</summary>
    public FriendData[] fds { get; private set; } = [];

    /// <summary>The request rows of the last refresh.</summary>
    public HeartRequest[] hrs { get; private set; } = [];

    static PlayerDataManager Player => PlayerDataManager.Instance;
    static BackendManager Backend => BackendManager.Instance;

    // A change of language starts the scene over.
    string HeartsAreFull => field ??= Player.GetLocaleTextText("ui.HeartIsFull")?.mainText ?? "";

    /// <summary>Reads the friends and the requests from the backend, then shows them.</summary>
    public void Reload() => Backend.GetFriendsList(() => Backend.GetHeartRequests(FriendDataRefresh));

    public void FriendDataRefresh()
    {
        request?.Interactable = !Player.IsStaminaFull();
        request?.Clicked.Replace(AskForHearts);
        friendIds = Player.GetFriendIDs(FriendState.follow | FriendState.myself) ?? [];
        heartReqIds = Player.GetHeartRequestIDs();

        // Brings back children hidden by OnStart-like resets or earlier refreshes; Prepare then
        // hides only the spare rows of its own type.
        Rows.ShowAll(contentsTop, true);
        fds = PrepareComponents(contentsTop, friendDataTemplate, friendIds.Count);
        hrs = PrepareComponents(contentsTop, heartRequestTemplate, heartReqIds.Count);
        Debug.Instance.Log(friendIds.ToArrayDump());
        // Someone already in friendIds gets no callback, as there is nothing to offer; the others
        // can open the dialog for following.
        foreach (var (row, id) in hrs.Zip(heartReqIds))
            row.UpdateHeartRequest(id, friendIds.Contains(id) ? null : OpenConfirmFriendMessage);
        foreach (var (row, id) in fds.Zip(friendIds))
            row.UpdateFriendInfo(id, out _);
        SortFriendList();
    }

    public void UpdateHeartRequestButton()
    {
        var (isAllowed, isFull) = (Player.IsGetRequestHeart(), Player.IsStaminaFull());
        // The wait comes before fullness: if both hold, the remaining time is shown.
        heartRequestLockTime.Content =
            !isAllowed ? countdown.TextOf(Player.GetRequestHeartTimeSpan())
            : isFull ? HeartsAreFull
            : "";

        var isOk = isAllowed && !isFull;
        // The text is renewed on each call, but the machine hears only of a change, not the same
        // event every frame.
        if (preHrOk == isOk)
            return;
        preHrOk = isOk;
        heartRequestFsm.Set(nameof(Vars.LockIsOn), !isOk);
        heartRequestFsm.Send(nameof(Events.SwitchState));
    }

    /// <summary>Offers to follow the player who has this friend code.</summary>
    public void OpenConfirmFriendMessage(string targetName) =>
        confirmFriendMessage?.OpenWindow(targetName, sendVer: true, success: Reload);

    public static T[] PrepareComponents<T>(Node parent, ITemplate<T> rowTemplate, int requestCount)
        where T : Component => Rows.Prepare(parent, rowTemplate, requestCount);

    protected override void OnCreate()
    {
        Registered<AreaFriendWindow>.Instance = this;
        // Stays hidden until a refresh has counted the friends.
        PlzAddFriendText?.SetActive(false);
    }

    protected override void OnOpened()
    {
        // The lists are filled from the callbacks of the reads, while the button is brought up to
        // date without waiting for them.
        Reload();
        UpdateHeartRequestButton();
    }

    protected override void WhileOpen() => UpdateHeartRequestButton();

    /// <summary>
    /// Owed hearts are dealt with first. The allowance is reduced and saved only in the callback of
    /// the request, so a request that never gets that far uses up nothing.
    /// </summary>
    static void AskForHearts() =>
        LifeGetWindow.AfterOwedHeartsAreSettled(() =>
            Backend.SendHeartRequest(() =>
            {
                Player.DecRequestHeart(1);
                PlayerDataManager.Save();
            })
        );

    void SortFriendList()
    {
        // Comparing the other with the one puts the latest request first. With two requests, they
        // take places 0 and 1 and the friends start at 2.
        Rows.Place([
            .. StableOrder.Sorted(hrs, (one, other) => other.requestTime.CompareTo(one.requestTime)),
            .. FriendData.InRankOrder(fds),
        ]);
        // The player's own row is among those asked for, so a single row means that nobody is
        // followed.
        PlzAddFriendText?.SetActive(fds.Length < 2);
    }
}
