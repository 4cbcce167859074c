/*
 * Checks a board at rest and yields a sentence for each broken rule: cells first, then blocks,
 * pieces and shared layers. The checks run lazily over the stage's own lists, so BoardFixture,
 * which takes the first violation, skips the rest, and the board must not move meanwhile.
 */
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Hexfable.Board;
using Hexfable.Rules;

namespace Hexfable.Playtest;

/// <summary>What holds for every board at rest, however it was played.</summary>
public static class BoardInvariants
{
    const float Tolerance = 0.01f;

    public static IEnumerable<string> Violations(StageManager stage)
    {
        // A cell without a living block has no entry, and the lookup then gives an empty sequence,
        // so its count is 0.
        var blocks = stage.BLOCKS.Concat(stage.VBLOCKS).Where(block => block.IsAlive).ToLookup(block => block.addr);
        foreach (var (cell, data) in stage.FIELD_DATA)
        {
            if (blocks[cell].Count() != (data.isFringe ? 0 : 1))
                yield return $"The cell {cell} holds {blocks[cell].Count()} blocks.";
        }

        foreach (var block in stage.BLOCKS.Where(block => !block.IsIdle || !IsInPlace(block)))
            yield return $"The block of {block.addr} is {block.phase} at {block.Node.LocalPosition}.";

        var units = stage.UNITS.Where(unit => unit is { IsAlive: true, IsVanished: false, IsDetonate: false });
        var mechs = stage.MECHS.Where(mech => mech is { IsAlive: true, IsKilled: false, isVanished: false });
        foreach (var piece in units.Concat<Attachment>(mechs))
        {
            // The block must also be listed under the piece's own address, which catches a piece
            // whose address differs from its block's.
            if (piece.baseBlock is not { } block || !blocks[piece.addr].Contains(block))
                yield return $"{piece.Node.Name} of {piece.addr} is not on that cell's block.";
        }

        // Obstacles may share a cell as long as their layers differ.
        foreach (var stack in mechs.GroupBy(mech => (mech.addr, mech.layer)).Where(stack => stack.Count() > 1))
            yield return $"{string.Join(" and ", stack.Select(mech => mech.type))} share {stack.Key}.";
    }

    static bool IsInPlace(Piece piece) => Vector2.Distance(piece.Node.LocalPosition, Block.m2r(piece.addr)) < Tolerance;
}
