/*
 * Scripts showy effects in which birds, paw prints, doubles, mice or a king appear on the board.
 * Each template pairs a screen script, which opens the effect and ends by waiting for the parts,
 * with a part script that does the moving. Both read the end points held by the controller, and an
 * id without an aimed point adds no steps in the effects that have several parts. A part gives
 * TrgBom at the moment its figure arrives or changes, so moving that cue shifts the hit against
 * the picture. Parade has no cut-in: its part waits for TrgAttack instead.
 */
using System.Linq;
using System.Numerics;
using Hexfable.Board;
using Hexfable.Engine.Animation;
using Hexfable.Engine.Scenes;
using Hexfable.Shell;
using static Hexfable.Skills.SkillEffectController;

namespace Hexfable.Skills;

// The effects that bring colours, units or score.
public static partial class ClassicTemplates
{
    /// <summary>
    /// Sizes three things that must agree: the numbered triggers the opening listens for (TrgOn
    /// followed by 1 to 4), the parts and the end points.
    /// </summary>
    const int MostDoubles = 4;

    /// <summary>
    /// Up to seven birds come in from alternate sides, touch their blocks and leave on the far
    /// side.
    /// </summary>
    public static readonly Template<SkillEffectController> Birds = Effect.Controlled(
        nameof(Birds),
        screen: (t, c) => t.Searching(Block.Color.Blue, "bluebird_winter", [TrgOn]).AwaitParts(c),
        part: (t, c, id) =>
        {
            // Seven parts exist whatever the number of targets, so a bird without a target must
            // stop here, before it reads an end point.
            if (!c.IsAimed(id))
                return;
            // The perch is copied as the script is built, so the end point must be placed by then;
            // moving it later does not redirect the bird. Even ids get side -1.
            var (perch, side) = (t.EndPoint(c, id), id % 2 == 0 ? -1 : 1);
            // Each bird starts 0.08 s after the one before and 0.6 lower: bird 0 enters at (-4.5,
            // 3) after 0.5 s, bird 1 at (4.5, 2.4) after 0.58 s.
            t.Lit(Block.Color.Blue)
                .Wait(CutInSeconds - 0.2f + 0.08f * id)
                .Show("fx_bird", new(4.5f * side, 3 - 0.6f * id), 1, 0)
                .Trail("fx_feather")
                .Fly(perch, 0.55f, 1, Facing.Upright)
                .Cue(TrgBom)
                .Ring(perch, 0.7f)
                .Bounce(0.15f)
                .Fly(new(-4.5f * side, 5), 0.35f, -0.5f, Facing.Upright, Ease.InSine);
        },
        parts: 7,
        endPoints: 7
    );

    /// <summary>Paw prints walk from block to block, and all change at the last step.</summary>
    public static readonly Template<SkillEffectController> Paws = Effect.Controlled(
        nameof(Paws),
        screen: (t, c) => t.Searching(Block.Color.Purple, "neko_grey", [TrgOn]).AwaitParts(c),
        part: (t, c, _) =>
        {
            // Sorted by X so that the trail walks from left to right, whatever order the end
            // points were placed in.
            Vector2[] prints = [.. t.EndPoints(c).OrderBy(print => print.X)];
            // Spaces the prints and also lengthens their stay, so that they vanish together. With
            // seven prints, the first appears at 0 and stays 0.88 s; the last appears at 0.54 s
            // and stays 0.34 s.
            const float Stride = 0.09f;
            t.Lit(Block.Color.Purple)
                .Wait(CutInSeconds)
                .Together(
                    prints.Length,
                    Stride,
                    (t, i) =>
                        t.Stamp("fx_cat_paw", prints[i], 0.9f, stay: 0.25f + Stride * (prints.Length - i))
                            .Sound(nameof(AudioManager.スキル_猫_肉球))
                )
                .Wait(0.25f)
                .Cue(TrgBom)
                .Together(prints.Length, 0, (t, i) => t.Hit(prints[i], 0.6f));
        },
        endPoints: 7
    );

