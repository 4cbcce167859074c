namespace Hexfable.Engine.Audio;

/// <summary>A sine wave of a tone: its frequency as a multiple of the note's, and how many times faster it dies away.</summary>
public readonly record struct Partial(float Ratio, float Gain, float Damping = 1);

/// <summary>Noise in a band round a multiple of the note's frequency; a greater sharpness is a narrower band.</summary>
public readonly record struct Breath(float Ratio, float Gain, float Sharpness = 1, float Damping = 1);

/// <summary>A regular waver.</summary>
public readonly record struct Waver(float Hertz, float Depth);

/// <summary>How a note sounds: sine partials and a band of noise under one envelope. Times are in seconds.</summary>
public sealed record Instrument
{
    /// <summary>A struck note is let ring for this many decay times, by when it is 48 dB down.</summary>
    const float DecaysToSilence = 5.5f;

    public Partial[] Partials { get; init; } = [];
    public Breath Breath { get; init; }

    public float Attack { get; init; } = 0.002f;

    /// <summary>A struck note falls to 1/e in this time, whatever its written length. Zero for a note that is held.</summary>
    public float Decay { get; init; }

    public float Release { get; init; } = 0.04f;

    /// <summary>A held note rises and falls over its whole length, as a gust does.</summary>
    public bool Swells { get; init; }

    /// <summary>Semitones off pitch at which a note begins, and the time it takes to settle.</summary>
    public (float Semitones, float Seconds) Bend { get; init; } = (0, 1);

    /// <summary>The depth is in semitones.</summary>
    public Waver Vibrato { get; init; }

    /// <summary>The depth runs from 0 to 1.</summary>
    public Waver Tremolo { get; init; }

    /// <summary>Breaks the noise into this many random grains a second, for rubble and fire. Zero leaves it smooth.</summary>
    public float Grains { get; init; }

    /// <summary>The resonances of a mouth in hertz, which colour the partials into a vowel.</summary>
    public float[] Formants { get; init; } = [];

    public bool IsStruck => Decay > 0;

    public double SoundingSeconds(double written) => IsStruck ? Decay * DecaysToSilence : written + Release;

    public Instrument RingingFor(float times) => this with { Decay = Decay * times, Release = Release * times };
}
