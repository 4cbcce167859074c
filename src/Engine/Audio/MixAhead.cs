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
}

/// <summary>
/// Keeps a device's queue a stretch ahead of what it plays, mixing on a thread of its own. The device then never waits
/// for the game's code: a collection, a frame that holds the processor or a slow mix is heard only when it outlasts the
/// stretch. The stretch is also how much later a sound is heard than it is played.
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
    readonly ManualResetEventSlim closing = new();
    readonly Thread thread;
    readonly Action? starting;

    /// <param name="ahead">How much sound the queue holds at the end of each turn, at least.</param>
    /// <param name="starting">Runs first on the mixing thread, where a host may ask the system to favour it.</param>
    public MixAhead(Mixer mixer, ISoundQueue queue, TimeSpan ahead, Action? starting = null)
    {
        (this.mixer, this.queue, this.starting) = (mixer, queue, starting);
        aheadFrames = (int)(ahead.TotalSeconds * Mixer.SampleRate);
        // Often enough that a late turn still finds most of the stretch waiting.
        turn = ahead / 8;
        thread = new Thread(Run) { IsBackground = true, Name = "Sound mixing" };
        thread.Start();
    }

    /// <summary>Stops the mixing; what waits in the queue is still played. Twice is harmless.</summary>
    public void Dispose()
    {
        closing.Set();
        thread.Join();
    }

    void Run()
    {
        starting?.Invoke();
        do TopUp();
        while (!closing.Wait(turn));
    }

    void TopUp()
    {
        while (queue.QueuedFrames < aheadFrames && !closing.IsSet)
        {
            mixer.Fill(block);
            queue.Queue(block);
        }
    }
}
