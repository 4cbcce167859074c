/*
 * A skill slot is a button driven by three small machines, which the controller reaches through
 * gateways: one sets the text, one the kind and one plays the growth of a level. A press on a
 * filled slot calls Explain, which copies the slot's picture and a title into the shared
 * explanation window and opens it. That window must therefore have been built before a slot is
 * pressed.
 */
using Hexfable.Engine.Animation;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Machines;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Hexfable.Shell;
using static Hexfable.Shell.Kit;

namespace Hexfable.Menus;

/// <summary>A character's skill slots, and the window that explains the one that was pressed.</summary>
public static class SkillSlotTemplates
{
    /// <summary>
    /// A new kind needs an entry here and a text called "chara.Slot_" plus the event's name, which
    /// the click handler puts together.
    /// </summary>
    static readonly (FsmEvents Kind, string Picture)[] Kinds =
    [
        (FsmEvents.MainSkill, "slot_main"),
        (FsmEvents.Score, "slot_score"),
        (FsmEvents.ScoreAll, "slot_score_all"),
        (FsmEvents.SkillGauge, "slot_gauge"),
        (FsmEvents.SkillGaugeAll, "slot_gauge_all"),
        (FsmEvents.HeartEx, "slot_heart"),
        (FsmEvents.CoinEx, "slot_coin"),
    ];

    /// <summary>No event empties a slot: it is empty whenever its window opens, until it is told its kind.</summary>
    public static Node Slot(out PassiveSkillWindow? window)
    {
        var slot = window = new PassiveSkillWindow();
        var value = Label(out Text text, 30).OneLine().Size(120, 40);
        var face = Column(Kit.Slot(out Image icon, 84), value)
            .Backed("panel_card")
            .Gap(0)
            .Padded(0, 0, 0, 6)
            .Size(134, 150);
        var node = Buttons.Of(face).Named("SkillSlot").Ref(out Button button).Having(slot);

        var values = node.AddMachine(FsmNames.FSM_Manager, out slot.gwManager);
        values.On(FsmEvents.SetParameter, () => text.Content = values.Get<string>(FsmVars.Input_Text) ?? "");

        var kinds = node.AddMachine(FsmNames.FSM_State, out slot.gwState);
        kinds.State(nameof(FsmEvents.None)).Enter(() => Show("slot_empty", isFilled: false));
        // The event's name is also the state's name. Score, for example, enters the state "Score",
        // shows slot_score, and is explained under "chara.Slot_Score".
        foreach (var (kind, picture) in Kinds)
            kinds.On(kind, kind.ToString()).State(kind.ToString()).Enter(() => Show(picture, isFilled: true));

        var growth = node.AddMachine(FsmNames.FSM_Level, out slot.gwLevel).On(FsmEvents.LevelUP, "Growing");
        // Idle takes back both the scale and the colour that Growing has changed.
        growth.State(FsmStates.Idle).Enter(() => value.Scaled(1).Tinted(Theme.Ink));
        growth
            .State("Growing")
            .Enter(() => value.Tinted(Theme.Good))
            .Play(new Clip(0.4f).Scale(value, 1.4f, 1))
            .Then(FsmStates.Idle);
        // Picture and state are read at the press, so the explanation fits the kind that the slot
        // has by then.
        return node.OnClick(() => Explain(icon.Picture, $"chara.Slot_{kinds.ActiveState}"));

        // An empty slot cannot be pressed, so there is no explanation to find for None.
        void Show(string picture, bool isFilled) =>
            (icon.Picture, button.Interactable) = (Pictures.Get(picture), isFilled);
    }

    public static Node Explanation()
    {
        var window = new PassiveSkillExplainWindow();
        var root = Modal(
            new WindowStyle("")
            {
                HasRibbon = true,
                Hue = Hue.Blue,
                Width = 600,
            },
            out var modal,
            Kit.Slot(out Image _, 130).Named("Kind"),
            Label(out window.mainText).Width(510),
            Label(out window.nextText).Tinted(Theme.Good).Width(510)
        );
        // A lone state without transitions, which gives the window's gateway a machine.
        modal.AddMachine(FsmNames.FSM_State, out window.gateway).State(FsmStates.Idle);
        modal.Find("Backdrop")!.Having(new Button()).Closing();
        return root.Named(nameof(PassiveSkillExplainWindow)).Having(window);
    }

    static void Explain(Picture? kind, string titleId)
    {
        // The panel is found as the parent of the main text. Wrapping that text in another node
        // would break the two lookups below.
        var panel = PassiveSkillExplainWindow.Instance!.mainText.Node.Parent!;
        panel.Find("Kind")!.Require<Image>().Picture = kind;
        panel.Find("Ribbon")!.Set<LocaleTextInject>(title => title.SetTextId(titleId));
        Open<PassiveSkillExplainWindow>();
    }
}
