using System;
using System.Buffers.Binary;
using System.Numerics;

namespace Hexfable.Engine.Audio;

/// <summary>
/// Interleaved stereo samples held in about half their room, and given back exactly. A sample is kept as how far it
/// falls from the line through the two before it, in a Rice code whose width suits its block; each channel of each
/// block starts afresh, so that reading can begin at any block.
/// </summary>
public sealed class PackedSound
{
    const int BlockFrames = 4096;

    /// <summary>A distance whose quotient reaches this many ones is written whole, in <see cref="WholeBits"/>.</summary>
    const int Escape = 24;

    /// <summary>Enough for the farthest that a 16-bit sample can fall from the line, folded to be positive.</summary>
    const int WholeBits = 18;

    /// <summary>A reader takes 8 bytes at a time, so the last code is followed by this many.</summary>
    const int Padding = sizeof(ulong);

    readonly byte[] bits;

    // For each block, channel by channel: where its codes start, in bits, and their width.
    readonly long[] starts;
    readonly byte[] widths;

    PackedSound(int frames, byte[] bits, long[] starts, byte[] widths) =>
        (Frames, this.bits, this.starts, this.widths) = (frames, bits, starts, widths);

    public static PackedSound Empty { get; } = Pack([]);

    /// <summary>Frames of two samples each.</summary>
    public int Frames { get; }

    /// <summary>The room that the sound takes.</summary>
    public long Bytes => bits.Length + starts.Length * sizeof(long) + widths.Length;

    /// <param name="interleaved">Left and right samples by turns.</param>
    public static PackedSound Pack(ReadOnlySpan<short> interleaved)
    {
        var frames = interleaved.Length / 2;
        var blocks = (frames + BlockFrames - 1) / BlockFrames;
        var (starts, widths) = (new long[blocks * 2], new byte[blocks * 2]);
        var writer = new BitWriter(interleaved.Length * sizeof(short) / 2);
        var distances = new int[Math.Min(frames, BlockFrames)];
        for (var block = 0; block < blocks; block++)
        {
            var first = block * BlockFrames;
            var count = Math.Min(BlockFrames, frames - first);
            for (var channel = 0; channel < 2; channel++)
            {
                var (before, further) = (0, 0);
                for (var i = 0; i < count; i++)
                {
                    int sample = interleaved[(first + i) * 2 + channel];
                    distances[i] = Fold(sample - (2 * before - further));
                    (further, before) = (before, sample);
                }
                var width = WidthFor(distances.AsSpan(0, count));
                (starts[block * 2 + channel], widths[block * 2 + channel]) = (writer.Position, (byte)width);
                foreach (var distance in distances.AsSpan(0, count))
                    writer.Write(distance, width);
            }
        }
        return new(frames, writer.Finish(Padding), starts, widths);
    }

    /// <summary>All the samples, as they were packed.</summary>
    public short[] Unpack()
    {
        var samples = new short[Frames * 2];
        var reader = new Reader(this);
        for (var frame = 0; frame < Frames; frame++)
            (samples[frame * 2], samples[frame * 2 + 1]) = reader.Next();
        return samples;
    }

    static int Fold(int distance) => (distance << 1) ^ (distance >> 31);

    static int Unfold(int folded) => (folded >>> 1) ^ -(folded & 1);

    /// <summary>The width that writes these distances in the fewest bits, found near the one that suits their mean.</summary>
    static int WidthFor(ReadOnlySpan<int> distances)
    {
        long sum = 0;
        foreach (var distance in distances)
            sum += distance;
        var guess = Math.Clamp(BitOperations.Log2((ulong)(sum / Math.Max(distances.Length, 1)) + 1), 0, WholeBits - 1);
        var (best, fewest) = (guess, long.MaxValue);
        for (var width = Math.Max(guess - 1, 0); width <= Math.Min(guess + 1, WholeBits - 1); width++)
        {
            long cost = 0;
            foreach (var distance in distances)
                cost += (distance >> width) < Escape ? (distance >> width) + 1 + width : Escape + WholeBits;
            if (cost < fewest)
                (best, fewest) = (width, cost);
        }
        return best;
    }

    /// <summary>Reads a sound frame by frame, from any frame on. It allocates nothing.</summary>
    public struct Reader(PackedSound sound)
    {
        Channel left,
            right;

        /// <summary>The frame that <see cref="Next"/> gives; past the end, the reader must be moved first.</summary>
        public int Frame { get; private set; } = 0;

        readonly PackedSound Sound => sound;

        public void MoveTo(int frame)
        {
            if (frame < Frame || frame / BlockFrames != Frame / BlockFrames)
            {
                Frame = frame / BlockFrames * BlockFrames;
                (left, right) = (default, default);
            }
            while (Frame < frame)
                Next();
        }

        public (short Left, short Right) Next()
        {
            if (Frame % BlockFrames == 0)
                (left, right) = (Sound.Open(Frame / BlockFrames * 2), Sound.Open(Frame / BlockFrames * 2 + 1));
            Frame++;
            return (left.Next(Sound.bits), right.Next(Sound.bits));
        }
    }

    Channel Open(int index) => new() { Position = starts[index], Width = widths[index] };

    struct Channel
    {
        public long Position;
        public int Width;
        int before,
            further;

        public short Next(byte[] bits)
        {
            var offset = (int)(Position & 7);
            var word = BinaryPrimitives.ReadUInt64BigEndian(bits.AsSpan((int)(Position >> 3))) << offset;
            var ones = Math.Min(BitOperations.LeadingZeroCount(~word), Escape);
            int folded;
            if (ones < Escape)
            {
                var rest = Width == 0 ? 0 : (int)((word << (ones + 1)) >> (64 - Width));
                folded = (ones << Width) | rest;
                Position += ones + 1 + Width;
            }
            else
            {
                folded = (int)((word << Escape) >> (64 - WholeBits));
                Position += Escape + WholeBits;
            }
            var sample = Unfold(folded) + 2 * before - further;
            (further, before) = (before, sample);
            return (short)sample;
        }
    }

    sealed class BitWriter(int capacity)
    {
        byte[] bytes = new byte[Math.Max(capacity, 16)];
        ulong pending;
        int pendingBits;
        int written;

        public long Position => written * 8L + pendingBits;

        public void Write(int folded, int width)
        {
            var quotient = folded >> width;
            if (quotient < Escape)
            {
                Put(((1UL << quotient) - 1) << 1, quotient + 1);
                Put((ulong)folded & ((1UL << width) - 1), width);
            }
            else
            {
                Put((1UL << Escape) - 1, Escape);
                Put((ulong)folded, WholeBits);
            }
        }

        public byte[] Finish(int padding)
        {
            if (pendingBits > 0)
                Put(0, 8 - pendingBits % 8);
            var finished = new byte[written + padding];
            bytes.AsSpan(0, written).CopyTo(finished);
            return finished;
        }

        /// <summary>Appends the lowest <paramref name="count"/> bits of the value, highest first.</summary>
        void Put(ulong value, int count)
        {
            pending = (pending << count) | value;
            pendingBits += count;
            while (pendingBits >= 8)
            {
                if (written == bytes.Length)
                    Array.Resize(ref bytes, bytes.Length * 2);
                pendingBits -= 8;
                bytes[written++] = (byte)(pending >> pendingBits);
            }
        }
    }
}
