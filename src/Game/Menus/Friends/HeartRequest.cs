using System;
using System.Collections.Generic;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Hexfable.Online;
using Hexfable.Player;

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

    /// <summary>The backend has taken the player's heart.</summary>
    public bool IsAnswered => Request?.IsAnswered ?? false;

    HeartRequestInfo? Request =>
        PlayerDataManager.Instance.GetPlayerNetworkData().HeartRequests?.GetValueOrDefault(targetPlayerId);

    /// <param name="targetPlayerId">The asker.</param>
    /// <param name="afterAction">Is given the asker's friend code as soon as the heart is on its way.</param>
    public void UpdateHeartRequest(string targetPlayerId, Action<string>? afterAction)
    {
        (this.targetPlayerId, this.afterAction) = (targetPlayerId, afterAction);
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
        // The empty handler takes the place of any that an earlier request has left.
        BackendManager.Instance.AnswerHeartRequest(targetPlayerId, error: _ => { });
        OnAfterRequest();
    }
}
