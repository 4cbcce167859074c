/*
 * Lays out the attacking ranked skills, and the marks and missiles that go with them, as static
 * templates. The larger ones open with Enter and then repeat a helper for each line, level or
 * segment: Staff, Beanstalk, Quake, Braid or Dig. Bom tells the skill that a step may take effect,
 * and AwaitTaken holds the next step back until the skill has taken that signal. Targets are read
 * from the effect by index, so the loops here must count them in the order in which the skill adds
 * them.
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
    /// Goes both to the skill, as timeWaitPerPiece, and into the growth time in Staff, so that the
    /// blows follow the tip. StalkSeconds ties the skill's duration to Beanstalk in the same way.
    /// </summary>
    const float StaffStepSeconds = 0.03f;
    const float StalkSeconds = 0.2f;
    /// <summary>
    /// Serves as the number of stamps and as the divisor of their angles, so the ring stays evenly
    /// spaced if it changes.
    /// </summary>
    const int Dwarfs = 7;

    public static readonly Template<SkillEffectManager> Goku2 = Effect.Managed(
        nameof(Goku2),
        (t, fx) =>
            t.Enter("goku", "fx_cloud", Gold, nameof(AudioManager.スキル_孫悟空_登場))
                .Each(
                    fx.GetEffectCount() / 2,
                    (t, line) =>
                        t.Bom()
                            .Sound(nameof(AudioManager.スキル_孫悟空_分身))
                            .Flash(fx.GetOwnPosition())
                            .Together(2, 0, (t, half) => t.Staff(fx, line, half))
                            .AwaitTaken()
                ),
        values: [("timeWaitPerPiece", StaffStepSeconds)]
    );

    public static readonly Template<EffectWithArg> StaffMark = Effect.SelfPlaying(
        nameof(StaffMark),
        t => t.Hit(Vector2.Zero, 0.6f)
    );

    /// <summary>
    /// Beanstalk raises the signal for its own line; the Bom after the loop is an extra one, for
    /// the blow at the top of the last stalk.
    /// </summary>
    public static readonly Template<SkillEffectManager> Jack2 = Effect.Managed(
        nameof(Jack2),
        (t, fx) =>
            t.Enter("jack", "fx_beans", Leaf, nameof(AudioManager.汎用スキル発動))
                .Each(fx.GetEffectCount(), (t, line) => t.Beanstalk(fx, line).AwaitTaken())
                .Bom()
                .Hit(fx.End(fx.GetEffectCount() - 1), 1.2f),
        values: [("duration", StalkSeconds)]
    );

    /// <summary>
    /// Each level adds one stamp with one signal for both sides. The expression 2 * side - 1 turns
    /// the indexes 0 and 1 into the directions -1 and 1.
    /// </summary>
    public static readonly Template<SkillEffectManager> Kintaro2 = Effect.Managed(
        nameof(Kintaro2),
        (t, fx) =>
            t.Enter("kintaro", "fx_bear", Ember, nameof(AudioManager.汎用スキル発動))
                .Each(
                    fx.GetLevel(),
                    (t, stamp) =>
                        t.Stamp("kintaro_awake", fx.GetOwnPosition(), 1.5f)
                            .Bom()
                            .Together(2, 0, (t, side) => t.Quake(fx.GetOwnPosition(), stamp, 2 * side - 1))
                )
    );

    public static readonly Template<SkillEffectManager> Needle = Effect.Managed(
        nameof(Needle),
        (t, fx) =>
            t.RemovingItself()
                .EnterInVolley(fx, "issun", "fx_mallet", Sky)
                .Projectile("fx_needle", fx.Start(), fx.End(), 0.35f, 0.5f, 1.5f)
                .Bom()
                .Sound(nameof(AudioManager.スキル_赤ずきん_命中音))
                .Hit(fx.End())
    );

    public static readonly Template<SkillEffectManager> Mermaid2 = Effect.Managed(
        nameof(Mermaid2),
        (t, _) =>
            t.Enter("mermaid", "fx_reef_fish_gold_1", Sea, nameof(AudioManager.スキル_人魚姫_水中))
                .Sound(nameof(AudioManager.スキル_人魚姫_ポーズ))
                .Rain("fx_bubble", 1.1f, 0.6f, rising: true)
                .Bom()
                .AwaitFinish(),
        values: [("timeWaitPerGroup", 0.13f), ("timeWaitPerFish", 0.11f)]
    );

    /// <summary>
    /// The name given to Use must equal the one given to AddProp, since that is how the timeline
    /// finds the dressed node. The fish is hidden before the signal, so the splash takes its place.
    /// </summary>
    public static readonly Template<SkillEffectManager> ReefFish = Effect.Managed(
        nameof(ReefFish),
        (t, fx) =>
            t.Tone(Sea)
                .Use("SpriteGroup", fx.Start(), 0)
                .Trail("fx_bubble")
                .Fly(fx.End(), 0.6f, 1, Facing.Ahead, Ease.Linear)
                .Hide(0.08f)
                .Bom()
                .Sound(nameof(AudioManager.スキル_人魚姫_魚))
                .Ring(fx.End(), 0.8f)
                .Burst(fx.End(), "fx_droplet", 8, size: 0.26f),
        dress: root =>
            root.AddProp("SpriteGroup", Effect.Sprite("Sprite", "fx_reef_fish_gold_1", 1.3f).Having(new EzAnimeCtrl()))
    );

    /// <summary>
    /// The effects are corners of a path, so there is one segment fewer than effects. Enter uses
    /// Violet, and the second Tone turns what follows to Gold.
    /// </summary>
    public static readonly Template<SkillEffectManager> Rapunzel2 = Effect.Managed(
        nameof(Rapunzel2),
        (t, fx) =>
            t.Enter("rapunzel", "fx_tower", Violet, nameof(AudioManager.汎用スキル発動))
                .Tone(Gold)
                .EachKick(fx.GetEffectCount() - 1, (t, segment) => t.Braid(fx, segment).AwaitTaken()),
        values: [("timePanelInterval", 0.015f), ("timeLineInterval", 0.01f)]
    );

    /// <summary>
    /// Dig signals once per ring, so the level is also the number of signals. Level 3 gives two
    /// small rings, offset by 0 and 0.5, and then the wide one; level 1 gives just the wide one.
    /// Dividing by 2f matters, since whole numbers would round 1 / 2 down to 0.
    /// </summary>
    public static readonly Template<SkillEffectManager> Shirayuki2 = Effect.Managed(
        nameof(Shirayuki2),
        (t, fx) =>
            t.Enter("shirayuki", "fx_dwarf", Berry, nameof(AudioManager.スキル_白雪姫_小人登場))
                .Each(fx.GetLevel() - 1, (t, pulse) => t.Dig(fx.GetOwnPosition(), 0.9f, pulse / 2f).Wait(0.08f))
                .Meanwhile(t => t.Stamp("fx_apple", fx.GetOwnPosition(), 2, 0.4f))
                .Dig(fx.GetOwnPosition(), 1.65f, 0)
                .Burst(fx.GetOwnPosition(), count: 24, radius: 2.2f)
    );

    /// <summary>
    /// The flash and flakes at the start run beside the flight and do not delay it. The last wait
    /// leaves time for the hit to be seen.
    /// </summary>
    public static readonly Template<SkillEffectManager> IceShard = Effect.Managed(
        nameof(IceShard),
        (t, fx) =>
            t.EnterInVolley(fx, "snowqween", "fx_snowflake", Frost)
                .Meanwhile(t => t.Flash(fx.Start()).Burst(fx.Start(), "fx_snowflake", 5))
                .Projectile("fx_ice_shard", fx.Start(), fx.End(), 0.4f, 0.8f, 1.5f)
                .Bom()
                .Sound(nameof(AudioManager.スキル_赤ずきん_命中音))
                .Hit(fx.End(), 1.3f)
                .Wait(0.3f)
    );

    public static readonly Template<EffectWithArg> FrostMark = Effect.SelfPlaying(
        nameof(FrostMark),
        t => t.Show("fx_snowflake", Vector2.Zero, 0.95f, 0.12f).Turn(60, 0.15f)
    );

    static Timeline Staff(this Timeline t, SkillEffectManager fx, int line, int half)
    {
        var from = fx.GetOwnPosition();
        // The way from one cell to its neighbour in this direction; subtracting cell (0, 0)
        // removes the board's own offset. Skills.Goku2 is spelled out because plain Goku2 in an
        // expression means the template field above.
        var step = Block.m2r(Block.IVector2.zero.Step(Skills.Goku2.Upward((Goku2.Dir)line))) - Block.m2r(0, 0);
        var cells = fx.GetTargetCount(2 * line + half) - 1;
        // The target count is one more than the cells to cross. A count of 4 gives 3 cells and a
        // tip 3.1 steps away, just past the last centre. Half 1 goes the opposite way.
        var to = from + step * (cells + 0.1f) * (half == 0 ? 1 : -1);
        return t.Grow("fx_staff", "fx_staff_cap", from, to, Paced(StaffStepSeconds * cells, cells - 1), 0.42f);
    }

    /// <summary>Jack rides up on the last stalk.</summary>
    static Timeline Beanstalk(this Timeline t, SkillEffectManager fx, int line)
    {
        // The root lies 0.4 below the start, so that the stalk rises from under the first block.
        var (root, top) = (fx.Start(line) - new Vector2(0, 0.4f), fx.End(line));
        var seconds = Paced(StalkSeconds, fx.GetTargetCount(line));
        t.Bom().Sound(nameof(AudioManager.スキル_ジャック)).Burst(root, "fx_leaf", 8);
        if (line == fx.GetEffectCount() - 1)
            t.Meanwhile(t =>
                t.Wait(0.02f).Show("jack_awake", root, 1.2f, 0).Fly(top + Overhead, seconds, ease: Ease.Linear).Bounce()
            );
        // Jack's ride was added with Meanwhile, so it runs beside this growth, over the same
        // seconds. The statements above drop their results because the steps are added to t
        // itself.
        return t.Grow("fx_vine", "fx_vine_tip", root, top, seconds, 1.05f, 0.3f).Burst(top, "fx_leaf", 8);
    }

    static Timeline Quake(this Timeline t, Vector2 centre, int stamp, int side)
    {
        // A stride is two columns. Stamp 0 sweeps from 0 to 0.8 strides and stamp 1 from 1 to 1.8,
        // so each wave carries on outwards from the one before.
        var stride = new Vector2(2 * Block.xStep * side, 0);
        return t.Burst(centre + stride * (stamp + 0.5f), "fx_leaf_maple", 7, 1.3f, 0.45f)
            .Show("fx_quake", centre + stride * stamp, 2.2f, 0)
            .Fly(centre + stride * (stamp + 0.8f), 0.2f, 0, Facing.Upright, Ease.OutQuad)
            .Hide();
    }

    static Timeline Braid(this Timeline t, SkillEffectManager fx, int segment)
    {
        // The first segment starts at the skill's own position and the others where the last one
        // ended. Four effects give own position to End(1), End(1) to End(2) and End(2) to End(3).
        var (from, to) = (segment == 0 ? fx.GetOwnPosition() : fx.End(segment), fx.End(segment + 1));
        var seconds = Paced(fx.GetValue("movetime2"), 0.7f * Vector2.Distance(from, to));
        return t.Bom()
            .Grow("fx_braid", "fx_braid_tip", from, to, seconds, 0.6f, 0.3f)
            .Sound(nameof(AudioManager.スキル_赤ずきん_命中音))
            .Hit(to, 0.6f);
    }

    /// <summary>The dwarfs come down in a ring.</summary>
    static Timeline Dig(this Timeline t, Vector2 centre, float radius, float offset) =>
        t.Together(Dwarfs, 0, (t, i) => t.Stamp("fx_dwarf", centre + Polar((i + offset) / Dwarfs, radius), 0.85f))
            .Bom()
            .Sound(nameof(AudioManager.スキル_白雪姫_小人がポーズ))
            .Ring(centre, radius + 0.7f);
}
