using System.Collections.Generic;
using System.Linq;
using Hexfable.Engine.Scenes;

namespace Hexfable.Player;

public sealed partial class PlayerDataManager
{
    /// <summary>Queues a reward. For one that merges with its kind, returns the rewards that the newest supersedes.</summary>
    public List<ReceiveRewardInfo>? AddReceiveRewardInfo(ReceiveRewardInfo rri)
    {
        var pending = PendingRewards();
        pending.Add(rri);
        if (!rri.allTogether)
            return null;
        var sameKind = pending.FindAll(other => other.reward.type == rri.reward.type);
        var newest = sameKind.Max(other => other.achievementId);
        return sameKind.FindAll(other => other.achievementId != newest);
    }

    public bool IsReceiveRewardOnMap()
    {
        var count = RewardsOnMap().Count;
        Log.Info($"IsReceiveRewardOnMap:{count}");
        return count > 0;
    }

    /// <summary>The next reward for the map. It stays pending until it has been received.</summary>
    public ReceiveRewardInfo? DequeueReceiveReward()
    {
        var rewards = RewardsOnMap();
        Log.Info($"DequeueReceiveReward:{rewards.Count} - 1");
        return rewards.MinBy(pending => pending.reward.order);
    }

    public List<ReceiveRewardInfo> GetReceiveRewardOnEpisodeList() =>
        PendingRewards().FindAll(pending => pending.onEpisodeList);

    /// <summary>Passes over what can't be granted yet, whose window would otherwise open again and again.</summary>
    List<ReceiveRewardInfo> RewardsOnMap() =>
        PendingRewards().FindAll(pending => pending.onMap && pending.reward.CanBeGranted);

    List<ReceiveRewardInfo> PendingRewards()
    {
        playerData.receiveRewardInfoList.RemoveAll(pending => pending.isReceived);
        return playerData.receiveRewardInfoList;
    }
}
