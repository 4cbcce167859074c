/*
 * Turns the text of a score file into scores in two passes: Statements splits it into numbered
 * lists of words, then Read walks these with one open Draft at a time. A line that starts with a
 * sound kind closes the draft before it and opens the next; other lines go to Draft.Add, which
 * writes out phrases and repeats and hands tracks to TrackReader. Mistakes are thrown as
 * FormatException, to which Read adds the file and line.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;

namespace Hexfable.Engine.Audio;

/// <summary>Reads the sounds of a score file. The notation is described in <c>content/audio/README.md</c>.</summary>
public static class ScoreReader
{
    /// <exception cref="InvalidDataException">The text has a mistake; the message gives its line.</exception>
    public static List<Score> Read(string text, string fileName)
    {
        List<Score> scores = [];
        Draft? draft = null;
        var lineNumber = 0;
        try
        {
            foreach (var (number, words) in Statements(text))
            {
                if (Enum.TryParse<SoundKind>(words[0], ignoreCase: true, out var kind) && words.Count > 1)
                {
                    // The finished sound is closed before lineNumber moves on, so a mistake found
                    // by ToScore is reported at that sound's last statement, not at the next
                    // heading.
                    Close();
                    lineNumber = number;
                    draft = new Draft(
                        kind,
                        words[1],
                        new ScoreSettings(words.Skip(2), "level", "room", "tempo", "bar")
                    );
                    continue;
                }
                lineNumber = number;
                (draft ?? throw new FormatException("a sound must be named first")).Add(words);
            }
            Close();
            return scores;
        }
        catch (FormatException mistake)
        {
            throw new InvalidDataException($"{fileName}:{lineNumber}: {mistake.Message}", mistake);
        }

        void Close()
        {
            if (draft is not null)
                scores.Add(draft.ToScore());
        }
    }

    /// <summary>The words of each line without its comment. A line that starts with a bar line carries on the last.</summary>
    static List<(int Line, List<string> Words)> Statements(string text)
    {
        List<(int, List<string> Words)> statements = [];
        foreach (var (index, line) in text.Split('\n').Index())
        {
            // No space goes in after a closing bracket, so that (C4 D4)x2 gives the words (, C4,
            // D4 and )x2, with the count still attached.
            var spaced = line.Replace("(", " ( ").Replace(")", " )").Replace(":", " : ");
            var words = spaced
                .Split([' ', '\t', '\r'], StringSplitOptions.RemoveEmptyEntries)
                .TakeWhile(word => !word.StartsWith('#'))
                .ToList();
            // The list is shared with the stored tuple, so the added words land in the last
            // statement, which keeps the number of its first line.
            if (words is ["|", ..] && statements is [.., var last])
                last.Words.AddRange(words);
            else if (words.Count > 0)
                statements.Add((index + 1, words));
        }
        return statements;
    }

    sealed class Draft(SoundKind kind, string name, ScoreSettings settings)
    {
        /// <summary>
        /// Phrases belong to one sound and are stored written out, so a phrase must stand above its
        /// first use.
        /// </summary>
        readonly Dictionary<string, List<string>> phrases = [];
        readonly List<Track> tracks = [];

        /// <summary>Takes a phrase (<c>$name: notes</c>) or a track (<c>instrument settings: notes</c>).</summary>
        public void Add(List<string> words)
        {
            // IndexOf gives -1 without a colon and 0 with no name before it; both are refused.
            var colon = words.IndexOf(":");
            if (colon < 1)
                throw new FormatException("expected a name, a colon and notes");
            var notes = Expand(words[(colon + 1)..]);
            if (words[0].StartsWith('$'))
                phrases[words[0]] = notes;
            else
                tracks.Add(new TrackReader(words[0], words[1..colon], settings).Read(notes));
        }

        public Score ToScore()
        {
            // Score takes a maximum over its tracks, which would throw InvalidOperationException
            // on none, and Read catches only FormatException.
            if (tracks.Count == 0)
                throw new FormatException($"{name} has no tracks");
            if (kind == SoundKind.Tune && tracks.Exists(track => Math.Abs(track.Seconds - tracks[0].Seconds) > 1e-3))
                throw new FormatException($"the tracks of {name} differ in length");
            return new Score(name, kind, settings.Number("level", 0), settings.Number("room", 0.15f), tracks);
        }

        /// <summary>Writes out phrases and repeats.</summary>
        List<string> Expand(List<string> words)
        {
            // Each opening bracket pushes the index where its notes begin; the closing one appends
            // the notes from there on Times - 1 more times. Thus ( C4 ( D4 )x2 )x2 becomes C4 D4
            // D4 C4 D4 D4.
            List<string> notes = [];
            Stack<int> opened = [];
            foreach (var word in words)
            {
                if (word == "(")
                    opened.Push(notes.Count);
                else if (word.StartsWith(")x", StringComparison.Ordinal) && opened.TryPop(out var start))
                    notes.AddRange([.. Enumerable.Repeat(notes[start..], Times(word) - 1).SelectMany(again => again)]);
                else if (word.StartsWith('$'))
                    notes.AddRange(phrases.GetValueOrDefault(word) ?? throw new FormatException($"no phrase {word}"));
                else
                    notes.Add(word);
            }
            return opened.Count == 0 ? notes : throw new FormatException("a repeat is left open");
        }

        static int Times(string repeat) =>
            int.TryParse(repeat[2..], out var times) && times > 0
                ? times
                : throw new FormatException($"'{repeat}' is not a repeat");
    }
}
