using System.Collections.Generic;
using System.Text.Json.Serialization;

namespace Hexfable.Backend.Protocol;

// The arguments and answers of the functions that the game runs by name (RunFunctionRequest). Their members are the
// keys on the wire, named as the game and its saved records have always named them. A function without an argument
// record takes none.

/// <param name="sid">The last four characters of the level's GUID; in the league, of its base level's.</param>
/// <param name="leagueDifficulty">0 to 2 in the league, else -1.</param>
/// <param name="unitList">The experience items of the units that played.</param>
/// <param name="reportId">
/// Names one clear, so that a report sent again after its answer was lost is answered as it was the first time. Empty
/// from a game that does not name its reports.
/// </param>
public sealed record SendLevelClearInfoArgument(
    string sid,
    int starLevel,
    int levelNumber,
    int leagueDifficulty,
    string[] unitList,
    int leagueVersion,
    string reportId = ""
);

/// <param name="Sended">The report was accepted.</param>
/// <param name="NewStar">The stars gained, the bonus included.</param>
/// <param name="AddStar">The league's bonus for the difficulty.</param>
/// <param name="LevelUp">The level was cleared for the first time.</param>
public sealed record SendLevelClearInfoAnswer(bool Sended, int NewStar = 0, int AddStar = 0, bool LevelUp = false);

/// <summary>
/// The answer of the star pot, the friend pot and the stamp card. A prize's keys are sent only with the prize: each
/// prize is either coins or an item.
/// </summary>
public sealed record PotAnswer(bool Granted)
{
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public int? GetCoin { get; init; }

    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public string? GetItemId1 { get; init; }

    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public string? GetItemId2 { get; init; }

    /// <summary>The first item was not given, because the player holds as many as can be held.</summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public bool? Limit1 { get; init; }

    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public bool? Limit2 { get; init; }

    /// <summary>The worth of the first prize when it is coins.</summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public int? GetCoin1 { get; init; }

    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public int? GetCoin2 { get; init; }

    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public int? GetCoinTotal { get; init; }
}

/// <param name="LimitC">The purse is full.</param>
public sealed record ValidateDailyMovieAnswer(bool Granted, int GetCoin = 0, bool LimitC = false);

/// <summary>The totals of an older save, handed over once.</summary>
/// <param name="star3CountT">Levels whose best result has three stars; the plain counts are of levels that ever had.</param>
/// <param name="userId">The device identifier. It is never stored or shown.</param>
/// <param name="wc">The currency of <paramref name="coin"/>.</param>
public sealed record HandoverRequest(
    uint star3Count = 0,
    uint star2Count = 0,
    uint star1Count = 0,
    uint star3CountT = 0,
    uint star2CountT = 0,
    uint star1CountT = 0,
    uint coin = 0,
    uint dailyMovie = 0,
    uint clearMovie = 0,
    uint dailyLevel = 0,
    string[]? unitList = null,
    [property: JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] string? userId = null,
    [property: JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] string? wc = null
)
{
    public override string ToString() => Wire.Write(this with { userId = userId is null ? null : "***" });
}

/// <param name="Handovered">The hand-over was stored: it is the account's first.</param>
public sealed record HandoverAnswer(bool Handovered);

/// <param name="targetDisplayName">The friend code.</param>
public sealed record FollowFriendArgument(string targetDisplayName);

/// <param name="message">Empty, or why nothing changed.</param>
public sealed record FollowFriendAnswer(bool Followed, string? message);

public sealed record UnfollowFriendArgument(string targetBackendId);

public sealed record UnfollowFriendAnswer(bool Unfollowed);

public sealed record SendHeartRequestAnswer(bool Requested);

/// <param name="targetBackendId">The player who asked for a heart.</param>
public sealed record AnswerHeartRequestArgument(string targetBackendId);

public sealed record AnswerHeartRequestAnswer(
    bool Answered,
    [property: JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] string? message = null
);

/// <param name="targetBackendIds">The players whose hearts were collected.</param>
public sealed record ClearHeartAnswersArgument(string?[] targetBackendIds);

public sealed record ClearHeartAnswersAnswer(bool Cleared);

/// <param name="Statistics">The names of the statistics.</param>
public sealed record GetPlayerStatisticsVersionsArgument(string?[] Statistics);

/// <summary>The current version of each statistic asked for, under its name.</summary>
public sealed class GetPlayerStatisticsVersionsAnswer : OrderedDictionary<string, uint>;

/// <summary>The argument of the function that tries the way to the server.</summary>
public sealed record HelloWorldArgument(string inputValue);

public sealed record HelloWorldAnswer(string messageValue);
