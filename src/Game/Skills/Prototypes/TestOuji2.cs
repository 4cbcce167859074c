using System.Collections;
using System.Collections.Generic;
using System.Linq;
using Hexfable.Board;
using Hexfable.Engine.Scenes;

namespace Hexfable.Skills;

public sealed class TestOuji2Data : SkillData
{
    public ITemplate<SkillEffectManager> effect = null!;
}

/// <summary>
/// A prototype prince, who acts only while Snow White is on the board. Waves hit his column, one more than his rank,
/// and the last takes in the columns beside it.
/// </summary>
public sealed class TestOuji2 : RankedSkill<TestOuji2Data>
{
    const string SnowWhite = "白雪姫";

    protected override bool HasTargets => CheckExistSnowWhite();
    protected override bool EffectMayContinue => true;

    public bool CheckExistSnowWhite() => UNITS.Exists(unit => unit.IsAlive && unit.unitData.unitName == SnowWhite);

    public List<BlockCtrl> SearchAround1Line() =>
        [.. Walks(Block.Dir6.Up, Block.Dir6.Up), .. Walks(Block.Dir6.Down, Block.Dir6.Down)];

    public List<BlockCtrl> SearchAround3Lines() =>
        [
            .. Walks(Block.Dir6.Up, Block.Dir6.UpperLeft, Block.Dir6.Up, Block.Dir6.UpperRight),
            .. Walks(Block.Dir6.Down, Block.Dir6.LowerRight, Block.Dir6.Down, Block.Dir6.LowerLeft),
        ];

    protected override IEnumerable Perform()
    {
        Log.Info("OujiSkill was Triggered!");
        var narrow = SearchAround1Line().FindAll(SkillTargets.IsNoHole);
        var wide = SearchAround3Lines().FindAll(SkillTargets.IsNoHole);
        var waves = rank + 1;
        StartEffect(data.effect, waves);
        if (narrow.Count == 0)
            yield break;

        for (var wave = 1; wave <= waves; wave++)
            yield return HitGroup(wave == waves ? wide : narrow);
        yield return UntilEffectEnds();
    }

    /// <summary>The blocks in one direction from some of the unit's neighbours on, each up to the first gap.</summary>
    IEnumerable<BlockCtrl> Walks(Block.Dir6 dir, params Block.Dir6[] starts) =>
        starts
            .Select(start => origin.Step(start))
            .SelectMany(cell =>
                cell.Ray(dir).Prepend(cell).Select(BlockOrVoidAt).TakeWhile(block => block is not null)
            )!;
}
