/*
 * Checks the score language from text to sound. The first tests read short scores and compare the
 * notes, or the message of a mistake; the later ones pass the result on to Synthesiser.Render and
 * measure the samples. Read wraps the reader for scores that hold exactly one sound, as Single
 * throws otherwise.
 */
using System;
using System.IO;
using System.Linq;
using Hexfable.Engine.Audio;
using Xunit;

namespace Hexfable.Engine.Tests.Audio;

public class ScoreTests
{
    [Theory]
    [InlineData("harp step=1: C4 . F#4*2 - Bb3", "0+0.5:60 1+1.5:66 2.5+0.5:58")]
    [InlineData("harp step=1 at=2 shift=12: C4+E4>G4 # A remark", "1+0.5:72 1+0.5:76>79")]
    [InlineData("$up: C4 ( D4 )x2\n harp step=2: $up E4\n | F4", "0+1:60 1+1:62 2+1:62 3+1:64 4+1:65")]
    [InlineData("harp step=4 figure=1,-,23,.: C4+E4+G4", "0+1:60 1+0.5:64 1+0.5:67")]
    public void Notes_are_read_with_their_times_and_pitches(string tracks, string expected)
    {
        // At tempo 120 a beat is 0.5 s. In the first row F#4*2 takes two beats and the dash holds
        // it for a third, hence 1.5 s from 1 s on.
        var notes = Read($"effect a tempo=120\n{tracks}").Tracks.Single().Notes;
        Assert.Equal(
            expected,
            string.Join(
                ' ',
                notes.Select(n => FormattableString.Invariant($"{n.Start}+{n.Seconds}:{string.Join('>', n.Pitches)}"))
            )
        );
    }

    [Theory]
    [InlineData("harp: C4", "1: a sound must be named")]
    [InlineData("effect a\n\nkazoo: C4", "3: there is no instrument")]
    [InlineData("effect a\nharp: H4", "2: 'H4' is not a pitch")]
    [InlineData("effect a\nharp gian=1: C4", "2: 'gian=1' is not a setting")]
    [InlineData("effect a\nharp: ( C4", "2: a repeat is left open")]
    [InlineData("effect a\nharp: $tune", "2: no phrase")]
    [InlineData("tune a\nharp step=1: C4 D4 E4 | F4", "2: the bar line")]
    [InlineData("tune a\nharp: C4\nbass: C3 C3", "3: the tracks of a differ")]
    public void A_mistake_is_reported_with_its_line(string text, string message) =>
        Assert.StartsWith($"test:{message}", Assert.Throws<InvalidDataException>(() => Read(text)).Message);

    [Fact]
    public void A_note_is_voiced_at_its_pitch()
    {
        var left = Synthesiser
            .Render(Read("effect a room=0\nwhistle step=1: A4"))
            .Where((_, i) => i % 2 == 0)
            .ToArray();
        // The middle half second, away from the note's start. A4 is 440 Hz, so the wave rises
        // through zero 220 times in it.
        var halfSecond = left[(Synthesiser.SampleRate / 4)..(Synthesiser.SampleRate * 3 / 4)];
        Assert.InRange(halfSecond.Zip(halfSecond[1..]).Count(pair => pair is { First: < 0, Second: >= 0 }), 219, 221);
    }

    [Fact]
    public void The_end_of_a_tune_rings_on_into_its_beginning()
    {
        var once = Synthesiser.Render(Read("tune a room=0.3\nharp step=1: C4 G4"));
        var twice = Synthesiser.Render(Read("tune a room=0.3\nharp step=1: C4 G4 C4 G4"));
        Assert.Equal(2 * 2 * Synthesiser.SampleRate, once.Length);
        // If the ringing tail is folded back onto the start, two rounds of the short tune equal
        // the tune written out twice.
        Assert.InRange(once.Concat(once).Zip(twice, (a, b) => Math.Abs(a - b)).Max(), 0, 2);
    }

    static Score Read(string text) => ScoreReader.Read(text, "test").Single();
}
