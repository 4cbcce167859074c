/*
 * Builds the character tab, the deck editor and the unit cards that fill their lists. Area makes
 * the tab's window object, gives it a row template, lays the deck above or beside the cast, and
 * hangs the editor and further windows under the same node. UnitCard makes the common card, which
 * DeckRow extends with the look of a deck member; the public templates are variations on these
 * two. A card listens to two state machines, one for how the unit stands and one for its figures,
 * and each reads its variables only when an event arrives, so they must be set before it is sent.
 */
using System;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Machines;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Hexfable.Player;
using Hexfable.Shell;
using static Hexfable.Menus.UnitParts;
using static Hexfable.Shell.Kit;
using RowEvent = Hexfable.Menus.BtnChrList.Events;
using Tab = QuendraStates.TopMenuState.State;

namespace Hexfable.Menus;

/// <summary>The character tab, the deck editor, and the rows of their lists.</summary>
public static class CharacterTemplates
{
    /// <summary>
    /// The tab's grid and the editor's grid share this height, so one card design fits both; only
    /// the widths differ, 196 in the tab and 172 in the editor.
    /// </summary>
    public const float RowHeight = 232;
    public const float NarrowRowWidth = 172;
    /// <summary>
    /// Area derives the cast's insets from these two, which keeps the panels apart: upright the
    /// cast begins at 270 + 12 = 282 from the top, sideways at 210 + 10 = 220 from the left.
    /// </summary>
    const float DeckHeight = 270;
    const float DeckWidth = 210;

    /// <summary>
    /// The detail window is attached here and not in DeckRow, because EditRow uses the same card in
    /// the editor, where a tap must not open it.
    /// </summary>
    public static readonly Template<BtnChrList> DetailRow = new(nameof(DetailRow), () => DeckRow().OpeningDetail());
    public static readonly Template<BtnChrList> EditRow = new(nameof(EditRow), DeckRow);

    /// <summary>Its tick marks a choice of the window's own, and the chosen row is the one that is locked.</summary>
    public static readonly Template<BtnChrList> ChoiceRow = new(
        nameof(ChoiceRow),
        () => UnitCard(out var tick, "panel_card_chosen").Set<UnitDataInject>(unit => unit.equipObject = tick)
    );

    /// <summary>The tab's windows lie inside it, so that what they change refreshes it.</summary>
    public static Node Area()
    {
        var area = new AreaCharaWindow { selectUnitTemplate = DetailRow };

        var cast = Panel(
            Heading(
                "chara.Cast",
                IconPill(Hue.Gold, "icon_coin_silver", "chara.Shop").Opening<CharacterSelectWindow>()
            ),
            ScrollGrid(out area.unitListTop, 196, RowHeight).Backed("panel_inset").Height(0).Wide().Tall()
        );
        return TopMenuTemplates
            .Area(
                Tab.キャラ,
                DeckPanel(area)
                    .Height(DeckHeight)
                    .Across(Anchor.Top, -4, 14)
                    .Sideways(n => n.At(Anchor.Left, 4, 5).Size(DeckWidth, 744)),
                cast.Gap(10).Stretch(14, DeckHeight + 12, 14, 14).Sideways(n => n.Stretch(DeckWidth + 10, 4, 4, 14))
            )
            .With(
                DeckEditor(),
                CollectionTemplates.Window(),
                UnitDetailTemplates.Window(),
                SkillSlotTemplates.Explanation()
            )
            .Having(area);
    }

    /// <summary>A strip above the cast; on a sideways screen, a column beside it.</summary>
    static Node DeckPanel(AreaCharaWindow area) =>
        Art("panel")
            .Blocking()
            .With(
                Label("chara.Deck", 34)
                    .OneLine()
                    .Aligned(Anchor.Left)
                    .Size(170, 60)
                    .At(Anchor.TopLeft, 38, -30)
                    .Sideways(n => n.At(Anchor.Top, 4, -20)),
                DeckSlots(out area.deckUnits, 132, slot => slot.OpeningDetail())
                    .Size(600, 132)
                    .At(Anchor.Bottom, 0, 34)
                    .Sideways(n => n.Size(132, 552).At(0, 12)),
                IconPill(Hue.Green, "icon_pencil", "chara.Edit")
                    .Opening<ChrEditWindow>()
                    .At(Anchor.TopRight, -28, -24)
                    .Sideways(n => n.At(Anchor.Bottom, 0, 26).Scaled(0.92f))
            );

