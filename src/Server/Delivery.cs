using System;
using System.Buffers.Binary;
using System.Diagnostics;
using System.Net.Sockets;
using System.Text;
using System.Threading;
using System.Threading.Tasks;
using Microsoft.AspNetCore.Connections.Features;
using Microsoft.AspNetCore.Http;

namespace Hexfable.Server;

/// <summary>
/// Hands an answer over no faster than its reader takes it, and holds the request until the reader has a long one, so
/// that the limits on requests under way count a slow reader too. A reader that takes less than a modest rate is cut off, and
/// what the kernel still holds for it is thrown away at once rather than sent on at its pace.
/// </summary>
static class Delivery
{
    /// <summary>A phone on a poor network reads many times faster; a script that reads a byte now and then, not.</summary>
    public const int LeastBytesASecond = 4 * 1024;

    const int Piece = 16 * 1024;

    static readonly TimeSpan PieceTime = TimeSpan.FromSeconds((double)Piece / LeastBytesASecond);

    static readonly TimeSpan LongestPoll = TimeSpan.FromMilliseconds(200);

    public static async Task WriteAsync(HttpContext context, string body)
    {
        byte[] bytes = Encoding.UTF8.GetBytes(body);
        var response = context.Response;
        response.ContentLength = bytes.Length;
        var socket = context.Features.Get<IConnectionSocketFeature>()?.Socket;
        try
        {
            for (int at = 0; at < bytes.Length; at += Piece)
            {
                using var late = CancellationTokenSource.CreateLinkedTokenSource(context.RequestAborted);
                late.CancelAfter(PieceTime);
                await response.Body.WriteAsync(bytes.AsMemory(at, Math.Min(Piece, bytes.Length - at)), late.Token);
            }
            await response.CompleteAsync();
            // A short answer is not worth the wait: the kernel takes it whole, and holds little of it.
            if (bytes.Length > Piece && socket is not null && !await TakenAsync(socket, context.RequestAborted))
                CutOff(context, socket);
        }
        catch (OperationCanceledException)
        {
            CutOff(context, socket);
        }
    }

    /// <summary>Waits until the reader's side has acknowledged every byte, as long as it takes a piece in time.</summary>
    /// <returns>False when the reader fell behind.</returns>
    static async Task<bool> TakenAsync(Socket socket, CancellationToken token)
    {
        var poll = TimeSpan.FromMilliseconds(2);
        var sincePiece = Stopwatch.StartNew();
        long pieceFrom = 0;
        while (Undelivered(socket) is { Pending: true } progress)
        {
            if (progress.Acknowledged - pieceFrom >= Piece)
            {
                pieceFrom = progress.Acknowledged;
                sincePiece.Restart();
            }
            else if (sincePiece.Elapsed > PieceTime)
                return false;
            await Task.Delay(poll, token);
            poll = TimeSpan.FromTicks(Math.Min(2 * poll.Ticks, LongestPoll.Ticks));
        }
        return true;
    }

    /// <summary>
    /// Whether the kernel still holds bytes for the reader, sent or not, and how many the reader has acknowledged in
    /// all, from the connection's TCP information; null where that cannot be read.
    /// </summary>
    static (bool Pending, long Acknowledged)? Undelivered(Socket socket)
    {
        const int Tcp = 6,
            TcpInfo = 11;
        if (!OperatingSystem.IsLinux())
            return null;
        Span<byte> info = stackalloc byte[160];
        try
        {
            if (socket.GetRawSocketOption(Tcp, TcpInfo, info) < 148)
                return null;
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException)
        {
            return null;
        }
        uint unacknowledgedSegments = BinaryPrimitives.ReadUInt32LittleEndian(info[24..]);
        uint notSentBytes = BinaryPrimitives.ReadUInt32LittleEndian(info[144..]);
        long acknowledged = (long)BinaryPrimitives.ReadUInt64LittleEndian(info[120..]);
        return (unacknowledgedSegments + notSentBytes > 0, acknowledged);
    }

    /// <summary>Closes the connection with a reset, which frees at once what the kernel held for it.</summary>
    static void CutOff(HttpContext context, Socket? socket)
    {
        try
        {
            socket?.LingerState = new LingerOption(true, 0);
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException) { }
        context.Abort();
    }
}
