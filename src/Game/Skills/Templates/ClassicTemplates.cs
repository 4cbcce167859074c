/*
 * Scripts the cut-ins, flights and impacts shown while chosen blocks break, together with the
 * small helpers that these scripts share. A controlled effect has a screen script and, as a rule,
 * part scripts that run beside it; Shirayuki does its work in the screen script alone. The two
 * sides keep in step by triggers and by waits measured from CutInSeconds, so a change to one
 * side's timing has to be matched in the other. Bat and BombBat are thrown objects with a single
 * script. The helpers take a timeline, and those that return it can be chained.
 */
using System.Numerics;
using Hexfable.Board;
using Hexfable.Engine.Animation;
using Hexfable.Engine.Scenes;
using Hexfable.Shell;
using static Hexfable.Skills.SkillEffectController;

namespace Hexfable.Skills;

/// <summary>The effects of the classic skills. This file holds those that break chosen blocks.</summary>
public static partial class ClassicTemplates
{
    /// <summary>How long a cut-in holds up its script; the other parts of an effect wait as long.</summary>
    const float CutInSeconds = 0.7f;

    /// <summary>
    /// The screen script stands the huntsman here, while the cork is fired by a part. Both add (1,
    /// 0.3) to it, so the muzzle flash and the cork meet at (-1.5, -2.8); change that offset in
    /// both places.
    /// </summary>
    static readonly Vector2 HuntersStand = new(-2.5f, -3.1f);

    /// <summary>The sight (object 0) seeks its mark, the huntsman fires, and the cork (object 1) bursts into many.</summary>
    public static readonly Template<SkillEffectController> Akazukin = Effect.Controlled(
        nameof(Akazukin),
        screen: (t, c) =>
            t.Sound(nameof(AudioManager.オオカミ増殖その２))
                .Opening(Block.Color.Red, "akazukin_flower", "fx_huntsman")
                .Cue(TrgSE)
                .Show("fx_huntsman", HuntersStand, 2.2f)
                .Wait(0.35f)
                .Cue(TrgBom)
                .Hit(HuntersStand + new Vector2(1, 0.3f), 0.6f)
                .Bounce()
                .Hide()
                .AwaitParts(c),
        part: (t, c, id) => _ = id == 0 ? Sight(t, t.EndPoint(c)) : Cork(t, t.EndPoint(c)),
        parts: 2,
        endPoints: 1
    );

    /// <summary>
    /// A puffer fish swims in from the left and swells on its target until its spines fly. TrgBom
    /// comes on arrival, before the swelling, so the blocks break while the fish grows. The screen
    /// script ends at TrgOut and not with the part, so the skill has to give that trigger.
    /// </summary>
    public static readonly Template<SkillEffectController> Harisenbon = Effect.Controlled(
        nameof(Harisenbon),
        screen: (t, _) =>
            t.Opening(Block.Color.Blue, "mermaid_coral").Rain("fx_bubble", 0.9f, rising: true).Await(TrgOut),
        part: (t, c, _) =>
            t.Lit(Block.Color.Blue)
                .Wait(CutInSeconds - 0.2f)
                .Show("fx_puffer", new(-4.5f, 0), 0.9f, 0)
                .Trail("fx_bubble")
                .Fly(t.EndPoint(c), 0.6f, 1.2f, Facing.Upright)
                .Cue(TrgBom)
                .Animate(0.3f, (clip, fish) => clip.Scale(fish, 1, 2.6f, Ease.OutBack))
                .Wiggle(0.2f)
                .Ring(t.EndPoint(c), 4)
                .Burst(t.EndPoint(c), "fx_spine", 36, radius: 4.5f, size: 0.6f)
                .Hide(),
        endPoints: 1
    );

    /// <summary>A match flares in the dark, and its sparks set the targets alight.</summary>
    public static readonly Template<SkillEffectController> Matchgirl = Effect.Controlled(
        nameof(Matchgirl),
        screen: (t, c) => t.Opening(Block.Color.Orange, "matchgirl_holly").Cue(TrgSE).AwaitParts(c),
        part: (t, c, _) =>
        {
            // The head is the tip of the match, which stands at the centre of the board; the flash
            // and the flames start from it. The targets are read once, as the script is built, so
            // they must be placed by then.
            var (head, targets) = (new Vector2(0.3f, 0.6f), t.EndPoints(c));
            // The flames leave 0.04 s apart, so the seventh starts 0.24 s after the first. One
            // TrgBom after the group serves all the targets, where a cue inside Kindle would give
            // one for each flame.
            t.Lit(Block.Color.Orange)
                .Wait(CutInSeconds)
                .Dim()
                .Show("fx_match", Vector2.Zero, 2)
                .Flash(head, 5, 0.5f)
                .Together(targets.Length, 0.04f, (t, i) => Kindle(t, head, targets[i]))
                .Hide()
                .Cue(TrgBom)
                .Wait(0.3f);
        },
        endPoints: 7
    );

