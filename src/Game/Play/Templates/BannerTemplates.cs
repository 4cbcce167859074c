/*
 * Builds three banners as nodes with an Animator, whose states play the clips, and a
 * OneShotAnimator, through which the clips report to the view. Animated makes that pair first,
 * since the states refer to both. The stage start and the shuffle end by calling
 * EventTrigger_Destroy, which lets their views leave the FrontCanvas mode. The celebration has no
 * such end: it waits in ClearIdle until QuendraCanvas sends a trigger, and finishes in ClearOut or
 * Wait.
 */
using System;
using System.Linq;
using System.Numerics;
using Hexfable.Engine.Animation;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Hexfable.Shell;
using static Hexfable.Shell.Kit;

namespace Hexfable.Play;

/// <summary>What sweeps across the board: the start of a stage, a shuffle, and the celebration of a clear.</summary>
public static class BannerTemplates
{
    const float SweepSeconds = 0.35f;

    public static readonly Template<StageStartCanvas> StageStart = new(nameof(StageStartCanvas), BuildStageStart);
    public static readonly Template<ShuffleCanvas> Shuffle = new(nameof(ShuffleCanvas), BuildShuffle);
    public static readonly Template<QuendraCanvas> Celebration = new(nameof(QuendraCanvas), BuildCelebration);

    static Node BuildStageStart()
    {
        var band = Band(300, Label("play.Start_Goals", 30).Tinted(Theme.SoftInk), PlayParts.GoalsLeft())
            .Padded(0, 30, 0, 0);
        // The ribbon is built blank because NamingTheLevel writes its text when the label is
        // enabled. The hue is settled here, once per build: purple for a hard or league level, red
        // for the others.
        band.With(
            Ribbon("", CurrentLevel.IsHard || CurrentLevel.IsLeague ? Hue.Purple : Hue.Red)
                .NamingTheLevel()
                .Pinned(Anchor.Top, 0, -8)
        );
        var shade = Wash(Theme.Dim.WithAlpha(0.4f)).Blocking();
        var root = Animated(out var animator, out var shot, shade, band);

        animator
            .State("In", SweepIn(band).Fade(shade, 0, 1).At(0, () => AudioManager.PlayOneShot(Theme.OpenSound)))
            .Then("Wait");
        // Holds the banner until StageStartCanvas.Dismiss sets TrgOut, after a touch or when
        // autoSkip is over; nothing here limits the wait.
        animator.State("Wait").Tagged(OneShotAnimator.WaitLoopTag).On(nameof(AnimeTrigger.TrgOut), "Out");
        animator.State("Out", SweepOut(band).Fade(shade, 1, 0).AtEnd(shot.EventTrigger_Destroy));
        return root.Having(new StageStartCanvas());
    }

    static Node BuildShuffle()
    {
        var band = Band(
            170,
            Row(
                    Icon("play_shuffle", 110).Spinning(1.2f),
                    Column(Caption("play.Shuffle_Why"), Label("play.Shuffle", 52)).Gap(0)
                )
                .Gap(24)
        );

        // Above the middle of the board, where the blocks gather.
        var root = Animated(out var animator, out var shot, Box(band).Across(Anchor.Center, 220));
        animator.State("In", SweepIn(band)).Then("Hold");
        animator.State("Hold", new Clip(0.8f)).Then("Out");
        animator.State("Out", SweepOut(band).AtEnd(shot.EventTrigger_Destroy));
        return root.Having(new ShuffleCanvas());
    }

