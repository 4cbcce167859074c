using System.Collections;
using System.Numerics;
using Hexfable.Board;
using Hexfable.Data;
using Hexfable.Engine.Scenes;
using Hexfable.Rules;

namespace Hexfable.Skills;

public sealed class UnitLineData : SkillData
{
    /// <summary>Seconds for which it counts as active after casting its line.</summary>
    public float 発動中とみなす時間;
}

/// <summary>The passive of a medium unit: it clears a line through its cell.</summary>
public sealed class UnitLine : CellPassive<UnitLineData>
{
    /// <summary>The axis, in steps of 60 degrees from upright.</summary>
    public int lineDir60;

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

    public override bool CheckRequirements() => base.CheckRequirements() && targetUnit?.sml == Block.SMLType.M;

    /// <summary>Lets the line run through that cell until the next cleanup. The axis is kept beyond it.</summary>
    public void External(Block.IVector2 addr, int lineDir60)
    {
        External(addr);
        this.lineDir60 = lineDir60;
    }

    public override IEnumerator MakeEffect()
    {
        stage.OrNull()?.SubmitShapeEffects(Origin, targetUnit, ShapeType.Straight1, lineDir60);
        yield return data.発動中とみなす時間;
    }
}

/// <summary>The pool of line passives.</summary>
public sealed class UnitLineOP() : PassivePool<UnitLine>(() => DataAssetLoader.Instance?.unitLineData);
