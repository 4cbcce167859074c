using System.Collections;
using Hexfable.Backend.Protocol;
using Hexfable.Engine.Scenes;
using Hexfable.Player;
using Tamber.State;

namespace Hexfable.Online;

/// <summary>One backend request as a task: it sends, waits a number of frames for the answer, and applies it.</summary>
/// <remarks>Inputs are read in the first step, so they may still change while the task is queued.</remarks>
public abstract class RequestTask<TResult>(int timeoutFrame) : IEzTask
    where TResult : BackendResult
{
    public TResult? result;
    public NetworkError? error;

    /// <summary>Steps left before the task gives up.</summary>
    public int timeout = timeoutFrame;

    float sentAt;

    protected static PlayerNetworkData Mirror => PlayerDataManager.Instance.GetPlayerNetworkData();

    protected float SecondsSinceSending => Clock.RealSeconds - sentAt;

    /// <summary>An extra line about the request for the log of its failure.</summary>
    protected virtual string? FailureDetail => null;

    public virtual IEnumerator GetEnumerator()
    {
        sentAt = Clock.RealSeconds;
        Send();
        while (result is null && error is null)
        {
            if (--timeout < 1)
            {
                Log.Warn("API Timeout.");
                yield return new EzTask.Error(new NetworkError(NetworkError.ErrorType.Timeout));
                yield break;
            }
            yield return null;
        }

        if (result is not null)
            Receive(result);
        if (error is not null)
            yield return Fail(error);
    }

    protected abstract void Send();

    protected virtual void Receive(TResult answer) => OnSuccess(answer);

    /// <summary>Logs the success and applies the task's local effects.</summary>
    protected abstract void OnSuccess(TResult answer);

    protected void StoreError(BackendError refusal) => error = refusal.ToNetworkError();

    EzTask.Error Fail(NetworkError failure)
    {
        Log.Warn("Something went wrong with your first API call.  :(");
        Log.Warn("Here's some debug information:");
        if (FailureDetail is { } detail)
            Log.Warn(detail);
        Log.Warn(failure.GenerateErrorReport());
        return new EzTask.Error(failure);
    }
}

/// <summary>A task for one operation of the backend, whose result it keeps as it came.</summary>
public abstract class DirectTask<TResult>(int timeoutFrame) : RequestTask<TResult>(timeoutFrame)
    where TResult : BackendResult
{
    protected abstract IRequest<TResult> Request { get; }

    protected override void Send() => BackendLine.Current.Client.Send(Request, answer => result = answer, StoreError);
}
