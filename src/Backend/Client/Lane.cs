using System;
using System.Threading.Tasks;
using Hexfable.Backend.Protocol;

namespace Hexfable.Backend.Client;

/// <summary>Runs requests on the thread pool, one after another.</summary>
sealed class Lane
{
    Task last = Task.CompletedTask;

    public Task<Reply> Add(Func<Task<Reply>> work)
    {
        var next = last.ContinueWith(_ => work(), TaskScheduler.Default).Unwrap();
        last = next;
        return next;
    }

    public void Drain() => last.Wait();
}
