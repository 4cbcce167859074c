using System;
using System.Linq;
using Hexfable.Backend.Client;
using Hexfable.Backend.Content;
using Hexfable.Backend.Protocol;
using Hexfable.Online;

namespace Hexfable.Playtest;

/// <summary>An account of the game's backend, driven without any game. Its calls answer at once.</summary>
public sealed class BarePlayer
{
    readonly ITransport backend;
    readonly string? ticket;

    /// <summary>The levels whose clears the backend takes, as the game ships them.</summary>
    static Stages Stages => field ??= BackendLine.LoadContent().Stages;

    internal BarePlayer(ITransport backend, string device, string name)
    {
        this.backend = backend;
        var login = Ask(new LoginRequest(ServiceSettings.Current.titleId, device, true, InfoParts.Profile));
        (Id, ticket) = (login.PlayerId, login.Ticket);
        Code = login.Info!.Profile!.DisplayName ?? Ask(new UpdateDisplayNameRequest(name)).DisplayName;
    }

    public string Id { get; }

    /// <summary>The friend code.</summary>
    public string Code { get; }

    public TResult Ask<TResult>(IRequest<TResult> request)
        where TResult : BackendResult
    {
        var reply = backend.SendAsync(Letter.Of(request, ticket)).Result;
        return Wire.Read<TResult>(reply.Body ?? throw new PlaytestFailure($"{request}: {reply}"));
    }

    public BarePlayer Run(string function, object? argument = null) =>
        Ask(RunFunctionRequest.Of(function, argument)).Error is { } error
            ? throw new PlaytestFailure(error.StackTrace)
            : this;

    public BarePlayer Follow(string code) => Run("FollowFriend", new FollowFriendArgument(code));

    public BarePlayer AskForHearts() => Run("SendHeartRequest");

    /// <summary>Reads the board of requests first, as a game does before it shows one.</summary>
    public BarePlayer SendHeartTo(string playerId)
    {
        Ask(new GetLeaderboardRequest(BackendMisc.LB_HeartRequest, 0, 100, null, ProfileParts.DisplayName));
        return Run("AnswerHeartRequest", new AnswerHeartRequestArgument(playerId));
    }

    /// <summary>Fills the pots with clears of the main levels after the furthest one cleared, up to the last.</summary>
    public BarePlayer ClearLevels(int count, int stars = 3)
    {
        int furthest = Statistic(BackendMisc.LB_Tidemark).Value;
        foreach (int number in Enumerable.Range(furthest + 1, Math.Clamp(Stages.Campaign.Length - furthest, 0, count)))
            ClearMainLevel(number, stars);
        return this;
    }

    /// <summary>The backend has counted a clear of every main level, so that no more stars are to be had.</summary>
    public bool HasClearedEveryLevel => Statistic(BackendMisc.LB_Tidemark).Value >= Stages.Campaign.Length;

    public BarePlayer ClearMainLevel(int number, int stars = 3) => Clear(Stages.Campaign[number - 1], stars, number);

    /// <summary>Clears the last released main level, which opens the league.</summary>
    public BarePlayer OpenLeague() => ClearMainLevel(BackendMisc.RenewalReleaseLimitLevelNumber);

    /// <summary>Clears the week's next league level, of the one season that the shipped world plays.</summary>
    public BarePlayer ClearLeagueLevel(int stars = 3)
    {
        var league = Statistic(BackendMisc.LB_LeagueLevel);
        var season = Stages.Seasons.Values.Single();
        var sid = season[league.Value % season.Length];
        return Clear(sid, stars, league.Value + 1, leagueDifficulty: 0, league.Version);
    }

    Statistic Statistic(string name) =>
        Ask(new GetPlayerStatisticsRequest()).Statistics.Single(statistic => statistic.Name == name);

    public BarePlayer Clear(
        string sid,
        int starLevel,
        int levelNumber = 0,
        int leagueDifficulty = -1,
        uint leagueVersion = 0
    ) =>
        Run(
            "SendLevelClearInfo",
            new SendLevelClearInfoArgument(sid, starLevel, levelNumber, leagueDifficulty, [], (int)leagueVersion)
        );
}
