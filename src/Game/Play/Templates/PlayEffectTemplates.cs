/*
 * Provides templates for the brief effects over the board: floating scores, praise, the goal icon
 * in flight, the signs on blocks and the display of the mode skill. A template pairs a name with a
 * function that builds the node tree and wires the effect component to its parts. Scores, praise
 * and the mode skill's entrance share one pop-and-fade clip. Two views are also given another
 * template from here, for the markers and the turn marks they work with.
 */
using System.Numerics;
using Hexfable.Board;
using Hexfable.Data;
using Hexfable.Engine.Animation;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Machines;
using Hexfable.Engine.Scenes;
using Hexfable.Engine.UI;
using Hexfable.Shell;
using static Hexfable.Shell.Kit;

namespace Hexfable.Play;

/// <summary>The short-lived things that play shows over the board.</summary>
public static class PlayEffectTemplates
{
    /// <summary>
    /// The dial and its turn marks share this size, so a mark laid on the dial covers it exactly.
    /// </summary>
    const float DialSize = 120;

    public static readonly Template<ScoreEffectCanvas> Score = new(
        nameof(Score),
        () => Floating(new ScoreEffectCanvas(), 0.36f, Color.White)
    );
    public static readonly Template<ScoreEffectCanvas> BonusScore = new(
        nameof(BonusScore),
        () => Floating(new ScoreEffectCanvas(), 0.5f, Theme.Gold)
    );
    public static readonly Template<ScoreEffectObject> ScoreObject = new(
        nameof(ScoreObject),
        () => Floating(new ScoreEffectObject(), 0.5f, Color.White)
    );
    public static readonly Template<ChainEffectCanvas> Praise = new(nameof(Praise), BuildPraise);
    public static readonly Template<NormaEffect> GoalParticle = new(nameof(GoalParticle), BuildGoalParticle);
    public static readonly Template<StateMachine> StandByMarker = new(nameof(StandByMarker), BuildMarker);

    /// <summary>Holds the markers, and follows the board.</summary>
    public static readonly Template<StarPowerEffectView> StandBy = new(
        nameof(StandBy),
        () =>
            new Node()
                .Having(new StarPowerEffectView { StarPowerEffectTemplate = StandByMarker })
                .Having(new PollingFieldObject())
    );

    public static readonly Template<Image> TurnMark = new(nameof(TurnMark), () => Art("play_turn_mark").Size(DialSize));
    public static readonly Template<ModeSkillCanvas> ModeSkill = new(nameof(ModeSkillCanvas), BuildModeSkill);

    /// <summary>
    /// The lifetime is set first because the clip takes its length from it; the other way round the
    /// clip would run for the type's own default. The root stays unscaled, as the digits child is
    /// both the moved object and the one that pops and fades.
    /// </summary>
    static Node Floating(FloatingScore effect, float height, Color color)
    {
        (effect.消滅時間, effect.endPos) = (0.8f, new Vector2(0, 0.55f));
        var digits = effect.moveObject = WorldDigits(out effect.number, height);
        // Puts the digits one layer above the other effects. WorldDigits has to bring the sorting
        // group along.
        digits.Require<SortingGroup>().SortingLayer = SortingLayers.Effects + 1;
        effect.number.color = color;
        return new Node().With(digits.Playing(PopAndFade(digits, effect.消滅時間))).Having(effect);
    }

    static Node BuildPraise()
    {
        var effect = new ChainEffectCanvas { startPos = new Vector2(0, 20), endPos = new Vector2(0, 130) };
        // The headline and the slot are built empty and stand for two kinds of praise, a text and
        // a picture.
        Node[] faces = [PlayParts.Headline("", 100).Size(700, 150).Turned(5), Slot(out Image _, 420)];
        // The lifetime is not set in this method, so the clips run for the value the type itself
        // gives. Both faces get the same timing.
        foreach (var face in faces)
            face.Playing(PopAndFade(face, effect.消滅時間));
        var sparks = PlayParts.Sparks(out var burst, 300, PlayParts.Festive);
        (burst.PlayOnEnable, burst.StartSize) = (true, (26, 60));
        // Sparks come in one burst of 26 at time 0.
        burst.Bursts.Add(new(0, 26));
        return ScreenCanvas(Layer.Effect, [sparks.At(0, 60), .. faces]).Having(effect);
    }

    /// <summary>
    /// The windows are shares of the length, so the shape stays the same at any duration. For 0.8
    /// seconds the node grows from 0.2 to full size within the first 0.2, with the slight overshoot
    /// of OutBack, rests, and fades from 0.56 to 0.8.
    /// </summary>
    static Clip PopAndFade(Node node, float seconds) =>
        new Clip(seconds)
            .During(0, 0.25f * seconds)
            .Scale(node, 0.2f, 1, Ease.OutBack)
            .During(0.7f * seconds, seconds)
            .Fade(node, 1, 0);

