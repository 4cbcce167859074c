using System;
using System.Numerics;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using static Hexfable.Shell.Kit;

namespace Hexfable.Shell;

/// <summary>
/// The buttons. Each carries a <see cref="ButtonEx"/> and a <see cref="ButtonDependencies"/>, squashes and sounds;
/// its out field can be either of those, a <see cref="Button"/> or the node.
/// </summary>
public static class Buttons
{
    public static Node Green<T>(string textId, out T button) => Pill(Hue.Green, textId).Ref(out button);

    public static Node Gold<T>(string textId, out T button) => Pill(Hue.Gold, textId).Ref(out button);

    public static Node Purple<T>(string textId, out T button) => Pill(Hue.Purple, textId).Ref(out button);

    public static Node Red<T>(string textId, out T button) => Pill(Hue.Red, textId).Ref(out button);

    public static Node Pill(Hue hue, string textId) => Pill(hue, Lettering(textId)).Named(textId);

    /// <summary>A pill around a row of anything, such as an icon, a <see cref="Lettering"/> and a price.</summary>
    public static Node Pill(Hue hue, params ReadOnlySpan<Node> content)
    {
        var face = Row(content).Backed(hue.Of("button")).Gap(10).Padded(30, 4, 30, 15).Wide().Tall();
        var button = Row(face)
            .Height(Theme.ButtonHeight)
            .Set<SizeFitter>(fitter => fitter.MinSize = new Vector2(Theme.ButtonWidth, 0));
        return Assemble(button, face, "button_grey", hue == Hue.Green ? Theme.ConfirmSound : Theme.ClickSound);
    }

    /// <summary>The words on a pill.</summary>
    public static Node Lettering(string textId) => Label(textId, Theme.ButtonText).Light().Height(0).Tall();

    /// <summary>Makes a pill small enough for a row of a list.</summary>
    public static Node Small(this Node pill)
    {
        foreach (var text in pill.GetAllInChildren<Text>())
            text.Style = text.Style with { Size = 26, OutlineWidth = 3.2f };
        pill.Find("Face")!.Padded(22, 2, 22, 10);
        return pill.Height(Theme.TouchTarget).Set<SizeFitter>(fitter => fitter.MinSize = new Vector2(140, 0));
    }

    public static Node Round(string icon, Hue hue = Hue.Purple, float size = 88)
    {
        var face = Art(hue.Of("button_round")).Stretch().With(Icon(icon, size * 0.6f).At(0, size * 0.06f));
        return Assemble(Box(face).Size(size), face, "button_round_grey", Theme.ClickSound).Named(icon);
    }

    public static Node Round<T>(string icon, out T button, Hue hue = Hue.Purple, float size = 88) =>
        Round(icon, hue, size).Ref(out button);

    public static Node Close() => Round("icon_close", Hue.Red, 80).Named("Close").Sounding(Theme.CancelSound);

    /// <summary>Makes a button of anything: a card, a portrait, a panel. It starts at the size of that face.</summary>
    /// <param name="face">What it looks like.</param>
    /// <param name="lockedPicture">The face's picture while the button is locked. Without one the face fades.</param>
    public static Node Of(Node face, string? lockedPicture = null)
    {
        var size = face.Frame.SizeDelta;
        var button = Row(face.Wide().Tall());
        if (face.Get<SizeFitter>() is not { FitsWidth: true })
            button.Width(size.X);
        if (face.Get<SizeFitter>() is not { FitsHeight: true })
            button.Height(size.Y);
        return Assemble(button, face, lockedPicture, Theme.ClickSound);
    }

    /// <summary>Gives a button or toggle another sound, named by its field of the audio manager; null for none.</summary>
    public static Node Sounding(this Node control, string? clip) => control.Set<PressLook>(look => look.Sound = clip);

    /// <summary>Swallows clicks for a while after each press.</summary>
    public static Node CoolingDown(this Node button, float seconds = 0.5f) =>
        button.Set<ButtonEx>(it => (it.buttonCoolDown, it.enableDoubleClick) = (seconds, false));

    /// <summary>Lets Escape press the button while it is the topmost thing that listens for it.</summary>
    public static Node OnEscape(this Node button) =>
        button.Set<Button>(it => it.Node.Add<BackKeyTarget>().Pressed.Bind(it.Press));

    /// <summary>
    /// Adds the face that <see cref="ButtonDependencies.SetLock"/> shows: a padlock, with a text that says what opens
    /// it. It shakes and swallows clicks.
    /// </summary>
    public static Node WithLock(this Node button, string textId = "")
    {
        var plate = button.Require<PressLook>().LockedPicture;
        var padlock = Icon("icon_lock", 52);
        var cover = Row(padlock).Gap(6).Padded(14, 2, 14, 14).Stretch().Named("Lock").Backed(plate?.Name ?? "rounded");
        if (plate is null)
            cover.Tinted(Theme.Dim);
        if (textId != "")
            cover.With(Label(textId, 24).Light().Height(0).Tall());
        cover
            .Add<Button>()
            .Clicked.Bind(() =>
            {
                AudioManager.PlayOneShot(Theme.LockedSound);
                padlock.Shake();
            });
        button.Require<ButtonDependencies>().lockObject = button.Require<PressLook>().Cover = cover;
        return button.With(cover.Hidden());
    }

    /// <summary>Adds the badge that <see cref="ButtonDependencies.SetActiveNewIcon"/> shows.</summary>
    public static Node WithNewBadge(this Node button) =>
        button.With(NewBadge(out button.Require<ButtonDependencies>().newIcon).Pinned(Anchor.TopRight, -22, -8));

    static Node Assemble(Node button, Node face, string? lockedPicture, string sound)
    {
        var control = button.Named("Button").Add<ButtonEx>();
        button.Add(new ButtonDependencies { activeSwObject = button });
        button.Require<HitArea>().MinSize = new Vector2(Theme.TouchTarget);
        // The button itself takes the pointer, so that the area keeps its size while the face is squashed.
        face.Named("Face").Get<HitArea>()?.Enabled = false;
        var look = button.Add(
            new PressLook(control, face)
            {
                Sound = sound,
                LockedPicture = lockedPicture is null ? null : Pictures.Get(lockedPicture),
            }
        );
        control.Clicked.Bind(look.PlaySound);
        return button;
    }
}
