/*
 * Builds the help window, the news window and the folding entry that both fill their lists with.
 * Frame makes the part they share: a scroll list with an introduction on top, a footer, and a
 * modal that starts at the top of the list each time it opens. The windows get the Entry template
 * and a container for rows. Each entry has two machines, one that shows the zones which have
 * content and one that folds the body in and out.
 */
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Hexfable.Shell;
using static Hexfable.Shell.Kit;

namespace Hexfable.Menus;

/// <summary>The help and the news, and the folding row that both are made of.</summary>
public static class ReadingTemplates
{
    const string Folded = "Folded";
    const string Unfolded = "Unfolded";
    const float ListWidth = 580;
    const float TextWidth = 508;

    /// <summary>
    /// Frame hands this template to the window, which is how the rows get into a list that starts
    /// with nothing but its introduction.
    /// </summary>
    public static readonly Template<NewsContent> Entry = new(nameof(NewsContent), BuildEntry);

    public static readonly Template<HelpWindow> Help = new(nameof(HelpWindow), BuildHelp);

    public static readonly Template<NewsAndNoticeWindow> News = new(nameof(NewsAndNoticeWindow), BuildNews);

    static Node BuildHelp()
    {
        var window = new HelpWindow();
        var account = Column(
                Row(
                        Caption("options.Version"),
                        Label(out window.VerText, 24),
                        Space(8),
                        Icon("icon_coin_gold", 32),
                        Caption("options.CoinsFree"),
                        InkDigits(out var free, 26),
                        Caption("options.CoinsPaid"),
                        InkDigits(out var paid, 26)
                    )
                    .Gap(8),
                Row(Caption("options.PlayerId"), Label(out window.PlayerId, 24)).Gap(8)
            )
            .Gap(2);
        // The account lines are the footer, so they stay in place while the list above them
        // scrolls.
        var root = Frame("options.Help", "options.HelpIntro", window, 720, out window.Help_MainContents, account);
        // The coin numbers follow variables of the modal's machine, so they have to be set there
        // and not on the labels.
        root.Require<ModalMachine>().Shows(FsmVars.Input_CoinFree, free).Shows(FsmVars.Input_CoinPaying, paid);
        return root;
    }

    static Node BuildNews()
    {
        var window = new NewsAndNoticeWindow();
        var root = Frame(
            "options.News",
            "options.NewsIntro",
            window,
            600,
            out window.Update_NextTime,
            Buttons.Pill(Hue.Green, "ui.Kit_Ok").Closing()
        );
        var nothing = Caption("options.NoNews").Stretch(36);
        // The text is attached to the scroll view and not to the container of the rows, so it is
        // not laid out as one of them. It shows for as long as the window's array of entries is
        // empty.
        window
            .Update_NextTime.GetInParents<ScrollView>()!
            .Node.With(nothing)
            .EveryFrame(() => nothing.SetActive(window.newsContents.Length == 0));
        return root;
    }

    static Node Frame(string titleId, string introId, ReadingWindow window, float height, out Node rows, Node footer)
    {
        var list = ScrollList(out rows).Backed("panel_inset").Size(ListWidth, height);
        // The introduction is the first child of the container; rows added later come after it.
        rows.With(Caption(introId).Ref(out window.Contents_Top));
        window.Contents_MIDDLE_ADD = Entry;
        var style = new WindowStyle(titleId)
        {
            Hue = Hue.Blue,
            Width = ListWidth + 80,
            Machine = FsmNames.FSM,
        };
        // The sideways window is lower, so the list shrinks to 500 there, whatever height the
        // caller asked for.
        var root = Modal(style, out window.ModalWindow, list.Sideways(it => it.Height(500)), footer);
        // Without this, a window opened again would still be scrolled to where the player left it.
        root.Require<ModalMachine>().Opened.Bind(list.Require<ScrollView>().ScrollToStart);
        return root.Ref(out window.gateway).Having(window);
    }

    static Node BuildEntry()
    {
        var row = new NewsContent();
        var subject = Label(out row.TopTextZone, 30).Aligned(Anchor.Left).Wide();
        // The row and ShowZones need the same text: one to fill it, the other to change its color
        // and size.
        var summary = Label(out Text summaryText).Aligned(Anchor.Left).Wide().Ref(out row.SummaryText);
        var arrow = Icon("icon_down", 40).Tinted(Theme.Rim);
        var header = Buttons
            .Of(Row(Column(subject, summary).Gap(0).Width(TextWidth - 56), arrow).Padded(0, 6))
            .Named("Header")
            .Sounding(Theme.ListSound);
        var picture = Slot(out Image image).Size(TextWidth, 212).Ref(out row.Icon);
        // One label is taken in two forms: the row sets the text through the first, and ShowZones
        // checks through the second whether there is any.
        var date = Caption("").Ref(out row.MiddleTextZone).Ref(out Text dateText);
        var link = Buttons.Purple("options.OpenLink", out row.goUrl).Small().Hidden();
        // Starts hidden, which matches the Folded state.
        var body = Column(
                picture,
                date,
                Label(out row.BottomTextZone, 26).Aligned(Anchor.TopLeft).Width(TextWidth),
                link
            )
            .Named("Body")
            .Gap(12)
            .FadesIn()
            .Hidden();
        var card = Column(header, body).Backed("panel_card").Gap(8).Padded(20, 10, 20, 20);

        var manager = card.AddMachine(FsmNames.FSM_Manager);
        // The zones are judged when this event arrives, so texts, picture and variables must be
        // set before it is sent; later changes need the event again.
        manager.On(FsmEvents.SetParameter, ShowZones);
        var tab = card.AddMachine(FsmNames.FSM_Tab);
        // SwitchState leads to the other state, so one event serves every tap on the header. Open
        // and Close instead lead to a fixed state, whatever the present one.
        tab.State(Folded).Enter(() => Unfold(false)).On(FsmEvents.SwitchState, Unfolded);
        tab.State(Unfolded).Enter(() => Unfold(true)).On(FsmEvents.SwitchState, Folded);
        tab.On(FsmEvents.Open, Unfolded).On(FsmEvents.Close, Folded);
        header.OnClick(() => tab.Send(FsmEvents.SwitchState));
        return card.Having(row);

        // Without a subject, the summary is the heading.
        void ShowZones()
        {
            // With a subject, the summary is a soft line of size 24 below it. Without one, it
            // takes the ink color and a size of 30, the size of the subject it replaces.
            var hasSubject = manager.Get<bool>(FsmVars.TitleIsOn);
            subject.SetActive(hasSubject);
            summaryText.Color = hasSubject ? Theme.SoftInk : Theme.Ink;
            summaryText.Style = summaryText.Style with { Size = hasSubject ? 24 : 30 };
            link.SetActive(manager.Get<bool>(FsmVars.LinkIsOn));
            // Picture and date are judged by their content, not by a switch, so an entry without
            // them leaves no gap in the body.
            picture.SetActive(image.Picture is not null);
            date.SetActive(dateText.Content != "");
        }

        void Unfold(bool unfolded)
        {
            body.SetActive(unfolded);
            // The one arrow picture serves both states: it points down while folded and is turned
            // upside down while unfolded.
            arrow.LocalRotation = unfolded ? 180 : 0;
        }
    }
}
