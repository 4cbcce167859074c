using System;
using System.Collections.Generic;
using System.Linq;
using System.Text.Json;
using Hexfable.Backend.Protocol;
using Hexfable.Backend.Service;

namespace Hexfable.Backend.Functions;

/// <summary>The functions that the game calls by name, with the arguments and answers of their records.</summary>
static class ServerFunctions
{
    static readonly Dictionary<string, Func<Call, string, object>> Table = new()
    {
        ["SendLevelClearInfo"] = Taking<SendLevelClearInfoArgument>(LevelClears.Report),
        ["ValidateStarPotGooglePlay"] = (call, _) => Pots.ClaimStarPot(call),
        ["ValidateTidemarkGooglePlay"] = (call, _) => Pots.ClaimStampCard(call),
        ["ValidateFriendPotGooglePlay"] = (call, _) => Pots.ClaimFriendPot(call),
        ["ValidateDailyMovieGooglePlay"] = (call, _) => DailyVideo.Claim(call),
        ["Handover"] = Taking<HandoverRequest>(Handovers.Apply),
        ["FollowFriend"] = Taking<FollowFriendArgument>(Follow),
        ["UnfollowFriend"] = Taking<UnfollowFriendArgument>(Unfollow),
        ["SendHeartRequest"] = (call, _) => RequestHearts(call),
        ["AnswerHeartRequest"] = Taking<AnswerHeartRequestArgument>(AnswerHeartRequest),
        ["ClearHeartAnswers"] = Taking<ClearHeartAnswersArgument>(ClearHeartAnswers),
        ["GetPlayerStatisticsVersions"] = Taking<GetPlayerStatisticsVersionsArgument>(CurrentVersions),
        ["helloWorld"] = Taking<HelloWorldArgument>(
            (_, greeting) => new HelloWorldAnswer($"Hello, {greeting.inputValue}!")
        ),
    };

    public static RunFunctionResult Run(Call call, RunFunctionRequest request)
    {
        if (!Table.TryGetValue(request.Name, out var function))
            throw new Refusal(BackendErrorCode.UnknownFunction, "There is no such function.");
        if (request.RecordEvent)
            call.Options.OnEvent?.Invoke(call.Player, request.Name);
        try
        {
            object value = function(call, request.Argument?.GetRawText() ?? "null");
            return new(JsonSerializer.SerializeToNode(value)!.AsObject(), null, []);
        }
        catch (Refusal refusal) when (refusal.Reply.Error is { } error)
        {
            throw new Refusal(Reply.Of(ScriptFailure(request.Name, error)));
        }
    }

    /// <summary>A function's refusal is an answer with a script error, whose code the game reads from the log.</summary>
    static RunFunctionResult ScriptFailure(string function, BackendError error)
    {
        string stack = $"{function}: {error.Message}";
        var apiError = new CloudFunctionApiError(
            400,
            "BadRequest",
            error.Code.ToString(),
            (int)error.Code,
            error.Message
        );
        var entry = new CloudFunctionError(
            "Refused",
            stack,
            new CloudFunctionApiErrorInfo(function, null, null, apiError)
        );
        return new(
            null,
            new ScriptError("Refused", error.Message, stack),
            [new FunctionLog("Error", Wire.Write(entry))]
        );
    }

    static Func<Call, string, object> Taking<TArgument>(Func<Call, TArgument, object> function) =>
        (call, json) => function(call, Refusal.Read<TArgument>(json));

    static FollowFriendAnswer Follow(Call call, FollowFriendArgument target) =>
        new(Followed: true, message: call.Friends.Follow(target.targetDisplayName) ? "" : "Followed already.");

    static UnfollowFriendAnswer Unfollow(Call call, UnfollowFriendArgument target) =>
        new(Unfollowed: call.Friends.Unfollow(target.targetBackendId));

    static SendHeartRequestAnswer RequestHearts(Call call) => new(Requested: call.Friends.RequestHearts());

    static AnswerHeartRequestAnswer AnswerHeartRequest(Call call, AnswerHeartRequestArgument requester)
    {
        bool answered = call.Friends.SendHeart(requester.targetBackendId);
        return new(Answered: answered, message: answered ? null : "Answered already.");
    }

    static ClearHeartAnswersAnswer ClearHeartAnswers(Call call, ClearHeartAnswersArgument givers)
    {
        foreach (string? giver in givers.targetBackendIds)
        {
            Refusal.Unless(giver is not null, "A player id is missing.");
            call.Friends.CollectHeart(giver);
        }
        return new(Cleared: true);
    }

    static GetPlayerStatisticsVersionsAnswer CurrentVersions(Call call, GetPlayerStatisticsVersionsArgument names)
    {
        var versions = new GetPlayerStatisticsVersionsAnswer();
        foreach (string name in names.Statistics.Select(name => name ?? "").Distinct())
            versions[name] = (uint)call.Statistics.VersionOf(name);
        return versions;
    }
}
