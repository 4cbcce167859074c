using System;
using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Threading;
using Hexfable.Engine.Audio;

namespace Hexfable.Desktop.Windowing;

/// <summary>
/// Plays the mixer through the sound device. The mixer runs on a thread of its own and keeps the device's queue a
/// stretch ahead, and the device plays from that queue without calling back into the game: so neither a low frame
/// rate, a slow frame nor a collection is heard. Without a device the game runs silently.
/// </summary>
sealed unsafe partial class SoundOutput : IDisposable, ISoundQueue
{
    const ushort Signed16Bit = 0x8010;

    /// <summary>
    /// The device's own buffer, 70 ms. The sound library hands it on whole to the system's sound server, which plays
    /// silence when the next one is late. A short sound is heard after it, since it is mixed into what waits in the
    /// queue behind it: with 93 ms every tap's sound came a tenth of a second after the click. With 46 ms the device
    /// was now and then late on a processor shared with busy work.
    /// </summary>
    const ushort BufferFrames = 3072;

    const int FrameBytes = 2 * sizeof(short);

    /// <summary>
    /// How far ahead the mixer keeps the device's queue: 197 ms, more than two of the device's buffers and a block. The
    /// device takes a whole buffer at a time and plays silence for what is missing, and when it was held up it takes two
    /// back to back. The mixer, like every thread of the game, stops for a collection, which on a busy processor has
    /// lasted a tenth of a second. A tune that starts or stops is heard that much later; a short sound is mixed into
    /// what waits.
    /// </summary>
    static readonly TimeSpan Ahead = TimeSpan.FromSeconds((8192.0 + MixAhead.BlockFrames) / Mixer.SampleRate);

    readonly uint device;
    readonly Mixer? mixer;
    readonly MixAhead? mixing;

    public SoundOutput(Speaker speaker)
    {
        var format = new Sdl.AudioFormat
        {
            SampleRate = Mixer.SampleRate,
            SampleKind = Signed16Bit,
            Channels = 2,
            BufferFrames = BufferFrames,
        };
        device = Sdl.InitSubSystem(Sdl.Audio) == 0 ? Sdl.OpenAudioDevice(null, 0, format, 0, 0) : 0;
        if (device == 0)
            return;

        mixer = new Mixer(speaker.Bank);
        speaker.Sent += mixer.Post;
        mixing = new MixAhead(mixer, this, Ahead, starting: Favour);
        Sdl.PauseAudioDevice(device, 0);
        // At the ordinary priority: a collection that the voicing sets off holds up the mixing too, and must not wait
        // for a thread that the system lets go last.
        new Thread(mixer.PrepareEffects) { IsBackground = true, Name = "Sound preparing" }.Start();
    }

    /// <summary>
    /// Asks Linux to let the mixing thread go before the game's other threads, as the sound library does for its own
    /// device thread. Where the system refuses, as it does for most users, the thread keeps the ordinary share.
    /// </summary>
    static void Favour()
    {
        const int ThisThread = 0,
            Process = 0,
            Favoured = -10;
        if (OperatingSystem.IsLinux())
            _ = SetPriority(Process, ThisThread, Favoured);
    }

    /// <remarks>On Linux a thread's niceness is its own, so this reaches the calling thread alone.</remarks>
    [LibraryImport("libc", EntryPoint = "setpriority")]
    private static partial int SetPriority(int which, int who, int niceness);

    public int QueuedFrames => (int)(Sdl.GetQueuedAudioSize(device) / FrameBytes);

    public void Queue(ReadOnlySpan<short> samples)
    {
        fixed (short* start = samples)
            Sdl.QueueAudio(device, start, (uint)(samples.Length * sizeof(short)));
    }

    /// <remarks>The device is held for the exchange alone; what is put in place was mixed before.</remarks>
    public bool Replace(int waitingFrames, ReadOnlySpan<short> samples)
    {
        var (waitingBytes, bytes) = ((uint)(waitingFrames * FrameBytes), (uint)(samples.Length * sizeof(short)));
        fixed (short* start = samples)
        {
            Sdl.LockAudioDevice(device);
            var isUnchanged = Sdl.GetQueuedAudioSize(device) == waitingBytes;
            if (isUnchanged)
            {
                Sdl.ClearQueuedAudio(device);
                Sdl.QueueAudio(device, start, bytes);
            }
            Sdl.UnlockAudioDevice(device);
            return isUnchanged;
        }
    }

    /// <summary>Lets the sound fade out before the device closes, so that closing the game makes no click.</summary>
    public void Dispose()
    {
        if (mixing is null)
            return;
        mixing.Dispose();
        PlayOut();
        Sdl.CloseAudioDevice(device);
        mixer!.Dispose();
    }

    /// <summary>
    /// Waits, for a while at most, until the device has played what was faded out: until it has taken two buffers of
    /// silence after it, the last of which is what the device still holds when it closes.
    /// </summary>
    void PlayOut()
    {
        var silence = new short[2 * BufferFrames * 2];
        Queue(silence);
        var giveUp = Stopwatch.GetTimestamp() + Stopwatch.Frequency / 2;
        while (QueuedFrames > 0 && Stopwatch.GetTimestamp() < giveUp)
            Thread.Sleep(5);
    }
}
