/*
 * Puts units on randomly drawn bare blocks of the skill's colour, one after another as the effect
 * reports its hits. The index of a target in the list is also the id of the effect object aimed at
 * it.
 */
using System.Collections;
using System.Collections.Generic;
using System.Linq;
using Hexfable.Board;
using Hexfable.Engine.Scenes;
using Tamber;

namespace Hexfable.Skills;

public sealed class GokuData : SkillData
{
    public ITemplate<SkillEffectController> effect = null!;

    /// <summary>The most doubles of one use.</summary>
    public int 変換数_ターン = 4;
}

/// <summary>The Monkey King's doubles appear on lone blocks of his colour.</summary>
public sealed class Goku : ClassicSkill<GokuData>
{
    SkillEffectController? goku;

    protected override IEnumerable Perform()
    {
        goku = CreateOnStage(data.effect);
        // A cluster count of 1 means no joined block of the same colour; a null cluster fails the
        // comparison too.
        var candidates = Blocks(b => b.IsBare() && b.color == color && b.sameColorCluster?.count == 1);
        List<BlockCtrl> targets = [.. candidates.ShuffleTake(data.変換数_ターン)];
        goku.AimAt(targets);
        // Three targets fire "TrgOn3"; none fires TrgOff.
        if (targets.Count == 0)
            goku.StartScreenEffect(false);
        else
            goku.SetTrigger($"{SkillEffectController.TrgOn}{targets.Count}");

        foreach (var (id, target) in targets.Index())
        {
            // Earlier waits give the board time to change, so the cell is read afresh.
            if (stage.SearchBlock(target.addr) is not { } block)
                continue;
            yield return goku.UntilHit(id);
            PlaceUnit(block, unitData!, absorbs: false);
        }
        yield return goku.UntilOver();
    }

    public override void Cleanup() => Discard(ref goku);
}
