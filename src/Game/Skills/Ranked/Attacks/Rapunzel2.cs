using System;
using System.Collections;
using System.Collections.Generic;
using System.Linq;
using Hexfable.Board;
using Hexfable.Engine.Scenes;
using static Hexfable.Board.Block.Dir6;
using static Hexfable.Skills.SkillEffectManager;

namespace Hexfable.Skills;

/// <summary>Rapunzel's braid shoots off diagonally and bounces off the edges of the board, hitting all that it crosses.</summary>
public sealed class Rapunzel2 : RankedSkill<Rapunzel2Data>
{
    static readonly Block.Dir6[] Diagonals = [UpperRight, UpperLeft, LowerLeft, LowerRight];

    /// <summary>The turns that a bounce tries, in quarters anticlockwise: left, right, and back the way it came.</summary>
    static readonly int[] BounceTurns = [1, 3, 2];

    protected override bool HasTargets => SetInitialDirection() != None;
    protected override bool EffectMayContinue => true;

    public override void Cleanup()
    {
        effect?.Node.Destroy();
        effect = null;
        base.Cleanup();
    }

    /// <summary>The first diagonal in which a block lies next to the unit, or None.</summary>
    public Block.Dir6 SetInitialDirection() =>
        Diagonals.FirstOrDefault(dir => stage.SearchBlock(origin.Step(dir)) is not null, None);

    protected override IEnumerable Perform()
    {
        var dir = SetInitialDirection();
        if (dir == None)
            yield break;
        var reflectiontime = rank + 2;
        var main = CreateEffect(data.effect);
        main.SetValue("reflectiontime", reflectiontime);
        main.CreatePositionList(reflectiontime + 2);
        main.SetPosition(0, Point.START, Block.m2r(origin.Step(dir)));

        var end = origin;
        for (var levelcount = 0; levelcount <= reflectiontime && dir != None; levelcount++)
        {
            var segment = Segment(ref end, dir);
            main.SetPosition(levelcount + 1, Point.END, Block.m2r(end));
            main.SetParamReady(true);
            dir = Bounce(end, dir);
            yield return Lash(main, segment);
        }
        yield return UntilEffectEnds();
    }

    /// <summary>The blocks from a cell to the next edge or hole, to which that cell moves on. The unit's never opens them.</summary>
    List<BlockCtrl> Segment(ref Block.IVector2 end, Block.Dir6 dir)
    {
        List<BlockCtrl> blocks =
        [
            .. end.Ray(dir).Select(cell => BlockOrVoidAt(cell)!).TakeWhile(SkillTargets.IsNoHole),
        ];
        end = blocks.LastOrDefault()?.addr ?? end;
        return [.. blocks.SkipWhile(block => block.addr == origin)];
    }

    Block.Dir6 Bounce(Block.IVector2 end, Block.Dir6 dir) =>
        BounceTurns
            .Select(turn => Diagonals[(Array.IndexOf(Diagonals, dir) + turn) % Diagonals.Length])
            .FirstOrDefault(next => BlockOrVoidAt(end.Step(next)).IsNoHole(), None);

    IEnumerable Lash(SkillEffectManager main, List<BlockCtrl> segment)
    {
        main.StartEffect();
        var (perBlock, perLine) = (main.GetValue("timePanelInterval"), main.GetValue("timeLineInterval"));
        main.SetValue("movetime", perBlock * (segment.Count - 1));
        main.SetValue("movetime2", perBlock * segment.Count);
        yield return HitGroup(id => StrikeInTurn(segment, id, perBlock));
        yield return perLine;
    }

    static IEnumerable StrikeInTurn(List<BlockCtrl> segment, DamageID id, float pause)
    {
        foreach (var block in segment)
        {
            Strike(block, id);
            yield return block == segment[^1] ? null : pause;
        }
    }
}

public sealed class Rapunzel2Data : SkillData
{
    public ITemplate<SkillEffectManager> effect = null!;
    public int level = 1;
}
