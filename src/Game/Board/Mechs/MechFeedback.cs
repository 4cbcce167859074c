/*
 * Gives an obstacle its debris, sounds and fading remains when it is hit, broken or made whole.
 * Each call looks up the newest obstacle on the node and reads its group name, so nothing about
 * the obstacle is kept between calls. Hits and breaks go through one table of materials into a
 * shared scatter step, while renewal bypasses the table and tests for a single group by name. The
 * node must carry at least one obstacle when any of these run, since the lookup takes the last of
 * the list.
 */
using System.Collections.Frozen;
using System.Collections.Generic;
using System.Numerics;
using Hexfable.Engine.Animation;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Scenes;
using Hexfable.Rules;
using Hexfable.Shell;

namespace Hexfable.Board;

/// <summary>The sound and the debris of an obstacle's animations, by what its group is made of.</summary>
public sealed class MechFeedback(SpriteRenderer remains, ParticleSystem debris) : Component
{
    const string Shards = "bit_shard";
    const string Drops = "bit_drop";
    const string Sparks = "bit_spark";
    const float RemainsSeconds = 0.25f;

    /// <summary>
    /// Stands in for a group that the table lacks: with no hit clip and no break clip, it still
    /// throws sparks but plays nothing.
    /// </summary>
    static readonly Stuff Silent = new(Sparks, 0xfff3a0, null);

    /// <summary>
    /// Keys must equal the group's name exactly, case included; a misspelt one raises no error and
    /// just leaves that group with the fallback. A key entered twice keeps the later row.
    /// </summary>
    static readonly FrozenDictionary<string, Stuff> StuffOfGroup = new Dictionary<string, Stuff>
    {
        ["BlueGem"] = new(Sparks, 0x8fd8ff, null),
        ["PinkGem"] = new(Sparks, 0xff9fd0, null),
        ["Ice"] = new(Shards, 0xc9f1ff, nameof(AudioManager.氷が割れる音)),
        ["BubbleB"] = new(
            Drops,
            0xffb3ec,
            nameof(AudioManager.バブルが壊れる音),
            nameof(AudioManager.バブルが消える音)
        ),
        ["Jelly"] = new(Drops, 0x7ff0d0, nameof(AudioManager.ゼリー壊れる音), nameof(AudioManager.ゼリー消える音)),
        ["WoodBoard"] = new(Shards, 0xe0a566, nameof(AudioManager.板が壊れる音)),
        ["Chain"] = new(Shards, 0xc3cbe0, nameof(AudioManager.チェーンが壊れる音)),
        ["Glass"] = new(Shards, 0xe3f8ff, nameof(AudioManager.氷が割れる音)),
        ["BrickWall"] = new(Shards, 0xd9604a, nameof(AudioManager.レンガ壁破壊)),
        ["Egg"] = new(Shards, 0xfff8e7, nameof(AudioManager.タマゴ壊れる音), nameof(AudioManager.タマゴ消える音)),
        ["PandaOn"] = new(Shards, 0x7fd65a, nameof(AudioManager.パンダ壊れる音), nameof(AudioManager.パンダ消える音)),
        ["PandaOff"] = new(Shards, 0x7fd65a, nameof(AudioManager.パンダ壊れる音)),
        ["OniOn"] = new(Shards, 0xc98a4f, nameof(AudioManager.鬼壊れる音), nameof(AudioManager.鬼消える音)),
        ["OniOff"] = new(Shards, 0xc98a4f, nameof(AudioManager.鬼壊れる音)),
        ["Chest"] = new(Sparks, 0xffcb2e, nameof(AudioManager.ミミック壊れる音), nameof(AudioManager.ミミック消える音)),
        ["Wolf"] = new(Drops, 0xc3cae0, nameof(AudioManager.オオカミ_退散)),
        ["Thorn"] = new(Shards, 0x55bd4a, nameof(AudioManager.茨壊れる音), nameof(AudioManager.茨消える音)),
        ["Toaster"] = new(Shards, 0xffe9bd, nameof(AudioManager.ギミック_ベルの音)),
        ["WaterFish"] = new(Drops, 0x8ff0f0, nameof(AudioManager.スキル_浦島_水しぶき)),
        ["WaterWay"] = new(Drops, 0x8ff0f0, nameof(AudioManager.水路増える音)),
        ["WaterSign"] = new(Drops, 0x8ff0f0, nameof(AudioManager.水路消える音)),
        ["SoapBubble"] = new(
            Drops,
            0xffb3ec,
            nameof(AudioManager.バブル生成器壊れる音),
            nameof(AudioManager.バブル生成器消える音)
        ),
        ["WitchHelper"] = new(Drops, 0x8ff0c0, nameof(AudioManager.バブル生成器壊れる音)),
        ["HamelnMouse"] = new(Drops, 0xd3cde0, nameof(AudioManager.スキル_ハーメルン_ネズミ2)),
        ["Coin"] = new(Sparks, 0xffffff, nameof(AudioManager.アイテム購入音_コイン)),
    }.ToFrozenDictionary();

    /// <summary>The newest obstacle on the node: one that is rebuilt in place shares it with the old for a moment.</summary>
    MechCtrl Mech => Node.GetAll<MechCtrl>()[^1];

    Stuff MadeOf => StuffOfGroup.GetValueOrDefault(Mech.group.groupStr, Silent);

    public void Hit() => Scatter(5, MadeOf.HitClip);

    /// <summary>The obstacle itself shows nothing once it is dead, so a copy of its last picture swells and fades.</summary>
    public void Break()
    {
        // A material without a break clip repeats its hit clip: WoodBoard sounds the same both
        // times, while Jelly switches to its second clip. If both are null, as for BlueGem, only
        // the debris shows.
        Scatter(11, MadeOf.BreakClip ?? MadeOf.HitClip);
        // An obstacle that is still alive gets the debris and sound only, without the fading copy.
        if (!Mech.IsKilled)
            return;
        // The copy grows as it fades: at t = 0.5 its scale is 1.25 and its opacity 0.5, at t = 1
        // they are 1.5 and 0.
        remains.Picture = Mech.mechData.sprite;
        Tween
            .Over(
                RemainsSeconds,
                t => (remains.Node.LocalScale, remains.Node.Opacity) = (new Vector2(1 + t / 2), 1 - t)
            )
            .OwnedBy(Node);
    }

    /// <summary>The obstacle is whole again. Only a gate is heard doing so, and not while the board is laid out.</summary>
    public void Renew()
    {
        // Comparing with true also returns when there is no stage manager, because null is not
        // true.
        if (StageManager.Instance?.IsInPlay() != true || Mech.group.groupStr != "Bulkhead")
            return;
        AudioManager.PlayOneShot(Mech.unify ? nameof(AudioManager.隔壁閉じる音) : nameof(AudioManager.隔壁開く音));
    }

    /// <summary>
    /// The picture and colour are set before emitting because one particle system serves whichever
    /// group the node currently holds.
    /// </summary>
    void Scatter(int bits, string? clip)
    {
        (debris.Picture, debris.Color) = (Pictures.Get(MadeOf.Bits), Color.Hex(MadeOf.Rgb));
        debris.Emit(bits);
        if (clip is not null)
            AudioManager.PlayOneShot(clip);
    }

    /// <param name="BreakClip">None to sound like any other hit.</param>
    sealed record Stuff(string Bits, int Rgb, string? HitClip, string? BreakClip = null);
}
