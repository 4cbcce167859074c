/*
 * Builds the controls of the in-play display: the scrolling item row, two forms of the skill
 * gauge, a slot per block colour, the hint strip and the skill dialog. The methods return node
 * trees and hand live references to the HUD and its views through fields and out parameters. The
 * item buttons and the machine-driven gauge share one list of arming machines and one HudHint,
 * which explains locked or empty controls. That hint has no label until Hint has built its node,
 * so it must be built before a player can press anything. The machine-driven gauge gets its
 * numbers as variables on a state machine and repaints itself when they change.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Hexfable.Board;
using Hexfable.Data;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Machines;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Hexfable.Menus;
using Hexfable.Shell;
using QuendraStates;
using static Hexfable.Shell.Kit;

namespace Hexfable.Play;

// The items, the skill gauge, and what tells of them.
public static partial class HudTemplates
{
    const float SkillSize = 152;

    /// <summary>Shows four items and part of the fifth, which tells that the row goes on.</summary>
    const float TrayLength = 510;
    const float TrayBreadth = 132;

    /// <summary>The skill classes of the items in the row, in the order in which they unlock.</summary>
    static readonly string[] BarItems =
    [
        "ItemHammer",
        "ItemWand",
        "ItemShuffle",
        "ItemHammerLarge",
        "ItemGenocide",
        "ItemEraser",
        "ItemVertical",
    ];

    /// <summary>
    /// The buttons are made from hud.items, so hud.items and hud.boosterButtons match index for
    /// index. Code that reorders or filters one of them has to do the same to the other.
    /// </summary>
    static Node ItemBar(HUDCanvas hud, List<ArmingMachine> armed, HudHint hint)
    {
        var masters = GameContent.Current.Loader.itemMasters;
        // For a class name with several masters the first one wins, and a name without a master is
        // dropped without leaving a gap. With seven names and one missing master the row has six
        // buttons.
        hud.items = [.. BarItems.SelectMany(name => masters.Where(item => item.className == name).Take(1))];
        Node[] buttons =
        [
            .. hud.items.Select(_ =>
                BoosterTemplates.Button(out BoosterButtonCtrl _, BoosterButtonCtrl.BtnType.Booster, OpenShop, armed)
            ),
        ];
        // The lock is a child node with its own click, so a press on a locked item explains itself
        // instead of reaching the booster. The lookup needs a node named "Lock" in the button.
        foreach (var button in buttons)
            button.Find("Lock")!.OnClick(() => hint.Explain("play.Hint_ItemLocked"));
        hud.boosterButtons = Array.ConvertAll(buttons, button => button.Require<BoosterButtonCtrl>());
        return Tray(buttons);

        void OpenShop()
        {
            // A level that hands out boosters sells none.
            if (hud.isItemNorma)
                AudioManager.PlayOneShot(Theme.LockedSound);
            else
                Open<BuyConfirmWindow>();
        }
    }

    /// <summary>A row that scrolls; on a sideways screen, a column.</summary>
    static Node Tray(Node[] buttons)
    {
        var row = Flow(buttons)
            .Gap(14)
            .Padded(10, 8, 10, 14)
            .At(Anchor.Left)
            .Sideways(n => n.Vertical().At(Anchor.Top));
        var view = new ScrollRectEx { Content = row.Frame };
        return Box(Art("panel").Stretch().Blocking(), Box(row).Stretch(7, 7, 7, 7).Clipped())
            .Named("Items")
            .Size(TrayLength, TrayBreadth)
            .Sideways(n => n.Size(TrayBreadth, TrayLength))
            .Having(view)
            .EveryFrame(() => view.Horizontal = !(view.Vertical = row.Require<LineLayout>().IsVertical));
    }

    /// <summary>
    /// Both gauges use this face. The ring starts empty, and the caller has to drive its fill
    /// through the out parameter.
    /// </summary>
    static Node SkillFace(out Image ring, out Node orb)
    {
        var fill = Art("hud_skill_ring").Stretch().Ref(out ring);
        (ring.FillMethod, ring.FillAmount) = (FillMethod.Radial, 0);
        orb = Art("hud_skill_orb").Stretch();
        return Art("hud_skill_track")
            .Size(SkillSize)
            .With(
                fill,
                orb,
                Label("play.Skill", 24).Light().OneLine().Size(110, 34).At(0, -40),
                Marker("Null_Target_SkillGauge")
            );
    }

    /// <summary>
    /// Three machines sit on the gauge's node besides the arming one: the view's own, calc for the
    /// numbers and state for the look. The view knows the last two by name only, so the names given
    /// to it and to the machines must agree.
    /// </summary>
    static Node SkillGauge(List<ArmingMachine> armed, HudHint hint)
    {
        var arming = new ArmingMachine(armed);
        var rays = Radiance(260).PopsIn().Hidden();
        var face = SkillFace(out var ring, out var orb).With(BoosterTemplates.Halo(arming));
        var gauge = ring.Node.Add(new GaugeView(ring));
        // Press chooses between two sounds, so the button gets none of its own.
        var button = Buttons.Of(face).Sounding(null).WithLock();
        button.Find("Lock")!.Backed("disc").Padded(0).OnClick(() => hint.Explain("play.Hint_SkillLocked"));
        var node = Box(rays, button).Named("SkillGauge").Size(SkillSize);

        var view = new HUDSkillGaugeView
        {
            fsm = node.Add(new StateMachine(nameof(FsmNames.FSM_Manager))),
            state_fsmName = nameof(FsmNames.FSM_State),
            calc_fsmName = nameof(FsmNames.FSM_Manager_Gauge),
            btnFsm = node.Add(arming),
        };
        var calc = node.Add(new StateMachine(view.calc_fsmName));
        // The two numbers are followed as a pair, so a change of either redraws the ring. IsFull
        // is followed apart from them, so the sound and the rays come when the gauge turns full,
        // not at each gain: with a maximum of 100, going from 90 to 100 triggers them, and from
        // 100 to 110 does not.
        calc.Follow(() => (Now: Now(), Max: Max()), value => gauge.Show(value.Now, value.Max)).Follow(IsFull, ShowFull);

        var state = node.Add(new StateMachine(view.state_fsmName));
        // The Follow below sends DISABLE or LOCK, so these states have to exist before it. ENABLE
        // is not sent from here.
        AddState(HUDSkillGaugeView.Events.DISABLE, SkillGaugeState.State.Disable);
        AddState(HUDSkillGaugeView.Events.ENABLE, SkillGaugeState.State.Enable);
        AddState(HUDSkillGaugeView.Events.LOCK, SkillGaugeState.State.Lock);

        // A level that forbids the skill never gives it a maximum, so the lock stays from the first frame on.
        state.Follow(
            () => Max() > 0,
            isAllowed => state.Send($"{(isAllowed ? HUDSkillGaugeView.Events.DISABLE : HUDSkillGaugeView.Events.LOCK)}")
        );

        button.OnClick(Press);
        return node.Having(view);

        int Now() => calc.Get<int>(nameof(HUDSkillGaugeView.Variables.Input_NowMP));
        int Max() => calc.Get<int>(nameof(HUDSkillGaugeView.Variables.Input_MaxMP));
        // The first test matters while no maximum is set: without it 0 >= 0 would count as a full
        // gauge.
        bool IsFull() => Max() > 0 && Now() >= Max();

        // Falling below full disarms the skill, so an arming made with a full gauge doesn't
        // outlast the points it needs.
        void ShowFull(bool isFull)
        {
            rays.SetActive(isFull);
            orb.Backed(isFull ? "hud_skill_orb_full" : "hud_skill_orb");
            if (isFull)
                AudioManager.PlayOneShot(nameof(AudioManager.スキルゲージMAX));
            else
                arming.Disarm();
        }

        // A gauge that isn't full still takes the press, and answers with a shake and a hint
        // instead of arming.
        void Press()
        {
            AudioManager.PlayOneShot(IsFull() ? Theme.SwitchSound : Theme.LockedSound);
            if (IsFull())
            {
                arming.Click();
                return;
            }

            orb.Shake();
            hint.Explain("play.Hint_SkillEmpty");
        }

        // The event and the state come from different enums and are joined by their text, so LOCK
        // leads to the state "Lock". The lock is set again on entering any of the three, which is
        // how leaving Lock takes it off.
        void AddState(HUDSkillGaugeView.Events sent, SkillGaugeState.State shown) =>
            state
                .On($"{sent}", $"{shown}")
                .State($"{shown}")
                .Enter(() => state.Set(nameof(SkillGaugeState), shown))
                .Enter(() => button.Require<ButtonDependencies>().SetLock(shown == SkillGaugeState.State.Lock));
    }

    /// <summary>
    /// Works without machines: the view holds the ring image and the toggle directly. The halo is
    /// the toggle's check mark and reaches 14 beyond the face.
    /// </summary>
    static Node ClassicSkillGauge()
    {
        var view = new HUDSkillGaugeView();
        var mark = Art("hud_halo").Stretch(-14);
        var node = SkillFace(out view.gaugeImage, out _).Named("SkillGauge").With(mark);
        view.skillButton = node.Add(new ToggleEx { CheckMark = mark });
        return node.Having(view);
    }

    static Node UnitSkillSlots(HUDCanvas hud)
    {
        Node[] slots = [.. Enumerable.Range(0, Block.colorNum).Select(_ => UnitSkillSlot())];
        // The three arrays come from the same slots in the same order, so one index finds the
        // image, button and number of one colour.
        hud.obsoleteLSkillImages = Array.ConvertAll(slots, slot => slot.Require<Image>());
        hud.obsoleteLSkillButtons = Array.ConvertAll(slots, slot => slot.Require<Button>());
        // The slots are built hidden, so the search must include inactive nodes, or the index 0
        // would find nothing and throw.
        hud.obsoleteLSkillNumbers = Array.ConvertAll(
            slots,
            slot => slot.GetAllInChildren<Number>(includeInactive: true)[0]
        );
        return Row(slots).Named("UnitSkills").Gap(6);

        static Node UnitSkillSlot() =>
            Slot(out Image _, Theme.TouchTarget)
                .Having(new Button())
                .With(Digits(out _, 28).Pinned(Anchor.BottomRight, -8, 10))
                .Hidden();
    }

    /// <summary>
    /// Fills hint.words and hint.note while it builds. The hint component sits on the outer box and
    /// only the panel inside is hidden.
    /// </summary>
    static Node Hint(HudHint hint) =>
        Box(
                Art("panel_night")
                    .Stretch()
                    .With(Label(out hint.words, 26).Light().Stretch(12, 4, 12, 6))
                    .PopsIn()
                    .Hidden()
                    .Ref(out hint.note)
            )
            .Named("Hint")
            .Size(712, 56)
            .Having(hint);

    /// <summary>
    /// The dialog and the vignette are separate nodes with a machine each, since they go to
    /// different places in the tree. Opening one does not open the other; both need the event.
    /// </summary>
    static Node SkillDialog(out Node vignette)
    {
        var view = new HUDDialogView();
        var panel = Flow(
                Slot(out view.UnitSkillImage, 128),
                Label(out view.UnitSkillDescription, 30).Size(0).Wide().Tall(),
                Buttons.Green("play.Use", out view.UnitSkillDecide).Small()
            )
            .Backed("panel")
            .Padded(20, 16, 20, 22)
            .Stretch()
            .Sideways(n => n.Vertical().Padded(16, 48, 16, 32));
        // The machine goes on this outer box and toggles the panel within, so it isn't switched
        // off together with what it hides.
        var dialog = Box(panel.PopsIn()).Named("SkillDialog").Size(716, 234).Having(view);
        view.fsm = dialog.Add(Revealing(panel));

        var shade = Art("hud_vignette").Stretch().FadesIn();
        vignette = Box(shade).Named("CircleMask").Stretch();
        view.circleMaskFsm = vignette.Add(Revealing(shade));
        return dialog;
    }

    /// <summary>A machine that shows a node between "Open" and "Close".</summary>
    static StateMachine Revealing(Node shown)
    {
        const string Open = nameof(HUDDialogView.WindowEvent.Open);
        const string Close = nameof(HUDDialogView.WindowEvent.Close);
        // Open is registered on the machine itself, but Close only on the Open state, so a Close
        // that arrives while the node is hidden changes nothing.
        var machine = new StateMachine().On(Open, Open);
        machine.State(Close).Enter(() => Become(HUDDialogView.WindowEvent.Close));
        machine.State(Open).Enter(() => Become(HUDDialogView.WindowEvent.Open)).On(Close, Close);
        // No state has been entered yet, so this call hides the node and gives WindowState a value
        // from the start.
        Become(HUDDialogView.WindowEvent.Close);
        return machine;

        void Become(HUDDialogView.WindowEvent state)
        {
            machine.Set(nameof(HUDDialogView.Variables.WindowState), state);
            shown.SetActive(state == HUDDialogView.WindowEvent.Open);
        }
    }
}
