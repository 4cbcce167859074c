/*
 * Holds a fixed table of instruments by name, which TrackReader looks up through Named. Struck,
 * Held and Vowel fill in what a family of entries shares, Harmonics makes series of partials, and
 * with-expressions add single traits such as a bend or breath. An entry without partials is noise
 * alone, shaped by its Breath. The instances are shared between tracks; RingingFor gives a track a
 * changed copy, but that copy still holds the same Partials and Formants arrays, so writing to
 * their elements would change the instrument for every track.
 */
using System;
using System.Collections.Generic;
using System.Linq;

namespace Hexfable.Engine.Audio;

/// <summary>The band that scores can write for.</summary>
static class Instruments
{
    /// <summary>
    /// A partial reads as ratio, gain and damping: the bell's new(1.19f, 0.26f, 1.3f) sounds at
    /// 1.19 times the note's frequency and dies away 1.3 times as fast as one with damping 1. In
    /// the harp's Harmonics(7, 1.7f, damping: 0.7f) the second partial has gain 0.85 / 2^1.7, about
    /// 0.26, and damping 1 + 1 * 0.7 = 1.7, so higher partials fade sooner. Decay decides between
    /// struck and held: crack sets one and ignores the written length, while wind sets none and
    /// follows it. A name set twice keeps the later entry without an error.
    /// </summary>
    static readonly Dictionary<string, Instrument> ByName = new()
    {
        ["musicbox"] = Struck(0.42f, new(1, 1), new(2, 0.14f, 1.6f), new(4.02f, 0.1f, 4), new(6.27f, 0.1f, 9)),
        ["chime"] = Struck(0.26f, new(1, 1), new(2.76f, 0.26f, 2.5f), new(5.4f, 0.09f, 5)),
        ["bell"] = Struck(
            0.45f,
            new(0.5f, 0.3f),
            new(1, 0.8f),
            new(1.004f, 0.25f),
            new(1.19f, 0.26f, 1.3f),
            new(1.5f, 0.14f, 1.7f),
            new(2, 0.42f, 1.6f),
            new(3.01f, 0.2f, 2.6f),
            new(4.17f, 0.1f, 4)
        ),
        ["gong"] = Struck(
            0.4f,
            new(1, 0.7f),
            new(1.48f, 0.5f),
            new(2.09f, 0.45f, 1.1f),
            new(2.56f, 0.35f, 1.3f),
            new(3.43f, 0.3f, 1.5f),
            new(4.61f, 0.2f, 2)
        ) with
        {
            Attack = 0.008f,
            Bend = (-1.2f, 0.15f),
            Breath = new(9, 0.12f, 1, 2),
        },
        ["glass"] = Struck(0.11f, new(1, 0.8f), new(2.32f, 0.4f, 1.5f), new(4.25f, 0.18f, 2.5f)),
        ["metal"] = Struck(
            0.07f,
            new(1, 0.6f),
            new(1.41f, 0.45f, 1.2f),
            new(2.24f, 0.35f, 1.6f),
            new(3.17f, 0.2f, 2)
        ) with
        {
            Breath = new(3, 0.3f, 1, 10),
        },
        ["marimba"] = Struck(0.14f, new(1, 1), new(3.93f, 0.28f, 4), new(9.2f, 0.06f, 9)),
        ["wood"] = Struck(0.022f, new(1, 1), new(2.57f, 0.35f, 1.8f)) with
        {
            Attack = 0.001f,
            Breath = new(2.5f, 0.25f, 1.5f, 5),
        },
        ["drum"] = Struck(0.09f, new(1, 1), new(1.59f, 0.35f, 1.6f), new(2.3f, 0.22f, 2.2f)) with
        {
            Bend = (9, 0.02f),
            Breath = new(6, 0.2f, 0.8f, 6),
        },
        ["harp"] = Struck(0.36f, Harmonics(7, 1.7f, damping: 0.7f)) with { Attack = 0.003f },
        ["lute"] = Struck(0.17f, Harmonics(9, 1.1f, damping: 0.55f)) with { Breath = new(5, 0.08f, 1, 14) },
        ["bass"] = Struck(0.28f, Harmonics(5, 1.35f, damping: 0.6f)) with { Attack = 0.007f },
        ["drop"] = Struck(0.03f, new(1, 1), new(2, 0.08f, 2)) with { Bend = (-11, 0.022f) },
        ["spring"] = Struck(0.11f, Harmonics(4, 1.7f, damping: 0.4f)) with
        {
            Bend = (-7, 0.05f),
            Vibrato = new(17, 1.6f),
        },

        ["flute"] = Held(0.035f, 0.09f, new(1, 0.7f), new(2, 0.16f), new(3, 0.06f)) with
        {
            Vibrato = new(5.2f, 0.11f),
            Breath = new(2, 0.025f, 2.5f),
        },
        ["whistle"] = Held(0.012f, 0.03f, new(1, 0.7f), new(2, 0.03f)),
        ["reed"] = Held(0.022f, 0.06f, new(1, 0.6f), new(2, 0.06f), new(3, 0.27f), new(5, 0.11f), new(7, 0.03f)) with
        {
            Vibrato = new(4.8f, 0.05f),
        },
        ["horn"] = Held(0.025f, 0.09f, Harmonics(7, 1.35f, gain: 0.5f)) with
        {
            Bend = (-0.6f, 0.025f),
            Vibrato = new(5.5f, 0.07f),
        },
        ["strings"] = Held(
            0.22f,
            0.4f,
            [.. Harmonics(5, 1.6f, gain: 0.38f), new(1.004f, 0.14f), new(1.993f, 0.08f), new(3.01f, 0.04f)]
        ),
        ["ghost"] = Held(0.08f, 0.2f, new(1, 0.6f), new(1.01f, 0.25f), new(3, 0.04f)) with { Vibrato = new(7, 0.6f) },
        ["growl"] = Held(0.03f, 0.07f, Harmonics(14, 0.9f, gain: 0.35f)) with
        {
            Tremolo = new(31, 0.75f),
            Breath = new(5, 0.12f),
        },

        ["ah"] = Vowel(950, 1500),
        ["oh"] = Vowel(560, 950),
        ["oo"] = Vowel(380, 820),
        ["ee"] = Vowel(380, 2700),

        ["wind"] = new()
        {
            Breath = new(1, 0.6f, 2.2f),
            Swells = true,
            Release = 0.01f,
        },
        ["flutter"] = new()
        {
            Breath = new(1, 0.8f, 1.6f),
            Swells = true,
            Tremolo = new(15, 0.95f),
        },
        ["crack"] = new()
        {
            Breath = new(1, 0.9f, 0.9f),
            Decay = 0.028f,
            Attack = 0.001f,
        },
        ["shaker"] = new()
        {
            Breath = new(1, 0.5f, 1.6f),
            Decay = 0.025f,
            Attack = 0.01f,
        },
        ["splash"] = new()
        {
            Breath = new(1, 0.7f, 0.8f),
            Decay = 0.14f,
            Attack = 0.012f,
            Bend = (7, 0.1f),
        },
        ["rubble"] = new()
        {
            Breath = new(1, 1.6f, 1.3f),
            Decay = 0.15f,
            Grains = 75,
        },
        ["crackle"] = new()
        {
            Breath = new(1, 1.6f, 1.1f),
            Swells = true,
            Grains = 45,
        },
    };

