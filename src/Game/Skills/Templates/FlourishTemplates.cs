/*
 * Holds ready-made skill decorations as static values, set up once for the class. Each Flourish
 * joins two string keys with a tint and the name of a sound. The sound goes in through nameof, so
 * a missing AudioManager member stops the build, while the other two keys are plain strings that
 * the compiler cannot check.
 */
using Hexfable.Engine.Graphics;
using Hexfable.Shell;

namespace Hexfable.Skills;

/// <summary>The decorations of the skills that wait for no effect.</summary>
public static class FlourishTemplates
{
    /// <summary>
    /// Static fields are set in the order they stand, so the tints must stay above the entries that
    /// take them. A tint moved below would reach its Flourish as a default value.
    /// </summary>
    static readonly Color Rose = Color.Hex(0xff8fb0);
    static readonly Color Moonlight = Color.Hex(0xc9b6ff);
    static readonly Color Leaf = Color.Hex(0x8fe06a);
    static readonly Color Gold = Color.Hex(0xffd84a);
    static readonly Color Frost = Color.Hex(0x9fdcff);

    public static readonly Flourish Alice = new(
        "alice_queen",
        "fx_card",
        Rose,
        nameof(AudioManager.スキル_アリス_SE01)
    );
    public static readonly Flourish Cinderella = new(
        "cinderella_rags",
        "fx_slipper",
        Frost,
        nameof(AudioManager.スキル_シンデレラ_ガラスの靴)
    );
    public static readonly Flourish Issun = new(
        "issun_mallet",
        "fx_mallet",
        Gold,
        nameof(AudioManager.スキル_一寸法師_小槌)
    );
    public static readonly Flourish Kaguya = new(
        "kaguya_bamboo",
        "fx_bamboo",
        Leaf,
        nameof(AudioManager.スキル_かぐや姫_竹)
    );
    public static readonly Flourish Kaguya2 = new(
        "kaguya",
        "fx_moon",
        Moonlight,
        nameof(AudioManager.スキル_かぐや姫_月)
    );
    public static readonly Flourish Rapunzel = new(
        "rapunzel_ribbon",
        "fx_bow",
        Gold,
        nameof(AudioManager.スキル_ラプンツェル_髪)
    );
    public static readonly Flourish Snowqween = new(
        "snowqween_mirror",
        "fx_ice_shard",
        Frost,
        nameof(AudioManager.スキル_雪の女王_鏡)
    );
    public static readonly Flourish SnowqweenBreak = new(
        "snowqween_aurora",
        "fx_snowflake",
        Frost,
        nameof(AudioManager.スキル_雪の女王_吹雪)
    );
}
