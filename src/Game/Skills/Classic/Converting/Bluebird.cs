/*
 * Recolours a random isolated block that has at least two free neighbours of another colour, then
 * some of those neighbours. Each target waits for the hit cue of the bird with its index, so
 * targets change in list order.
 */
using System.Collections;
using System.Collections.Generic;
using System.Linq;
using Hexfable.Board;
using Hexfable.Engine.Scenes;
using Hexfable.Shell;
using Tamber;

namespace Hexfable.Skills;

public sealed class BluebirdData : SkillData
{
    public ITemplate<SkillEffectController> effect = null!;

    /// <summary>Blocks converted by one use, and birds shown.</summary>
    public int 変換数_ターン = 2;
}

/// <summary>Blue birds turn an isolated block and some of its neighbours into the unit's colour.</summary>
public sealed class Bluebird : ConvertingSkill<BluebirdData>
{
    SkillEffectController? birds;

    protected override IEnumerable Perform()
    {
        birds = CreateOnStage(data.effect);
        var count = data.変換数_ターン;
        for (var id = 0; id < birds.GetEffectNum(); id++)
            birds.GetEffect(id).SetActive(id < count);

        // With a count of 2 this is the seed and one neighbour. If no seed qualifies, the list is
        // empty and the skill only waits for the effect to end.
        List<BlockCtrl> targets = DrawSeed(Blocks(b => b.IsIsolated())) is var (seed, neighbors)
            ? [seed, .. neighbors.ShuffleTake(count - 1)]
            : [];
        Sounds?.スキル_青い鳥.PlayOneShot();
        birds.StartScreenEffect(targets.Count > 0);
        birds.AimAt(targets);
        foreach (var (id, target) in targets.Index())
        {
            // The wait also ends when the effect is over, so the remaining targets still change.
            yield return birds.UntilHit(id);
            target.Change(unitData);
        }
        yield return birds.UntilOver();
    }

    public override void Cleanup() => Discard(ref birds);
}
