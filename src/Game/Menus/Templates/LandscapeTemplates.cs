using System;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Hexfable.Shell;
using static Hexfable.Shell.Kit;

namespace Hexfable.Menus;

/// <summary>
/// The chapters' landscapes. A background "land_x" is the sky; "land_x_far" and "land_x_near" lie over it on the map,
/// and "land_x_dusk" is the whole view behind the board.
/// </summary>
public static class LandscapeTemplates
{
    const float CloudSpeed = 5;
    const float FarParallax = 0.035f;
    const float PlaneHeight = 150;

    /// <summary>The view behind the board.</summary>
    public static readonly Template<ChapterCanvas> Dusk = new(
        nameof(ChapterCanvas),
        () =>
        {
            var inject = Inject();
            return ScreenCanvas(
                    Layer.Background,
                    inject.Node,
                    Sheet(inject, "_dusk", () => 0).Stretch(),
                    Art("land_plane").Across(Anchor.Bottom).Height(PlaneHeight).Ref(out inject.backPlane)
                )
                .Having(new ChapterCanvas());
        }
    );

    /// <summary>The view by day, whose layers slide past each other as the map scrolls.</summary>
    public static Node Day(ScrollView map)
    {
        var inject = Inject();
        return Panorama(
                inject.Node,
                Sheet(inject, "", () => -CloudSpeed * Clock.Seconds).Across(Anchor.Center, 400).Height(800),
                Sheet(inject, "_far", () => FarParallax * Scrolled()).Across(Anchor.Center, 240).Height(560),
                Sheet(inject, "_near", Scrolled).Across(Anchor.Center, -280).Height(1040)
            )
            .Named("Landscape");

        float Scrolled() => map.Node.ActiveSelf ? map.Content.AnchoredPosition.X : 0;
    }

    /// <summary>Its image only names the land; the layers do the drawing.</summary>
    static ChapterBgImageInject Inject() =>
        new Node("Land").Having(new Image { Picture = null, Enabled = false }).Add<ChapterBgImageInject>();

    static Node Sheet(ChapterBgImageInject inject, string ending, Func<float> slide) =>
        new Node($"Layer{ending}").Having(new LandscapeLayer(inject.Node.Require<Image>(), ending) { Slide = slide });
}
