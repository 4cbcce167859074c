using System;
using Tamber;

namespace Hexfable.Player;

// The rewarded videos, the daily bonus and the daily level.
public sealed partial class PlayerDataManager
{
    DateTime movieRecoveryTime;
    DateTime loginBonusRecoveryTime;
    DateTime dailyLevelRecoveryTime;

    public int GetMovieNow() =>
        Refill.Available(Settings.MovieMax, GetMovieRecoverySeconds(), Settings.MovieRecoverySeconds);

    public bool IsMovieFull() => movieRecoveryTime < Now;

    /// <summary>The wait until the allowance is full again.</summary>
    public TimeSpan GetMovieRecoveryTimeSpan() => Refill.TimeToFull(MovieFullAt, Now);

    DateTime MovieFullAt =>
        Refill.Within(ref movieRecoveryTime, Now, (double)Settings.MovieMax * Settings.MovieRecoverySeconds);

    public float GetMovieRecoverySeconds() => (float)GetMovieRecoveryTimeSpan().TotalSeconds;

    public bool DecMovie(MovieType type, int dec)
    {
        if (type == MovieType.dailyMovie)
            return DecLoginBonus(dec);
        if (GetMovieNow() == 0)
            return false;
        Refill.Postpone(ref movieRecoveryTime, Now, (double)dec * Settings.MovieRecoverySeconds);
        return true;
    }

    public bool AddMovie(int add)
    {
        movieRecoveryTime = Refill.Shift(movieRecoveryTime, -(double)add * Settings.MovieRecoverySeconds);
        return true;
    }

    public bool IsMoviePlayable(MovieType type) => type == MovieType.dailyMovie ? IsDailyMovie() : GetMovieNow() > 0;

    /// <summary>How many videos of that kind the player has watched.</summary>
    public int GetMovieCount(MovieType type) =>
        type switch
        {
            MovieType.coin => playerData.movieCoin,
            MovieType.life => playerData.movieLife,
            MovieType.dailyMovie => playerData.movieBalloon,
            _ => 0,
        };

    public void IncMovieCount(MovieType type)
    {
        if (type == MovieType.coin)
            playerData.movieCoin++;
        else if (type == MovieType.life)
            playerData.movieLife++;
        else if (type == MovieType.dailyMovie)
            playerData.movieBalloon++;
    }

    /// <summary>Whether the server allows the daily video.</summary>
    public bool IsDailyMovie() =>
        playerNetworkData is { } mirror && (mirror.DailyBonus is null || mirror.DailyBonus <= Now);

    /// <summary>The wait for the server's daily video; the longest span there is while that is unknown.</summary>
    public TimeSpan GetDailyBonusTimeSpan() => playerNetworkData?.DailyBonus - Now ?? TimeSpan.MaxValue;

    /// <summary>Whether the record's own timer allows the daily video.</summary>
    public bool IsGetLoginBonus() => LoginBonusDueAt < Now;

    DateTime LoginBonusDueAt => Refill.Within(ref loginBonusRecoveryTime, Now, Settings.LoginBonusRecoverySeconds);

    public bool DecLoginBonus(int dec)
    {
        if (!IsGetLoginBonus())
            return false;
        Refill.Postpone(ref loginBonusRecoveryTime, Now, (double)dec * Settings.LoginBonusRecoverySeconds);
        return true;
    }

    public void RecoverLoginBonus() => loginBonusRecoveryTime = Now;

    public TimeSpan GetLoginBonusTimeSpan() => LoginBonusDueAt - Now;

    public bool IsDailyLevel() => dailyLevelRecoveryTime < Now;

    /// <summary>Uses the daily level until the next reset hour, which is an hour of the UTC clock.</summary>
    public bool DecDailyLevel()
    {
        if (!IsDailyLevel())
            return false;
        var reset = Now.Date.AddHours(Settings.DailyResetHourLocal);
        Debug.Instance.Log("recovTime:{0}", reset);
        if (reset < Now)
        {
            reset = Refill.Shift(reset, TimeSpan.SecondsPerDay);
            Debug.Instance.Log("recovTime:{0}", reset);
        }
        dailyLevelRecoveryTime = reset;
        return true;
    }

    public void RecoverDailyLevel() => dailyLevelRecoveryTime = Now;

    public TimeSpan GetDailyLevelTimeSpan() => dailyLevelRecoveryTime - Now;
}
