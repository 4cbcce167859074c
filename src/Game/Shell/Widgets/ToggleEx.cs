using Hexfable.Engine.UI;

namespace Hexfable.Shell;

/// <summary>A toggle that follows its change event with a separate one for on or for off.</summary>
public sealed class ToggleEx : Toggle
{
    public sealed class ToggleOnEvent : Signal;

    public sealed class ToggleOffEvent : Signal;

    public ToggleOnEvent onValueOn = new();
    public ToggleOffEvent onValueOff = new();

    public bool isOn
    {
        get => IsOn;
        set => Set(value);
    }

    public void InvokeToggleEvent(bool value) => (value ? onValueOn : (Signal)onValueOff).Invoke();

    public void InternalToggle() => Flip();

    protected override void Report(bool value)
    {
        base.Report(value);
        InvokeToggleEvent(value);
    }
}