    /// <summary>
    /// One dwarf for each target leaps out of a row at the bottom and digs. No part script is
    /// needed, since the dwarfs follow the cut-in in the same timeline.
    /// </summary>
    public static readonly Template<SkillEffectController> Shirayuki = Effect.Controlled(
        nameof(Shirayuki),
        screen: (t, c) =>
        {
            // Read as the screen script is built, so the end points must be placed before the
            // effect starts. ShirayukiDivision waits for them inside its script instead.
            var targets = t.EndPoints(c);
            // Dwarf i takes place i in the row and goes to target i, so fewer than seven targets
            // fill the row from the left only. TrgBom is given once, after the group.
            t.Opening(Block.Color.Yellow, "shirayuki_miner", "fx_dwarf")
                .Together(targets.Length, 0.04f, (t, i) => t.Show(DwarfOf(i), InLine(i), 1, 0.1f).Dig(targets[i], 0.5f))
                .Cue(TrgBom);
        },
        endPoints: 7
    );

    /// <summary>All seven line up and hop in turn; those whose end points are then placed go to work.</summary>
    public static readonly Template<SkillEffectController> ShirayukiDivision = Effect.Controlled(
        nameof(ShirayukiDivision),
        screen: (t, c) =>
            t.Sound(nameof(AudioManager.スキル_白雪姫_小人登場))
                .Opening(Block.Color.Green, "shirayuki_cook", "fx_dwarf_green")
                .Until(() => t.EndPoints(c).Length > 0)
                .Wait(1)
                .Sound(nameof(AudioManager.スキル_白雪姫_小人がポーズ))
                .AwaitParts(c),
        part: (t, c, id) =>
            t.Wait(CutInSeconds + 0.1f * id)
                .Show(DwarfOf(id), new(-4.5f, InLine(id).Y), 1, 0)
                .Meanwhile(t => t.Wiggle(0.45f).Wiggle(0.45f))
                .Fly(InLine(6 - id), 0.9f - 0.08f * id, ease: Ease.Linear)
                .Wait(0.1f + 0.1f * id)
                .Fly(InLine(6 - id), 0.35f, arc: 0.9f)
                .Bounce()
                .Until(() => t.EndPoints(c).Length > 0)
                .Then(t => _ = c.IsAimed(id) ? t.Dig(t.EndPoint(c, id), 0.65f) : t.Wiggle().Hide()),
        parts: 7,
        endPoints: 7
    );

    /// <summary>The fairy circles the board and dives onto her block. Her bomb appears when she has gone.</summary>
    public static readonly Template<SkillEffectController> Peter = Effect.Controlled(
        nameof(Peter),
        screen: (t, _) => t.Opening(Block.Color.Green, "peter_pirate", "fx_fairy").Await(TrgOut).Wait(0.25f),
        part: (t, c, _) =>
            t.Wait(CutInSeconds - 0.1f)
                .Cue(TrgSE)
                .Show("fx_fairy", new(-3, 2.5f), 1.2f, 0.1f)
                .Trail()
                .Fly(new(2.6f, 2), 0.4f, -1.6f, Facing.Upright)
                .Fly(t.EndPoint(c), 0.4f, 1.2f, Facing.Upright)
                .Hit(t.EndPoint(c))
                .Hide(),
        endPoints: 1
    );

    /// <summary>
    /// The bare bat, with no cut-in and no end points: its script plays around its own origin.
    /// </summary>
    public static readonly Template<SkillObject> Bat = Effect.Thrown(nameof(Bat), Flutter);
    /// <summary>
    /// The bomb is shown first, 0.45 below the origin, and Flutter then carries on with the
    /// timeline that Show returns. The bat is thus the last thing shown, and the trail and wing
    /// beat that follow belong to it.
    /// </summary>
    public static readonly Template<SkillObject> BombBat = Effect.Thrown(
        nameof(BombBat),
        t => Flutter(t.Show("mech_batbomb_1", new(0, -0.45f), 0.6f, 0))
    );

    /// <summary>It comes in large, then waits above the board's corner until it is told to strike.</summary>
    public static readonly Template<SkillEffectController> Clock = Effect.Controlled(
        nameof(Clock),
        screen: (t, c) => t.Opening(Block.Color.Blue, "cinderella").AwaitParts(c),
        part: (t, _, _) =>
            t.Wait(CutInSeconds)
                .Show("fx_clock", Vector2.Zero, 3.6f)
                .Wiggle(0.5f, 6)
                .Meanwhile(t => t.Animate(0.35f, (clip, clock) => clip.Scale(clock, 1, 0.22f)))
                .Fly(new(3.04f, 4.45f), 0.35f)
                .Await(TrgAttack)
                .Meanwhile(t => t.Animate(0.35f, (clip, clock) => clip.Scale(clock, 0.22f, 1)))
                .Fly(Vector2.Zero, 0.35f)
                .Cue(TrgSE)
                .Each(3, (t, _) => t.Ring(Vector2.Zero, 4, 0.5f).Wiggle(0.3f, 8))
    );

