using System;
using Hexfable.Backend.Protocol;

namespace Hexfable.Backend.Client;

/// <summary>One player's line to the backend. All members are for the thread that runs the frames.</summary>
public interface IBackendClient : IDisposable
{
    /// <summary>Names the game whose backend is meant.</summary>
    string TitleId { get; set; }

    bool IsSignedIn { get; }

    /// <summary>
    /// Sends a request. Exactly one of the callbacks runs, from <see cref="DeliverAnswers"/> in a later frame and
    /// after those of all earlier requests.
    /// </summary>
    /// <exception cref="NotSignedInException">The request needs a login and there is none.</exception>
    void Send<TResult>(IRequest<TResult> request, Action<TResult> onResult, Action<BackendError> onError)
        where TResult : BackendResult;

    /// <summary>Runs the callbacks of the answers that are due. Call it once a frame.</summary>
    void DeliverAnswers();

    /// <summary>Blocks until every request has its answer: for runs whose frames take no real time.</summary>
    void WaitForAnswers();

    void ForgetCredentials();
}

/// <summary>A request was made without a login.</summary>
public sealed class NotSignedInException(string operation)
    : InvalidOperationException($"{operation} needs a signed-in player.");
