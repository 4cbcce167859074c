using System.Collections;
using System.Collections.Generic;
using System.Linq;
using Hexfable.Board;
using Hexfable.Engine.Scenes;
using Hexfable.Shell;
using static Hexfable.Skills.SkillEffectManager;

namespace Hexfable.Skills;

/// <summary>
/// A beanstalk for each rank grows up Jack's column or one beside it. He climbs off the board, and the power of his
/// size goes off from the top of the last stalk.
/// </summary>
public sealed class Jack2 : RankedSkill<Jack2Data>
{
    Block.IVector2 targetAddr;
    Block.SMLType sml;

    /// <summary>The unit's line or fish, which takes the task over at the end.</summary>
    Skill? passive;

    public override void Cleanup()
    {
        base.Cleanup();
        passive?.Cleanup();
        passive = null;
    }

    protected override IEnumerable Perform()
    {
        (targetAddr, sml) = (origin, targetUnit!.sml);
        var lines = ChooseLines();
        var main = CreateEffect(data.effect);
        main.SetLevel(rank);
        main.CreatePositionList(lines.Count);
        foreach (var (k, line) in lines.Index())
        {
            main.SetPosition(k, Point.START, Block.m2r(line[0].addr));
            main.SetPosition(k, Point.END, Block.m2r(line[^1].addr));
            main.SetTargetCount(k, line[^1].my - line[0].my + 1);
        }
        passive = AimPassiveFrom(lines[^1][^1].addr);
        targetUnit.baseBlock?.VanishAttachUnit(true);
        main.StartEffect();

        foreach (var line in lines)
            yield return HitGroup(id => Climb(line, id, main.GetValue("duration")));
        yield return UntilHit();
        yield return passive is null ? UntilEffectEnds() : passive.MakeEffect();
    }

    /// <summary>The unit's own column first. A column may be drawn more than once.</summary>
    List<BlockCtrl[]> ChooseLines()
    {
        int[] xs = [targetAddr.x, targetAddr.x - 1, targetAddr.x + 1];
        BlockCtrl[][] columns = [.. xs.Select(Column).Where(column => column.Length > 0)];
        return [columns[0], .. Enumerable.Range(1, rank - 1).Select(_ => columns[Dice.Range(0, columns.Length)])];
    }

    BlockCtrl[] Column(int x) =>
        [.. Enumerable.Range(0, Block.fieldH).Select(y => BlockOrVoidAt((x, y))!).Where(SkillTargets.IsNoHole)];

    Skill? AimPassiveFrom(Block.IVector2 top)
    {
        switch (sml, targetUnit!.skillPassive)
        {
            case (Block.SMLType.L, UnitFish fish):
                fish.External(top);
                return fish;
            case (Block.SMLType.M, UnitLine line):
                line.External(top, line.lineDir60);
                return line;
            default:
                return null;
        }
    }

    static IEnumerable Climb(BlockCtrl[] line, DamageID id, float seconds)
    {
        var steps = line[^1].my + 1;
        for (var step = 0; step < steps; step++)
        {
            if (line.ElementAtOrDefault(step).IsNoHole())
            {
                Strike(line[step], id);
                AudioManager.PlayOneShot(nameof(AudioManager.スキル_赤ずきん_命中音));
            }
            yield return seconds / steps;
        }
    }
}

public sealed class Jack2Data : SkillData
{
    public ITemplate<SkillEffectManager> effect = null!;
    public int level = 1;
}
