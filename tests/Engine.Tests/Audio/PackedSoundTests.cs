using System;
using System.Linq;
using Hexfable.Engine.Audio;
using Xunit;

namespace Hexfable.Engine.Tests.Audio;

public sealed class PackedSoundTests
{
    public static TheoryData<string> Kinds => ["none", "one frame", "silence", "extremes", "leaps", "noise", "steps"];

    [Theory, MemberData(nameof(Kinds))]
    public void Any_samples_come_back_exactly_from_any_frame_on(string kind)
    {
        var samples = Samples(kind);
        var packed = PackedSound.Pack(samples);
        Assert.Equal(samples, packed.Unpack());

        // A voice reads on from wherever a loop or a pitch puts it.
        var chance = new Random(7);
        var reader = new PackedSound.Reader(packed);
        for (var jump = 0; jump < 50 && packed.Frames > 0; jump++)
        {
            var frame = chance.Next(packed.Frames);
            reader.MoveTo(frame);
            for (; frame < Math.Min(packed.Frames, reader.Frame + chance.Next(1, 9000)); frame++)
                Assert.Equal((samples[frame * 2], samples[frame * 2 + 1]), reader.Next());
        }
    }

    [Fact]
    public void A_tune_comes_back_exactly_in_a_third_of_its_room()
    {
        var score = SoundBank.Shipped.Scores.First(score => score.Kind == SoundKind.Tune);
        var samples = Synthesiser.Render(score);
        var packed = PackedSound.Pack(samples);
        Assert.Equal(samples, packed.Unpack());
        Assert.InRange(packed.Bytes, 1, samples.Length * sizeof(short) / 3);
    }

    static short[] Samples(string kind)
    {
        var chance = new Random(kind.Length);
        return kind switch
        {
            "none" => [],
            "one frame" => [short.MinValue, short.MaxValue],
            "silence" => new short[9000],
            // The farthest that a sample can fall from the line through the two before it.
            "extremes" => [.. Enumerable.Range(0, 10_000).Select(i => i % 3 == 0 ? short.MaxValue : short.MinValue)],
            "leaps" => Leaps(chance),
            "noise" =>
            [
                .. Enumerable.Range(0, 20_001 * 2).Select(_ => (short)chance.Next(short.MinValue, short.MaxValue + 1)),
            ],
            _ =>
            [
                .. Enumerable
                    .Range(0, 12_345 * 2)
                    .Select(i => (short)((i / 2000 % 7 - 3) * 9000 + chance.Next(-40, 40))),
            ],
        };
    }

    /// <summary>
    /// A wave so smooth that four samples foretell the next, until it leaps across the whole range. One channel
    /// follows the other closely, so that it is kept as the difference: the right in the first blocks, the left after.
    /// </summary>
    static short[] Leaps(Random chance)
    {
        const int Frames = 12_000,
            Swap = 8192;
        var samples = new short[Frames * 2];
        for (var frame = 0; frame < Frames; frame++)
        {
            var wave = (int)(short.MaxValue * MathF.Sin(frame * 0.2f)) * (frame < 6008 ? 1 : -1);
            var near = (short)Math.Clamp(wave + chance.Next(-200, 200), short.MinValue, short.MaxValue);
            (samples[frame * 2], samples[frame * 2 + 1]) = frame < Swap ? ((short)wave, near) : (near, (short)wave);
        }
        return samples;
    }
}
