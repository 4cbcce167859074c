using System;
using System.Numerics;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;

namespace Hexfable.Shell;

/// <summary>How a control answers the pointer: its face swells under it, squashes when pressed, and greys when locked.</summary>
public sealed class PressLook(Selectable control, Node face) : Component
{
    const float Rate = 28;
    const float LockedOpacity = 0.55f;
    static readonly Vector2 Hovered = new(1.03f);
    static readonly Vector2 Squashed = new(0.96f, 0.88f);

    Picture? ownPicture;
    bool looksLocked;

    /// <summary>Named by its field of the audio manager; null for none.</summary>
    public string? Sound { get; set; }

    /// <summary>Replaces the face's picture while the control is locked. Without one the face fades.</summary>
    public Picture? LockedPicture { get; init; }

    /// <summary>A lock that lies over the face, which must not swell out from under it.</summary>
    public Node? Cover { get; set; }

    public void PlaySound()
    {
        if (Sound is not null)
            AudioManager.PlayOneShot(Sound);
    }

    protected override void OnDisable() => face.LocalScale = Vector2.One;

    protected override void OnLateUpdate()
    {
        var wanted =
            control.IsPressed ? Squashed
            : control is { IsHovered: true, IsInteractable: true } && Cover is not { ActiveSelf: true } ? Hovered
            : Vector2.One;
        var next = Vector2.Lerp(wanted, face.LocalScale, MathF.Exp(-Rate * Clock.UnscaledDelta));
        face.LocalScale = Vector2.Distance(next, wanted) < 0.002f ? wanted : next;
        if (looksLocked == control.Interactable)
            ShowLock(!control.Interactable);
    }

    void ShowLock(bool locked)
    {
        looksLocked = locked;
        if (LockedPicture is not null && face.Get<Image>() is { } image)
            (image.Picture, ownPicture) = (locked ? LockedPicture : ownPicture, image.Picture);
        else
            face.Opacity = locked ? LockedOpacity : 1;
    }
}
