using System;
using System.Linq;
using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Http;

namespace Hexfable.Server;

/// <summary>The addresses given to listen on, checked before the host binds to any of them.</summary>
public static class ListenAddresses
{
    /// <summary>
    /// A host name other than localhost would open every network interface, so only addresses are taken. The server
    /// speaks plain HTTP.
    /// </summary>
    /// <exception cref="FormatException">One of the addresses says why.</exception>
    public static string[] Check(string urls)
    {
        string[] each = urls.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        if (each.Length == 0)
            throw new FormatException("--urls names no address to listen on.");
        foreach (string url in each)
            if (Problem(url) is { } problem)
                throw new FormatException($"--urls {url}: {problem}");
        return each;
    }

    /// <summary>Why the host could not listen where it was asked to, in one line.</summary>
    public static string Refusal(SocketException failure, string[] addresses)
    {
        string where = $"--urls {string.Join(';', addresses)}";
        return failure.SocketErrorCode switch
        {
            SocketError.AddressNotAvailable => $"{where}: this machine has no such address.",
            SocketError.AccessDenied =>
                $"{where}: this user may not listen there; a port below 1024 takes more rights.",
            _ => $"{where}: {failure.Message}.",
        };
    }

    static string? Problem(string url)
    {
        BindingAddress address;
        try
        {
            address = BindingAddress.Parse(url);
        }
        catch (FormatException)
        {
            return "write an address as http://127.0.0.1:5180.";
        }
        if (address.Scheme != "http")
            return "the server speaks plain http.";
        if (address.Host != "localhost" && !IPAddress.TryParse(address.Host.Trim('[', ']'), out _))
            return "give an IP address or localhost, not a host name.";
        if (address.Port is < 0 or > IPEndPoint.MaxPort)
            return $"a port is a number from 0 to {IPEndPoint.MaxPort}.";
        return address.PathBase.Length > 0 || address.IsUnixPipe ? "give no path." : null;
    }
}
