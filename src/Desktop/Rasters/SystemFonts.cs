using System.Collections.Generic;
using System.Text;
using Hexfable.Engine.Graphics;
using SkiaSharp;

namespace Hexfable.Desktop.Rasters;

/// <summary>The system's typefaces, chosen by language so that Chinese and Japanese get their own glyph forms.</summary>
public sealed class SystemFonts : ITextMeasurer
{
    /// <summary>A character of all three scripts: the typeface that has it also sets the Latin letters.</summary>
    const int Sample = '永';

    const float MeasuringSize = 1000;

    readonly Dictionary<(Font, bool, Rune), Glyph> glyphs = [];
    readonly Dictionary<(Font, bool), SKTypeface> primaries = [];

    SystemFonts() { }

    public static SystemFonts Instance { get; } = new();

    /// <summary>Has the system read its list of fonts. Unlike the rest, this is safe on any thread.</summary>
    public static void Prepare() => Match(Font.Default, bold: true, Sample);

    public float Advance(Font font, bool bold, Rune character) => GlyphOf(font, bold, character).Advance;

    internal Glyph GlyphOf(Font font, bool bold, Rune character)
    {
        if (glyphs.TryGetValue((font, bold, character), out var glyph))
            return glyph;

        if (!primaries.TryGetValue((font, bold), out var primary))
            primaries[(font, bold)] = primary = Match(font, bold, Sample) ?? SKTypeface.Default;
        glyph = Read(primary, character);
        if (glyph.Id == 0 && Match(font, bold, character.Value) is { } fallback)
            glyph = Read(fallback, character);
        return glyphs[(font, bold, character)] = glyph;
    }

    /// <summary>Without hinting, widths grow in step with the size, so a layout holds at any window size.</summary>
    internal static SKFont Unhinted(SKTypeface typeface, float size) =>
        new(typeface, size)
        {
            Hinting = SKFontHinting.None,
            Subpixel = true,
            LinearMetrics = true,
        };

    static SKTypeface? Match(Font font, bool bold, int character) =>
        SKFontManager.Default.MatchCharacter(
            "sans-serif",
            bold ? SKFontStyle.Bold : SKFontStyle.Normal,
            [font.Language],
            character
        );

    static Glyph Read(SKTypeface typeface, Rune character)
    {
        using var font = Unhinted(typeface, MeasuringSize);
        var id = font.GetGlyph(character.Value);
        return new(typeface, id, font.MeasureText([id]) / MeasuringSize);
    }

    internal readonly record struct Glyph(SKTypeface Typeface, ushort Id, float Advance);
}
