using System;

namespace Hexfable.Engine.Audio;

/// <summary>Loudness in decibels below full scale: the mean power of a sound's loudest tenth of a second.</summary>
public static class Loudness
{
    const int Window = Synthesiser.SampleRate / 10;
    const float BassHertz = 160;

    /// <summary>The loudness that a sound of this kind is brought to. Effects sit just above the music.</summary>
    public static float Of(SoundKind kind) =>
        kind switch
        {
            SoundKind.Tune => -18,
            SoundKind.Jingle => -15,
            _ => -16.5f,
        };

    public static float Measure(float[] left, float[] right) => Measure(left, right, new float[left.Length]);

    /// <param name="scratch">Room for the power at each sample, at least as long as a channel; what it held is lost.</param>
    public static float Measure(ReadOnlySpan<float> left, ReadOnlySpan<float> right, float[] scratch)
    {
        var power = scratch.AsSpan(0, left.Length);
        power.Clear();
        AddHeardPower(left, power);
        AddHeardPower(right, power);
        var (sum, loudest) = (0.0, 0.0);
        for (var i = 0; i < power.Length; i++)
        {
            sum += power[i] - (i >= Window ? power[i - Window] : 0);
            loudest = Math.Max(loudest, sum);
        }
        return 10 * (float)Math.Log10(loudest / (2 * Window));
    }

    /// <summary>Ears and small speakers make little of the bass, so it counts for less.</summary>
    static void AddHeardPower(ReadOnlySpan<float> channel, Span<float> power)
    {
        var bass = 0f;
        for (var i = 0; i < channel.Length; i++)
        {
            bass += (channel[i] - bass) * (MathF.Tau * BassHertz / Synthesiser.SampleRate);
            power[i] += (channel[i] - bass) * (channel[i] - bass);
        }
    }
}
