/*
 * Builds the prototype skills' effects as static templates: a lambda lays out the timeline, while
 * values, dress and waiting add timings, nodes and behaviour before the start. Timeline and skill
 * keep in step through signals: Bom raises one, AwaitBom waits for one, and AwaitFinish holds the
 * effect until the skill is done. Effects marked RemovingItself do not leave their removal to the
 * skill.
 */
using System.Numerics;
using Hexfable.Engine.Scenes;
using Hexfable.Rules;
using Hexfable.Shell;

namespace Hexfable.Skills;

/// <summary>The effects of the prototype skills.</summary>
public static class PrototypeTemplates
{
    /// <summary>
    /// The flight lasts longer over longer ways: at a distance of 5 it takes 0.45 + 0.08 * 5 = 0.85
    /// seconds. Bom follows the flight, so the skill is told on landing.
    /// </summary>
    public static readonly Template<SkillEffectManager> StarArrow = Effect.Managed(
        nameof(StarArrow),
        (t, fx) =>
            t.RemovingItself()
                .Sound(nameof(AudioManager.汎用スキル発動))
                .Projectile(
                    "icon_star",
                    fx.Start(),
                    fx.End(),
                    0.45f + 0.08f * Vector2.Distance(fx.Start(), fx.End()),
                    size: 0.6f,
                    facing: Facing.Spinning
                )
                .Bom()
                .Hit(fx.End(), 0.6f)
    );

    /// <summary>
    /// After its one signal the effect stays until the skill finishes, while the named values give
    /// the pace.
    /// </summary>
    public static readonly Template<SkillEffectManager> Ikkyu = Effect.Managed(
        nameof(Ikkyu),
        (t, _) => t.Sound(nameof(AudioManager.スキル_猫_エフェクト)).CutIn("neko", "fx_cat_paw").Bom().AwaitFinish(),
        values: [("timeWaitTargeting", 0.6f), ("timeWait", 0.5f), ("delayConvert", 0.15f)],
        dress: root => root.Add<BoardSpace>()
    );

    /// <summary>A paw that holds a score over its target until the skill collects it.</summary>
    public static readonly Template<SkillEffectManager> IkkyuHand = Effect.Managed(
        nameof(IkkyuHand),
        (t, fx) =>
            t.Sound(nameof(AudioManager.スキル_猫_肉球)).Use("CatHand", fx.Start()).AwaitBom().Burst(fx.Start()).Hide(),
        dress: root =>
            root.AddProp(
                "CatHand",
                Effect.Sprite("Paw", "fx_cat_paw", 0.8f),
                new Node("VariableScore").With(Effect.Digits(out _, 0.34f))
            )
    );

    /// <summary>The running total. One that is never started leaves with the effect phase.</summary>
    public static readonly Template<SkillEffectManager> IkkyuScore = Effect.Managed(
        nameof(IkkyuScore),
        (t, fx) =>
            t.RemovingItself()
                .AboveHud()
                .Sound(nameof(AudioManager.スキル_スコア獲得))
                .Use("AnmGroup", t.FromWorld(fx.Start()))
                .Bounce()
                .Wait(0.3f),
        dress: root => root.With(Effect.Digits(out _).Faded(0)),
        waiting: fx =>
        {
            // Without a StageManager the comparison is with null, which also differs from
            // MakeEffect, so the node is destroyed then too.
            if (StageManager.Instance?.phase != StageManager.Phase.MakeEffect)
                fx.Node.Destroy();
        }
    );

    /// <summary>It does not wait for its waves to be taken, since a skill without targets leaves it to itself.</summary>
    public static readonly Template<SkillEffectManager> Ouji = Effect.Managed(
        nameof(Ouji),
        (t, fx) =>
            t.RemovingItself()
                .CutIn("shirayuki", "fx_crown")
                .Each(fx.GetLevel(), (t, wave) => Wave(t, fx, width: wave == fx.GetLevel() - 1 ? 2.6f : 0.9f))
    );

    /// <summary>
    /// One wave of Ouji, whose last is the widest: level 3 gives widths 0.9, 0.9 and 2.6, level 1
    /// just 2.6.
    /// </summary>
    static void Wave(Timeline t, SkillEffectManager fx, float width)
    {
        // The beams end at fixed heights, 4.4 and -4, wherever the foot is. The flag is set inside
        // Do, so that it happens when the timeline gets there and not while it is being laid out.
        var foot = fx.GetOwnPosition();
        t.Sound(nameof(AudioManager.汎用スキル発動))
            .Stamp("fx_crown", foot)
            .Together(2, 0, (t, side) => t.Beam(foot, foot with { Y = side == 0 ? 4.4f : -4 }, 0.12f, width))
            .Do(() => fx.SetBoolBom(true));
    }
}
