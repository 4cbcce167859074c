/*
 * Builds item effects as static templates, whose lambdas chain steps onto a Timeline when an
 * effect is made. The hammers share Swing and the staffs share Conjure, which place a picture so
 * that its striking end meets the target. Carried items go through Present and then Deliver: Gift
 * sends them to a place on the board, ToHud to one on the HUD, and Handicap is ToHud with a fixed
 * tone and sound. Positions come from the effect handed to the lambda, so a template holds no
 * state of a single play.
 */
using System.Numerics;
using Hexfable.Data;
using Hexfable.Engine.Animation;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Scenes;
using Hexfable.Shell;

namespace Hexfable.Skills;

/// <summary>The effects of the items.</summary>
public static class ItemTemplates
{
    /// <summary>The pictures of the hammers lean to the right by this many degrees.</summary>
    const float HammerLean = 35;

    /// <summary>
    /// Gift, ToHud and Handicap run while the static fields are being set and take these tones by
    /// value, so the tones must stay above the templates built that way.
    /// </summary>
    static readonly Color Violet = Color.Hex(0xc98cff);
    static readonly Color Sky = Color.Hex(0x6fdcff);
    static readonly Color Lime = Color.Hex(0x9be860);
    static readonly Color Ember = Color.Hex(0xff6a5c);

    /// <summary>
    /// The size scales the picture and its grip, while the reach scales the impact: the stars
    /// spread over 1.4 times the reach, so 1.4 here and 2.52 for the large hammer.
    /// </summary>
    public static readonly Template<SkillEffectManager> Hammer = Effect.Managed(
        nameof(Hammer),
        (t, fx) => t.Swing("item_hammer", fx.GetOwnPosition(), size: 2.4f, reach: 1)
    );

    public static readonly Template<SkillEffectManager> HammerLarge = Effect.Managed(
        nameof(HammerLarge),
        (t, fx) => t.Swing("item_hammer_large", fx.GetOwnPosition(), size: 3.4f, reach: 1.8f)
    );

    public static readonly Template<EffectWithArg> HitMark = Effect.SelfPlaying(
        nameof(HitMark),
        t => t.Hit(Vector2.Zero, 0.55f)
    );

    /// <summary>Hangs over the darkened board while the storm lasts. Nothing waits for it.</summary>
    public static readonly Template<EffectWithArg> Thundercloud = Effect.SelfPlaying(
        nameof(Thundercloud),
        t =>
            t.Sound(nameof(AudioManager.アイテム_かみなり雲))
                .Dim()
                .Show("item_genocide", new(0, 2.6f), 3.4f)
                .Wiggle(0.9f, 5)
    );

    public static readonly Template<EffectWithArg> Lightning = Effect.SelfPlaying(
        nameof(Lightning),
        t => t.Flash(Vector2.Zero, 7).Hit(Vector2.Zero, 2.2f).Show("fx_bolt", new(0.5f, 1.4f), 3, 0.06f).Wait(0.15f)
    );

    public static readonly Template<SkillEffectManager> Wand = Effect.Managed(
        nameof(Wand),
        (t, fx) => t.Tone(Violet).Conjure("item_wand", fx.GetOwnPosition())
    );

    /// <summary>A thread of light marks the column, until the line itself is cast along it.</summary>
    public static readonly Template<SkillEffectManager> Vertical = Effect.Managed(
        nameof(Vertical),
        (t, fx) =>
        {
            // The beams run to fixed heights, not fixed lengths, since only Y is replaced. From
            // (1, 0.5) one goes up to (1, 4) and the other down to (1, -3.6).
            var at = fx.GetOwnPosition();
            t.Tone(Sky)
                .Conjure("item_vertical", at)
                .Together(2, 0, (t, i) => t.Beam(at, at with { Y = i == 0 ? 4 : -3.6f }, 0.35f, 0.3f));
        }
    );

    /// <summary>A whirl that lasts while the blocks gather, and bursts as they are dealt.</summary>
    public static readonly Template<SkillEffectController> Shuffle = Effect.Controlled(
        nameof(Shuffle),
        (t, _) =>
        {
            // Looked up inside the lambda, so the timings come from the content that is current
            // then. The whirl fills the in and stay times and the closing wait fills the out time,
            // which keeps the picture in step with the shuffle if the tuning changes.
            var tuning = GameContent.Current.CommonEffects;
            t.Tone(Sky)
                .Sound(nameof(AudioManager.アイテム_リフレッシュ))
                .Show("fx_whirl", Vector2.Zero, 7, 0)
                .Animate(
                    tuning.shuffleInDuration + tuning.shuffleStayDuration,
                    (clip, whirl) =>
                        clip.Rotate(whirl, 0, -900, Ease.InSine)
                            .Scale(whirl, Curve.Through(1.2f, 0.8f, 0.45f, 0.4f, 0.35f))
                            .Fade(whirl, Curve.Through(0, 1, 1, 1, 1))
                )
                .Hide()
                .Flash(Vector2.Zero, 4)
                .Ring(Vector2.Zero, 4, 0.5f)
                .Burst(Vector2.Zero, count: 30, radius: 3.5f, size: 0.5f)
                .Wait(tuning.shuffleOutDuration);
        }
    );

    public static readonly Template<SkillEffectManager> Line = Gift(nameof(Line), "item_line", Violet);
    public static readonly Template<SkillEffectManager> Arrow = Gift(nameof(Arrow), "item_arrow", Sky);

    public static readonly Template<SkillEffectManager> Fillhalf = ToHud(
        nameof(Fillhalf),
        "item_fillhalf",
        Sky,
        nameof(AudioManager.アイテム持ち込み音03)
    );

