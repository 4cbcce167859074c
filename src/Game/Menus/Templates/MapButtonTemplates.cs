/*
 * Makes the chapter heading and the buttons that sit at the sides of the map. Side gives picture
 * buttons a common size, and Waiting adds a lock with a countdown to those that return after a
 * while. Most builders store their nodes in fields of the map canvas, through which other code
 * then reaches them. The heading keeps itself up to date by listening for chapter changes and by
 * following the star tally.
 */
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Hexfable.Player;
using Hexfable.Shell;
using static Hexfable.Shell.Kit;

namespace Hexfable.Menus;

/// <summary>What floats over the map: the chapter's name, and the buttons down its sides.</summary>
public static class MapButtonTemplates
{
    const float SideWidth = 128;

    /// <summary>The chapter's name on a ribbon, over its stars.</summary>
    public static Node Heading(ChapterMapUICanvas map)
    {
        var ribbon = Ribbon().Ref(out LocaleTextInject name);
        var stars = Row(Icon("icon_star", 44), Label(out Text count).Light()).Gap(6);
        // The name changes only with the chapter, so a listener is enough; with no chapter the
        // text is set to null.
        map.AddChapterChangeListener(() => name.SetText(map.chapterNow?.GetChapterName()));
        var heading = Column(ribbon, stars).Named("Heading").Gap(0);
        // Stars can change while the chapter stays the same, so the tally is followed and not tied
        // to the chapter listener.
        heading.AddMachine().Follow(Tally, Show);
        return heading;

        (int Won, int All) Tally() =>
            map.chapterNow is { } chapter && PlayerDataManager.Instance.GetChapterClearInfo(chapter.guid) is { } record
                ? (record.starCount, record.starCountMax)
                : default;

        void Show((int Won, int All) tally)
        {
            // Without a chapter or a record the tally is (0, 0) and the row is hidden. A record of
            // 7 stars out of 30 reads "7 / 30".
            stars.SetActive(tally.All > 0);
            count.Content = $"{tally.Won} / {tally.All}";
        }
    }

    /// <summary>A picture with a word under it, as a button at the side of the map.</summary>
    public static Node Side(Node picture, Node caption) =>
        Buttons.Of(
            Box(picture.At(Anchor.Top), caption.Light().OneLine().Size(SideWidth, 34).At(Anchor.Bottom))
                .Size(SideWidth, 116)
        );

    public static Node Episodes() =>
        Side(Icon("icon_book", 92), Label("map.Episodes", Theme.SmallText))
            .Named("Episodes")
            .Opening<EpisodeSelectWindow>();

    public static Node DailyLevel(ChapterMapUICanvas map)
    {
        var caption = Label("map.Daily", Theme.SmallText);
        var button = Side(Icon("icon_daily", 92), caption).Named("DailyLevel").Ref(out map.dailyLevel).OpeningPreview();
        // Ref has just filled dailyLevel, so this has to come after the button is built. The
        // caption is handed over as the object that belongs to the unlocked state.
        map.dailyLevel!.unlockObject = caption;
        return Waiting(button, Timer(out map.dailyLevelLockTime));
    }

    public static Node Balloon(ChapterMapUICanvas map)
    {
        var offer = Row(Icon("icon_video", 30), Icon("icon_coin_gold", 26), Label(out map.balloonCoin, 22).Light())
            .Backed("pill_night")
            .Padded(12, 0, 12, 2)
            .Height(40);
        var face = Box(Icon("map_balloon", 120).At(Anchor.Top).Bobbing(4).Swaying(3), offer.Gap(2).At(Anchor.Bottom));
        var button = Buttons.Of(face.Size(SideWidth, 150)).Named("Balloon").Ref(out map.balloon);
        // The offer pill plays the part that the caption plays for the daily level.
        map.balloon!.unlockObject = offer;
        // Two fields are filled from one timer: the text for the time, and the pill around it.
        return Waiting(button, Timer(out map.balloonLockTime).Ref(out map.balloonTimeArea));
    }

    public static Node Developer(ChapterMapUICanvas map) =>
        Buttons.Pill(Hue.Blue, Plain("DEV", 26).Light()).Small().Ref(out map.dbgGoDevelop).Hidden();

    static Node Timer(out Text? time) =>
        Art("pill_night")
            .Size(SideWidth - 8, 36)
            .At(Anchor.Bottom)
            .With(Label(out time, Theme.SmallText).Light().OneLine().Stretch(4, 0, 4, 2));

    /// <summary>Gives a button the lock of something that comes back by itself: a padlock over the time left.</summary>
    static Node Waiting(Node button, Node timer)
    {
        // WithLock has to run first, as it supplies the lockObject that is used here.
        var cover = button.WithLock().Require<ButtonDependencies>().lockObject!;
        // Only the cover's own image is switched off; the cover stays active, so its children, the
        // timer among them, can still show.
        cover.Require<Image>().Enabled = false;
        cover.With(timer.Loose());
        return button;
    }
}
