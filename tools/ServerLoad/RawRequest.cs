using System;
using System.IO;
using System.Linq;
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Threading;
using System.Threading.Tasks;

namespace Hexfable.ServerLoad;

/// <summary>HTTP as a script writes it, byte for byte, from an address of its choosing.</summary>
public static class RawRequest
{
    /// <summary>One request on a connection of its own, written by hand so that its path and length go as given.</summary>
    /// <param name="lengthLine">The header that gives the body's length, which is put in place of {0}.</param>
    /// <returns>The status, 0 when the server closed the connection without one, and all that came back.</returns>
    public static async Task<(int Status, string Body)> SendAsync(
        Uri server,
        IPAddress from,
        string method,
        string path,
        string body,
        string lengthLine = "Content-Length: {0}"
    )
    {
        using var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
        socket.Bind(new IPEndPoint(from, 0));
        byte[] content = Encoding.UTF8.GetBytes(body);
        string head =
            $"{method} /{path} HTTP/1.1\r\nHost: {server.Authority}\r\nConnection: close\r\n"
            + string.Format(lengthLine, content.Length)
            + "\r\n\r\n";
        var answer = new MemoryStream();
        var buffer = new byte[16 * 1024];
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(10));
        try
        {
            await socket.ConnectAsync(server.Host, server.Port);
            await socket.SendAsync(Encoding.ASCII.GetBytes(head).Concat(content).ToArray());
            for (int read; (read = await socket.ReceiveAsync(buffer, patience.Token)) > 0; )
                answer.Write(buffer, 0, read);
        }
        catch (Exception e) when (e is SocketException or OperationCanceledException) { }
        string text = Encoding.UTF8.GetString(answer.ToArray());
        return text.Split(' ', 3) is [_, var code, _] && int.TryParse(code, out int status)
            ? (status, text)
            : (0, text);
    }
}