    public static readonly Template<SkillEffectManager> Move = ToHud(
        nameof(Move),
        "item_move",
        Lime,
        nameof(AudioManager.アイテム持ち込み音01)
    );

    public static readonly Template<SkillEffectManager> MoveDec1 = Handicap(nameof(MoveDec1), "item_move_dec_1");
    public static readonly Template<SkillEffectManager> MoveDec2 = Handicap(nameof(MoveDec2), "item_move_dec_2");

    /// <summary>A hammer winds up about the end of its handle, and comes down flat on a spot.</summary>
    static Timeline Swing(this Timeline timeline, string picture, Vector2 at, float size, float reach)
    {
        // It is held on the side that is nearer to the middle of the board, so that it stays in sight.
        var side = new Vector2(at.X < 0 ? -1 : 1, 1);
        // Multiplying by side mirrors the offset. At (1, 0) with size 2.4 the grip is (-0.536,
        // 0.576), left of the target; at (-1, 0) it is (0.536, 0.576), right of it. A target at X
        // = 0 counts as right.
        var grip = at + size * side * new Vector2(-0.64f, 0.24f);
        // Degrees from upright, before mirroring: back from -25 to 28, then down to -90, where the
        // hammer lies flat.
        var angle = new Curve((0, -25), (0.55f, 25), (0.7f, 28), (1, -90));
        // Turns the hammer about its grip rather than its centre, by moving the centre along a
        // circle and rotating the picture to match.
        void Pose(Node hammer, float degrees, float scale = 1)
        {
            var (sin, cos) = float.SinCos(float.DegreesToRadians(degrees));
            // The centre keeps 0.42 of the size from the grip. At 0 degrees it is straight above;
            // at -90 it lies level, towards the target. Adding HammerLean cancels the slant drawn
            // into the picture, and a mirrored picture needs its rotation negated too.
            hammer.LocalPosition = grip + 0.42f * size * side * new Vector2(-sin, cos);
            (hammer.LocalRotation, hammer.LocalScale) = (side.X * (degrees + HammerLean), side * scale);
        }

        // The signal and the hit come after the swing has ended at -90 degrees. The second
        // animation starts from that same angle, so there is no jump, and lifts to -65 while
        // fading.
        return timeline
            .Show(picture, at, size, 0)
            .Animate(0.45f, (c, p) => c.Track(t => Pose(p, angle.Evaluate(t), Ease.OutBack.Apply(3 * t))))
            .Bom()
            .Hit(at, reach)
            .Burst(at, "icon_star", 6, 1.4f * reach)
            .Animate(
                0.3f,
                (c, p) => c.Track(t => Pose(p, 25 * Ease.OutQuad.Apply(t) - 90)).Fade(p, 1, 0, Ease.InCubic)
            );
    }

    /// <summary>A staff, whose head is at its upper right, circles over a spot and touches it.</summary>
    static Timeline Conjure(this Timeline timeline, string picture, Vector2 at)
    {
        // The picture is placed by its centre, so it sits down and left of the spot to bring the
        // head onto it. For a spot at (0, 0) the centre starts at (-0.93, 0.37), passes (0.27,
        // 0.57) and ends at (-0.33, -0.33).
        var touching = at - new Vector2(0.33f, 0.33f);
        return timeline
            .Show(picture, touching + new Vector2(-0.6f, 0.7f), 2.2f, 0.15f)
            .Trail()
            .Fly(touching + new Vector2(0.6f, 0.9f), 0.22f, 0.5f)
            .Fly(touching, 0.16f, -0.2f, ease: Ease.InQuad)
            .Bom()
            .Hit(at, 1.1f)
            .Hide(0.25f);
    }

    /// <summary>The item shows itself in the middle of the board before it sets out.</summary>
    static Timeline Present(this Timeline timeline, string picture, Vector2 at, string sound) =>
        timeline.Sound(sound).Flash(at, 5, 0.6f).Ring(at, 2).Show(picture, at, 2, 0.25f).Wait(0.3f).Trail();

    /// <summary>
    /// Needs an item already shown, as Present leaves it. The shrinking runs beside the flight and
    /// both last 0.45 seconds, so the item lands at half size; change the two times together.
    /// </summary>
    static Timeline Deliver(this Timeline timeline, Vector2 to) =>
        timeline
            .Meanwhile(t => t.Animate(0.45f, (clip, item) => clip.Scale(item, 1, 0.5f)))
            .Fly(to, 0.45f, 0.9f, ease: Ease.InQuad)
            .Bom()
            .Hit(to, 1.1f)
            .Hide();

    /// <summary>
    /// Start and End are asked for inside the lambda, because they belong to the single effect and
    /// are unknown while the template is built.
    /// </summary>
    static Template<SkillEffectManager> Gift(string name, string picture, Color tone) =>
        Effect.Managed(
            name,
            (t, fx) =>
                t.Tone(tone).Present(picture, fx.Start(), nameof(AudioManager.アイテム持ち込み音02)).Deliver(fx.End())
        );

    /// <summary>
    /// The end point is converted with FromWorld, because the timeline has been moved above the HUD
    /// and no longer draws in world positions.
    /// </summary>
    static Template<SkillEffectManager> ToHud(string name, string picture, Color tone, string sound) =>
        Effect.Managed(
            name,
            (t, fx) => t.AboveHud().Tone(tone).Present(picture, fx.Start(), sound).Deliver(t.FromWorld(fx.End()))
        );

    static Template<SkillEffectManager> Handicap(string name, string picture) =>
        ToHud(name, picture, Ember, nameof(AudioManager.アイテム持ち込み音Hard));
}
