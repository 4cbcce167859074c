using System;
using System.Collections.Concurrent;
using System.Collections.Generic;
using System.Diagnostics;
using System.Threading;
using System.Threading.Tasks;

namespace Hexfable.Engine.Audio;

/// <summary>
/// Turns audio commands into samples. The game posts from its thread, and one other thread fills.
/// A clip is voiced in the background when first played, unless it was prepared, and starts as soon as it is ready.
/// </summary>
public sealed class Mixer(SoundBank bank) : IDisposable
{
    public const int SampleRate = Synthesiser.SampleRate;

    const int MaxVoices = 48;
    const int BlockSamples = 1024;

    /// <summary>The loudest that the limiter lets a sample be, as a share of full scale.</summary>
    public const float Ceiling = 0.95f;

    /// <summary>How much of the way back to full gain the limiter goes in a frame: about a tenth of a second in all.</summary>
    const float Recovery = 1 / (0.1f * SampleRate);

    readonly ConcurrentQueue<AudioCommand> commands = [];
    readonly ConcurrentDictionary<AudioClip, Task<PackedSound>> voiced = [];
    readonly CancellationTokenSource closing = new();
    readonly List<MixerVoice> voices = [];
    readonly float[] block = new float[BlockSamples];

    /// <summary>The sounds that the last splice mixed in, which go back to their start if it is taken back.</summary>
    readonly List<MixerVoice> spliced = [];
    bool isSpliceTakenBack;
    float limiterGain = 1;

    public void Post(AudioCommand command)
    {
        commands.Enqueue(command);
        Posted?.Invoke();
    }

    /// <summary>Something was posted, on the thread that posted it.</summary>
    public event Action? Posted;

    /// <summary>Has a clip voiced ahead of its first use. The task gives its samples, packed: a tune takes megabytes.</summary>
    public Task<PackedSound> Prepare(AudioClip clip) =>
        voiced.GetOrAdd(clip, static (clip, self) => self.Voice(clip), this);

    /// <summary>
    /// Voices every sound of the bank but the tunes, one after another on the calling thread, so that no tap waits for
    /// its sound to be made. A tune takes seconds to voice and megabytes to keep, and starts after the queue anyway.
    /// After each sound it rests as long as the sound took, so that on a processor which the game shares with other
    /// work it takes no more than half, and leaves the sound library's threads their turns.
    /// </summary>
    public void PrepareEffects()
    {
        foreach (var score in bank.Scores)
        {
            if (closing.IsCancellationRequested)
                return;
            if (score.Kind == SoundKind.Tune)
                continue;
            var started = Stopwatch.GetTimestamp();
            voiced.GetOrAdd(AudioClip.Named(score.Name), static (_, score) => VoicedNow(score), score);
            closing.Token.WaitHandle.WaitOne(Stopwatch.GetElapsedTime(started));
        }
    }

    /// <summary>Writes the next stretch of sound as interleaved stereo. It never waits and never clips.</summary>
    public void Fill(Span<short> output)
    {
        // The sounds of a splice taken back are mixed here with the rest, from where they were taken back to.
        isSpliceTakenBack = false;
        spliced.Clear();
        ObeyPosted();
        for (var start = 0; start < output.Length; start += BlockSamples)
        {
            var mix = block.AsSpan(0, Math.Min(BlockSamples, output.Length - start));
            mix.Clear();
            foreach (var voice in voices)
                voice.AddTo(mix);
            Limit(mix, output[start..]);
        }
        voices.RemoveAll(static voice => voice.HasEnded);
    }

    /// <summary>Whether anything was posted since the last fill or splice.</summary>
    public bool HasPosts => !commands.IsEmpty;

