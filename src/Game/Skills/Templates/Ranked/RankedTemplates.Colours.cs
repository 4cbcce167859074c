/*
 * Lays out further ranked skills as static templates, among them flocks, dives and growing noses.
 * Signals order the work: Bom tells the skill to act, AwaitTaken waits until it has, AwaitBom
 * waits for the skill's own signal, and AwaitFinish stays until the skill is over. Nose is shared
 * by Pino and Pino2, which differ in how often they signal. Times that both the skill and the
 * picture need come from one constant, so that blocks and drawing stay together.
 */
using System.Numerics;
using Hexfable.Board;
using Hexfable.Engine.Animation;
using Hexfable.Engine.Scenes;
using Hexfable.Shell;

namespace Hexfable.Skills;

public static partial class RankedTemplates
{
    /// <summary>
    /// Handed to the skill as its duration and used for the dive itself, so both change together.
    /// NoseSeconds does the same for the noses.
    /// </summary>
    const float DiveSeconds = 0.5f;
    const float NoseSeconds = 0.2f;

    /// <summary>
    /// Meanwhile comes before Enter, so the signal is raised 0.45 seconds in, while the entrance is
    /// still playing, and the skill need not wait for the rings and feathers.
    /// </summary>
    public static readonly Template<SkillEffectManager> Bluebird2 = Effect.Managed(
        nameof(Bluebird2),
        (t, fx) =>
            t.Meanwhile(t => t.Wait(0.45f).Bom())
                .Enter("bluebird", "fx_cage", Sky, nameof(AudioManager.スキル_青い鳥))
                .Each(fx.GetTargetUnitCount(), (t, unit) => t.Ring(fx.Start(unit), 1.4f, 0.6f))
                .Rain("fx_feather", 0.9f, 0.4f)
                .AwaitFinish()
    );

    public static readonly Template<SkillEffectManager> Bird = Flocking(
        nameof(Bird),
        "fx_bird",
        "fx_feather",
        Sky,
        nameof(AudioManager.スキル_青い鳥)
    );

    /// <summary>
    /// Bats leave 0.04 seconds apart, the same pace as timeWaitPerPiece. Each goes 4/9 of a circle
    /// further than the one before, so neighbours in time fly to nearly opposite sides; as 4 and 9
    /// share no factor, the nine places 0, 4, 8, 3, 7, 2, 6, 1, 5 are all filled once.
    /// </summary>
    public static readonly Template<SkillEffectManager> Doracula2 = Effect.Managed(
        nameof(Doracula2),
        (t, fx) =>
            t.Enter("doracula", "fx_bat", Violet, nameof(AudioManager.汎用スキル発動))
                .Sound(nameof(AudioManager.スキル_ドラキュラ_コウモリの群れ))
                .Burst(fx.GetOwnPosition(), "fx_smoke", 8, size: 0.8f)
                .Bom()
                .Together(
                    9,
                    0.04f,
                    (t, bat) =>
                        t.Show("fx_bat", fx.GetOwnPosition(), 1.25f, 0.08f)
                            .Trail()
                            .Fly(fx.GetOwnPosition() + Polar(4 * bat / 9f, 1.6f), 0.25f, 0.3f)
                            .Meanwhile(t => t.Wiggle(0.25f).Hide())
                )
                .Sound(nameof(AudioManager.スキル_スコア獲得))
                .Counter(fx.GetScore(), Inward(fx.GetOwnPosition())),
        values: [("timeWaitPerPiece", 0.04f), ("timeWaitAddScore", 0.05f)]
    );

    /// <summary>
    /// The rings run beside the dive, one per row, and share its time: with 5 rows each gets a base
    /// of 0.5 / 5 = 0.1 seconds. Meanwhile must stand before Fly, or the rings would begin after
    /// the landing. The last flight brings the rider back to the start.
    /// </summary>
    public static readonly Template<SkillEffectManager> Urashima2 = Effect.Managed(
        nameof(Urashima2),
        (t, fx) =>
            t.Enter("urashima", "fx_casket", Sea, nameof(AudioManager.スキル_浦島_水中))
                .Use("Rider", fx.Start(), 0.1f)
                .Bom()
                .Sound(nameof(AudioManager.スキル_浦島_水しぶき))
                .Burst(fx.Start(), "fx_droplet", 12, 1.4f)
                .Trail("fx_bubble")
                .Meanwhile(t =>
                    t.Each(
                        fx.GetTargetCount(0),
                        (t, row) =>
                            t.Ring(fx.Start() - new Vector2(0, Block.yStep * (row + 0.7f)), 1.3f)
                                .Wait(Paced(DiveSeconds / fx.GetTargetCount(0), 1))
                    )
                )
                .Fly(fx.End(), Paced(DiveSeconds, fx.GetTargetCount(0)), ease: Ease.Linear)
                .Burst(fx.End(), "fx_droplet", 12, 1.4f)
                .Fly(fx.Start(), 0.35f, 0.5f),
        values: [("duration", DiveSeconds)],
        dress: root =>
            root.AddProp(
                "Rider",
                Perched(Effect.Sprite("Urashima", "urashima_awake", 1.2f), 0.75f),
                Effect.Sprite("Turtle", "fx_turtle", 2)
            )
    );

