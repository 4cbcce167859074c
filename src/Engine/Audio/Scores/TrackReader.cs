/*
 * Turns the written-out words of a track into timed notes. ReadChords first lays the chords out in
 * steps, checking bar lines as it goes; Break then splits each chord if a figure is set; Read last
 * converts steps to seconds and makes one Note of each key. Tempo and bar length come from the
 * sound's settings, the rest from the track's own.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.Linq;
using System.Text.RegularExpressions;

namespace Hexfable.Engine.Audio;

/// <summary>Reads one track of a score: an instrument, its settings and its notes.</summary>
sealed partial class TrackReader(string instrumentName, IEnumerable<string> words, ScoreSettings sound)
{
    const float SoftGain = 0.5f;
    const float AccentGain = 1.4f;

    readonly ScoreSettings settings = new(
        words,
        "step",
        "at",
        "gain",
        "fade",
        "pan",
        "ring",
        "hold",
        "shift",
        "figure"
    );

    /// <summary>Keys struck together, each with the pitches it glides through. Times are in steps.</summary>
    readonly record struct Chord(double Start, double Steps, float[][] Keys, float Gain);

    /// <summary>
    /// Without a tempo a beat lasts one second; at tempo=120 and step=0.5 a step lasts 0.25
    /// seconds.
    /// </summary>
    double BeatSeconds => 60.0 / sound.Number("tempo", 60);
    double StepBeats => settings.Number("step", 0.1f);

    public Track Read(List<string> written)
    {
        var instrument = Instruments.Named(instrumentName).RingingFor(settings.Number("ring", 1));
        var (chords, steps) = ReadChords(written);
        if (settings.Text("figure")?.Split(',') is { } figure)
            chords = [.. chords.SelectMany(chord => Break(chord, figure))];
        if (chords.Count == 0)
            throw new FormatException("the track has no notes");

        var (start, step) = (settings.Number("at", 0) * BeatSeconds, StepBeats * BeatSeconds);
        var (gain, fade, hold) = (settings.Number("gain", 1), settings.Number("fade", 1), settings.Number("hold", 1));
        // The fade is reached only at the track's end: with fade=0.5 over 8 steps, a chord at step
        // 4 gets 0.75. Hold scales how long notes last but not when they start.
        var notes =
            from chord in chords
            from key in chord.Keys
            let swell = float.Lerp(1, fade, (float)(chord.Start / steps))
            select new Note(start + chord.Start * step, chord.Steps * step * hold, key, gain * chord.Gain * swell);
        // The length counts the delay and closing rests, since the tracks of a tune are compared
        // by it.
        return new Track(instrument, settings.Number("pan", 0), [.. notes], start + steps * step);
    }

    (List<Chord>, double Steps) ReadChords(List<string> written)
    {
        List<Chord> chords = [];
        var now = 0.0;
        foreach (var word in written)
        {
            if (word == "|")
            {
                CheckBarLine(now);
                continue;
            }
            if (NoteWord().Match(word) is not { Success: true, Groups: var parts })
                throw new FormatException($"'{word}' is not a note");
            var steps = parts["steps"].Success ? double.Parse(parts["steps"].Value, CultureInfo.InvariantCulture) : 1;
            var keys = parts["keys"].Value;
            // A hold stretches the last chord up to the hold's own end, over rests too: C4 . -
            // makes one chord of 3 steps. With no chord before it, the dash is refused as a pitch.
            if (keys == "-" && chords is [.., var held])
                chords[^1] = held with { Steps = now + steps - held.Start };
            else if (keys != ".")
                chords.Add(new Chord(now, steps, [.. keys.Split('+').Select(Glide)], GainOf(parts["mark"].Value)));
            now += steps;
        }
        return (chords, now);
    }

    void CheckBarLine(double steps)
    {
        // With step=0.5 and bar=4, a line after 8 steps is at 1 bar and passes; after 7 it is at
        // 0.875 and throws. The tolerance absorbs rounding in the summed steps.
        var bars = steps * StepBeats / sound.Number("bar", 4);
        if (Math.Abs(bars - Math.Round(bars)) > 1e-3)
            throw new FormatException($"the bar line after {bars:0.##} bars is off the beat");
    }

    /// <summary>Plays a chord as a figure that comes round once a step: each slot names keys from 1, or rests or holds.</summary>
    static IEnumerable<Chord> Break(Chord chord, string[] figure)
    {
        // With figure=1,-,23,. a one-step chord has 4 slots: key 1 sounds for half a step, keys 2
        // and 3 for a quarter, and the last quarter is silent.
        var slots = (int)Math.Round(chord.Steps * figure.Length);
        for (var slot = 0; slot < slots; slot++)
        {
            var picks = figure[slot % figure.Length];
            if (picks is "." or "-")
                continue;
            // Holds run on into the next round of the figure but not past the chord; a hold with
            // nothing to extend was skipped above as silence.
            var length = 1;
            while (slot + length < slots && figure[(slot + length) % figure.Length] == "-")
                length++;
            yield return new Chord(
                chord.Start + (double)slot / figure.Length,
                (double)length / figure.Length,
                [.. picks.Where(char.IsDigit).Select(digit => KeyOf(chord, digit - '1'))],
                chord.Gain * GainOf(picks[^1..])
            );
        }
    }

    /// <summary>
    /// Digit 0 arrives as index -1 and is refused like a key past the end.
    /// </summary>
    static float[] KeyOf(Chord chord, int index) =>
        chord.Keys.ElementAtOrDefault(index) ?? throw new FormatException($"a chord has no key {index + 1}");

    static float GainOf(string mark) =>
        mark switch
        {
            "!" => AccentGain,
            "?" => SoftGain,
            _ => 1,
        };

    float[] Glide(string key) => [.. key.Split('>').Select(name => Pitch(name) + settings.Number("shift", 0))];

    static int Pitch(string name)
    {
        if (!PitchName().IsMatch(name))
            throw new FormatException($"'{name}' is not a pitch");
        var accidental = name[1] switch
        {
            '#' => 1,
            'b' => -1,
            _ => 0,
        };
        // The position in the string is the semitone: F is at 5, so F#4 is 5 + 1 + 12 * 5 = 66,
        // and C4 is 60.
        return "C D EF G A B".IndexOf(name[0]) + accidental + 12 * (name[^1] - '0' + 1);
    }

    [GeneratedRegex(@"^(?<keys>[^*!?]+)(?<mark>[!?])?(\*(?<steps>[0-9.]+))?$")]
    private static partial Regex NoteWord();

    [GeneratedRegex("^[A-G][#b]?[0-9]$")]
    private static partial Regex PitchName();
}
