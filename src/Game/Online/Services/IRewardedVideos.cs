using System;

namespace Hexfable.Online;

public enum VideoOutcome
{
    Failed,
    Skipped,
    Finished,
}

/// <summary>A source of videos that the player may watch for a reward.</summary>
public interface IRewardedVideos
{
    bool IsReady(string placement);

    /// <summary>Calls <paramref name="onOutcome"/> once, in a later frame.</summary>
    void Show(string placement, Action<VideoOutcome> onOutcome);
}
