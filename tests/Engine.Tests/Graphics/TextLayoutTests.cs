/*
 * Checks how TextLayout breaks lines, shrinks text to fit and maps between caret places and text
 * indexes. The constructor installs Squares as the measurer, so widths can be worked out by
 * counting characters. A test then calls layout.Set and reads the results from the same layout.
 */
using System;
using System.Linq;
using System.Numerics;
using System.Text;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Scenes;
using Xunit;

namespace Hexfable.Engine.Tests.Graphics;

public sealed class TextLayoutTests : IDisposable
{
    readonly World world = new();
    readonly TextLayout layout = new();

    public TextLayoutTests() => Typesetting.Measurer = new Squares();

    string Lines => string.Join('|', layout.Lines.Select(line => line.Text));

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData("once upon a time", 9, "once upon|a time")]
    [InlineData("one\n\ntwo   three", 5, "one||two|three")]
    [InlineData("hide-and-seek", 9, "hide-and-|seek")]
    [InlineData("beanstalk", 4, "bean|stal|k")]
    [InlineData("むかしむかし、森に", 6, "むかしむか|し、森に")]
    [InlineData("名前は「赤ずきん」", 4, "名前は|「赤ずき|ん」")]
    [InlineData("あと100コイン", 4, "あと|100コ|イン")]
    [InlineData("𠮷𠮷", 0, "𠮷|𠮷")]
    public void Lines_break_where_each_script_allows(string text, int characters, string lines)
    {
        // A character is as wide as the font size, so the box holds the given number of them. The
        // rows show that 、 may not start a line, 「 may not end one, 100 stays whole, and a width
        // of 0 still places one character a line.
        layout.Set(
            text,
            new() { Size = 10, Align = TextAlign.UpperLeft },
            new(characters * 10, float.PositiveInfinity)
        );
        Assert.Equal(lines, Lines);
    }

    [Theory]
    [InlineData("没有可消除的方块时，棋盘会自动重排。", 16, "没有可消除的方块时，|棋盘会自动重排。")]
    [InlineData("ハンマーが使えるようになりました。", 15, "ハンマーが使えるようにな|りました。")]
    [InlineData("ねむる森で、みんなをひとりずつおこしてあげる", 12, "ねむる森で、みんなをひと|りずつおこしてあげる")]
    [InlineData("once upon a time", 12, "once upon a|time")]
    public void Centred_wide_script_breaks_after_a_clause_or_leaves_no_stub(string text, int characters, string lines)
    {
        // Align keeps its default here. Filling the first row's line to 16 would leave two
        // characters over, so it breaks after the comma instead; in the third row that break would
        // leave 16 characters for a line of 12.
        layout.Set(text, new() { Size = 10 }, new(characters * 10, float.PositiveInfinity));
        Assert.Equal(lines, Lines);
    }

    [Theory]
    [InlineData("tale", 100, 100, 20, false)]
    [InlineData("beanstalk", 135, 100, 15, false)]
    [InlineData("once upon", 100, 30, 12, false)]
    [InlineData("once upon a time there", 60, 15, 10, true)]
    public void Text_shrinks_just_enough_to_fit_with_whole_words(
        string text,
        int width,
        int height,
        float size,
        bool overflows
    )
    {
        // Lines are 1.25 × the size high: "once upon" on two lines at 12 needs exactly 30, and
        // beats one line at 100 / 9 = 11.1.
        layout.Set(text, new() { Size = 20, MinSize = 10 }, new(width, height));
        Assert.InRange(layout.FontSize, size * 0.96f, size);
        Assert.Equal(overflows, layout.Overflows);
    }

    [Theory]
    [InlineData(TextAlign.UpperLeft, 8, 85)]
    [InlineData(TextAlign.MiddleCenter, 50, 45)]
    [InlineData(TextAlign.LowerRight, 92, 5)]
    public void A_caret_follows_the_alignment_and_is_found_again_from_its_place(TextAlign align, float x, float y)
    {
        var box = new Rect(0, 0, 100, 100);
        layout.Set("abcd\nef", new() { Size = 8, Align = align }, box.Size);
        Assert.Equal(new Vector2(x, y), layout.CaretAt(6, box));
        // The offset of 3 stays under half a character (4) and half a line (5), so the same index
        // must come back.
        Assert.Equal(6, layout.IndexAt(new(x + 3, y - 3), box));
    }

    sealed class Squares : ITextMeasurer
    {
        public float Advance(Font font, bool bold, Rune character) => 1;
    }
}
