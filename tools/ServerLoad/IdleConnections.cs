using System;
using System.Diagnostics;
using System.IO;
using System.Linq;
using System.Net;
using System.Net.Sockets;
using System.Threading;
using System.Threading.Tasks;
using Hexfable.Backend.Client;
using Hexfable.Backend.Protocol;

namespace Hexfable.ServerLoad;

/// <summary>
/// A script that opens plain connections from a few addresses and sends nothing on them, while a new player from
/// another address signs in.
/// </summary>
static class IdleConnections
{
    const int Addresses = 3;

    /// <summary>This process may open only so many files itself, so a connection that the server closes is let go.</summary>
    const int MostHeldOfAnAddress = 6_000;

    static readonly TimeSpan PlayerPatience = TimeSpan.FromSeconds(5);

    /// <summary>Longer than the server lets a connection wait for nothing.</summary>
    static readonly TimeSpan LongerThanIdle = TimeSpan.FromSeconds(12);

    /// <returns>The exit code: 1 when the server died or the player did not get in within five seconds.</returns>
    public static async Task<int> Run(ServerProcess server, int connections)
    {
        int opened = 0,
            closedByServer = 0,
            refused = 0;
        SocketError? lastRefusal = null;
        var everyone = Stopwatch.StartNew();
        using var stop = new CancellationTokenSource();
        var holders = Enumerable
            .Range(1, Addresses)
            .Select(address =>
                Hold(new IPAddress([127, LoopbackClient.Network, 5, (byte)address]), connections / Addresses)
            )
            .ToList();
        // The player comes while the script is still opening them.
        await Task.Delay(TimeSpan.FromSeconds(1));
        var watch = Stopwatch.StartNew();
        bool signedIn;
        using (
            var transport = new HttpTransport(
                LoopbackClient.From(server.Address, new IPAddress([127, LoopbackClient.Network, 6, 1]))
            )
        )
        {
            var reply = await transport
                .SendAsync(
                    Letter.Of(
                        new LoginRequest("hexfable", $"idle-test-device-{Guid.NewGuid()}", true, InfoParts.All),
                        null
                    )
                )
                .WaitAsync(PlayerPatience)
                .ContinueWith(task => task.IsCompletedSuccessfully ? task.Result : null);
            signedIn = reply?.Body is not null;
        }
        await Task.WhenAll(holders);
        int heldThen = opened - closedByServer;
        Console.WriteLine(
            $"idle connections: {opened} opened from {Addresses} addresses in {everyone.Elapsed.TotalSeconds:F1} s, "
                + $"{closedByServer} closed by the server so far, {refused} not accepted ({lastRefusal})"
        );

        Console.WriteLine(
            $"a new player from a fourth address: {(signedIn ? "signed in" : "did not sign in")} in {watch.ElapsedMilliseconds} ms; "
                + $"the server {(server.HasExited ? "died" : "lives")} with {server.OpenFiles} open files, "
                + $"{heldThen} of the idle connections held by it when the script had opened them all"
        );
        await Task.Delay(LongerThanIdle);
        Console.WriteLine(
            $"after {LongerThanIdle.TotalSeconds:F0} s more: {closedByServer} of {opened} closed by the server, "
                + $"which holds {server.OpenFiles} open files"
        );
        stop.Cancel();
        return signedIn && !server.HasExited ? 0 : 1;

        async Task Hold(IPAddress from, int count)
        {
            var places = new SemaphoreSlim(MostHeldOfAnAddress);
            for (int i = 0; i < count; i++)
            {
                await places.WaitAsync();
                var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
                try
                {
                    socket.Bind(new IPEndPoint(from, 0));
                    await socket.ConnectAsync(server.Address.Host, server.Address.Port);
                    Interlocked.Increment(ref opened);
                    _ = WaitForClose(socket, places);
                }
                catch (SocketException e) when (e.SocketErrorCode == SocketError.ConnectionReset)
                {
                    // The server closed it before the connection was reported made.
                    Interlocked.Increment(ref opened);
                    Interlocked.Increment(ref closedByServer);
                    socket.Dispose();
                    places.Release();
                }
                catch (SocketException e)
                {
                    lastRefusal = e.SocketErrorCode;
                    Interlocked.Increment(ref refused);
                    socket.Dispose();
                    places.Release();
                }
            }
        }

        async Task WaitForClose(Socket socket, SemaphoreSlim places)
        {
            try
            {
                if (await socket.ReceiveAsync(new byte[1], stop.Token) == 0)
                    Interlocked.Increment(ref closedByServer);
            }
            catch (Exception e) when (e is SocketException or OperationCanceledException)
            {
                if (e is SocketException)
                    Interlocked.Increment(ref closedByServer);
            }
            finally
            {
                socket.Dispose();
                places.Release();
            }
        }
    }
}
