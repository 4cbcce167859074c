/*
 * Exposes the saved player record's settings, consents and news state, along with the test options
 * the game runs with. Most properties read and write straight through to playerData, so a change
 * takes effect in memory at once but reaches the disk only with a later Save or SaveCore. Loading
 * the record replaces playerData, and changes not saved by then are lost. The settable test
 * options live on this component instead and are not written to the record.
 */
using Hexfable.Online;
using Tamber;

namespace Hexfable.Player;

public sealed partial class PlayerDataManager
{
    /// <summary>The current version of the terms.</summary>
    public const string nowAcceptVersion = "release.3";

    public bool isMusic
    {
        get => playerData.isMusic;
        set => playerData.isMusic = value;
    }

    public bool isSound
    {
        get => playerData.isSound;
        set => playerData.isSound = value;
    }

    public float fMusicVolume
    {
        get => playerData.fMusicVolume;
        set => playerData.fMusicVolume = value;
    }

    public float fSoundVolume
    {
        get => playerData.fSoundVolume;
        set => playerData.fSoundVolume = value;
    }

    /// <summary>Voices share the volume of the sound effects.</summary>
    public float fVoiceVolume
    {
        get => playerData.fSoundVolume;
        // Writing here also changes fSoundVolume, since both use one stored field.
        set => playerData.fSoundVolume = value;
    }

    public bool isLifeNotification
    {
        get => playerData.isLifeNotification;
        set => playerData.isLifeNotification = value;
    }

    /// <summary>Notifications about friends are wanted.</summary>
    public bool isFrendNotification
    {
        get => playerData.isFrendNotification;
        set => playerData.isFrendNotification = value;
    }

    /// <summary>Notifications about events are wanted.</summary>
    public bool isEventNotificaiton
    {
        get => playerData.isEventNotification;
        set => playerData.isEventNotification = value;
    }

    public SerializableGuid userId
    {
        get => playerData.userId;
        set => playerData.userId = value;
    }

    public int countNotAppearMovie
    {
        get => playerData.countNotAppearMovie;
        set => playerData.countNotAppearMovie = value;
    }

    // The test options as the game plays by them. The stored options don't feed them: only tests turn any on.
    public bool isUnlockAllLevels => false;
    public bool isAllMembers => false;
    public bool isCoinDrop { get; internal set; }
    public bool isUnitHeartSkill { get; internal set; }
    public bool isSlipDownMutually { get; internal set; }
    public bool isModeSkillOn { get; internal set; }
    public bool isGaugeSkillOff => false;
    public bool isUnitLifeOn { get; internal set; }
    public bool isUnitFsSkillOff => false;
    public bool isRibbon { get; internal set; }
    public bool isComingSoonAchievement => false;
    public bool isMaintenance => false;
    public bool isFps20GC => true;
    public int numUnitSkillRank => 0;

    /// <summary>
    /// Null when there is no remote settings instance or it has no news date; both news methods
    /// below rely on that.
    /// </summary>
    static string? NewsDate =>
        HandleRemoteSettings.InstanceOrNull is { hasNewsUpdateDate: true } remote ? remote.news_update_date : null;

    public void RestoreSoundParameter() => playerData.SetDefaultSoundParameter();

    /// <summary>
    /// Needs an exact match, so changing nowAcceptVersion makes every player who accepted an
    /// earlier value count as not having accepted.
    /// </summary>
    public bool IsAccept() => playerData.acceptVersion == nowAcceptVersion;

    public void SetAccept() => playerData.acceptVersion = nowAcceptVersion;

    /// <summary>
    /// Only the latest refusal is stored: after refusing "1.1" and then "1.2", "1.1" counts as not
    /// refused again.
    /// </summary>
    public bool IsNotRefusedVersion(string newVersion) => playerData.refusedVersion != newVersion;

    public void SetRefusedVersion(string newVersion) => playerData.refusedVersion = newVersion;

    public bool IsRequireReviewDone() => playerData.requireReviewDone;

    public void SetRequireReviewDone() => playerData.requireReviewDone = true;

    /// <summary>
    /// Compares for difference, not order, so an earlier date than the one read also counts as new.
    /// Without a date there is no news.
    /// </summary>
    public bool IsNewNews() => NewsDate is { } date && date != playerData.readNewsUpdateDate;

    /// <summary>
    /// With no date known, the stored one is kept, so news already read does not show as new when
    /// the date returns.
    /// </summary>
    public void SetNewsRead() => playerData.readNewsUpdateDate = NewsDate ?? playerData.readNewsUpdateDate;
}
