using System.Collections.Generic;
using System.Linq;
using Hexfable.Board;

namespace Hexfable.Rules;

public partial class StageManager
{
    /// <summary>Marks every block with the number of steps by which a trace can reach it from a block.</summary>
    /// <param name="startBlock">The tail of the trace.</param>
    /// <param name="checkColor">The trace's colour; colourless enters every colour.</param>
    /// <param name="isIgnitionUnitOnly">Walk over ignited units only.</param>
    /// <param name="isBlockOnly">Never walk over a unit or a solid obstacle.</param>
    /// <param name="isConnectUnit">A unit leads on to any ignited unit beside it.</param>
    /// <param name="canSomeEnterIfAttachIgnUnit">Any colour may enter an ignited unit.</param>
    /// <param name="isBlockOnlyExceptTop">As <paramref name="isBlockOnly"/>, but the start may be a unit.</param>
    /// <param name="isTappableOnly">Leave out what lies under or behind a cover.</param>
    public void EstimateTraceBlock(
        BlockCtrl? startBlock,
        Block.Color checkColor,
        bool isIgnitionUnitOnly = false,
        bool isBlockOnly = false,
        bool isConnectUnit = false,
        bool canSomeEnterIfAttachIgnUnit = false,
        bool isBlockOnlyExceptTop = false,
        bool isTappableOnly = false
    )
    {
        foreach (var block in BLOCKS)
            (block.dist, block.distTappable) = (Block.distFar, false);

        var rules = new WalkRules(isIgnitionUnitOnly, isConnectUnit, canSomeEnterIfAttachIgnUnit)
        {
            AvoidsSolids = isBlockOnly || isBlockOnlyExceptTop,
        };
        if (startBlock is not null && rules.MayStartOn(startBlock) && !(isBlockOnly && startBlock.IsAttachSomeUnify))
            EstimateTraceBlockRecursive([], startBlock, checkColor, 0, true, rules);

        foreach (var block in BLOCKS)
        {
            if (traceBlocks.Contains(block))
                block.dist = Block.distTraced;
            if (isTappableOnly && block.canDistTrace && !block.distTappable)
                block.dist = Block.distNeighbor;
        }
        MarkRimOfReach();
    }

    /// <summary>Marks every block with its steps from the finger, walking against the trace's direction.</summary>
    public void MakeDistanceMapFromCursorWithoutTrace(
        BlockCtrl? cursorBlock,
        BlockCtrl? lastBlock,
        bool isIgnitionUnitOnly = false,
        bool isConnectUnit = false,
        bool canSomeEnterIfAttachIgnUnit = false
    )
    {
        foreach (var block in BLOCKS)
            block.distCursor = Block.distFar;
        var rules = new WalkRules(isIgnitionUnitOnly, isConnectUnit, canSomeEnterIfAttachIgnUnit);
        if (cursorBlock is not null && rules.MayStartOn(cursorBlock))
            MakeDistanceMapFromCursorWithoutTraceRecursive([], cursorBlock, 0, lastBlock, rules);
    }

    void EstimateTraceBlockRecursive(
        HashSet<BlockCtrl> selected,
        BlockCtrl block,
        Block.Color color,
        int dist,
        bool distTap,
        WalkRules rules
    )
    {
        if (!isTraceBlockBySG && traceBlocks.Contains(block) && block != traceBlocks[^1])
        {
            block.dist = Block.distTraced;
            return;
        }

        var firstVisit = selected.Add(block);
        block.distTappable = (!firstVisit && block.distTappable) || (distTap && !block.IsAttachMechNotTap);
        if (!firstVisit && dist >= block.dist)
            return;
        block.dist = dist;

        var tappable = block.distTappable;
        if (block.IsAttachUnit)
            color = block.GetAttachUnit()!.color;
        foreach (var next in SearchAroundBlocks(block))
        {
            if (rules.Allows(block, next, color) && rules.MayVisit(next))
                EstimateTraceBlockRecursive(selected, next, color, dist + 1, tappable, rules);
        }
    }

    void MakeDistanceMapFromCursorWithoutTraceRecursive(
        HashSet<BlockCtrl> selected,
        BlockCtrl block,
        int dist,
        BlockCtrl? lastBlock,
        WalkRules rules
    )
    {
        var isWall = block != lastBlock && traceBlocks.Contains(block);
        if (isWall || (!selected.Add(block) && dist >= block.distCursor))
            return;
        block.distCursor = dist;

        foreach (var previous in SearchAroundBlocks(block))
        {
            if (rules.Allows(previous, block, previous.color) && rules.MayVisit(previous))
                MakeDistanceMapFromCursorWithoutTraceRecursive(selected, previous, dist + 1, lastBlock, rules);
        }
    }

    /// <summary>The finger may slip onto the cells around the reachable area without straying.</summary>
    void MarkRimOfReach()
    {
        var rim = BLOCKS
            .Where(block => block.isDistNotMasked)
            .SelectMany(block => Block.GetAroundBlockAddressArray(block.addr))
            .ToHashSet();
        foreach (var block in BLOCKS.Where(block => block.isDistMasked && rim.Contains(block.addr)))
            block.dist = Block.distNeighbor;
        foreach (var block in FBLOCKS.Concat(VBLOCKS))
            block.dist = rim.Contains(block.addr) ? Block.distNeighbor : Block.distFar;
    }

    readonly record struct WalkRules(bool IgnitedOnly, bool UnitsConnect, bool AnyColourEntersIgnited)
    {
        public bool AvoidsSolids { get; init; }

        public bool MayStartOn(BlockCtrl block) => !IgnitedOnly || block.IsAttachUnitIgnition;

        public bool MayVisit(BlockCtrl block) => MayStartOn(block) && !(AvoidsSolids && block.IsAttachSomeUnify);

        public bool Allows(BlockCtrl from, BlockCtrl to, Block.Color color) =>
            to.IsAllowEnter(
                color,
                UnitsConnect && from.IsAttachUnit
                    ? BlockCtrl.AllowEnterAttachType.IgnUnit
                    : BlockCtrl.AllowEnterAttachType.None,
                AnyColourEntersIgnited
            );
    }
}
