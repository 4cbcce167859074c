/*
 * Scripts the effects of skills that hand out moves, score and wishes. Effect.Managed builds the
 * node, and the script fills a Timeline once the skill kicks it. BOM tells the skill to act; King2
 * and Matchgirl2 then wait for its FINISH. Positions passed straight to a step are read while the
 * script is built, so the skill must place them before the kick; those inside Then are read when
 * the timeline gets there.
 */
using System.Numerics;
using Hexfable.Engine.Animation;
using Hexfable.Engine.Scenes;
using Hexfable.Shell;

namespace Hexfable.Skills;

public static partial class RankedTemplates
{
    /// <summary>The running total goes once it has stood still for this long.</summary>
    const float TallyRestSeconds = 0.6f;

    /// <summary>The clock runs back from midnight, and the slipper carries the time won to the move counter.</summary>
    public static readonly Template<SkillEffectManager> Cinderella2 = Effect.Managed(
        nameof(Cinderella2),
        (t, _) =>
            t.Tone(Sky)
                .Sound(nameof(AudioManager.汎用スキル発動))
                .CutIn("cinderella", "fx_pumpkin")
                .AboveHud()
                .Sound(nameof(AudioManager.スキル_シンデレラ_大時計))
                .Meanwhile(t => t.Show("fx_clock_face", Vector2.Zero, 3.8f))
                .Show("fx_clock_hand", Vector2.Zero, 3.8f)
                .Turn(420, 0.4f)
                .Sound(nameof(AudioManager.スキル_シンデレラ_鐘の音))
                .Ring(Vector2.Zero, 3)
                .Then(t =>
                    t.CarrySlipper(t.FromWorld(World.FindNamed("Null_Target_MoveArea")?.Position ?? new(-2.6f, 5.4f)))
                ),
        values: [("timeWaitPerAddMove", 0.06f)]
    );

    /// <summary>
    /// The parallel branch raises BOM after 0.5 s, while the cut-in still holds the main line for
    /// 0.73 s. Continue comes last, as it makes the effect remove itself in place of raising
    /// DESTROY.
    /// </summary>
    public static readonly Template<SkillEffectManager> King2 = Effect.Managed(
        nameof(King2),
        (t, fx) =>
            t.Meanwhile(t => t.Wait(0.5f).Bom())
                .Enter("king", "fx_crown", Gold, nameof(AudioManager.スキル_王様))
                .Sound(nameof(AudioManager.スキル_王様_腰振り))
                .Show("fx_crown", fx.GetOwnPosition() + Overhead, 1.3f)
                .Meanwhile(t => t.Wiggle(0.8f))
                .AwaitFinish()
                .Hide()
                .Sound(nameof(AudioManager.スキル_王様_BOM))
                .Hit(fx.GetOwnPosition(), 1.5f)
                .Burst(fx.GetOwnPosition(), "fx_jewel", 14, 2)
                .Counter(fx.GetScore(), Inward(fx.GetOwnPosition()), 0.9f)
                .Continue(),
        values: [("timeWaitAddScore", 0.15f)]
    );

    /// <summary>
    /// The ring does not hold up the jewel, and BOM follows the flight, so the skill acts on the
    /// arrival.
    /// </summary>
    public static readonly Template<SkillEffectManager> Tribute = Effect.Managed(
        nameof(Tribute),
        (t, fx) =>
            t.Ring(fx.Start(), 0.5f, 0.2f)
                .Projectile("fx_jewel", fx.Start(), fx.End(), 0.3f, 0.6f, 0.7f, Facing.Fixed)
                .Bom()
                .Sound(nameof(AudioManager.スキル_スコア獲得))
    );

    public static readonly Template<SkillEffectManager> Matchgirl2 = Effect.Managed(
        nameof(Matchgirl2),
        (t, fx) =>
            t.Enter("matchgirl", "fx_flame", Ember, nameof(AudioManager.スキル_マッチ売りの少女_火がともる))
                .Flash(fx.GetOwnPosition() + Overhead, 4, 0.8f)
                .HoldUp(fx, "fx_match", 1.5f),
        values: [("timeWaitPerEffect", 0.04f)]
    );

    /// <summary>
    /// BOM comes between the flight and Hide, so the fade does not delay the skill.
    /// </summary>
    public static readonly Template<SkillEffectManager> Flame = Effect.Managed(
        nameof(Flame),
        (t, fx) =>
            t.AboveHud()
                .Tone(Ember)
                .Sound(nameof(AudioManager.スキル_マッチ売りの少女_ピースが燃える))
                .Show("fx_flame", fx.Start(), 0.85f, 0.12f)
                .Trail()
                .Fly(t.FromWorld(fx.End()), 0.4f, 0.6f, ease: Ease.InQuad)
                .Bom()
                .Sound(nameof(AudioManager.スキル_スコア獲得))
                .Hide(0.08f)
    );

