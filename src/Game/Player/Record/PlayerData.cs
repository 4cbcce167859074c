using System.Collections.Generic;
using System.Linq;
using Hexfable.Engine.Hosting;
using Tamber;

namespace Hexfable.Player;

/// <summary>
/// The player's saved record; its fields are the stored document's members, in order. A list that has a "V2"
/// beside it belongs to an older data version and is written back as it was read.
/// </summary>
public sealed class PlayerData
{
    public string dataVersion = "";

    /// <summary>The version of the terms that the player accepted.</summary>
    public string acceptVersion = "";

    /// <summary>The app version that the player declined to update to.</summary>
    public string refusedVersion = "";
    public SystemLanguage userLang;
    public string userName = "";
    public string PlayerId = "";
    public bool requireReviewDone;

    public SerializableGuid lastClearLevel;
    public SerializableGuid lastUnlockLevel;
    public int maxClearMainLevelNumber;
    public bool lastClearIsLeague;
    public int continuousNewLevelClearCount;
    public ClearInfo[] clearInfos = [];
    public ClearInfo[] clearInfosV2 = [];

    public bool isMusic;
    public bool isSound;
    public float fMusicVolume;
    public float fSoundVolume;
    public bool isLifeNotification;

    /// <summary>Notifications about friends are wanted.</summary>
    public bool isFrendNotification;
    public bool isEventNotification;

    public SerializableGuid userId;
    public HandoverInfo handoverInfo = new();

    // UTC tick counts in decimal.
    public string staminaRecoveryTimeStr = "";
    public string staminaInfinityLimitTimeStr = "";
    public string movieRecoveryTimeStr = "";
    public string loginBonusRecoveryTimeStr = "";
    public string requestHeartRecoveryTimeStr = "";
    public string dailyLevelRecoveryTimeStr = "";
    public string lastLoginTimeStr = "";
    public string firstLoginTimeStr = "";

    public string readNewsUpdateDate = "";
    public int[] playHours = [];

    /// <summary>The coins of standalone mode; the server keeps a purse of its own.</summary>
    public int numCoin;

    /// <summary>Chance gathered since a video was last offered after a clear.</summary>
    public int countNotAppearMovie;

    // Videos watched for coins, for hearts and for the daily bonus.
    public int movieCoin;
    public int movieLife;
    public int movieBalloon;

    public UnitInfo[] unitInfos = [];
    public ItemInfo[] itemInfos = [];
    public ItemInfo[] itemInfosV2 = [];
    public MechInfo[] mechInfos = [];
    public MechInfo[] mechInfosV2 = [];
    public RibbonInfo[] ribbonInfos = [];
    public AchievementInfo[] achInfos = [];
    public AchievementInfo[] achInfosV2 = [];
    public List<RequireInfo> requireInfoList = [];

    /// <summary>Entry i counts the requirement kind of value i.</summary>
    public List<RequireInfo> requireInfoListV2 = [];
    public List<ReceiveRewardInfo> receiveRewardInfoList = [];

    public void SetDefaultSoundParameter()
    {
        isMusic = isSound = true;
        fMusicVolume = 0.8f;
        fSoundVolume = 1f;
    }

    public void SetDefaultNotificationParameter() =>
        isLifeNotification = isFrendNotification = isEventNotification = true;

    /// <summary>Drops the list entries that a document gave as null.</summary>
    internal void DropAbsentEntries()
    {
        clearInfosV2 = Present(clearInfosV2);
        unitInfos = Present(unitInfos);
        itemInfosV2 = Present(itemInfosV2);
        mechInfosV2 = Present(mechInfosV2);
        ribbonInfos = Present(ribbonInfos);
        achInfosV2 = Present(achInfosV2);
        receiveRewardInfoList = [.. Present(receiveRewardInfoList)];
    }

    static T[] Present<T>(IEnumerable<T> records) => [.. records.OfType<T>()];
}
