using System;
using System.Linq;
using Hexfable.Engine.Audio;
using Xunit;

namespace Hexfable.Engine.Tests.Audio;

public sealed class PackedSoundTests
{
    public static TheoryData<string> Kinds => ["none", "one frame", "silence", "extremes", "noise", "steps"];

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
    public void A_tune_comes_back_exactly_in_less_than_half_its_room()
    {
        var score = SoundBank.Shipped.Scores.First(score => score.Kind == SoundKind.Tune);
        var samples = Synthesiser.Render(score);
        var packed = PackedSound.Pack(samples);
        Assert.Equal(samples, packed.Unpack());
        Assert.InRange(packed.Bytes, 1, samples.Length * sizeof(short) / 2);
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
}
