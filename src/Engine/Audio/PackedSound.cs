using System;
using System.Buffers.Binary;
using System.Numerics;

namespace Hexfable.Engine.Audio;

/// <summary>
/// Interleaved stereo samples held in about a third of their room, and given back exactly. In each block a channel is
/// kept as how far each sample falls from where the few before it point, in a Rice code whose width suits the block;
/// where the two channels move alike, one of them is kept as its difference from the other. Each block starts afresh,
/// so that reading can begin at any block.
/// </summary>
public sealed class PackedSound
{
    const int BlockFrames = 4096;

    /// <summary>A distance whose quotient reaches this many ones is written whole, in <see cref="WholeBits"/>.</summary>
    const int Escape = 24;

    /// <summary>
    /// The low bits of a distance that is written whole. Reading works in whole numbers that wrap, and a sample is
    /// the lowest 16 bits of what it finds, so 17 would do; a distance of more only comes back too far by a multiple
    /// that leaves those bits as they were.
    /// </summary>
    const int WholeBits = 18;

    /// <summary>A reader takes 8 bytes at a time, so the last code is followed by this many.</summary>
    const int Padding = sizeof(ulong);

    // How each block's channel is kept, in one byte: the width of its codes, the order of its guess, and whether it
    // is the difference from the other channel.
    const int WidthMask = 0x1F;
    const int OrderShift = 5;
    const int OrderMask = 0x3;
    const int DifferenceFlag = 0x80;

    readonly byte[] bits;

    // For each block, channel by channel: where its codes start, in bits, and how they are kept.
    readonly long[] starts;
    readonly byte[] forms;

    PackedSound(int frames, byte[] bits, long[] starts, byte[] forms) =>
        (Frames, this.bits, this.starts, this.forms) = (frames, bits, starts, forms);

    public static PackedSound Empty { get; } = Pack([]);

    /// <summary>Frames of two samples each.</summary>
    public int Frames { get; }

    /// <summary>The room that the sound takes.</summary>
    public long Bytes => bits.Length + starts.Length * sizeof(long) + forms.Length;

    /// <param name="interleaved">Left and right samples by turns.</param>
    public static PackedSound Pack(ReadOnlySpan<short> interleaved)
    {
        var frames = interleaved.Length / 2;
        var blocks = (frames + BlockFrames - 1) / BlockFrames;
        var (starts, forms) = (new long[blocks * 2], new byte[blocks * 2]);
        var writer = new BitWriter(interleaved.Length * sizeof(short) / 3);
        var length = Math.Min(frames, BlockFrames);
        var (left, right, difference) = (new int[length], new int[length], new int[length]);
        var distances = new int[length];
        for (var block = 0; block < blocks; block++)
        {
            var first = block * BlockFrames;
            var count = Math.Min(BlockFrames, frames - first);
            for (var i = 0; i < count; i++)
            {
                (left[i], right[i]) = (interleaved[(first + i) * 2], interleaved[(first + i) * 2 + 1]);
                difference[i] = right[i] - left[i];
            }
            var (l, r, d) = (
                Steadiest(left.AsSpan(0, count)),
                Steadiest(right.AsSpan(0, count)),
                Steadiest(difference.AsSpan(0, count))
            );
            // One channel at most is kept as the difference, so that the other can be read first. A channel's codes
            // take about the logarithm of its mean distance in bits each.
            var (plain, rightAsDifference, leftAsDifference) = (l.Bits + r.Bits, l.Bits + d.Bits, d.Bits + r.Bits);
            if (rightAsDifference < plain && rightAsDifference <= leftAsDifference)
            {
                Write(block * 2, left, l.Order, isDifference: false);
                Write(block * 2 + 1, difference, d.Order, isDifference: true);
            }
            else if (leftAsDifference < plain)
            {
                Write(block * 2, difference, d.Order, isDifference: true);
                Write(block * 2 + 1, right, r.Order, isDifference: false);
            }
            else
            {
                Write(block * 2, left, l.Order, isDifference: false);
                Write(block * 2 + 1, right, r.Order, isDifference: false);
            }

            void Write(int index, int[] signal, int order, bool isDifference)
            {
                Distances(signal.AsSpan(0, count), order, distances);
                var width = WidthFor(distances.AsSpan(0, count));
                var form = width | (order - 1) << OrderShift | (isDifference ? DifferenceFlag : 0);
                (starts[index], forms[index]) = (writer.Position, (byte)form);
                foreach (var distance in distances.AsSpan(0, count))
                    writer.Write(distance, width);
            }
        }
        return new(frames, writer.Finish(Padding), starts, forms);
    }

