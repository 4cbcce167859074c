using System;
using System.Collections;
using System.Collections.Generic;
using System.Linq;
using Hexfable.Board;
using Hexfable.Rules;

namespace Hexfable.Skills;

public abstract partial class RankedSkill<TData>
{
    /// <summary>The units that stand on a block without an obstacle, nearest first. The skill's own is among them.</summary>
    protected IEnumerable<UnitCtrl> FreeUnits =>
        UNITS
            .Where(unit => unit is { IsAlive: true, baseBlock.IsAttachMechObstacle: false })
            .OrderBy(unit => Block.GetSqrDirectDistance(origin, unit.addr));

    /// <summary>The free units but the skill's own, nearest first.</summary>
    protected IEnumerable<UnitCtrl> OtherUnits => FreeUnits.Where(unit => unit != targetUnit);

    /// <summary>The skill's unit, and for each rank above the first the next nearest of its colour that is able to act.</summary>
    protected List<UnitCtrl> ActingUnits(Func<UnitCtrl, bool>? isAble = null) =>
        [targetUnit!, .. OtherUnits.Where(unit => unit.color == color && isAble?.Invoke(unit) != false).Take(rank - 1)];

    /// <summary>The blocks around a unit; none when it stands on no block.</summary>
    protected List<BlockCtrl> BlocksAround(UnitCtrl? unit) =>
        unit?.baseBlock is { } block ? stage.SearchAroundBlocks(block) : [];

    /// <summary>The deck's smallest unit of a colour, if it has any.</summary>
    protected static UnitData? CheapestUnit(Block.Color color) =>
        DeckManager.Instance?.GetAllSizes(color).FirstOrDefault();

    /// <summary>The unit has a passive other than the line or the fish of its size.</summary>
    public static bool HaveExtraPassive(UnitCtrl unit) => unit.skillPassive is not (null or UnitLine or UnitFish);

    protected static bool CanGrow(UnitCtrl unit) => unit.sml == Block.SMLType.S && !HaveExtraPassive(unit);

    /// <summary>Turns a plain small unit into a medium one of its block's colour.</summary>
    protected void GrowUnitOn(BlockCtrl block)
    {
        if (block.GetAttachUnit() is not { } unit || !CanGrow(unit) || CheapestUnit(block.color) is not { } kind)
            return;
        PlaceUnit(block, kind, Block.SMLType.M, unit.version);
        PlayChangeSound();
    }

    /// <summary>Takes a unit away, and a frame later puts one of its block's colour and another size in its place.</summary>
    protected IEnumerable Resize(UnitCtrl unit, Block.SMLType size)
    {
        if (unit.baseBlock is not { IsAlive: true } block || CheapestUnit(block.color) is not { } kind)
            yield break;
        block.VanishAttachUnit(false);
        yield return null;
        PlaceUnit(block, kind, size, unit.version);
    }
}
