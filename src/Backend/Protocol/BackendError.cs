using System.Text.Json.Serialization;

namespace Hexfable.Backend.Protocol;

/// <summary>Why a request was refused. Clients read the numbers, so they never change.</summary>
public enum BackendErrorCode
{
    AccountNotFound = 1001,
    ServiceUnavailable = 1123,
    LeaderboardVersionNotAvailable = 1277,
    BadRequest = 2000,
    RequestTooLarge = 2001,
    UnknownOperation = 2002,
    UnknownFunction = 2003,
    UnknownTitle = 2004,
    BadTicket = 2005,
    NameTaken = 2010,
    AlreadyRegistered = 2011,
    NameLikeCode = 2012,
    TooManyFriends = 2020,
    TooManyFollowers = 2021,
    HeartRequestClosed = 2022,
    FollowSelf = 2023,
    UnknownItem = 2030,
    PriceMismatch = 2031,
    NotEnoughCoins = 2032,
    AlreadyOwned = 2033,
    NotEnoughUses = 2034,
    HandoverClosed = 2040,
    ServerFault = 2999,
}

/// <summary>The answer to a refused request. Nothing was changed.</summary>
public sealed record BackendError(BackendErrorCode Code, string Message)
{
    [JsonIgnore]
    public string Report => $"{Code} ({(int)Code}): {Message}";
}
