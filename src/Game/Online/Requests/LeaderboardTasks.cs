/*
 * Reads leaderboards, of the whole board or of the player's friends, either from a given position
 * or around the player. The base class holds the statistic's name and the entry limit, and each
 * task builds its request from those fields when it is sent. On success the entries go to
 * BackendMisc: ReflectLeaderboard for the whole board, ReflectFriendLeaderboard for friends. The
 * aroundPlayer flag there must match the kind of request, as it is what tells the two stretches of
 * a board apart.
 */
using Hexfable.Backend.Protocol;
using Hexfable.Engine.Scenes;

namespace Hexfable.Online;

/// <summary>A read of one statistic's leaderboard, each entry with its whole profile.</summary>
public abstract class LeaderboardTask(string StatisticName, int MaxResultsCount, int timeoutFrame)
    : DirectTask<LeaderboardResult>(timeoutFrame)
{
    /// <summary>
    /// Inside the members this name means the field, not the constructor's parameter, so a change
    /// made while the task is queued still reaches the request.
    /// </summary>
    public int? MaxResultsCount = MaxResultsCount;
    public string StatisticName = StatisticName;
}

/// <summary>Reads a page of the whole board, of the current version unless one is given.</summary>
public sealed class GetLeaderboard(string name, int StartPosition, int count, int? Version, int timeoutFrame)
    : LeaderboardTask(name, count, timeoutFrame)
{
    /// <summary>
    /// Counted from 0, the top: a start of 100 with a count of 50 asks for the 101st to the 150th
    /// entry at most.
    /// </summary>
    public int StartPosition = StartPosition;
    /// <summary>
    /// Null asks for the current version.
    /// </summary>
    public int? Version = Version;

    protected override IRequest<LeaderboardResult> Request =>
        new GetLeaderboardRequest(StatisticName, StartPosition, MaxResultsCount, Version, ProfileParts.All);

    /// <summary>
    /// Logs at sending and not at construction, so that the line shows the values that really go
    /// out.
    /// </summary>
    protected override void Send()
    {
        Log.Info($"GetLeaderboardRequest:{StatisticName}:{StartPosition}~:MaxResultsCount={MaxResultsCount}");
        base.Send();
    }

    protected override void OnSuccess(LeaderboardResult answer)
    {
        Log.Info($"GetLeaderboard success! : {StatisticName} : {StartPosition} ~:Count={answer.Entries.Count}");
        // Passes on the version that came with the answer, since the requested one may be null.
        BackendMisc.ReflectLeaderboard(StatisticName, answer.Entries, answer.Version, aroundPlayer: false);
    }
}

/// <summary>Reads the stretch of the whole board in which the player stands.</summary>
public sealed class GetLeaderboardAroundPlayer(string name, int count, int timeoutFrame)
    : LeaderboardTask(name, count, timeoutFrame)
{
    protected override IRequest<LeaderboardResult> Request =>
        new GetLeaderboardAroundPlayerRequest(StatisticName, MaxResultsCount, ProfileParts.All);

    protected override void OnSuccess(LeaderboardResult answer)
    {
        Log.Info($"GetLeaderboardAroundPlayer success! : {StatisticName}");
        BackendMisc.ReflectLeaderboard(StatisticName, answer.Entries, answer.Version, aroundPlayer: true);
    }
}

/// <summary>Reads the top of the board among the player's friends.</summary>
public sealed class GetFriendLeaderboard(string name, int count, int timeoutFrame)
    : LeaderboardTask(name, count, timeoutFrame)
{
    /// <summary>
    /// The fixed 0 starts the read at the top; the task has no start position of its own.
    /// </summary>
    protected override IRequest<LeaderboardResult> Request =>
        new GetFriendLeaderboardRequest(StatisticName, 0, MaxResultsCount, ProfileParts.All);

    protected override void OnSuccess(LeaderboardResult answer)
    {
        Log.Info($"GetFriendLeaderboard success! : {StatisticName}");
        // Friends' entries go to their own method, apart from those of the whole board.
        BackendMisc.ReflectFriendLeaderboard(StatisticName, answer.Entries, answer.Version, aroundPlayer: false);
    }
}

/// <summary>Reads the stretch of the friends' board in which the player stands.</summary>
public sealed class GetFriendLeaderboardAroundPlayer(string name, int count, int timeoutFrame)
    : LeaderboardTask(name, count, timeoutFrame)
{
    protected override IRequest<LeaderboardResult> Request =>
        new GetFriendLeaderboardAroundPlayerRequest(StatisticName, MaxResultsCount, ProfileParts.All);

    protected override void OnSuccess(LeaderboardResult answer)
    {
        Log.Info($"GetFriendLeaderboardAroundPlayer success! : {StatisticName}");
        BackendMisc.ReflectFriendLeaderboard(StatisticName, answer.Entries, answer.Version, aroundPlayer: true);
    }
}
