using System;
using System.Collections.Generic;
using System.Linq;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Hexfable.Online;
using Hexfable.Player;
using Hexfable.Shell;
using Tamber;

namespace Hexfable.Menus;

/// <summary>Hands over the hearts that friends have sent.</summary>
public sealed class LifeGetWindow : Component
{
    public LocaleTextInject text = null!;
    public FsmGateway? fsmGateway;
    public Button? decide;

    List<string> heartIds = [];
    Action? finishAction;

    public static LifeGetWindow? Instance => Registered<LifeGetWindow>.Instance;

    static PlayerDataManager Player => PlayerDataManager.Instance;

    /// <summary>Offers as many hearts as one request clears. Any more come back with the next read of the friends.</summary>
    public void OpenWindow(Action? finish = null)
    {
        heartIds = HeldHearts();
        if (fsmGateway is not null)
        {
            text.SetTextIdFormat("ui.AreaFriend_GetHeartFromFriend", heartIds.Count);
            fsmGateway.SetIntValue(FsmVars.Input_GetHeartNumber, heartIds.Count);
            fsmGateway.SendEvent(FsmEvents.Open);
        }
        decide?.Clicked.Replace(Accept);
        finishAction = finish;
    }

    /// <summary>
    /// Runs once no earlier clear of friends' hearts is owed. Whether a clear whose answer never came went through can
    /// be told only while its friends cannot send again, so the friends are read again before the player asks them for
    /// hearts or collects more.
    /// </summary>
    /// <param name="failed">Runs in place of <paramref name="then"/> when that read fails.</param>
    public static void AfterOwedHeartsAreSettled(Action then, Action? failed = null)
    {
        if (!Player.IsFriendHeartsCollectionOwed())
        {
            then();
            return;
        }
        BackendManager.Instance.GetFriendsList(
            () =>
            {
                Player.ForgetFriendHeartsNeverCollected();
                then();
            },
            _ => failed?.Invoke()
        );
    }

    protected override void OnCreate() => Registered<LifeGetWindow>.Instance = this;

    /// <summary>After a settling read, the hearts collected are those that the server holds then.</summary>
    void Accept()
    {
        if (Player.IsFriendHeartsCollectionOwed())
            AfterOwedHeartsAreSettled(() => Collect(HeldHearts()), Finish);
        else
            Collect(heartIds);
    }

    /// <summary>As many of the hearts that the mirror shows as one request clears.</summary>
    static List<string> HeldHearts() =>
        [.. Player.GetFriendIDs(FriendState.heart)?.Take(ClearHeartAnswers.MostAtOnce) ?? []];

    /// <summary>
    /// What is owed is noted before the clear is sent. Should the answer never come, the next read of the friends gives
    /// the hearts when the server no longer holds them.
    /// </summary>
    void Collect(List<string> friendIds)
    {
        if (friendIds.Count == 0)
        {
            Finish();
            return;
        }
        Player.ClearHeartsFromFriend();
        string[] cleared = [.. friendIds];
        Player.NoteFriendHeartsInCollection(cleared);
        BackendManager.Instance.ClearHeartAnswers(
            cleared,
            result =>
            {
                if (!result.Cleared)
                    Player.ForgetFriendHeartsInCollection();
                else if (Player.GiveFriendHeartsInCollection())
                    ShowGain();
                Finish();
            },
            error =>
            {
                // The server said no, and so cleared nothing; a lost answer is left to the next read.
                if (error.type == NetworkError.ErrorType.ByBackend)
                    Player.ForgetFriendHeartsInCollection();
                Finish();
            }
        );
    }

    static void ShowGain()
    {
        HeartNotice.Schedule();
        HeartAreaWindow.Instance?.GetHeart();
    }

    void Finish()
    {
        (var finish, finishAction) = (finishAction, null);
        finish?.Invoke();
    }
}
