using System.Collections;
using System.Collections.Generic;
using System.Linq;
using Hexfable.Board;
using Hexfable.Engine.Scenes;

namespace Hexfable.Rules;

public partial class StageManager
{
    /// <summary>The finger has strayed from the trace; lifting it now cancels.</summary>
    bool isSwipeFarAway;

    /// <summary>The finger is back from afar, so the distance marks must be made anew.</summary>
    bool isComebackNeighbor;

    /// <summary>The traced blocks in order. The last is the tail.</summary>
    public List<BlockCtrl> traceBlocks { get; } = [];
    public List<UnitCtrl> traceUnits { get; } = [];

    /// <summary>The tap rule filled the trace with a whole cluster.</summary>
    public bool isTraceBlockBySG { get; set; }

    /// <summary>Appends every reachable block to the trace; true when there was one.</summary>
    public bool AutoAddTraceBlocksBySGRule()
    {
        var before = traceBlocks.Count;
        traceBlocks.AddRange(BLOCKS.Where(block => block.canDistTrace));
        return traceBlocks.Count > before;
    }

    public void TraceCancel()
    {
        traceBlocks.Clear();
        traceUnits.Clear();
        FixMoves(BLOCKS);
    }

    /// <summary>Follows the finger for one frame.</summary>
    IEnumerator BlockTouch()
    {
        var cursor = dInfo?.block.OrNull();
        var changed = touchStatus.isEdge ? StartTrace(cursor) : FollowCursor(cursor);
        if (changed || isComebackNeighbor)
            ReassessTrace();
        UpdateBlockView(!env.isTapBlock, !env.isTapBlock && !isTraceBlockBySG, nameof(BlockTouch));
        if (!touchStatus.isFree)
            yield break;

        ChooseSummonUnit();
        isBlockMoving = waitForBlockFix = true;
        yield return HandOverTo(Phase.BlockTouchCheck);
    }

    bool StartTrace(BlockCtrl? cursor)
    {
        if (cursor is null || traceBlocks.Count > 0)
            return false;

        cursor.GetAttachUnit().OrNull()?.OpenEyes(UnitCtrl.OpenEyeType.Touch);
        if (cursor.isFringe || cursor.isVoid || cursor.IsAttachMechNotTap || cursor.IsAttachUnit)
        {
            foreach (var block in BLOCKS)
                block.dist = Block.distFar;
            Log.Info(
                $"理由:F:{cursor.isFringe},V:{cursor.isVoid},T:{cursor.IsAttachMechNotTap},U:{cursor.IsAttachUnit}"
            );
            return false;
        }

        traceBlocks.Add(cursor);
        isTraceBlockBySG = false;
        return true;
    }

    /// <summary>Extends or shortens the trace towards the finger; true when it changed.</summary>
    bool FollowCursor(BlockCtrl? cursor)
    {
        var before = traceBlocks.Count;
        if (cursor is not null && before > 0)
        {
            if (traceBlocks.Contains(cursor))
                RevisitTraced(cursor);
            else
                VisitUntraced(cursor);
            Overlay?.Dputs($"TraceSecound:Count:{traceBlocks.Count}, UnitTraceMode:{false}");
        }
        Overlay?.Dputs(string.Join(",", traceBlocks.Select(block => $"({block.mx},{block.my})[{block.color}]")));
        return traceBlocks.Count != before;
    }

    void RevisitTraced(BlockCtrl cursor)
    {
        if (!isTraceBlockBySG && traceBlocks is [.., var previous, _] && previous == cursor)
        {
            traceBlocks.RemoveAt(traceBlocks.Count - 1);
            dbg?.Log("remove trace tail");
        }
        else
        {
            Overlay?.Dputs(cursor == traceBlocks[^1] ? "not move" : "already trace");
        }
    }

    void VisitUntraced(BlockCtrl cursor)
    {
        if (cursor.canDistTrace)
        {
            ExtendTraceTo(cursor);
        }
        else if (cursor.isDistNeighbor)
        {
            Overlay?.Dputs("dist -1");
            isComebackNeighbor |= isSwipeFarAway;
            isSwipeFarAway = false;
        }
        else if (cursor.isDistFar)
        {
            Overlay?.Dputs("cancel mae");
            if (!isSwipeFarAway)
                StrayFromTrace();
        }
        else
        {
            Overlay?.Dputs("not samecolor");
        }
    }

    void StrayFromTrace()
    {
        CanSummonUnitsClear(null);
        foreach (var block in BLOCKS.Where(block => block.isDistNotFar))
            block.dist = Block.distNeighbor;
        isSwipeFarAway = true;
    }

    /// <summary>Appends a shortest path from the tail, so that a quick finger skips no cell.</summary>
    void ExtendTraceTo(BlockCtrl cursor)
    {
        var tail = traceBlocks[^1];
        MakeDistanceMapFromCursorWithoutTrace(cursor, tail, false, env.isConnectUnit, env.isChainGem);
        while (tail.distCursor > 0)
        {
            var next = SearchAroundBlocks(tail)
                .Find(n => n.distCursor == tail.distCursor - 1 && n.dist == tail.dist + 1);
            if (next is null)
            {
                Log.Info("distance souteigai");
                return;
            }
            traceBlocks.Add(tail = next);
        }
    }

    void ReassessTrace()
    {
        isComebackNeighbor = false;
        var tail = traceBlocks[^1];
        EstimateTraceBlock(
            tail,
            tail.color,
            isBlockOnly: env.isNoInvolveUnit,
            isConnectUnit: env.isConnectUnit,
            canSomeEnterIfAttachIgnUnit: env.isChainGem
        );
        if (env.isTapBlock && AutoAddTraceBlocksBySGRule())
        {
            // The touched block goes last, which is where the unit will stand.
            isTraceBlockBySG = true;
            traceBlocks.Reverse();
        }
        UpdateCanSummonUnits();
    }
}
