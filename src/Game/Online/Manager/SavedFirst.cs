using System.Threading.Tasks;
using Hexfable.Backend.Client;
using Hexfable.Backend.Protocol;
using Hexfable.Engine.Storage;

namespace Hexfable.Online;

/// <summary>
/// Sends a request only once the last save is on the disk. The game notes what a request may cost the player before
/// sending it, and the backend can act on the request before the next frame.
/// </summary>
sealed class SavedFirst(ITransport transport) : ITransport
{
    public Task<Reply> SendAsync(Letter letter)
    {
        Preferences.Settle();
        return transport.SendAsync(letter);
    }

    public void Dispose() => transport.Dispose();
}
