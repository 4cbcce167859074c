/*
 * Picks bare blocks, plays a match effect aimed at them, and strikes them together at the first
 * object's hit. The mode check comes last, after the effect is over.
 */
using System.Collections;
using System.Collections.Generic;
using Hexfable.Board;
using Hexfable.Engine.Scenes;
using Hexfable.Shell;
using Tamber;

namespace Hexfable.Skills;

public sealed class MatchgirlData : SkillData
{
    public ITemplate<SkillEffectController> effect = null!;

    /// <summary>Blocks burnt by one use.</summary>
    public int 除去数_ターン = 4;
}

/// <summary>The Match Girl burns blocks of her own colour, and others where those are too few.</summary>
public sealed class Matchgirl : ClassicSkill<MatchgirlData>
{
    SkillEffectController? match;

    protected override IEnumerable Perform()
    {
        match = CreateOnStage(data.effect);
        match.CompleteWithFirstObject();
        var targets = ChooseTargets(data.除去数_ターン);
        match.AimAt(targets);
        yield return match.UntilSound(Screen, Sounds?.スキル_マッチ売りの少女_火がともる);
        yield return match.UntilHit(0);

        Sounds?.スキル_マッチ売りの少女_ピースが燃える.PlayOneShot();
        // The targets were chosen before the waits, so they are looked up again before the strike.
        Strike(LookUpAgain(targets));
        yield return match.UntilOver();
        yield return CloseModeIfDue();
    }

    public override void Cleanup() => Discard(ref match);

    List<BlockCtrl> ChooseTargets(int count)
    {
        List<BlockCtrl> own = [.. Blocks(b => b.IsBare() && b.color == color).ShuffleTake(count)];
        // With a count of 4 and one block of her colour, three others fill the gap. If those run
        // short too, the list is simply shorter than count.
        return own.Count >= count
            ? [.. own.ShuffleTake(count)]
            : [.. own, .. Blocks(b => b.IsBare() && b.color != color).ShuffleTake(count - own.Count)];
    }
}