    /// <summary>
    /// Obeys what was posted, and plays the sounds that it starts and that do not loop into <paramref name="waiting"/>,
    /// interleaved stereo already mixed and yet to be heard: so they are heard at once rather than after it, whether
    /// they are a source's one-shots or its own clip. They go on from its end at the next fill, which the other
    /// commands wait for, the fading of a clip that a new one replaces among them. Only the new sounds are added here;
    /// where they would clip they are turned down for that block, as far as the limiter's ceiling asks.
    /// </summary>
    public void Splice(Span<short> waiting)
    {
        if (!isSpliceTakenBack)
            spliced.Clear();
        isSpliceTakenBack = false;
        var before = voices.Count;
        ObeyPosted();
        for (var i = before; i < voices.Count; i++)
            if (!voices[i].Loops)
                spliced.Add(voices[i]);
        foreach (var voice in spliced)
            voice.Mark();
        for (var start = 0; start < waiting.Length; start += BlockSamples)
        {
            var mix = block.AsSpan(0, Math.Min(BlockSamples, waiting.Length - start));
            mix.Clear();
            foreach (var voice in spliced)
                voice.AddTo(mix);
            var into = waiting.Slice(start, mix.Length);
            var gain = RoomFor(mix, into);
            for (var i = 0; i < mix.Length; i++)
                into[i] = (short)Math.Clamp(into[i] + gain * mix[i] * short.MaxValue, short.MinValue, short.MaxValue);
        }
    }

    /// <summary>
    /// Takes back the last splice, whose stretch the device took in part before it could be put in place of what
    /// waited: the sounds that it mixed in go back to their start, and the next splice mixes them in again.
    /// </summary>
    public void TakeBackSplice()
    {
        foreach (var voice in spliced)
            voice.Rewind();
        isSpliceTakenBack = true;
    }

    /// <summary>The largest share of <paramref name="added"/> that takes no sample of <paramref name="mixed"/> past the ceiling.</summary>
    static float RoomFor(ReadOnlySpan<float> added, ReadOnlySpan<short> mixed)
    {
        var gain = 1f;
        for (var i = 0; i < added.Length; i++)
        {
            var (already, more) = (mixed[i] / (float)short.MaxValue, added[i]);
            if (Math.Abs(already + gain * more) > Ceiling)
                gain = Math.Clamp((MathF.CopySign(Ceiling, more) - already) / more, 0, gain);
        }
        return gain;
    }

    public void Dispose() => closing.Cancel();

    Task<PackedSound> Voice(AudioClip clip) =>
        Task.Run(() => bank.Find(clip) is { } score ? Voiced(score) : PackedSound.Empty, closing.Token);

    static PackedSound Voiced(Score score) => PackedSound.Pack(Synthesiser.Render(score));

    /// <summary>Voices on the calling thread; a sound that can't be voiced is silent, as when it is voiced in the background.</summary>
    static Task<PackedSound> VoicedNow(Score score)
    {
        try
        {
            return Task.FromResult(Voiced(score));
        }
        catch (Exception error)
        {
            return Task.FromException<PackedSound>(error);
        }
    }

    void ObeyPosted()
    {
        while (commands.TryDequeue(out var command))
            Obey(command);
    }

    void Obey(AudioCommand command)
    {
        foreach (var voice in voices)
        {
            if (voice.Source != command.Source)
                continue;
            voice.Adjust(command);
            if (command.Kind == AudioCommandKind.Stop || (command.Kind == AudioCommandKind.Play && !voice.IsOneShot))
                voice.FadeOut();
        }
        if (command is not { Kind: AudioCommandKind.Play or AudioCommandKind.OneShot, Clip: { } clip })
            return;
        if (voices.Count >= MaxVoices)
            voices.Find(static voice => voice is { IsOneShot: true, IsFading: false })?.FadeOut();
        voices.Add(new MixerVoice(Prepare(clip), command));
    }

    void Limit(ReadOnlySpan<float> mix, Span<short> output)
    {
        for (var i = 0; i + 1 < mix.Length; i += 2)
        {
            var peak = Math.Max(Math.Abs(mix[i]), Math.Abs(mix[i + 1]));
            limiterGain += (1 - limiterGain) * Recovery;
            if (peak * limiterGain > Ceiling)
                limiterGain = Ceiling / peak;
            output[i] = (short)(mix[i] * limiterGain * short.MaxValue);
            output[i + 1] = (short)(mix[i + 1] * limiterGain * short.MaxValue);
        }
    }
}