    /// <summary>
    /// The dress supplies both the AnmGroup that Use reveals and the Number that UntilStill
    /// watches, so its names must stay. Inward keeps wide digits on the board: a start at x 2.6
    /// shows at 1.9.
    /// </summary>
    public static readonly Template<SkillEffectManager> FlameTally = Effect.Managed(
        nameof(FlameTally),
        (t, fx) =>
            t.RemovingItself()
                .AboveHud()
                .Use("AnmGroup", Inward(t.FromWorld(fx.Start()) - Overhead))
                .Then(t => t.UntilStill(fx.Node.GetInChildren<Number>()!)),
        dress: root => root.With(Effect.Digits(out _).Faded(0))
    );

    /// <summary>
    /// Plays one wish per level. AwaitTaken holds the timeline until the skill has cleared that
    /// BOM, so DESTROY cannot overtake the last wish. The act starts at 0 so that Wish has a value
    /// to read.
    /// </summary>
    public static readonly Template<SkillEffectManager> Jinn2 = Effect.Managed(
        nameof(Jinn2),
        (t, fx) =>
            t.Enter("jinn", "fx_lamp", Violet, nameof(AudioManager.スキル_ジン_SE02))
                .Sound(nameof(AudioManager.スキル_ジン_SE00))
                .Show("fx_lamp", fx.GetOwnPosition() + Overhead, 1.5f, 0.1f)
                .Each(fx.GetLevel(), (t, _) => t.Wish(fx).AwaitTaken()),
        values: [(Skills.Jinn2.ActKey, 0)]
    );

    /// <summary>
    /// The end is converted from world space here, while the two wishes below use theirs as it is.
    /// </summary>
    public static readonly Template<SkillEffectManager> WishForMove = Effect.Managed(
        nameof(WishForMove),
        (t, fx) => t.AboveHud().Grant("fx_hourglass", fx.Start(), t.FromWorld(fx.End()))
    );

    public static readonly Template<SkillEffectManager> WishForUnit = Effect.Managed(
        nameof(WishForUnit),
        (t, fx) => t.Grant("jinn_awake", fx.Start(), fx.End())
    );

    public static readonly Template<SkillEffectManager> WishForFish = Effect.Managed(
        nameof(WishForFish),
        (t, fx) => t.Grant("fx_fish", fx.Start(), fx.End())
    );

    /// <summary>
    /// The counter must already be in the timeline's space, so the caller converts it.
    /// </summary>
    static Timeline CarrySlipper(this Timeline t, Vector2 counter) =>
        t.Projectile("fx_slipper", Vector2.Zero, counter, 0.3f, 0.8f, 1.3f, Facing.Upright)
            .Bom()
            .Sound(nameof(AudioManager.スキル_スコア獲得))
            .Hit(counter, 1);

    /// <summary>
    /// Compares two readings 0.6 s apart and starts over if they differ. With 100 at first, 250 at
    /// 0.6 s and 250 at 1.2 s, it ends at 1.2 s.
    /// </summary>
    static Timeline UntilStill(this Timeline t, Number number)
    {
        var shown = number.value;
        return t.Wait(TallyRestSeconds)
            .Then(t =>
            {
                if (number.value != shown)
                    t.UntilStill(number);
            });
    }

    /// <summary>The lamp smokes in the colour of the wish.</summary>
    static Timeline Wish(this Timeline t, SkillEffectManager fx)
    {
        var spout = fx.GetOwnPosition() + Overhead;
        // Skills qualifies the type, because in an expression the template field of the same name
        // would be found first. Any act besides Move and Unit gets Sea.
        var tone = (Jinn2.Act)fx.GetValue(Skills.Jinn2.ActKey) switch
        {
            Skills.Jinn2.Act.Move => Gold,
            Skills.Jinn2.Act.Unit => Violet,
            _ => Sea,
        };
        return t.Tone(tone)
            .Sound(nameof(AudioManager.スキル_ジン_SE01))
            .Meanwhile(t => t.Wiggle(0.3f))
            .Flash(spout, 3)
            .Burst(spout, "fx_smoke", 7, size: 0.7f)
            .Wait(0.08f)
            .Bom();
    }

    /// <summary>
    /// Lifts the start by 0.75, so a unit at (1, 2) throws from (1, 2.75). The target is used as
    /// given and must be in the effect's space.
    /// </summary>
    static Timeline Grant(this Timeline t, string picture, Vector2 from, Vector2 to) =>
        t.Tone(Violet)
            .Projectile(picture, from + Overhead, to, 0.3f, 0.8f, 0.95f, Facing.Upright)
            .Bom()
            .Sound(nameof(AudioManager.スキル_ジン_SE03))
            .Ring(to, 0.9f, 0.15f);
}
