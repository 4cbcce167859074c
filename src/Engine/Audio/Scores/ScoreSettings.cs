/*
 * Splits name=value words into a dictionary, refusing names outside the caller's list at once and
 * letting the later of two equal names win.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.Linq;

namespace Hexfable.Engine.Audio;

/// <summary>The <c>name=value</c> words of a line of a score.</summary>
sealed class ScoreSettings
{
    readonly Dictionary<string, string> values = [];

    public ScoreSettings(IEnumerable<string> words, params string[] known)
    {
        foreach (var word in words)
        {
            if (word.Split('=') is not [var name, var value] || !known.Contains(name))
                throw new FormatException($"'{word}' is not a setting; there are {string.Join(", ", known)}");
            values[name] = value;
        }
    }

    public string? Text(string name) => values.GetValueOrDefault(name);

    /// <summary>
    /// The number is parsed only when asked for, so a malformed one throws its FormatException here
    /// and not in the constructor.
    /// </summary>
    public float Number(string name, float fallback) =>
        Text(name) is { } text ? float.Parse(text, CultureInfo.InvariantCulture) : fallback;
}
