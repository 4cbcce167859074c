using System.Diagnostics.CodeAnalysis;
using System.Linq;
using Hexfable.Data;
using Hexfable.Engine.Scenes;
using Tamber;

namespace Hexfable.Player;

/// <summary>Owns the list of achievements in play, keeps their progress in the player's record and completes them.</summary>
public sealed class AchievementController : Component
{
    /// <summary>What is done with the reward of a completed achievement, unless it is queued.</summary>
    public delegate void OnComplete(Reward reward);

    public Achievement[] achievements = [];
    public AchievementDisplay? display;

    public static AchievementController? Instance => Registered<AchievementController>.Instance;

    static PlayerDataManager Player => PlayerDataManager.Instance;

    protected override void OnCreate()
    {
        Registered<AchievementController>.Instance = this;
        display = Node.Get<AchievementDisplay>();
    }

    protected override void OnStart()
    {
        InitAchievements();
        LoadAchievements();
    }

    public void InitAchievements()
    {
        var offered = DataAssetLoader
            .GetAchievementMasters()
            ?.Where(master => !master.disabled && (!master.comingSoon || Player.isComingSoonAchievement));
        achievements = [.. offered?.Where(ValidateAchievement).Select(master => new Achievement(master)) ?? []];
    }

    /// <summary>False when the reward is a unit or an episode that is not released.</summary>
    public bool ValidateAchievement(AchievementMaster master) => master.reward.IsTargetReleased;

    public void LoadAchievements()
    {
        foreach (var achievement in achievements)
        {
            if (Player.GetAchievementInfo(achievement.guid) is not { } saved)
                continue;
            achievement.currentValue = saved.current;
            achievement.completeCount = saved.completeCount;
            achievement.completedBefore = achievement.isCompleted;
        }
        SortAchivements();
    }

    /// <summary>Sorts the achievements: the open ones first, each half by id.</summary>
    public void SortAchivements() =>
        achievements = [.. achievements.OrderBy(a => a.isCompleted).ThenBy(a => a.achievementId)];

    /// <summary>Hands a counter's value to every achievement that asks for it. True when any of them completed.</summary>
    public bool UpdateAchievements(Require req, int newValue, OnComplete rewardAction)
    {
        var anyCompleted = false;
        for (var index = 0; index < achievements.Length; index++)
        {
            if (achievements[index].require?.IsMatch(req) == true)
                anyCompleted |= UpdateAchievementsDirect(index, req, newValue, rewardAction);
        }
        return anyCompleted;
    }

    /// <summary>Hands a value to one achievement, which completes at most once a call. True when it did.</summary>
    [SuppressMessage(
        "Style",
        "IDE0060",
        Justification = "The index names the achievement; callers hand over the requirement that they matched it by."
    )]
    public bool UpdateAchievementsDirect(int index, Require req, int newValue, OnComplete rewardAction)
    {
        var achievement = achievements[index];
        if (!achievement.isCompleted)
        {
            achievement.currentValue = newValue;
            SaveAchievements(index, newValue, achievement.completeCount);
        }
        if (
            achievement.currentValue < achievement.requiredValue
            || (achievement.completedBefore && !achievement.isRepeat)
        )
            return false;

        achievement.completeCount++;
        achievement.completedBefore |= !achievement.isRepeat;
        // Before the grant, which may save: that save must not hold the reward without the completion.
        SaveAchievements(index, achievement.currentValue, achievement.completeCount);
        HandOutReward(achievement, rewardAction);
        return true;
    }

    /// <summary>Writes progress into the player's record, which the caller saves.</summary>
    public void SaveAchievements(int index, int progress, int complete)
    {
        if (Player.GetAchievementInfo(achievements[index].guid) is { } saved)
            (saved.current, saved.completeCount) = (progress, complete);
    }

    /// <summary>Queues the reward, and grants at once the pending ones that it supersedes.</summary>
    public void DelayReward(Achievement achievement)
    {
        if (achievement.reward is not { } reward)
            return;
        var pending = new ReceiveRewardInfo(
            reward,
            achievement.achievementId,
            achievement.receiveOnMap,
            achievement.allTogether,
            achievement.recieveOnMissionList,
            achievement.recieveOnEpisodeList
        );
        foreach (var superseded in Player.AddReceiveRewardInfo(pending) ?? [])
        {
            Log.Info($"余分消費:{superseded.reward.type}");
            superseded.ReceiveReward();
        }
    }

    void HandOutReward(Achievement achievement, OnComplete rewardAction)
    {
        if (achievement.IsRewardDelayed)
        {
            DelayReward(achievement);
            return;
        }
        if (!achievement.receiveInvisible)
            display?.DisplayAchievement(achievement);
        if (achievement.reward is { } reward)
            rewardAction(reward);
    }
}
