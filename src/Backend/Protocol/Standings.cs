using System.Collections.Generic;

namespace Hexfable.Backend.Protocol;

/// <summary>A player's value of one statistic in one of its versions.</summary>
public sealed record Statistic(string Name, int Value, uint Version);

/// <summary>A version of a statistic that can still be read.</summary>
public sealed record StatisticVersion(string Name, uint Version);

/// <summary>A row of a leaderboard. Positions count from 0.</summary>
public sealed record LeaderboardEntry(
    string PlayerId,
    string? DisplayName,
    int Value,
    int Position,
    PlayerProfile? Profile
);

public sealed record GetPlayerStatisticsRequest : IRequest<GetPlayerStatisticsResult>;

public sealed record GetPlayerStatisticsResult(IReadOnlyList<Statistic> Statistics) : BackendResult;

public sealed record GetPlayerStatisticVersionsRequest(string Name) : IRequest<GetPlayerStatisticVersionsResult>;

public sealed record GetPlayerStatisticVersionsResult(IReadOnlyList<StatisticVersion> Versions) : BackendResult;

/// <summary>A page of the whole board, of the current version unless one is named.</summary>
public sealed record GetLeaderboardRequest(string Name, int Start, int? Count, int? Version, ProfileParts Parts)
    : IRequest<LeaderboardResult>;

public sealed record GetLeaderboardAroundPlayerRequest(string Name, int? Count, ProfileParts Parts)
    : IRequest<LeaderboardResult>;

/// <summary>A page of the board of the caller and the players that the caller follows.</summary>
public sealed record GetFriendLeaderboardRequest(string Name, int Start, int? Count, ProfileParts Parts)
    : IRequest<LeaderboardResult>;

public sealed record GetFriendLeaderboardAroundPlayerRequest(string Name, int? Count, ProfileParts Parts)
    : IRequest<LeaderboardResult>;

public sealed record LeaderboardResult(IReadOnlyList<LeaderboardEntry> Entries, int Version) : BackendResult;