    /// <summary>
    /// The lookup is exact, including case. An unknown name throws FormatException because that is
    /// what ScoreReader.Read catches and reports with the file and line.
    /// </summary>
    public static Instrument Named(string name) =>
        ByName.GetValueOrDefault(name) ?? throw new FormatException($"there is no instrument '{name}'");

    /// <summary>
    /// A decay above zero makes IsStruck true, so a note rings for 5.5 decays whatever its written
    /// length: 0.42 for the musicbox gives 2.31 seconds.
    /// </summary>
    static Instrument Struck(float decay, params Partial[] partials) => new() { Decay = decay, Partials = partials };

    /// <summary>
    /// Decay stays zero, so a note sounds for its written length plus the release: one written
    /// second on the strings lasts 1.4 seconds.
    /// </summary>
    static Instrument Held(float attack, float release, params Partial[] partials) =>
        new()
        {
            Attack = attack,
            Release = release,
            Partials = partials,
        };

    /// <summary>
    /// The formants are fixed in hertz and do not move with the note. Twelve harmonics, all with
    /// damping 1, give them partials to colour: a note at 220 Hz reaches up to 2640 Hz.
    /// </summary>
    static Instrument Vowel(params float[] formants) =>
        Held(0.018f, 0.05f, Harmonics(12, 0.9f, gain: 0.8f)) with
        {
            Formants = formants,
            Bend = (-1.5f, 0.025f),
            Vibrato = new(6.5f, 0.25f),
        };

    /// <summary>Whole multiples of the note, the n-th weaker by n to the power of <paramref name="slope"/>.</summary>
    static Partial[] Harmonics(int count, float slope, float damping = 0, float gain = 0.85f) =>
        [.. Enumerable.Range(1, count).Select(n => new Partial(n, gain / MathF.Pow(n, slope), 1 + (n - 1) * damping))];
}
