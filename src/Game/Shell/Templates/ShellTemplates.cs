/*
 * Supplies the nodes that a scene rests on: three bare ones with a single component each, made by
 * Holding, and the front canvas. BuildFront takes a FrontCanvas from FrontWithViews, which already
 * knows the templates of the screens it may show, and adds what belongs to the canvas itself: the
 * attention card, the version button, the user id and the fade plane.
 */
using Hexfable.DevTools;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Hexfable.Menus;
using Hexfable.Play;
using Tamber;
using static Hexfable.Shell.Kit;

namespace Hexfable.Shell;

/// <summary>The roots that hold a scene together.</summary>
public static class ShellTemplates
{
    public static readonly Template<Boot> Boot = Holding<Boot>();
    public static readonly Template<ViewKeeper> Keeper = Holding<ViewKeeper>();
    public static readonly Template<Touch> Touch = Holding<Touch>();
    public static readonly Template<FrontCanvas> Front = new(nameof(FrontCanvas), BuildFront);

    /// <summary>
    /// The views are handed over as templates, so none of their nodes is built here.
    /// </summary>
    static FrontCanvas FrontWithViews() =>
        new()
        {
            titleCanvas2Template = TitleTemplates.Title,

            popupCanvas2Template = PopupTemplates.Resident,

            modeSelectTemplate = SelectTemplates.ModeSelect,
            stageSelectTemplate = SelectTemplates.StageSelect,
            debugCanvasTemplate = DebugTemplates.Canvas,

            TopMenuTemplate = TopMenuTemplates.TopMenu,

            hudCanvasTemplate2 = HudTemplates.Hud,
            stageStartTemplate = BannerTemplates.StageStart,
            shuffleTemplate = BannerTemplates.Shuffle,
            continueTemplate = FailureTemplates.Continue,
            resultTemplate = ResultTemplates.Result,
            quendraTemplate = BannerTemplates.Celebration,

            tutorialEventTemplate = TalkTemplates.Talk,
        };

    /// <summary>
    /// The component comes first, since the layout writes into its fields, and joins the node last,
    /// when those references are set.
    /// </summary>
    static Node BuildFront()
    {
        var front = FrontWithViews();
        var version = Label(out front.AppVersionLTI, Theme.SmallText).Light().Aligned(Anchor.Right).Size(220, 44);
        // Goes into a canvas of its own one step below the Cover layer, so that the load screen,
        // which uses that layer itself, lies above the fade.
        var fade = Wash(Color.Black).Named("Fade").Having(new CanvasGroup()).Ref(out front.fadePlaneCompo);
        return ScreenCanvas(
                Layer.Bar,
                Attention().Ref(out front.ezAttentionCompo).Hidden(),
                Buttons
                    .Of(version)
                    .Named("AppVersion")
                    .Sounding(null)
                    .At(Anchor.BottomRight, -20, 10)
                    .Ref(out front.AppVersion),
                Label(out front.UserId, Theme.SmallText)
                    .Named("UserId")
                    .Light()
                    .Aligned(Anchor.Left)
                    .At(Anchor.BottomLeft, 16, 10)
                    .Hidden(),
                ScreenCanvas(Layer.Cover, fade).OnLayer(Layer.Cover, above: -1)
            )
            .Having(front);
    }

    /// <summary>
    /// Comes out visible; BuildFront hides it and gives the front canvas the reference to show it
    /// by.
    /// </summary>
    static Node Attention() =>
        Wash(Theme.Paper)
            .Named("Attention")
            .With(
                Column(
                        Art("attention_tea"),
                        Label("title.Attention", 48),
                        Label("title.AttentionText", 32).Tinted(Theme.SoftInk)
                    )
                    .Gap(28)
                    .Width(580)
            );

    /// <summary>
    /// Add creates the component and returns it, so Node leads back to the node that the template
    /// has to yield. The type's name becomes the template's name: Holding&lt;Touch&gt; is called
    /// "Touch".
    /// </summary>
    static Template<T> Holding<T>()
        where T : Component, new() => new(typeof(T).Name, () => new Node().Add<T>().Node);
}
