/*
 * Dyes the diagonals that leave the unit, one after another, and then makes the unit large.
 * Perform collects the blocks of each ray before the effect starts and gives the effect a start
 * and an end for each. Each ray waits for its own BOM, and one more BOM releases the final growth.
 */
using System.Collections;
using System.Collections.Generic;
using System.Linq;
using Hexfable.Board;
using Hexfable.Engine.Scenes;
using static Hexfable.Board.Block.Dir6;
using static Hexfable.Skills.SkillEffectManager;

namespace Hexfable.Skills;

/// <summary>
/// Pinocchio's nose grows along two to four diagonals. Blocks there take his colour and small units grow; at the end
/// he is large himself.
/// </summary>
public sealed class Pino2 : RankedSkill<Pino2Data>
{
    /// <summary>
    /// Rank 1 uses the first two, both to the right; rank 3 uses all four.
    /// </summary>
    static readonly Block.Dir6[] RayOrder = [UpperRight, LowerRight, UpperLeft, LowerLeft];

    protected override IEnumerable Perform()
    {
        List<BlockCtrl>[] rays = [.. RayOrder.Take(rank + 1).Select(BlocksToward)];
        var main = CreateEffect(data.effect);
        main.CreatePositionList(rays.Length);
        foreach (var (k, ray) in rays.Index())
        {
            main.SetPosition(k, Point.START, OriginPosition);
            // A ray without blocks ends where it starts.
            main.SetPosition(k, Point.END, Block.m2r(ray.LastOrDefault()?.addr ?? origin));
        }
        main.SetLevel(rank);
        main.StartEffect();
        var seconds = main.GetValue("duration");

        foreach (var ray in rays)
        {
            yield return UntilHit();
            // An empty ray still waits out its duration, which keeps the later rays in time with
            // the effect.
            yield return ray.Count == 0 ? seconds : DyeInTurn(ray, seconds, growUnits: true);
            // Without this reset the next UntilHit would pass at once on the old BOM.
            main.SetBoolBom(false);
        }
        yield return UntilHit();
        if (targetUnit is { sml: not Block.SMLType.L, baseBlock: { } block })
            PlaceUnit(block, unitData!, Block.SMLType.L);
        yield return UntilEffectEnds();
    }

    List<BlockCtrl> BlocksToward(Block.Dir6 dir) =>
        [.. origin.Ray(dir).Select(cell => stage.SearchBlock(cell)).OfType<BlockCtrl>()];
}

public sealed class Pino2Data : SkillData
{
    public ITemplate<SkillEffectManager> effect = null!;
    public int level = 1;
}
