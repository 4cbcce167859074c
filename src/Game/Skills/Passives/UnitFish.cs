using Hexfable.Board;
using Hexfable.Data;

namespace Hexfable.Skills;

/// <summary>The passive of a large unit: it sends out fish that seek the goals.</summary>
public sealed class UnitFish() : UnitPassive<SkillData>(Block.SMLType.L)
{
    // TODO: its data class, Prepare, External and the effect.
    public override void CreateForUnitCtrl(UnitCtrl uc, bool isAvailable)
    {
        uc.icon_FishSkill01.Node.SetActive(true);
        base.CreateForUnitCtrl(uc, isAvailable);
    }
}

/// <summary>The pool of fish passives.</summary>
public sealed class UnitFishOP() : PassivePool<UnitFish>(() => DataAssetLoader.Instance?.unitFishData);
