/*
 * Checks how MixAhead keeps a device's queue filled from a Mixer on its own, and how Mixer.Splice
 * adds new sounds to samples that already wait. Device stands at the far end: tests take samples
 * with Play, copy them with Waiting and count exchanges with Rewrites. As the mixing runs beside
 * the test, Until polls for a state before anything is measured. Other tests leave MixAhead out
 * and call Splice and Fill directly. Samples are interleaved left and right, so a frame is two
 * shorts and comparing with Skip(2) compares neighbours in one channel.
 */
using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.Linq;
using System.Threading;
using Hexfable.Engine.Audio;
using Xunit;

namespace Hexfable.Engine.Tests.Audio;

/// <summary>A device that plays from its queue while nobody else runs: no frame is stepped in these tests.</summary>
public sealed class MixAheadTests : IDisposable
{
    static readonly AudioClip Hum = AudioClip.Named("hum");
    static readonly AudioClip Toot = AudioClip.Named("toot");
    static readonly TimeSpan Ahead = TimeSpan.FromMilliseconds(50);
    /// <summary>
    /// Counted in frames, not samples: the buffers hold twice as many shorts.
    /// </summary>
    static readonly int AheadFrames = (int)(Ahead.TotalSeconds * Mixer.SampleRate);

    /// <summary>Long enough for a thread to get its turn on a machine that is very busy.</summary>
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    static readonly SoundBank Bank = new(
        ScoreReader.Read("effect hum room=0\nwhistle step=0.97: A3\neffect toot room=0\nwhistle step=0.47: E4", "test")
    );

    readonly Mixer mixer = new(Bank);
    readonly Device device = new();

    public MixAheadTests()
    {
        // Both clips are waited for before anything is posted, so no test depends on how long
        // their making takes. The looping hum posted last is the tune that the MixAhead tests
        // hear.
        mixer.Prepare(Hum).Wait();
        mixer.Prepare(Toot).Wait();
        mixer.Post(new AudioCommand(AudioCommandKind.Play, Source: 1, Hum, Loop: true));
    }

    /// <summary>
    /// Runs after the test's own using declarations have ended, so mixing has stopped before its
    /// mixer goes.
    /// </summary>
    public void Dispose() => mixer.Dispose();

    [Fact]
    public void The_device_finds_its_queue_filled_ahead_while_the_games_thread_is_held()
    {
        using var mixing = new MixAhead(mixer, device, Ahead);
        List<short> heard = [];
        for (var turn = 0; turn < 50; turn++)
        {
            // Play throws on an empty queue, so the 50 ms must be there before 10 ms are taken.
            Until(() => device.QueuedFrames >= AheadFrames, "the queue to be filled ahead");
            heard.AddRange(device.Play(frames: Mixer.SampleRate / 100));
        }
        Assert.True(heard.Max(sample => Math.Abs((int)sample)) > 1000, "The tune is not heard.");
        // The mix goes on where it left off: no stretch is lost or repeated between turns.
        Assert.InRange(heard.Zip(heard.Skip(2), (a, b) => Math.Abs(a - b)).Max(), 1, 2000);
    }

    [Fact]
    public void A_stalled_device_holds_no_more_than_the_stretch_ahead_and_closing_stops_the_mixing()
    {
        var mixing = new MixAhead(mixer, device, Ahead);
        Until(() => device.QueuedFrames >= AheadFrames, "the queue to be filled ahead");
        Thread.Sleep(Ahead * 4);
        // The queue may pass its mark by one block, since filling goes block by block.
        Assert.InRange(device.QueuedFrames, AheadFrames, AheadFrames + MixAhead.BlockFrames);

        mixing.Dispose();
        // Empties what closing left in the queue. Mixing that still ran would refill it during the
        // sleep, and the count would not stay 0.
        device.Play(device.QueuedFrames);
        Thread.Sleep(Ahead * 2);
        Assert.Equal(0, device.QueuedFrames);
    }

    [Fact]
    public void A_short_sound_is_mixed_into_what_waits_and_goes_on_after_it_without_a_seam()
    {
        using var mixing = new MixAhead(mixer, device, Ahead);
        Until(() => device.QueuedFrames >= AheadFrames, "the queue to be filled ahead");
        // Both are read before the post; afterwards the exchange could already have happened,
        // leaving nothing to compare with.
        var (before, rewrites) = (device.Waiting(), device.Rewrites);
        mixer.Post(new AudioCommand(AudioCommandKind.OneShot, Source: 2, Toot));
        Until(() => device.Rewrites > rewrites, "the sound to be mixed in");
        var after = device.Waiting();

        // What waits keeps its length and gains the sound from its first frames on, so it is heard at once.
        Assert.Equal(before.Length, after.Length);
        // Ten milliseconds, counted in samples of both channels.
        var head = Mixer.SampleRate / 100 * 2;
        Assert.True(Enumerable.Range(0, head).Max(i => Math.Abs(after[i] - before[i])) > 1000, "The sound waits.");

        // Past what waited, the sound goes on from where the mix left it: nothing lost or played twice.
        List<short> heard = [.. device.Play(device.QueuedFrames)];
        Until(() => device.QueuedFrames >= AheadFrames, "the queue to be filled again");
        heard.AddRange(device.Play(device.QueuedFrames));
        // The first Play took what waited, so the refill begins at this index in heard. The window
        // below covers 400 samples on either side of it.
        var seam = after.Length;
        Assert.InRange(
            heard.Skip(seam - 400).Take(800).Zip(heard.Skip(seam - 398), (a, b) => Math.Abs(a - b)).Max(),
            1,
            3000
        );
        Assert.True(
            heard.Skip(seam).Take(head).Max(sample => Math.Abs((int)sample)) > 1000,
            "The sound stops at the seam."
        );
    }

