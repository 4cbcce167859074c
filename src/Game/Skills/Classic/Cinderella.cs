using System.Collections;
using System.Collections.Generic;
using System.Linq;
using Hexfable.Board;
using Hexfable.Engine.Scenes;

namespace Hexfable.Skills;

public sealed class CinderellaData : SkillData
{
    /// <summary>The fewest blocks of a path, her own included.</summary>
    public int numTraceMin = 2;
}

/// <summary>Cinderella turns colourless, and runs along a path that the player traces, breaking what she leaves behind.</summary>
public sealed partial class Cinderella : ClassicSkill<CinderellaData>
{
    const float HopSeconds = 0.1f;

    /// <summary>The path lives in the stage's list, from which the board draws it.</summary>
    List<BlockCtrl> traceBlocks => stage.traceBlocks;

    Block.Color orgColor => color;

    /// <summary>Her own unit or, without one, every unit of her colour.</summary>
    UnitCtrl[] Runners => GetTargetUnit() is { } unit ? [unit] : targetUnits ?? [];

    public override void Preview()
    {
        foreach (var unit in Runners)
        {
            Paint(unit, Block.Color.Colorless);
            dbg?.Log("{0}:{1}", unit.Node.Name, unit.color);
            if (unit.baseBlock is { } block)
                dbg?.Log("{0}:{1}", block.Node.Name, block.color);
        }
    }

    public override void CancelPreview() => RestoreColor();

    public override void Begin()
    {
        if (targetUnit.Exists())
            sInfo?.block?.dist = Block.distTraced;
    }

    protected override IEnumerable Perform()
    {
        var id = new DamageID(DamageType.nazori);
        FlourishTemplates.Cinderella.Announce();
        for (var i = 0; i < traceBlocks.Count - 1; i++)
        {
            Hop(traceBlocks[i], traceBlocks[i + 1], id);
            FlourishTemplates.Cinderella.Mark(traceBlocks[i].addr);
            yield return HopSeconds;
        }

        foreach (var block in BLOCKS.ToArray())
        {
            if (traceBlocks.Contains(block))
                Tread(block, id, damageColor: null);
            else if (!block.IsKilled)
                block.TransitMoveFix();
        }
        // The board closes only her own eyes, not those of a unit that ran on in her place.
        traceBlocks.ForEach(block => block.GetAttachUnit()?.CloseEyes(UnitCtrl.OpenEyeType.Skill));
        traceBlocks.Clear();
    }

    public override void Cleanup() => RestoreColor();

    static void Paint(UnitCtrl unit, Block.Color paint)
    {
        unit.color = paint;
        unit.baseBlock?.color = paint;
    }

    void RestoreColor()
    {
        foreach (var unit in Runners.Union(targetUnits ?? []))
            Paint(unit, orgColor);
    }

    /// <summary>A unit in the way stops the runner, and runs on in its place.</summary>
    void Hop(BlockCtrl from, BlockCtrl to, DamageID id)
    {
        if (from.GetAttachUnit() is { } runner)
        {
            runner.OpenEyes(UnitCtrl.OpenEyeType.Skill);
            if (to.IsAttachUnit)
                return;
            runner.TransitMove(to.mx, to.my, Block.InterType.Instant);
            to.SetAttachUnit(runner);
        }
        if (!from.IsAttachUnit)
            Tread(from, id, Block.Color.Colorless);
    }

    /// <summary>Hits a block as a trace does. A unit on it is passed by.</summary>
    void Tread(BlockCtrl block, DamageID id, Block.Color? damageColor)
    {
        var isOccupied = block.IsAttachUnit;
        block.Damage(id, damageColor: damageColor, keepAttachUnit: isOccupied);
        if (!isOccupied)
            stage.DamageAroundPuyoBlock(id, block.mx, block.my, 1);
    }
}
