/*
 * Dyes one diagonal for each acting unit that has one. ChooseLines builds the candidates from both
 * side edges through LinesFromRow and picks a line for each unit's block, preferring lines not
 * chosen yet. Perform hands the ends and block counts to the main effect, waits for its duration,
 * starts it, and after BOM dyes the lines one after another.
 */
using System.Collections;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Hexfable.Board;
using Hexfable.Engine.Scenes;
using Hexfable.Rules;
using static Hexfable.Board.Block.Dir6;
using static Hexfable.Skills.SkillEffectManager;

namespace Hexfable.Skills;

/// <summary>
/// A whole diagonal through Pinocchio takes his colour; at higher ranks also one through each of his nearest colour
/// mates.
/// </summary>
public sealed class Pino : RankedSkill<PinoData>
{
    /// <summary>A diagonal, as walked from a side edge of the board.</summary>
    /// <param name="branch">The line falls from its origin.</param>
    public sealed class PinoLine(Block.IVector2 origin, Block.Dir6 dir, bool branch, StageManager stage)
    {
        public readonly Block.IVector2 origin = origin;
        public readonly Block.Dir6 dir = dir;
        public readonly bool branch = branch;
        /// <summary>
        /// Cells without a block are dropped, so the list can be shorter than the walk. The start
        /// position stays on the edge cell, while the end position is that of the last block found.
        /// </summary>
        public readonly List<BlockCtrl> blocks =
        [
            .. origin.Ray(dir).Prepend(origin).Select(cell => stage.SearchBlock(cell)).OfType<BlockCtrl>(),
        ];

        public Vector2 startPos => Block.m2r(origin);
        public Vector2 endPos => blocks is [.., var last] ? Block.m2r(last.addr) : Vector2.Zero;

        /// <summary>The line comes from the left edge.</summary>
        public bool invert => origin.x == 0;

        /// <summary>
        /// The same diagonal can be walked from the left and from the right, which lists its blocks
        /// in opposite orders. Each step moves one column, so sorting by mx makes the two
        /// comparable.
        /// </summary>
        public bool CoversSameBlocksAs(PinoLine other) =>
            blocks.OrderBy(block => block.mx).SequenceEqual(other.blocks.OrderBy(block => block.mx));
    }

    /// <summary>The effect removes itself.</summary>
    public override void Cleanup() => effect = null;

    protected override IEnumerable Perform()
    {
        var main = CreateEffect(data.effect);
        var lines = ChooseLines();
        main.CreatePositionList(rank);
        foreach (var (k, line) in lines.Index())
        {
            main.SetPosition(k, Point.START, line.startPos);
            main.SetPosition(k, Point.END, line.endPos);
            main.SetTargetCount(k, line.blocks.Count);
        }
        main.SetTargetUnitCount(lines.Count);
        // The duration paces the dyeing and is zero until the effect has one to report, so it must
        // not be read earlier.
        yield return Until(() => main.GetDuration() != 0);
        var seconds = main.GetDuration();
        yield return null;
        main.StartEffect();

        yield return UntilHit();
        foreach (var line in lines)
            yield return DyeInTurn(line.blocks, seconds, growUnits: false);
        yield return UntilEffectEnds();
    }

    List<PinoLine> ChooseLines()
    {
        List<PinoLine> all = [.. Enumerable.Range(0, Block.fieldH).SelectMany(LinesFromRow)];
        // Chosen lines leave this list but stay in the full one. A unit whose lines are all taken
        // can thus fall back on one already chosen.
        List<PinoLine> open = [.. all];
        List<PinoLine> chosen = [];
        foreach (var block in ActingUnits().Select(unit => unit.baseBlock).OfType<BlockCtrl>())
        {
            if ((BestThrough(block, open) ?? BarestThrough(block, all)) is not { } line)
                continue;
            // Takes out both walks of the diagonal, or the next unit could pick it again from the
            // other edge.
            open.RemoveAll(line.CoversSameBlocksAs);
            chosen.Add(line);
        }
        return chosen;
    }

    /// <summary>
    /// Four lines for each row, so eight rows would give 32. MaxBy keeps the first of equals, so on
    /// a tie the smaller y wins, and the left edge within a row.
    /// </summary>
    PinoLine[] LinesFromRow(int y) =>
        [
            new((0, y), UpperRight, false, stage),
            new((0, y), LowerRight, true, stage),
            new((Block.fieldW - 1, y), UpperLeft, false, stage),
            new((Block.fieldW - 1, y), LowerLeft, true, stage),
        ];

    /// <summary>The longest line on which something would change; failing that, the barest.</summary>
    PinoLine? BestThrough(BlockCtrl block, List<PinoLine> lines) =>
        lines
            .Where(line => line.blocks.Contains(block) && line.blocks.Exists(b => b.IsBare() && b.color != color))
            .MaxBy(line => line.blocks.Count)
        ?? BarestThrough(block, lines);

    /// <summary>
    /// Null when no line holds the block; ChooseLines then skips that unit.
    /// </summary>
    static PinoLine? BarestThrough(BlockCtrl block, List<PinoLine> lines) =>
        lines.Where(line => line.blocks.Contains(block)).MaxBy(line => line.blocks.Count(SkillTargets.IsBare));
}

public sealed class PinoData : SkillData
{
    public ITemplate<SkillEffectManager> effect = null!;
}
