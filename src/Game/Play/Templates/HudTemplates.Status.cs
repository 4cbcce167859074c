/*
 * Builds the status part of the in-play display: the moves left, the goals and the score with its
 * stars. In the machine-driven form, a panel's values arrive as variables on its state machine,
 * and the handlers set up here copy them into digits, gauges and icons. Some handlers wait for an
 * event, so variables must be written before that event is sent. In the older form the views get
 * direct references to numbers and images instead. Goals are tied together by index across the
 * slots, the view's arrays and the machine's variables.
 */
using System;
using System.Linq;
using System.Numerics;
using Hexfable.Data;
using Hexfable.Engine.Animation;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Machines;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Hexfable.Shell;
using QuendraStates;
using static Hexfable.Shell.Kit;

namespace Hexfable.Play;

// The moves, the goals and the score.
public static partial class HudTemplates
{
    /// <summary>
    /// The upright width. Sideways the bar is fitted to SideWidth - 16, which is 208.
    /// </summary>
    const float GaugeWidth = 368;
    const float StarSize = 54;

    static Node Moves(bool withMachine)
    {
        var view = new HUDMoveView();
        var glow = Art("glow").Size(260).Tinted(Theme.Bad).Faded(0);
        var digits = InkDigits(out var number, 70).Width(112).At(0, -14);
        var plate = Art("plate_round").With(Caption("play.Moves").OneLine().Size(104, 34).At(0, 38), digits);
        var node = Box(glow, plate, Marker("Null_Target_MoveArea")).Named("Moves").Size(160).Having(view);

        var animator = view.movesAnimator = node.Add<Animator>();
        // A clip of no length that undoes what the countdown leaves behind: the swollen plate, the
        // glow and the red digits.
        animator.State("Calm", new Clip(0).Scale(plate, 1, 1).Fade(glow, 0, 0).At(0, () => digits.Tinted(Theme.Ink)));
        // Both countdown states run on into Danger, whose glow loops until the reset trigger
        // brings back Calm. "Last" differs from "Next" only in its stronger swell, 1.35 against
        // 1.18.
        animator.State("Last", Countdown(1.35f)).Then("Danger");
        animator.State("Next", Countdown(1.18f)).Then("Danger");
        animator.State("Danger", new Clip(1.1f).Fade(glow, Curve.Through(1, 0.35f, 1))).Looping();
        animator
            .OnAny(view.movesTrgLastCount, "Last")
            .OnAny(view.movesTrgCountNext, "Next")
            .OnAny(view.movesTrgCountReset, "Calm");

        // The older HUD writes the number itself, but still shares the animator and its triggers
        // set up above.
        if (!withMachine)
        {
            view.movesNumber = number;
            return node;
        }

        var machine = view.fsm = node.Add(new StateMachine());

        // The last moves are no danger once the stage is cleared.
        machine.Follow(() => QuendraCanvas.Instance is null, _ => view.PlayMovesAnime(view.movesTrgCountReset));
        // The digits change only on kick, so Input_MoveNumber and the HUDCanvasMoves state have to
        // be set first. A kick sent too early shows the old count.
        machine.On(
            nameof(HUDMoveView.Events.kick),
            () =>
                number.SetValue(
                    machine.Get<int>(nameof(HUDMoveView.Variables.Input_MoveNumber)),
                    infinity: machine.Get<HUDCanvasMoves.State>(nameof(HUDCanvasMoves)) == HUDCanvasMoves.State.Infinite
                )
        );
        return node;

        // The voice is picked by the number on display when the clip starts: 5 takes index 4. The
        // number must therefore be updated before the trigger is fired. An index outside the list,
        // such as -1 for 0 moves, gives the default entry instead of throwing, and without an
        // AudioManager the whole call is skipped.
        Clip Countdown(float swell) =>
            new Clip(0.4f)
                .Scale(plate, Curve.Through(1, swell, 1))
                .Fade(glow, 0.5f, 1)
                .At(0, () => digits.Tinted(Theme.Bad))
                .At(
                    0,
                    () =>
                        AudioManager
                            .InstanceOrNull?.カウントダウン音声.ElementAtOrDefault(number.value - 1)
                            .PlayOneShotVoice()
                );
    }

