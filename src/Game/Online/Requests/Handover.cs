using Hexfable.Backend.Protocol;
using Hexfable.Engine.Scenes;
using Hexfable.Player;
using Hexfable.Shell;

namespace Hexfable.Online;

/// <summary>The totals of an older save, under the keys that the backend reads.</summary>
public sealed record HandoverRequest
{
    public HandoverRequest(HandoverInfo info)
    {
        (star3Count, star2Count, star1Count) = (info.star3Count, info.star2Count, info.star1Count);
        (star3CountT, star2CountT, star1CountT) = (info.star3CountTrue, info.star2CountTrue, info.star1CountTrue);
        (coin, dailyMovie, clearMovie, dailyLevel) = (info.coin, info.dailyMovie, info.clearMovie, info.dailyLevel);
        (unitList, userId) = (info.unitList, info.userId);
    }

    public int star3Count { get; }
    public int star2Count { get; }
    public int star1Count { get; }
    public int star3CountT { get; }
    public int star2CountT { get; }
    public int star1CountT { get; }
    public int coin { get; }
    public int dailyMovie { get; }
    public int clearMovie { get; }
    public int dailyLevel { get; }
    public string[] unitList { get; }

    /// <summary>The device identifier.</summary>
    public string userId { get; init; }

    /// <summary>The currency of <see cref="coin"/>.</summary>
    public string wc { get; } = BackendMisc.MirelCoinCode;

    public override string ToString() => Wire.Write(this with { userId = BackendLogin.Masked });
}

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
        Parse(answer, value => new() { Handovered = value.GetBool("Handovered") });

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
}
