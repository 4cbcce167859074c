using System;
using System.Collections.Generic;
using System.Linq;
using Hexfable.Backend.Protocol;

namespace Hexfable.Backend.Service;

/// <summary>Players by one statistic, highest first. The whole board holds those with a value above 0.</summary>
static class Leaderboards
{
    const int UsualCount = 10;
    const int MostCount = 100;

    public static LeaderboardResult Page(Call call, GetLeaderboardRequest request)
    {
        int version = request.Version ?? call.Statistics.VersionOf(request.Name);
        Refusal.Unless(
            call.Statistics.ReadableVersions(request.Name).Any(readable => readable.Version == version),
            "This version of the leaderboard is not kept.",
            BackendErrorCode.LeaderboardVersionNotAvailable
        );
        var rows = Rows(call, request.Name, version, CheckStart(request.Start), CheckCount(request.Count));
        if (request.Name == Statistics.HeartRequest)
            call.Friends.ShowRequests(rows.Select(row => row.Player));
        return Answer(call, rows, request.Start, version, request.Parts);
    }

    public static LeaderboardResult AroundPlayer(Call call, GetLeaderboardAroundPlayerRequest request)
    {
        int count = CheckCount(request.Count);
        int version = call.Statistics.VersionOf(request.Name);
        var (value, position) = Standing(call, request.Name, version);

        // Read a count to either side, since the board may end just below the caller.
        int first = Math.Max(0, position - count + 1);
        var rows = Rows(call, request.Name, version, first, position - first + count);
        if (value == 0)
            rows.Add((call.Player, 0));
        return Around(call, rows, first, count, version, request.Parts);
    }

    public static LeaderboardResult FriendPage(Call call, GetFriendLeaderboardRequest request)
    {
        var rows = FriendRows(call, request.Name).Skip(CheckStart(request.Start)).Take(CheckCount(request.Count));
        return Answer(call, [.. rows], request.Start, call.Statistics.VersionOf(request.Name), request.Parts);
    }

    public static LeaderboardResult FriendsAroundPlayer(Call call, GetFriendLeaderboardAroundPlayerRequest request)
    {
        int version = call.Statistics.VersionOf(request.Name);
        return Around(call, FriendRows(call, request.Name), 0, CheckCount(request.Count), version, request.Parts);
    }

    public static List<(string Player, int Value)> Rows(Call call, string name, int version, int start, int count) =>
        call.Db.All<(string, int)>(
            """
            SELECT player, value FROM statistics WHERE name = @name AND version = @version
            ORDER BY value DESC, reached LIMIT @count OFFSET @start
            """,
            new
            {
                name,
                version,
                start,
                count,
            }
        );

    /// <summary>The caller and the players that the caller follows, those at 0 too.</summary>
    public static List<(string Player, int Value)> FriendRows(Call call, string name) =>
        [
            .. call
                .Friends.Followed()
                .Prepend(call.Player)
                .Select(player => (player, value: call.As(player).Statistics[name]))
                .OrderByDescending(row => row.value),
        ];

    static (int Value, int Position) Standing(Call call, string name, int version) =>
        call.Db.One<(int, int)>(
            """
            SELECT IFNULL(own.value, 0),
                (SELECT COUNT(*) FROM statistics WHERE name = @name AND version = @version AND value > IFNULL(own.value, 0))
                + (SELECT COUNT(*) FROM statistics WHERE name = @name AND version = @version AND value = own.value AND reached < own.reached)
            FROM players LEFT JOIN statistics AS own ON own.player = id AND own.name = @name AND own.version = @version
            WHERE id = @Player
            """,
            new
            {
                call.Player,
                name,
                version,
            }
        );

    /// <summary>Cuts the rows, which start at position <paramref name="first"/>, to a count around the caller.</summary>
    static LeaderboardResult Around(
        Call call,
        List<(string Player, int Value)> rows,
        int first,
        int count,
        int version,
        ProfileParts parts
    )
    {
        int own = rows.FindIndex(row => row.Player == call.Player);
        int skipped = Math.Max(0, Math.Min(own - count / 2, rows.Count - count));
        return Answer(call, [.. rows.Skip(skipped).Take(count)], first + skipped, version, parts);
    }

    static LeaderboardResult Answer(
        Call call,
        List<(string Player, int Value)> rows,
        int first,
        int version,
        ProfileParts parts
    )
    {
        var profiles = Profiles.Read(call, rows.Select(row => row.Player));
        return new([.. rows.Select((row, i) => Entry(profiles[row.Player], row.Value, first + i))], version);

        LeaderboardEntry Entry(PlayerProfile profile, int value, int position) =>
            new(profile.PlayerId, profile.DisplayName, value, position, profile.Only(parts));
    }

    static int CheckStart(int start)
    {
        Refusal.Unless(start >= 0, "Positions count from 0.");
        return start;
    }

    static int CheckCount(int? count)
    {
        Refusal.Unless(count is null or (>= 1 and <= MostCount), $"A page has 1 to {MostCount} entries.");
        return count ?? UsualCount;
    }
}
