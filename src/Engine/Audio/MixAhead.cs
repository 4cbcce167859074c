using System;
using System.Threading;

namespace Hexfable.Engine.Audio;

/// <summary>Where mixed sound waits for a device, which takes it at its own pace on a thread of its own.</summary>
public interface ISoundQueue
{
    /// <summary>How many stereo frames wait to be played.</summary>
    int QueuedFrames { get; }

    /// <summary>Adds interleaved stereo samples after those that wait.</summary>
    void Queue(ReadOnlySpan<short> samples);

    /// <summary>
    /// Puts <paramref name="samples"/> in place of what waits, if the device has taken none of the frames that
    /// waited when it was last asked, <paramref name="waitingFrames"/>; false, and nothing changed, if it has. The device
    /// is held only for the exchange: a thread that the runtime stops for a collection while it holds the device
    /// would silence it.
    /// </summary>
    bool Replace(int waitingFrames, ReadOnlySpan<short> samples);
}

/// <summary>
/// Keeps a device's queue a stretch ahead of what it plays, mixing on a thread of its own. The device then never waits
/// for the game's code: a collection, a frame that holds the processor or a slow mix is heard only when it outlasts the
/// stretch. A short sound that is played is mixed into what waits, so that it is heard within a turn of the mixer and
/// the device's own buffer; other changes, such as a tune that starts or stops, are heard after the stretch.
/// </summary>
public sealed class MixAhead : IDisposable
{
    /// <summary>What one turn of the mixer makes, in stereo frames: 12 ms.</summary>
    public const int BlockFrames = 512;

    readonly Mixer mixer;
    readonly ISoundQueue queue;
    readonly int aheadFrames;
    readonly TimeSpan turn;
    readonly short[] block = new short[BlockFrames * 2];

    /// <summary>What was last queued, oldest first, as much as can wait at once: the stretch and a block.</summary>
    readonly short[] recent;
    readonly short[] rewritten;
    readonly ManualResetEventSlim closing = new();
    readonly AutoResetEvent woken = new(false);
    readonly Thread thread;
    readonly Action? starting;

    /// <param name="ahead">How much sound the queue holds at the end of each turn, at least.</param>
    /// <param name="starting">Runs first on the mixing thread, where a host may ask the system to favour it.</param>
    public MixAhead(Mixer mixer, ISoundQueue queue, TimeSpan ahead, Action? starting = null)
    {
        (this.mixer, this.queue, this.starting) = (mixer, queue, starting);
        aheadFrames = (int)(ahead.TotalSeconds * Mixer.SampleRate);
        recent = new short[(aheadFrames + BlockFrames) * 2];
        rewritten = new short[recent.Length];
        // Often enough that a late turn still finds most of the stretch waiting. A sound that is played is mixed in at
        // once, since a post wakes the mixing.
        turn = TimeSpan.FromMilliseconds(Math.Min(ahead.TotalMilliseconds / 8, 10));
        mixer.Posted += Wake;
        thread = new Thread(Run) { IsBackground = true, Name = "Sound mixing" };
        thread.Start();
    }

    /// <summary>
    /// How often a stretch is made again for a device that keeps taking what waits before it can be exchanged. A device
    /// takes a buffer every few dozen milliseconds, and an exchange takes a fraction of one.
    /// </summary>
    const int ExchangeAttempts = 4;

    /// <summary>How long the sound takes to die away when the mixing stops: short, but long enough not to click.</summary>
    public static readonly TimeSpan FadeOut = TimeSpan.FromMilliseconds(20);

    /// <summary>
    /// Stops the mixing. What waits in the queue fades out from its start, so that a device closed once it has played
    /// the queue stops in silence rather than in the middle of a wave. Twice is harmless.
    /// </summary>
    public void Dispose()
    {
        if (closing.IsSet)
            return;
        mixer.Posted -= Wake;
        closing.Set();
        woken.Set();
        thread.Join();
        for (var attempt = 1; !Replace(Faded) && attempt < ExchangeAttempts; attempt++)
            continue;
    }

    void Wake() => woken.Set();

    void Run()
    {
        starting?.Invoke();
        while (!closing.IsSet)
        {
            TopUp();
            woken.WaitOne(turn);
        }
    }

    void TopUp()
    {
        if (mixer.HasPosts)
            for (var attempt = 1; !Replace(Splice); attempt++)
            {
                // The device took what waited meanwhile. The sounds start again, or else wait their turn in the queue.
                mixer.TakeBackSplice();
                if (attempt == ExchangeAttempts)
                    break;
            }
        while (queue.QueuedFrames < aheadFrames && !closing.IsSet)
        {
            mixer.Fill(block);
            queue.Queue(block);
            recent.AsSpan(block.Length).CopyTo(recent);
            block.CopyTo(recent.AsSpan(recent.Length - block.Length));
        }
    }

    /// <summary>Puts what <paramref name="change"/> makes of the frames that wait in their place, unless the device took some meanwhile.</summary>
    bool Replace(Func<int, Span<short>> change)
    {
        var waitingFrames = queue.QueuedFrames;
        var samples = change(waitingFrames);
        if (!queue.Replace(waitingFrames, samples))
            return false;
        samples.CopyTo(recent.AsSpan(recent.Length - samples.Length));
        return true;
    }

    /// <summary>The start of what waits, dying away, and nothing after it.</summary>
    Span<short> Faded(int waitingFrames)
    {
        var waiting = recent.AsSpan(recent.Length - Math.Min(waitingFrames * 2, recent.Length));
        var fading = rewritten.AsSpan(0, Math.Min(waiting.Length, 2 * (int)(FadeOut.TotalSeconds * Mixer.SampleRate)));
        waiting[..fading.Length].CopyTo(fading);
        for (var i = 0; i < fading.Length; i++)
            fading[i] = (short)(fading[i] * (1 - (i / 2 + 1) / (fading.Length / 2f)));
        return fading;
    }

    /// <summary>The frames that wait, with the sounds just played mixed in.</summary>
    Span<short> Splice(int waitingFrames)
    {
        var waiting = rewritten.AsSpan(0, Math.Min(waitingFrames * 2, recent.Length));
        recent.AsSpan(recent.Length - waiting.Length).CopyTo(waiting);
        mixer.Splice(waiting);
        return waiting;
    }
}
