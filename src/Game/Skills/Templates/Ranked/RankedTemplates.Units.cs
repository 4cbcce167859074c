/*
 * Scripts the effects of skills that act on units: a main effect for the character, and smaller
 * ones that travel to or from the cells. The main effects bring the character on with Enter, raise
 * BOM and stay until the skill sets FINISH. The travelling ones run from start to end and raise
 * BOM on arrival, through Throw, Flocking or a script of their own. DressGuest builds the children
 * of TeaGuest at creation, before the skill looks for them.
 */
using System.Linq;
using System.Numerics;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Scenes;
using Hexfable.Shell;

namespace Hexfable.Skills;

public static partial class RankedTemplates
{
    public static readonly Template<SkillEffectManager> Akazukin2 = Effect.Managed(
        nameof(Akazukin2),
        (t, fx) => t.Enter("akazukin", "fx_cake", Berry, nameof(AudioManager.汎用スキル発動)).HoldUp(fx, "fx_basket"),
        values: [("timeWaitPerCake", 0.05f)]
    );

    public static readonly Template<SkillEffectManager> Cake = Throw(
        nameof(Cake),
        "fx_cake",
        Peach,
        Facing.Upright,
        nameof(AudioManager.スキル_ハテナ)
    );

    /// <summary>
    /// BOM goes out at 0.45 s from a parallel branch, before the 0.73 s cut-in lets the main line
    /// go on. Without AwaitFinish the script would run out and raise DESTROY while the skill is
    /// still busy.
    /// </summary>
    public static readonly Template<SkillEffectManager> Hameln2 = Effect.Managed(
        nameof(Hameln2),
        (t, _) =>
            t.Meanwhile(t => t.Wait(0.45f).Bom())
                .Enter("hameln", "fx_note", Leaf, nameof(AudioManager.スキル_ハーメルン登場))
                .Sound(nameof(AudioManager.スキル_ハーメルン_ネズミ2))
                .Rain("fx_note", 1, 0.65f, rising: true)
                .AwaitFinish()
    );

    /// <summary>
    /// A rat raises BOM as it lands, then stays until its whole volley has landed. The volley is
    /// the siblings made from this same template, listed anew at each check.
    /// </summary>
    public static readonly Template<SkillEffectManager> Rat = Flocking(
        nameof(Rat),
        "hameln_rat_awake",
        "fx_note",
        Leaf,
        nameof(AudioManager.スキル_ハーメルン_ネズミ)
    );

    public static readonly Template<SkillEffectManager> Alice2 = Effect.Managed(
        nameof(Alice2),
        (t, fx) => t.Enter("alice", "fx_card", Peach, nameof(AudioManager.スキル_アリス_SE00)).HoldUp(fx, "fx_teapot"),
        values: [("delayTime", 0.12f)]
    );

    /// <summary>A unit on its way to Alice, in a teacup.</summary>
    public static readonly Template<SkillEffectManager> TeaGuest = Effect.Managed(
        nameof(TeaGuest),
        (t, fx) =>
            t.Tone(Peach)
                .Sound(nameof(AudioManager.スキル_アリス_SE01))
                .Use("Guest", fx.Start(), 0.1f)
                .Trail("fx_card")
                .Meanwhile(t => t.Wiggle(0.5f))
                .Fly(fx.End(), 0.5f, 1)
                .Bom()
                .Hide()
                .Ring(fx.End())
                .Burst(fx.End(), "fx_card", 6),
        dress: DressGuest
    );

    /// <summary>
    /// The burst keeps the default sparks, which take the Peach tone; a radius of 1.5 gives them
    /// speeds from 4.5 to 10.5.
    /// </summary>
    public static readonly Template<SkillEffectManager> Momotaro2 = Effect.Managed(
        nameof(Momotaro2),
        (t, fx) =>
            t.Enter("momotaro", "fx_dango", Peach, nameof(AudioManager.スキル_桃太郎_桃太郎))
                .Burst(fx.GetOwnPosition(), radius: 1.5f)
                .HoldUp(fx, "fx_peach", 1),
        values: [("timeWaitPerDango", 0.12f)]
    );

