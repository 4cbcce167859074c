namespace Hexfable.Engine.Audio;

/// <summary>Loudness in decibels below full scale: the mean power of a sound's loudest tenth of a second.</summary>
public static class Loudness
{
    const int Window = Synthesiser.SampleRate / 10;

    /// <summary>The loudness that a sound of this kind is brought to. Effects sit just above the music.</summary>
    public static float Of(SoundKind kind) =>
        kind switch
        {
            SoundKind.Tune => -18,
            SoundKind.Jingle => -15,
            _ => -16.5f,
        };

    public static float Measure(ReadOnlySpan<float> left, ReadOnlySpan<float> right)
    {
        var (sum, loudest) = (0.0, 0.0);
        for (var i = 0; i < left.Length; i++)
        {
            sum += left[i] * left[i] + right[i] * right[i];
            if (i >= Window)
                sum -= left[i - Window] * left[i - Window] + right[i - Window] * right[i - Window];
            loudest = Math.Max(loudest, sum);
        }
        return 10 * (float)Math.Log10(loudest / (2 * Window));
    }
}
