using System;
using Hexfable.Engine.Scenes;

namespace Hexfable.Online;

/// <summary>The game's own videos: a page of the storybook, shown for a few seconds.</summary>
public sealed class PlacardVideos : IRewardedVideos
{
    VideoPlacard? showing;

    public bool IsReady(string placement) => true;

    /// <summary>A second video, asked for while one is showing, counts as skipped.</summary>
    public void Show(string placement, Action<VideoOutcome> onOutcome)
    {
        if (showing.Exists())
            showing.NextFrame(() => onOutcome(VideoOutcome.Skipped));
        else
            (showing = OnlineTemplates.Placard.Create()).onOutcome = onOutcome;
    }
}
