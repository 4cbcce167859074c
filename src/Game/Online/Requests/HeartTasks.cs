/*
 * Runs the heart exchange between players through server functions: asking for hearts, answering a
 * request and clearing collected answers. Each task gives FunctionTask a function name and a
 * static parser, which turns the returned JSON into the task's own result record. OnSuccess then
 * logs the flag from that record, and AnswerHeartRequest also updates the player mirror.
 */
using System.Linq;
using Hexfable.Backend.Protocol;
using Hexfable.Engine.Scenes;
using Tamber;

namespace Hexfable.Online;

public sealed record SendHeartRequestResult : FunctionResult
{
    /// <summary>
    /// Stays false when the function returned no value, since Parse then hands out a result with
    /// its defaults.
    /// </summary>
    public bool Requested { get; init; }
}

/// <summary>Asks the other players for hearts.</summary>
public sealed class SendHeartRequest(int timeoutFrame)
    : FunctionTask<SendHeartRequestResult>("SendHeartRequest", OnSendHeartRequest, timeoutFrame)
{
    public static SendHeartRequestResult OnSendHeartRequest(RunFunctionResult answer) =>
        Parse(answer, value => new() { Requested = value.GetBool("Requested") });

    protected override void OnSuccess(SendHeartRequestResult answer) =>
        Log.Info($"SendHeartRequest success! {answer.Requested}");
}

public sealed record AnswerHeartRequestResult : FunctionResult
{
    public bool Answered { get; init; }
    /// <summary>
    /// Null when the key is missing from the answer, so a missing message can be told from an empty
    /// one.
    /// </summary>
    public string? message { get; init; }
}

/// <summary>Sends a heart to a player who asked for one.</summary>
public sealed class AnswerHeartRequest(string friendBackendId, int timeoutFrame)
    : FunctionTask<AnswerHeartRequestResult>("AnswerHeartRequest", OnAnswerHeartRequest, timeoutFrame)
{
    public string friendBackendId = friendBackendId;

    /// <summary>
    /// The member name is the key that the function receives, so renaming it changes the request.
    /// </summary>
    protected override object Argument => new { targetBackendId = friendBackendId };

    public static AnswerHeartRequestResult OnAnswerHeartRequest(RunFunctionResult answer) =>
        Parse(
            answer,
            value => new() { Answered = value.GetBool("Answered"), message = OptionalString(value, "message") }
        );

    /// <summary>A requester who is gone has closed the request, as far as the player can tell.</summary>
    protected override NetworkError? OnScriptError(NetworkError failure) =>
        failure.BackendError is { Code: BackendErrorCode.AccountNotFound } gone
            ? new NetworkError(gone with { Code = BackendErrorCode.HeartRequestClosed })
            : failure;

    protected override void OnSuccess(AnswerHeartRequestResult answer)
    {
        Log.Info($"AnswerHeartRequest success! {answer.Answered}");
        // The mirror changes only after the backend has answered. Answered is not tested here:
        // without a Refusal override, an answer free of script errors counts as a success.
        Mirror.AnswerRequest(friendBackendId);
    }
}

public sealed record ClearHeartAnswersResult : FunctionResult
{
    public bool Cleared { get; init; }
}

/// <summary>Tells the backend that the hearts of these players, the first five of them, have been collected.</summary>
public sealed class ClearHeartAnswers : FunctionTask<ClearHeartAnswersResult>
{
    public const int MostAtOnce = 5;

    public string[] friendBackendIds;

    public ClearHeartAnswers(string[] friendBackendIds, int timeoutFrame)
        : base("ClearHeartAnswers", OnClearHeartAnswers, timeoutFrame)
    {
        this.friendBackendIds = friendBackendIds;
        // Logs the whole list, which can be longer than what is sent.
        Log.Info($"ClearHeartAnswers:{friendBackendIds.ToArrayDump()}");
    }

    /// <summary>
    /// With seven ids the first five go out and the last two need another task; with three, all
    /// three go.
    /// </summary>
    protected override object Argument => new { targetBackendIds = friendBackendIds.Take(MostAtOnce) };

    public static ClearHeartAnswersResult OnClearHeartAnswers(RunFunctionResult answer) =>
        Parse(answer, value => new() { Cleared = value.GetBool("Cleared") });

    protected override void OnSuccess(ClearHeartAnswersResult answer) =>
        Log.Info($"ClearHeartAnswers success! {answer.Cleared}");
}
