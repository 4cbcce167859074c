using System;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Linq;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;

namespace Hexfable.Shell;

/// <summary>A character and its picture.</summary>
public record struct EzFontInfo(char code, Picture? sprite = null);

/// <summary>Shows a count, a check mark or an infinity sign as a row of pictures, in the world or on a canvas.</summary>
public sealed partial class Number : Component
{
    public enum TextAlign
    {
        Left,
        Middle,
        Right,
    }

    const int Digits = 10;
    const char CheckMark = '✔';

    /// <summary>When set, the value is written here in place of pictures.</summary>
    public Text? alterText;

    /// <summary>Stands in for the infinity sign of <see cref="alterText"/>.</summary>
    public Image? alterInfinityImage;

    /// <summary>The ten digits, and perhaps the check mark.</summary>
    public Picture[] numbers = [];

    /// <summary>The small set, in the same order.</summary>
    public Picture[] numbers_s = [];
    public EzFontInfo infinityInfo = new('∞');
    public EzFontInfo checkInfo = new(CheckMark);
    public int value;

    /// <summary>Draws whenever <see cref="value"/> has been written from outside.</summary>
    public bool forStateMachine;
    public bool isUIImage;
    public bool isSmall;

    /// <summary>The height of the glyphs, in <see cref="pixelsParUnit"/>ths of a unit for sprites.</summary>
    public float heightWorld;

    /// <summary>The width of the last row: its glyphs unscaled, and the gaps.</summary>
    public float totalWidth;
    public int sortingLayerID;
    public int orderInLayer;
    public bool preserveAspect;
    public Color color = Color.White;
    public Color checkMarkColor = Color.Green;
    public TextAlign textAlign;
    public float spacing;

    /// <summary>Pixels per unit.</summary>
    public float pixelsParUnit = 100;

    /// <summary>Hands the glyphs to the children from last to first, which changes how they overlap.</summary>
    public bool reverse;

    EzFontInfo[]? fontInfos;
    EzFontInfo[]? fontInfos_s;
    int? preValueForStateMachine;
    int presetValue;

    public bool isInfinity { get; private set; }

    /// <summary>Stores the value at once. A delayed drawing shows whatever the value is by then.</summary>
    public void SetValue(int value, bool checkMark = false, bool infinity = false, float delay = 0)
    {
        this.value = value;
        if (delay > 0 && Node.IsActive)
            DrawAfter(delay, checkMark, infinity);
        else
            Draw(checkMark, infinity);
    }

    /// <summary>Announces a subtraction that will be shown later, and will not go below <paramref name="value"/>.</summary>
    [SuppressMessage(
        "Style",
        "IDE0060",
        Justification = "The subtraction itself comes with ReflectValue; announcing it needs only where it ends."
    )]
    public void PresetValue(int value, int sub) => presetValue = value;

    /// <summary>Shows an announced subtraction.</summary>
    public void ReflectValue(int sub, bool autoCheckMark = false)
    {
        var shown = Math.Max(value - sub, presetValue);
        SetValue(shown, autoCheckMark && shown <= 0);
    }

    public float GetWindowWidth(RectFrame rectTrans) => rectTrans.Size.X;

    public Picture GetFontSprite(char code, bool small = false)
    {
        var table = small
            ? fontInfos_s ??= Table(numbers_s, new EzFontInfo(CheckMark))
            : fontInfos ??= Table(numbers, checkInfo);
        foreach (var info in table)
        {
            if (info.code == code && info.sprite is { } sprite)
                return sprite;
        }
        Log.Warn($"{code} is no texture");
        return Picture.White;
    }

    protected override void OnUpdate()
    {
        if (!forStateMachine || value == preValueForStateMachine)
            return;
        SetValue(value);
        preValueForStateMachine = value;
    }

    EzFontInfo[] Table(Picture[] set, EzFontInfo check) =>
        [
            .. Enumerable
                .Range(0, Digits)
                .Select(digit => new EzFontInfo((char)('0' + digit), set.ElementAtOrDefault(digit))),
            check with
            {
                sprite = check.sprite ?? set.ElementAtOrDefault(Digits),
            },
            infinityInfo,
        ];

    void DrawAfter(float delay, bool checkMark, bool infinity) => this.After(delay, () => Draw(checkMark, infinity));

    void Draw(bool checkMark, bool infinity)
    {
        value = Math.Max(value, 0);
        isInfinity = infinity;
        if (alterText is not null)
            Write(alterText, infinity);
        else if (checkMark)
            DrawRow([checkInfo.code], checkMarkColor);
        else if (infinity)
            DrawRow([infinityInfo.code], color);
        else
            DrawDigits();
    }

    void DrawDigits()
    {
        Span<char> digits = stackalloc char[10];
        value.TryFormat(digits, out var length, provider: CultureInfo.InvariantCulture);
        DrawRow(digits[..length], color);
    }

    void Write(Text label, bool infinity)
    {
        alterInfinityImage?.Node.SetActive(infinity);
        label.Content =
            !infinity ? value.ToString(CultureInfo.InvariantCulture)
            : alterInfinityImage is null ? "∞"
            : "";
    }
}
