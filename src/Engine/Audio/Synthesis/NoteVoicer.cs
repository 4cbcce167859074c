/*
 * Builds one note's mono samples by adding sine partials and, where the instrument has breath,
 * filtered noise. The constructor must come first: it fixes the length and fills the pitch and
 * envelope arrays, which hold one entry more than there are blocks. Both Add methods then walk
 * those edges from 1, fill the block that ends at each edge, and slope the level so that it meets
 * the next edge's value. They sum into the same buffer, which Voice hands out at the end.
 */
using System;
using System.Linq;

namespace Hexfable.Engine.Audio;

/// <summary>Makes the samples of one note. Pitch and level are worked out once a block and joined by straight lines.</summary>
sealed class NoteVoicer
{
    const int Block = 32;
    const float Rate = Synthesiser.SampleRate;

    /// <summary>Partials fade out on the way up to here: higher ones would only be shrill, or fold back.</summary>
    const float HighestHertz = 13000;
    const float FormantWidthOctaves = 0.4f;
    const float VibratoOnsetSeconds = 0.15f;
    const float GrainDecayPerSample = 0.994f;

    readonly Instrument instrument;
    readonly Note note;
    readonly float seconds;
    readonly float[] samples;

    // The pitch and the envelope at the edges of the blocks.
    readonly float[] hertz;
    readonly float[] envelope;

    NoteVoicer(Instrument instrument, Note note)
    {
        (this.instrument, this.note) = (instrument, note);
        // Must be set before the envelope is worked out, since the fall is timed back from this
        // end.
        seconds = (float)instrument.SoundingSeconds(note.Seconds);
        // Rounded up to whole blocks: 0.1 s is 4410 samples, so 138 blocks or 4416. The envelope
        // is zero past the end, so the surplus stays silent.
        var blocks = (int)Math.Ceiling(seconds * Rate / Block);
        samples = new float[blocks * Block];
        var times = Enumerable.Range(0, blocks + 1).Select(TimeOf).ToArray();
        hertz = Array.ConvertAll(times, HertzAt);
        envelope = Array.ConvertAll(times, EnvelopeAt);
    }

    /// <summary>The note at full gain in one channel. It begins and ends in silence.</summary>
    public static float[] Voice(Instrument instrument, Note note)
    {
        var voicer = new NoteVoicer(instrument, note);
        foreach (var partial in instrument.Partials)
            voicer.Add(partial);
        if (instrument.Breath.Gain > 0)
            voicer.Add(instrument.Breath);
        return voicer.samples;
    }

    static float TimeOf(int edge) => edge * Block / Rate;

    /// <summary>
    /// Half a cosine wave from 0 to 1, flat at both ends so that fades don't click; outside 0 to 1
    /// it holds the nearer end.
    /// </summary>
    static float Ease(float t) => t >= 1 ? 1 : (1 - MathF.Cos(MathF.PI * Math.Max(t, 0))) / 2;

    float HertzAt(float time)
    {
        var pitches = note.Pitches;
        // Spreads the pitches evenly over the written length, then holds the last while the note
        // rings. Pitches 60, 64 and 67 over 2 s give 65.5 at 1.5 s.
        var along = Math.Min(time / (float)note.Seconds, 1) * (pitches.Count - 1);
        var from = (int)along;
        var pitch = float.Lerp(pitches[from], pitches[Math.Min(from + 1, pitches.Count - 1)], along - from);
        // The bend starts its full distance away and shrinks to 37% of it in each Bend.Seconds.
        pitch += instrument.Bend.Semitones * MathF.Exp(-time / instrument.Bend.Seconds);
        var (speed, depth) = instrument.Vibrato;
        // A sustained note eases into its vibrato; a struck one has it from the start, as it is
        // loudest there.
        pitch +=
            depth * MathF.Sin(MathF.Tau * speed * time) * (instrument.IsStruck ? 1 : Ease(time / VibratoOnsetSeconds));
        // Pitches are MIDI numbers: 69 is 440 Hz, and 12 more doubles it.
        return 440 * MathF.Pow(2, (pitch - 69) / 12);
    }