    /// <summary>He blows on a pinch of his hairs, and each turns into a double in a puff of cloud.</summary>
    public static readonly Template<SkillEffectController> Doubles = Effect.Controlled(
        nameof(Doubles),
        screen: (t, c) =>
            t.Sound(nameof(AudioManager.スキル_孫悟空_登場))
                .Searching(
                    Block.Color.Yellow,
                    "goku_stone",
                    [.. Enumerable.Range(1, MostDoubles).Select(count => $"{TrgOn}{count}")]
                )
                .AwaitParts(c),
        part: (t, c, id) =>
        {
            // With two doubles aimed, parts 2 and 3 end here and only ids 0 and 1 send a hair.
            if (!c.IsAimed(id))
                return;
            var spot = t.EndPoint(c, id);
            t.Wait(CutInSeconds - 0.1f + 0.12f * id)
                .Projectile("fx_hair", new(0, 0.4f), spot, 0.5f, id % 2 == 0 ? 1.4f : -1.4f, 0.8f, Facing.Spinning)
                .Sound(nameof(AudioManager.スキル_孫悟空_分身))
                .Show("fx_cloud", spot, 1.5f, 0.12f)
                .Cue(TrgBom)
                .Burst(spot, "fx_cloud", 6, size: 0.55f)
                .Hide(0.25f);
        },
        parts: MostDoubles,
        endPoints: MostDoubles
    );

    /// <summary>
    /// Up to three mice scurry out of the lower corners to their blocks in three hops each.
    /// </summary>
    public static readonly Template<SkillEffectController> Mice = Effect.Controlled(
        nameof(Mice),
        screen: (t, c) =>
            t.Sound(nameof(AudioManager.スキル_ハーメルン登場))
                .Opening(Block.Color.Purple, "hameln_night", "fx_note")
                .Rain("fx_note", 0.9f, rising: true)
                .AwaitParts(c),
        part: (t, c, id) =>
        {
            if (!c.IsAimed(id))
                return;
            // Even ids start at the lower left and odd ids at the lower right.
            var (nest, hole) = (t.EndPoint(c, id), new Vector2(id % 2 == 0 ? -4.2f : 4.2f, -3.5f));
            // The hops end at 1/3, 2/3 and the whole of the way, so the third lands exactly on the
            // nest. The divisor must stay a float, as whole-number division would give 0, 0 and 1.
            t.Wait(CutInSeconds + 0.15f * id)
                .Cue(TrgSE)
                .Sound(nameof(AudioManager.スキル_ハーメルン_ネズミ2))
                .Show("hameln_rat_awake", hole, 1, 0)
                .Each(3, (t, hop) => t.Fly(Vector2.Lerp(hole, nest, (hop + 1) / 3f), 0.22f, 0.5f, ease: Ease.Linear))
                .Cue(TrgBom)
                .Sound(nameof(AudioManager.スキル_ハーメルン_ネズミ))
                .Ring(nest, 0.8f)
                .Hide();
        },
        parts: 3,
        endPoints: 3
    );

    /// <summary>The king struts about in his new robe, until it turns out that there is none.</summary>
    public static readonly Template<SkillEffectController> Parade = Effect.Controlled(
        nameof(Parade),
        screen: (t, c) => t.AwaitParts(c),
        part: (t, _, _) =>
        {
            var centre = new Vector2(0, 1.9f);
            // The king enters at X -4.5 and steps to -3, -1.5 and 0, so equal strides bring him to
            // the centre. He changes picture just before TrgBom, which ties the hit to the reveal.
            t.Await(TrgAttack)
                .Cue(TrgSE)
                .Dim()
                .Show("king_parade_awake", new(-4.5f, centre.Y), 3, 0)
                .Trail()
                .Each(3, (t, step) => t.Fly(centre with { X = 1.5f * (step - 2) }, 0.22f, 0.4f, ease: Ease.Linear))
                .Sound(nameof(AudioManager.スキル_王様_腰振り2))
                .Wiggle(0.5f)
                .Sound(nameof(AudioManager.スキル_王様_BOM))
                .Change("king_awake")
                .Cue(TrgBom)
                .Hit(centre, 2.5f)
                .Rain("icon_star", 0.9f)
                .Bounce()
                .Wait(0.5f);
        }
    );

    /// <summary>The opening of a skill that may find no target, which it then admits with a question mark.</summary>
    static Timeline Searching(this Timeline t, Block.Color color, string character, string[] found) =>
        t.Opening(color, character)
            .AwaitAny(
                [.. found, TrgOff],
                (t, trigger) =>
                {
                    // A found trigger adds nothing here, and the script goes on to the caller's
                    // next step either way.
                    if (trigger == TrgOff)
                        t.Sound(nameof(AudioManager.スキル_ハテナ)).Show("icon_question", Vector2.Zero, 1.6f).Wiggle();
                }
            );
}
