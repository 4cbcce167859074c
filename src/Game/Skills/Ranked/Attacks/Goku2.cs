/*
 * Builds one GokuLine per rank from the board as it stands, and sizes the staff effect from their
 * reaches before it starts. The lines are then struck one after another, each as its own hit
 * group, with Stretch working outwards along both halves at once. CanHit serves both stages, but
 * is tested again at each strike, since the board may have changed by then.
 */
using System;
using System.Collections;
using System.Collections.Generic;
using System.Linq;
using Hexfable.Board;
using Hexfable.Engine.Scenes;
using Hexfable.Rules;
using Hexfable.Shell;
using static Hexfable.Board.Block.Dir6;

namespace Hexfable.Skills;

/// <summary>The Monkey King's staff stretches through his cell, along one axis for each rank.</summary>
public sealed class Goku2 : RankedSkill<Goku2Data>
{
    /// <summary>
    /// The order of the members is the order in which ranks unlock them: rank 1 has Positive only,
    /// rank 2 adds Negative, rank 3 Straight.
    /// </summary>
    public enum Dir
    {
        /// <summary>The rising diagonal.</summary>
        Positive,

        /// <summary>The falling diagonal.</summary>
        Negative,
        Straight,
    }

    /// <summary>The two halves of one line, upper and lower, without the cell in the middle.</summary>
    public sealed class GokuLine
    {
        public readonly Block.IVector2 origin;
        public readonly Dir dir;
        public readonly List<BlockCtrl> blocksU,
            blocksD;

        /// <summary>The steps to the farthest block that can be hit.</summary>
        public readonly int lineULength,
            lineDLength;

        public GokuLine(Block.IVector2 origin, Dir dir, StageManager stage)
        {
            (this.origin, this.dir) = (origin, dir);
            (blocksU, blocksD) = (Half(Upward(dir), stage), Half(Block.RotDir(Upward(dir), 3), stage));
            (lineULength, lineDLength) = (Reach(blocksU), Reach(blocksD));
        }

        /// <summary>
        /// Cells where the search finds nothing are dropped, so an index in the list can be smaller
        /// than the distance from the origin.
        /// </summary>
        List<BlockCtrl> Half(Block.Dir6 way, StageManager stage) =>
            [.. origin.Ray(way).Select(cell => stage.SearchBlock(cell.x, cell.y, false, true)).OfType<BlockCtrl>()];

        /// <summary>
        /// Measured by coordinates, not by list index: a diagonal step always changes the column by
        /// one, a straight one only the row. With blocks that can be hit 1 and 3 steps away the
        /// result is 3; with none it is 0.
        /// </summary>
        int Reach(List<BlockCtrl> half) =>
            half.FindLast(CanHit) is { } last
                ? Math.Abs(dir == Dir.Straight ? last.my - origin.y : last.mx - origin.x)
                : 0;
    }

    public static Block.Dir6 Upward(Dir dir) =>
        dir switch
        {
            Dir.Positive => UpperRight,
            Dir.Negative => UpperLeft,
            _ => Up,
        };

    protected override IEnumerable Perform()
    {
        GokuLine[] lines = [.. Enum.GetValues<Dir>().Take(rank).Select(dir => new GokuLine(origin, dir, stage))];
        var main = CreateEffect(data.effect);
        main.SetLevel(rank);
        main.CreatePositionList(2 * lines.Length);
        foreach (var (k, line) in lines.Index())
        {
            main.SetTargetCount(2 * k, line.lineULength + 1);
            main.SetTargetCount(2 * k + 1, line.lineDLength + 1);
        }
        main.StartEffect();
        var pause = main.GetValue("timeWaitPerPiece");

        foreach (var line in lines)
            yield return HitGroup(id => Stretch(line, id, pause));
        yield return UntilEffectEnds();
    }

    static bool CanHit(BlockCtrl? block) => block.Exists() && (block.canBreak || block.IsAttachMechCountEach);

    IEnumerable Stretch(GokuLine line, DamageID id, float pause)
    {
        // Runs to the end of the longer half; past the shorter one the lookup gives null, which
        // CanHit rejects. The pause passes even when nothing is hit, which keeps the pace even.
        for (var step = 0; step < Math.Max(line.blocksU.Count, line.blocksD.Count); step++)
        {
            BlockCtrl?[] ends = [line.blocksU.ElementAtOrDefault(step), line.blocksD.ElementAtOrDefault(step)];
            foreach (var block in ends.Where(CanHit))
            {
                Strike(block, id);
                AddHitMark(data.hitEffect, block!);
                AudioManager.PlayOneShot(nameof(AudioManager.スキル_赤ずきん_命中音));
            }
            yield return pause;
        }
    }
}

public sealed class Goku2Data : SkillData
{
    public ITemplate<SkillEffectManager> effect = null!;
    public ITemplate<EffectWithArg> hitEffect = null!;
}