    /// <summary>A copy of the goal's icon, drawn above the HUD, which leaves a trail of sparks.</summary>
    static Node BuildGoalParticle()
    {
        // The flight times come from the game's data, so the clip and the sparks change together
        // when it does.
        var data = GameContent.Current.NormaParticle;
        var effect = new NormaEffect { normaParticleData = data };
        // The sparks live in world space: they stay where they were given off while the root flies
        // on, and this is what makes a trail. In local space they would travel along with the
        // icon.
        var trail = PlayParts.Sparks(out var sparks, 0.8f, Color.White, Theme.Gold);
        (sparks.PlayOnEnable, sparks.UseWorldSpace, sparks.Duration) = (true, true, data.normaParticleDuration);
        (sparks.Rate, sparks.Speed, sparks.Lifetime) = (24, (0.2f, 0.8f), data.normaParticleDelay);

        var icon = new Node("Icon").With(Sprite("Body", out effect.body), Sprite("Emblem", out effect.emblem));
        var root = new Node().With(trail, icon).Having(effect);
        // The icon is made of sprites and not of canvas images, so the group has to lift it into
        // the UI layer, at the order of the bar layer, to show above the HUD.
        root.Add(
            new SortingGroup
            {
                SortingLayer = SortingLayers.UI,
                SortingOrder = (int)Layer.Bar,
                InTreeOrder = true,
            }
        );
        // Fly does not lead to Land by itself; TrgOut has to be fired on arrival. Land begins at a
        // scale of 0.7, the size at which a finished Fly ends, so the change doesn't jump.
        var animator = root.Add<Animator>();
        animator
            .State("Fly", new Clip(data.normaParticleDuration).Scale(icon, Curve.Through(0.7f, 1.1f, 0.9f, 0.7f)))
            .On(nameof(AnimeTrigger.TrgOut), "Land");
        animator.State("Land", new Clip(0.15f).Scale(icon, 0.7f, 1.3f).Fade(icon, 1, 0));
        return root;

        static Node Sprite(string name, out SpriteRenderer sprite) =>
            new Node(name).Having(sprite = new SpriteRenderer { Size = new Vector2(0.8f) });
    }

    /// <summary>A twinkle on a block of a cluster that pays for a medium unit; a gold star for a large one.</summary>
    static Node BuildMarker()
    {
        // The machine sits on the root and the sign on a child, so Sign_Nothing can switch the
        // sign off while the machine still hears the next event.
        var root = new Node();
        var sign = root.AddSprite("Sign", null, BoardLayers.BlockOverlays + 1);
        sign.Node.LocalPosition = new Vector2(0.23f, 0.25f);
        // This loop owns the node's scale and rotation. AddSign therefore sets the sprite's Size,
        // as a scale set there would be overwritten.
        sign.Node.Playing(
            new Clip(1.4f)
                .Scale(sign.Node, Curve.Through(0.75f, 1.1f, 0.75f))
                .Rotate(sign.Node, Curve.Through(-10, 10, -10)),
            loops: true
        );

        var machine = root.Add(new StateMachine());
        AddSign(StarPowerEffectView.Events.Sign_Nothing, null, 0);
        AddSign(StarPowerEffectView.Events.Sign_StarLine, "play_twinkle", 0.32f);
        AddSign(StarPowerEffectView.Events.Sign_ShootingStar, "icon_star", 0.36f);
        return root;

        // Event and state carry the same name, so a sign can follow any other directly. A null
        // picture means no sign and turns the node off; a new kind of sign needs its own enum
        // value and a call above.
        void AddSign(StarPowerEffectView.Events name, string? picture, float size) =>
            machine
                .On($"{name}", $"{name}")
                .State($"{name}")
                .Enter(() =>
                {
                    sign.Node.SetActive(picture is not null);
                    (sign.Picture, sign.Size) = (picture is null ? null : Pictures.Get(picture), new Vector2(size));
                });
    }

    static Node BuildModeSkill()
    {
        var view = new ModeSkillCanvas { partitionCopy = TurnMark };
        var entrance = Box(
            Radiance(760),
            Slot(out view.imgUnit, 380),
            PlayParts.Headline("play.Fever", 96).At(0, -240)
        );
        // The dial starts with one mark, built from the same template that the view holds as
        // partitionCopy, and it is the first entry of partitions.
        var firstMark = TurnMark.Build();
        var dial = Art("hud_skill_track")
            .Size(DialSize)
            .With(
                Art("hud_skill_ring").Stretch().Ref(out view.turnGauge),
                Box(firstMark).Named("Marks"),
                Slot(out view.imgTurnUnit, 84)
            )
            .At(Anchor.TopRight, -10, -216)
            .Sideways(n => n.At(Anchor.BottomLeft, 64, 100));
        (view.turnGauge.FillMethod, view.turnGauge.FillAmount) = (FillMethod.Radial, 0);
        view.partitions = [firstMark.Require<Image>()];

        var root = ScreenCanvas(Layer.Effect, entrance, dial);
        var shot = root.Add<OneShotAnimator>();
        // The dial's fade falls into the last window set by PopAndFade, so it comes in from 0.77
        // to 1.1 seconds, just as the entrance fades out. The first event fires at 0.75, right
        // before that change, and the second at 0.9, in the middle of it.
        var opening = PopAndFade(entrance, 1.1f)
            .Fade(dial, 0, 1)
            .At(0.75f, () => shot.EventTrigger(view.ユニット差し替えイベント))
            .At(0.9f, () => shot.EventTrigger(view.ターンゲージ差し替えイベント));
        // The restart trigger is heard in any state, so the opening can play again while the dial
        // is already running.
        var animator = root.Add<Animator>().OnAny(view.TrgRestart, "Opening");
        animator.State("Opening", opening).Then("Running");
        // Has no clip and no way on of its own: the dial stays until the trigger restarts the
        // opening.
        animator.State("Running").Tagged(OneShotAnimator.WaitLoopTag);
        return root.Having(view);
    }
}
