using System;
using System.Numerics;
using Hexfable.Board;
using Hexfable.Engine.Animation;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Scenes;
using Hexfable.Rules;
using Hexfable.Shell;
using static Hexfable.Skills.SkillEffectController;

namespace Hexfable.Skills;

// The effects that cross the board. Their pace is that of the hits in the skills' settings.
public static partial class ClassicTemplates
{
    /// <summary>The length of a diagonal from edge to edge.</summary>
    const float Diagonal = 7.7f;

    /// <summary>A cloud waits at the edge and shows the line. When the hits begin, the staff shoots out of it.</summary>
    public static readonly Template<EffectWithArg> Staff = new(
        nameof(Staff),
        () =>
            Effect
                .SelfPlaying(nameof(Staff), ExtendStaff)
                .Build()
                .Having(new SpriteRenderer { Picture = Pictures.Get("fx_cloud"), PixelsPerUnit = 70 })
    );

    public static readonly Template<SkillEffectController> Nose = NoseOf(nameof(Nose), "pino_school", Block.Color.Blue);
    public static readonly Template<SkillEffectController> Nose2 = NoseOf(
        nameof(Nose2),
        "pino_cricket",
        Block.Color.Green
    );

    /// <summary>Jack rides up on the tip of his beanstalk.</summary>
    public static readonly Template<SkillEffectController> Beanstalk = Effect.Controlled(
        nameof(Beanstalk),
        screen: (t, _) => t.Await(TrgOut),
        part: (t, c, _) =>
        {
            const float Seconds = 1.2f;
            var (foot, rise) = (t.EndPoint(c), new Vector2(0, 8.2f));
            t.Lit(Block.Color.Green)
                .Await(TrgAttack)
                .Hit(foot, 1.2f)
                .Meanwhile(t => t.Grow("fx_vine", "fx_vine_tip", foot, foot + rise, Seconds, 1, stay: 0.2f))
                .Show("jack_egg_awake", foot + new Vector2(0, 0.7f), 1.3f, 0)
                .Trail()
                .Meanwhile(t => t.Wiggle(Seconds))
                .Fly(foot + rise + new Vector2(0, 0.3f), Seconds, ease: Ease.Linear)
                .Bounce();
        },
        endPoints: 1
    );

    /// <summary>The effect is removed at its hit, so the shock runs along the ground just before.</summary>
    public static readonly Template<SkillEffectController> Stomp = Effect.Controlled(
        nameof(Stomp),
        screen: (t, c) => t.Opening(Block.Color.Orange, "kintaro_sumo").AwaitParts(c),
        part: (t, _, _) =>
            t.Lit(Block.Color.Orange)
                .Await(TrgAttack)
                .Wait(CutInSeconds)
                .Show("fx_foot", new(0, 0.5f), 3.4f, 0.15f)
                .Meanwhile(t => t.Turn(18, 0.3f).Turn(0, 0.14f))
                .Fly(new(-0.3f, 1.6f), 0.3f)
                .Fly(new(0, -2.3f), 0.14f, ease: Ease.InQuad)
                .Ring(new(0, -3.6f), 4, 0.25f)
                .Meanwhile(t => t.Bounce(0.14f).Hide(0.1f))
                .Together(Block.fieldW, 0, (t, x) => t.Hit(Block.m2r(x, 0), 0.7f))
                .Wait(0.24f)
                .Cue(TrgBom)
    );

    static void ExtendStaff(Timeline t)
    {
        const float Seconds = 1;
        var cloud = t.Node;
        var tip = new Vector2(cloud.Require<SpriteRenderer>().FlipX ? -Diagonal : Diagonal, 0);

        // The cloud floats beside the first cell at its height, which is a little off the line through the cells.
        var offset = new Vector2(0, -0.19f * MathF.Sign(cloud.LocalRotation * tip.X));
        t.Sound(nameof(AudioManager.スキル_孫悟空_登場))
            .Show("goku_general_awake", new(0.1f * tip.X, 0.75f), 1.4f, 0)
            .Meanwhile(t => t.Bounce())
            .Meanwhile(t => t.Beam(offset, tip + offset, 0.15f, 0.4f))
            .Until(() => StageManager.Instance?.phase == StageManager.Phase.MakeEffect)
            .Grow("fx_staff", "fx_staff_cap", offset, tip + offset, Seconds, 0.5f, stay: 0.1f)
            .Do(() => cloud.FadeTo(0, 0.15f));
    }

    /// <summary>Written for the right edge; the skill mirrors it for the left.</summary>
    static Template<SkillEffectController> NoseOf(string name, string character, Block.Color color) =>
        Effect.Controlled(
            name,
            screen: (t, _) => t.Opening(color, character).Await(TrgOut),
            part: (t, c, _) => t.Await(TrgAttack).Then(t => Fib(t, character, t.EndPoint(c), t.Flag(BranchKick))),
            endPoints: 1
        );

    static void Fib(Timeline t, string character, Vector2 edge, bool downward)
    {
        var heading = Vector2.Normalize(new(-Block.xStep, (downward ? -0.5f : 0.5f) * Block.yStep));
        var root = edge - new Vector2(Block.xStep / 2, 0);
        t.Wait(CutInSeconds - 0.1f)
            .Show($"{character}_awake", root + 0.45f * heading + new Vector2(0, 0.3f), 1.9f)
            .Meanwhile(t => t.Wiggle(0.8f, 5))
            .Grow(
                "fx_nose",
                "fx_nose_tip",
                root + 0.45f * heading,
                root + (Diagonal - 0.6f) * heading,
                0.75f,
                0.4f,
                stay: 0.1f
            )
            .Wait(0.1f);
    }
}
