using Hexfable.Board;
using Hexfable.Data;
using Hexfable.Engine.Scenes;

namespace Hexfable.Skills;

/// <summary>The passive of a medium unit: it clears a line through its cell.</summary>
public sealed class UnitLine() : UnitPassive<SkillData>(Block.SMLType.M)
{
    /// <summary>The axis, in steps of 60 degrees from upright.</summary>
    public int lineDir60;

    // TODO: its data class, Prepare, External and the effect.
    public override void CreateForUnitCtrl(UnitCtrl uc, bool isAvailable)
    {
        lineDir60 = uc.unitDir60 > 0 ? uc.unitDir60 - 1 : Dice.Range(0, 3);
        var mark = lineDir60 switch
        {
            0 => uc.icon_LineSkill03,
            1 => uc.icon_LineSkill02,
            _ => uc.icon_LineSkill01,
        };
        mark.Node.SetActive(true);
        base.CreateForUnitCtrl(uc, isAvailable);
    }
}

/// <summary>The pool of line passives.</summary>
public sealed class UnitLineOP() : PassivePool<UnitLine>(() => DataAssetLoader.Instance?.unitLineData);
