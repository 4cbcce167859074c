using System;
using System.Collections.Generic;

namespace Hexfable.Backend.Protocol;

/// <summary>The parts of a player's combined information.</summary>
[Flags]
public enum InfoParts
{
    None = 0,
    Profile = 1,
    Statistics = 2,
    TitleData = 4,
    Account = 8,
    ReadOnlyData = 16,
    All = Profile | Statistics | TitleData | Account | ReadOnlyData,
}

/// <summary>The parts of another player's profile that a list may ask for.</summary>
[Flags]
public enum ProfileParts
{
    None = 0,
    DisplayName = 1,
    LastLogin = 2,
    Tags = 4,
    AvatarUrl = 8,
    Statistics = 16,
    All = DisplayName | LastLogin | Tags | AvatarUrl | Statistics,
}

/// <summary>What a player shows to others.</summary>
public sealed record PlayerProfile(string PlayerId)
{
    public string? DisplayName { get; init; }
    public DateTime? Created { get; init; }
    public DateTime? LastLogin { get; init; }
    public string? AvatarUrl { get; init; }
    public IReadOnlyList<string>? Tags { get; init; }
    public IReadOnlyList<Statistic>? Statistics { get; init; }
}

/// <summary>What only the account's owner sees.</summary>
public sealed record Account(string PlayerId)
{
    /// <summary>Known only in the answer to a login, since the backend keeps no more than its hash.</summary>
    public string? CustomId { get; init; }
    public string? AvatarUrl { get; init; }
    public string? ContactEmail { get; init; }
    public string? Username { get; init; }

    public override string ToString() => $"Account {PlayerId}";
}

/// <summary>The <see cref="InfoParts"/> that were asked for; the others are null.</summary>
public sealed record CombinedInfo
{
    public PlayerProfile? Profile { get; init; }
    public IReadOnlyList<Statistic>? Statistics { get; init; }
    public IReadOnlyDictionary<string, string>? TitleData { get; init; }
    public Account? Account { get; init; }
    public IReadOnlyDictionary<string, string>? ReadOnlyData { get; init; }
}

/// <summary>Signs in with the identifier that a device keeps. The only request that needs no ticket.</summary>
public sealed record LoginRequest(string TitleId, string CustomId, bool CreateAccount, InfoParts Parts)
    : IRequest<LoginResult>
{
    public override string ToString() => $"Login to {TitleId}";
}

public sealed record LoginResult(
    string PlayerId,
    string Ticket,
    bool NewlyCreated,
    DateTime? PreviousLogin,
    CombinedInfo? Info
) : BackendResult
{
    public override string ToString() => $"{{PlayerId={PlayerId}, Ticket=***, NewlyCreated={NewlyCreated}}}";
}

public sealed record GetAccountInfoRequest : IRequest<GetAccountInfoResult>;

public sealed record GetAccountInfoResult(Account Account) : BackendResult;

public sealed record GetPlayerProfileRequest : IRequest<GetPlayerProfileResult>;

public sealed record GetPlayerProfileResult(PlayerProfile Profile) : BackendResult;

public sealed record GetPlayerCombinedInfoRequest(InfoParts Parts) : IRequest<GetPlayerCombinedInfoResult>;

public sealed record GetPlayerCombinedInfoResult(CombinedInfo Info) : BackendResult;

public sealed record UpdateDisplayNameRequest(string Name) : IRequest<UpdateDisplayNameResult>;

/// <summary>The name with the five characters that make it unique: the player's friend code.</summary>
public sealed record UpdateDisplayNameResult(string DisplayName) : BackendResult;

public sealed record UpdateAvatarUrlRequest(string AvatarUrl) : IRequest<UpdateAvatarUrlResult>;

public sealed record UpdateAvatarUrlResult : BackendResult;

public sealed record AddOrUpdateContactEmailRequest(string Email) : IRequest<AddOrUpdateContactEmailResult>;

public sealed record AddOrUpdateContactEmailResult : BackendResult;

public sealed record AddUsernamePasswordRequest(string Email, string Password, string Username)
    : IRequest<AddUsernamePasswordResult>
{
    public override string ToString() => $"Register {Username}";
}

public sealed record AddUsernamePasswordResult(string Username) : BackendResult;

public sealed record GetTitleDataRequest : IRequest<GetTitleDataResult>;

public sealed record GetTitleDataResult(IReadOnlyDictionary<string, string> Data) : BackendResult;
