using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Net;
using System.Net.Sockets;
using System.Threading;
using System.Threading.Tasks;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Connections.Features;
using Microsoft.AspNetCore.Http;

namespace Hexfable.Server;

/// <summary>
/// The open connections, a few to each address and well below what the process may open in all, so that sockets that
/// wait for nothing cannot take the server's files or memory, and a player from elsewhere still gets in. A connection
/// past its address's share is closed as it comes. When all are taken, a newcomer takes the place of a connection
/// that waits for nothing: one of the network that holds the most, or else one that has waited long.
/// </summary>
sealed class Connections(int mostInAll, int mostOfAnAddress)
{
    /// <summary>A game holds one connection; a household's games, and a retry beside a slow answer, a few more.</summary>
    public const int MostOfAnAddress = 32;

    /// <summary>A connection says what it wants within this, or goes.</summary>
    public static readonly TimeSpan Idle = TimeSpan.FromSeconds(10);

    /// <summary>
    /// What the kernel may hold of the answers to one connection. A reader that takes them slowly holds no more than
    /// this, and a game far away still reads a long list within a few round trips.
    /// </summary>
    public const int SendBuffer = 64 * 1024;

    static readonly object Key = new();

    readonly Lock gate = new();

    /// <summary>Open connections by address, as the limits count an address.</summary>
    readonly Dictionary<string, int> open = [];

    /// <summary>Open connections by network, which one subscriber may hold whole: an IPv6 /56, or one IPv4 address.</summary>
    readonly Dictionary<string, Network> networks = [];

    /// <summary>Every connection that waits for a request, the one that has waited longest first.</summary>
    readonly LinkedList<Held> idle = [];

    int openInAll;

    /// <summary>A share of the files that this process may open; the rest are the database's, the log's and the runtime's.</summary>
    public static Connections ForThisProcess() => new(Math.Clamp(FileLimit() / 4, 64, 10_000), MostOfAnAddress);

    public int OpenInAll => Volatile.Read(ref openInAll);

    /// <summary>Kestrel's connection middleware: admits a connection within the shares, or closes it at once.</summary>
    public ConnectionDelegate Admit(ConnectionDelegate next) =>
        async connection =>
        {
            var (held, leaving) = TryOpen(connection);
            leaving?.Connection.Abort();
            if (held is null)
            {
                connection.Abort();
                return;
            }
            if (connection.Features.Get<IConnectionSocketFeature>()?.Socket is { } socket)
            {
                socket.SendBufferSize = SendBuffer;
            }
            connection.Items[Key] = held;
            try
            {
                await next(connection);
            }
            finally
            {
                Close(held);
            }
        };

    /// <summary>HTTP middleware: a connection with a request under way waits for something, and is not closed for room.</summary>
    public async Task TrackAsync(HttpContext context, RequestDelegate next)
    {
        var held =
            context.Features.Get<IConnectionItemsFeature>()?.Items.TryGetValue(Key, out var item) == true
                ? item as Held
                : null;
        if (held is not null)
            Begin(held);
        try
        {
            await next(context);
        }
        finally
        {
            if (held is not null)
                End(held);
        }
    }

    /// <summary>
    /// A proxy on this machine connects from the loopback's own address and keeps the players' connections itself, so
    /// its own connections count only in all.
    /// </summary>
    static string? AddressOf(EndPoint? endPoint) =>
        endPoint is IPEndPoint { Address: var address } && !IsLoopback(address) ? Limits.Address(address) : null;

    static bool IsLoopback(IPAddress address) =>
        address.Equals(IPAddress.Loopback)
        || address.Equals(IPAddress.IPv6Loopback)
        || (address.IsIPv4MappedToIPv6 && address.MapToIPv4().Equals(IPAddress.Loopback));

    /// <summary>An IPv6 subscriber is commonly given a /56 of 256 networks; each IPv4 address is its own.</summary>
    internal static string? NetworkOf(EndPoint? endPoint)
    {
        if (endPoint is not IPEndPoint { Address: var address } || IsLoopback(address))
            return null;
        if (address.IsIPv4MappedToIPv6 || address.AddressFamily != AddressFamily.InterNetworkV6)
            return Limits.Address(address);
        byte[] bytes = address.GetAddressBytes();
        Array.Clear(bytes, 7, 9);
        return new IPAddress(bytes).ToString();
    }

