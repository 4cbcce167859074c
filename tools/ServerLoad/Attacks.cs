using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.IO;
using System.Linq;
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Threading;
using System.Threading.Tasks;
using Hexfable.Backend.Client;
using Hexfable.Backend.Protocol;

namespace Hexfable.ServerLoad;

/// <summary>
/// Attacks on the connections rather than the accounts, each against a fresh world: other spellings of a sign-in's
/// path, a crowd of addresses that hold idle connections, and readers that take long answers slowly.
/// </summary>
static class Attacks
{
    public const string Names = "spellings, crowd, slow-readers";

    const string Title = "hexfable";

    /// <summary>Paths that a lenient router would take for the sign-in's, and that reach nothing here.</summary>
    internal static readonly string[] OtherSpellingsOfLogin =
    [
        "api/Login/",
        "api/Login/.",
        "api//Login",
        "api/login",
        "API/Login",
        "api/Login%2F",
        "api/Login%2f.",
    ];

    public static async Task<int> Run(string name, int port)
    {
        var folder = Directory.CreateTempSubdirectory("hexfable-attack-");
        try
        {
            switch (name)
            {
                case "spellings":
                {
                    using var server = new ServerProcess(folder.FullName, port);
                    return await Spellings(server.Address);
                }
                case "crowd":
                {
                    using var server = new ServerProcess(folder.FullName, port);
                    return await Crowd(server);
                }
                case "slow-readers":
                {
                    Console.WriteLine("Creating puppets that follow the accounts whose lists are read…");
                    var floods = await Floods.Prepare(folder.FullName);
                    long before = SocketMemory();
                    using var server = new ServerProcess(folder.FullName, port);
                    return await SlowReaders(server, floods.ListedAccounts, before);
                }
                default:
                    Console.Error.WriteLine($"No such attack: {name}. There are {Names}.");
                    return 2;
            }
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// From one address for each spelling, 40 sign-ins at once of new devices, of which the plain path lets in 20; and
    /// one sign-in whose length has a sign.
    /// </summary>
    static async Task<int> Spellings(Uri server)
    {
        string[] spellings = ["api/Login", .. OtherSpellingsOfLogin];
        for (int i = 0; i < spellings.Length; i++)
        {
            var from = Attacker(3, (byte)(1 + i));
            var statuses = new List<(int Status, string Body)>();
            // A few at a time, well within the connections that one address may hold.
            for (int batch = 0; batch < 5; batch++)
                statuses.AddRange(
                    await Task.WhenAll(
                        Enumerable
                            .Range(8 * batch, 8)
                            .Select(n =>
                                RawRequest.SendAsync(
                                    server,
                                    from,
                                    "POST",
                                    spellings[i],
                                    SignIn($"spelling-device-{i:D4}-{n:D4}")
                                )
                            )
                    )
                );
            int signedIn = statuses.Count(answer => answer.Status == 200);
            Console.WriteLine(
                $"/{spellings[i]}: {signedIn} of 40 signed in; answers "
                    + string.Join(", ", statuses.GroupBy(answer => answer.Status).Select(g => $"{g.Key} × {g.Count()}"))
            );
        }
        var signed = await RawRequest.SendAsync(
            server,
            Attacker(3, 100),
            "POST",
            "api/Login",
            SignIn("signed-length-device-0001"),
            "Content-Length: +{0}"
        );
        Console.WriteLine($"Content-Length with a sign: {(signed.Status == 0 ? "closed unanswered" : signed.Status)}");
        return 0;
    }

    static string SignIn(string device) =>
        Letter.Of(new LoginRequest(Title, device, true, InfoParts.Profile), null).Body;

    const int CrowdAddresses = 200;
    const int TriesOfTheNewcomer = 10;

    /// <summary>
    /// 200 addresses hold 32 idle connections each, as many as one address may, and open another as soon as one is
    /// closed; meanwhile a newcomer from elsewhere tries to sign in, once a second, on a new connection each time.
    /// </summary>
    static async Task<int> Crowd(ServerProcess server)
    {
        using var stop = new CancellationTokenSource();
        long opened = 0,
            closed = 0;
        var crowd = Enumerable
            .Range(0, CrowdAddresses)
            .SelectMany(address =>
                Enumerable
                    .Range(0, 32)
                    .Select(_ => HoldOne(Attacker((byte)(10 + address / 200), (byte)(1 + address % 200))))
            )
            .ToList();
        await Task.Delay(TimeSpan.FromSeconds(3));
        Console.WriteLine(
            $"the crowd: {opened} connections opened, {closed} closed by the server; the server holds {server.OpenFiles} files"
        );

        int signedIn = 0;
        var times = new List<double>();
        for (int attempt = 0; attempt < TriesOfTheNewcomer; attempt++)
        {
            var watch = Stopwatch.StartNew();
            if (await SignIn(attempt))
            {
                signedIn++;
                times.Add(watch.Elapsed.TotalMilliseconds);
            }
            await Task.Delay(TimeSpan.FromSeconds(1));
        }
        Console.WriteLine(
            $"the newcomer signed in on {signedIn} of {TriesOfTheNewcomer} tries"
                + (times.Count > 0 ? $", in {times.Min():F0} to {times.Max():F0} ms" : "")
                + $"; the crowd had opened {opened} and the server closed {closed}; the server "
                + (server.HasExited ? "died" : $"lives with {server.OpenFiles} open files")
        );
        stop.Cancel();
        await Task.WhenAll(crowd);
        return signedIn * 10 >= TriesOfTheNewcomer * 9 ? 0 : 1;

        async Task<bool> SignIn(int attempt)
        {
            var transport = new HttpTransport(LoopbackClient.From(server.Address, Attacker(99, 1)));
            try
            {
                var reply = await transport
                    .SendAsync(
                        Letter.Of(
                            new LoginRequest(Title, $"crowd-newcomer-device-{attempt:D4}", true, InfoParts.All),
                            null
                        )
                    )
                    .WaitAsync(TimeSpan.FromSeconds(5));
                transport.Dispose();
                return reply.Body is not null;
            }
            catch (Exception e) when (e is AggregateException or SocketException or TimeoutException)
            {
                // A transport of an older build lets a reset connection's failure through.
                return false;
            }
        }

        async Task HoldOne(IPAddress from)
        {
            while (!stop.IsCancellationRequested)
            {
                using var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
                try
                {
                    socket.Bind(new IPEndPoint(from, 0));
                    await socket.ConnectAsync(server.Address.Host, server.Address.Port, stop.Token);
                    Interlocked.Increment(ref opened);
                    await socket.ReceiveAsync(new byte[1], stop.Token);
                    Interlocked.Increment(ref closed);
                }
                catch (SocketException)
                {
                    Interlocked.Increment(ref closed);
                }
                catch (OperationCanceledException)
                {
                    return;
                }
                // As fast as a script on another machine would, without spending this one's processors on it.
                await Task.Delay(Flood.RetryAfterRefusal, CancellationToken.None);
            }
        }
    }

    const int SlowReaderAddresses = 40;
    const int SlowReadersOfAnAddress = 4;
    const int SlowBytesASecond = 300;

    /// <summary>An address of the attacks, in 127.60.0.0/16 or the network given.</summary>
    static IPAddress Attacker(byte third, byte fourth) =>
        new([127, LoopbackClient.Network == 0 ? (byte)60 : LoopbackClient.Network, third, fourth]);

    static readonly TimeSpan SlowReading = TimeSpan.FromSeconds(30);

    /// <summary>
    /// 160 connections from 40 addresses ask for the longest friend lists and read them at 300 bytes a second; one
    /// that the server closes is opened again and asks again. The kernel's TCP memory is read every five seconds.
    /// </summary>
    static async Task<int> SlowReaders(ServerProcess server, IReadOnlyList<Flood.Account> stars, long before)
    {
        await Task.Delay(TimeSpan.FromSeconds(1));
        long idle = SocketMemory();
        Console.WriteLine(
            $"TCP memory of the machine before the server: {before / 1e6:F1} MB; with the server idle: {idle / 1e6:F1} MB"
        );
        long asked = 0,
            cut = 0,
            read = 0;
        var watch = Stopwatch.StartNew();
        var readers = Enumerable
            .Range(0, SlowReaderAddresses * SlowReadersOfAnAddress)
            .Select(n => ReadSlowly(Attacker(2, (byte)(1 + n / SlowReadersOfAnAddress)), stars[n % stars.Count]))
            .ToList();
        long at25 = 0;
        for (int second = 5; second <= SlowReading.TotalSeconds; second += 5)
        {
            await Task.Delay(TimeSpan.FromSeconds(second) - watch.Elapsed);
            long memory = SocketMemory();
            if (second == 25)
                at25 = memory;
            Console.WriteLine(
                $"{second, 2} s: TCP memory {memory / 1e6:F1} MB; {asked} lists asked for, {cut} connections closed by the server, {read / 1e3:F0} KB read"
            );
        }
        await Task.WhenAll(readers);
        Console.WriteLine(
            $"25 s in, the machine's TCP memory was {at25 / 1e6:F1} MB, {(at25 - idle) / 1e6:F1} MB above the idle server's"
        );
        return 0;

        async Task ReadSlowly(IPAddress from, Flood.Account star)
        {
            string body = Letter.Of(new GetFriendsListRequest(ProfileParts.All), star.Ticket).Body;
            string head =
                $"POST /api/GetFriendsList HTTP/1.1\r\nHost: {server.Address.Authority}\r\n"
                + $"Authorization: Bearer {star.Ticket}\r\nContent-Length: {Encoding.UTF8.GetByteCount(body)}\r\n\r\n";
            byte[] request = Encoding.UTF8.GetBytes(head + body);
            var buffer = new byte[SlowBytesASecond];
            while (watch.Elapsed < SlowReading)
            {
                using var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
                try
                {
                    socket.Bind(new IPEndPoint(from, 0));
                    await socket.ConnectAsync(server.Address.Host, server.Address.Port);
                    await socket.SendAsync(request);
                    Interlocked.Increment(ref asked);
                    while (watch.Elapsed < SlowReading)
                    {
                        int got = await socket.ReceiveAsync(buffer);
                        if (got == 0)
                            break;
                        Interlocked.Add(ref read, got);
                        await Task.Delay(TimeSpan.FromSeconds((double)got / SlowBytesASecond));
                    }
                    if (watch.Elapsed < SlowReading)
                        Interlocked.Increment(ref cut);
                }
                catch (SocketException)
                {
                    Interlocked.Increment(ref cut);
                }
                await Task.Delay(Flood.RetryAfterRefusal);
            }
        }
    }

    /// <summary>The kernel's memory for all TCP sockets on this machine, anyone's, in bytes.</summary>
    static long SocketMemory()
    {
        string line = File.ReadLines("/proc/net/sockstat").First(l => l.StartsWith("TCP:"));
        string[] fields = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        return long.Parse(fields[Array.IndexOf(fields, "mem") + 1]) * Environment.SystemPageSize;
    }
}
