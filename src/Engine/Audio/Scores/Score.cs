using System.Collections.Generic;
using System.Linq;

namespace Hexfable.Engine.Audio;

/// <summary>What a sound is for, which settles how loud it is made and whether it loops.</summary>
public enum SoundKind
{
    Effect,
    Voice,
    Jingle,
    Tune,
}

/// <summary>One note. Pitches are semitones with middle C at 60; with more than one, the note glides through them.</summary>
public sealed record Note(double Start, double Seconds, IReadOnlyList<float> Pitches, float Gain);

/// <summary>The notes of one instrument. <paramref name="Pan"/> runs from -1 (left) to 1.</summary>
public sealed record Track(Instrument Instrument, float Pan, IReadOnlyList<Note> Notes, double Seconds);

/// <summary>A sound as it is written down.</summary>
/// <param name="Level">Decibels above the usual loudness of its kind.</param>
/// <param name="Room">The share of reverberation, from 0 to 1.</param>
public sealed record Score(string Name, SoundKind Kind, float Level, float Room, IReadOnlyList<Track> Tracks)
{
    /// <summary>A tune lasts as long as it is written; any other sound until it has died away.</summary>
    public float Seconds => (float)(Kind == SoundKind.Tune ? WrittenSeconds : RingingSeconds);

    internal double WrittenSeconds { get; } = Tracks.Max(track => track.Seconds);

    internal double RingingSeconds { get; } =
        Tracks.Max(track => track.Notes.Max(note => note.Start + track.Instrument.SoundingSeconds(note.Seconds)))
        + Reverb.TailSeconds(Room);
}
