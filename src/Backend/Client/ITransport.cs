using System;
using System.Threading.Tasks;
using Hexfable.Backend.Protocol;

namespace Hexfable.Backend.Client;

/// <summary>Carries letters to a backend, which handles them in the order of sending.</summary>
public interface ITransport : IDisposable
{
    /// <summary>The task always ends, and ends with a reply: a failure to reach the backend is a reply too.</summary>
    Task<Reply> SendAsync(Letter letter);
}
