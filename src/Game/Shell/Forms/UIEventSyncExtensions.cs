/*
 * Swaps a control's Changed signal for a shared one without listeners, assigns the value through
 * the ordinary setter, then puts the kept signal back, so the next plain assignment is heard
 * again.
 */
using Hexfable.Engine.UI;

namespace Hexfable.Shell;

/// <summary>Sets a control's value without its change listeners hearing of it.</summary>
public static class UIEventSyncExtensions
{
    /// <summary>
    /// Shared by the silent sets of all sliders, so nothing may be connected to it: a listener here
    /// would hear every one of them. The same holds for the signals below.
    /// </summary>
    static readonly Signal<float> EmptySliderEvent = new();
    static readonly Signal<bool> EmptyToggleEvent = new();
    static readonly Signal<string> EmptyFieldEvent = new();
    static readonly Signal<int> EmptyDropdownEvent = new();

    public static void SetValue(this Slider slider, float value)
    {
        (var kept, slider.Changed) = (slider.Changed, EmptySliderEvent);
        slider.Value = value;
        slider.Changed = kept;
    }

    public static void SetValue(this Toggle toggle, bool value)
    {
        (var kept, toggle.Changed) = (toggle.Changed, EmptyToggleEvent);
        toggle.IsOn = value;
        toggle.Changed = kept;
    }

    public static void SetValue(this TextField field, string value)
    {
        (var kept, field.Changed) = (field.Changed, EmptyFieldEvent);
        field.Value = value;
        field.Changed = kept;
    }

    public static void SetValue(this Dropdown dropdown, int value)
    {
        (var kept, dropdown.Changed) = (dropdown.Changed, EmptyDropdownEvent);
        dropdown.Value = value;
        dropdown.Changed = kept;
    }
}
