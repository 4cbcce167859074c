using System;
using System.Collections.Generic;
using System.Linq;
using System.Threading.Tasks;
using Hexfable.Backend.Content;
using Hexfable.Backend.Protocol;
using Hexfable.Server;

namespace Hexfable.ServerLoad;

/// <summary>Plays one account by sending the requests that the game would.</summary>
sealed class Visitor(int account, Func<Letter, Task<Reply>> send)
{
    const string League = "LimitedGetStar";

    static readonly Stages Stages = BackendContent.Load(ServerApp.ShippedContent).Stages;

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
        await Clear(Stages.Campaign[^1], starLevel: 3, Stages.Campaign.Length, leagueDifficulty: -1);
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

    /// <summary>Clears the week's next league level, of the one season that the shipped world plays.</summary>
    Task ClearLeagueLevel()
    {
        string[] season = Stages.Seasons.Values.Single();
        ++leagueLevel;
        return Clear(season[(leagueLevel - 1) % season.Length], 1 + account % 3, leagueLevel, account / 3 % 3);
    }

    Task Clear(string sid, int starLevel, int levelNumber, int leagueDifficulty) =>
        Ask(
            RunFunctionRequest.Of(
                "SendLevelClearInfo",
                new SendLevelClearInfoArgument(sid, starLevel, levelNumber, leagueDifficulty, [], leagueVersion)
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
