using Hexfable.Player;
using Tamber;

namespace Hexfable.Data;

/// <summary>One achievement: what it asks for and what it pays.</summary>
public sealed class AchievementMaster : DataAsset
{
    public int achievementId;
    public SerializableGuid guid;
    public string achievementName = "";
    public string description = "";
    public LocaleTextID descriptionL = new();
    public bool disabled;
    public bool comingSoon;
    public bool invisible;
    public bool receiveInvisible;
    public bool receiveOnMap;
    public bool allTogether;

    /// <summary>The reward is received on the mission list.</summary>
    public bool recieveOnMissionList;

    /// <summary>The reward is received on the episode list.</summary>
    public bool recieveOnEpisodeList;
    public Require require = new();
    public int requiredValue;

    /// <summary>Added to the required value at each completion; above 0 the achievement repeats.</summary>
    public int stepValue;
    public bool showProgress;
    public Reward reward = new();

    public LocaleTextText GetDescription() => M17N.TextOr(descriptionL, description);
}
