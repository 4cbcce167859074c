using System;
using System.Diagnostics.CodeAnalysis;
using Hexfable.Engine.Scenes;

namespace Hexfable.Player;

// Hearts, the lives that a play costs, are called stamina here.
public sealed partial class PlayerDataManager
{
    DateTime staminaRecoveryTime;
    DateTime staminaInfinityLimitTime;
    DateTime requestHeartRecoveryTime;

    public int GetOneStaminaRecoverySeconds() =>
        playerNetworkData?.StaminaRecoverySeconds ?? Settings.StaminaRecoverySeconds;

    public int GetStaminaMax() => Settings.StaminaMax + (常時スタミナハートアップ ? 1 : 0);

    public bool IsStaminaFull() => staminaRecoveryTime < Now;

    /// <summary>The moment at which the hearts are full, no further than a whole refill from now.</summary>
    DateTime StaminaFullAt =>
        Refill.Within(ref staminaRecoveryTime, Now, (double)GetStaminaMax() * GetOneStaminaRecoverySeconds());

    /// <summary>The wait until the hearts are full, or until the next one; zero when they are full.</summary>
    public TimeSpan GetStaminaRecoveryTimeSpan(bool toFull)
    {
        var untilFull = Refill.TimeToFull(StaminaFullAt, Now);
        var each = GetOneStaminaRecoverySeconds();
        if (toFull || IsStaminaFull() || each <= 0)
            return untilFull;
        var untilNext = (float)untilFull.TotalSeconds % each;
        return TimeSpan.FromSeconds(untilNext == 0 ? each : untilNext);
    }

    public float GetStaminaRecoverySeconds(bool toFull) => (float)GetStaminaRecoveryTimeSpan(toFull).TotalSeconds;

    public int GetStaminaNow() =>
        Refill.Available(GetStaminaMax(), GetStaminaRecoverySeconds(toFull: true), GetOneStaminaRecoverySeconds());

    public bool IsPlayable() => IsStaminaInfinity() || GetStaminaNow() > 0;

    /// <summary>Uses hearts. False when none is left, or while they are endless. The streak is never touched.</summary>
    [SuppressMessage("Style", "IDE0060", Justification = "Using hearts never touches the streak of new clears.")]
    public bool DecStamina(int dec, bool keepContinuousNewLevelClearCount = false)
    {
        if (GetStaminaNow() == 0 || IsStaminaInfinity())
            return false;
        Refill.Postpone(ref staminaRecoveryTime, Now, (double)dec * GetOneStaminaRecoverySeconds());
        return true;
    }

    /// <summary>Gives hearts; those beyond the maximum are lost.</summary>
    public bool AddStamina(int add)
    {
        try
        {
            staminaRecoveryTime = staminaRecoveryTime.AddSeconds(-(double)add * GetOneStaminaRecoverySeconds());
            return true;
        }
        catch (ArgumentOutOfRangeException error)
        {
            Log.Warn($"AddStamina:{staminaRecoveryTime} - {add}:{error}");
            return false;
        }
    }

    public bool IsStaminaInfinity() => staminaInfinityLimitTime > Now;

    /// <summary>Extends endless hearts; the ordinary ones recover at once as if that time had passed.</summary>
    public void AddStaminaInfinity(int infinitySeconds)
    {
        Refill.Postpone(ref staminaInfinityLimitTime, Now, infinitySeconds);
        staminaRecoveryTime = Refill.Shift(staminaRecoveryTime, -(double)infinitySeconds);
    }

    /// <summary>Negative once endless hearts have ended.</summary>
    public TimeSpan GetRemainingTimeSpan_StaminaInfinity() => staminaInfinityLimitTime - Now;

    public int GetRequestHeartRecoverySeconds() =>
        playerNetworkData?.RequestHeartRecoverySeconds ?? Settings.RequestHeartRecoverySeconds;

    /// <summary>Whether the player may ask their friends for hearts.</summary>
    public bool IsGetRequestHeart() => RequestHeartDueAt < Now;

    DateTime RequestHeartDueAt => Refill.Within(ref requestHeartRecoveryTime, Now, GetRequestHeartRecoverySeconds());

    public bool DecRequestHeart(int dec)
    {
        if (!IsGetRequestHeart())
            return false;
        Refill.Postpone(ref requestHeartRecoveryTime, Now, (double)dec * GetRequestHeartRecoverySeconds());
        return true;
    }

    public void RecoverRequestHeart() => requestHeartRecoveryTime = Now;

    public TimeSpan GetRequestHeartTimeSpan() => RequestHeartDueAt - Now;
}
