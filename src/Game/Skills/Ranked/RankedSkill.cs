using System;
using System.Collections;
using System.Collections.Generic;
using System.Numerics;
using Hexfable.Board;
using Hexfable.Engine.Scenes;
using Hexfable.Shell;

namespace Hexfable.Skills;

/// <summary>
/// A character's skill that grows with its rank. It picks its targets in its first step, and changes the board at the
/// moments that its effects signal.
/// </summary>
public abstract partial class RankedSkill<TData> : CharacterSkill<TData>
    where TData : SkillData
{
    /// <summary>From 1 to 3.</summary>
    protected int rank => Math.Max(1, GetSkillRank());

    /// <summary>The cell of the skill's unit; once the unit has gone, the cell where it stood.</summary>
    protected Block.IVector2 origin => targetUnit!.addr;
    protected Vector2 OriginPosition => Block.m2r(origin);

    /// <summary>Whether the board offers the skill something to act on.</summary>
    protected virtual bool HasTargets => true;

    public override bool CheckRequirements() => base.CheckRequirements() && HasTargets;

    public override IEnumerator MakeEffect()
    {
        targetTransform = stage.Node;
        return base.MakeEffect();
    }

    protected int ByRank(int first, int second, int third) =>
        rank switch
        {
            1 => first,
            2 => second,
            3 => third,
            _ => 0,
        };

    /// <summary>One hit on a block that still exists. Hits that share an id count once.</summary>
    protected static void Strike(BlockCtrl? block, DamageID? id = null) =>
        block.OrNull()?.Strike(id ?? new(DamageType.skill));

    /// <summary>Gives a bare block the skill's colour, and tells whether it was one.</summary>
    protected bool Recolor(BlockCtrl? block)
    {
        if (!block.IsBare())
            return false;
        block.Change(unitData);
        return true;
    }

    /// <summary>Recolours the blocks of a line one after another, in about so many seconds.</summary>
    protected IEnumerable DyeInTurn(List<BlockCtrl> line, float seconds, bool growUnits)
    {
        foreach (var block in line)
        {
            if (Recolor(block))
                PlayChangeSound();
            else if (growUnits)
                GrowUnitOn(block);
            yield return seconds / (line.Count + 0.01f);
        }
    }

    protected static void PlayChangeSound() => AudioManager.PlayOneShot(nameof(AudioManager.スキル_ハテナ));

    /// <summary>The world position of a marker on the HUD; without a HUD, that of the skill's unit.</summary>
    protected Vector2 MarkerPosition(string name) =>
        World.FindNamed(name)?.Position ?? stage.Node.ToWorld(OriginPosition);
}