    [Fact]
    public void A_sound_played_as_the_device_takes_what_waits_is_still_heard_whole_from_its_start()
    {
        using var mixing = new MixAhead(mixer, device, Ahead);
        Until(() => device.QueuedFrames >= AheadFrames, "the queue to be filled ahead");
        var rewrites = device.Rewrites;
        const int Taken = 512;
        // Makes the next Replace lose 512 frames first. Its count then no longer matches, it
        // returns false, and the sound arrives by a later exchange. Set before the post, or that
        // exchange might come too early.
        device.TakenBeforeReplace = Taken;
        // Leaves out the 1024 samples that the device will take, so index 0 here is the first
        // sample still waiting afterwards.
        var before = device.Waiting()[(2 * Taken)..];
        mixer.Post(new AudioCommand(AudioCommandKind.OneShot, Source: 2, Toot));
        Until(() => device.Rewrites > rewrites, "the sound to be mixed in");

        // What waits after the frames that the device took holds the sound from its very first frame on.
        var toot = Alone(Toot, frames: 200);
        // Subtracting the hum leaves the toot alone, to be compared with one mixed without a hum.
        var added = device.Waiting().Zip(before, (after, hum) => after - hum).Take(toot.Length);
        Assert.Equal(toot.Select(sample => (int)sample), added, (a, b) => Math.Abs(a - b) <= 2);
    }

    [Fact]
    public void A_splice_taken_back_is_mixed_again_from_its_start_by_the_next_splice_or_else_once_by_the_next_fill()
    {
        // Has no hum, unlike the shared mixer, so what Fill returns can be compared directly with
        // what Splice added.
        using var quiet = new Mixer(Bank);
        quiet.PrepareEffects();
        quiet.Post(new AudioCommand(AudioCommandKind.OneShot, Source: 2, Toot));
        short[] first = new short[400],
            again = new short[400],
            filled = new short[400],
            after = new short[400];

        quiet.Splice(first);
        // Undoes the progress of the splice: the next call must start the sound from its first
        // sample again.
        quiet.TakeBackSplice();
        quiet.Splice(again);
        Assert.Equal(first, again);
        Assert.True(Peak(first) > 1000, "The sound is not mixed in.");

        quiet.TakeBackSplice();
        quiet.Fill(filled);
        Assert.Equal(first, filled, (a, b) => Math.Abs(a - b) <= 1);
        // Fill has moved the sound on past its start and nothing was taken back, so this splice
        // has nothing to add.
        quiet.Splice(after);
        Assert.Equal(0, Peak(after));
    }

    [Fact]
    public void A_sound_mixed_into_loud_sound_is_turned_down_to_the_ceiling_and_not_clipped()
    {
        const short Loud = (short)(0.9f * short.MaxValue);
        var waiting = Enumerable.Repeat(Loud, Mixer.SampleRate / 10 * 2).ToArray();
        mixer.Post(new AudioCommand(AudioCommandKind.OneShot, Source: 2, Toot));
        mixer.Splice(waiting);
        Assert.InRange(waiting.Max(), Loud, (short)(Mixer.Ceiling * short.MaxValue) + 1);
        // The buffer was constant, so a dip below its value can come just from the sound's wave.
        Assert.True(waiting.Min() < Loud - 1000, "The sound is not mixed in.");
    }

    [Theory]
    [InlineData(AudioCommandKind.OneShot, false, true)]
    [InlineData(AudioCommandKind.Play, false, true)]
    [InlineData(AudioCommandKind.Play, true, false)]
    public void A_sound_that_does_not_loop_is_mixed_into_what_waits_and_a_tune_waits_its_turn(
        AudioCommandKind kind,
        bool loop,
        bool isAtOnce
    )
    {
        // Starts silent, so a peak can come just from the splice. The constructor's looping hum is
        // posted too and, by the third case, stays out as well.
        var waiting = new short[Mixer.SampleRate / 10 * 2];
        mixer.Post(new AudioCommand(kind, Source: 2, Toot, Loop: loop));
        mixer.Splice(waiting);
        Assert.Equal(isAtOnce, Peak(waiting) > 1000);
    }

