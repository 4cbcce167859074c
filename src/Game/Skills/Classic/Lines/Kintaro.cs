/*
 * Picks the lowest block of each column, waits for the stamp's hit cue, then strikes them all
 * under one id.
 */
using System.Collections;
using Hexfable.Engine.Scenes;
using Hexfable.Shell;

namespace Hexfable.Skills;

public sealed class KintaroData : SkillData
{
    public ITemplate<SkillEffectController> effect = null!;
    public int rowLimit = 2;
}

/// <summary>Kintaro's stamp breaks the lowest block of every column.</summary>
public sealed class Kintaro : LineSkill<KintaroData>
{
    /// <summary>The wrestler's stamp.</summary>
    SkillEffectController? shiko;

    protected override IEnumerable Perform()
    {
        shiko = CreateOnStage(data.effect);
        var targets = ColumnEnds(top: false);
        shiko.AttackEffect(0);
        yield return shiko.UntilHit(0);

        // Reached with or without the cue, since the wait also ends when the effect is over; the
        // strike is therefore not lost.
        shiko.isCompleted = true;
        Sounds?.スキル_金太郎_四股ふみ.PlayOneShot();
        Strike(targets);
    }

    public override void Cleanup() => Discard(ref shiko);
}
