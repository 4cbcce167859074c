/*
 * Builds the item button as three sockets, of which one is active at a time, and the machine that
 * picks it. Events sent through the gateway reach Show, which switches the faces and disarms the
 * button. ArmingMachine holds whether the item is armed; a click on the Use face goes there, and
 * WhileArmed reads it back each frame for the glow. BoosterButtonCtrl gets the sockets and the
 * gateway, so that it can drive them.
 */
using System;
using System.Collections.Generic;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Hexfable.Shell;
using QuendraStates;
using static Hexfable.Shell.Kit;

namespace Hexfable.Play;

/// <summary>The item button of the HUD and of the stage preview.</summary>
public static class BoosterTemplates
{
    /// <summary>A socket with one of three faces: the item and its count, the item for sale, or a padlock.</summary>
    /// <param name="onBuy">Opens the purchase window; the button's owner fills it.</param>
    /// <param name="rivals">The buttons of which only one is armed at a time, if it is one of those.</param>
    public static Node Button(
        out BoosterButtonCtrl button,
        BoosterButtonCtrl.BtnType type,
        Action onBuy,
        List<ArmingMachine>? rivals = null,
        float size = 96
    )
    {
        // Without a list from the caller the machine gets an empty one of its own, so arming it
        // concerns no other button.
        var arming = new ArmingMachine(rivals ?? []);
        var ctrl = button = new BoosterButtonCtrl { btnType = type, btnStateFsm = arming };
        var padlock = Icon("icon_lock", size * 0.56f);

        var use = Socket(
                size,
                WhileArmed(arming, Art("disc").Stretch().Tinted(Theme.Gold)).Stretch(),
                Halo(arming),
                Slot(out Image owned, size * 0.8f),
                Corner(Badge(out var count))
            )
            .Named("Use")
            .Sounding(Theme.SwitchSound)
            .OnClick(arming.Click)
            .Ref(out ctrl.btn_enable);
        var buy = Socket(
                size,
                Slot(out Image wanted, size * 0.8f),
                Corner(Art("badge_green").Size(44).With(Icon("icon_plus", 28)))
            )
            .Named("Buy")
            .OnClick(onBuy)
            .Ref(out ctrl.btn_buy);
        var locked = Socket(size, padlock)
            .Named("Lock")
            .Tinted(Color.Hex(0xdccdb8))
            .Sounding(Theme.LockedSound)
            .OnClick(padlock.Shake);
        // Baggage alone gets the check mark; the lookup relies on Buttons.Of naming a child Face.
        if (type == BoosterButtonCtrl.BtnType.Baggage)
            use.Find("Face")!
                .With(WhileArmed(arming, Icon("icon_check", size * 0.5f).StampsIn()).Pinned(Anchor.TopRight, -10, -10));

        // The padlock shows from the start, until an event picks another face.
        var node = Box(use.Hidden(), buy.Hidden(), locked).Named("Booster").Size(size).Having(arming).Having(ctrl);
        var manager = node.AddMachine(FsmNames.FSM_Manager, out var gateway).Shows(FsmVars.Input_ItemNumber, count);
        ctrl.fsmGateway = gateway;
        manager.Follow(() => ctrl.item, item => owned.Picture = wanted.Picture = item?.sprite);
        // A kick takes the face from the machine's variable, so that must be set first; the events
        // of the loop below carry the face themselves.
        manager.On(FsmEvents.kick, () => Show(manager.Get<MagicItemState.State>(FsmVars.MagicItemState)));
        foreach (var face in Enum.GetValues<MagicItemState.State>())
            manager.On(BoosterButtonCtrl.EventOf(face), () => Show(face));
        return node;

        void Show(MagicItemState.State face)
        {
            use.SetActive(face == MagicItemState.State.Enable);
            buy.SetActive(face == MagicItemState.State.Buy);
            locked.SetActive(face == MagicItemState.State.Lock);
            // Runs for any face, even the one already shown, so no refresh leaves the button
            // armed.
            arming.Disarm();
        }
    }

    /// <summary>The ring of light around an armed button.</summary>
    public static Node Halo(ArmingMachine arming) =>
        WhileArmed(arming, Art("hud_halo").Stretch(-14).Pulsing()).Stretch();

    /// <summary>
    /// The outer box does the polling because the mark itself is inactive while the button is
    /// unarmed.
    /// </summary>
    static Node WhileArmed(ArmingMachine arming, Node mark) =>
        Box(mark.Hidden()).EveryFrame(() => mark.SetActive(arming.IsArmed));

    static Node Socket(float size, params ReadOnlySpan<Node> content) =>
        Buttons.Of(Art("plate_socket").Size(size).With(content));

    static Node Corner(Node badge) => badge.Pinned(Anchor.BottomRight, -12, 14);
}
