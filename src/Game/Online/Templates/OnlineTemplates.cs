/*
 * Builds the nodes for the online services, the remote settings and the storybook page shown as a
 * video. Each template pairs a name with a factory. The page's factory creates a VideoPlacard and
 * passes it to StoryPage, which fills in its controls while laying out the window.
 */
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Hexfable.Shell;
using Tamber;
using static Hexfable.Shell.Kit;

namespace Hexfable.Online;

/// <summary>The online layer's part of the puzzle scene.</summary>
public static class OnlineTemplates
{
    /// <summary>The request queue and the small services. They go with their scene.</summary>
    public static readonly Template<BackendManager> Services = new(
        "OnlineServices",
        () =>
        {
            var node = new Node();
            var settings = ServiceSettings.Current;
            node.Add<BackendManager>();
            node.Add<AnalyticsManager>();
            node.Add<NotificationManager>();
            node.Add<FacebookManager>();
            node.Add<VersionChecker>();
            // The identifiers are set from the shipped settings before the component joins the
            // node; RequestReview puts _androidID into the review page's address.
            node.Add(new ReviewManager { _androidID = settings.androidID, _iosID = settings.iosID });
            return node;
        }
    );

    /// <summary>Survives scene loads; a second copy removes itself.</summary>
    public static readonly Template<HandleRemoteSettings> RemoteSettings = new(
        "HandleRemoteSettings",
        () => new Node().Add<HandleRemoteSettings>().Node
    );

    /// <summary>
    /// The tale is drawn inside the factory, so each run of it picks anew.
    /// </summary>
    public static readonly Template<VideoPlacard> Placard = new(
        "VideoPlacard",
        () => StoryPage(new(), Tales.RandomTakeOne())
    );

    static (string Portrait, string TextId)[] Tales =>
        [
            ("akazukin_awake", "net.Tale_Akazukin"),
            ("jack_awake", "net.Tale_Jack"),
            ("cinderella_awake", "net.Tale_Cinderella"),
            ("neko_awake", "net.Tale_Neko"),
        ];

    /// <summary>
    /// The order matters: building the contents fills progress and skip, Ref then fills machine,
    /// and only after that can skip become the close button. The placard is handed over last, since
    /// its OnCreate binds to machine. Skipping goes through End, which records the outcome before
    /// closing, and the outcome is reported once the window has closed.
    /// </summary>
    static Node StoryPage(VideoPlacard placard, (string Portrait, string TextId) tale) =>
        Modal(
                new WindowStyle("net.Video_Title")
                {
                    Hue = Hue.Blue,
                    Layer = Layer.Cover,
                    Closable = false,
                    StartsOpen = true,
                },
                out _,
                Art("storybook").Size(540, 396).With(Icon(tale.Portrait, 190).At(0, 26).Bobbing()),
                Label(tale.TextId).Wide(),
                Gauge(out placard.progress, Hue.Gold).Wide(),
                Caption("net.Video_Hint").Wide(),
                Buttons
                    .Purple("net.Video_Skip", out placard.skip)
                    .Small()
                    .OnClick(() => placard.End(VideoOutcome.Skipped))
            )
            .Ref(out placard.machine)
            .Set<ModalMachine>(machine => machine.CloseButton = placard.skip)
            .Having(placard);
}