    float EnvelopeAt(float time)
    {
        // A swell has no level stretch: over 2 s it rises for 1.1 s and falls for the other 0.9.
        var (rise, fall) = instrument.Swells
            ? (seconds * 0.55f, seconds * 0.45f)
            : (instrument.Attack, instrument.Release);
        var (speed, depth) = instrument.Tremolo;
        // Swings between 1 and 1 - depth, starting at 1, so it only ever takes level away.
        var tremolo = 1 - depth * (1 - MathF.Cos(MathF.Tau * speed * time)) / 2;
        return Ease(time / rise) * Ease((seconds - time) / fall) * tremolo;
    }

    float LevelAt(int edge, float damping) =>
        envelope[edge] * (instrument.IsStruck ? MathF.Exp(-TimeOf(edge) * damping / instrument.Decay) : 1);

    float Colour(float frequency)
    {
        // With formants, a partial far from them all keeps a small share instead of vanishing.
        var weight = instrument.Formants.Length == 0 ? 1 : 0.06f;
        foreach (var formant in instrument.Formants)
        {
            // Measured in octaves, so a formant is equally wide to the ear at any pitch; 0.4
            // octaves away it adds 0.37.
            var distance = MathF.Log2(frequency / formant) / FormantWidthOctaves;
            weight += MathF.Exp(-distance * distance);
        }
        // Full up to 6500 Hz, half at 9750 and nothing from 13000 on.
        return weight * Ease((HighestHertz - frequency) / (HighestHertz / 2));
    }

    void Add(Partial partial)
    {
        // A point going round the unit circle: its height is the sine.
        var (x, y, level) = (1.0, 0.0, 0f);
        for (var edge = 1; edge < hertz.Length; edge++)
        {
            var frequency = hertz[edge] * partial.Ratio;
            var slope = (partial.Gain * LevelAt(edge, partial.Damping) * Colour(frequency) - level) / Block;
            // The sum bounds the level within the block, so silent blocks cost nothing. The level
            // is kept, and the next slope starts from it without a jump.
            if (Math.Abs(level) + Math.Abs(slope) * Block < 1e-5f)
                continue;
            // The turn for one sample, about 3.6 degrees at 440 Hz. Rotating by it spares a sine
            // per sample, and doubles keep the point close to the circle over a long note.
            var (sin, cos) = Math.SinCos(Math.Tau * frequency / Rate);
            for (var i = (edge - 1) * Block; i < edge * Block; i++)
            {
                samples[i] += (float)y * level;
                (x, y) = (x * cos - y * sin, x * sin + y * cos);
                level += slope;
            }
        }
    }

    void Add(Breath breath)
    {
        // Seeded from the note itself, so that the same note always gets the same noise.
        var chance = new Random((int)(note.Pitches[0] * 100 + seconds * 1000));
        var (wide, narrow) = (new BandPass(), new BandPass());
        var (level, grain) = (0f, 1f);
        for (var edge = 1; edge < hertz.Length; edge++)
        {
            var frequency = Math.Min(hertz[edge] * breath.Ratio, HighestHertz);
            wide.Tune(frequency, 0.5f);
            narrow.Tune(frequency, breath.Sharpness);

            // A narrower band lets less through, so it is given more.
            var makeUp = MathF.Sqrt(Rate * breath.Sharpness / (2 * frequency));
            var slope = (breath.Gain * makeUp * LevelAt(edge, breath.Damping) - level) / Block;
            for (var i = (edge - 1) * Block; i < edge * Block; i++)
            {
                // Each sample has a Grains / Rate chance of a new burst, so about Grains start per
                // second. A burst halves in some 115 samples; without grains the factor stays 1.
                if (instrument.Grains > 0)
                    grain =
                        chance.NextSingle() < instrument.Grains / Rate
                            ? 0.4f + chance.NextSingle() * 0.6f
                            : grain * GrainDecayPerSample;
                samples[i] += narrow.Pass(wide.Pass((chance.NextSingle() * 2 - 1) * grain)) * level;
                level += slope;
            }
        }
    }
}
