using System;
using System.Linq;
using System.Numerics;
using Hexfable.Data;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;

namespace Hexfable.Shell;

public static partial class Kit
{
    /// <summary>A localised text in ink. It takes the room it needs, wraps where it must, and shrinks in a fixed frame.</summary>
    public static Node Label(string textId, float size = Theme.BodyText)
    {
        var style = new TextStyle
        {
            Font = LocaleTextView.FontOf(LocaleTextView.Language),
            Size = size,
            MinSize = Math.Min(size, Theme.SmallText),
        };
        return new Node("Text")
            .Having(new Text { Style = style, Color = Theme.Ink })
            .Having(new SizeFitter())
            .Having(new LocaleTextInject { textId = new LocaleTextID(textId) });
    }

    /// <summary>A label for code to fill, through its <see cref="Text"/> or its <see cref="LocaleTextInject"/>.</summary>
    public static Node Label<T>(out T label, float size = Theme.BodyText) => Label("", size).Ref(out label);

    /// <summary>A text that is the same in every language.</summary>
    public static Node Plain(string words, float size = Theme.BodyText) =>
        Label("", size).Set<Text>(text => text.Content = words);

    /// <summary>A small, softer label.</summary>
    public static Node Caption(string textId) => Label(textId, 24).Tinted(Theme.SoftInk);

    /// <summary>Letters a label in white with an ink outline, for anywhere but paper.</summary>
    public static Node Light(this Node label) =>
        label.Set<Text>(text =>
        {
            text.Color = Color.White;
            text.Style = text.Style with { OutlineWidth = 1.5f + text.Style.Size / 14, OutlineColor = Theme.Ink };
        });

    /// <summary>Keeps a label on one line, so that it shrinks instead of wrapping.</summary>
    public static Node OneLine(this Node label) =>
        label.Set<Text>(text => text.Style = text.Style with { Wrap = false });

    /// <summary>A number in drawn digits, white with an ink outline. It is as wide as they are, and bumps when it changes.</summary>
    public static Node Digits(out Number number, float height = 44) =>
        DigitRow(out number, height, "digit", -5, Color.White);

    /// <summary>A number in ink, for paper.</summary>
    public static Node InkDigits(out Number number, float height = 44) =>
        DigitRow(out number, height, "digit_plain", -9, Theme.Ink);

    /// <summary>Makes a row of digits roll to each value that is given to <paramref name="number"/>.</summary>
    public static Node Rolling(this Node digits, out Number number)
    {
        number = digits.AddChild("Target").Add<Number>();
        return digits.Having(new RollingNumber(number, digits.Require<DigitBox>().Digits));
    }

    /// <summary>A number drawn with sprites, for the board. Its height is in world units, and its middle is the node.</summary>
    public static Node WorldDigits(out Number number, float height, int sortingOrder = 0)
    {
        number = DrawnNumber("digit", -5, Color.White);
        var row = new Node("Number").Having(number);
        var holder = new Node("Digits").Having(new SortingGroup { SortingOrder = sortingOrder }).With(row);
        (number.isUIImage, number.pixelsParUnit, number.heightWorld) = (false, 1, number.numbers[0].WorldSize.Y);
        number.spacing /= Screen.PixelsPerUnit;
        row.LocalScale = new(height / number.heightWorld);
        var (shown, firstHalf) = (number, number.numbers[0].WorldSize.X / 2);
        return holder.EveryFrame(() =>
            row.LocalPosition = new Vector2(firstHalf - shown.totalWidth / 2, shown.heightWorld / 2) * row.LocalScale
        );
    }

    /// <summary>An icon and a rolling count on a paper pill.</summary>
    public static Node Purse(string icon, out Number number) =>
        Art("pill_paper")
            .Named("Purse")
            .Size(220, 72)
            .With(
                Box(InkDigits(out _, 40).Rolling(out number).Size(122, 40)).Stretch(72, 0, 22, 6),
                Icon(icon, 76).Pinned(Anchor.Left, 32, 2)
            );

    static Node DigitRow(out Number number, float height, string set, float spacing, Color color)
    {
        number = DrawnNumber(set, spacing, color);
        var row = new Node("Number").Having(number);
        number.SetValue(0);
        return new Node("Digits").Having(new DigitBox(number)).Having(new SizeFitter()).Height(height).With(row);
    }

    static Number DrawnNumber(string set, float spacing, Color color)
    {
        Picture[] glyphs =
        [
            .. Enumerable.Range(0, 10).Select(digit => Pictures.Get($"{set}_{digit}")),
            Pictures.Get("digit_check"),
        ];
        return new Number
        {
            numbers = glyphs,
            numbers_s = glyphs,
            infinityInfo = new EzFontInfo('∞', Pictures.Get($"{set}_infinity")),
            isUIImage = true,
            heightWorld = glyphs[0].Size.Y,
            spacing = spacing,
            color = color,
            checkMarkColor = Theme.Check,
        };
    }
}
