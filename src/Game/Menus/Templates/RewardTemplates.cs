/*
 * Two modal windows are built here as templates, one for claiming what a pot held and one for
 * showing a reward. Each builder makes the window's controller, lets the UI helpers fill its
 * fields through out parameters, and then wires the modal's machine to it. For the pot, OpenBox
 * leaves a picture on the machine and opens it. The pot then rattles in a loop until NetClear
 * arrives, and the spill clip throws out the three prizes and frees the button. Each prize has a
 * small machine of its own that chooses between a count and a limit notice.
 */
using System;
using System.Linq;
using System.Numerics;
using Hexfable.Engine.Animation;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Hexfable.Shell;
using static Hexfable.Shell.Kit;

namespace Hexfable.Menus;

/// <summary>The windows that hand something over: what a pot held, and the reward of an achievement.</summary>
public static class RewardTemplates
{
    /// <summary>
    /// Key under which OpenBox leaves the pot's picture and the Opened handler of BuildClaimBox
    /// picks it up.
    /// </summary>
    const string PotPicture = "PotPicture";
    const string Spilling = "Spilling";
    /// <summary>
    /// Must outlast the last prize, whose flight ends at 0.85 + 0.12 * 2 = 1.09 seconds, because
    /// the receive button is enabled at this moment.
    /// </summary>
    const float SpillSeconds = 1.1f;

    /// <summary>
    /// The pot stands here and the prizes start their flight from here, so they seem to come out of
    /// it.
    /// </summary>
    static readonly Vector2 PotPlace = new(0, -110);

    public static readonly Template<ItemGetByBoxWindow> ClaimBox = new(nameof(ItemGetByBoxWindow), BuildClaimBox);

    public static readonly Template<GettingWindow> Getting = new(nameof(GettingWindow), BuildGetting);

    /// <summary>Opens the claim box on a pot, which rattles until the claim has been answered.</summary>
    public static void OpenBox(string potPicture)
    {
        var machine = ItemGetByBoxWindow.Instance?.Node.Require<ModalMachine>();
        // The picture has to be set before Open, since the Opened handler reads it. With no window
        // instance, both calls are skipped.
        machine?.Set(PotPicture, Pictures.Get(potPicture));
        machine?.Open();
    }

    static Node BuildClaimBox()
    {
        var window = new ItemGetByBoxWindow();
        var lid = Icon("pot_lid", 260);
        var pot = Slot(out Image body, 260).With(lid).At(PotPlace.X, PotPlace.Y);
        var light = Box(Radiance(560));
        Node[] prizes =
        [
            Prize(out window.getItemAreaCtrlItem1),
            Prize(out window.getItemAreaCtrlCoin),
            Prize(out window.getItemAreaCtrlItem2),
        ];
        var root = Modal(
            new WindowStyle("home.Box_Title") { Closable = false, Hue = Hue.Gold },
            out _,
            Box(light, pot).With(prizes).Size(560, 480),
            Buttons.Green("home.Receive", out window.btnOk).Closing()
        );

        // The sounds follow the pictures: the pot squashes at 0, the light grows from 0.15 and the
        // first prize leaves at 0.45.
        var spill = new Clip(SpillSeconds)
            .At(0, Sound(nameof(AudioManager.UI_ポットオープン01)))
            .At(0.15f, Sound(nameof(AudioManager.UI_ポットオープン02)))
            .At(0.45f, Sound(nameof(AudioManager.UI_ポットオープン03)))
            .At(SpillSeconds, () => window.btnOk.Interactable = true)
            .During(0, 0.4f)
            .Scale(pot, Curve.Through(1, 0.85f, 1.1f, 1), Curve.Through(1, 1.2f, 0.9f, 1))
            .Move(lid, Vector2.Zero, new Vector2(90, 190))
            .Rotate(lid, 0, -50)
            .Fade(lid, 1, 0, Ease.InQuad)
            .During(0.15f, 0.55f)
            .Scale(light, 0, 1, Ease.OutBack);
        foreach (var (index, prize) in prizes.Index())
        {
            // The order of the array decides the places: index 0 lands at (-186, 90), the coin at
            // (0, 130) and index 2 at (186, 90).
            var place = new Vector2(186 * (index - 1), index == 1 ? 130 : 90);
            // Each prize starts 0.12 seconds after the one before, so the third flies from 0.69 to
            // 1.09.
            spill.During(0.45f + 0.12f * index, 0.85f + 0.12f * index);
            spill.Move(prize, PotPlace, place, Ease.OutBack).Scale(prize, 0, 1, Ease.OutBack);
        }

        var machine = root.Require<ModalMachine>();
        // The swing begins and ends at an angle of 0, so repeated rattles join without a jump.
        var rattle = new Clip(0.5f)
            .At(0, Sound(nameof(AudioManager.UI_ポットオープン00)))
            .Rotate(pot, Curve.Through(0, 9, -9, 6, -4, 0));
        machine.CloseButton = window.btnOk;
        // Sampling the spill at 0 puts lid, light and prizes back to their starting pose;
        // otherwise a second opening would show the end of the last spill. The button stays off
        // until the clip turns it on.
        machine.Opened.Bind(() =>
        {
            body.Picture = machine.Get<Picture>(PotPicture);
            window.btnOk.Interactable = false;
            spill.Sample(0);
        });
        machine.State(FsmStates.StartIdle).Play(rattle).Then(FsmStates.WaitLoop);
        // WaitLoop leads back to itself, which repeats the rattle for as long as no NetClear
        // comes.
        machine.State(FsmStates.WaitLoop).Play(rattle).Then(FsmStates.WaitLoop).On(FsmEvents.NetClear, Spilling);
        // NetClear can cut a rattle in mid-swing, and the spill clip does not turn the pot, so its
        // rotation is reset by hand on entry.
        machine
            .State(Spilling)
            .Enter(() => pot.LocalRotation = 0)
            .Enter(() => GameEnv.KeepFps60(SpillSeconds))
            .Play(spill);
        return root.Ref(out window.gateway).Having(window);

        // Gives back an action, so that the sound plays when the clip reaches its moment and not
        // while the clip is being built.
        static Action Sound(string clip) => () => AudioManager.PlayOneShot(clip);
    }

