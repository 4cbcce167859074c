/*
 * Draws targets for seven dwarfs, aims the effect at them, strikes once the wait for the hit is
 * over, and rests briefly before the skill ends.
 */
using System.Collections;
using Hexfable.Engine.Scenes;
using Hexfable.Shell;

namespace Hexfable.Skills;

public sealed class ShirayukiData : SkillData
{
    public ITemplate<SkillEffectController> dwarfEffect = null!;
}

/// <summary>All seven dwarfs dig, at isolated blocks where they can.</summary>
public sealed class Shirayuki : DwarfSkill<ShirayukiData>
{
    protected override IEnumerable Perform()
    {
        dwarf = data.dwarfEffect.Create(targetTransform.OrNull());
        Sounds?.スキル_白雪姫_小人登場.PlayOneShot();
        var targets = DrawIsolatedFirst(Dwarfs);
        dwarf.AimAt(targets);
        yield return dwarf.UntilHit(Screen);

        Sounds?.スキル_白雪姫_小人がポーズ.PlayOneShot();
        // Time has passed since the draw, so the blocks are looked up anew.
        Strike(LookUpAgain(targets));
        yield return RestSeconds;
    }
}
