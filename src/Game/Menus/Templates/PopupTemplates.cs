/*
 * Builds the canvas that carries the options and pause popup together with the help, purchase and
 * share windows. Build creates one PopupCanvas, and the helper methods fill its fields with the
 * buttons, labels and tiles they make, so the order of the helpers matters. The settings windows
 * hang on the canvas root beside the popup, and their tiles open them. Closing by backdrop, button
 * or Escape runs through Close, while two animators on the canvas play the fading veil and the
 * breaking heart.
 */
using System.Numerics;
using Hexfable.DevTools;
using Hexfable.Engine.Animation;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Hexfable.Online;
using Hexfable.Shell;
using static Hexfable.Shell.Kit;

namespace Hexfable.Menus;

/// <summary>The resident canvas: the options and pause popup, and the windows that title, map and board all open.</summary>
public static class PopupTemplates
{
    const float TileWidth = 176;
    const float TileHeight = 150;

    public static readonly Template<PopupCanvas2> Resident = new(nameof(PopupCanvas2), Build);

    static Node[] ResidentWindows() =>
        [ReadingTemplates.Help.Build(), NoticeTemplates.BuyConfirm.Build(), SharedNotice()];

    /// <summary>
    /// Paper has to run before HeartBreak, which binds to the retire button that Paper creates. The
    /// debug label likewise comes before the debug buttons, which take it as an argument.
    /// </summary>
    static Node Build()
    {
        var popup = new PopupCanvas();
        var root = ScreenCanvas(Layer.Window).Having(new PopupCanvas2()).Having(popup);
        var info = Label(out popup.DebugInfo, 22).Light().MaxWidth(Theme.WindowWidth);
        var body = Column(
                Paper(popup, root),
                DebugTemplates.PopupButtons(popup.DebugInfo!).Ref(out popup.devPopup),
                info
            )
            .Named("ConfigCopy")
            .Gap(8)
            .Having(new ShrinkToFit(new Vector2(40, 110)))
            .Hidden();
        // Starts hidden like the body, and a click on it closes the popup.
        var background = Backdrop().Named("ConfigPanel").FadesIn(Theme.VanishSeconds).Having(new Button()).Hidden();
        background.OnClick(() => Close(popup));
        // The body's active state is the one to change; the backdrop copies it each frame. The
        // copying is done by the root, since a hidden backdrop could not be relied on to wake
        // itself.
        return root.With(Afterglow(root, popup), background, body, HeartBreak(popup), SettingsTemplates.Consent(popup))
            .With(ResidentWindows())
            .EveryFrame(() => background.SetActive(body.ActiveSelf));
    }

    static Node Paper(PopupCanvas popup, Node root)
    {
        // Retire has no click sound of its own, because HeartBreak answers the same click and
        // plays a sound later in its clip.
        var paused = Column(
            Row(
                Buttons.Red("options.Retire", out popup.cfgPpRetire).Sounding(null),
                Buttons.Green("options.Resume", out popup.cfgPpBack2Play).OnClick(() => Close(popup))
            ),
            Caption("options.RetireNote")
        );
        // The retire button gets the whole column as its switched object, so Retire, Resume and
        // the note appear and vanish as one.
        popup.cfgPpRetire.activeSwObject = paused;
        // The two ribbons are pinned to the same spot, so whoever uses txtOption and txtPause has
        // to show one and hide the other.
        return Column(
                LevelNumber(popup),
                Tiles(popup, root),
                Buttons.Purple("options.Exit", out popup.cfgPpExit),
                paused,
                Ribbon("options.Title", Hue.Purple).Pinned(Anchor.Top, 0, -8).Ref(out popup.txtOption),
                Ribbon("options.Pause", Hue.Blue).Pinned(Anchor.Top, 0, -8).Ref(out popup.txtPause),
                Buttons.Close().Pinned(Anchor.TopRight, -18, -20).OnClick(() => Close(popup)).OnEscape()
            )
            .Named("Panel")
            .Backed("panel_window")
            .Gap(22)
            .Width(Theme.WindowWidth)
            .Padded(40, 76, 40, 56)
            .Blocking()
            .PopsIn();
    }