    /// <returns>The connection, unless it is refused; and the one that leaves to make room for it.</returns>
    (Held? Admitted, Held? Leaving) TryOpen(ConnectionContext connection)
    {
        string? address = AddressOf(connection.RemoteEndPoint);
        string? networkName = NetworkOf(connection.RemoteEndPoint);
        lock (gate)
        {
            int ofAddress = address is null ? 0 : open.GetValueOrDefault(address);
            if (ofAddress >= mostOfAnAddress)
                return (null, null);
            var network = networkName is null ? null : networks.GetValueOrDefault(networkName);
            Held? leaving = null;
            if (openInAll >= mostInAll)
            {
                leaving = RoomFor(network, proxy: networkName is null);
                if (leaving is null)
                    return (null, null);
                Forget(leaving);
            }
            if (networkName is not null && network is null)
                networks[networkName] = network = new(networkName);
            var held = new Held(connection, address, network);
            openInAll++;
            if (address is not null)
                open[address] = ofAddress + 1;
            if (network is not null)
                network.Open++;
            Rest(held);
            return (held, leaving);
        }
    }

    /// <summary>
    /// The waiting connection that makes way for one more of <paramref name="network"/>: the longest waiting of the
    /// network that holds the most, if it holds at least two more; otherwise anyone's that has waited longest, however
    /// short that is, since a crowd that asks for something now and then on one connection of each address would
    /// otherwise keep every newcomer out.
    /// </summary>
    Held? RoomFor(Network? network, bool proxy)
    {
        Network? fullest = null;
        if (!proxy)
        {
            int own = network?.Open ?? 0;
            foreach (var other in networks.Values)
                if (
                    other.Idle.First is { } first
                    && other.Open > own + 1
                    && (
                        fullest is null
                        || other.Open > fullest.Open
                        || (other.Open == fullest.Open && first.Value.IdleSince < fullest.Idle.First!.Value.IdleSince)
                    )
                )
                    fullest = other;
        }
        if (fullest?.Idle.First?.Value is { } ofTheFullest)
            return ofTheFullest;
        return idle.First?.Value;
    }

    void Begin(Held held)
    {
        lock (gate)
        {
            if (held.Gone)
                return;
            if (held.Requests++ == 0)
                Wake(held);
        }
    }

    void End(Held held)
    {
        lock (gate)
        {
            if (!held.Gone && --held.Requests == 0)
                Rest(held);
        }
    }

    void Close(Held held)
    {
        lock (gate)
        {
            if (!held.Gone)
                Forget(held);
        }
    }

    void Rest(Held held)
    {
        held.IdleSince = Environment.TickCount64;
        held.InIdle = idle.AddLast(held);
        held.InNetworkIdle = held.Network?.Idle.AddLast(held);
    }

    void Wake(Held held)
    {
        if (held.InIdle is { } node)
            idle.Remove(node);
        if (held.InNetworkIdle is { } inNetwork)
            held.Network!.Idle.Remove(inNetwork);
        held.InIdle = held.InNetworkIdle = null;
    }

    /// <summary>Takes a connection out of every count; it is gone for the shares whether or not its socket has closed yet.</summary>
    void Forget(Held held)
    {
        Wake(held);
        held.Gone = true;
        openInAll--;
        if (held.Address is { } address)
        {
            if (open[address] == 1)
                open.Remove(address);
            else
                open[address]--;
        }
        if (held.Network is { } network && --network.Open == 0)
            networks.Remove(network.Name);
    }

    /// <summary>The files that this process may open, by its soft limit; a modest number where that cannot be read.</summary>
    static int FileLimit()
    {
        const int Modest = 1024;
        try
        {
            string? line = File.ReadLines("/proc/self/limits").FirstOrDefault(l => l.StartsWith("Max open files"));
            string[] fields = line?.Split(' ', StringSplitOptions.RemoveEmptyEntries) ?? [];
            return fields.Length <= 3 ? Modest
                : fields[3] == "unlimited" ? int.MaxValue
                : int.TryParse(fields[3], out int soft) ? soft
                : Modest;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Modest;
        }
    }

    sealed class Network(string name)
    {
        public string Name { get; } = name;
        public int Open { get; set; }
        public LinkedList<Held> Idle { get; } = [];
    }

    sealed class Held(ConnectionContext connection, string? address, Network? network)
    {
        public ConnectionContext Connection { get; } = connection;
        public string? Address { get; } = address;
        public Network? Network { get; } = network;
        public int Requests { get; set; }
        public long IdleSince { get; set; }
        public bool Gone { get; set; }
        public LinkedListNode<Held>? InIdle { get; set; }
        public LinkedListNode<Held>? InNetworkIdle { get; set; }
    }
}
