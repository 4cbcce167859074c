/*
 * Plays an AudioSource in a world and listens at the mixer's output, without a device or a second
 * mixing thread to wait for. The source's commands reach the mixer through the Speaker's Sent
 * event, which the constructor connects. Listen then alternates one world step with one mixer fill
 * of the same length, so game time and sound time stay equal and the tests can say at which moment
 * something must be heard.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Threading.Tasks;
using Hexfable.Engine.Audio;
using Hexfable.Engine.Scenes;
using Xunit;

namespace Hexfable.Engine.Tests.Audio;

/// <summary>A source heard through a mixer, with the game's frames and the device's samples in step.</summary>
public sealed class PlaybackTests : IDisposable
{
    const int FramesPerSecond = 50;

    static readonly AudioClip Hum = AudioClip.Named("hum");
    static readonly AudioClip Toot = AudioClip.Named("toot");

    readonly World world = new();
    readonly Mixer mixer;
    /// <summary>
    /// Field initialisers run in order, so the world exists before this node is spawned.
    /// </summary>
    readonly AudioSource source = new Node().Spawn().Add<AudioSource>();

    public PlaybackTests()
    {
        const string Scores = "effect hum room=0\nwhistle step=0.97: A3\neffect toot room=0\nwhistle step=0.47: E4";
        var speaker = World.Shared<Speaker>();
        speaker.Bank = new SoundBank(ScoreReader.Read(Scores, "test"));
        // The speaker and the mixer share one bank, so a clip means the same sound to both.
        mixer = new Mixer(speaker.Bank);
        speaker.Sent += mixer.Post;
        Task.WaitAll(mixer.Prepare(Hum), mixer.Prepare(Toot));
        source.Clip = Hum;
    }

    public void Dispose()
    {
        // The world goes first, while the mixer that listens to its speaker is still open.
        world.Dispose();
        mixer.Dispose();
    }

    [Theory, InlineData(1, false, 1.0), InlineData(2, false, 0.5), InlineData(1, true, 3.0)]
    public void A_clip_plays_for_its_length_over_its_pitch_or_goes_round(float pitch, bool loop, double seconds)
    {
        (source.Pitch, source.Loop) = (pitch, loop);
        source.Play();
        // For a clip of 1 s this hears 0.8 to 0.9 s, skips over the end, and then checks 1.1 to
        // 1.2 s for silence, or for sound if it loops.
        Listen(seconds - 0.2);
        Assert.True(Peak(Listen(0.1)) > 1000 && source.IsPlaying);
        Listen(0.2);
        Assert.Equal((loop, loop), (Peak(Listen(0.1)) > 0, source.IsPlaying));
    }

    [Theory, InlineData("stop"), InlineData("another clip"), InlineData("volume"), InlineData("destroy")]
    public void A_source_is_silenced_with_its_one_shots_and_without_a_click(string by)
    {
        source.Play();
        source.PlayOneShot(Toot);
        var sound = Listen(0.1);
        Action silence = by switch
        {
            "stop" => source.Stop,
            "another clip" => () => source.Clip = Toot,
            "volume" => () => source.Volume = 0,
            _ => () => source.Node.Destroy(),
        };
        silence();
        // Added to the same list, so the comparison below also covers the moment of silencing.
        // These two frames leave room for a fade; after them the output must be exactly 0.
        sound.AddRange(Listen(0.04));
        Assert.InRange(sound.Zip(sound.Skip(2), (a, b) => Math.Abs(a - b)).Max(), 1, Peak(sound) / 15);
        Assert.Equal(0, Peak(Listen(0.1)));
    }

    [Fact]
    public void Playing_again_restarts_the_clip_while_one_shots_pile_up_short_of_clipping()
    {
        source.Play();
        var alone = Peak(Listen(0.1));
        source.Play();
        Listen(0.02);
        // Two copies on top of each other would raise the peak well beyond 50.
        Assert.InRange(Peak(Listen(0.1)), alone - 50, alone + 50);

        for (var shot = 0; shot < 100; shot++)
            source.PlayOneShot(Toot);
        Assert.InRange(Peak(Listen(0.2)), alone * 2, short.MaxValue * 0.96);
    }

    [Fact]
    public void A_clip_is_heard_sample_for_sample_as_it_was_voiced()
    {
        const float Pitch = 1.37f;
        var voiced = Synthesiser.Render(World.Shared<Speaker>().Bank.Find(Hum)!);
        source.Pitch = Pitch;
        source.PlayOneShot(Hum);
        var heard = Listen(1);

        var frames = voiced.Length / 2;
        // Walks the clip as a pitched voice does: output frame 1 is at 1.37, so it blends 63% of
        // frame 1 with 37% of frame 2.
        for (var (i, position) = (0, 0.0); position < frames; (i, position) = (i + 1, position + Pitch))
        {
            var (frame, between) = ((int)position, (float)(position - (int)position));
            // The last frame blends into the first.
            var next = (frame + 1) % frames;
            for (var side = 0; side < 2; side++)
            {
                // Scaling down here and up again below is not idle: each step can round, and the
                // shorts are compared exactly.
                var sample =
                    float.Lerp(voiced[frame * 2 + side], voiced[next * 2 + side], between) * (1f / short.MaxValue);
                Assert.Equal((short)(sample * short.MaxValue), heard[i * 2 + side]);
            }
        }
    }

    [Fact]
    public void Mixing_allocates_nothing()
    {
        source.Play();
        Listen(0.1);
        var buffer = new short[4096];
        // Read after the warm-up and after the buffer is made, so neither counts.
        var before = GC.GetAllocatedBytesForCurrentThread();
        mixer.Fill(buffer);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    static int Peak(List<short> samples) => samples.Max(sample => Math.Abs((int)sample));

    List<short> Listen(double seconds)
    {
        List<short> heard = [];
        var buffer = new short[2 * Mixer.SampleRate / FramesPerSecond];
        // Rounded because a product such as 0.1 * 50 may land just above a whole number and add a
        // turn.
        for (var frame = 0; frame < Math.Round(seconds * FramesPerSecond); frame++)
        {
            // Stepped before the fill, so what a step sends is heard in the same stretch.
            world.Step(1f / FramesPerSecond);
            mixer.Fill(buffer);
            heard.AddRange(buffer);
        }
        return heard;
    }
}
