using System;

namespace Hexfable.Engine.Audio;

/// <summary>A small wooden hall: damped echoes side by side, then blurred.</summary>
static class Reverb
{
    const float Damping = 0.35f;
    const float Blur = 0.6f;

    // Lengths in samples, prime so that no two echoes keep falling together.
    static readonly int[] Echoes = [1031, 1171, 1307, 1453, 1609, 1777];
    static readonly int[] Blurs = [523, 331, 149];

    /// <summary>The time in which the echoes fall by 40 dB. A wetter room is also a larger one.</summary>
    public static float TailSeconds(float room) => room <= 0 ? 0 : 0.1f + 2 * room;

    /// <summary>Adds the room to one channel. <paramref name="spread"/> lengthens the echoes, to set channels apart.</summary>
    /// <param name="scratch">Room for the echoes, at least as long as the channel; what it held is lost.</param>
    public static void Apply(float[] channel, float room, int spread, float[] scratch)
    {
        if (room <= 0)
            return;
        var wet = scratch.AsSpan(0, channel.Length);
        wet.Clear();
        foreach (var length in Echoes)
            AddEcho(channel, wet, length + spread, TailSeconds(room));
        foreach (var length in Blurs)
            BlurBy(wet, length + spread);
        for (var i = 0; i < channel.Length; i++)
            channel[i] += wet[i] * room * 1.5f / Echoes.Length;
    }

    static void AddEcho(float[] dry, Span<float> wet, int length, float tailSeconds)
    {
        var feedback = MathF.Pow(0.01f, length / (tailSeconds * Synthesiser.SampleRate));
        var line = new float[length];
        var dulled = 0f;
        for (var i = 0; i < dry.Length; i++)
        {
            ref var delayed = ref line[i % length];
            dulled += (delayed - dulled) * (1 - Damping);
            wet[i] += dulled;
            delayed = dry[i] + dulled * feedback;
        }
    }

    static void BlurBy(Span<float> signal, int length)
    {
        var line = new float[length];
        for (var i = 0; i < signal.Length; i++)
        {
            ref var delayed = ref line[i % length];
            var fed = signal[i] + delayed * Blur;
            signal[i] = delayed - fed * Blur;
            delayed = fed;
        }
    }
}
