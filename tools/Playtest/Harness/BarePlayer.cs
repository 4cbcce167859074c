using System;
using System.Linq;
using Hexfable.Backend.Client;
using Hexfable.Backend.Protocol;
using Hexfable.Online;

namespace Hexfable.Playtest;

/// <summary>An account of the game's backend, driven without any game. Its calls answer at once.</summary>
public sealed class BarePlayer
{
    readonly ITransport backend;
    readonly string? ticket;
    int levelsCleared;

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

    public BarePlayer Follow(string code) => Run("FollowFriend", new { targetDisplayName = code });

    public BarePlayer AskForHearts() => Run("SendHeartRequest");

    /// <summary>Reads the board of requests first, as a game does before it shows one.</summary>
    public BarePlayer SendHeartTo(string playerId)
    {
        Ask(new GetLeaderboardRequest(BackendMisc.LB_HeartRequest, 0, 100, null, ProfileParts.DisplayName));
        return Run("AnswerHeartRequest", new { targetBackendId = playerId });
    }

    /// <summary>Fills the pots with clears of levels that the game does not have.</summary>
    public BarePlayer ClearLevels(int count, int stars = 3)
    {
        for (int i = 0; i < count; i++)
            Clear($"z{++levelsCleared:X3}", stars);
        return this;
    }

    /// <summary>Clears the week's next league level.</summary>
    public BarePlayer ClearLeagueLevel(int stars = 3)
    {
        var league = Ask(new GetPlayerStatisticsRequest()).Statistics.Single(s => s.Name == BackendMisc.LB_LeagueLevel);
        return Clear("zzzz", stars, league.Value + 1, leagueDifficulty: 0, league.Version);
    }

    public BarePlayer Clear(
        string sid,
        int starLevel,
        int levelNumber = 0,
        int leagueDifficulty = -1,
        uint leagueVersion = 0
    ) =>
        Run(
            "SendLevelClearInfo",
            new
            {
                sid,
                starLevel,
                levelNumber,
                leagueDifficulty,
                unitList = Array.Empty<string>(),
                leagueVersion,
            }
        );
}
