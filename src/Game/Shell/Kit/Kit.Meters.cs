using System.Linq;
using Hexfable.Engine.Animation;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;

namespace Hexfable.Shell;

public static partial class Kit
{
    /// <summary>A bar that fills from the left. Its out field is a gliding <see cref="GaugeView"/> or the fill's image.</summary>
    public static Node Gauge<T>(out T gauge, Hue hue = Hue.Green)
    {
        var fill = Art(hue.Of("gauge")).Named("Fill").Stretch(5).Ref(out Image image).Having(new GaugeView(image));
        image.FillAmount = 0;
        fill.Ref(out gauge);
        return Art("gauge_track").Named("Gauge").Size(300, 34).With(fill);
    }

    /// <summary>A gauge that also reads "now / max".</summary>
    public static Node CountGauge(out GaugeView gauge, Hue hue = Hue.Gold)
    {
        var node = Gauge(out gauge, hue).With(Label(out Text count, Theme.SmallText).Light().OneLine().Stretch());
        gauge.Count = count;
        return node;
    }

    /// <summary>A count on a small red pill, which shows only while the count is above 0.</summary>
    public static Node Badge(out Number number)
    {
        var pill = Row(Digits(out number, 30))
            .Backed("badge_red")
            .Padded(12, 0)
            .Height(44)
            .Pinned(Anchor.Center)
            .PopsIn()
            .Hidden();
        var count = number;
        pill.Require<SizeFitter>().MinSize = new(44, 0);
        return Box(pill).Named("Badge").Size(44).EveryFrame(() => pill.SetActive(count.value > 0));
    }

    /// <summary>The mark of something new, switched by the triggers of <see cref="ButtonDependencies"/>.</summary>
    public static Node NewBadge<T>(out T animator)
    {
        var pill = Row(Label("ui.Kit_New", Theme.SmallText).Light())
            .Backed("badge_red")
            .Padded(14, 0, 14, 2)
            .Height(40)
            .Turned(-8)
            .Faded(0);
        var node = Box(pill).Named("NewBadge").Size(80, 40);
        var badge = node.Add<Animator>();
        badge.State(
            "Off",
            new Clip(0).Fade(pill, 0, 0).At(0, () => badge.SetBool(ButtonDependencies.NewIconFlag, false))
        );
        badge
            .State(
                "In",
                new Clip(Theme.PopSeconds)
                    .Fade(pill, 1, 1)
                    .Scale(pill, 0, 1, Ease.OutBack)
                    .At(0, () => badge.SetBool(ButtonDependencies.NewIconFlag, true))
            )
            .Then("On");
        badge.State("On", new Clip(1.2f).Scale(pill, Curve.Through(1, 1.12f, 1))).Looping();
        badge.OnAny(ButtonDependencies.NewIconOnTrigger, "In").OnAny(ButtonDependencies.NewIconOffTrigger, "Off");
        return node.Ref(out animator);
    }

    /// <summary>A row of grey stars, each with a hidden gold one that stamps in when it is switched on.</summary>
    public static Node Stars(out Node[] earned, float size = 56, int count = 3)
    {
        earned = [.. Enumerable.Range(0, count).Select(_ => Icon("icon_star", size).StampsIn().Hidden())];
        return Row([.. earned.Select(star => Icon("icon_star_off", size).With(star))]).Named("Stars").Gap(0);
    }
}
