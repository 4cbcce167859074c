using System;
using System.Collections.Generic;
using System.Numerics;
using System.Text;
using Hexfable.Engine.Scenes;

namespace Hexfable.Engine.Graphics;

/// <summary>A line of a laid-out text, with the index of its first character in the whole.</summary>
public readonly record struct TextLine(string Text, int Start, float Width);

/// <summary>A text broken into lines and, if its style allows, shrunk to fit a box.</summary>
public sealed class TextLayout
{
    /// <summary>The usual distance between lines, as a share of the size.</summary>
    public const float Leading = 1.25f;

    /// <summary>How far the baseline lies below the middle of its line, as a share of the size.</summary>
    const float BaselineDrop = 0.375f;

    const float ShrinkStep = 0.96f;

    /// <summary>Lets a text fit a box that was sized from it, whatever the rounding.</summary>
    const float Slack = 1.001f;

    readonly List<(int Start, int End, float Width)> spans = [];
    readonly List<TextLine> lines = [];
    ITextMeasurer? measurer;
    Vector2 box;
    bool splitsWord;

    public string Text { get; private set; } = "";
    public TextStyle Style { get; private set; } = new();
    public IReadOnlyList<TextLine> Lines => lines;

    /// <summary>The size of the letters after shrinking.</summary>
    public float FontSize { get; private set; }

    /// <summary>The room that the lines take.</summary>
    public Vector2 Size { get; private set; }

    public float LineHeight => FontSize * Leading;

    /// <summary>The text is larger than its box even at its smallest.</summary>
    public bool Overflows => Size.X > box.X * Slack || Size.Y > box.Y * Slack;

    bool IsCentred => (int)Style.Align % 3 == 1;

    /// <summary>Lays the text out, unless nothing has changed. An infinite side of the box sets no bound.</summary>
    public void Set(string? text, in TextStyle style, Vector2 boxSize)
    {
        text ??= "";
        var current = Typesetting.Measurer;
        if (text == Text && style == Style && boxSize == box && current == measurer)
            return;
        (Text, Style, box, measurer) = (text, style, boxSize, current);

        Break(style.Size);
        while (style.MinSize > 0 && FontSize > style.MinSize && (Overflows || splitsWord))
            Break(MathF.Max(style.MinSize, FontSize * ShrinkStep));

        lines.Clear();
        foreach (var (start, end, width) in spans)
            lines.Add(new(text[start..end], start, width));
    }

    /// <summary>Where a line's baseline starts when the text is aligned in the rectangle.</summary>
    public Vector2 BaselineOf(int line, Rect rect) => LeftOf(line, rect) - new Vector2(0, BaselineDrop * FontSize);

    /// <summary>The middle of a caret that stands before the character at this index.</summary>
    public Vector2 CaretAt(int index, Rect rect)
    {
        if (lines.Count == 0)
            return rect.Center;
        var line = lines.Count - 1;
        while (line > 0 && lines[line].Start > index)
            line--;
        return LeftOf(line, rect) + new Vector2(WidthOf(lines[line].Start, Math.Min(index, Text.Length)), 0);
    }

    /// <summary>The caret index that lies nearest to a point.</summary>
    public int IndexAt(Vector2 point, Rect rect)
    {
        if (lines.Count == 0)
            return 0;
        var line = Math.Clamp((int)MathF.Round((LeftOf(0, rect).Y - point.Y) / LineHeight), 0, lines.Count - 1);
        var (index, end, _) = spans[line];
        for (var x = LeftOf(line, rect).X; index < end; )
        {
            var advance = AdvanceAt(index, out var length);
            if (x + advance / 2 > point.X)
                break;
            (x, index) = (x + advance, index + length);
        }
        return index;
    }

    Vector2 LeftOf(int line, Rect rect)
    {
        var (down, across) = Math.DivRem((int)Style.Align, 3);
        var top = rect.Max.Y - (rect.Height - Size.Y) * down / 2;
        return new(
            rect.Min.X + (rect.Width - lines[line].Width) * across / 2,
            top - FontSize * Leading / 2 - line * LineHeight
        );
    }

    void Break(float size)
    {
        FontSize = size;
        splitsWord = false;
        spans.Clear();
        foreach (var paragraph in Text.AsSpan().Split('\n'))
            BreakParagraph(paragraph.Start.Value, paragraph.End.Value);

        var widest = 0f;
        foreach (var span in spans)
            widest = MathF.Max(widest, span.Width);
        Size = new(widest, size * Leading + (spans.Count - 1) * LineHeight);
    }

    void BreakParagraph(int start, int end)
    {
        while (Style.Wrap && FindBreak(start, end) is var next && next < end)
        {
            if (IsCentred)
                next = EvenOut(start, next, end);
            var last = next;
            while (last > start && LineBreaks.IsSpace(Text[last - 1]))
                last--;
            spans.Add((start, last, WidthOf(start, last)));
            start = next;
        }
        spans.Add((start, end, WidthOf(start, end)));
    }

    /// <summary>
    /// Moves the last break of a Chinese or Japanese paragraph back to the end of a clause, or else so far that the last
    /// line is no stub. It never adds a line.
    /// </summary>
    int EvenOut(int start, int next, int end)
    {
        const int Stub = 4;
        var chosen = next;
        for (var i = next; i > start + Stub && WidthOf(i, end) <= box.X; i--)
        {
            if (!LineBreaks.IsWide(Text[i - 1]) || !LineBreaks.AllowedAt(Text, i))
                continue;
            if (LineBreaks.EndsClause(Text[i - 1]))
                return i;
            if (end - chosen <= Stub)
                chosen = i;
        }
        return chosen;
    }

    /// <summary>Where the next line starts. A word wider than the box is split, but a line holds at least one character.</summary>
    int FindBreak(int start, int end)
    {
        var (width, lastBreak) = (0f, start);
        for (int i = start, length; i < end; i += length)
        {
            width += AdvanceAt(i, out length);
            if (i == start)
                continue;
            if (LineBreaks.AllowedAt(Text, i))
                lastBreak = i;
            if (width <= box.X * Slack || LineBreaks.IsSpace(Text[i]))
                continue;
            splitsWord |= lastBreak == start;
            return lastBreak == start ? i : lastBreak;
        }
        return end;
    }

    float WidthOf(int start, int end)
    {
        var width = 0f;
        for (int i = start, length; i < end; i += length)
            width += AdvanceAt(i, out length);
        return width;
    }

    float AdvanceAt(int index, out int length)
    {
        Rune.DecodeFromUtf16(Text.AsSpan(index), out var character, out length);
        return Rune.IsControl(character)
            ? 0
            : (measurer!.Advance(Style.Font, Style.Bold, character) + Style.LetterSpacing) * FontSize;
    }
}