    /// <summary>
    /// The skill's first wait is derived from the cut-in, 0.1 seconds shorter, so it follows if
    /// CutInSeconds changes.
    /// </summary>
    public static readonly Template<SkillEffectManager> Neko2 = Effect.Managed(
        nameof(Neko2),
        (t, _) => t.Enter("neko", "fx_boots", Ember, nameof(AudioManager.汎用スキル発動)).Bom().AwaitFinish(),
        values: [("timeWait", CutInSeconds - 0.1f), ("timeWaitPerEff", 0.02f), ("delayConvert", 0.25f)]
    );

    /// <summary>
    /// Here the skill gives the signal: the paw appears and stays until AwaitBom lets it go on to
    /// bounce, hide and burst into smoke.
    /// </summary>
    public static readonly Template<SkillEffectManager> CatPaw = Effect.Managed(
        nameof(CatPaw),
        (t, fx) =>
            t.Tone(Peach)
                .Sound(nameof(AudioManager.スキル_猫_肉球))
                .Show("fx_cat_paw", fx.Start(), 0.8f, 0.15f)
                .AwaitBom()
                .Bounce(0.15f)
                .Sound(nameof(AudioManager.スキル_猫_エフェクト))
                .Hide()
                .Burst(fx.Start(), "fx_smoke", 5, 0.5f, 0.6f)
                .Ring(fx.Start(), 0.6f)
    );

    /// <summary>
    /// Signals once, before the first nose, so the skill does not pace the lines that follow. The
    /// duration is set by the waiting callback instead of a named value.
    /// </summary>
    public static readonly Template<SkillEffectManager> Pino = Effect.Managed(
        nameof(Pino),
        (t, fx) =>
            t.RemovingItself()
                .Enter("pino_donkey", "fx_cricket", Ember, nameof(AudioManager.汎用スキル発動))
                .Bom()
                .Each(fx.GetTargetUnitCount(), (t, line) => t.Nose(fx, line)),
        waiting: fx => fx.SetDuration(NoseSeconds)
    );

    /// <summary>
    /// Unlike Pino, signals before each ray and waits until it is taken, so rays and skill advance
    /// in turn. One more signal goes with the closing hit.
    /// </summary>
    public static readonly Template<SkillEffectManager> Pino2 = Effect.Managed(
        nameof(Pino2),
        (t, fx) =>
            t.Enter("pino", "fx_cricket", Leaf, nameof(AudioManager.汎用スキル発動))
                .Each(fx.GetEffectCount(), (t, ray) => t.Bom().Nose(fx, ray).AwaitTaken())
                .Bom()
                .Sound(nameof(AudioManager.スキル_妖精))
                .Hit(fx.GetOwnPosition(), 1.3f),
        values: [("duration", NoseSeconds)]
    );

    static Timeline Nose(this Timeline t, SkillEffectManager fx, int line)
    {
        // Dividing by yStep turns the length into rows, so ends three steps apart pass 3 to Paced.
        var seconds = Paced(NoseSeconds, Vector2.Distance(fx.Start(line), fx.End(line)) / Block.yStep);
        return t.Sound(nameof(AudioManager.スキル_ピノキオ))
            .Grow("fx_nose", "fx_nose_tip", fx.Start(line), fx.End(line), seconds, 0.44f, 0.2f)
            .Burst(fx.End(line), "fx_leaf", 5);
    }

    /// <summary>
    /// Changes the given node and returns that same node, so it can be used inline while the prop
    /// is put together.
    /// </summary>
    static Node Perched(Node rider, float height)
    {
        rider.LocalPosition = new(0, height);
        return rider;
    }
}
