/*
 * Plays a button's sound through the AudioManager when a control event calls PlayClickClip, and
 * polls the back key in OnUpdate. The clip is looked up at a click, not at start, and then kept.
 */
using System.Diagnostics.CodeAnalysis;
using Hexfable.Engine.Audio;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Tamber;

namespace Hexfable.Shell;

public enum ClickInjectType
{
    click,
    cancel,
    decide,
    winOpen,
}

/// <summary>Gives a button the sound of its kind, and can let the back key press one that cancels.</summary>
public sealed class ClickInject : Component
{
    public ClickInjectType type;
    public bool backButtonPolling;
    public Button? button;

    AudioClip? clip;
    ClickInjectType preType;

    [SuppressMessage("Style", "IDE0060", Justification = "Bound to control events, which hand over their sender.")]
    public void PlayClickClip(object? sender = null)
    {
        // A clip still null, as when no manager existed at the last click, is looked up again, as
        // is one whose type has changed.
        if (clip is null || preType != type)
            (clip, preType) = (ClipOf(type), type);
        clip.PlayOneShot();
    }

    protected override void OnUpdate()
    {
        // The flag alone does nothing: a decide button ignores the back key.
        if (backButtonPolling && type == ClickInjectType.cancel && Ctrl.EdgeCancel)
            button?.Press();
    }

    static AudioClip? ClipOf(ClickInjectType type) =>
        type switch
        {
            ClickInjectType.cancel => AudioManager.InstanceOrNull?.キャンセル音,
            ClickInjectType.winOpen => AudioManager.InstanceOrNull?.ウィンドウオープン音,
            ClickInjectType.decide => AudioManager.InstanceOrNull?.決定音,
            _ => AudioManager.InstanceOrNull?.クリック音,
        };
}
