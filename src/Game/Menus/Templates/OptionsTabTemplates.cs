/*
 * Builds the content of the options tab: four large entries that open the settings, help, news and
 * notice windows, and under them a grid of small link buttons. Content lays out the panel with its
 * ribbon and two animals, Entry makes one row, and the Links table supplies the type and text for
 * each link.
 */
using System.Linq;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Hexfable.Shell;
using Quendra;
using static Hexfable.Shell.Kit;

namespace Hexfable.Menus;

/// <summary>The options tab of the top menu.</summary>
public static class OptionsTabTemplates
{
    const float EntryWidth = 580;

    /// <summary>
    /// The order here is the order of the buttons in the grid, and each type is passed on to
    /// Linking. A new link needs only a new row.
    /// </summary>
    static readonly (OpenURL.Type Type, string TextId)[] Links =
    [
        (OpenURL.Type.Official, "options.LinkOfficial"),
        (OpenURL.Type.Help, "options.LinkHelp"),
        (OpenURL.Type.SupportMail, "options.LinkSupport"),
        (OpenURL.Type.Twitter, "options.LinkSocial"),
        (OpenURL.Type.Tokusyou, "options.LinkTrade"),
        (OpenURL.Type.Shikinkessai, "options.LinkPayment"),
    ];

    public static Node Content()
    {
        // Kept in a variable because its click calls PopupCanvasOpen on its own
        // ButtonDependencies, whereas the other entries name a window type.
        var settings = Entry("icon_gear", "Title", "TabSettingsNote");
        Node[] links = [.. Links.Select(link => Buttons.Pill(Hue.Purple, link.TextId).Small().Linking(link.Type))];
        // The grid's visibility is decided once, during the build: if no link is active by then,
        // the grid is switched off as well.
        return Panel(
                settings.OnClick(settings.Require<ButtonDependencies>().PopupCanvasOpen),
                Entry("icon_help", "Help", "TabHelpNote").Opening<HelpWindow>(),
                Entry("icon_mail", "News", "TabNewsNote").Opening<NewsAndNoticeWindow>(),
                Entry("icon_bell", "Notices", "TabNoticesNote").Opening<SettingNoticeWindow>(),
                Grid(2, 282, Theme.TouchTarget, links)
                    .Gap(10)
                    .Also(grid => grid.SetActive(links.Any(link => link.ActiveSelf)))
            )
            .Named("OptionsTab")
            .Sideways(n => n.At(0, -28).Scaled(0.94f))
            .Gap(12)
            .Padded(36, 72, 36, 44)
            .With(
                Icon("neko_awake", 130).Swaying().Pinned(Anchor.TopLeft, 62, 30),
                Icon("bluebird_awake", 120).Bobbing().Pinned(Anchor.TopRight, -62, 34),
                Ribbon("map.Tab_Options", Hue.Purple).Pinned(Anchor.Top, 0, -8)
            );
    }

    /// <summary>
    /// Both texts get the prefix "options.", so "News" and "TabNewsNote" become "options.News" and
    /// "options.TabNewsNote". The first is also the node's name.
    /// </summary>
    static Node Entry(string icon, string title, string note) =>
        Buttons
            .Of(
                Card(
                        SettingsTemplates.Emblem(icon, 84),
                        Column(Label($"options.{title}", 32), Caption($"options.{note}"))
                            .Gap(0)
                            .Aligned(Anchor.Left)
                            .Width(380),
                        Icon("icon_right", 40).Tinted(Theme.Rim)
                    )
                    .Size(EntryWidth, 124)
            )
            .Named($"options.{title}");
}
