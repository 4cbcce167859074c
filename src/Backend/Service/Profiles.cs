/*
 * Reads the profiles of many players in one query and cuts them down to the parts asked for. Read
 * passes the ids as a JSON array that the query joins to the players table, so an id without a
 * player is left out of the result, while an id given twice would make ToDictionary throw.
 * Leaderboards reads a page's profiles at once and passes each through Only.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Hexfable.Backend.Protocol;

namespace Hexfable.Backend.Service;

/// <summary>What players see of each other.</summary>
static class Profiles
{
    /// <summary>
    /// Throws a KeyNotFoundException when the caller has no row in players, so the call must
    /// already act for a player.
    /// </summary>
    public static PlayerProfile Own(Call call) => Read(call, [call.Player])[call.Player];

    /// <summary>The whole profiles of some players, by id.</summary>
    public static Dictionary<string, PlayerProfile> Read(Call call, IEnumerable<string> players) =>
        call
            .Db.All<(string Id, string? Name, string? Avatar, long Created, long LastLogin, int Stars, int Request)>(
                """
                SELECT players.id, display_name, avatar, created, last_login,
                    IFNULL((SELECT value FROM statistics WHERE player = players.id AND name = @GetStar AND version = 0), 0),
                    IFNULL((SELECT value FROM statistics WHERE player = players.id AND name = @HeartRequest AND version = 0), 0)
                FROM json_each(@ids) AS wanted CROSS JOIN players ON players.id = wanted.value
                """,
                new
                {
                    ids = Wire.Write(players.ToArray()),
                    Statistics.GetStar,
                    Statistics.HeartRequest,
                }
            )
            .ToDictionary(
                row => row.Id,
                row => new PlayerProfile(row.Id)
                {
                    DisplayName = row.Name,
                    AvatarUrl = row.Avatar,
                    Created = ToTime(row.Created),
                    LastLogin = ToTime(row.LastLogin),
                    Tags = [],
                    Statistics = [new(Statistics.GetStar, row.Stars, 0), new(Statistics.HeartRequest, row.Request, 0)],
                }
            );

    /// <summary>
    /// Makes a new profile and leaves the given one unchanged. A part not asked for is null, which
    /// differs from an empty list of tags.
    /// </summary>
    public static PlayerProfile Only(this PlayerProfile profile, ProfileParts parts) =>
        new(profile.PlayerId)
        {
            DisplayName = parts.HasFlag(ProfileParts.DisplayName) ? profile.DisplayName : null,
            LastLogin = parts.HasFlag(ProfileParts.LastLogin) ? profile.LastLogin : null,
            Tags = parts.HasFlag(ProfileParts.Tags) ? profile.Tags : null,
            AvatarUrl = parts.HasFlag(ProfileParts.AvatarUrl) ? profile.AvatarUrl : null,
            Statistics = parts.HasFlag(ProfileParts.Statistics) ? profile.Statistics : null,
        };

    /// <summary>
    /// Counts from 1970 in UTC, so 86400 gives 2 January 1970 at 00:00.
    /// </summary>
    public static DateTime? ToTime(long? unixSeconds) =>
        unixSeconds is { } seconds ? DateTime.UnixEpoch.AddSeconds(seconds) : null;
}
