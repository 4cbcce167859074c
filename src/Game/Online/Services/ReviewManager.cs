using Hexfable.Engine.Hosting;
using Tamber;

namespace Hexfable.Online;

/// <summary>Opens the page on which the player can rate the game.</summary>
public sealed class ReviewManager : SingletonComponent<ReviewManager>
{
    public int _iosID;
    public string _androidID = "";
    public bool _canReviewInApp;

    public bool CanReviewInApp => _canReviewInApp;

    /// <summary>Whether there is a page to rate the game on: without its address the review is switched off.</summary>
    public static bool HasReviewPage => ServiceSettings.Current.reviewPageAddress is { Length: > 0 };

    /// <summary>Does nothing while the review page's address is empty.</summary>
    public void RequestReview()
    {
        if (HasReviewPage)
            Platform.OpenAddress(ServiceSettings.Address(ServiceSettings.Current.reviewPageAddress, _androidID));
    }

    protected override void OnCreate()
    {
        if (IsSecondCopy)
            RemoveFromNode();
    }
}
