using System;
using Hexfable.Backend.Protocol;
using Hexfable.Engine.Scenes;

namespace Hexfable.Online;

/// <summary>What a pot paid: its own coins and two prizes, each either coins or an item.</summary>
public abstract record PotResult : FunctionResult
{
    public bool Granted { get; init; }
    public int GetCoin { get; init; }
    public string? GetItemId1 { get; init; }
    public string? GetItemId2 { get; init; }

    // The item was not given, because the player holds as many as can be held.
    public bool Limit1 { get; init; }
    public bool Limit2 { get; init; }

    // The worth of a prize that is coins.
    public int GetCoin1 { get; init; }
    public int GetCoin2 { get; init; }
    public int GetCoinTotal { get; init; }
}

public sealed record ValidateStarPotResult : PotResult;

public sealed record ValidateFriendPotResult : PotResult;

public sealed record ValidateTidemarkResult : PotResult;

/// <summary>The claim of one prize of a pot.</summary>
public abstract class PotTask<TResult>(string function, Func<RunFunctionResult, TResult> parse, int timeoutFrame)
    : FunctionTask<TResult>(function, parse, timeoutFrame)
    where TResult : PotResult, new()
{
    protected static TResult ParsePrize(RunFunctionResult answer) =>
        Parse(
            answer,
            (PotAnswer value) =>
                new()
                {
                    Granted = value.Granted,
                    GetCoin = value.GetCoin ?? 0,
                    GetItemId1 = value.GetItemId1 ?? "",
                    GetItemId2 = value.GetItemId2 ?? "",
                    Limit1 = value.Limit1 ?? false,
                    Limit2 = value.Limit2 ?? false,
                    GetCoin1 = value.GetCoin1 ?? 0,
                    GetCoin2 = value.GetCoin2 ?? 0,
                    GetCoinTotal = value.GetCoinTotal ?? 0,
                }
        );

    protected override NetworkError.ErrorType? Refusal(TResult answer) =>
        answer.Granted ? null : NetworkError.ErrorType.Unknown;

    protected override void OnSuccess(TResult answer) => Log.Info($"{GetType().Name} success! ");
}

/// <summary>Claims the pot that the player's own stars fill.</summary>
public sealed class ValidateStarPot(int timeoutFrame)
    : PotTask<ValidateStarPotResult>("ValidateStarPotGooglePlay", OnValidateStarPot, timeoutFrame)
{
    public static ValidateStarPotResult OnValidateStarPot(RunFunctionResult answer) => ParsePrize(answer);
}

/// <summary>Claims the pot that the player fills together with the followed friends.</summary>
public sealed class ValidateFriendPot(int timeoutFrame)
    : PotTask<ValidateFriendPotResult>("ValidateFriendPotGooglePlay", OnValidateFriendPot, timeoutFrame)
{
    public static ValidateFriendPotResult OnValidateFriendPot(RunFunctionResult answer) => ParsePrize(answer);
}

/// <summary>Claims a full stamp card of cleared levels.</summary>
public sealed class ValidateTidemark(int timeoutFrame)
    : PotTask<ValidateTidemarkResult>("ValidateTidemarkGooglePlay", OnValidateTidemark, timeoutFrame)
{
    public static ValidateTidemarkResult OnValidateTidemark(RunFunctionResult answer) => ParsePrize(answer);
}

public sealed record ValidateDailyMovieResult : FunctionResult
{
    public bool Granted { get; init; }
    public int GetCoin { get; init; }

    /// <summary>The claim was refused because the purse is full.</summary>
    public bool LimitC { get; init; }
}

/// <summary>Claims the coins for the day's video.</summary>
public sealed class ValidateDailyMovie(int timeoutFrame)
    : FunctionTask<ValidateDailyMovieResult>("ValidateDailyMovieGooglePlay", OnValidateDailyMovie, timeoutFrame)
{
    public static ValidateDailyMovieResult OnValidateDailyMovie(RunFunctionResult answer) =>
        Parse(
            answer,
            (ValidateDailyMovieAnswer value) =>
                new()
                {
                    Granted = value.Granted,
                    GetCoin = value.GetCoin,
                    LimitC = value.LimitC,
                }
        );

    protected override NetworkError.ErrorType? Refusal(ValidateDailyMovieResult answer) =>
        answer.Granted ? null
        : answer.LimitC ? NetworkError.ErrorType.CoinLimit
        : NetworkError.ErrorType.Unknown;

    protected override void OnSuccess(ValidateDailyMovieResult answer) => Log.Info("ValidateDailyMovie success! ");
}
