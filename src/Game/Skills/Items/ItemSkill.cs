using System.Linq;
using Hexfable.Board;
using Hexfable.Engine.Scenes;
using Hexfable.Rules;

namespace Hexfable.Skills;

/// <summary>The settings of an item that shows a managed effect.</summary>
public abstract class ItemEffectData : SkillData
{
    public ITemplate<SkillEffectManager> effect = null!;
}

/// <summary>What the items have in common: an effect on the board, and the summoning of units.</summary>
public abstract class ItemSkill<TData> : Skill<TData>
    where TData : SkillData
{
    protected SkillEffectManager? effect;

    public override Result Proc() => isLocked ? Result.Decided : Result.Cancel;

    public override void Cleanup() => SkillEffects.DestroyIfSpent(ref effect);

    /// <summary>The cheapest unit that the deck has in the block's colour.</summary>
    protected static UnitData? CheapestUnitFor(BlockCtrl block) =>
        DeckManager.Instance!.GetAllSizes(block.color).FirstOrDefault();

    protected SkillEffectManager CreateEffect(ITemplate<SkillEffectManager> template)
    {
        targetTransform = stage.Node;
        return template.Prepare(targetTransform);
    }

    /// <summary>Puts a fully charged unit of the block's colour on it; without a size, in the unit's own.</summary>
    protected UnitCtrl Summon(BlockCtrl block, Block.SMLType? size = null)
    {
        var unit = stage.CreateUnit(CheapestUnitFor(block)!, block.mx, block.my, Block.InterType.Instant, sml: size);
        unit.Charge(unit.cost, true);
        block.SetAttachUnit(unit);
        return unit;
    }
}