    static Node Goals(bool withMachine)
    {
        var view = new HUDNormaView
        {
            normaParticleData = GameContent.Current.NormaParticle,
            normaEffectTemplate = PlayEffectTemplates.GoalParticle,
        };
        // GoalSlot adds to the view's arrays as it runs, so this line also fills them. Slot i, the
        // arrays' entry i and input_NormaCount(i) all mean the same goal.
        Node[] slots = [.. Enumerable.Range(0, Norma.VanishMax).Select(_ => GoalSlot(view))];
        var node = Art("panel")
            .Named("Goals")
            .Size(404, 130)
            .With(
                Flow(slots).Gap(22).Stretch(12, 14, 12, 14).Sideways(n => n.Vertical()).Ref(out view.normaImagesLayout),
                Label("ui.ChapterMapUI_Norma", 26).Light().Pinned(Anchor.Top, 0, -2)
            )
            .Having(view);
        if (!withMachine)
            return node;

        var machine = view.fsm = node.Add(new StateMachine());
        foreach (var (i, slot) in slots.Index())
        {
            var variable = HUDNormaView.input_NormaCount(i);
            // Which slots show is decided on this event only. A goal that later drops to 0 keeps
            // its slot and gets a check mark, where hiding it by the count would make it vanish on
            // completion.
            machine.On(
                nameof(HUDNormaView.Events.NormaSetVariable),
                () => slot.SetActive(machine.Get<int>(variable) > 0)
            );
            machine.Follow(
                () => machine.Get<int>(variable),
                left =>
                {
                    // The comparison needs the number still on display, so it has to come before
                    // SetValue. Going from 12 to 11 bounces the icon; going from 0 to 20 at the
                    // start of a level does not.
                    if (left < view.normaNumbers[i].value)
                        view.PlayNormaAnime(i);
                    view.normaNumbers[i].SetValue(left, checkMark: left <= 0);
                }
            );
        }

        return node;
    }

    /// <summary>
    /// Appends one entry to each of four arrays in the view, so it must run once per goal and in
    /// goal order. A second call for the same goal would shift the indexes of those after it.
    /// </summary>
    static Node GoalSlot(HUDNormaView view)
    {
        var icon = PlayParts.GoalIcon(out var image, 76);
        var slot = Row(icon, InkDigits(out var count, 54)).Named("Goal").Gap(10);
        var animator = icon.Add<Animator>();
        animator.State("Rest");
        // The curve begins and ends at 1, so the icon is back at its own size after the bounce.
        animator.State("Count", new Clip(0.22f).Scale(icon, Curve.Through(1, 1.28f, 1)));
        animator.OnAny(view.normaTrgNormaCount, "Count");

        view.normaItems = [.. view.normaItems, image];
        view.normaImages = [.. view.normaImages, icon.Add(new ImageDependencies { activeSwObject = slot })];
        view.normaNumbers = [.. view.normaNumbers, count];
        view.normaAnimators = [.. view.normaAnimators, animator];
        return slot;
    }