    /// <summary>A prize with its count. One that the player can hold no more of shows the limit instead.</summary>
    static Node Prize(out GetItemAreaCtrl area)
    {
        area = new GetItemAreaCtrl
        {
            coinSprite = Pictures.Get("icon_coin_gold"),
            unknownSprite = Pictures.Get("icon_gift"),
        };
        var count = Row(Plain("×", 30), InkDigits(out var number, 40)).Gap(2).At(0, -52);
        // Lies on the same spot as the count, so the two must not be visible together.
        var limit = Row(Caption("home.Box_Limit"), Label(out area.countMaxText, 24)).Gap(6).At(0, -52);
        var node = Art("panel_card")
            .Named("Prize")
            .Size(168, 190)
            .With(Slot(out area.itemImage, 104).At(0, 28), count, limit);
        var machine = node.AddMachine(FsmNames.FSM, out area.gateway);
        // The sender has to set Input_ItemCount before it sends Calculate. An amount of 3 shows
        // "×3", while 0 hides the count and shows the limit.
        machine.On(
            FsmEvents.Calculate,
            () =>
            {
                var amount = machine.Get<int>(FsmVars.Input_ItemCount);
                number.SetValue(amount);
                count.SetActive(amount > 0);
                limit.SetActive(amount == 0);
            }
        );
        return node.Having(area);
    }

    static Node BuildGetting()
    {
        var window = new GettingWindow();
        var prize = Slot(out window.getItemImage, 210);
        var root = Modal(
            new WindowStyle("home.Reward_Title") { Closable = false, Hue = Hue.Gold },
            out _,
            Box(Radiance(420), prize, Label(out window.getItemCount, 52).Light().At(Anchor.Bottom)).Size(400, 290),
            Label(out window.getItemDescriptionLTI, 30),
            Buttons.Green("home.Receive", out window.btnOk).Closing()
        );
        // The ribbon that Modal made doubles as the controller's title. The path depends on the
        // node names that Modal gives.
        root.Find("ModalWindow/Body/Panel/Ribbon")!.Ref(out window.getItemTitleLTI);

        var machine = root.Require<ModalMachine>();
        machine.CloseButton = window.btnOk!.GetButton();
        machine.OpenSound = nameof(AudioManager.UI_ゲットウィンドウ);
        // Some rewards bring no words of their own, and must not show those of the one before.
        window.btnOk.Node.OnClick(() => window.getItemTitleLTI!.SetTextId("home.Reward_Title"));
        window.btnOk.Node.OnClick(() => window.getItemDescriptionLTI!.SetText(null));

        var animator = root.Add<Animator>();
        // A state without a clip, so the prize does not pop up until the controller fires the
        // trigger.
        animator.State("Rest");
        animator.State("Present", new Clip(0.6f).During(0.15f, 0.6f).Scale(prize, 0, 1, Ease.OutBack));
        animator.OnAny(nameof(AnimeTrigger.TrgWindow), "Present");
        return root.Having(new OneShotAnimator()).Having(window);
    }
}
