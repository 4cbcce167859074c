using System.Linq;
using Hexfable.Engine.Scenes;
using Hexfable.Online;
using Hexfable.Player;
using Hexfable.Shell;
using Quendra;
using Tamber;

namespace Hexfable.Menus;

/// <summary>Says that there is a new version, and leads to the store.</summary>
public sealed class UpdateNoticeWindow : Component
{
    public OneShotAnimator? newVersionPlease;
    public FsmGateway? gw;

    public static UpdateNoticeWindow? Instance => Registered<UpdateNoticeWindow>.Instance;

    public void OpenNewVersionPlease()
    {
        newVersionPlease?.SetTrigger(AnimeTrigger.TrgWindow);
        gw?.SendEvent(FsmEvents.Open);
    }

    public void OnOpenNewVersionUrl() => OpenURL.OpenUrl(OpenURL.Type.Store, "");

    protected override void OnCreate() => Registered<UpdateNoticeWindow>.Instance = this;
}

/// <summary>Asks the player to rate the game.</summary>
public sealed class RatePleaseWindow : Component
{
    public OneShotAnimator? ratePlease;
    public FsmGateway? gw;

    public static RatePleaseWindow? Instance => Registered<RatePleaseWindow>.Instance;

    /// <summary>Shows no prompt whose button would lead nowhere; the caller counts the review as asked all the same.</summary>
    public void OpenRatePlease()
    {
        if (!ReviewManager.HasReviewPage)
            return;
        if (ReviewManager.Instance.CanReviewInApp)
        {
            OnRatePlease();
            return;
        }
        ratePlease?.SetTrigger(AnimeTrigger.TrgWindow);
        gw?.SendEvent(FsmEvents.Open);
    }

    public void OnRatePlease() => ReviewManager.Instance.RequestReview();

    protected override void OnCreate() => Registered<RatePleaseWindow>.Instance = this;
}

/// <summary>The heart counter of the top menu.</summary>
public sealed class HeartAreaWindow : Component
{
    public FsmGateway gateway = null!;

    public static HeartAreaWindow? Instance => Registered<HeartAreaWindow>.Instance;

    /// <summary>Celebrates hearts that have just been added.</summary>
    public void GetHeart() => gateway.SendEvent(FsmEvents.GetHeart);

    protected override void OnCreate() => Registered<HeartAreaWindow>.Instance = this;

    /// <summary>
    /// Hearts that a later read gave, when the answer that would have given them was lost, are celebrated as soon as
    /// the counter is in sight, and a notice says where they came from.
    /// </summary>
    protected override void OnUpdate()
    {
        if (PlayerDataManager.Instance.TakeHeartsGivenLater() is not [.., var last] given)
            return;
        GetHeart();
        if (last is RefillInUse)
            NetworkNoticeMessageWindow.Instance.OpenNotice("home.Hearts_RefillUsed");
        else
            NetworkNoticeMessageWindow.Instance.OpenNotice(
                "ui.AreaFriend_GetHeartFromFriend",
                given.OfType<FriendHeartsInCollection>().Sum(owed => owed.hearts)
            );
    }
}

/// <summary>Marks a window for choosing a map. It has no behaviour.</summary>
public sealed class MapSelectWindow : Component;

/// <summary>Marks a window for a bought item. It has no behaviour.</summary>
public sealed class ItemBuyGetWindow : Component;
