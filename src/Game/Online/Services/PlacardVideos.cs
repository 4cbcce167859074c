namespace Hexfable.Online;

/// <summary>The game's own videos: a page of the storybook, shown for a few seconds.</summary>
public sealed class PlacardVideos : IRewardedVideos
{
    // TODO: the placard, which needs the widget kit.
    public bool IsReady(string placement) => false;

    public void Show(string placement, Action<VideoOutcome> onOutcome) => onOutcome(VideoOutcome.Failed);
}
