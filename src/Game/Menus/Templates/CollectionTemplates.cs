/*
 * Builds the window where silver coins buy characters, together with its purchase confirmation and
 * its panel for swapping a newcomer into the deck. The window's setUnit is the shared state: the
 * lower panel, the confirmation, the swap panel and the cells' highlighting read the chosen unit
 * from it, and an id of 0 means that nothing is chosen. Window creates that object first, then the
 * two dialogs, and the selection panel last, because its buttons need the dialogs they open. Each
 * dialog reads the choice afresh when it opens.
 */
using System.Globalization;
using System.Linq;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Hexfable.Play;
using Hexfable.Shell;
using static Hexfable.Menus.UnitParts;
using static Hexfable.Shell.Kit;

namespace Hexfable.Menus;

/// <summary>The collection in which silver coins buy characters, with its confirmation and its panel for swapping.</summary>
public static class CollectionTemplates
{
    /// <summary>
    /// The collection's grid and the slots of the swap panel both take this size, so a cell looks
    /// the same in either.
    /// </summary>
    const float CellWidth = 126;
    const float CellHeight = 150;

    public static readonly Template<SelectUnitButton> Cell = new(nameof(Cell), BuildCell);

    public static Node Window()
    {
        // setUnit and unitInfo have to exist before the helpers below run, since those take
        // references to them and fill their labels.
        var window = new CharacterSelectWindow
        {
            selectUnitTemplate = Cell,
            setUnit = new(),
            unitInfo = new(),
        };
        // Building the confirmation also fills window.coinBuyYes, which is bound further down.
        var (confirmation, swap) = (Confirmation(window), SwapPanel(window));
        var count = Row(
            Caption("chara.Shop_Owned"),
            InkDigits(out window.unitNum, 30),
            Plain("/"),
            InkDigits(out window.unitMax, 30)
        );
        var root = Modal(
            new WindowStyle("chara.Shop") { Hue = Hue.Blue, HasHalves = true },
            out window.ModalWindow,
            Halves(
                Column(
                        Row(count.Gap(6), Spring(), Balance(own: true)).Padded(8, 0).Wide(),
                        ScrollGrid(out window.unitListTop, CellWidth, CellHeight).Backed("panel_inset").Size(564, 520)
                    )
                    .Gap(12)
                    .Width(564),
                Selection(window, confirmation, swap, out var sparks)
            )
        );
        // What was on offer last time may have been bought since, or be beyond the purse by now.
        root.Require<ModalMachine>().Opened.Bind(() => window.setUnit.SetUnitId(0));
        // The sparks belong to the selection panel while the button that sets them off is in the
        // confirmation, which is why Selection hands them out.
        window.coinBuyYes.onClick!.Bind(() => sparks.Emit(28));
        // The dialogs hang below the node that carries the window, so the cells in the swap panel,
        // too, find it when they search their parents.
        return root.Named(nameof(CharacterSelectWindow)).With(confirmation, swap).Having(window);
    }

    /// <summary>
    /// Whether buy and equip are active is decided outside this method; the portrait and the deck
    /// note only follow from it. The portrait counts as owned as soon as the buy button is gone.
    /// </summary>
    static Node Selection(CharacterSelectWindow window, Node confirmation, Node swap, out ParticleSystem sparks)
    {
        var unit = window.setUnit;
        var buy = Buttons
            .Pill(Hue.Gold, Icon("icon_coin_silver", 52), Label(out window.coinPrice, Theme.ButtonText).Light())
            .WithLock()
            .Ref(out window.coinBuyOpen)
            .Opening(confirmation);
        var equip = Buttons.Green("chara.Shop_Equip", out window.setUnitDecide).Opening(swap);
        var inDeck = Row(Icon("icon_check", 48), Label("chara.Shop_InDeck").Tinted(Theme.Good)).Gap(6);
        var hint = Label(out window.txtUnlockExplainLTI, 22).Tinted(Theme.Bad).Size(270, 90);
        // One label is handed to the window in three fields, so whatever is done through one of
        // them is seen through the others.
        hint.Ref(out window.txtUnlockExplain).Ref(out window.unlockExplain);

        var chosen = Column(
                Row(
                        Portrait(unit, 150, () => !buy.ActiveSelf)
                            .With(PlayParts.Sparks(out sparks, 150, Theme.Gold, Color.White)),
                        Column(
                                Name(unit, 30).OneLine().Aligned(Anchor.Left).Size(370, 42),
                                Label(out unit.unitSkillDescriptionLTI, 24)
                                    .Tinted(Theme.SoftInk)
                                    .Aligned(Anchor.TopLeft)
                                    .Size(370, 132)
                            )
                            .Gap(0)
                    )
                    .Gap(10),
                Row(hint, buy, equip, inDeck).Height(Theme.ButtonHeight)
            )
            .Gap(4)
            .Having(unit);
        var invitation = Column(
            Row(Icon("alice_asleep", 110), Icon("icon_coin_silver", 72).Bobbing(), Icon("alice_awake", 110)),
            Label("chara.Shop_Pick", 26).Tinted(Theme.SoftInk).Width(520)
        );
        // The test runs on the card that holds both contents, which is not itself hidden here.
        // With unitId 0 the invitation shows; with any other id the chosen unit takes its place.
        return Art("panel_card")
            .Size(564, 310)
            .With(chosen.Hidden(), invitation)
            .EveryFrame(() =>
            {
                chosen.SetActive(unit.unitId != 0);
                invitation.SetActive(unit.unitId == 0);
                // The note stands in for the two buttons: with either of them active it is hidden,
                // with neither it appears.
                inDeck.SetActive(!buy.ActiveSelf && !equip.ActiveSelf);
            });
    }

