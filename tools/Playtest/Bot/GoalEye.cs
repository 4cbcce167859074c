using System;
using System.Collections.Generic;
using System.Linq;
using Hexfable.Board;
using Hexfable.Data;
using Hexfable.Rules;

namespace Hexfable.Playtest;

/// <summary>What each hit on a board at rest would be worth for the goals that are still open. A plain block is 0.1.</summary>
sealed class GoalEye
{
    const float Plain = 0.1f;

    /// <summary>Shared among all that is left of one goal, so that the last few pieces weigh the most.</summary>
    const float WholeGoal = 40;
    const float LeastPerPiece = 1;
    const float MostPerPiece = 10;
    const float AnyObstacle = 0.4f;
    const float SpreadingObstacle = 0.8f;
    const float WaterReach = 8;

    readonly StageManager stage;
    readonly (NormaVanish Goal, float PerPiece)[] goals;

    /// <summary>What the death of a cell's block does for a gem above it or a fish near it.</summary>
    readonly Dictionary<Block.IVector2, float> detours = [];

    public GoalEye(StageManager stage, StatusManager status)
    {
        this.stage = stage;
        goals =
        [
            .. stage
                .GetCheckedNormaVanishes()
                .Select((goal, slot) => (Goal: goal, Left: status.GetNorma(slot)))
                .Where(open => open.Goal.isEnable && open.Left > 0)
                .Select(open => (open.Goal, Math.Clamp(WholeGoal / open.Left, LeastPerPiece, MostPerPiece))),
        ];
        foreach (var mech in stage.MECHS.Where(mech => mech is { IsAlive: true, IsKilled: false, isVanished: false }))
            NoteDetours(mech, Wanted(goal => goal.mech == mech.group));
    }

    /// <summary>The skill class of an item that a goal asks to be used.</summary>
    public string? WantedItem =>
        goals.Select(open => open.Goal.item).FirstOrDefault(item => !string.IsNullOrEmpty(item));

    public float WorthOfShape(ShapeType type) => Wanted(goal => goal.shape == type);

    /// <summary>A unit counts when it goes off.</summary>
    public float WorthOfUnit(Block.Color color) =>
        Wanted(goal => goal.unit == color || goal.unit == Block.Color.Colorless);

    /// <summary>The block is part of the tapped cluster.</summary>
    public float WorthOfTap(BlockCtrl block) => WorthOfTop(block, MapLayer.Front) + WorthOfDeath(block);

    /// <summary>The block lies next to the tapped cluster.</summary>
    public float WorthOfSplash(BlockCtrl block) => TopOf(block) is { puyo: true } mech ? WorthOfHit(mech) : 0;

    /// <summary>The block is hit by a shape, a skill or an item.</summary>
    public float WorthOfBlast(BlockCtrl block)
    {
        var top = TopOf(block);
        if (top is { openCover: false })
            return WorthOfHit(top);
        var under = block.GetAttachUnit() is { } unit
            ? WorthOfUnit(unit.color) + WorthOfTop(block, MapLayer.Back)
            : WorthOfDeath(block);
        return under + (top is null ? 0 : WorthOfHit(top));
    }

    static MechCtrl? TopOf(BlockCtrl block) =>
        block.GetAttachMechs(MapLayer.Front).FirstOrDefault() ?? block.GetAttachMechs(MapLayer.Mid).FirstOrDefault();

    float Wanted(Func<NormaVanish, bool> counts) => goals.Where(open => counts(open.Goal)).Sum(open => open.PerPiece);

    float WorthOfDeath(BlockCtrl block) =>
        WorthOfTop(block, MapLayer.Back)
        + (
            block.isVoid ? 0 : Plain + Wanted(goal => goal.block == block.color) + detours.GetValueOrDefault(block.addr)
        );

    float WorthOfTop(BlockCtrl block, MapLayer layer) =>
        block.GetAttachMechs(layer) is [var mech, ..] ? WorthOfHit(mech) : 0;

    float WorthOfHit(MechCtrl mech)
    {
        var toWater = mech is WaterSource ? detours.GetValueOrDefault(mech.addr) : 0;
        if (!mech.canDamage)
            return toWater;
        var hitsLeft = mech.canBreak ? Math.Max(1, mech.hp - mech.damage) : 1;
        var goal = Wanted(goal => goal.mech == mech.group) / MathF.Sqrt(hitsLeft);
        var inTheWay = mech.layer == MapLayer.Back ? 0 : detours.GetValueOrDefault(mech.addr) + WorthOfBuried(mech);
        return goal
            + toWater
            + inTheWay / hitsLeft
            + (
                mech.increase ? SpreadingObstacle
                : mech.canBreak ? AnyObstacle
                : Plain
            );
    }

    /// <summary>Half of what the goals want from under an obstacle.</summary>
    float WorthOfBuried(MechCtrl cover) =>
        stage
            .SearchMechs(cover.addr)
            .Where(mech => mech.layer < cover.layer)
            .Sum(mech => Wanted(goal => goal.mech == mech.group)) / 2;

    void NoteDetours(MechCtrl mech, float worth)
    {
        if (worth <= 0)
            return;
        if (mech.dieterm)
            NoteWayDown(mech.addr, worth);
        else if (mech is WaterFish)
            NoteWayOfWater(mech.addr, worth);
    }

    void NoteWayDown(Block.IVector2 gem, float worth)
    {
        List<Block.IVector2> way = [];
        for (var cell = gem; stage.GetPrevAddrFromDropRoute(cell) is { } below && !way.Contains(below); cell = below)
            way.Add(below);
        foreach (var cell in way)
            detours[cell] = detours.GetValueOrDefault(cell) + worth / MathF.Sqrt(way.Count + 1);
    }

    /// <summary>Water spreads from where it is hit, so the wet cells nearest to the fish are the ones to hit.</summary>
    void NoteWayOfWater(Block.IVector2 fish, float worth)
    {
        foreach (var water in stage.MECHS.Where(mech => mech is WaterSource { IsAlive: true, IsKilled: false }))
        {
            var nearness = Math.Max(0, 1 - MathF.Sqrt(Block.GetSqrDirectDistance(fish, water.addr)) / WaterReach);
            detours[water.addr] = Math.Max(detours.GetValueOrDefault(water.addr), worth * nearness * nearness / 4);
        }
        NoteWayDown(fish, worth / 4);
    }
}
