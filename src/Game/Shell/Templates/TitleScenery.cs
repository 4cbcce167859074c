using System;
using System.Linq;
using Hexfable.Engine.Animation;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Scenes;
using static Hexfable.Shell.Kit;

namespace Hexfable.Shell;

/// <summary>The picture of the title: the logo, and the cast springing from an open book.</summary>
static class TitleScenery
{
    /// <summary>Back to front.</summary>
    static readonly Place[] InTheBook =
    [
        new("kaguya", -135, 30, 140),
        new("peter", 135, 30, 140),
        new("snowqween", 0, 52, 146),
        new("mermaid", -268, -56, 140),
        new("momotaro", 268, -56, 140),
        new("alice", -92, -74, 156),
        new("jack", 92, -74, 156),
        new("cinderella", -182, -182, 176),
        new("neko", 182, -182, 176),
        new("akazukin", 0, -192, 200),
    ];

    /// <summary>Those who only have room on a sideways screen.</summary>
    static readonly Place[] OnTheMeadow =
    [
        new("bluebird", -440, 110, 110),
        new("jinn", 450, 120, 130),
        new("doracula", 640, 200, 120),
        new("rapunzel", -450, -200, 140),
        new("goku", 450, -230, 140),
        new("hameln", -630, -250, 140),
        new("king", 620, -260, 140),
        new("shirayuki", -500, -370, 156),
        new("matchgirl", 500, -390, 156),
        new("pino", -690, -420, 150),
        new("kintaro", 690, -420, 150),
        new("issun", -400, -500, 110),
        new("urashima", 390, -510, 130),
    ];

    /// <summary>The pictures that it shows, which are worth parsing before it is first drawn.</summary>
    public static string[] Pictures =>
        [Landscape, Book, LogoPicture, Spark, .. InTheBook.Concat(OnTheMeadow).Select(HeadOf)];

    /// <summary>
    /// The pictures that pop in on an upright screen, each in a box of its own, with the box's side in reference pixels.
    /// </summary>
    public static (string Picture, float Side)[] UprightIcons =>
        [(LogoPicture, LogoSide), .. InTheBook.Select(place => (HeadOf(place), place.Size))];

    const float LogoSide = 690;

    const string Landscape = "title_landscape",
        Book = "title_book",
        LogoPicture = "title_logo",
        Spark = "sparkle";

    public static Node Build() =>
        Box(
                Scenery(Landscape),
                Page(
                    Radiance(900).Faded(0.55f).At(0, -130),
                    Art(Book).At(0, -290),
                    Cast(InTheBook),
                    Cast(OnTheMeadow).Scaled(0).Sideways(cast => cast.Scaled(1)),
                    Sparkles().At(0, -250),
                    Logo().At(0, 380).Sideways(logo => logo.Scaled(1.12f))
                )
            )
            .Stretch();

    static Node Logo() =>
        Box(
            Box(Icon(LogoPicture, LogoSide).Height(334).Bobbing(6, 4)).PopsIn(0.1f),
            Ribbon("title.Tagline").Scaled(0.8f).At(0, -186).PopsIn(0.25f)
        );

    static Node Cast(Place[] places)
    {
        var cast = Box().Named("Cast");
        foreach (var (index, place) in places.Index())
        {
            var head = Icon(HeadOf(place), place.Size)
                .Bobbing(7, 2.2f + index % 4 * 0.35f)
                .Swaying(3, 3 + index % 3 * 0.6f);
            cast.With(
                Box(head)
                    .At(place.X, place.Y)
                    .Turned(-Math.Clamp(place.X / 24, -8, 8))
                    .PopsIn(0.2f + 0.05f * (places.Length - index))
            );
        }
        return cast;
    }

    /// <summary>Sparks that rise from the pages. They follow a timeline, so that the title leaves the game's chance alone.</summary>
    static Node Sparkles()
    {
        const int Count = 12;
        var sparks = Box().Named("Sparkles");
        var clip = new Clip(6);
        foreach (var index in Enumerable.Range(0, Count))
        {
            var spark = Icon(Spark, 26 + index % 3 * 10).Tinted(Color.Hex(0xfff3a0));
            var across = (index * 5 % Count - (Count - 1) / 2f) * 54;
            sparks.With(spark);
            clip.Track(t =>
            {
                var risen = (t + (float)index / Count) % 1;
                spark.Frame.AnchoredPosition = new(across * (0.8f + 0.35f * risen), 430 * risen);
                spark.Opacity = MathF.Sin(MathF.PI * risen);
            });
        }
        return sparks.Playing(clip, loops: true);
    }

    static string HeadOf(Place place) => $"{place.Character}_awake";

    readonly record struct Place(string Character, float X, float Y, float Size);
}