    /// <summary>
    /// Nothing about the unit is fixed at building time, as one dialog serves every purchase.
    /// </summary>
    static Node Confirmation(CharacterSelectWindow window)
    {
        var yes = Buttons.Pill(Hue.Gold, Icon("icon_coin_silver", 52), Digits(out var price, PriceHeight));
        var root = UnitDetailTemplates.Invitation(window.unitInfo, yes.Ref(out window.coinBuyYes), own: true);
        root.Require<ModalMachine>()
            .Opened.Bind(() =>
            {
                // This comes before the price, which is read from unitInfo and would otherwise be
                // taken from the unit shown before. Without a master record the price reads 0.
                window.SetupUnitInfo(window.setUnit.unitId);
                price.SetValue(window.unitInfo.GetUnitMaster()?.coinPrice ?? 0);
            });
        return root;
    }

    /// <summary>
    /// Has a portrait source of its own for the newcomer, filled on opening, so the dialog does not
    /// share the selection panel's portrait.
    /// </summary>
    static Node SwapPanel(CharacterSelectWindow window)
    {
        var newcomer = new UnitDataInject();
        // Builds one cell for each of the DeckSize places, and tapping any of them also closes the
        // panel. The array given to the window keeps this order, so an index there matches the
        // slot from the left.
        Node[] slots =
        [
            .. Enumerable.Range(0, DeckSize).Select(_ => Cell.Build().Size(CellWidth, CellHeight).Closing()),
        ];
        window.unitSetButtons = [.. slots.Select(slot => slot.Require<SelectUnitButton>())];
        var root = Modal(
            new WindowStyle("chara.Swap") { Hue = Hue.Green },
            out _,
            Portrait(newcomer, 170).Having(newcomer),
            Label("chara.Swap_Ask"),
            Row(slots).Gap(12)
        );
        var machine = root.Require<ModalMachine>();
        machine.Opened.Bind(() => newcomer.SetUnitId(window.setUnit.unitId));
        // Selected afresh, a character that has joined the deck is not offered a second slot.
        machine.Closed.Bind(() =>
        {
            // With no master record there is nothing to select again. Otherwise the state is
            // looked up at this moment, since the swap may have changed it while the panel was
            // open.
            if (window.setUnit.GetUnitMaster() is { } unit)
                window.SetupSetUnit(unit, ListedUnit.Of(unit.guid).State);
        });
        return root.Named("SwapPanel");
    }

    /// <summary>
    /// Stacks five views in one place, all hidden when built, and each with its own unit data. Only
    /// the price and the highlighted card are kept current here.
    /// </summary>
    static Node BuildCell()
    {
        var cell = new SelectUnitButton();
        var price = Row(Icon("icon_coin_silver", 30), Label(out Text coins, 22)).Gap(2);
        var face = Art("panel_card")
            .With(
                View(out cell.A, isOwned: true, Label("chara.Shop_InDeck", 22).Tinted(Theme.Good).OneLine()),
                View(out cell.B, isOwned: true, Caption("chara.Shop_Have").OneLine()),
                View(out cell.C, isOwned: false, price),
                View(out cell.D, isOwned: false, Icon("icon_lock", 34)),
                View(out cell.E, isOwned: false, Icon("icon_clock", 34)),
                Icon("icon_check", 40).Pinned(Anchor.TopRight, -18, -18).Ref(out cell.flag)
            );
        var node = Buttons.Of(face).Sounding(Theme.ListSound).Having(cell);
        var card = face.Require<Image>();
        CharacterSelectWindow? window = null;
        node.AddMachine()
            .Follow(
                () => cell.C.GetUnitMaster()?.coinPrice,
                amount => coins.Content = amount?.ToString(CultureInfo.InvariantCulture) ?? ""
            )
            .Follow(
                () => (window ??= node.GetInParents<CharacterSelectWindow>())?.setUnit.unitId == cell.A.unitId,
                isSelected => card.Picture = Pictures.Get(isSelected ? "panel_card_chosen" : "panel_card")
            );
        return node;

        // The out parameter is assigned within the first argument, before Having uses it. Being
        // static, the function can touch nothing of the cell but what it is passed.
        static Node View(out UnitDataInject view, bool isOwned, Node standing) =>
            Box(
                    Portrait(view = new UnitDataInject(), 104, () => isOwned).At(Anchor.Top, 0, -6),
                    standing.Pinned(Anchor.Bottom, 0, 28)
                )
                .Stretch()
                .Having(view)
                .Hidden();
    }
}
