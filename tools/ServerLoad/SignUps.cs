using System;
using System.Linq;
using System.Net;
using System.Net.Http;
using System.Net.Sockets;
using System.Threading;
using System.Threading.Tasks;
using Hexfable.Backend.Protocol;

namespace Hexfable.ServerLoad;

/// <summary>
/// A script that signs up new accounts from a few dozen addresses, each within what one address may do, beside one
/// other player's writes.
/// </summary>
static class SignUps
{
    const int WorkersOfAnAddress = 8;
    const int MostRequests = 5_000_000;

    /// <summary>The other player's writes alone and beside sign-ups from 127.N.7.1 and on.</summary>
    public static Task Measure(Uri server, string ticket, TimeSpan duration) =>
        OtherWrites.Measure(
            server,
            ticket,
            duration,
            "the sign-ups",
            (goOn, on) => Run(server, goOn, on, duration.TotalSeconds / 2)
        );

    static async Task<string> Run(Uri server, Func<bool> goOn, Func<bool> on, double seconds)
    {
        long sent = 0,
            refused = 0,
            failed = 0;
        await Task.WhenAll(
            from address in Enumerable.Range(1, Floods.Addresses)
            from worker in Enumerable.Range(0, WorkersOfAnAddress)
            select Loop(new IPAddress([127, LoopbackClient.Network, 7, (byte)address]))
        );
        long made = sent - refused - failed;
        return $"{Floods.Addresses} addresses: {sent / seconds:F0} requests/s, "
            + $"{refused * 100.0 / Math.Max(1, sent):F0}% refused as too many, {made} accounts made, {failed} failed";

        async Task Loop(IPAddress from)
        {
            using var http = LoopbackClient.From(server, from);
            http.Timeout = TimeSpan.FromSeconds(10);
            while (goOn() && Interlocked.Read(ref sent) < MostRequests)
            {
                if (!on())
                {
                    await Task.Delay(10);
                    continue;
                }
                Interlocked.Increment(ref sent);
                var letter = Letter.Of(
                    new LoginRequest("hexfable", $"sign-up-device-{Guid.NewGuid()}", true, InfoParts.All),
                    null
                );
                try
                {
                    var (status, _) = await LoopbackClient.PostAsync(http, letter);
                    if (status != HttpStatusCode.TooManyRequests)
                        continue;
                    Interlocked.Increment(ref refused);
                    await Task.Delay(Flood.RetryAfterRefusal);
                }
                catch (Exception e) when (e is HttpRequestException or TaskCanceledException or SocketException)
                {
                    Interlocked.Increment(ref failed);
                    await Task.Delay(Flood.RetryAfterRefusal);
                }
            }
        }
    }
}