    static Node LevelNumber(PopupCanvas popup)
    {
        // The popup and the row hold the same LevelNumberInject, whose digits are filled in by the
        // next line.
        var level = popup.cfgLevelNumber = new LevelNumberInject();
        return Row(Label("options.Stage", 34), InkDigits(out level.levelNumber, 48)).Gap(10).Having(level);
    }

    /// <summary>
    /// The root is passed along because the windows behind the tiles become its children, not
    /// children of the grid, where they would be laid out as cells.
    /// </summary>
    static Node Tiles(PopupCanvas popup, Node root)
    {
        var social = Tile("icon_mail", "options.Social").Ref(out popup.cfgFacebook);
        var beta = Tile("icon_warning", "options.Beta").Ref(out popup.OpenBetaMenu);
        // Taken before the second caption is added, so that the search cannot find that one
        // instead.
        social.GetInChildren<Text>()!.Node.Ref(out popup.cfgFacebook.onObject);
        // Lies exactly over the first caption, hence hidden at first: onObject and offObject are
        // meant to take turns.
        social.With(TileCaption("options.SocialOut").Hidden().Ref(out popup.cfgFacebook.offObject));
        return Grid(
                3,
                TileWidth,
                TileHeight,
                Leading("icon_music", "options.Sound", SettingsTemplates.Sound()),
                Leading("icon_globe", "options.Language", SettingsTemplates.Language()).Ref(out popup.cfgLanguage),
                SkillCheck(popup, root),
                Tile("icon_help", "options.Help").Opening<HelpWindow>(),
                Leading("icon_quill", "options.Credits", SettingsTemplates.Credits()).Ref(out popup.cfgCredit),
                Leading("icon_shield", "options.Privacy", SettingsTemplates.Privacy())
                    .Ref(out popup.cfgPpPrivacyPolicy),
                Leading("icon_scroll", "options.Terms", SettingsTemplates.Terms()).Ref(out popup.cfgPpTermofService),
                social.Hidden(),
                beta.Hidden()
            )
            .Gap(12)
            .EveryFrame(() =>
            {
                // Without a manager instance the pattern does not match, so the tile stays hidden
                // instead of failing on null.
                social.SetActive(FacebookManager.InstanceOrNull is { facebookDisable: false });
                beta.SetActive(GameEnv.Instance.isBetaMenu);
            });

        Node Leading(string icon, string textId, Node window)
        {
            // The window needs a place in the tree before the tile can open it, so both are done
            // here together.
            root.With(window);
            return Tile(icon, textId).Opening(window);
        }
    }

    /// <summary>A toggle that is on for as long as the window of the characters is open.</summary>
    static Node SkillCheck(PopupCanvas popup, Node root)
    {
        // The window is built first, since the toggle needs its machine.
        var window = SettingsTemplates.Characters(out popup.charaCheckWindow);
        var machine = window.Require<ModalMachine>();
        var latch = Latch(TileFace("akazukin_awake", "options.Characters"), out Toggle toggle);
        // Toggle and window are tied in both directions. Switching the toggle opens or closes the
        // window, and a window closed in another way, such as by its own button, switches the
        // toggle off, so that the next tap opens it again.
        toggle.Changed.Bind(isOn => machine.Send(isOn ? FsmEvents.Open : FsmEvents.Close));
        machine.Closed.Bind(() => toggle.SetValue(false));
        root.With(window);
        return latch.Named("options.Characters").Ref(out popup.cfgSkillCheck);
    }

    static Node Tile(string icon, string textId) => Buttons.Of(TileFace(icon, textId)).Named(textId);

    static Node TileFace(string icon, string textId) =>
        Art("panel_card")
            .Size(TileWidth, TileHeight)
            .With(SettingsTemplates.Emblem(icon, 80).At(0, 22), TileCaption(textId));

    static Node TileCaption(string textId) =>
        Label(textId, 24).OneLine().Size(TileWidth - 16, 38).Pinned(Anchor.Center, 0, -40);

