using System;
using System.Linq;
using Hexfable.Board;
using Hexfable.Engine.Scenes;

namespace Hexfable.Skills;

public sealed partial class Cinderella
{
    /// <summary>The finger has left the area that the path can reach. Lifting it now drops the path.</summary>
    bool isSwipeFarAway;

    /// <summary>The finger has come back beside that area, whose marks are to be worked out again.</summary>
    bool isComebackNeighbor;

    /// <summary>One frame of the trace. A dropped path can be traced again; only a walled-in runner cancels the skill.</summary>
    public override Result Proc()
    {
        var isStarting = traceBlocks.Count == 0;
        if (isStarting)
            MarkStartBlocks();
        if (dInfo?.block is not { } touched)
            return Result.Progress;

        var changed = isStarting ? touchStatus.isEdge && StartPath(touched) : FollowFinger(touched);
        if (dbg is { isDebugPrint: true })
            dbg.Dputs(string.Join(',', traceBlocks.Select(block => $"({block.mx},{block.my})[{block.color}]")));
        if (changed || isComebackNeighbor)
            MarkReach();
        if (isStarting && changed && !CanGrowLongEnough([touched]))
            return Result.Cancel;
        return touchStatus.isFree ? Lift() : Result.Progress;
    }

    bool isStartBlock(BlockCtrl block) => Array.Exists(Runners, unit => unit.baseBlock == block);

    void MarkStartBlocks()
    {
        foreach (var block in BLOCKS)
            block.dist = isStartBlock(block) ? Block.distTraced : Block.distFar;
    }

    void MarkReach()
    {
        isComebackNeighbor = false;
        if (traceBlocks is [.., var tail])
            stage.EstimateTraceBlock(tail, tail.color, isBlockOnlyExceptTop: true, isTappableOnly: true);
    }

    bool StartPath(BlockCtrl block)
    {
        var starts = block is { isFringe: false, isVoid: false, IsAttachMechNotTap: false } && isStartBlock(block);
        if (starts)
        {
            traceBlocks.Add(block);
            stage.isTraceBlockBySG = false;
            if (block.IsAttachUnit)
                LockSkill();
        }
        dbg?.Dlog("TraceFirst: changed:{0}", starts);
        return starts;
    }

    /// <summary>
    /// Whether a path that has just started can reach the least length. The finger may jump along a shortest way over
    /// any colours; from where it lands, the path keeps to that block's colour.
    /// </summary>
    bool CanGrowLongEnough(BlockCtrl[] path) =>
        path.Length >= data.numTraceMin
        || stage
            .SearchAroundBlocks(path[^1])
            .Where(next => next.canDistTrace && !path.Contains(next))
            .Any(next =>
                (next.dist == path.Length || next.color == path[^1].color) && CanGrowLongEnough([.. path, next])
            );

    /// <summary>Tells whether the path has changed.</summary>
    bool FollowFinger(BlockCtrl block)
    {
        var before = traceBlocks.Count;
        if (traceBlocks.LastIndexOf(block) is >= 0 and var index)
            Revisit(stepsBack: before - 1 - index);
        else if (block.canDistTrace)
            FillInToward(block);
        else if (block.isDistNeighbor)
            ComeBack();
        else if (block.isDistFar)
            StrayFar();
        else
            dbg?.Dputs("not samecolor");
        dbg?.Dlog("TraceSecound:Count:{0}", traceBlocks.Count);
        return traceBlocks.Count != before;
    }

    void Revisit(int stepsBack)
    {
        if (stepsBack == 1)
        {
            traceBlocks.RemoveAt(traceBlocks.Count - 1);
            dbg?.Log("remove trace tail");
        }
        else
            dbg?.Dputs(stepsBack == 0 ? "not move" : "already trace");
    }

    void FillInToward(BlockCtrl finger)
    {
        stage.MakeDistanceMapFromCursorWithoutTrace(finger, traceBlocks[^1]);
        while (traceBlocks[^1] is { distCursor: > 0 } tail)
        {
            var next = stage
                .SearchAroundBlocks(tail)
                .Find(b => b.distCursor == tail.distCursor - 1 && b.dist == tail.dist + 1);
            if (next is null)
            {
                Log.Info("distance souteigai");
                return;
            }
            traceBlocks.Add(next);
        }
    }

    void ComeBack()
    {
        dbg?.Dputs("dist -1");
        if (isSwipeFarAway)
            (isSwipeFarAway, isComebackNeighbor) = (false, true);
    }

    void StrayFar()
    {
        dbg?.Dputs("cancel mae");
        if (isSwipeFarAway)
            return;
        foreach (var block in Blocks(b => b.isDistNotFar))
            block.dist = Block.distNeighbor;
        isSwipeFarAway = true;
    }

    Result Lift()
    {
        if (traceBlocks.Count < data.numTraceMin)
            dbg?.Log("cancel count < traceMin");
        else if (!isSwipeFarAway && traceBlocks is [var first, ..])
        {
            targetUnit = first.GetAttachUnit();
            dbg?.Log("Decided");
            return Result.Decided;
        }

        UnlockSkill();
        traceBlocks.Clear();
        BLOCKS.ForEach(block => block.TransitMoveFix());
        isSwipeFarAway = false;
        dbg?.Log("Canceled");
        return Result.Progress;
    }
}
