using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Net;
using System.Threading;
using Microsoft.AspNetCore.Connections;

namespace Hexfable.Server;

/// <summary>
/// The open connections, a few to each address and well below what the process may open in all, so that sockets that
/// wait for nothing cannot take the server's files or memory, and a player from elsewhere still gets in. A connection
/// past its share is closed as it comes.
/// </summary>
sealed class Connections(int mostInAll, int mostOfAnAddress)
{
    /// <summary>A game holds one connection; a household's games, and a retry beside a slow answer, a few more.</summary>
    public const int MostOfAnAddress = 32;

    /// <summary>A connection says what it wants within this, or goes.</summary>
    public static readonly TimeSpan Idle = TimeSpan.FromSeconds(10);

    readonly Lock gate = new();
    readonly Dictionary<string, int> open = [];
    int openInAll;

    /// <summary>A share of the files that this process may open; the rest are the database's, the log's and the runtime's.</summary>
    public static Connections ForThisProcess() => new(Math.Clamp(FileLimit() / 4, 64, 10_000), MostOfAnAddress);

    public int OpenInAll => Volatile.Read(ref openInAll);

    /// <summary>Kestrel's connection middleware: admits a connection within the shares, or closes it at once.</summary>
    public ConnectionDelegate Admit(ConnectionDelegate next) =>
        async connection =>
        {
            string? address = AddressOf(connection.RemoteEndPoint);
            if (!TryOpen(address))
            {
                connection.Abort();
                return;
            }
            try
            {
                await next(connection);
            }
            finally
            {
                Close(address);
            }
        };

    /// <summary>
    /// A proxy on this machine connects from the loopback's own address and keeps the players' connections itself, so
    /// its own connections count only in all.
    /// </summary>
    static string? AddressOf(EndPoint? endPoint) =>
        endPoint is IPEndPoint { Address: var address }
        && !address.Equals(IPAddress.Loopback)
        && !address.Equals(IPAddress.IPv6Loopback)
        && !(address.IsIPv4MappedToIPv6 && address.MapToIPv4().Equals(IPAddress.Loopback))
            ? Limits.Address(address)
            : null;

    bool TryOpen(string? address)
    {
        lock (gate)
        {
            int ofAddress = address is null ? 0 : open.GetValueOrDefault(address);
            if (openInAll >= mostInAll || ofAddress >= mostOfAnAddress)
                return false;
            openInAll++;
            if (address is not null)
                open[address] = ofAddress + 1;
            return true;
        }
    }

    void Close(string? address)
    {
        lock (gate)
        {
            openInAll--;
            if (address is null)
                return;
            if (open[address] == 1)
                open.Remove(address);
            else
                open[address]--;
        }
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
}
