using System.Numerics;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Scenes;
using Hexfable.Shell;

namespace Hexfable.Skills;

/// <summary>The effects of the passives of units and obstacles.</summary>
public static class PassiveTemplates
{
    static readonly Color Water = Color.Hex(0x6fdcff);
    static readonly Color Soap = Color.Hex(0xffc6f0);

    /// <summary>Leaps from its cell and dives into its target.</summary>
    public static readonly Template<SkillEffectManager> Fish = Effect.Managed(
        nameof(Fish),
        (t, fx) =>
            t.Tone(Water)
                .Ring(fx.Start(), 0.7f)
                .Projectile("fx_fish", fx.Start(), fx.End(), FlightSeconds(fx, 0.4f), arc: 1.2f, size: 1.15f)
                .Bom()
                .Ring(fx.End(), 0.8f)
                .Burst(fx.End(), "fx_droplet", 8, size: 0.26f)
    );

    /// <summary>Wobbles over to its target and settles there.</summary>
    public static readonly Template<SkillEffectManager> Bubble = Effect.Managed(
        nameof(Bubble),
        (t, fx) =>
            t.Tone(Soap)
                .Show("fx_bubble", fx.Start(), 0.9f, 0.15f)
                .Trail("fx_bubble")
                .Meanwhile(t => t.Bounce(0.3f).Bounce(0.3f))
                .Fly(fx.End(), FlightSeconds(fx, 0.55f), 0.7f)
                .Bom()
                .Sound(nameof(AudioManager.バブル生成器着弾音))
                .Ring(fx.End(), 0.7f, 0.25f)
                .Hide()
    );

    /// <summary>Rides wherever its skill moves it, until the skill removes it.</summary>
    public static readonly Template<EffectWithArg> Dwarf = Effect.SelfPlaying(
        nameof(Dwarf),
        t => t.Show("fx_dwarf", Vector2.Zero).Trail().Wiggle(0.8f).Bounce().Until(() => false)
    );

    public static readonly Template<EffectWithArg> DogMark = Mark(nameof(DogMark), "fx_dog_paw");
    public static readonly Template<EffectWithArg> PheasantMark = Mark(nameof(PheasantMark), "fx_pheasant_feather");
    public static readonly Template<EffectWithArg> MonkeyMark = Mark(nameof(MonkeyMark), "fx_monkey_scratch");

    /// <summary>Longer ways take a little longer, so that a volley lands one by one.</summary>
    static float FlightSeconds(SkillEffectManager fx, float least) =>
        least + 0.04f * Vector2.Distance(fx.Start(), fx.End());

    static Template<EffectWithArg> Mark(string name, string picture) =>
        Effect.SelfPlaying(name, t => t.Hit(Vector2.Zero, 0.55f).Show(picture, Vector2.Zero, 0.8f, 0.15f).Wait(0.2f));
}
