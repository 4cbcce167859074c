using System;
using System.Collections;
using System.Linq;
using Hexfable.Board;
using Hexfable.Data;
using Hexfable.Engine.Animation;
using Hexfable.Engine.Scenes;
using Hexfable.Rules;

namespace Hexfable.Skills;

/// <summary>Sends something onto the board that acts where it lands.</summary>
public abstract class ThrowingSkill<TData> : ClassicSkill<TData>
    where TData : SkillData
{
    static readonly Block.IVector2 Roost = new(8, 8);

    /// <summary>A bat that waits on the top right cell.</summary>
    protected SkillObject CreateBat(ITemplate<SkillObject> template)
    {
        var bat = template.Create(targetTransform);
        bat.Node.LocalPosition = Block.m2r(Roost);
        return bat;
    }

    /// <summary>Sends the bat off, and waits until it has reached a block and done its work there.</summary>
    protected static IEnumerable Flight(SkillObject bat, BlockCtrl to, float seconds, Ease ease, Action land)
    {
        var flight = bat.Node.MoveLocalTo(Block.m2r(to.addr), seconds).Eased(ease).OnComplete(land);
        return Until(() => !flight.IsAlive);
    }

    /// <summary>A random isolated block or, without one, any free block.</summary>
    protected BlockCtrl? ChooseBombSite() =>
        DrawOneByOne(Blocks(b => b.IsIsolated()) is [_, ..] isolated ? isolated : Blocks(b => b.IsVacant()))
            .FirstOrDefault();

    /// <summary>Queues a shape effect for each bomb on a cell.</summary>
    protected void SetOffBombs(Block.IVector2 cell, ShapeType shape, Func<int> dial60)
    {
        foreach (var bomb in stage.SearchMechs(cell).Where(mech => mech.bombMech))
            stage.SubmitShapeEffects(cell, bomb, shape, dial60());
    }

    /// <summary>Sets off the bombs all over the board that only a skill can light.</summary>
    protected void SetOffWaitingBombs(ShapeType shape, Func<int> dial60)
    {
        foreach (var block in Blocks(b => b.IsAttachMechOnlySkillActivation))
            SetOffBombs(block.addr, shape, dial60);
    }
}
