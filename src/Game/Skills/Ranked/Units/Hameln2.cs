/*
 * Places small units on bare cells beside the acting units. Perform draws the cells first and adds
 * one flight per cell in the same order, so the index from Arrivals selects the cell for PlaceRat.
 * Only addresses are kept during the flights, and the block is looked up again on landing.
 */
using System.Collections;
using System.Collections.Generic;
using System.Linq;
using Hexfable.Board;
using Hexfable.Engine.Scenes;
using Tamber;

namespace Hexfable.Skills;

/// <summary>The Pied Piper calls two rats to his side; at higher ranks also to his nearest colour mates.</summary>
public sealed class Hameln2 : RankedSkill<Hameln2Data>
{
    const int RatsPerUnit = 2;
    const int RatVersion = 1;
    const float LaunchSeconds = 0.2f;

    protected override bool HasTargets => RoomAround(targetUnit).Count > 0;

    public static bool CheckMidLayerMech(BlockCtrl block) => block.IsAttachMechMidLayer;

    protected override IEnumerable Perform()
    {
        List<Block.IVector2> cells = [];
        // Except leaves out cells drawn for an earlier unit, so neighbouring units never share
        // one. Rank 3 gives at most three units and 3 * 2 = 6 cells.
        foreach (var unit in ActingUnits(unit => RoomAround(unit).Count > 0))
            cells.AddRange(RoomAround(unit).Select(block => block.addr).Except(cells).ShuffleTake(RatsPerUnit));
        // No effect has started yet, so leaving here needs no FinishEffect.
        if (cells.Count == 0)
            yield break;
        var main = StartEffect(data.effect);
        yield return UntilHit();

        foreach (var cell in cells)
        {
            var rat = AddFlight(data.variableEffect, main.GetGeneratePosition(cell), Block.m2r(cell));
            rat.Node.Name = $"{targetUnit!.Node.Name}starFish";
        }
        yield return LaunchInTurn(LaunchSeconds);
        yield return Arrivals(i => PlaceRat(cells[i]));
        yield return FinishEffect();
    }

    void PlaceRat(Block.IVector2 cell)
    {
        // The cell may have lost its block during the flight; its rat is then dropped.
        if (stage.SearchBlock(cell) is not { } block)
            return;
        PlaceUnit(block, unitData!, Block.SMLType.S, RatVersion);
        block.ChangeColor(color);
    }

    List<BlockCtrl> RoomAround(UnitCtrl? unit) =>
        BlocksAround(unit).FindAll(block => block.IsBare() && !CheckMidLayerMech(block));
}

public sealed class Hameln2Data : SkillData
{
    public ITemplate<SkillEffectManager> effect = null!;
    public ITemplate<SkillEffectManager> variableEffect = null!;
    public int level = 1;
}
