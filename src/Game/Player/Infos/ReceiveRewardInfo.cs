namespace Hexfable.Player;

/// <summary>A saved reward that waits to be received on some screen.</summary>
public sealed class ReceiveRewardInfo(
    Reward reward,
    int achievementId,
    bool onMap = false,
    bool allTogether = false,
    bool onMissionList = false,
    bool onEpisodeList = false
)
{
    public Reward reward = reward;
    public int achievementId = achievementId;
    public bool onMap = onMap;

    /// <summary>Of the pending rewards of this kind only the highest achievement's waits; the rest are granted unseen.</summary>
    public bool allTogether = allTogether;
    public bool onMissionList = onMissionList;
    public bool onEpisodeList = onEpisodeList;
    public bool isReceived;

    public ReceiveRewardInfo()
        : this(new Reward(), 0) { }

    public Reward.Result ReceiveReward()
    {
        // Some grants save. Were the mark set only afterwards, that save would hold the reward both paid and pending.
        isReceived = reward.CanBeGranted;
        return reward.ReceiveReward();
    }
}
