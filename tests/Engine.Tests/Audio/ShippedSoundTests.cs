/*
 * Renders the sounds of the shipped bank and lists their flaws, so one run names all that fail
 * instead of stopping at the first. Flaws yields a text for each broken rule, and the test passes
 * when the list is empty.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Hexfable.Engine.Audio;
using Xunit;

namespace Hexfable.Engine.Tests.Audio;

public class ShippedSoundTests
{
    [Fact]
    public void Every_sound_is_clean_and_as_loud_as_it_is_meant_to_be() =>
        Assert.Empty(
            SoundBank
                .Shipped.Scores.AsParallel()
                .SelectMany(score => Flaws(score).Select(flaw => $"{score.Name}: {flaw}"))
                .ToList()
        );

    static IEnumerable<string> Flaws(Score score)
    {
        var samples = Synthesiser.Render(score);
        var (left, right) = (Channel(samples, 0), Channel(samples, 1));
        var isTune = score.Kind == SoundKind.Tune;
        if (Math.Abs(left.Length - score.Seconds * Synthesiser.SampleRate) > 2)
            yield return "is not as long as its score says";
        // A tune must last at least 30 s, an effect at most 10 s.
        if (isTune ? score.Seconds < 30 : score.Seconds > 10)
            yield return $"lasts {score.Seconds} s";
        if (Math.Max(Peak(left), Peak(right)) > Synthesiser.Headroom)
            yield return "is too near clipping";
        if (Math.Abs(left.Average()) > 0.003f)
            yield return "is off centre";
        // The target is the loudness of the kind plus the score's own level. The pattern binds the
        // distance from it, without its sign, to miss.
        if (Math.Abs(Loudness.Measure(left, right) - Loudness.Of(score.Kind) - score.Level) is > 1.5f and var miss)
            yield return $"misses its loudness by {miss} dB";
        // Extends the line through the last two samples to the first: 0.10 and 0.11 foretell 0.12,
        // and the start may differ by 0.005.
        if (isTune && Math.Abs(left[0] - 2 * left[^1] + left[^2]) > 0.005f)
            yield return "has a seam";
        if (!isTune && Math.Max(Peak(left[..2]), Peak(left[^1000..])) > 0.005f)
            yield return "does not begin and end in silence";
    }

    static float Peak(float[] channel) => Math.Max(channel.Max(), -channel.Min());

    static float[] Channel(short[] samples, int side)
    {
        var channel = new float[samples.Length / 2];
        for (var i = 0; i < channel.Length; i++)
            channel[i] = samples[i * 2 + side] / (float)short.MaxValue;
        return channel;
    }
}
