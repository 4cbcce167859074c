/*
 * Assembles a sample screen in its constructor and keeps handles to the controls that tests click
 * or read. The window and the two lists are built first, because the gear button needs the window
 * to open and the tabs need the lists to switch between. The cards are then added to the list, the
 * tree is spawned, and the starting values are set last. A game has to be running before an
 * instance is created, since spawning needs its world.
 */
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Hexfable.Shell;
using static Hexfable.Shell.Kit;

namespace Hexfable.Tests.Shell;

/// <summary>Every piece of the kit on one screen, with a window to open over it.</summary>
sealed class KitSheet
{
    public readonly Node Root;
    /// <summary>
    /// The outer node: it is placed in the screen's tree and carries the gateway that takes the
    /// open event.
    /// </summary>
    public readonly Node Window;
    /// <summary>
    /// The inner node, whose activity tells whether the window is open.
    /// </summary>
    public readonly Node ModalWindow;
    /// <summary>
    /// The content of the first tab's list; it becomes inactive when the other tab is chosen.
    /// </summary>
    public readonly Node Rows;
    public readonly ButtonDependencies Locked;
    public readonly Button Open;
    public readonly Button Ok;
    public readonly Number Coins;
    public readonly Number Mail;
    public readonly GaugeView Progress;
    public readonly TabMachine Tab;
    public readonly Slider Volume;
    public readonly TextField Name;
    public readonly Dropdown Fruit;
    /// <summary>
    /// Starts switched on, so one click turns it off.
    /// </summary>
    public readonly Toggle Music;

    public KitSheet()
    {
        // Cancel closes the window by itself. Ok has no closing behaviour here, so a test that
        // wants it to close the window has to add that.
        Window = Modal(
            "mas.Unit_Cinderella",
            out ModalWindow,
            Box(Radiance(300), Icon("icon_heart_broken", 150)).Size(200),
            Label("mas.Source_Akazukin"),
            Inset(Row(Icon("icon_coin_gold"), InkDigits(out var price, 52))).Wide(),
            Row(Buttons.Purple("ui.Kit_Cancel", out Button _).Closing(), Buttons.Green("ui.Kit_Ok", out Ok))
        );
        var list = ScrollList(out Rows, "ui.Kit_No").Backed("panel_inset").Wide().Height(230);
        // Its content node is discarded, so this list stays without entries and shows the second
        // tab in its empty condition.
        var empty = ScrollGrid(out _, 100, 100, "ui.Kit_No").Backed("panel_inset").Wide().Height(230);
        // The window is passed as the last child, after the page it has to cover.
        Root = ScreenCanvas(
            Layer.Screen,
            Wash(Hexfable.Engine.Graphics.Color.Hex(0x6fb7ee)),
            Page(
                Column(
                    Row(
                        Purse("icon_coin_gold", out Coins),
                        Digits(out var score, 60),
                        Buttons
                            .Round("icon_mail", out Button _, Hue.Blue)
                            .With(Badge(out Mail).Pinned(Anchor.TopRight, -8, -8)),
                        Buttons.Round("icon_gear", out Open).Opening(Window)
                    ),
                    Ribbon("mas.Unit_Akazukin"),
                    Row(
                        Buttons
                            .Pill(Hue.Gold, Icon("icon_video", 56), Buttons.Lettering("ui.Kit_Yes"))
                            .WithNewBadge()
                            .Ref(out ButtonDependencies fresh),
                        Buttons.Red("ui.Kit_Back", out Locked).WithLock("ui.Kit_Close"),
                        Buttons.Green("ui.Kit_Ok", out Button disabled).Small()
                    ),
                    Row(CountGauge(out Progress), Stars(out var stars)),
                    Panel(
                            Tabs(
                                out Tab,
                                ("Cast", Label("ui.Kit_Yes"), list),
                                ("Empty", Label("ui.Kit_Cancel"), empty)
                            ),
                            list,
                            empty,
                            Row(
                                Switch(out Music, isOn: true),
                                Switch(out Toggle _),
                                Check(Label("ui.Kit_Close"), out Toggle _, isOn: true)
                            ),
                            Rule(),
                            Row(Icon("icon_music"), SliderBar(out Volume).Wide()).Wide(),
                            Row(
                                    Field(out Name, "mas.Unit_Jack").Wide(),
                                    Choice(out Fruit, "Apple", "Bean", "Peach").Wide()
                                )
                                .Wide()
                        )
                        .Width(680)
                )
            ),
            Window
        );
        // One name yields both keys: "Neko" gives the icon "neko_awake" and the text
        // "mas.Unit_Neko". A new name therefore needs an icon and a text under those keys. Jack
        // comes last, and the tests press the button of the last card.
        foreach (var name in (string[])["Akazukin", "Cinderella", "Neko", "Jack"])
            Rows.With(
                Card(
                    Icon($"{name.ToLowerInvariant()}_awake", 72),
                    Label($"mas.Unit_{name}").Aligned(Anchor.Left).Wide(),
                    Buttons.Purple("ui.Kit_Ok", out Button _).Small()
                )
            );
        // The values below are set on live controls. Volume starts at 0.6 so that a click in the
        // middle of the slider shows as a change to 0.5.
        Root.Spawn();

        (disabled.Interactable, Volume.Value) = (false, 0.6f);
        price.SetValue(120);
        score.SetValue(67890);
        Coins.SetValue(12345);
        Mail.SetValue(3);
        Progress.Show(9, 20);
        // Lights the first star and leaves the others as they were built.
        stars[0].SetActive(true);
        fresh.SetActiveNewIcon(true);
        // The button begins locked, so a test has to take the lock off before its clicks get
        // through.
        Locked.SetLock(true);
    }
}
