/*
 * Finds the pieces that stand on a cell or around it. The single look-ups for blocks, void blocks,
 * mechs and units all end in FirstAt, which walks a list and returns the first living piece there,
 * or null. SearchMechs and CheckLayer look at more than the first piece, since a cell can hold
 * several.
 */
using System.Collections.Generic;
using System.Linq;
using Hexfable.Board;
using Hexfable.Data;
using Hexfable.Engine.Scenes;

namespace Hexfable.Rules;

public partial class StageManager
{
    public BlockCtrl? SearchBlock(int mx, int my, bool isDbg = false, bool isIncludeVoid = false)
    {
        if (!IsSearchable(new(mx, my)))
            return null;
        // An ordinary block wins over a void one on the same cell; VBLOCKS is consulted only when
        // the caller asks for it.
        if (FirstAt(BLOCKS, new(mx, my)) is { } block)
            return block;
        if (isDbg)
            Log.Info($"SBnull:noMatch({BLOCKS.Count}):({mx},{my})");
        return isIncludeVoid ? SearchVBlock(mx, my) : null;
    }

    public BlockCtrl? SearchBlock(Block.IVector2 addr, bool isDbg = false) => SearchBlock(addr.x, addr.y, isDbg);

    public BlockCtrl? SearchVBlock(int mx, int my) => FirstAt(VBLOCKS, new(mx, my));

    /// <summary>The neighbours that exist, in the order of <see cref="Block.GetAroundBlockAddressArray"/>.</summary>
    public List<BlockCtrl> SearchAroundBlocks(int cx, int cy, bool isDbg = false, bool isIncludeVoid = false)
    {
        List<BlockCtrl> around = [];
        // Cells without a block are left out, so a position in the result does not tell the
        // direction.
        foreach (var cell in Block.GetAroundBlockAddressArray(new(cx, cy)))
        {
            if (SearchBlock(cell.x, cell.y, isDbg, isIncludeVoid) is { } block)
                around.Add(block);
        }
        return around;
    }

    public List<BlockCtrl> SearchAroundBlocks(BlockCtrl block, bool isDbg = false, bool isIncludeVoid = false) =>
        SearchAroundBlocks(block.mx, block.my, isDbg, isIncludeVoid);

    public BlockCtrl? SearchNeighborBlock(int mx, int my, Block.Dir6 dir, bool isIncludeVoid = false) =>
        Block.GetNeighborAddr(dir, mx, my) is { } cell ? SearchBlock(cell.x, cell.y, false, isIncludeVoid) : null;

    public MechCtrl? SearchMech(Block.IVector2 addr) => FirstAt(MECHS, addr);

    /// <summary>
    /// The result is a new array, empty when nothing matches, so a caller may change MECHS while
    /// walking it.
    /// </summary>
    public MechCtrl[] SearchMechs(Block.IVector2 addr) =>
        IsSearchable(addr) ? [.. MECHS.Where(mech => mech.IsAlive && mech.addr == addr)] : [];

    public UnitCtrl? SearchUnit(Block.IVector2 addr) => FirstAt(UNITS, addr);

    /// <summary>Whether something living takes up a layer of a cell.</summary>
    public bool CheckLayer(MapLayer layer, Block.IVector2 addr) =>
        (layer == MapLayer.Mid && HasLivingUnitOrBlock(addr))
        || SearchMechs(addr).Any(mech => mech.layer == layer && !mech.IsKilled);

    /// <summary>
    /// A piece that is alive but already killed, detonating or vanished no longer holds its cell.
    /// Exists tests all conditions on each piece, where FirstAt would stop at the first living one.
    /// </summary>
    bool HasLivingUnitOrBlock(Block.IVector2 addr) =>
        UNITS.Exists(unit => unit.IsAlive && unit.addr == addr && !unit.IsDetonate && !unit.IsVanished)
        || BLOCKS.Exists(block => block.IsAlive && block.addr == addr && !block.IsKilled);

    /// <summary>There is no upper bound: new pieces start above the board.</summary>
    static bool IsSearchable(Block.IVector2 addr) => addr.x >= 0 && addr.x < Block.fieldW && addr.y >= 0;

    /// <remarks>Reads the cell from the pieces' own fields, not through the address interface: it runs for every neighbour of every block the board looks at.</remarks>
    static T? FirstAt<T>(List<T> pieces, Block.IVector2 addr)
        where T : Piece
    {
        if (!IsSearchable(addr))
            return null;
        foreach (var piece in pieces)
        {
            // Pieces that are no longer alive can still be in the list, so position alone is not
            // enough.
            if (piece.mx == addr.x && piece.my == addr.y && piece.IsAlive)
                return piece;
        }
        return null;
    }
}
