/*
 * Holds a colour as four floats, with ways to read, mix and scale it. All text goes through
 * TryParse; Parse only turns a refusal into an exception, which ColorJsonConverter relies on.
 * Channels aren't clamped here, so arithmetic can leave the range 0 to 1.
 */
using System;
using System.Linq;
using System.Text.Json.Serialization;

namespace Hexfable.Engine.Graphics;

/// <summary>A colour with straight alpha; every channel runs from 0 to 1.</summary>
[JsonConverter(typeof(ColorJsonConverter))]
public readonly record struct Color(float R, float G, float B, float A = 1) : IParsable<Color>
{
    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);
    public static Color Grey => new(0.5f, 0.5f, 0.5f);
    public static Color Red => new(1, 0, 0);
    public static Color Green => new(0, 1, 0);
    public static Color Blue => new(0, 0, 1);
    public static Color Clear => new(0, 0, 0, 0);

    /// <summary>The colour written as 0xRRGGBB.</summary>
    public static Color Hex(int rgb, float alpha = 1) =>
        new((rgb >> 16 & 0xff) / 255f, (rgb >> 8 & 0xff) / 255f, (rgb & 0xff) / 255f, alpha);

    /// <summary>The colour written "#rrggbb", or "#rrggbbaa" with its alpha.</summary>
    /// <exception cref="FormatException">The text is not written so.</exception>
    public static Color Parse(string text, IFormatProvider? provider = null) =>
        TryParse(text, provider, out var color)
            ? color
            : throw new FormatException("A colour is written \"#rrggbb\" or \"#rrggbbaa\".");

    public static bool TryParse(string? text, IFormatProvider? provider, out Color color)
    {
        // Null or malformed text leaves this transparent black behind and returns false.
        color = default;
        // Checking the digits first matters, because FromHexString throws on anything else.
        if (text is not ['#', .. { Length: 6 or 8 } digits] || !digits.All(char.IsAsciiHexDigit))
            return false;
        // Missing alpha digits become ff, hence opaque: "#ff8000" is read as ff8000ff.
        var bytes = Convert.FromHexString(digits.PadRight(8, 'f'));
        color = new Color(bytes[0] / 255f, bytes[1] / 255f, bytes[2] / 255f, bytes[3] / 255f);
        return true;
    }

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>
    /// Alpha is blended like the rest, and t isn't limited: 2 goes as far again beyond the second
    /// colour.
    /// </summary>
    public static Color Lerp(Color from, Color to, float t) =>
        new(
            float.Lerp(from.R, to.R, t),
            float.Lerp(from.G, to.G, t),
            float.Lerp(from.B, to.B, t),
            float.Lerp(from.A, to.A, t)
        );

    /// <summary>
    /// Tints channel by channel, alpha included, so White changes nothing.
    /// </summary>
    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);
}
