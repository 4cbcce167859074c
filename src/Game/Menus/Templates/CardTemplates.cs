/*
 * Builds the node trees of the card editor and the portrait picker, and wires their parts to the
 * components that run them. The builders fill component fields through out parameters as the nodes
 * are made, then attach the components to the finished root. The three row templates go to the
 * editor's lists, and all are built on PartRow, which gives a row its picture, button and tick.
 */
using Hexfable.Data;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Hexfable.Shell;
using static Hexfable.Shell.Kit;

namespace Hexfable.Menus;

/// <summary>The editor of the player's card, and the shorter way to change only its portrait.</summary>
public static class CardTemplates
{
    const float IconCell = 126;
    const float WideCell = 262;

    public static readonly Template<BtnCardIcon> IconRow = new(nameof(IconRow), BuildIconRow);
    /// <summary>
    /// Each call makes a new component, as PartRow ties the row's fields to the nodes that it
    /// builds.
    /// </summary>
    public static readonly Template<BtnCardBase> BaseRow = new(nameof(BaseRow), () => PartRow(new BtnCardBase()));
    public static readonly Template<BtnCardFrame> FrameRow = new(nameof(FrameRow), () => PartRow(new BtnCardFrame()));

    public static Node Editor()
    {
        var window = new MyCardEditWindow();
        var icons = new MyCardEditIconGroup { rowTemplate = IconRow };
        var bases = new MyCardEditBaseGroup { rowTemplate = BaseRow };
        var frames = new MyCardEditFrameGroup { rowTemplate = FrameRow };
        // The height follows from the cell's width and the card's proportions, with 16 more on
        // top; changing WideCell changes both.
        const float WideCellHeight = WideCell * PlayerParts.CardShape + 16;
        // The same nodes go to the tabs, which switch between them, and into the inset panel,
        // which holds them. The order must match the indexes used for the tabs below.
        Node[] pages =
        [
            ScrollGrid(out icons.contentsTop, IconCell, IconCell).Stretch(),
            ScrollGrid(out bases.contentsTop, WideCell, WideCellHeight).Stretch(),
            ScrollGrid(out frames.contentsTop, WideCell, WideCellHeight).Stretch(),
        ];
        var root = Modal(
            new WindowStyle("friend.Card") { Hue = Hue.Purple, HasHalves = true },
            out window.ModalWindow,
            Halves(
                PlayerParts.Showcase(out window.myCard).Width(560).Sideways(n => n.Scaled(1.15f)),
                Column(
                        Tabs(out var tabs, Tab("Icons", pages[0]), Tab("Bases", pages[1]), Tab("Frames", pages[2])),
                        Art("panel_inset").Size(564, 364).With(pages)
                    )
                    .Gap(8)
                    .Width(564)
            ),
            Caption("").Named("Note").Size(560, 60).Ref(out window.note),
            Buttons.Green("chara.Decide", out window.decide).Closing()
        );
        // The path relies on the names that Modal gives its nodes; if one of them changes, Find no
        // longer leads to the panel.
        root.Find("ModalWindow/Body/Panel")!.Gap(8);
        tabs.Changed.Bind(_ => window.ShowNote());
        // Possible only after Modal has run, since that call assigns window.ModalWindow.
        icons.modalWindow = bases.modalWindow = frames.modalWindow = window.ModalWindow;
        // The editor comes first: its lists mark the parts of the card that it reads as it opens.
        return root.Named(nameof(MyCardEditWindow)).Having(window).Having(icons).Having(bases).Having(frames);

        // The name also picks the label: "Icons" takes the text "friend.Card_Icons".
        static (string, Node, Node?) Tab(string name, Node page) => (name, Label($"friend.Card_{name}"), page);
    }

    public static Node IconPicker()
    {
        // Reuses the character list's row, so the grid's cells take their width and height from
        // CharacterTemplates too.
        var window = new MyIconChangeWindow { selectUnitTemplate = CharacterTemplates.ChoiceRow };
        return Modal(
                new WindowStyle("friend.Icon") { Hue = Hue.Purple },
                out window.ModalWindow,
                ScrollGrid(out window.unitListTop, CharacterTemplates.NarrowRowWidth, CharacterTemplates.RowHeight)
                    .Backed("panel_inset")
                    .Size(564, 620)
                    .Sideways(list => list.Height(510)),
                Buttons.Green("chara.Decide", out window.decide).Closing()
            )
            .Named(nameof(MyIconChangeWindow))
            .Having(window);
    }

    /// <summary>
    /// Fills image, button and equipObject of the given row, so they are set before the row is
    /// attached as a component.
    /// </summary>
    static Node PartRow<TMaster>(BtnCard<TMaster> row)
        where TMaster : CardMaster =>
        Buttons
            .Of(Art("panel_card").With(Slot(out row.image).Stretch(10, 8, 10, 14)))
            .Sounding(Theme.ListSound)
            .Ref(out row.button)
            .With(UnitParts.Tick().Ref(out row.equipObject))
            .Having(row);

    /// <summary>A click on its lock says what opens it.</summary>
    static Node BuildIconRow()
    {
        var row = new BtnCardIcon();
        var padlock = Icon("icon_lock", 48).Pinned(Anchor.BottomRight, -26, 30);
        // The cover spans the whole row, has a button of its own and is added last, so once shown
        // it takes the clicks in place of the row's button. It starts hidden.
        var cover = Box(padlock).Named("Lock").Stretch().Having(new Button()).Ref(out row.lockObject).Hidden();
        return PartRow(row).With(cover.OnClick(ExplainLock));

        void ExplainLock()
        {
            AudioManager.PlayOneShot(Theme.LockedSound);
            padlock.Shake();
            // Read at the click and not while building, because a row has no master until a list
            // fills it.
            var icon = row.master!;
            // An icon unlocked by an episode must have relatedEpisode; one of any other type must
            // have relatedUnit.
            var subject =
                icon.type == CardIconUnlockType.EpisodeComplete
                    ? icon.relatedEpisode!.GetChapterName()
                    : icon.relatedUnit!.GetUnitName();
            // The unlock type picks the sentence, so EpisodeComplete takes
            // "friend.Card_EpisodeComplete" with the chapter's name. It is written to the editor's
            // note, so the editor must exist when a lock is clicked.
            MyCardEditWindow.Instance!.note.SetTextIdFormat($"friend.Card_{icon.type}", subject.mainText);
        }
    }
}