    /// <summary>
    /// Takes the tone from the block colour, so an effect matches the blocks of its unit. Opening
    /// sets it for the screen script; a part that wants it calls this on its own timeline.
    /// </summary>
    static Timeline Lit(this Timeline t, Block.Color color) => t.Tone(BoardLook.LightOf(color));

    /// <summary>
    /// The steps chained after this come once the cut-in has held the script for CutInSeconds.
    /// Parts run on their own timelines and do not feel that delay, which is why they add the wait
    /// themselves.
    /// </summary>
    static Timeline Opening(this Timeline t, Block.Color color, string character, string? companion = null) =>
        t.Lit(color).CutIn(character, companion);

    /// <summary>
    /// The sight starts at the mark's mirror image through the centre: for a mark at (1.5, 2) it
    /// comes from (-1.5, -2). Shrinking and turning last 0.5 s like the flight, so it settles as it
    /// lands. After TrgAttack it stays 0.35 s, longer than the cork's flight of 0.12 s, so the cork
    /// still finds it there.
    /// </summary>
    static Timeline Sight(Timeline t, Vector2 mark) =>
        t.Wait(CutInSeconds - 0.2f)
            .Cue(TrgSE)
            .Show("fx_sight", -mark, 2.2f, 0.1f)
            .Meanwhile(t => t.Animate(0.5f, (clip, sight) => clip.Scale(sight, 1, 0.55f).Rotate(sight, 0, 90)))
            .Fly(mark, 0.5f, 1)
            .Await(TrgAttack)
            .Wait(0.35f);

    /// <summary>
    /// Waits for the same TrgAttack as the sight and aims at the same single end point, so the two
    /// parts agree without knowing of each other.
    /// </summary>
    static Timeline Cork(Timeline t, Vector2 mark) =>
        t.Await(TrgAttack)
            .Projectile("fx_cork", HuntersStand + new Vector2(1, 0.3f), mark, 0.12f, 0.2f, 0.6f)
            .Hit(mark, 1.2f)
            .Burst(mark, "fx_cork", 16, radius: 4, size: 0.45f);

    /// <summary>
    /// The script of one flame. The bounce, hit and fade run to the side, so the branch is over
    /// when the flame arrives and does not wait for it to go out.
    /// </summary>
    static void Kindle(Timeline t, Vector2 from, Vector2 target) =>
        t.Show("fx_flame", from, 0.85f, 0.05f)
            .Trail()
            .Fly(target, 0.4f, 0.8f)
            .Meanwhile(t => t.Bounce(0.3f).Hit(target, 0.6f).Hide());

    /// <summary>
    /// Repeats three looks by id: 0, 3 and 6 get the plain dwarf, 1 and 4 the green one, 2 and 5
    /// the yellow one.
    /// </summary>
    static string DwarfOf(int id) =>
        (id % 3) switch
        {
            0 => "fx_dwarf",
            1 => "fx_dwarf_green",
            _ => "fx_dwarf_yellow",
        };

    /// <summary>
    /// Centres seven places on X 0, 0.95 apart: id 0 stands at -2.85, id 3 at 0 and id 6 at 2.85.
    /// ShirayukiDivision passes 6 - id, so the first dwarf to enter from the left walks to the far
    /// right and leaves room for those behind him.
    /// </summary>
    static Vector2 InLine(int id) => new(0.95f * (id - 3), -3.4f);

    /// <summary>A dwarf leaps beside his block and swings his pick at it.</summary>
    static Timeline Dig(this Timeline t, Vector2 block, float leapSeconds) =>
        t.Fly(block + new Vector2(-0.45f, 0.3f), leapSeconds, 1.2f)
            .Then(t =>
                t.Show("fx_pickaxe", block + new Vector2(0.1f, 0.4f), 0.75f, 0)
                    .Turn(45, 0.2f)
                    .Turn(-50, 0.1f, Ease.InQuad)
                    .Hide()
            )
            .Hit(block, 0.6f)
            .Hide(0.25f);

    /// <summary>
    /// The script shared by Bat and BombBat. The wing beat loops without end, so Animate gets a
    /// length of 0 and the script moves on to wait for its trigger. That trigger is a plain string
    /// here, and whoever sets off the bat must use exactly the same name.
    /// </summary>
    static void Flutter(Timeline t) =>
        t.Lit(Block.Color.Purple)
            .Sound(nameof(AudioManager.スキル_ドラキュラ_コウモリの群れ))
            .Show("fx_bat", Vector2.Zero, 1.8f)
            .Trail()
            .Animate(0, (_, bat) => bat.ScaleTo(new Vector2(0.7f, 1.1f), 0.12f).Looped(-1, LoopType.BackAndForth))
            .Await("TrgBlast")
            .Hit(Vector2.Zero);
}
