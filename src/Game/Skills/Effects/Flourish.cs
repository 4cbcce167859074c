using System.Collections.Generic;
using System.Numerics;
using Hexfable.Board;
using Hexfable.Engine.Graphics;
using Hexfable.Engine.Scenes;
using Hexfable.Rules;
using Hexfable.Shell;

namespace Hexfable.Skills;

/// <summary>
/// The show of a skill that waits for no effect: a banner with its character, and a prop from its tale on each cell
/// that it changes. It is only decoration. It holds nothing up, draws no random numbers, and removes itself.
/// </summary>
public sealed class Flourish(string character, string prop, Color tone, string sound)
{
    /// <summary>The board changes at once, so the banner is small and keeps to its lower edge.</summary>
    const float BannerScale = 0.6f;
    static readonly Vector2 BannerPosition = new(0, -4.3f);

    readonly Template<EffectWithArg> banner = Effect.SelfPlaying(
        $"{character} banner",
        t => t.AboveHud().Tone(tone).Sound(sound).CutIn(character, prop)
    );

    readonly Template<SkillEffectManager> mark = Effect.Managed(
        $"{character} mark",
        (t, fx) => Touch(t.RemovingItself().Tone(tone), prop, fx.Start(), fx.End())
    );

    static Node Board => StageManager.Instance!.Node;

    /// <summary>Shows the banner and plays the sound.</summary>
    public void Announce()
    {
        var node = banner.Create(Board).Node;
        (node.LocalPosition, node.LocalScale) = (BannerPosition, new(BannerScale));
    }

    /// <summary>Shows the banner, and the prop on all these blocks at once.</summary>
    public void Play(IEnumerable<BlockCtrl> blocks)
    {
        Announce();
        foreach (var block in blocks)
            Mark(block.addr);
    }

    /// <summary>Shows the prop on a cell. With a cell to come from, it flies there first.</summary>
    public void Mark(Block.IVector2 cell, Block.IVector2? from = null)
    {
        var effect = mark.Prepare(Board);
        effect.SetFlight(Block.m2r(from ?? cell), Block.m2r(cell));
        effect.StartEffect();
    }

    static void Touch(Timeline t, string prop, Vector2 from, Vector2 to)
    {
        t.Show(prop, from, 0.85f, 0.1f);
        if (from != to)
            t.Trail().Fly(to, 0.3f);
        t.Hit(to, 0.6f).Wiggle(0.35f).Hide();
    }
}
