using System;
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

    /// <summary>False makes the check mark come and go at once.</summary>
    public bool Fades { get; set; } = true;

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
        if (Group is { } group && IsRunning && (isOn || !(group.AnyOn || group.AllowAllOff)))
        {
            isOn = true;
            group.SwitchOthersOff(this);
        }
        PlayEffect(instant: !Fades);
        if (sendCallBack)
            Report(isOn);
    }

    /// <summary>Brings the check mark up to date; unless <paramref name="instant"/>, over the next frames.</summary>
    public void PlayEffect(bool instant)
    {
        if (instant)
            CheckMark?.Opacity = MarkOpacity;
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

    protected override void OnEnable()
    {
        base.OnEnable();
        PlayEffect(instant: true);
    }

    protected override void OnLateUpdate()
    {
        var step = Clock.UnscaledDelta / FadeSeconds;
        CheckMark?.Opacity += Math.Clamp(MarkOpacity - CheckMark.Opacity, -step, step);
    }

    protected override void OnDestroy() => Group = null;
}
