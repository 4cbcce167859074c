using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Hexfable.Engine.Animation;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Scenes;
using Hexfable.Shell;

namespace Hexfable.Skills;

/// <summary>The effects of the ranked skills.</summary>
public static partial class RankedTemplates
{
    const float CutInSeconds = 0.73f;

    /// <summary>A skill's wait lasts about this much longer than asked, since it ends on a frame and resumes in the next.</summary>
    const float LagSeconds = 0.025f;

    /// <summary>The tones of the tales.</summary>
    const int Berry = 0xff6f7d,
        Leaf = 0x8fe06a,
        Sky = 0x7cc8ff,
        Gold = 0xffd84a,
        Violet = 0xc28bff,
        Ember = 0xffa04a,
        Sea = 0x5fe0d6,
        Frost = 0xbfeaff,
        Peach = 0xffa8c0;

    /// <summary>From a unit's cell to where it holds a prop up.</summary>
    static Vector2 Overhead => new(0, 0.75f);

    static Timeline Tone(this Timeline t, int tone) => t.Tone(Color.Hex(tone));

    /// <summary>The character takes the stage with a prop, and the board dims so that its tale stands out.</summary>
    static Timeline Enter(this Timeline t, string character, string prop, int tone, string sound) =>
        t.Tone(tone).Sound(sound).Dim(0.4f).CutIn(character, prop);

    /// <summary>For a skill without a main effect: the first of its volley takes the stage, and the others follow it.</summary>
    static Timeline EnterInVolley(this Timeline t, SkillEffectManager fx, string character, string prop, int tone)
    {
        var place = Volley(fx).IndexOf(fx);
        return place == 0
            ? t.Enter(character, prop, tone, nameof(AudioManager.汎用スキル発動))
            : t.Tone(tone).Wait(CutInSeconds + 0.07f * place);
    }

    /// <summary>Holds a prop over the unit from the hit moment until the skill is done.</summary>
    static Timeline HoldUp(this Timeline t, SkillEffectManager fx, string prop, float size = 1.3f) =>
        t.Show(prop, fx.GetOwnPosition() + Overhead, size, 0.12f).Meanwhile(t => t.Wiggle(0.6f)).Bom().AwaitFinish();

    /// <summary>A gift or a blow that is thrown from the start to the end.</summary>
    static Template<SkillEffectManager> Throw(string name, string prop, int tone, Facing facing, string sound) =>
        Effect.Managed(
            name,
            (t, fx) =>
                t.Tone(tone)
                    .Projectile(prop, fx.Start(), fx.End(), 0.35f, 0.9f, 0.9f, facing)
                    .Bom()
                    .Sound(sound)
                    .Hit(fx.End())
        );

    /// <summary>One of a flock that comes in from the side. It perches until the last is in, as the skill acts only then.</summary>
    static Template<SkillEffectManager> Flocking(string name, string animal, string bits, int tone, string cry) =>
        Effect.Managed(
            name,
            (t, fx) =>
                t.Tone(tone)
                    .Show(animal, fx.Start(), 0.9f, 0)
                    .Fly(fx.End(), 0.45f, 0.6f, Facing.Upright, Ease.OutSine)
                    .Sound(cry)
                    .Bom()
                    .Meanwhile(t => t.Bounce())
                    .Until(() => Volley(fx).TrueForAll(SkillEffects.HasLanded))
                    .Hide()
                    .Ring(fx.End(), 0.6f)
                    .Burst(fx.End(), bits, 4)
        );

    /// <summary>The effects of the same template that lie beside this one, itself included.</summary>
    static List<SkillEffectManager> Volley(SkillEffectManager fx) =>
        [
            .. fx
                .Node.Parent!.Children.Where(node => node.Template == fx.Node.Template)
                .Select(node => node.Get<SkillEffectManager>())
                .OfType<SkillEffectManager>(),
        ];

    /// <summary>How long a skill takes when it spreads some seconds over so many waits.</summary>
    static float Paced(float seconds, float waits) => seconds + waits * LagSeconds;

    /// <summary>Moves a wide thing in from the sides of the board.</summary>
    static Vector2 Inward(Vector2 at) => at with { X = Math.Clamp(at.X, -1.9f, 1.9f) };

    static Vector2 Polar(float turns, float radius) =>
        radius * new Vector2(MathF.Sin(MathF.Tau * turns), MathF.Cos(MathF.Tau * turns));
}
