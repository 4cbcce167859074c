/*
 * Dispatches a function named in a request and turns its outcome into a RunFunctionResult. Run
 * looks the name up in Table, hands the entry the call and the raw JSON argument, and serializes
 * the returned object; entries wrapped by Taking parse that JSON first. A refusal raised by a
 * function is thrown on with a script error as its reply. Names in Table and member names of
 * arguments and answers are the wire format, so renaming one breaks callers.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Text.Json;
using Hexfable.Backend.Protocol;
using Hexfable.Backend.Service;

namespace Hexfable.Backend.Functions;

/// <summary>The functions that the game calls by name. Each returns an object whose members are its answer's keys.</summary>
static class ServerFunctions
{
    static readonly Dictionary<string, Func<Call, string, object>> Table = new()
    {
        ["SendLevelClearInfo"] = Taking<ClearReport>(LevelClears.Report),
        ["ValidateStarPotGooglePlay"] = (call, _) => Pots.ClaimStarPot(call),
        ["ValidateTidemarkGooglePlay"] = (call, _) => Pots.ClaimStampCard(call),
        ["ValidateFriendPotGooglePlay"] = (call, _) => Pots.ClaimFriendPot(call),
        ["ValidateDailyMovieGooglePlay"] = (call, _) => DailyVideo.Claim(call),
        ["Handover"] = Taking<OldProgress>(Handovers.Apply),
        ["FollowFriend"] = Taking<ByName>(Follow),
        ["UnfollowFriend"] = Taking<ById>((call, to) => new { Unfollowed = call.Friends.Unfollow(to.targetBackendId) }),
        ["SendHeartRequest"] = (call, _) => RequestHearts(call),
        ["AnswerHeartRequest"] = Taking<ById>(AnswerHeartRequest),
        ["ClearHeartAnswers"] = Taking<ByIds>(ClearHeartAnswers),
        ["GetPlayerStatisticsVersions"] = Taking<StatisticNames>(CurrentVersions),
        ["helloWorld"] = Taking<Greeting>((_, greeting) => new { messageValue = $"Hello, {greeting.inputValue}!" }),
    };

    public static RunFunctionResult Run(Call call, RunFunctionRequest request)
    {
        if (!Table.TryGetValue(request.Name, out var function))
            throw new Refusal(BackendErrorCode.UnknownFunction, "There is no such function.");
        // Noted before the function runs, so a refused call is recorded too, while an unknown name
        // is not.
        if (request.RecordEvent)
            call.Options.OnEvent?.Invoke(call.Player, request.Name);
        try
        {
            object value = function(call, request.Argument?.GetRawText() ?? "null");
            // The value must serialize to a JSON object, since AsObject throws for an array or a
            // plain value.
            return new(JsonSerializer.SerializeToNode(value)!.AsObject(), null, []);
        }
        catch (Refusal refusal) when (refusal.Reply.Error is { } error)
        {
            // Thrown, not returned, so the caller still meets a refusal, although its reply now
            // holds a result body and no error.
            throw new Refusal(Reply.Of(ScriptFailure(request.Name, error)));
        }
    }

    /// <summary>A function's refusal is an answer with a script error, whose code the game reads from the log.</summary>
    static RunFunctionResult ScriptFailure(string function, BackendError error)
    {
        string stack = $"{function}: {error.Message}";
        var apiError = new
        {
            code = 400,
            status = "BadRequest",
            error = error.Code.ToString(),
            errorCode = (int)error.Code,
            errorMessage = error.Message,
        };
        var entry = new
        {
            cloudFunctionErrorCode = "Refused",
            stack,
            apiErrorInfo = new { api = function, apiError },
        };
        return new(
            null,
            new ScriptError("Refused", error.Message, stack),
            [new FunctionLog("Error", Wire.Write(entry))]
        );
    }

    /// <summary>
    /// Parsing waits until the function is called, inside Run's try, so a Refusal over the argument
    /// becomes a script error as well.
    /// </summary>
    static Func<Call, string, object> Taking<TArgument>(Func<Call, TArgument, object> function) =>
        (call, json) => function(call, Refusal.Read<TArgument>(json));

    /// <summary>
    /// Following someone a second time still answers Followed = true; the message alone tells the
    /// difference.
    /// </summary>
    static object Follow(Call call, ByName target) =>
        new { Followed = true, message = call.Friends.Follow(target.targetDisplayName) ? "" : "Followed already." };

    static object RequestHearts(Call call)
    {
        call.Friends.RequestHearts();
        return new { Requested = true };
    }

    static object AnswerHeartRequest(Call call, ById requester)
    {
        bool answered = call.Friends.SendHeart(requester.targetBackendId);
        return new { Answered = answered, message = answered ? "" : "Answered already." };
    }

    static object ClearHeartAnswers(Call call, ByIds givers)
    {
        foreach (string? giver in givers.targetBackendIds)
        {
            // The JSON reader's null checks do not reach array elements, so each id is checked
            // here. An empty array clears nothing and still succeeds.
            Refusal.Unless(giver is not null, "A player id is missing.");
            call.Friends.CollectHeart(giver);
        }
        return new { Cleared = true };
    }

    /// <summary>
    /// ToDictionary throws on a null or repeated key, so null becomes an empty name before
    /// Distinct: "a", null, "", "a" gives the two keys "a" and "".
    /// </summary>
    static object CurrentVersions(Call call, StatisticNames names) =>
        names.Statistics.Select(name => name ?? "").Distinct().ToDictionary(name => name, call.Statistics.VersionOf);

    sealed record ByName(string targetDisplayName);

    sealed record ById(string targetBackendId);

    sealed record ByIds(string?[] targetBackendIds);

    sealed record StatisticNames(string?[] Statistics);

    sealed record Greeting(string inputValue);
}
