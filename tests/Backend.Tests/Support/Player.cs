/*
 * Drives a backend client from a test as if each request were a plain call. Outcome sends a
 * request, steps one frame and returns the single answer or error; Ask and Refused assert which of
 * the two it was, and the other helpers build on them. Login fills Id and Ticket, which are empty
 * until then. Nothing read from the account is kept here, so each property asks the service anew.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Text.Json.Nodes;
using Hexfable.Backend.Client;
using Hexfable.Backend.Protocol;
using Xunit;

namespace Hexfable.Backend.Tests.Support;

/// <summary>A client whose calls wait for their answers.</summary>
public sealed class Player : IDisposable
{
    /// <summary>
    /// The client reads this through the delegate given to it, so it sees each new value that
    /// NextFrame sets.
    /// </summary>
    long frame;
    /// <summary>
    /// Lets a later ClearNewLevels go on where the last one stopped.
    /// </summary>
    int levelsCleared;

    public Player(ITransport transport) => Client = new BackendClient(Transport = transport, () => frame);

    public ITransport Transport { get; }
    public IBackendClient Client { get; }
    /// <summary>
    /// Random unless set, so a new player means a new account; a test that sets the device of an
    /// earlier player logs in to that one's account.
    /// </summary>
    public string Device { get; init; } = Guid.NewGuid().ToString();
    public string Id { get; private set; } = "";
    public string Ticket { get; private set; } = "";

    public int Coins => Ask(new GetUserInventoryRequest()).Currencies["CG"];

    /// <summary>Everything that the player can read of the account, for proving that nothing changed.</summary>
    public string Snapshot =>
        Wire.Write(Ask(new GetPlayerCombinedInfoRequest(InfoParts.All)))
        + Wire.Write(Ask(new GetUserInventoryRequest()))
        + Wire.Write(Ask(new GetFriendsListRequest(ProfileParts.All)));

    /// <summary>
    /// Fails when the statistic is missing or listed twice, so it cannot stand for "zero so far".
    /// </summary>
    public int this[string statistic] =>
        Ask(new GetPlayerStatisticsRequest()).Statistics.Single(s => s.Name == statistic).Value;

    public void NextFrame()
    {
        // The order matters: the answers are in before the frame number rises, and they are
        // delivered under the new number.
        Client.WaitForAnswers();
        frame++;
        Client.DeliverAnswers();
    }

    /// <summary>
    /// Assert.IsType wants the exact type, so a refusal, which arrives as a BackendError, fails the
    /// test here.
    /// </summary>
    public TResult Ask<TResult>(IRequest<TResult> request)
        where TResult : BackendResult => Assert.IsType<TResult>(Outcome(request));

    public BackendErrorCode Refused<TResult>(IRequest<TResult> request)
        where TResult : BackendResult => Assert.IsType<BackendError>(Outcome(request)).Code;

    public LoginResult Login()
    {
        var login = Ask(new LoginRequest(TestContent.Title, Device, CreateAccount: true, InfoParts.All));
        (Id, Ticket) = (login.PlayerId, login.Ticket);
        return login;
    }

    public string Rename(string name) => Ask(new UpdateDisplayNameRequest(name)).DisplayName;

    /// <summary>
    /// Null when the player holds none; two entries for one item throw.
    /// </summary>
    public OwnedItem? Held(string id) => Ask(new GetUserInventoryRequest()).Items.SingleOrDefault(i => i.ItemId == id);

    public PurchaseItemResult Buy(string id, int price) => Ask(new PurchaseItemRequest(id, price, "CG"));

    public JsonObject Run(string function, object? argument = null)
    {
        var answer = Ask(RunFunctionRequest.Of(function, argument));
        // A function can fail inside a request that succeeded, so Ask alone does not prove that it
        // worked.
        Assert.Null(answer.Error);
        return answer.Value!;
    }

    /// <summary>The code that a failing function leaves in its log.</summary>
    public BackendErrorCode ScriptFailure(string function, object? argument)
    {
        var answer = Ask(RunFunctionRequest.Of(function, argument));
        Assert.NotNull(answer.Error);
        // The request itself succeeds; the code sits in the message of the only log entry of level
        // Error, which is JSON, under apiErrorInfo, apiError, errorCode. No such entry, or a
        // second one, fails the test.
        var entry = JsonNode.Parse(Assert.Single(answer.Logs, log => log.Level == "Error").Message)!;
        return (BackendErrorCode)(int)entry["apiErrorInfo"]!["apiError"]!["errorCode"]!;
    }

    public (bool Sended, int NewStar, int AddStar, bool LevelUp) Clear(
        string sid,
        int starLevel,
        int levelNumber = 0,
        int leagueDifficulty = -1,
        int leagueVersion = 0,
        string? reportId = null,
        params string[] unitList
    )
    {
        // The keys are the parameter names, so renaming a parameter changes what is sent.
        var report = new Dictionary<string, object>
        {
            [nameof(sid)] = sid,
            [nameof(starLevel)] = starLevel,
            [nameof(levelNumber)] = levelNumber,
            [nameof(leagueDifficulty)] = leagueDifficulty,
            [nameof(unitList)] = unitList,
            [nameof(leagueVersion)] = leagueVersion,
        };
        // Without a name, as an older game sends it.
        if (reportId is not null)
            report[nameof(reportId)] = reportId;
        var gain = Run("SendLevelClearInfo", report);
        return ((bool)gain["Sended"]!, (int)gain["NewStar"]!, (int)gain["AddStar"]!, (bool)gain["LevelUp"]!);
    }

    /// <summary>Clears the campaign's levels from the first on, each once.</summary>
    public void ClearNewLevels(int count, int stars)
    {
        // Arguments are evaluated from left to right, so levelNumber sees the raised count. For a
        // new player, a count of 2 clears "0001" as number 1 and then "0002" as number 2.
        for (int i = 0; i < count; i++)
            Clear(TestContent.CampaignLevel(++levelsCleared), stars, levelNumber: levelsCleared);
    }

    /// <summary>Reaches the last main level, without a star, as a game does before it shows the league.</summary>
    public void OpenLeague() =>
        Clear(TestContent.CampaignLevel(TestContent.CampaignLength), 0, TestContent.CampaignLength);

    /// <summary>Clears league level <paramref name="number"/> of the week.</summary>
    public (bool Sended, int NewStar, int AddStar, bool LevelUp) ClearLeague(
        int number,
        int starLevel,
        int leagueDifficulty = 0,
        int leagueVersion = 0
    ) =>
        Clear(
            TestContent.LeagueLevels[(number - 1) % TestContent.LeagueLevels.Length],
            starLevel,
            number,
            leagueDifficulty,
            leagueVersion
        );

    public void Follow(string code) => Run("FollowFriend", new { targetDisplayName = code });

    /// <summary>The tags of this player's entry for another, or null without an entry.</summary>
    public string? TagsFor(Player other) =>
        Ask(new GetFriendsListRequest(ProfileParts.All)).Friends.SingleOrDefault(f => f.PlayerId == other.Id)
            is { } entry
            ? string.Join(' ', entry.Tags!.Order())
            : null;

    public LeaderboardResult Ranking(int? version = null) =>
        Ask(new GetLeaderboardRequest("LimitedGetStar", 0, 10, version, ProfileParts.All));

    public void Dispose() => Client.Dispose();

    object Outcome<TResult>(IRequest<TResult> request)
        where TResult : BackendResult
    {
        // Success and failure go into one list, so the final check catches a request that is
        // answered twice as well as one that is never answered.
        var outcomes = new List<object>();
        Client.Send(request, outcomes.Add, outcomes.Add);
        NextFrame();
        return Assert.Single(outcomes);
    }
}
