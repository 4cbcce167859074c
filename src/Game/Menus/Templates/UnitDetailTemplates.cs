/*
 * A character's window is built here together with its two confirmations, for inviting and for
 * training. The controller's fields are filled while the nodes are built, and afterwards two
 * machines take its news. One carries the offer, and ShowOffer turns that into prices and into a
 * choice of button or notice. The other, in Level, carries level and experience and runs the
 * gauge. The confirmations are nodes under the same root and are opened by the buy and train
 * buttons.
 */
using System;
using Hexfable.Engine.Animation;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Machines;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Hexfable.Play;
using Hexfable.Shell;
using static Hexfable.Menus.UnitParts;
using static Hexfable.Shell.Kit;

namespace Hexfable.Menus;

/// <summary>A character's window, with the confirmations for buying and for training it.</summary>
public static class UnitDetailTemplates
{
    /// <summary>From one level of a training to the next.</summary>
    const float LevelSeconds = 0.3f;
    /// <summary>
    /// The part of LevelSeconds in which the gauge fills. It must stay the smaller of the two,
    /// because the burst gets the rest: 0.3 - 0.18 = 0.12 seconds.
    /// </summary>
    const float FillSeconds = 0.18f;

    public static Node Window()
    {
        var window = new ChrInfoWindow { inject = new UnitDataInject() };
        // The confirmation shows the character through a second injector, because the first one's
        // fields already belong to the main window.
        var (unit, guest) = (window.inject, new UnitDataInject());
        var yes = Buttons.Pill(Hue.Gold, GoldPrice(out var confirmedPrice)).Ref(out window.coinBuyYes);
        var purchase = Invitation(guest, yes.Sounding(nameof(AudioManager.アイテム購入音_コイン)), own: false);
        // The guest takes over the character's id at each opening, so the confirmation follows
        // whichever character the window shows by then.
        purchase.Require<ModalMachine>().Opened.Bind(() => guest.SetUnitId(unit.unitId));
        var training = Training(window, out var price100, out var price30);

        var buy = Buttons.Pill(Hue.Gold, Buttons.Lettering("chara.Invite"), GoldPrice(out var price));
        var train = Buttons.Pill(Hue.Green, Icon("icon_training", 56), Buttons.Lettering("chara.Train"));
        var mastered = Row(Icon("icon_trophy", 64), Label("chara.Mastered", 30).Tinted(Theme.Good));
        var soon = Caption("chara.ComingSoon");
        var level = Level(out window.gwGauge);
        // The condition is passed as a function, so the portrait can ask again after ShowOffer has
        // shown or hidden the buy button.
        var portrait = Portrait(unit, 210, () => !buy.ActiveSelf)
            .With(PlayParts.Sparks(out var sparks, 200, Theme.Gold, Color.White));
        var root = Modal(
            new WindowStyle("") { HasRibbon = true },
            out var modal,
            Row(
                Box(Radiance(290), Box(portrait).Bobbing(5)).Size(220),
                Column(
                        Row(
                                Icon("icon_book", 44),
                                Caption("").Ref(out unit.unitSourceLTI).Aligned(Anchor.Left).Size(266, 70)
                            )
                            .Gap(8),
                        level
                    )
                    .Gap(8)
                    .Width(324)
            ),
            Inset(Caption("chara.Skill"), Label(out unit.unitSkillDescriptionLTI, 26).Size(524, 116))
                .Gap(0)
                .Padded(16, 10)
                .Wide(),
            Row(
                    SkillSlotTemplates.Slot(out window.skillA),
                    SkillSlotTemplates.Slot(out window.skillB),
                    SkillSlotTemplates.Slot(out window.skillC),
                    SkillSlotTemplates.Slot(out window.skillEX)
                )
                .Gap(8),
            Row(buy.Named("chara.Invite").Opening(purchase), train.Opening(training), mastered, soon)
                .Height(Theme.ButtonHeight)
        );
        // The ribbon was made without a text of its own and serves as the label of the character's
        // name.
        modal.Having(unit).Find("Body/Panel/Ribbon")!.Ref(out unit.unitNameLTI);
        // Checked in each frame, so training cannot be started again while a level is still
        // running up.
        train.Ref(out Button trainButton).EveryFrame(() => trainButton.Interactable = !window.IsLevellingUp);

        // The id of the character last seen on offer, or 0 for none. ShowOffer compares against it
        // to notice a purchase.
        var offeredId = 0;
        // Without this, an offer remembered from an earlier visit could be taken for a purchase
        // when the window is opened again.
        root.Require<ModalMachine>().Closed.Bind(() => offeredId = 0);
        var offers = root.AddMachine(FsmNames.FSM_Manager_Switch);
        offers.On(FsmEvents.SetParameter, ShowOffer);
        return root.Named(nameof(ChrInfoWindow)).With(purchase, training).Having(window);

        void ShowOffer()
        {
            var (isOnOffer, isTrainable) = (
                offers.Get<bool>(FsmVars.Switch_BuyOut),
                offers.Get<bool>(FsmVars.Switch_Train)
            );
            buy.SetActive(isOnOffer);
            level.Opacity = isOnOffer ? 0.4f : 1;
            train.SetActive(isTrainable);
            soon.SetActive(offers.Get<bool>(FsmVars.Switch_CommingSoon));
            // Relies on soon having been set just above. Mastered is what remains when the
            // character is neither on offer, nor trainable, nor still to come.
            mastered.SetActive(!isOnOffer && !isTrainable && !soon.ActiveSelf);
            // One input serves the invitation, its confirmation and the large training pack, so
            // its meaning depends on which button is shown. The small pack has an input of its
            // own.
            foreach (var number in (Number[])[price, confirmedPrice, price100])
                number.SetValue(offers.Get<int>(FsmVars.Input_ChrBuyPrice));
            price30.SetValue(offers.Get<int>(FsmVars.Input_ChrBuyPrice2));

            // An offer that has gone while the window stayed open has been taken.
            if (offeredId == unit.unitId && !isOnOffer)
            {
                AudioManager.PlayOneShot(nameof(AudioManager.ユニットゲット));
                sparks.Emit(36);
            }
            // Updated after the comparison, so that one purchase is celebrated once. If character
            // 7 is on offer, 7 is stored; the next call for 7 without an offer plays the sound and
            // stores 0, and a further call stays quiet.
            offeredId = isOnOffer ? unit.unitId : 0;
        }
    }

