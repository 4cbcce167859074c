namespace Hexfable.Data;

/// <summary>The rules around play: hearts ("stamina"), rewarded videos ("movies"), requests and the first deck.</summary>
public sealed class GeneralSettings : DataAsset
{
    /// <summary>For one heart, unless the backend's title data says otherwise.</summary>
    public int StaminaRecoverySeconds = 300;
    public int StaminaMax = 5;
    public int StaminaMovieAdd = 5;

    /// <summary>Seconds of endless hearts.</summary>
    public int InfinityStaminaTime = 3600;
    public string InfinityStaminaTimeStr = "1h";

    /// <summary>A new player's deck.</summary>
    public UnitMaster[] InitialUnits = [];

    /// <summary>The size of a deck.</summary>
    public int UnitFixNum = 4;
    public ItemMaster[] InitialItems = [];

    /// <summary>Forced shuffles in a row that lose a play.</summary>
    public int ShuffleGameOverCount = 3;
    public int MovieRecoverySeconds = 21600;
    public int MovieMax = 4;

    /// <summary>One success in this many is followed by the offer of a video.</summary>
    public int AppearMovieDenominator = 6;
    public int LoginBonusRecoverySeconds = 72000;

    /// <summary>The hour at which the daily level returns. Despite the name, it is on the UTC clock.</summary>
    public int DailyResetHourLocal = 15;
    public int RequestHeartRecoverySeconds = 14400;

    /// <summary>Older heart requests are ignored.</summary>
    public int RequestHeartLimitSeconds = 21600;

    /// <summary>The most heart requests of strangers ("strays") to ask the backend for.</summary>
    public int NoraRequestHeartLimitNum = 3;

    /// <summary>The main level after which the player is asked for a review, unless a file gives another.</summary>
    public const int DefaultRequestReviewLevel = 45;

    /// <summary>The main level after which the player is asked for a review.</summary>
    public int RequestReviewLevel = DefaultRequestReviewLevel;
}