    public static readonly Template<SkillEffectManager> Dango = Throw(
        nameof(Dango),
        "fx_dango",
        Peach,
        Facing.Spinning,
        nameof(AudioManager.スキル_ハテナ)
    );

    /// <summary>
    /// Gold is set after Enter, so the band keeps Leaf and the falling sparks turn gold. The rain
    /// does not hold up BOM. The timeWait comes to 0.63 s and follows CutInSeconds if that changes.
    /// </summary>
    public static readonly Template<SkillEffectManager> Peter2 = Effect.Managed(
        nameof(Peter2),
        (t, _) =>
            t.Enter("peter", "fx_fairy", Leaf, nameof(AudioManager.スキル_ピーターパン登場))
                .Tone(Gold)
                .Rain(Timeline.Spark, 1.2f, 0.35f)
                .Bom()
                .AwaitFinish()
                .Continue(),
        values: [("timeWait", CutInSeconds - 0.1f), ("timeWaitPerUnit", 0.05f), ("timeWaitGiveLinePerUnit", 0.2f)]
    );

    /// <summary>Sprinkles a unit, and hovers over it until it bursts.</summary>
    public static readonly Template<SkillEffectManager> Fairy = Effect.Managed(
        nameof(Fairy),
        (t, fx) =>
            t.Sound(nameof(AudioManager.スキル_妖精))
                .Show("fx_fairy", fx.Start() + new Vector2(1.6f, 1.2f), 0.9f, 0)
                .Trail()
                .Fly(fx.Start() + Overhead, 0.2f, -0.3f, Facing.Upright)
                .Flash(fx.Start())
                .Burst(fx.Start())
                .AwaitBom()
                .Hit(fx.Start(), 1.2f)
                .Fly(fx.Start() + 3 * Overhead, 0.2f)
    );

    static void DressGuest(Node root)
    {
        // The line marks copy the face's position and so move with it, but the fish and the hearts
        // have fixed places of their own.
        const float SeatHeight = 0.35f;
        var face = Perched(Effect.Sprite("Picture", "alice_asleep", 0.95f), SeatHeight);
        // The prop stays invisible until the script calls Use with this same name. The cup comes
        // after the face because the effect sorts in tree order, which draws it in front.
        var guest = root.AddProp("Guest", face, Perched(Effect.Sprite("Cup", "fx_teacup", 1.3f), -0.1f));

        SpriteRenderer Mark(string picture, float size, Vector2 at, float degrees = 0)
        {
            var mark = Effect.Sprite("Mark", picture, size);
            (mark.LocalPosition, mark.LocalRotation) = (at, degrees);
            // Switched off on its own, so that revealing the guest does not reveal its marks too;
            // the skill turns on those it needs through the returned renderer.
            mark.SetActive(false);
            guest.With(mark);
            return mark.Require<SpriteRenderer>();
        }

        // The angles 120, 60 and 0 give three lines that cross on the face, 60 degrees apart.
        SpriteRenderer Line(float degrees) => Mark("unit_mark_line", 0.4f, face.LocalPosition, degrees);

        // Hands the renderers to the skill. Range(-1, 3) counts three from -1, so the hearts sit
        // at x -0.26, 0 and 0.26.
        root.Add(
            new Alice2_AttachData
            {
                spriteRenderer = face.Require<SpriteRenderer>(),
                icon_LineSkill01 = Line(120),
                icon_LineSkill02 = Line(60),
                icon_LineSkill03 = Line(0),
                icon_FishSkill01 = Mark("unit_mark_fish", 0.45f, new(0.4f, 0.1f)),
                heartCompos =
                [
                    .. Enumerable.Range(-1, 3).Select(i => Mark("icon_heart", 0.28f, new(0.26f * i, -0.2f))),
                ],
            }
        );
    }
}