    [Fact]
    public void Effects_prepared_ahead_are_heard_at_their_first_play()
    {
        // The shared mixer has its clips prepared by name already; here PrepareEffects must do
        // that.
        using var fresh = new Mixer(Bank);
        fresh.PrepareEffects();
        var waiting = new short[Mixer.SampleRate / 10 * 2];
        fresh.Post(new AudioCommand(AudioCommandKind.OneShot, Source: 2, Toot));
        fresh.Splice(waiting);
        Assert.True(Peak(waiting) > 1000, "The first play waits for its sound to be made.");
    }

    [Fact]
    public void Closing_fades_out_what_waits_rather_than_cutting_it_mid_wave()
    {
        var mixing = new MixAhead(mixer, device, Ahead);
        // Takes ten times 25 ms, so the hum is well under way when the mixing is closed.
        for (var turn = 0; turn < 10; turn++)
        {
            Until(() => device.QueuedFrames >= AheadFrames, "the queue to be filled ahead");
            device.Play(AheadFrames / 2);
        }
        var before = device.Waiting();
        mixing.Dispose();
        var left = device.Waiting();

        // The length in samples of the whole fade; what is left may be as short as half of it.
        var fadeSamples = 2 * (int)(MixAhead.FadeOut.TotalSeconds * Mixer.SampleRate);
        Assert.InRange(left.Length, fadeSamples / 2, fadeSamples);
        // It begins where the sound was, and goes on from there.
        Assert.InRange(before.Zip(left).Take(20).Max(pair => Math.Abs(pair.First - pair.Second)), 0, 20);
        var loudest = Peak(left.AsSpan(0, left.Length / 4));
        Assert.True(loudest > 1000, "The sound is gone before it fades.");
        // It dies away: its last two milliseconds are a tenth as loud at most, it ends in silence, and no sample jumps.
        Assert.InRange(Peak(left.AsSpan(left.Length - Mixer.SampleRate / 500 * 2)), 0, loudest / 10);
        Assert.Equal([0, 0], left[^2..]);
        Assert.InRange(left.Zip(left.Skip(2), (a, b) => Math.Abs(a - b)).Max(), 0, 2000);
    }

    /// <summary>The first frames of a clip played on its own.</summary>
    static short[] Alone(AudioClip clip, int frames)
    {
        using var alone = new Mixer(Bank);
        alone.Prepare(clip).Wait();
        alone.Post(new AudioCommand(AudioCommandKind.OneShot, Source: 1, clip));
        var samples = new short[2 * frames];
        alone.Fill(samples);
        return samples;
    }

    /// <summary>
    /// Widens to int before Math.Abs, which throws for short.MinValue. An empty span gives 0.
    /// </summary>
    static int Peak(ReadOnlySpan<short> samples)
    {
        var peak = 0;
        foreach (var sample in samples)
            peak = Math.Max(peak, Math.Abs((int)sample));
        return peak;
    }

    /// <summary>
    /// Looks again each millisecond and fails with the given text after Patience has passed. A
    /// condition that holds ends the wait at once, so the long limit costs a passing test nothing.
    /// </summary>
    static void Until(Func<bool> condition, string what)
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(watch.Elapsed < Patience, $"Waited in vain for {what}.");
            Thread.Sleep(1);
        }
    }

    /// <summary>
    /// Holds samples until a test plays them. The lock guards the queue because the test and the
    /// mixing use it at the same time.
    /// </summary>
    sealed class Device : ISoundQueue
    {
        readonly Queue<short> queued = new();

        public int QueuedFrames
        {
            get
            {
                lock (queued)
                    return queued.Count / 2;
            }
        }

        public void Queue(ReadOnlySpan<short> samples)
        {
            lock (queued)
                foreach (var sample in samples)
                    queued.Enqueue(sample);
        }

        public int Rewrites { get; private set; }

        /// <summary>Frames that the device takes just before the next exchange, as a device does whenever it likes.</summary>
        public int TakenBeforeReplace { get; set; }

        /// <summary>
        /// Exchanges the queue's content if it still holds the number of frames the caller counted
        /// on. Otherwise it returns false and leaves the rest as it is, since samples mixed for
        /// another position would be heard at the wrong time.
        /// </summary>
        public bool Replace(int waitingFrames, ReadOnlySpan<short> samples)
        {
            lock (queued)
            {
                // Play locks the same queue again, which a thread that holds the lock may do.
                Play(TakenBeforeReplace);
                TakenBeforeReplace = 0;
                if (queued.Count / 2 != waitingFrames)
                    return false;
                queued.Clear();
                foreach (var sample in samples)
                    queued.Enqueue(sample);
                Rewrites++;
                return true;
            }
        }

        public short[] Waiting()
        {
            lock (queued)
                return [.. queued];
        }

        public short[] Play(int frames)
        {
            // The spread runs the lazy Select to its end inside the lock. Asking for more than is
            // queued throws.
            lock (queued)
                return [.. Enumerable.Range(0, 2 * frames).Select(_ => queued.Dequeue())];
        }
    }
}
