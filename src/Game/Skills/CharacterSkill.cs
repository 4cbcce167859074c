using System;
using System.Collections;
using System.Linq;
using Hexfable.Board;

namespace Hexfable.Skills;

/// <summary>The skill of a character, classic or ranked.</summary>
public abstract class CharacterSkill<TData> : Skill<TData>
    where TData : SkillData
{
    public override IEnumerator MakeEffect() => Routine(Perform());

    /// <summary>
    /// One use of the skill. It yields what a task's routine may, and also sequences of such steps, which run to their
    /// end before it goes on.
    /// </summary>
    protected abstract IEnumerable Perform();

    /// <summary>Steps and nested sequences of steps, as a task's routine.</summary>
    protected static IEnumerator Routine(IEnumerable steps)
    {
        foreach (var step in Flatten(steps))
            yield return step;
    }

    /// <summary>Tests at once, and then once a frame.</summary>
    protected static IEnumerable Until(Func<bool> condition)
    {
        while (!condition())
            yield return null;
    }

    /// <summary>In the last move of a mode, hands the task over to the end effect.</summary>
    protected IEnumerable CloseModeIfDue()
    {
        if (stage.GetModeSkillFinishCountdown() != 0)
            yield break;
        yield return null;
        yield return MakeEndEffect();
    }

    /// <summary>The block of a cell, or its void placeholder.</summary>
    protected BlockCtrl? BlockOrVoidAt(Block.IVector2 cell) => stage.SearchBlock(cell.x, cell.y, isIncludeVoid: true);

    /// <summary>Puts a fully charged unit on a block. One that stood there leaves without counting for the goals.</summary>
    protected void PlaceUnit(
        BlockCtrl block,
        UnitData kind,
        Block.SMLType? size = null,
        int version = 0,
        int dir60 = 0,
        SkillH.PassivSkillData? extraPassive = null,
        bool absorbs = true
    )
    {
        if (!block.IsAlive || block.IsKilled || block.IsAttachMechUnify)
            return;
        block.VanishAttachUnit(false);
        var passive = extraPassive is null
            ? null
            : Attach(stage.Node.AddChild(extraPassive.className), extraPassive.className, extraPassive.skillData);
        var unit = stage.CreateUnit(kind, block.mx, block.my, Block.InterType.Instant, version, size, dir60, passive);
        unit.Charge(unit.cost, absorbs);
        block.SetAttachUnit(unit);

        // A level that forbids passives leaves it without an owner.
        if (unit.skillPassive != passive)
            passive?.Node.Destroy();
    }

    static IEnumerable Flatten(IEnumerable steps) =>
        steps.Cast<object?>().SelectMany(step => step is IEnumerable inner ? Flatten(inner).Cast<object?>() : [step]);
}
