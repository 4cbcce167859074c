/*
 * Scores a tap for the bot as the sum of what its cluster breaks, what the units would hit once
 * the blocks have fallen, and a share for the tapped colour. WorthOfTap leads: UnitsAfterFall
 * predicts where units come to rest, Groups joins neighbouring cells, and WorthOfGroup prices each
 * group through GoalEye. The dictionaries keep answers for one state of the board, so an instance
 * must not outlive a move.
 */
using System.Collections.Generic;
using System.Linq;
using Hexfable.Board;
using Hexfable.Data;
using Hexfable.Rules;

namespace Hexfable.Playtest;

/// <summary>
/// Looks one tap ahead: what the cluster breaks, where the units stand after a straight fall, and what the shapes that
/// they then form would hit.
/// </summary>
sealed class Foresight(StageManager stage, GoalEye eye)
{
    /// <summary>Two joined units are one tap from a shape.</summary>
    const float PairShare = 0.35f;
    const float LoneUnitShare = 0.1f;

    /// <summary>
    /// Every block of a cluster breaks the same things, so this part is worked out once per
    /// cluster; only the fall differs from tap to tap.
    /// </summary>
    readonly Dictionary<BlockCluster, float> clusterWorths = [];
    readonly Dictionary<Block.IVector2, float> blastWorths = [];

    /// <summary>What stands in each cell. The board holds still while the bot thinks, so each cell is looked up once.</summary>
    readonly Dictionary<Block.IVector2, BlockCtrl?> standing = [];

    static Shape Shapes => MasterManager.Instance.shape;

    public float WorthOfTap(BlockCtrl tapped)
    {
        var cluster = tapped.sameColorCluster!;
        if (!clusterWorths.TryGetValue(cluster, out var worth))
            clusterWorths[cluster] = worth = WorthOfBreaking(cluster);
        return worth + Groups(UnitsAfterFall(tapped)).Sum(WorthOfGroup) + eye.WorthOfUnit(tapped.color) * PairShare;
    }

    static IEnumerable<List<Block.IVector2>> Groups(List<Block.IVector2> cells)
    {
        while (cells.Count > 0)
        {
            List<Block.IVector2> group = [cells[^1]];
            cells.RemoveAt(cells.Count - 1);
            // The group grows while the loop walks it, which makes this a flood fill. Remove is
            // true only for a cell still waiting, so it picks the neighbours and also keeps a cell
            // from joining twice.
            for (var i = 0; i < group.Count; i++)
                group.AddRange(Block.GetAroundBlockAddressArray(group[i]).Where(cells.Remove));
            yield return group;
        }
    }

    float WorthOfBreaking(BlockCluster cluster)
    {
        // A neighbour may touch several members and appear here repeatedly; Except also drops
        // duplicates, so its splash counts once.
        var around = cluster.members.SelectMany(block => stage.SearchAroundBlocks(block, isIncludeVoid: true));
        return cluster.members.Sum(eye.WorthOfTap) + around.Except(cluster.members).Sum(eye.WorthOfSplash);
    }

    List<Block.IVector2> UnitsAfterFall(BlockCtrl tapped)
    {
        List<Block.IVector2> units = [];
        foreach (var route in stage.DROP_ROUTE_MAP)
        {
            // The lowest index of the route that is still empty. With a cluster block at 1 and a
            // unit at 2, index 0 stays, 1 is skipped, and the unit rests at 1.
            var free = 0;
            foreach (var (height, cell) in route.Index())
            {
                var block = BlockAt(cell.addr);
                if (block is null || (block != tapped && block.sameColorCluster == tapped.sameColorCluster))
                    continue;
                // A levitating block keeps its height, and whatever comes after it piles up from
                // there, even if cells below it are empty.
                var rest = block.IsAttachMechLevitate ? height : free;
                free = rest + 1;
                if (block == tapped || block is { IsAttachUnitIgnition: true, IsAttachMechNotUnitMatch: false })
                    units.Add(route[rest].addr);
            }
        }
        return units;
    }

    float WorthOfGroup(List<Block.IVector2> group)
    {
        // Too few units for a shape: only the surroundings count, scaled down by how far the group
        // is from being one.
        if (group.Count < Shapes.lenMin)
            return WorthOfBlast(group.SelectMany(Block.GetAroundBlockAddressArray))
                * (group.Count > 1 ? PairShare : LoneUnitShare);

        var cast = Shapes.CheckShapeInfos(group, isMostOnly: false, isQuendra: false);
        var hit = cast.SelectMany(shape => shape.effectList).ToHashSet();
        // Units hit outside the group add their own surroundings, for one link of the chain only.
        // They are looked up where they stand before the fall.
        var setOff = hit.Except(group).Where(cell => BlockAt(cell) is { IsAttachUnit: true });
        return cast.Sum(shape => eye.WorthOfShape(shape.type))
            + WorthOfBlast(hit.Concat(setOff.SelectMany(Block.GetAroundBlockAddressArray)));
    }

    BlockCtrl? BlockAt(Block.IVector2 cell)
    {
        if (!standing.TryGetValue(cell, out var block))
            standing[cell] = block = stage.SearchBlock(cell);
        return block;
    }

    float WorthOfBlast(IEnumerable<Block.IVector2> cells) => cells.Distinct().Sum(WorthOfBlast);

    float WorthOfBlast(Block.IVector2 cell)
    {
        if (blastWorths.TryGetValue(cell, out var worth))
            return worth;
        // Cells off the board or without a block are remembered as worth 0.
        var block = Block.IsValidAddr(cell) ? stage.SearchBlock(cell.x, cell.y, isIncludeVoid: true) : null;
        return blastWorths[cell] = block is null ? 0 : eye.WorthOfBlast(block);
    }
}
