using Hexfable.Engine.Scenes;

namespace Hexfable.Engine.UI;

/// <summary>A control that is on or off, alone or as one choice of a <see cref="ToggleGroup"/>.</summary>
public class Toggle : Selectable, IPointerClickHandler, ISubmitHandler
{
    const float FadeSeconds = 0.1f;

    bool isOn;

    public bool IsOn
    {
        get => isOn;
        set => Set(value);
    }

    public Signal<bool> Changed { get; set; } = new();

    /// <summary>Raised when the player works the toggle, as against code setting it.</summary>
    public Signal Clicked { get; } = new();

    /// <summary>Shows while the toggle is on.</summary>
    public Node? CheckMark { get; set; }

    public ToggleGroup? Group
    {
        get;
        set
        {
            field?.Members.Remove(this);
            field = value;
            field?.Members.Add(this);
        }
    }

    float MarkOpacity => isOn ? 1 : 0;

    /// <summary>Switches the toggle. The only one that is on in its group stays on, and reports that again.</summary>
    public void Set(bool value, bool sendCallBack = true)
    {
        if (isOn == value)
            return;
        isOn = value;
        if (Group is { } group && IsRunning && (isOn || !group.AnyOn))
        {
            isOn = true;
            group.SwitchOthersOff(this);
        }
        if (sendCallBack)
            Report(isOn);
    }

    /// <summary>Flips the toggle as the player does, unless it is locked.</summary>
    public void Flip()
    {
        if (!IsInteractable)
            return;
        Set(!isOn);
        Clicked.Invoke();
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        if (pointer.IsLeft)
            Flip();
    }

    public void OnSubmit() => Flip();

    protected virtual void Report(bool value) => Changed.Invoke(value);

    /// <summary>A toggle that appears shows its mark at once; a change while it is in sight fades in.</summary>
    protected override void OnEnable() => CheckMark?.Opacity = MarkOpacity;

    protected override void OnLateUpdate()
    {
        var step = Clock.UnscaledDelta / FadeSeconds;
        CheckMark?.Opacity += Math.Clamp(MarkOpacity - CheckMark.Opacity, -step, step);
    }

    protected override void OnDestroy() => Group = null;
}