    /// <summary>Asks whether to buy a character.</summary>
    /// <param name="unit">Shows the character.</param>
    /// <param name="yes">The button with the price.</param>
    /// <param name="own">The player's own coins pay, not those on the server.</param>
    public static Node Invitation(UnitDataInject unit, Node yes, bool own) =>
        Purchase(
                "chara.Invite_Title",
                Box(Radiance(340), Portrait(unit, 200)).Size(300, 210).Having(unit),
                Column(Name(unit, 34), Label("chara.Invite_Ask")).Gap(2),
                Balance(own),
                Row(Cancel(), yes.Closing())
            )
            .Named("Invitation");

    static Node Training(ChrInfoWindow window, out Number price100, out Number price30) =>
        Purchase(
                "chara.Train",
                Label("chara.Train_Ask").Width(540),
                Row(
                    Pack("training_small", 30, out window.btnTrain30, out price30),
                    Pack("training_large", 100, out window.btnTrain100, out price100)
                ),
                Balance(own: false)
            )
            .Named("Training");

    /// <summary>
    /// The experience is merely printed on the pack. What a press does is up to the controller that
    /// receives the button.
    /// </summary>
    static Node Pack(string picture, int experience, out Button button, out Number price) =>
        Inset(
                Icon(picture, 150),
                Row(Caption("chara.Experience"), Plain($"+{experience}", 38)).Gap(8),
                Buttons
                    .Pill(Hue.Gold, GoldPrice(out price))
                    .Sounding(nameof(AudioManager.アイテム購入音_コイン))
                    .Ref(out button)
                    .Closing()
            )
            .Gap(6)
            .Padded(14, 16);

    /// <summary>
    /// The common frame of both confirmations, which gives them the same colour and the same
    /// opening sound.
    /// </summary>
    static Node Purchase(string titleId, params ReadOnlySpan<Node> content) =>
        Modal(new WindowStyle(titleId) { Hue = Hue.Purple }, out _, content)
            .Set<ModalMachine>(machine => machine.OpenSound = nameof(AudioManager.UI_購入ウィンドウ));

    /// <summary>Told that its gauge is full, it runs up to the end, bursts, and starts the new level from nothing.</summary>
    static Node Level(out FsmGateway gateway)
    {
        var label = Label(out LocaleTextInject text, 48)
            .With(PlayParts.Sparks(out var sparks, 100, Theme.Gold, Color.White));
        var node = Column(label, CountGauge(out var gauge).Size(320, 40)).Gap(2);
        var machine = node.AddMachine(FsmNames.FSM_Manager_Gauge, out gateway);
        // Leaves the length of the whole effect on the machine, where whoever drives it through
        // the gateway can read it.
        machine.Set(FsmVars.Input_TimeScriptDelay, LevelSeconds);
        machine.State(FsmStates.Idle);
        machine.State("Showing").Enter(ShowLevel).Enter(() => gauge.ShowExperience(machine, atOnce: false));
        // Shows the maximum out of the maximum, so the gauge runs exactly to its end even if the
        // experience lies above it. The label keeps the old level until the burst.
        machine
            .State("Filling")
            .Enter(() =>
                gauge.Show(machine.Get<int>(FsmVars.Input_ChrEXPMax), machine.Get<int>(FsmVars.Input_ChrEXPMax))
            )
            .Wait(FillSeconds)
            .Then("Bursting");
        // No state follows, so the emptied gauge stands until the next SetParameter. The exit
        // resets the label in case that event interrupts the clip.
        machine
            .State("Bursting")
            .Enter(Burst)
            .Play(new Clip(LevelSeconds - FillSeconds).Scale(label, 1.4f, 1))
            .Exit(() => label.Scaled(1));
        // The inputs must be set before this event is sent. With 50 of 50 the machine goes to
        // Filling, with 30 of 50 to Showing.
        machine.On(FsmEvents.SetParameter, () => machine.GoTo(IsFull() ? "Filling" : "Showing"));
        return node;

        // A maximum of 0 does not count as full; otherwise 0 of 0 would set off a burst.
        bool IsFull() =>
            machine.Get<int>(FsmVars.Input_ChrEXPMax) is > 0 and var max
            && machine.Get<int>(FsmVars.Input_ChrEXPNow) >= max;

        void ShowLevel() => text.SetTextIdFormat("chara.Level", machine.Get<int>(FsmVars.Input_ChrLevelNow));

        void Burst()
        {
            ShowLevel();
            // Jumps to empty without running backwards, so the new level visibly starts from
            // nothing.
            gauge.Show(0, atOnce: true);
            sparks.Emit(10);
            AudioManager.PlayOneShot(nameof(AudioManager.UI_スターゲット01));
        }
    }
}