    /// <summary>
    /// The order of guess that misses the signal by the least in all, and roughly how many bits a code then takes.
    /// </summary>
    static (int Order, double Bits) Steadiest(ReadOnlySpan<int> signal)
    {
        var trend = new Trend();
        long first = 0,
            second = 0,
            third = 0,
            fourth = 0;
        foreach (var sample in signal)
        {
            var misses = trend.Add(sample);
            (first, second, third, fourth) = (
                first + Fold(misses.X),
                second + Fold(misses.Y),
                third + Fold(misses.Z),
                fourth + Fold(misses.W)
            );
        }
        var (order, least) = (1, first);
        foreach (var (candidate, sum) in (ReadOnlySpan<(int, long)>)[(2, second), (3, third), (4, fourth)])
            if (sum < least)
                (order, least) = (candidate, sum);
        return (order, Math.Log2((double)least / Math.Max(signal.Length, 1) + 1));
    }

    /// <summary>How far each sample falls from the guess of the given order, folded to be positive.</summary>
    static void Distances(ReadOnlySpan<int> signal, int order, int[] distances)
    {
        var trend = new Trend();
        for (var i = 0; i < signal.Length; i++)
        {
            var misses = trend.Add(signal[i]);
            distances[i] = Fold(
                order switch
                {
                    1 => misses.X,
                    2 => misses.Y,
                    3 => misses.Z,
                    _ => misses.W,
                }
            );
        }
    }

    /// <summary>
    /// The last sample of a channel and how it has been changing: the step to it, the change of that step, and the
    /// change of that. Carrying them on guesses the next sample; the higher the order, the more of them are carried.
    /// </summary>
    struct Trend
    {
        int before,
            step,
            bend,
            twist;

        public readonly int Guess(int order) =>
            order switch
            {
                1 => before,
                2 => before + step,
                3 => before + step + bend,
                _ => before + step + bend + twist,
            };

        /// <returns>How far the sample falls from the guesses of orders 1 to 4.</returns>
        public (int X, int Y, int Z, int W) Add(int sample)
        {
            var nextStep = sample - before;
            var nextBend = nextStep - step;
            var nextTwist = nextBend - bend;
            var misses = (nextStep, nextBend, nextTwist, nextTwist - twist);
            (before, step, bend, twist) = (sample, nextStep, nextBend, nextTwist);
            return misses;
        }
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
            var (l, r) = (left.Next(Sound.bits), right.Next(Sound.bits));
            if (right.IsDifference)
                r += l;
            else if (left.IsDifference)
                l = r - l;
            return ((short)l, (short)r);
        }
    }

    Channel Open(int index) =>
        new()
        {
            Position = starts[index],
            Width = forms[index] & WidthMask,
            Order = (forms[index] >> OrderShift & OrderMask) + 1,
            IsDifference = (forms[index] & DifferenceFlag) != 0,
        };

    struct Channel
    {
        public long Position;
        public int Width;
        public int Order;
        public bool IsDifference;
        Trend trend;

        public int Next(byte[] bits)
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
            var sample = Unfold(folded) + trend.Guess(Order);
            trend.Add(sample);
            return sample;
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
                Put((ulong)folded & ((1UL << WholeBits) - 1), WholeBits);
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
