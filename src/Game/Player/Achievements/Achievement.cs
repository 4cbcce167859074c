using System.Globalization;
using Hexfable.Data;
using Tamber;

namespace Hexfable.Player;

/// <summary>One achievement in play: its master and the player's progress.</summary>
public sealed class Achievement(AchievementMaster? master)
{
    /// <summary>No counter is added to beyond this.</summary>
    public const int Limit = 999999999;

    public readonly AchievementMaster? master = master;
    public int currentValue;
    public int completeCount;

    /// <summary>A one-off that has paid its reward, and won't again.</summary>
    public bool completedBefore;

    public SerializableGuid guid => master?.guid ?? SerializableGuid.Empty;
    public int achievementId => master?.achievementId ?? 0;

    /// <summary>Left out of the achievement list.</summary>
    public bool invisible => master?.invisible ?? false;

    /// <summary>Completes without a banner.</summary>
    public bool receiveInvisible => master?.receiveInvisible ?? false;
    public bool receiveOnMap => master?.receiveOnMap ?? false;
    public bool allTogether => master?.allTogether ?? false;

    /// <summary>The reward is received on the mission list.</summary>
    public bool recieveOnMissionList => master?.recieveOnMissionList ?? false;

    /// <summary>The reward is received on the episode list.</summary>
    public bool recieveOnEpisodeList => master?.recieveOnEpisodeList ?? false;

    /// <summary>The master's text, its <c>{0}</c> filled with the stage or the count that it asks for.</summary>
    public LocaleTextText description =>
        master?.GetDescription() is not { } text ? (LocaleTextText)"null"
        : DataAssetLoader.Instance is not { } loader || !text.mainText.Contains('{') ? text
        : new(
            text.textId,
            string.Format(CultureInfo.InvariantCulture, text.mainText, master.NumberAskedFor(loader)),
            text.lang,
            text.monolithic
        );
    public Require? require => master?.require;
    public Reward? reward => master?.reward;

    /// <summary>What the next completion takes.</summary>
    public int requiredValue => master is null ? 0 : master.requiredValue + master.stepValue * completeCount;
    public bool isRepeat => master?.stepValue > 0;

    /// <summary>Never true of one that repeats.</summary>
    public bool isCompleted => completeCount > 0 && !isRepeat;

    /// <summary>The reward waits on some screen instead of being granted at once.</summary>
    public bool IsRewardDelayed => receiveOnMap || recieveOnMissionList || recieveOnEpisodeList;
}
