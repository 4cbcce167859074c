using System;
using Hexfable.Engine.Scenes;
using Hexfable.Player;
using Tamber;

namespace Hexfable.Online;

/// <summary>Shows rewarded videos and keeps the books of the watched ones.</summary>
public static class AdvertisementWrapper
{
    public const string moviePlacementId = "rewardedVideo";

    static IRewardedVideos Videos => World.TryService<IRewardedVideos>() ?? World.Shared<PlacardVideos>();

    /// <summary>Whether the player may watch a video of this kind now, and there is one to watch.</summary>
    public static bool IsReady(MovieType type)
    {
        bool allowed = PlayerDataManager.InstanceOrNull?.IsMoviePlayable(type) == true;
        bool ready = Videos.IsReady(moviePlacementId);
        if (Debug.InstanceOrNull is { isDebugPrint: true } debug)
            debug.Dputs($"AdIsReady:{type}:{allowed}:{ready}");
        return allowed && ready;
    }

    /// <param name="finishedCallback">Gives the reward; runs only when the video was watched to its end.</param>
    /// <param name="allCallback">Runs last, however the video ended.</param>
    public static void Show(MovieType type, Action? finishedCallback, Action? allCallback = null) =>
        Videos.Show(
            moviePlacementId,
            outcome =>
            {
                Settle(outcome, type, finishedCallback);
                allCallback?.Invoke();
            }
        );

    /// <summary>Counts a watched video, takes it from the player's allowance and saves.</summary>
    public static void CommonFinishMethod(MovieType type)
    {
        var achievements = AchievementManager.Instance;
        achievements.UpdateRequireInfoDirect(new Require(Require.Type.広告動画を見た回数), 1, delay: false);
        if (type == MovieType.dailyMovie)
            achievements.UpdateRequireInfoDirect(new Require(Require.Type.デイリー動画を見た回数), 1, delay: true);
        PlayerDataManager.Instance.IncMovieCount(type);
        PlayerDataManager.Instance.DecMovie(type, 1);
        PlayerDataManager.Save();
    }

    static void Settle(VideoOutcome outcome, MovieType type, Action? reward)
    {
        switch (outcome)
        {
            case VideoOutcome.Failed:
                Log.Error("Video failed to show");
                break;
            case VideoOutcome.Skipped:
                Log.Warn("Video was skipped - Do NOT reward the player");
                break;
            case VideoOutcome.Finished:
                Log.Info("Video completed - Offer a reward to the player");
                reward?.Invoke();
                CommonFinishMethod(type);
                break;
        }
    }
}
