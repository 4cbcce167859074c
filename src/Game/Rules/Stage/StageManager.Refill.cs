using System;
using System.Collections.Generic;
using System.Linq;
using Hexfable.Board;
using Hexfable.Engine.Scenes;
using Hexfable.Player;
using Tamber;

namespace Hexfable.Rules;

public partial class StageManager
{
    /// <summary>Portals can send a slipping block round in a circle, so the passes are bounded.</summary>
    const int MaxRefillPasses = 730;

    /// <summary>For each cell, which new block passes it in which time slot.</summary>
    readonly Dictionary<(Block.IVector2 Cell, int Slot), BlockCtrl> timelineMap = [];

    /// <summary>The longest delay, in steps, of a block of the last refill.</summary>
    public int intervalMax { get; private set; }

    /// <summary>The side that slips first, 0 left and 1 right. It alternates only with the player's option.</summary>
    int isSlipDownFlip
    {
        get => PlayerDataManager.InstanceOrNull is { isSlipDownMutually: false } ? 0 : field;
        set;
    }

    /// <summary>Starts the queued falls.</summary>
    public void GravityMoveFlush()
    {
        CalcHowToMove();
        foreach (var block in BLOCKS)
            block.TransitMoveFlush(intervalMax);
    }

    /// <summary>Staggers the new blocks that enter through one cell: the one with farthest to go leads.</summary>
    public void CalcHowToMove()
    {
        Prune(BLOCKS);
        timelineMap.Clear();
        intervalMax = 0;
        foreach (var block in BLOCKS.Where(block => block.moveDist > 0).OrderByDescending(block => block.moveDist))
        {
            var interval = block.firstMove ? ClaimTimeSlots(block) : 0;
            block.SetMoveInterval(interval);
            intervalMax = Math.Max(intervalMax, interval);
        }
    }

    int ClaimTimeSlots(BlockCtrl block)
    {
        var path = block.CalcMoveRoute();
        var interval = 0;
        while (path.Length > 0 && timelineMap.ContainsKey((path[0], -interval)))
            interval++;
        for (var step = 0; step < path.Length; step++)
            timelineMap.TryAdd((path[step], step - interval), block);
        return interval;
    }

    /// <summary>Works out in one frame where every block ends up, and sets them all falling.</summary>
    void PseudoPhysicsSupplyDrop()
    {
        var byRow = BLOCKS.OrderBy(block => block.my).ToArray();
        BLOCKS.Clear();
        BLOCKS.AddRange(byRow);

        var moved = true;
        for (var pass = 0; moved && pass < MaxRefillPasses; pass++)
        {
            List<BlockCtrl> supplied = [];
            moved = FallAlongRoutes(supplied);
            moved |= !env.isNoSlipDown && SlipOneBlock(supplied);
            SpawnGoalMech(supplied);
            SpawnCoin(supplied);
        }

        RenewPlaceholders();
        RepairAttachments();
        GravityMoveFlush();
        phase = Phase.PseudoPhysicsSupplyDropWait;
    }

    bool FallAlongRoutes(List<BlockCtrl> supplied)
    {
        var moved = false;
        foreach (var route in DROP_ROUTE_MAP)
        {
            for (var gap = 0; gap < route.Count; gap++)
            {
                if (SearchBlock(route[gap].addr) is null)
                    moved |= FillFromAbove(route, gap, supplied);
            }
        }
        return moved;
    }

    bool FillFromAbove(List<DropRoute> route, int gap, List<BlockCtrl> supplied)
    {
        var source = gap;
        BlockCtrl? block;
        while ((block = SearchBlock(route[source].addr)) is null && source < route.Count - 1)
            source++;
        if (block is null && route[source].emitter)
        {
            var top = route[source].addr;
            supplied.Add(block = CreateRandomBlockByDesign(top.x, top.y, null));
            AttachMechsAt(top, block);
        }
        if (block is null || !block.CheckDrop(false))
            return false;

        // A new block for the top cell itself is already on its way there.
        if (source > gap)
            block.TransitMove(LandingCell(block, route, source, gap), Block.InterType.Gravity);
        return true;
    }

    /// <summary>Where a falling block stops: in the gap, unless an obstacle on the way catches it.</summary>
    Block.IVector2 LandingCell(BlockCtrl block, List<DropRoute> route, int source, int gap)
    {
        for (var i = source - 1; i >= gap; i--)
        {
            if (Array.Find(SearchMechs(route[i].addr), mech => mech.IsCatchAndBind) is not { } catcher)
                continue;
            Log.Info($"catch {block.addr}->{route[i].addr}->{route[gap].addr}");
            block.AddAttachMech(catcher);
            return route[i].addr;
        }
        return route[gap].addr;
    }

    /// <summary>Slides one block sideways into the first gap that its own route cannot fill.</summary>
    bool SlipOneBlock(List<BlockCtrl> supplied)
    {
        var first = isSlipDownFlip;
        foreach (var gap in DROP_ROUTE_MAP.SelectMany(route => route).Where(cell => SearchBlock(cell.addr) is null))
        {
            foreach (var side in (ReadOnlySpan<int>)[first, first ^ 1])
            {
                if (
                    AddrOf(gap.lr[side]) is not { } source
                    || SearchBlock(source) is not { } block
                    || !block.CheckDrop(true)
                )
                    continue;
                isSlipDownFlip = first ^ 1;
                block.TransitMove(gap.addr, Block.InterType.Gravity);
                supplied.Remove(block);
                AttachMechsAt(gap.addr, block);
                return true;
            }
        }
        return false;
    }

    void AttachMechsAt(Block.IVector2 cell, BlockCtrl block)
    {
        foreach (var mech in SearchMechs(cell))
            block.AddAttachMech(mech);
    }

    /// <summary>Every cell that stayed empty gets a void block to carry its obstacles and take its hits.</summary>
    void RenewPlaceholders()
    {
        foreach (var placeholder in VBLOCKS.FindAll(block => block is { IsAlive: true, IsIdle: true }))
            placeholder.Vanish(true);
        VBLOCKS.Clear();
        foreach (var cell in fieldAddrs.Where(cell => SearchBlock(cell) is null))
            CreateBlock(null, cell.x, cell.y, isVoid: true).TransitMoveFix(false, false);
    }

    /// <summary>Obstacles that do not travel with their block pass to the one that now stands in their cell.</summary>
    void RepairAttachments()
    {
        foreach (var block in BLOCKS)
        {
            foreach (var mech in block.GetAttachMechs(MechType.None).Where(mech => mech.addr != block.addr))
                block.RemoveAttachMech(mech);
        }
        MECHS.RemoveAll(mech => !mech.IsAlive || mech.IsKilled || mech.isVanished);
        foreach (var mech in MECHS)
            SearchBlock(mech.mx, mech.my, isIncludeVoid: true)?.AddAttachMech(mech);
    }
}