    /// <summary>Lets the dimming ebb away when code closes the popup.</summary>
    static Node Afterglow(Node root, PopupCanvas popup)
    {
        // Fully transparent at rest. The trigger starts the clip from any state, and the clip sets
        // the veil to full dimming and lets it fade to nothing over PopSeconds.
        var veil = Wash(Theme.Dim).Faded(0);
        var animator = root.Add<Animator>();
        animator.State("Rest");
        animator.State("Ebb", new Clip(Theme.PopSeconds).Fade(veil, 1, 0));
        animator.OnAny(popup.OpenCloseTrigger, "Ebb");
        return veil;
    }

    static Node HeartBreak(PopupCanvas popup)
    {
        // The moment the heart splits. The sound, the end of the wobble and the start of the
        // parting all hang on it; it has to stay later than PopSeconds and at least 0.2 seconds
        // before the fall at 1.2.
        const float Crack = 0.6f;
        const float Seconds = PopupCanvas.HeartBreakSeconds;
        var (left, right) = (Icon("heart_half_left", 320), Icon("heart_half_right", 320));
        var heart = Box(left, right);
        var scene = Box(Wash(Theme.Night.WithAlpha(0.88f)), heart).Named("HeartBreak").Stretch().Faded(0);
        // The clip runs in order: the scene fades in while the heart grows, the heart wobbles
        // until the crack, the halves part, and from 1.2 seconds they fall and fade. Seconds must
        // therefore be longer than 1.2. The first step asks for the high frame rate for just as
        // long as the clip lasts.
        var clip = new Clip(Seconds)
            .At(0, () => GameEnv.KeepFps60(Seconds))
            .At(Crack, () => AudioManager.PlayOneShot(nameof(AudioManager.UI_ギブアップ音)))
            .During(0, Theme.PopSeconds)
            .Fade(scene, 0, 1)
            .Scale(heart, 0, 1, Ease.OutBack)
            .During(Theme.PopSeconds, Crack)
            .Rotate(heart, Curve.Through(0, 6, -6, 6, -6, 0));
        // The side mirrors one motion for both halves: the left half moves 36 to the left and
        // turns by 14, the right half moves 36 to the right and turns by -14.
        foreach (var (half, side) in new[] { (left, -1), (right, 1) })
        {
            var apart = new Vector2(36 * side, 0);
            clip.During(Crack, Crack + 0.2f).Move(half, Vector2.Zero, apart).Rotate(half, 0, -14 * side);
            // Starts from the offset at which the parting ended, so the half does not jump between
            // the two moves.
            clip.During(1.2f, Seconds).Move(half, apart, new Vector2(110 * side, -420), Ease.InQuad).Fade(half, 1, 0);
        }
        var animator = scene.Add<Animator>();
        animator.State("Rest");
        animator.State("Break", clip);
        // The click event exists only once Paper has built the button, which is why this method
        // must run after it.
        popup.cfgPpRetire.onClick!.Bind(() => animator.Play("Break"));
        return scene.Having(popup.heartBreakAnime = new OneShotAnimator());
    }

    static Node SharedNotice()
    {
        // Invisible at rest; the clip makes it show briefly, so it needs no switching on or off.
        var notice = Row(Icon("icon_copy", 48), Label("options.Shared").Light())
            .Backed("pill_night")
            .Padded(32, 0, 36, 4)
            .Height(84)
            .At(Anchor.Bottom, 0, 200)
            .Faded(0);
        // The animator goes on the same node as the ShareSheet, and the notice gets a canvas in
        // the banner layer instead of a place inside the popup.
        var animator = new Animator();
        animator.State("Rest");
        animator.State("Shown", Motion.Glimpse(notice, 2.2f));
        animator.OnAny(ShareSheet.SharedTrigger, "Shown");
        return ScreenCanvas(Layer.Banner, notice).Named(nameof(ShareSheet)).Having(animator).Having(new ShareSheet());
    }

    /// <summary>
    /// The one way out for the backdrop, the Resume button and the close button, so that all three
    /// leave the popup in the same state.
    /// </summary>
    static void Close(PopupCanvas popup) => popup.OnConfigButton(off: true, noTrigger: false);
}
