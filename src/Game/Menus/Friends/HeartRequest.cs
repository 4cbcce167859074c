using System;
using System.Collections.Generic;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Hexfable.Online;
using Hexfable.Player;
using Hexfable.Shell;

namespace Hexfable.Menus;

/// <summary>The row of a player who asks for a heart.</summary>
public sealed class HeartRequest : Component
{
    public Button? send;
    public Text friendName1 = null!;
    public Text friendName2 = null!;
    public Image itemImage = null!;

    /// <summary>The row wires its send button itself.</summary>
    public bool autoOnAfter = true;

    /// <summary>The asker's friend code.</summary>
    string targetPlayerName = "";
    Action<string>? afterAction;

    public DateTime requestTime { get; private set; }
    public string targetPlayerId { get; private set; } = "";

    /// <summary>The backend has taken the heart that the player sent from this row.</summary>
    public bool IsAnswered { get; private set; }

    HeartRequestInfo? Request =>
        PlayerDataManager.Instance.GetPlayerNetworkData().HeartRequests?.GetValueOrDefault(targetPlayerId);

    /// <param name="targetPlayerId">The asker.</param>
    /// <param name="afterAction">Is given the asker's friend code as soon as the heart is on its way.</param>
    public void UpdateHeartRequest(string targetPlayerId, Action<string>? afterAction)
    {
        (this.targetPlayerId, this.afterAction, IsAnswered) = (targetPlayerId, afterAction, false);
        if (Request is { } request)
        {
            friendName1.Content = friendName2.Content = request.DisplayName.ToUserName();
            itemImage.Picture = new Avatar(request.AvatarUrl).cardIcon?.sprite;
            (targetPlayerName, requestTime) = (request.DisplayName ?? "", request.requestTime);
        }
        if (autoOnAfter)
            send?.Clicked.Replace(Answer);
    }

    public void OnAfterRequest() => afterAction?.Invoke(targetPlayerName);

    void Answer()
    {
        string requester = targetPlayerId;
        // The empty handler takes the place of any that an earlier request has left.
        BackendManager.Instance.AnswerHeartRequest(requester, result => OnAnswered(requester, result), _ => { });
        OnAfterRequest();
    }

    /// <summary>
    /// A heart that the server did not take is no success: the player had answered this request already, so it leaves
    /// the list.
    /// </summary>
    void OnAnswered(string requester, AnswerHeartRequestResult result)
    {
        if (requester != targetPlayerId)
            return;
        IsAnswered = result.Answered;
        if (result.Answered)
            return;
        NetworkNoticeMessageWindow.Instance.OpenNotice("friend.SentAlready", targetPlayerName.ToUserName());
        AreaFriendWindow.Instance?.FriendDataRefresh();
    }
}
