/*
 * Chooses blocks by priority, plays a shooting effect and then strikes them. Perform polls the
 * effect once a frame, firing a shot whenever CheckBom answers true, and strikes when the effect
 * is over. The effect is kept in hood so that Cleanup, not Perform, discards it.
 */
using System.Collections;
using System.Collections.Generic;
using Hexfable.Board;
using Hexfable.Engine.Scenes;
using Hexfable.Shell;

namespace Hexfable.Skills;

public sealed class AkazukinData : SkillData
{
    public ITemplate<SkillEffectController> effect = null!;

    /// <summary>Blocks hit by one use.</summary>
    public int 破壊数_ターン = 1;
}

/// <summary>Red Riding Hood's huntsman shoots at the most troublesome obstacles, spreading ones first.</summary>
public sealed class Akazukin : ClassicSkill<AkazukinData>
{
    SkillEffectController? hood;

    public override void Preview() => stage.NoGrowthZombieThisStep();

    protected override IEnumerable Perform()
    {
        // Chosen before the effect exists, so a board without targets ends the skill with nothing
        // played.
        var targets = ChooseTargets();
        if (targets.Count == 0)
            yield break;

        hood = CreateOnStage(data.effect);
        hood.CompleteWithFirstObject();
        // The effect aims at the first target, while Strike below gets the whole list.
        hood.SetEndPoint(0, targets[0].addr);
        yield return hood.UntilSound(0, Sounds?.スキル_赤ずきん_照準);
        yield return hood.UntilSound(Screen, Sounds?.スキル_赤ずきん_猟師);
        while (!hood.IsOver)
        {
            if (hood.CheckBom())
                Shoot(hood);
            yield return null;
        }
        Strike(targets, type: 0);
    }

    public override void Cleanup() => Discard(ref hood);

    static void Shoot(SkillEffectController effect)
    {
        effect.AttackEffect(0);
        effect.AttackEffect(1);
        Sounds?.スキル_赤ずきん_命中音.PlayOneShot();
    }

    /// <summary>
    /// The lists run from most to least wanted and can overlap: the third's tests include both
    /// tests of the last. The first, unlike the next two, accepts blocks with IsAttachMechDieTerm.
    /// </summary>
    List<BlockCtrl> ChooseTargets() =>
        DrawFromFirst(
            data.破壊数_ターン,
            Blocks(b => b is { canBreak: true, IsAttachMechRestrain: true, IsAttachMechIncrease: true }),
            Blocks(b =>
                b
                    is {
                        canBreak: true,
                        IsAttachMechRestrain: true,
                        IsAttachMechObstacle: true,
                        IsAttachMechDieTerm: false
                    }
            ),
            BlocksAndVoids(b =>
                b
                    is {
                        canBreak: true,
                        IsAttachSomeNotMana: false,
                        IsAttachMechDieTerm: false,
                        IsAttachMechLevitateWith: true
                    }
            ),
            Blocks(b => b is { canBreak: true, IsAttachSomeNotMana: false })
        );
}
