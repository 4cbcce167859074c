/*
 * Strikes the blocks around the unit in pulses: the adjacent ones in every pulse but the last,
 * then the inner and outer rings together. Perform collects both lists before the first pulse and
 * starts the main effect with the number of pulses as its level. HitGroup then ties each pulse to
 * one BOM of that effect.
 */
using System.Collections;
using System.Collections.Generic;
using System.Linq;
using Hexfable.Board;
using Hexfable.Engine.Scenes;
using static Hexfable.Board.Block.Dir6;

namespace Hexfable.Skills;

/// <summary>The dwarfs dig around Snow White once for each rank, and then once more, twice as far.</summary>
public sealed class Shirayuki2 : RankedSkill<Shirayuki2Data>
{
    /// <summary>
    /// Each pair is walked step by step from the origin. Equal steps reach the six corners of the
    /// ring, mixed ones the six cells between them: UpperRight then LowerRight ends two columns to
    /// the right.
    /// </summary>
    static readonly Block.Dir6[][] OuterRing =
    [
        [UpperRight, LowerRight],
        [LowerLeft, UpperLeft],
        [Up, UpperLeft],
        [Up, Up],
        [Up, UpperRight],
        [UpperRight, UpperRight],
        [LowerRight, LowerRight],
        [Down, LowerRight],
        [Down, Down],
        [Down, LowerLeft],
        [LowerLeft, LowerLeft],
        [UpperLeft, UpperLeft],
    ];

    protected override bool HasTargets => Neighbours().Count > 0;

    /// <summary>The blocks within two steps of the unit, the inner ring first.</summary>
    public List<BlockCtrl> SearchAround2Blocks() =>
        [
            .. origin
                .Ring()
                .Concat(OuterRing.Select(steps => origin.Step(steps)))
                .Select(BlockOrVoidAt)
                .OfType<BlockCtrl>(),
        ];

    protected override IEnumerable Perform()
    {
        var (near, wide) = (Neighbours(), SearchAround2Blocks().FindAll(SkillTargets.IsNoHole));
        // Rank 2 gives three pulses: near, near, wide. Each has its own DamageID, shared by the
        // blocks it strikes.
        var pulses = rank + 1;
        StartEffect(data.effect, pulses);
        if (near.Count == 0)
            yield break;
        for (var pulse = 1; pulse <= pulses; pulse++)
            yield return HitGroup(pulse == pulses ? wide : near);
        yield return UntilEffectEnds();
    }

    List<BlockCtrl> Neighbours() =>
        stage.SearchAroundBlocks(origin.x, origin.y, isIncludeVoid: true).FindAll(SkillTargets.IsNoHole);
}

public sealed class Shirayuki2Data : SkillData
{
    public ITemplate<SkillEffectManager> effect = null!;
    public int level = 1;
}
