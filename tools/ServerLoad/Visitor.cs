using System;
using System.Collections.Generic;
using System.Linq;
using System.Threading.Tasks;
using Hexfable.Backend.Protocol;

namespace Hexfable.ServerLoad;

/// <summary>Plays one account by sending the requests that the game would.</summary>
sealed class Visitor(int account, Func<Letter, Task<Reply>> send)
{
    const string League = "LimitedGetStar";

    string? ticket;
    int leagueLevel;
    int leagueVersion;

    /// <summary>Creates the account with a place in the ranking, a heart request and some friends.</summary>
    /// <returns>Its friend code.</returns>
    public async Task<string> SettleIn(IEnumerable<string> friendCodes)
    {
        await Login();
        var name = await Ask(new UpdateDisplayNameRequest($"Player{account % 100}"));
        foreach (string code in friendCodes)
            await Ask(RunFunctionRequest.Of("FollowFriend", new FollowFriendArgument(code)));
        await Ask(RunFunctionRequest.Of("SendHeartRequest"));
        await ClearLeagueLevel();
        return name.DisplayName;
    }

    /// <summary>Starts the game, clears two levels and looks at the ranking.</summary>
    public async Task Visit()
    {
        await Login();
        await Ask(new GetCatalogItemsRequest());
        await Ask(new GetUserInventoryRequest());
        await Ask(
            RunFunctionRequest.Of("GetPlayerStatisticsVersions", new GetPlayerStatisticsVersionsArgument([League]))
        );
        await Ask(new GetLeaderboardAroundPlayerRequest(League, 1, ProfileParts.All));
        await Ask(new GetFriendsListRequest(ProfileParts.All));
        await Ask(new GetLeaderboardRequest("HeartRequest", 0, 5, null, ProfileParts.All));
        for (int i = 0; i < 2; i++)
        {
            await ClearLeagueLevel();
            await Ask(new GetPlayerStatisticsRequest());
        }
        await Ask(RunFunctionRequest.Of("ValidateFriendPotGooglePlay"));
        await Ask(new GetLeaderboardAroundPlayerRequest(League, 10, ProfileParts.All));
        await Ask(new GetLeaderboardRequest(League, 0, 10, null, ProfileParts.All));
    }

    async Task Login()
    {
        var login = await Ask(new LoginRequest("hexfable", $"load-device-{account:D8}", true, InfoParts.All));
        var level = login.Info!.Statistics!.Single(statistic => statistic.Name == "LeagueLevel");
        (ticket, leagueLevel, leagueVersion) = (login.Ticket, level.Value, (int)level.Version);
    }

    Task ClearLeagueLevel() =>
        Ask(
            RunFunctionRequest.Of(
                "SendLevelClearInfo",
                new SendLevelClearInfoArgument(
                    sid: "0001",
                    starLevel: 1 + account % 3,
                    levelNumber: ++leagueLevel,
                    leagueDifficulty: account / 3 % 3,
                    unitList: [],
                    leagueVersion
                )
            )
        );

    async Task<TResult> Ask<TResult>(IRequest<TResult> request)
        where TResult : BackendResult
    {
        var reply = await send(Letter.Of(request, ticket));
        var result = Wire.Read<TResult>(reply.Body ?? throw new InvalidOperationException($"{request}: {reply}"));
        return result is RunFunctionResult { Error: { } error }
            ? throw new InvalidOperationException(error.StackTrace)
            : result;
    }
}
