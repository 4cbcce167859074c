using System;
using Hexfable.Backend.Protocol;
using Hexfable.Engine.Scenes;
using Hexfable.Player;
using Hexfable.Shell;

namespace Hexfable.Online;

public sealed record HandoverResult : FunctionResult
{
    /// <summary>The hand-over was stored (handed over).</summary>
    public bool Handovered { get; init; }
}

/// <summary>Carries the progress of an older save into the account.</summary>
public sealed class Handover : FunctionTask<HandoverResult>
{
    public HandoverRequest handoverRequest;

    public Handover(HandoverRequest handoverRequest, int timeoutFrame)
        : base("Handover", OnHandover, timeoutFrame)
    {
        this.handoverRequest = handoverRequest;
        Log.Info($"Handover:{handoverRequest}");
    }

    protected override object Argument => handoverRequest;

    public static HandoverResult OnHandover(RunFunctionResult answer) =>
        Parse(answer, (HandoverAnswer value) => new() { Handovered = value.Handovered });

    /// <summary>
    /// A server that takes nothing from older saves is said so once, and the sign-in goes on: the refusal is no
    /// failure of the requests that run beside it.
    /// </summary>
    protected override NetworkError? OnScriptError(NetworkError failure)
    {
        if (failure.BackendError?.Code != BackendErrorCode.HandoverClosed)
            return failure;
        NetworkErrorWindow.InstanceOrNull?.OpenErrorWindow(failure);
        return null;
    }

    protected override void OnSuccess(HandoverResult answer) => Log.Info($"Handover success! {answer.Handovered}");

    /// <summary>The totals under the keys that the backend reads. A count below zero, from a broken save, is none.</summary>
    public static HandoverRequest RequestOf(HandoverInfo info) =>
        new(
            Count(info.star3Count),
            Count(info.star2Count),
            Count(info.star1Count),
            Count(info.star3CountTrue),
            Count(info.star2CountTrue),
            Count(info.star1CountTrue),
            Count(info.coin),
            Count(info.dailyMovie),
            Count(info.clearMovie),
            Count(info.dailyLevel),
            info.unitList,
            info.userId,
            BackendMisc.MirelCoinCode
        );

    static uint Count(int count) => (uint)Math.Max(0, count);
}
