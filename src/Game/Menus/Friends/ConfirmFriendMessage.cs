using System;
using Hexfable.Data;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Hexfable.Online;
using Hexfable.Shell;
using Tamber;

namespace Hexfable.Menus;

/// <summary>Asks whether to follow a player with whom a heart has just been exchanged.</summary>
public sealed class ConfirmFriendMessage : Component
{
    /// <summary>The wording for after sending. Both take the other player's name.</summary>
    public LocaleTextID send = new();

    /// <summary>The wording for after receiving.</summary>
    public LocaleTextID resv = new();
    public LocaleTextInject textInject = null!;
    public FsmGateway gateway = null!;
    public Button btnDecide = null!;
    public Button btnCancel = null!;

    public static ConfirmFriendMessage? Instance => Registered<ConfirmFriendMessage>.Instance;

    public void OpenWindow(
        string targetPlayerName,
        bool sendVer,
        Action? success = null,
        Action? failure = null,
        Action? cancel = null
    )
    {
        textInject.SetTextIdFormat(sendVer ? send : resv, targetPlayerName.ToUserName());
        gateway.SendEvent(FsmEvents.Open);
        btnDecide.Clicked.Replace(() =>
            BackendManager.Instance.FollowFriend(targetPlayerName, _ => Finish(success), _ => Finish(failure))
        );
        btnCancel.Clicked.Replace(() => cancel?.Invoke());
    }

    protected override void OnCreate() => Registered<ConfirmFriendMessage>.Instance = this;

    void Finish(Action? outcome)
    {
        outcome?.Invoke();
        gateway.SendEvent(FsmEvents.Close);
    }
}
