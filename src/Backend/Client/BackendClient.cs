using System;
using System.Collections.Generic;
using System.Text.Json;
using System.Threading.Tasks;
using Hexfable.Backend.Protocol;

namespace Hexfable.Backend.Client;

/// <summary>The client over any transport: keeps the ticket, and hands answers out in order.</summary>
/// <param name="currentFrame">Tells frames apart, so that no answer arrives in the frame of its request.</param>
public sealed class BackendClient(ITransport transport, Func<long> currentFrame) : IBackendClient
{
    readonly Queue<Pending> pending = new();
    string? ticket;

    /// <summary>Counts sign-outs, so that a login sent before one cannot undo it.</summary>
    int signOuts;

    public string TitleId { get; set; } = "";

    public bool IsSignedIn => ticket is not null;

    public void Send<TResult>(IRequest<TResult> request, Action<TResult> onResult, Action<BackendError> onError)
        where TResult : BackendResult
    {
        var letter = Letter.Of(request, ticket);
        if (request is not LoginRequest && !IsSignedIn)
            throw new NotSignedInException(letter.Operation);

        int signOutsAtSending = signOuts;
        pending.Enqueue(new Pending(currentFrame(), transport.SendAsync(letter), Deliver));

        void Deliver(Reply reply)
        {
            if (Open<TResult>(reply, out var error) is { } result)
            {
                if (result is LoginResult login && signOuts == signOutsAtSending)
                    ticket = login.Ticket;
                onResult(result);
                return;
            }
            // A ticket that the backend has forgotten is dropped, so that the next request signs in again.
            if (error.Code == BackendErrorCode.BadTicket && ticket == letter.Ticket)
                ticket = null;
            onError(error);
        }
    }

    public void DeliverAnswers()
    {
        while (pending.TryPeek(out var next) && next.Frame != currentFrame() && next.Answer.IsCompleted)
            pending.Dequeue().Deliver(next.Answer.Result);
    }

    public void WaitForAnswers()
    {
        foreach (var request in pending)
            request.Answer.Wait();
    }

    public void ForgetCredentials()
    {
        ticket = null;
        signOuts++;
    }

    public void Dispose() => transport.Dispose();

    static TResult? Open<TResult>(Reply reply, out BackendError error)
        where TResult : BackendResult
    {
        error = reply.Error ?? new BackendError(BackendErrorCode.ServiceUnavailable, "The answer was unreadable.");
        try
        {
            return reply.Body is null ? null : Wire.Read<TResult>(reply.Body);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    sealed record Pending(long Frame, Task<Reply> Answer, Action<Reply> Deliver);
}
