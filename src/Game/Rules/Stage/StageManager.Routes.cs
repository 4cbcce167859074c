/*
 * Works out the paths along which blocks fall and answers look-ups about them. CreateDropRouteMap
 * scans the cells, lets TraceDropRouteRecursive climb from each one not yet visited, joins routes
 * that meet end to end, and then links the cells to one another. A link is a pair of positions,
 * route g and cell i, so the lists must keep their order once linked. The look-ups read
 * DROP_ROUTE_MAP and find nothing until it is built.
 */
using System.Collections.Generic;
using System.Linq;
using Hexfable.Board;
using Hexfable.Engine.Scenes;

namespace Hexfable.Rules;

public partial class StageManager
{
    /// <summary>The routes, each from its bottom up. A cell can lie on two; look-ups find the first.</summary>
    public List<List<DropRoute>> DROP_ROUTE_MAP { get; private set; } = [];

    /// <summary>Builds the routes from the board as it stands. They then stay, whatever breaks.</summary>
    public void CreateDropRouteMap()
    {
        List<List<DropRoute>> routes = [];
        HashSet<Block.IVector2> used = [];
        // The filter runs lazily, so it sees the cells that earlier traces have put into used.
        foreach (var cell in Cells.Where(cell => !used.Contains(cell)))
        {
            List<DropRoute> route = [];
            TraceDropRouteRecursive(cell, route, used);
            if (route.Count > 0)
                routes.Add(route);
        }
        // Joining shifts positions in the lists, so it must come before any link is stored.
        JoinRoutes(routes);

        // LinkSlipSources searches this property, so it must hold all routes before linking
        // starts.
        DROP_ROUTE_MAP = routes;
        foreach (var (g, route) in routes.Index())
        {
            for (var i = 1; i < route.Count; i++)
            {
                // In route 0 with three cells, i = 1 points cell 0 up to (0, 1) and cell 1 down to
                // (0, 0). The top gets no next, the bottom no previous.
                route[i - 1].SetNext(g, i);
                route[i].SetPrev(g, i - 1);
            }
            route.ForEach(LinkSlipSources);
        }
    }

    public DropRouteLink? SearchDropRouteLink(Block.IVector2 addr)
    {
        for (var g = 0; g < DROP_ROUTE_MAP.Count; g++)
        {
            for (var i = 0; i < DROP_ROUTE_MAP[g].Count; i++)
            {
                if (DROP_ROUTE_MAP[g][i].addr == addr)
                    return new(g, i);
            }
        }
        return null;
    }

    public DropRoute? SearchDropRoute(Block.IVector2 addr) =>
        SearchDropRouteLink(addr) is { } link ? DROP_ROUTE_MAP[link.g][link.i] : null;

    public Block.IVector2 GetDropRouteMapAddr(DropRouteLink link) => DROP_ROUTE_MAP[link.g][link.i].addr;

    /// <summary>The cell from which blocks fall into this one.</summary>
    public Block.IVector2? GetNextAddrFromDropRoute(Block.IVector2 addr) => AddrOf(SearchDropRoute(addr)?.n);

    /// <summary>The cell into which blocks fall from this one.</summary>
    public Block.IVector2? GetPrevAddrFromDropRoute(Block.IVector2 addr) => AddrOf(SearchDropRoute(addr)?.p);

    public bool IsDropRouteEnd(Block.IVector2 addr) => DROP_ROUTE_MAP.Exists(route => route[0].addr == addr);

    /// <summary>A route that runs into the bottom of another takes it over.</summary>
    static void JoinRoutes(List<List<DropRoute>> routes)
    {
        foreach (var route in routes.Where(route => route.Count > 0))
        {
            var top = route[^1].addr;
            // [a, b, c] and [c, d] become [a, b, c, d]: Skip(1) drops the shared cell, and the
            // emptied list is removed at the end.
            foreach (var upper in routes.Where(other => other != route && other.Count > 0 && other[0].addr == top))
            {
                route.AddRange(upper.Skip(1));
                upper.Clear();
            }
        }
        routes.RemoveAll(route => route.Count == 0);
    }

    Block.IVector2? AddrOf(DropRouteLink? link) => link is { } known ? GetDropRouteMapAddr(known) : null;

    void TraceDropRouteRecursive(Block.IVector2 addr, List<DropRoute> route, HashSet<Block.IVector2> used)
    {
        var cell = new DropRoute(addr);
        // A visited cell still closes the route, so that JoinRoutes can match it with the bottom
        // of another. Stopping here also ends a climb that loops through portals.
        if (!used.Add(addr))
        {
            route.Add(cell);
            return;
        }
        if (SearchBlock(addr.x, addr.y, isIncludeVoid: true) is not { } block)
            return;

        // Must be read before the add below. A hole is not added, so the cell above a bottom hole
        // still counts as first.
        var isFirst = route.Count == 0;
        if (!block.IsAttachMechHole)
        {
            route.Add(cell);
            if (block.isVoid)
                Log.Warn($"route check: {block.Node.Name} void and not hole.");
        }

        cell.ceilTerminator = block.IsAttachMechCeilTerminator;
        if (cell.ceilTerminator || block.IsAttachMechEmitter)
            return;
        if (block.IsAttachMechTerminator && !isFirst)
        {
            // The scan comes back to this cell, which is the bottom of a route of its own.
            used.Remove(addr);
            route.Remove(cell);
        }
        else if (CellThatFeeds(block) is { } above)
        {
            TraceDropRouteRecursive(above, route, used);
        }
    }

    /// <summary>The cell above, or for an exit the portal of the same number.</summary>
    Block.IVector2? CellThatFeeds(BlockCtrl block)
    {
        // The row fieldH - 1 has nothing above it, and an exit without a matching portal also
        // gives null; both end the trace.
        if (block.GetAttachMech(MechGroup.Exit) is not { } exit)
            return block.my < Block.fieldH - 1 ? new Block.IVector2(block.mx, block.my + 1) : null;
        MechType[] portal = [new($"Portal{exit.type.SuffixNum}")];
        return BLOCKS.Find(other => other.IsAttachMechs(portal))?.addr;
    }

    void LinkSlipSources(DropRoute cell)
    {
        // The next cell may lie elsewhere, behind a portal or a skipped hole, so Up stands in when
        // no direction is found.
        var up = AddrOf(cell.n) is { } next ? Block.CheckNeighborDir(cell.addr, next) : Block.Dir6.None;
        if (up == Block.Dir6.None)
            up = Block.Dir6.Up;
        if (SourceAt(-1) is { } right)
            cell.SetRight(right);
        if (SourceAt(+1) is { } left)
            cell.SetLeft(left);

        DropRouteLink? SourceAt(int turn) =>
            Block.GetNeighborAddr(Block.RotDir(up, turn), cell.addr) is { } source ? SearchDropRouteLink(source) : null;
    }
}