    static Node BuildCelebration()
    {
        // The view comes first because its trigger names wire the states below. ToBonus and
        // ToClearOut send the same fields later, so a name changed after the build would match no
        // transition.
        var view = new QuendraCanvas();
        var shade = Wash(Theme.Dim.WithAlpha(0.55f));
        var words = PlayParts.Headline("play.Clear", 112).Size(680, 160).At(0, -70);
        var crest = Art("play_crest").At(0, 110);
        var clear = Box(Radiance(900), crest, words);
        var bonus = Band(190, PlayParts.Headline("play.Bonus", 76), Caption("play.Bonus_Why")).Gap(0);
        var root = Animated(out var animator, out var shot, shade, clear, Fireworks(), PlayParts.Confetti(1.4f), bonus);

        // Fading the bonus band from 0 to 0 keeps it unseen for the whole entrance. The trigger at
        // 1.6 seconds is what IsTrgClearIdle checks for.
        var entrance = new Clip(1.6f).Fade(bonus, 0, 0).AtEnd(() => shot.EventTrigger(view.TrgClearIdle));
        entrance.During(0, 0.2f).Fade(shade, 0, 1).Fade(clear, 0, 1);
        entrance.During(0, 0.45f).Scale(crest, 0, 1, Ease.OutBack);
        entrance.During(0.15f, 0.8f).Scale(words, 0, 1, Ease.OutElastic);
        animator.State("Clear", entrance).Then("ClearIdle");
        animator.State("ClearIdle").On(view.TrgBonus, "BonusIn").On(view.TrgClearOut, "ClearOut");
        animator.State("ClearOut", Vanish(new Clip(Theme.PopSeconds)));
        // One clip does both: the bonus band sweeps in while the shade and the clear message
        // vanish, over the 0.35 seconds of SweepIn.
        animator.State("BonusIn", Vanish(SweepIn(bonus))).Then("Bonus");
        animator.State("Bonus", new Clip(0.6f)).Then("BonusOut");
        animator.State("BonusOut", SweepOut(bonus)).Then("Wait");
        // The tag marks the end of the bonus path, which QuendraCanvas.IsWaitLoop reports.
        // ClearOut has no next state and does not lead here.
        animator.State("Wait").Tagged(OneShotAnimator.WaitLoopTag);
        return root.Having(view);

        Clip Vanish(Clip clip) => clip.Fade(shade, 1, 0).Fade(clear, 1, 0).Scale(clear, 1, 1.3f);
    }

    /// <summary>Three rockets, which rise one after another and burst where they end.</summary>
    static Node Fireworks()
    {
        const float FlightSeconds = 0.4f;
        const float Rise = 640;
        (float Time, Vector2 Place)[] shots = [(0.1f, new(-230, 290)), (0.35f, new(240, 340)), (0.65f, new(-30, 400))];

        var sky = Box().Named("Fireworks");
        // Lasts until the last burst: 0.65 + 0.4 = 1.05 seconds. This holds only while the shots
        // are listed by time, since a later shot placed earlier would burst after the clip's end.
        var show = new Clip(shots[^1].Time + FlightSeconds);
        foreach (var (i, (time, place)) in shots.Index())
        {
            var rocket = new ParticleSystem
            {
                Picture = Pictures.Get("glow"),
                PlayOnEnable = false,
                Lifetime = FlightSeconds,
                Speed = Rise / FlightSeconds,
                Direction = 90,
                Spread = 0,
                StartSize = 30,
                TrailSeconds = 0.12f,
            };
            // Each rocket starts 640 below its burst and flies at 640 / 0.4 = 1600 a second, so
            // its life ends at the burst: the first climbs from height -350 to 290. Three shots
            // need Festive to reach index 5.
            sky.With(
                Box().At(place.X, place.Y - Rise).Having(rocket).Having(new Fireworks()),
                PlayParts
                    .Sparks(out var sparks, 190, PlayParts.Festive[i], PlayParts.Festive[i + 3], Color.White)
                    .At(place.X, place.Y)
            );
            show.At(time, () => rocket.Emit(1)).At(time + FlightSeconds, () => sparks.Emit(36));
        }

        sky.Add<Animator>().State("Show", show);
        return sky;
    }

    /// <summary>A strip of paper across the whole screen.</summary>
    static Node Band(float height, params ReadOnlySpan<Node> content) =>
        Column(content).Named("Band").Backed("play_band").Height(height).Across(Anchor.Center, 0, -60);

    static Node Animated(out Animator animator, out OneShotAnimator shot, params ReadOnlySpan<Node> content)
    {
        var root = ScreenCanvas(Layer.Effect, content);
        (animator, shot) = (root.Add<Animator>(), root.Add<OneShotAnimator>());
        return root;
    }

    static Clip SweepIn(Node band) =>
        new Clip(SweepSeconds)
            .Fade(band, 0, 1, Ease.OutCubic)
            .Move(band, new Vector2(0, 320), Vector2.Zero, Ease.OutBack)
            .At(0, () => GameEnv.KeepFps60(SweepSeconds));

    /// <summary>
    /// Goes on downwards to 260 below the middle, where SweepIn came from 320 above, so the band
    /// crosses the board in one direction.
    /// </summary>
    static Clip SweepOut(Node band) =>
        new Clip(Theme.PopSeconds)
            .Fade(band, 1, 0, Ease.InQuad)
            .Move(band, Vector2.Zero, new Vector2(0, -260), Ease.InQuad)
            .At(0, () => GameEnv.KeepFps60(Theme.PopSeconds));
}