    static Node DeckEditor()
    {
        var window = new ChrEditWindow { selectUnitTemplate = EditRow };
        var slots = DeckSlots(out window.deckUnits, 126, slot => slot.Sounding(Theme.CancelSound)).Width(560);
        // Gathered while the slots stand alone, so the array holds the deck's buttons and none of
        // the modal's others.
        window.deckButtons = [.. slots.GetAllInChildren<Button>()];
        var root = Modal(
            new WindowStyle("chara.Deck") { Hue = Hue.Green, HasHalves = true },
            out window.ModalWindow,
            Halves(
                Column(slots, Caption("").Ref(out LocaleTextInject hint).Size(560, 64)).Gap(12),
                ScrollGrid(out window.unitListTop, NarrowRowWidth, RowHeight).Backed("panel_inset").Size(564, 560)
            ),
            Buttons.Green("chara.Decide", out window.decide).Closing()
        );
        // The path relies on the node names that Modal gives its parts; renaming one there breaks
        // this lookup when the editor is built.
        root.Find("ModalWindow/Body/Panel")!.Gap(12);
        // The hint follows the decide button instead of counting the deck again, so the wording
        // cannot disagree with whether the player may confirm.
        root.Require<ModalMachine>()
            .Follow(
                () => window.decide.Interactable,
                isFull => hint.SetTextIdFormat(isFull ? "chara.Edit_Full" : "chara.Edit_Short", DeckSize)
            );
        return root.Named(nameof(ChrEditWindow)).Having(window);
    }

    /// <summary>
    /// Works on a finished UnitCard, finding its face and state machine by name, so both names must
    /// stay as UnitCard sets them.
    /// </summary>
    static Node DeckRow()
    {
        var row = UnitCard(out var tick);
        var card = row.Find("Face")!.Require<Image>();
        var standing = StateMachine.Find(row, nameof(BtnChrList.Fsms.FSM_BtnChrListState))!;
        // Each pass has its own copy of the loop variable, so every handler keeps the state it was
        // made for. Leaving Equip needs no handler, since entering any other state takes the tick
        // and the chosen picture away.
        foreach (var state in Enum.GetValues<RowEvent>())
        {
            standing
                .State(state.ToString())
                .Enter(() =>
                {
                    tick.SetActive(state == RowEvent.Equip);
                    card.Picture = Pictures.Get(state == RowEvent.Equip ? "panel_card_chosen" : "panel_card");
                });
        }
        return row;
    }

    /// <summary>
    /// Gives the tick back to the caller, which decides when it shows. A lockedPicture is passed on
    /// to the button as its look when locked; without one the button gets null.
    /// </summary>
    static Node UnitCard(out Node tick, string? lockedPicture = null)
    {
        var row = new BtnChrList { unit = new UnitDataInject() };
        // Read by the portrait through a closure, so a change made in Show reaches it without the
        // portrait being rebuilt. It counts as owned until the first event.
        var isOwned = true;
        var level = Row(
            Label(out LocaleTextInject levelText, 22),
            Gauge(out GaugeView gauge, Hue.Gold).Size(0, 24).Wide()
        );
        var price = Row(Icon("icon_coin_gold", 38), InkDigits(out var coins, 30)).Gap(4);
        var soon = Caption("chara.ComingSoon");
        // The three parts share one place at the foot of the card, and Show leaves at most one of
        // them active.
        var foot = Box(level.Gap(6).Stretch(), price, soon.Stretch()).Across(Anchor.Bottom, 16, 14).Height(36);
        var face = Art("panel_card")
            .With(
                Portrait(row.unit, 124, () => isOwned).At(Anchor.Top, 0, -8),
                Name(row.unit, 22).Across(Anchor.Bottom, 48, 8).Height(58),
                foot
            );
        var node = Buttons.Of(face, lockedPicture).Sounding(Theme.ListSound).Ref(out row.button).With(tick = Tick());

        // Events and states bear the same names, so sending an event named after a RowEvent moves
        // the card to that state from wherever it stands. Idle has no handler and changes nothing
        // on the card.
        var standing = node.Add(new StateMachine(nameof(BtnChrList.Fsms.FSM_BtnChrListState)));
        standing.State(FsmStates.Idle);
        foreach (var state in Enum.GetValues<RowEvent>())
            standing.On(state.ToString(), state.ToString()).State(state.ToString()).Enter(() => Show(state));

        var figures = node.AddMachine(FsmNames.FSM_Manager, out row.gwManager);
        figures.On(
            FsmEvents.SetParameter,
            () =>
            {
                coins.SetValue(figures.Get<int>(FsmVars.Input_ChrBuyPrice));
                levelText.SetTextIdFormat("chara.Level", figures.Get<int>(FsmVars.Input_ChrLevelNow));
                gauge.ShowExperience(figures, atOnce: true);
            }
        );
        return node.Having(row.unit).Having(row);

        // For BuyOut, isOwned becomes false, the level goes, the price appears and the caption
        // stays away; for Equip only the level and its gauge remain.
        void Show(RowEvent state)
        {
            isOwned = state is RowEvent.Have or RowEvent.Equip;
            level.SetActive(isOwned);
            price.SetActive(state == RowEvent.BuyOut);
            soon.SetActive(state == RowEvent.CommingSoon);
            // Edit mode is looked up on entering a state, so switching it alone leaves the foot as
            // it was until the next event.
            foot.SetActive(!standing.Get<bool>(nameof(BtnChrList.Variables.Switch_EditMode)));
        }
    }
}
