using System;
using System.Net;
using System.Net.Http;
using System.Net.Http.Headers;
using System.Net.Sockets;
using System.Threading;
using System.Threading.Tasks;
using Hexfable.Backend.Protocol;

namespace Hexfable.ServerLoad;

/// <summary>
/// HTTP from an address of one's choosing among the 127.0.0.0/8 that loopback answers to, so that one machine can
/// play many players, each from an address of its own as they would be.
/// </summary>
public static class LoopbackClient
{
    public static HttpClient From(Uri server, IPAddress local) =>
        new(
            new SocketsHttpHandler
            {
                AllowAutoRedirect = false,
                PooledConnectionIdleTimeout = TimeSpan.FromSeconds(5),
                ConnectCallback = async (context, token) =>
                {
                    var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
                    try
                    {
                        socket.Bind(new IPEndPoint(local, 0));
                        await socket.ConnectAsync(context.DnsEndPoint, token).ConfigureAwait(false);
                        return new NetworkStream(socket, ownsSocket: true);
                    }
                    catch
                    {
                        socket.Dispose();
                        throw;
                    }
                },
            }
        )
        {
            BaseAddress = new Uri(server.AbsoluteUri.TrimEnd('/') + "/"),
        };

    /// <summary>
    /// The second byte of the addresses that a run sends from, when not 0: a player's own is then 127.N.100.1 and on,
    /// and a flood's 127.N.2.1 and on, in place of 127.1.x.y and 127.0.2.1.
    /// </summary>
    public static byte Network { get; set; }

    /// <summary>127.1.x.y for a number below 65,025: a player's own address.</summary>
    public static IPAddress Of(int player) =>
        Network == 0
            ? new([127, 1, (byte)(1 + player / 255 % 255), (byte)(1 + player % 255)])
            : new([127, Network, (byte)(100 + player / 255 % 150), (byte)(1 + player % 255)]);

    /// <summary>Sends a letter as a script would, many at once, and tells how the server answered.</summary>
    public static async Task<(HttpStatusCode Status, string Body)> PostAsync(
        HttpClient client,
        Letter letter,
        CancellationToken token = default
    )
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, $"api/{letter.Operation}")
        {
            Content = new StringContent(letter.Body),
        };
        if (letter.Ticket is not null)
            request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", letter.Ticket);
        using var response = await client.SendAsync(request, token).ConfigureAwait(false);
        return (response.StatusCode, await response.Content.ReadAsStringAsync(token).ConfigureAwait(false));
    }
}
