using System.Threading.Tasks;
using Hexfable.Backend.Protocol;
using Hexfable.Backend.Service;

namespace Hexfable.Backend.Client;

/// <summary>The backend inside the game's own process. It owns the service, and closes it when disposed.</summary>
/// <param name="inline">Do the work at once on the caller's thread, as runs on simulated time need.</param>
public sealed class EmbeddedTransport(BackendService service, bool inline = false) : ITransport
{
    readonly Lane lane = new();

    public Task<Reply> SendAsync(Letter letter) =>
        inline ? service.HandleAsync(letter) : lane.Add(() => service.HandleAsync(letter));

    public void Dispose()
    {
        lane.Drain();
        service.Dispose();
    }
}
