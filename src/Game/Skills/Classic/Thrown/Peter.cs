using System.Collections;
using Hexfable.Data;
using Hexfable.Engine.Scenes;
using Hexfable.Rules;
using Hexfable.Shell;

namespace Hexfable.Skills;

public sealed class PeterData : SkillData
{
    public ITemplate<SkillEffectController> effect = null!;
}

/// <summary>Peter Pan's fairy leaves a bomb on an isolated block, and it goes off along a random line.</summary>
public sealed class Peter : ThrowingSkill<PeterData>
{
    const string BombType = "TinkBomb";

    SkillEffectController? tinkBomb;

    protected override IEnumerable Perform()
    {
        if ((targetBlock = ChooseBombSite()) is not { } site)
            yield break;

        tinkBomb = CreateOnStage(data.effect);
        Sounds?.スキル_ピーターパン登場.PlayOneShot();
        var isPlaced = false;
        tinkBomb.SetDestroyActionToSkillEffect(0, PlaceBomb);
        tinkBomb.SetEndPoint(0, site.addr);
        yield return tinkBomb.UntilSound(0, Sounds?.スキル_妖精);
        yield return tinkBomb.UntilOver();

        PlaceBomb();
        SetOffBombs(site.addr, ShapeType.Straight1, AnyLine);
        yield return CloseModeIfDue();

        // Once, whichever part of the effect ends first; and never on a board that has been cleared away.
        void PlaceBomb()
        {
            if (isPlaced || !site.IsAlive)
                return;
            isPlaced = true;
            PlaceMech(BombType, site);
            tinkBomb?.FadeOutScreenEffect();
        }
    }

    public override IEnumerator MakeEndEffect()
    {
        SetOffWaitingBombs(ShapeType.Straight1, AnyLine);
        yield break;
    }

    public override void Cleanup() => Discard(ref tinkBomb);

    static int AnyLine() => Dice.Range(0, 3);
}
