/*
 * Sends one bird to each block worth changing around the acting units, then recolours the block or
 * grows the unit on it. Perform asks ActingUnits for units with targets, and AddFlock fills the
 * shared target list and the flights in step. The index that Arrivals reports therefore fits both.
 * The main effect gets its counts and positions before it starts, and is asked to finish once the
 * birds are done.
 */
using System.Collections;
using System.Collections.Generic;
using System.Linq;
using Hexfable.Board;
using Hexfable.Engine.Scenes;
using static Hexfable.Skills.SkillEffectManager;

namespace Hexfable.Skills;

/// <summary>
/// Birds settle around the Blue Bird and, at higher ranks, around its nearest colour mates. Blocks there take its
/// colour, and small units grow.
/// </summary>
public sealed class Bluebird2 : RankedSkill<Bluebird2Data>
{
    const float LaunchSeconds = 0.05f;

    protected override bool HasTargets => TargetsAround(targetUnit).Count > 0;

    public static bool CheckMidLayerMech(BlockCtrl bc) => bc.IsAttachMechMidLayer;

    /// <summary>
    /// A block with a unit counts only if that unit can grow, whatever the block's colour; a block
    /// without one counts if its colour differs.
    /// </summary>
    public bool canTarget(BlockCtrl b) => b.GetAttachUnit() is { } unit ? CanGrow(unit) : b.color != color;

    protected override IEnumerable Perform()
    {
        var units = ActingUnits(unit => TargetsAround(unit).Count > 0);
        var main = CreateEffect(data.effect);
        main.SetTargetUnitCount(units.Count);
        main.CreatePositionList(units.Count);
        List<BlockCtrl> targets = [];
        foreach (var (k, unit) in units.Index())
        {
            AddFlock(main, unit, targets);
            main.SetPosition(k, Point.START, Block.m2r(unit.addr));
        }
        main.StartEffect();

        yield return UntilHit();
        yield return LaunchInTurn(LaunchSeconds);
        yield return Arrivals(i =>
        {
            // Recolor comes first, and growth is tried only where it reports no change.
            if (!Recolor(targets[i]))
                GrowUnitOn(targets[i]);
        });
        yield return FinishEffect();
    }

    /// <summary>A cell next to two units belongs to the first.</summary>
    void AddFlock(SkillEffectManager main, UnitCtrl unit, List<BlockCtrl> targets)
    {
        if (TargetsAround(unit) is not [_, ..] around)
            return;
        var spawn = main.GetGeneratePosition(unit.addr);
        // A block between two units is already listed when the second is handled, so it gets one
        // bird and changes once. Adding a target without its flight, or the reverse, would shift
        // the later indices.
        foreach (var block in around.FindAll(block => !targets.Contains(block)))
        {
            targets.Add(block);
            AddFlight(data.variableEffect, spawn, Block.m2r(block.addr)).Node.Name = $"{targetUnit!.Node.Name}starFish";
        }
    }

    List<BlockCtrl> TargetsAround(UnitCtrl? unit) =>
        BlocksAround(unit)
            .FindAll(block => !block.IsAttachMechNotMana && !CheckMidLayerMech(block) && canTarget(block));
}

public sealed class Bluebird2Data : SkillData
{
    public ITemplate<SkillEffectManager> effect = null!;
    public ITemplate<SkillEffectManager> variableEffect = null!;
    public int level = 1;
}
