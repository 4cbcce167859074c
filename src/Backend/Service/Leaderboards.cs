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

    /// <summary>
    /// How far down a page may start. Rows are found by their position by counting those above them, so far pages
    /// would cost far more than the top ones, which are all that a game reads.
    /// </summary>
    public const int MostStart = 1000;

    public static LeaderboardResult Page(Call call, GetLeaderboardRequest request)
    {
        int version = request.Version ?? call.Statistics.VersionOf(request.Name);
        Refusal.Unless(
            call.Statistics.ReadableVersions(request.Name).Any(readable => readable.Version == version),
            "This version of the leaderboard is not kept.",
            BackendErrorCode.LeaderboardVersionNotAvailable
        );
        Refusal.Unless(
            request.Start < MostStart,
            $"A page starts within the first {MostStart} positions; a player finds their own further down."
        );
        var rows = Rows(call, request.Name, version, CheckStart(request.Start), CheckCount(request.Count));
        if (ShowsRequests(request))
            call.Friends.ShowRequests(request.Start, rows);
        return Answer(call, rows, request.Start, version, request.Parts);
    }

    /// <summary>
    /// Whether the page notes the heart requests that it shows, which only the top of their board does. Every other
    /// page only reads.
    /// </summary>
    public static bool ShowsRequests(GetLeaderboardRequest request) =>
        request.Name == Statistics.HeartRequest && request.Start < Friends.MostRequestsShown;

    public static LeaderboardResult AroundPlayer(Call call, GetLeaderboardAroundPlayerRequest request)
    {
        int count = CheckCount(request.Count);
        int version = call.Statistics.VersionOf(request.Name);
        var own = StandingOf(call, request.Name, version);

        // A count to either side, since the board may end just below the caller; a caller at 0 ends it.
        var above = Beside(call, request.Name, version, own, count, above: true);
        var rows = above.AsEnumerable().Reverse().ToList();
        if (own.Value == 0)
            rows.Add((call.Player, 0));
        else
            rows.AddRange(Beside(call, request.Name, version, own, count, above: false));
        return Around(call, rows, own.Position - above.Count, count, version, request.Parts);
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

    /// <summary>Rows by their position, for the top of a board: the rows above them are counted on the way.</summary>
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

    /// <summary>
    /// Up to a count of rows next to the caller's standing, nearest first: those above it, or the caller's own and
    /// those below. Each is read from the standing on, however far down the board it is.
    /// </summary>
    static List<(string Player, int Value)> Beside(
        Call call,
        string name,
        int version,
        Standing own,
        int count,
        bool above
    )
    {
        // Of equal values, the one reached first ranks higher.
        string ties = above ? "reached < @Reached ORDER BY reached DESC" : "reached >= @Reached ORDER BY reached";
        string others = above
            ? "value > @Value ORDER BY value, reached DESC"
            : "value < @Value ORDER BY value DESC, reached";
        var values = new
        {
            name,
            version,
            own.Value,
            own.Reached,
            count,
        };
        string Of(string where) =>
            $"SELECT player, value FROM statistics WHERE name = @name AND version = @version AND {where} LIMIT @count";
        return
        [
            .. call
                .Db.All<(string, int)>(Of($"value = @Value AND {ties}"), values)
                .Concat(call.Db.All<(string, int)>(Of(others), values))
                .Take(count),
        ];
    }

    /// <summary>The caller's value, its position on the board, and when it was reached; 0 and after all for none.</summary>
    sealed record Standing(int Value, int Position, long Reached);

    static Standing StandingOf(Call call, string name, int version)
    {
        var (value, position, reached) = call.Db.One<(int, int, long)>(
            """
            SELECT IFNULL(own.value, 0),
                (SELECT COUNT(*) FROM statistics WHERE name = @name AND version = @version AND value > IFNULL(own.value, 0))
                + (SELECT COUNT(*) FROM statistics WHERE name = @name AND version = @version AND value = own.value AND reached < own.reached),
                IFNULL(own.reached, 9223372036854775807)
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
        return new(value, position, reached);
    }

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
