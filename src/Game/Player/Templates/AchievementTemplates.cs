/*
 * Builds the node trees of the achievement window, its rows and the banner, and wires them to the
 * components that drive them. Build creates the window and display components first, because
 * Window and Banner both read settings from them and store the built parts in their fields. The
 * window's two triggers switch an animator between a closed and an open state, and those states
 * close and open the modal. Rows come from a template of their own, which the window receives.
 */
using System.Numerics;
using Hexfable.Engine.Animation;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Hexfable.Shell;
using static Hexfable.Shell.Kit;

namespace Hexfable.Player;

/// <summary>The achievements of a scene: their controller, their window and the banner that announces them.</summary>
public static class AchievementTemplates
{
    public static readonly Template<AchievementClone> ListRow = new(nameof(AchievementClone), BuildRow);
    public static readonly Template<AchievementWindow> Achievements = new(nameof(Achievements), Build);

    static Node Build()
    {
        // The trigger names must be set before Window runs, since it reads them to wire the
        // animator.
        var window = new AchievementWindow
        {
            achievementCloneTemplate = ListRow,
            TrgOpen = "TrgOpen",
            TrgClose = "TrgClose",
        };
        // In seconds. Banner takes the length of its clip from this value, so it must be set
        // before the banner is built.
        var display = new AchievementDisplay { displayTime = 3 };
        return new Node()
            .Having(new AchievementController())
            .Having(display)
            .Having(window)
            .With(Window(window), Banner(display));
    }

    static Node Window(AchievementWindow window)
    {
        // One instance serves as both the button's component and its click handler.
        var refresh = new RefreshButton();
        var root = Modal(
            new WindowStyle("achievements.Title") { Width = 660, Hue = Hue.Gold },
            out _,
            ScrollList(out var rows, "achievements.Empty")
                .Backed("panel_inset")
                .Size(592, 820)
                .Sideways(list => list.Height(620))
                .Ref(out ScrollView list),
            Buttons
                .Round("icon_retry", Hue.Blue, 80)
                .Having(refresh)
                .OnClick(refresh.UseRefreshButton)
                .Pinned(Anchor.TopLeft, 18, -20)
        );
        window.achievementHolder = rows.Require<LayoutGroup>();
        window.windowUI = root.Add<CanvasGroup>();

        var modal = root.Require<ModalMachine>();
        // The button asks the window to close and leaves the modal alone, so closing by hand goes
        // through the window's own switch.
        modal.CloseButton!.Clicked.Bind(() => window.SwitchWindow(false));
        modal.Opened.Bind(list.ScrollToStart);
        var animator = root.Add<Animator>();
        // Each state acts once, at time 0 of its clip. TrgOpen is heard only in Closed and
        // TrgClose only in Open, so repeating a trigger does not reopen or reclose the modal.
        animator.State("Closed", new Clip(0).At(0, modal.Close)).On(window.TrgOpen, "Open");
        animator.State("Open", new Clip(0).At(0, modal.Open)).On(window.TrgClose, "Closed");
        return root;
    }

    static Node BuildRow()
    {
        // The row component exists before its parts, so that the calls below can store each part
        // in its fields as they build it.
        var row = new AchievementClone();
        var requirement = Art("plate_round")
            .Size(90)
            .With(
                Slot(out row.achievementIcon, 66).At(0, 2),
                Icon("icon_check", 60).Pinned(Anchor.BottomRight, -14, 16).Ref(out row.completeIcon)
            );
        // The lock and the check mark share one spot on the reward, so showing both would draw one
        // over the other.
        var reward = Box(
                Slot(out row.rewIcon, 76).At(0, 10),
                RewardCount(out row.rewCoinNumber).At(0, -40),
                Icon("icon_lock", 44).At(26, -22).Ref(out row.rewLock),
                Icon("icon_check", 48).At(26, -22).Ref(out row.rewLock2)
            )
            .Size(92);
        var description = Label(out row.descriptionTextLTI, 25).Aligned(Anchor.Left).Size(330, 74);
        return Card(requirement, Column(description, Progress(row)).Gap(2), reward)
            .Gap(12)
            .Padded(12, 6, 12, 16)
            .Having(row);
    }

    /// <summary>An unlocked booster comes in no quantity, and "0" would read as nothing at all.</summary>
    static Node RewardCount(out Number shown)
    {
        var digits = InkDigits(out Number count, 32).Width(92);
        var group = digits.Add<CanvasGroup>();
        shown = count;
        // Checked every frame because the count changes after the row is built. Only the alpha
        // changes, so the node stays in the tree.
        return digits.EveryFrame(() => group.Alpha = count.value > 0 ? 1 : 0);
    }

    static Node Progress(AchievementClone row)
    {
        // The fill hangs from the left inside a clipped box of 320, so whatever reaches past the
        // box is cut off. The row gets both the fill and the frame of the box.
        var bar = Box(Art("gauge_green").At(Anchor.Left).Ref(out row.gaugeScore)).Size(320, 28).Clipped();
        row.scoreGaugeRect = bar.Frame;
        // The bar has a least width, which would read as a start where there is none.
        bar.EveryFrame(() => bar.Opacity = row.numberScore.value > 0 ? 1 : 0);
        var count = Row(
            Digits(out row.numberScore, 28),
            Plain("/", Theme.SmallText).Light(),
            Digits(out row.reqNumber, 28)
        );
        return Art("gauge_track").Size(330, 38).With(bar, count.Gap(6));
    }

    static Node Banner(AchievementDisplay display)
    {
        const float SlideSeconds = 0.3f;
        // The two places lie 172 apart, more than the banner's height of 116, so the slide carries
        // it wholly off its resting place.
        var (away, shown) = (new Vector2(0, 170), new Vector2(0, -2));
        var words = Column(
            Label("achievements.Done", 24).Tinted(Theme.Good).Aligned(Anchor.Left).Size(460, 30),
            Label(out display.displayTextLTI, 26).Aligned(Anchor.Left).Size(460, 56).Ref(out display.displayText)
        );
        var banner = Row(
                Icon("icon_trophy", 72).Swaying(8, 1),
                words.Gap(0),
                Box(Radiance(100), Slot(out display.itemIcon, 68)).Size(80)
            )
            .Named("Banner")
            .Backed("panel")
            .Size(704, 116)
            .Padded(20, 0, 20, 8)
            .At(Anchor.Top);
        // With a display time of 3 the banner slides in from 0 to 0.3, rests until 2.7 and is away
        // again at 3. A display time under 0.6 would make the two slides overlap.
        var visit = new Clip(display.displayTime)
            .During(0, SlideSeconds)
            .Move(banner, away, shown, Ease.OutBack)
            .During(display.displayTime - SlideSeconds, display.displayTime)
            .Move(banner, shown, away, Ease.InQuad)
            .At(0, () => AudioManager.PlayOneShot(nameof(AudioManager.スター獲得)));
        banner.Add<Animator>().State("Visit", visit);
        display.displayUI = banner.Add<CanvasGroup>();
        // The banner starts hidden, and the display holds its canvas group and animated node for
        // later visits.
        return ScreenCanvas(Layer.Banner, banner.Hidden());
    }
}
