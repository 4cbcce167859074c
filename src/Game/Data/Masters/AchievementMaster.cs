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

    /// <summary>
    /// What a description's <c>{0}</c> stands for: the number of the stage that the achievement asks to clear, else the
    /// count that it asks for. Texts take it from here, so that they follow the stages when one is added.
    /// </summary>
    public int NumberAskedFor(DataAssetLoader loader) =>
        require.type == Require.Type.特定レベルクリア回数
            ? Campaign.NumberOf(loader, require.targetGuid)
            : requiredValue;
}
