using System;
using System.Linq;

namespace Hexfable.Engine.Audio;

/// <summary>Voices a score. The same score always gives the same samples.</summary>
public static class Synthesiser
{
    public const int SampleRate = 44100;

    /// <summary>No sample of a sound goes above this share of full scale.</summary>
    public const float Headroom = 0.7f;

    const int RoomSpread = 37;
    const int FadeFrames = SampleRate / 50;

    /// <summary>The sound as interleaved stereo, brought to the loudness of its kind.</summary>
    /// <remarks>
    /// A tune's channels are large objects, so few are made: the room and the measure of loudness share one scratch
    /// channel, and the ring of a tune is laid under its beginning in place.
    /// </remarks>
    public static short[] Render(Score score)
    {
        var frames = Frames(Math.Max(score.RingingSeconds, score.Seconds));
        var (left, right, scratch) = (new float[frames], new float[frames], new float[frames]);
        foreach (var track in score.Tracks)
            Play(track, left, right);
        Reverb.Apply(left, score.Room, spread: 0, scratch);
        Reverb.Apply(right, score.Room, RoomSpread, scratch);
        var length = Finish(left, score);
        Finish(right, score);

        var gain = GainFor(score, left.AsSpan(0, length), right.AsSpan(0, length), scratch) * short.MaxValue;
        var samples = new short[length * 2];
        for (var i = 0; i < length; i++)
            (samples[i * 2], samples[i * 2 + 1]) = ((short)(left[i] * gain), (short)(right[i] * gain));
        return samples;
    }

    static int Frames(double seconds) => (int)Math.Round(seconds * SampleRate);

    static void Play(Track track, float[] left, float[] right)
    {
        var (toRight, toLeft) = MathF.SinCos((track.Pan + 1) * MathF.PI / 4);
        foreach (var alike in track.Notes.GroupBy(note => Likeness(track.Instrument, note)))
        {
            var samples = NoteVoicer.Voice(track.Instrument, alike.First());
            foreach (var note in alike)
            {
                Add(samples, left.AsSpan(Frames(note.Start)), note.Gain * toLeft);
                Add(samples, right.AsSpan(Frames(note.Start)), note.Gain * toRight);
            }
        }
    }

    /// <summary>Equal for notes that sound the same but for their gain, which are then voiced only once.</summary>
    static (string, int) Likeness(Instrument instrument, Note note) =>
        (string.Join('>', note.Pitches), instrument.IsStruck && note.Pitches.Count == 1 ? 0 : Frames(note.Seconds));

    static void Add(ReadOnlySpan<float> samples, Span<float> channel, float gain)
    {
        var count = Math.Min(samples.Length, channel.Length);
        for (var i = 0; i < count; i++)
            channel[i] += samples[i] * gain;
    }

    /// <summary>Ends a channel in silence. What rings on after a tune's last bar is laid under its first: no seam.</summary>
    /// <returns>How much of the channel is heard.</returns>
    static int Finish(float[] channel, Score score)
    {
        for (var i = 0; i < Math.Min(FadeFrames, channel.Length); i++)
            channel[^(i + 1)] *= (float)i / FadeFrames;
        if (score.Kind != SoundKind.Tune)
            return channel.Length;
        var loop = Math.Min(Frames(score.WrittenSeconds), channel.Length);
        for (var start = loop; start < channel.Length; start += loop)
            Add(channel.AsSpan(start), channel.AsSpan(0, loop), 1);
        return loop;
    }

    static float GainFor(Score score, ReadOnlySpan<float> left, ReadOnlySpan<float> right, float[] scratch)
    {
        var loudness = Loudness.Measure(left, right, scratch);
        var wanted = MathF.Pow(10, (Loudness.Of(score.Kind) + score.Level - loudness) / 20);
        var peak = Math.Max(Math.Max(Max(left), -Min(left)), Math.Max(Max(right), -Min(right)));
        return peak > 0 ? Math.Min(wanted, Headroom / peak) : 0;
    }

    static float Max(ReadOnlySpan<float> values)
    {
        var most = values[0];
        foreach (var value in values)
            most = value > most ? value : most;
        return most;
    }

    static float Min(ReadOnlySpan<float> values)
    {
        var least = values[0];
        foreach (var value in values)
            least = value < least ? value : least;
        return least;
    }
}
