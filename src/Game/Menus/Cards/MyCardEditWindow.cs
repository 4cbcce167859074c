using System;
using Hexfable.Data;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Hexfable.Online;
using Hexfable.Player;
using Hexfable.Shell;
using Tamber;

namespace Hexfable.Menus;

/// <summary>Edits the card that other players see. Until it is confirmed, the new card exists only here.</summary>
public sealed class MyCardEditWindow : PollingWindow
{
    /// <summary>The preview.</summary>
    public FriendData myCard = null!;
    public Button decide = null!;
    public Node ModalWindow = null!;

    /// <summary>Says who sees the card, or what opens a locked part.</summary>
    public LocaleTextInject note = null!;

    Avatar avatar = null!;

    public static MyCardEditWindow? Instance => Registered<MyCardEditWindow>.Instance;

    protected override bool IsShowing => ModalWindow.ActiveSelf;

    public CardIconMaster? GetNowIcon() => avatar.cardIcon;

    public CardBaseMaster? GetNowBase() => avatar.cardBase;

    public CardFrameMaster? GetNowFrame() => avatar.cardFrame;

    public void ChangeAvatar(CardIconMaster icon) => Change(card => card.Set(icon));

    public void ChangeAvatar(CardBaseMaster cardBase) => Change(card => card.Set(cardBase));

    public void ChangeAvatar(CardFrameMaster frame) => Change(card => card.Set(frame));

    public void WindowRefresh()
    {
        myCard.UpdateFriendInfo(PlayerDataManager.Instance.GetPlayerId(), out _);
        decide.Interactable = true;
        decide.Clicked.Replace(Upload);
    }

    protected override void OnCreate() => Registered<MyCardEditWindow>.Instance = this;

    protected override void OnOpened()
    {
        avatar = new Avatar(PlayerDataManager.Instance.GetPlayerNetworkData().AvatarUrl);
        WindowRefresh();
    }

    /// <summary>Puts back the note on who sees the card, in place of what opens a part that was tapped before.</summary>
    public void ShowNote() => note.SetTextId("friend.Card_Note");

    void Change(Action<Avatar> change)
    {
        change(avatar);
        myCard.UpdateAvatar(avatar);
        ShowNote();
    }

    void Upload()
    {
        PlayerDataManager.Save();
        BackendManager.Instance.UpdateAvatarUrl(
            avatar,
            () =>
            {
                AreaFriendWindow.Instance?.FriendDataRefresh();
                LeagueRankingWindow.Instance?.WindowRefresh();
            }
        );
    }
}