    static Node Score()
    {
        var machine = new StateMachine();
        var view = new HUDScoreView { fsm = machine };

        // The bar's round end is never shorter than it is high, so the marks begin behind it.
        var rail = Box().Named("Stars").Stretch(29, 0, 5, 0);
        var bar = Gauge(out GaugeView gauge).Width(GaugeWidth).With(rail).Sideways(n => n.Width(SideWidth - 16));
        var node = ScoreBoard(Digits(out _, 36).Rolling(out var score), bar).Having(machine).Having(view);
        // Following score and maximum as a pair redraws the bar when only the maximum changes,
        // too.
        machine.Follow(
            () => (Now: Read(HUDScoreView.Variables.Input_NowScore), Max: Read(HUDScoreView.Variables.Input_MaxScore)),
            value =>
            {
                score.SetValue(value.Now);
                gauge.Show(value.Now, value.Max);
            }
        );

        HUDScoreView.Variables[] marks =
        [
            HUDScoreView.Variables.Input_StarScore_1,
            HUDScoreView.Variables.Input_StarScore_2,
            HUDScoreView.Variables.Input_StarScore_3,
        ];
        foreach (var mark in marks)
        {
            // The won star lies as a child on the empty one, so placing the empty star moves both.
            var won = Icon("icon_star", StarSize).StampsIn().Hidden();
            var star = Icon("icon_star_off", StarSize).With(won);
            rail.With(star);
            // The thresholds and the maximum must be set before SetParameter is sent, because the
            // star's place is worked out only then.
            machine.On(nameof(HUDScoreView.Events.SetParameter), () => Place(star, Read(mark)));
            // A threshold of 0 means the star can't be won. Without the first test a score of 0
            // would win it at once, since 0 >= 0.
            machine.Follow(
                () => Read(mark) > 0 && Read(HUDScoreView.Variables.Input_NowScore) >= Read(mark),
                isWon =>
                {
                    won.SetActive(isWon);
                    if (isWon)
                        AudioManager.PlayOneShot(nameof(AudioManager.プレイ中のスター獲得));
                }
            );
        }

        return node;

        int Read(HUDScoreView.Variables variable) => machine.Get<int>(Enum.GetName(variable)!);

        // Turns a threshold into a share of the bar's length. With a maximum of 100000, a
        // threshold of 30000 gives 0.3; one of 100000 gives 1, which is cut to 0.96 so that the
        // star stays on the bar. A maximum of 0 is taken as 1 to avoid dividing by zero.
        void Place(Node star, float threshold)
        {
            const float LastPlace = 0.96f;
            var share = Math.Min(threshold / Math.Max(Read(HUDScoreView.Variables.Input_MaxScore), 1), LastPlace);
            // Both anchors are the same point, given as a share of the rail, so the star keeps its
            // place when the bar changes width for a sideways screen.
            star.Frame.AnchorMin = star.Frame.AnchorMax = new Vector2(share, 0.55f);
            star.Frame.AnchoredPosition = Vector2.Zero;
        }
    }

    static Node ClassicScore()
    {
        var view = new HUDScoreView
        {
            scoreStarOff = Pictures.Get("icon_star_off"),
            scoreStarOn = Pictures.Get("icon_star"),
            scoreStars =
            [
                .. Enumerable
                    .Range(0, Norma.StarScoreNum)
                    .Select(_ => Icon("icon_star_off", StarSize).Require<Image>()),
            ],
        };
        // Sideways the whole bar is scaled by 208 / 368, about 0.57, not given a new width as in
        // Score: the fill inside has a fixed width of 358 and would not follow.
        var bar = Art("gauge_track")
            .Size(GaugeWidth, 34)
            .With(
                Art("gauge_green").Size(GaugeWidth - 10, 24).At(Anchor.Left, 5).Ref(out view.scoreGauge),
                Box([.. view.scoreStars.Select(star => star.Node)]).Size(0).At(Anchor.Right, -5)
            )
            .Sideways(n => n.Scaled((SideWidth - 16) / GaugeWidth));
        return ScoreBoard(Digits(out view.scoreNumber, 36), bar).Having(view);
    }

    /// <summary>
    /// Both scores share these places. The offsets count from the top of the returned box, which
    /// Build stretches over the frame. The marker hangs on the digits and so moves with them.
    /// </summary>
    static Node ScoreBoard(Node digits, Node bar) =>
        Box(
                digits
                    .Width(150)
                    .At(Anchor.TopLeft, 23, -178)
                    .Sideways(n => n.InLeftColumn(-590))
                    .With(Marker("ScorePositionNull")),
                bar.At(Anchor.Top, 12, -176).Sideways(n => n.InLeftColumn(-538))
            )
            .Named("Score");
}
