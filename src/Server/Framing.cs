using System;
using System.Buffers;
using System.IO.Pipelines;
using System.Text;
using System.Threading;
using System.Threading.Tasks;
using Microsoft.AspNetCore.Connections;

namespace Hexfable.Server;

/// <summary>
/// Closes a connection whose request gives its length with a sign, as <c>+51</c>. The server would read it as 51; a
/// proxy in front may read it otherwise, or pass it on, and then the two would disagree on where a request ends.
/// </summary>
static class Framing
{
    static readonly byte[] Name = "content-length:"u8.ToArray();

    /// <summary>Kestrel's connection middleware: reads what comes in before HTTP does.</summary>
    public static ConnectionDelegate RefuseSignedLengths(ConnectionDelegate next) =>
        connection =>
        {
            connection.Transport = new Checked(
                connection.Transport,
                new Reader(connection.Transport.Input, connection)
            );
            return next(connection);
        };

    /// <summary>Whether a header line in what has come gives a length with a sign.</summary>
    /// <remarks>
    /// The HTTP parser hands back what it has not read yet, so a line that is cut off here is read whole next time.
    /// A header line starts what came, or follows a line feed.
    /// </remarks>
    public static bool HasSignedLength(ReadOnlySequence<byte> received) => HasSignedLength(received, out _);

    /// <param name="received">What has come, from the start of a line.</param>
    /// <param name="lastLine">Where the last line of it starts, which may not have come whole.</param>
    static bool HasSignedLength(ReadOnlySequence<byte> received, out long lastLine)
    {
        var reader = new SequenceReader<byte>(received);
        do
        {
            lastLine = reader.Consumed;
            if (IsNamed(ref reader))
            {
                reader.Advance(Name.Length);
                reader.AdvancePastAny((byte)' ', (byte)'\t');
                if (reader.TryPeek(out byte first) && first is (byte)'+' or (byte)'-')
                    return true;
            }
        } while (reader.TryAdvanceTo((byte)'\n'));
        return false;
    }

    static bool IsNamed(ref SequenceReader<byte> reader)
    {
        Span<byte> next = stackalloc byte[Name.Length];
        return reader.TryCopyTo(next) && Ascii.EqualsIgnoreCase(next, Name);
    }

    sealed class Checked(IDuplexPipe inner, PipeReader input) : IDuplexPipe
    {
        public PipeReader Input { get; } = input;
        public PipeWriter Output => inner.Output;
    }

    /// <remarks>
    /// What came is looked at only once, up to its last line, which may be cut off: requests that come many at a time
    /// wait in the pipe while the first are answered, and reading them all again for each would cost the square of
    /// their number.
    /// </remarks>
    sealed class Reader(PipeReader inner, ConnectionContext connection) : PipeReader
    {
        ReadOnlySequence<byte> last;

        /// <summary>How much of what the parser has yet to read is known to hold no length with a sign.</summary>
        long looked;

        public override async ValueTask<ReadResult> ReadAsync(CancellationToken cancellationToken = default) =>
            Check(await inner.ReadAsync(cancellationToken));

        public override bool TryRead(out ReadResult result)
        {
            if (!inner.TryRead(out result))
                return false;
            result = Check(result);
            return true;
        }

        ReadResult Check(ReadResult result)
        {
            last = result.Buffer;
            long from = Math.Min(looked, last.Length);
            if (!HasSignedLength(last.Slice(from), out long lastLine))
            {
                looked = from + lastLine;
                return result;
            }
            connection.Abort(new ConnectionAbortedException("A length with a sign."));
            throw new ConnectionAbortedException("A length with a sign.");
        }

        void Consumed(SequencePosition consumed)
        {
            looked = Math.Max(0, looked - last.Slice(last.Start, consumed).Length);
            last = default;
        }

        public override void AdvanceTo(SequencePosition consumed)
        {
            Consumed(consumed);
            inner.AdvanceTo(consumed);
        }

        public override void AdvanceTo(SequencePosition consumed, SequencePosition examined)
        {
            Consumed(consumed);
            inner.AdvanceTo(consumed, examined);
        }

        public override void CancelPendingRead() => inner.CancelPendingRead();

        public override void Complete(Exception? exception = null) => inner.Complete(exception);
    }
}
