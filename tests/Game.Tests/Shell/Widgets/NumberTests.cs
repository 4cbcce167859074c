/*
 * Checks how a Number widget turns a value into digit pictures, marks or text. Each test shows a
 * widget in a UiFixture, drives it through SetValue or its fields, and compares the result on
 * screen. Shown gives the drawn glyphs as a string, read from left to right. Settings such as the
 * alignment and the frame width are made before the value is drawn.
 */
using System;
using System.Linq;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.UI;
using Hexfable.Playtest;
using Hexfable.Shell;
using Xunit;
using static Hexfable.Shell.Kit;

namespace Hexfable.Tests.Shell;

public sealed class NumberTests
{
    [Theory]
    [InlineData(1207, false, false, "1 2 0 7")]
    [InlineData(-5, false, false, "0")]
    [InlineData(int.MaxValue, false, false, "2 1 4 7 4 8 3 6 4 7")]
    [InlineData(3, false, true, "infinity")]
    [InlineData(3, true, true, "check")]
    public void A_value_is_drawn_from_the_left_and_surplus_glyphs_are_hidden(
        int value,
        bool check,
        bool infinity,
        string glyphs
    )
    {
        using var game = UiFixture.Start().Show(Digits(out var number));
        number.reverse = true;
        // Five glyphs are drawn first, so that a shorter result has some left over to hide.
        number.SetValue(88888);

        number.SetValue(value, check, infinity);

        // A negative value is stored as 0. With both flags set the check mark is drawn, yet
        // isInfinity stays true.
        Assert.Equal((glyphs, infinity, Math.Max(value, 0)), (Shown(number), number.isInfinity, number.value));
        Assert.Equal(check ? number.checkMarkColor : number.color, number.Node.GetInChildren<Image>()!.Color);
    }

    [
        Theory,
        InlineData(Number.TextAlign.Left, 28),
        InlineData(Number.TextAlign.Middle, 67),
        InlineData(Number.TextAlign.Right, 106)
    ]
    public void The_row_is_aligned_in_its_frame(Number.TextAlign align, float firstCentre)
    {
        using var game = UiFixture.Start().Show(Digits(out var number));
        (number.textAlign, number.spacing) = (align, 10);
        number.Node.Width(200);

        number.SetValue(42);

        // A glyph is 56 wide: 56 + 10 + 56 = 122, with centres 66 apart. The frame of 200 leaves
        // 78 over, so the first centre is at 28, 39 + 28 = 67 or 78 + 28 = 106.
        Assert.Equal(122, number.totalWidth, 0.01f);
        Assert.Equal(
            [firstCentre, firstCentre + 66],
            number.Node.Children.Select(slot => MathF.Round(slot.Frame.AnchoredPosition.X))
        );
    }

    [Theory, InlineData(12, 10, "1 0"), InlineData(12, 0, "7"), InlineData(4, 0, "check")]
    public void An_announced_subtraction_stops_at_its_floor(int value, int floor, string glyphs)
    {
        using var game = UiFixture.Start().Show(Digits(out var number));
        number.SetValue(value);

        // 12 - 5 = 7 is raised to the floor of 10, but stands above a floor of 0. 4 - 5 stops at
        // 0, which autoCheckMark turns into the check.
        number.PresetValue(floor, 5);
        number.ReflectValue(5, autoCheckMark: true);

        Assert.Equal(glyphs, Shown(number));
    }

    [Fact]
    public void A_delayed_drawing_shows_the_value_of_its_own_moment_and_a_machine_can_write_the_field()
    {
        using var game = UiFixture.Start().Show(Digits(out var number));
        number.SetValue(3, delay: 0.5f);
        game.Wait(0.3f);
        Assert.Equal("0", Shown(number));
        // Written while the drawing is still pending; it then shows 4, not the 3 it was called
        // with.
        number.value = 4;
        game.Wait(0.3f);
        Assert.Equal("4", Shown(number));

        (number.forStateMachine, number.value) = (true, 9);
        // With forStateMachine set, writing the field is enough: the next frame draws it without
        // SetValue.
        game.Step();
        Assert.Equal("9", Shown(number));
    }

    [Fact]
    public void A_text_can_stand_in_for_the_glyphs_and_a_missing_glyph_is_a_white_square()
    {
        using var game = UiFixture.Start().Show(Digits(out var number), Label(out Text text), Slot(out Image sign));
        Assert.Same(Picture.White, number.GetFontSprite('x'));
        Assert.Contains("x is no texture", game.LogLines);

        number.alterText = text;
        number.SetValue(5, infinity: true);
        Assert.Equal("∞", text.Content);
        number.alterInfinityImage = sign;
        // With a text standing in, the check mark request still gives the plain number, and the
        // infinity image is switched off.
        number.SetValue(5, checkMark: true);
        Assert.Equal(("5", false), (text.Content, sign.Node.ActiveSelf));
    }

    /// <summary>
    /// Sorts by position, since child order need not be reading order, and cuts the prefix:
    /// "digit_7" gives "7". A picture name shorter than the prefix would throw.
    /// </summary>
    static string Shown(Number number) =>
        string.Join(
            ' ',
            number
                .Node.GetAllInChildren<Image>()
                .OrderBy(glyph => glyph.Node.LocalPosition.X)
                .Select(glyph => glyph.Picture!.Name["digit_".Length..])
        );
}
