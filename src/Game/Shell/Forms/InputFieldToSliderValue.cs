/*
 * Reads a field's text as the slider's own kind of number and assigns it, with unreadable text
 * logged and counted as 0.
 */
using System;
using System.Globalization;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;

namespace Hexfable.Shell;

/// <summary>Feeds the number typed into a field to a slider.</summary>
public sealed class InputFieldToSliderValue : Component
{
    public Slider slider = null!;

    /// <summary>A larger number raises the slider's maximum.</summary>
    public bool overflow;

    public void OnValueChange(TextField field)
    {
        var parsed = Parse(field.Value);
        if (parsed is null)
            Log.Warn("InputFieldToSliderValue:error:" + field.Value);
        var value = parsed ?? 0;
        // Raised before the value is assigned: 25 typed against a maximum of 10 makes the maximum
        // 25, while 7 leaves it at 10.
        if (overflow)
            slider.Max = Math.Max(slider.Max, value);
        slider.Value = value;
    }

    /// <summary>
    /// Null means unreadable: a whole-number slider refuses "2.5", and NaN and infinity are refused
    /// too.
    /// </summary>
    float? Parse(string text)
    {
        if (slider.WholeNumbers)
            return int.TryParse(text, CultureInfo.InvariantCulture, out var whole) ? whole : null;
        return float.TryParse(text, CultureInfo.InvariantCulture, out var real) && float.IsFinite(real) ? real : null;
    }
}
