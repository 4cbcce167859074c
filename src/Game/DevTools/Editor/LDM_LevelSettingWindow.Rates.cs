/*
 * Keeps one weight per block colour in a shared array and ties it to a slider and its label. A
 * slider's move enters through its handler and reaches OnRateSlider, which either refuses it or
 * passes it to SetRate and then to the level database. The public setters go straight to SetRate,
 * so they skip both the check and the database. BindRates must run after the level has been shown,
 * because it feeds the sliders' present values through the handlers.
 */
using System;
using System.Linq;
using Hexfable.Board;
using Hexfable.Engine.UI;

namespace Hexfable.DevTools;

// The weights with which new blocks take each colour.
public sealed partial class LDM_LevelSettingWindow
{
    public const string strRateRed = "現在の赤比率";
    public const string strRateGreen = "現在の緑比率";
    public const string strRateBlue = "現在の青比率";
    public const string strRateYellow = "現在の黄比率";
    public const string strRatePurple = "現在の紫比率";
    public const string strRateOrange = "現在の橙比率";

    const string LastColorNotice = "At least one colour must appear.";

    /// <summary>
    /// Read by the colour's number, so the order must follow the values of Block.Color.
    /// </summary>
    static readonly string[] RateDescriptions =
    [
        strRateRed,
        strRateGreen,
        strRateBlue,
        strRateYellow,
        strRatePurple,
        strRateOrange,
    ];

    readonly int[] rates = new int[Block.colorNum];

    public int numRateRed => rates[(int)Block.Color.Red];
    public int numRateGreen => rates[(int)Block.Color.Green];
    public int numRateBlue => rates[(int)Block.Color.Blue];
    public int numRateYellow => rates[(int)Block.Color.Yellow];
    public int numRatePurple => rates[(int)Block.Color.Purple];
    public int numRateOrange => rates[(int)Block.Color.Orange];

    public void Set_RateRed(int num, bool isSetUIValue) => SetRate(Block.Color.Red, num, isSetUIValue);

    public void Set_RateGreen(int num, bool isSetUIValue) => SetRate(Block.Color.Green, num, isSetUIValue);

    public void Set_RateBlue(int num, bool isSetUIValue) => SetRate(Block.Color.Blue, num, isSetUIValue);

    public void Set_RateYellow(int num, bool isSetUIValue) => SetRate(Block.Color.Yellow, num, isSetUIValue);

    public void Set_RatePurple(int num, bool isSetUIValue) => SetRate(Block.Color.Purple, num, isSetUIValue);

    public void Set_RateOrange(int num, bool isSetUIValue) => SetRate(Block.Color.Orange, num, isSetUIValue);

    public void OnSlider_RateRed(float value) => OnRateSlider(Block.Color.Red, value);

    public void OnSlider_RateGreen(float value) => OnRateSlider(Block.Color.Green, value);

    public void OnSlider_RateBlue(float value) => OnRateSlider(Block.Color.Blue, value);

    public void OnSlider_RateYellow(float value) => OnRateSlider(Block.Color.Yellow, value);

    public void OnSlider_RatePurple(float value) => OnRateSlider(Block.Color.Purple, value);

    public void OnSlider_RateOrange(float value) => OnRateSlider(Block.Color.Orange, value);

    /// <summary>
    /// The enum member's name is part of the node's name: Red looks for "RateRed".
    /// </summary>
    Slider RateSlider(Block.Color color) => FindInSettingLevels($"Rate{color}")!.Require<Slider>();

    void SetRate(Block.Color color, int num, bool isSetUIValue)
    {
        // The array and the label change in both modes. The flag is false when the slider itself
        // caused the call and already stands at the value.
        rates[(int)color] = num;
        var slider = RateSlider(color);
        LabelOf(slider).Content = $"Rate{color}:{num}";
        if (isSetUIValue)
            Show(slider, num);
    }

    void OnRateSlider(Block.Color color, float value)
    {
        var (rate, before) = ((int)value, rates[(int)color]);
        // The array still holds the old weights here. If blue has 5 and the rest 0, dragging blue
        // to 0 finds one positive weight, so 5 is put back and the database is not touched.
        if (rate <= 0 && before > 0 && rates.Count(other => other > 0) == 1)
        {
            Set_Description(LastColorNotice);
            SetRate(color, before, isSetUIValue: true);
            return;
        }
        Set_Description(RateDescriptions[(int)color]);
        SetRate(color, rate, isSetUIValue: false);
        lvlMan.EditSetColorRate(LevelId, color, rate);
    }

    void BindRates()
    {
        Action<float>[] handlers =
        [
            OnSlider_RateRed,
            OnSlider_RateGreen,
            OnSlider_RateBlue,
            OnSlider_RateYellow,
            OnSlider_RatePurple,
            OnSlider_RateOrange,
        ];
        foreach (var (index, handler) in handlers.Index())
        {
            var slider = RateSlider((Block.Color)index);
            slider.Changed.Add(handler);
            // Running the handler at once brings array and label in line with the slider, but also
            // writes the rate to the current level.
            handler(slider.Value);
        }
    }
}
